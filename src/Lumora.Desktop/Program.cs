using Lumora.Desktop.Hosting;
using Lumora.Desktop.Links;
using Lumora.Desktop.Window;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

using var console = ConsoleLogSink.Attach();
using var signals = new QuitSignals();
DesktopOptions options;
IConfiguration configuration;
HostSettings settings;
AppSettings app;
DesktopSettings desktop;
string dataFolder;
try
{
    options = DesktopOptions.Parse(args);
    configuration = SettingsLoader.Build([.. options.SettingsArguments]);
    settings = HostSettings.From(configuration);
    app = AppSettings.From(configuration);
    desktop = DesktopSettings.From(configuration);
    dataFolder = DataFolders.ForProfile(settings.Profile);
}
catch (SettingsException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
catch (Exception exception) when (exception is ArgumentException or FormatException or InvalidDataException)
{
    Console.Error.WriteLine(exception.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.OpeningLink is { } link && OperatingSystem.IsLinux() &&
    LinkSocketClient.TrySend(LinkSocketPath.For(settings.Profile, dataFolder), link))
{
    Console.WriteLine($"The link went to the phone running on profile \"{settings.Profile}\".");
    return 0;
}
// The window has to live on the process's first thread, so the backend is started (and stopped) around it here,
// before the first frame and after the last: the only waits on async work in the process's first thread.
BackendEndpoint backend;
try
{
#pragma warning disable RS0030 // No frame runs yet; see above.
    backend = BackendEndpoint.ResolveAsync(settings, dataFolder, BackendEndpoint.Embedded(configuration), CancellationToken.None)
        .GetAwaiter().GetResult();
#pragma warning restore RS0030
}
catch (SettingsException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
catch (Exception exception) when (exception is IOException or InvalidOperationException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"The embedded backend could not start: {exception.Message}");
    return 1;
}
try
{
    using var host = new DesktopHost(settings with { BackendBaseUrl = backend.BaseUrl }, app, desktop, MainScene.Register, MainScene.Name, dataFolder, options.OpeningLink,
        developerScreen: settings.DebugBuild || CompiledForDebugging);
    if (options.DeveloperPanel is { } panel)
    {
        if (!host.DeveloperScreenAvailable)
        {
            Console.Error.WriteLine("The developer screen is offered by debug builds only (or with --DebugBuild=true)");
            return 2;
        }
        host.OpenDeveloperScreen(panel);
    }
    signals.OnQuit(host.RequestQuit);
    host.Run(options.Frames, options.ScreenshotPath);
    return signals.ExitCode ?? 0;
}
catch (WindowUnavailableException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
finally
{
#pragma warning disable RS0030 // The last frame has run; see above.
    backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
#pragma warning restore RS0030
}

internal static partial class Program
{
#if DEBUG
    private const bool CompiledForDebugging = true;
#else
    private const bool CompiledForDebugging = false;
#endif
}
