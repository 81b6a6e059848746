using Lumora.Desktop.Hosting;
using Lumora.Desktop.Window;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;

using var console = ConsoleLogSink.Attach();
DesktopOptions options;
AppSettings settings;
string dataFolder;
Microsoft.Extensions.Configuration.IConfiguration configuration;
try
{
    options = DesktopOptions.Parse(args);
    configuration = AppSettingsLoader.Build([.. options.SettingsArguments]);
    settings = AppSettings.From(configuration);
    dataFolder = DataFolders.ForProfile(settings.Profile);
}
catch (Exception exception) when (exception is ArgumentException or FormatException or InvalidDataException)
{
    Console.Error.WriteLine(exception.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
// The window has to live on the process's first thread, so the backend is started (and stopped) around it here.
BackendEndpoint backend;
try
{
    backend = BackendEndpoint.ResolveAsync(settings, dataFolder, BackendEndpoint.Embedded(configuration), CancellationToken.None)
        .GetAwaiter().GetResult();
}
catch (Exception exception) when (exception is IOException or InvalidOperationException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"The embedded backend could not start: {exception.Message}");
    return 1;
}
try
{
    using var host = new DesktopHost(settings with { BackendBaseUrl = backend.BaseUrl }, DesktopSettings.From(configuration), MainScene.Register, MainScene.Name, dataFolder,
        developerScreen: settings.DebugBuild || CompiledForDebugging);
    if (options.DeveloperPanel is { } panel)
    {
        if (!host.DeveloperScreenAvailable)
        {
            Console.Error.WriteLine("The developer screen is offered by debug builds only (or with --DebugBuild=true)");
            return 2;
        }
        DeveloperScreen.Open(host.World, panel);
    }
    host.Run(options.Frames, options.ScreenshotPath);
    return 0;
}
catch (WindowUnavailableException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
finally
{
    backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
}

internal static partial class Program
{
#if DEBUG
    private const bool CompiledForDebugging = true;
#else
    private const bool CompiledForDebugging = false;
#endif
}
