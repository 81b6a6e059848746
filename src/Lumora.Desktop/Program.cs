using Lumora.Desktop.Hosting;
using Lumora.Desktop.Links;
using Lumora.Desktop.Window;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

NativeHeap.MapLargeBlocksApart();
JitStartupProfile.Start();
// The first screen's icons are painted on other threads while the settings are read and the window opens.
_ = DistancePainter.PaintAhead(MainScene.Icons);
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
// The window has to live on the process's first thread, so the backend starts on another one while the window
// opens, at an address known at once (requests wait for it), and is stopped here after the last frame: the only
// wait on async work in the process's first thread.
BackendEndpoint backend;
try
{
    backend = BackendEndpoint.Start(settings, dataFolder, BackendEndpoint.SharedFolder(configuration), BackendEndpoint.Embedded(configuration));
}
catch (SettingsException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
catch (Exception exception) when (exception is IOException or System.Net.Sockets.SocketException)
{
    Console.Error.WriteLine($"The embedded backend could not start: {exception.Message}");
    return 1;
}
var backendFailed = false;
try
{
    using var host = new DesktopHost(settings with { BackendBaseUrl = backend.BaseUrl }, app, desktop, MainScene.Register, MainScene.Name, dataFolder, options.OpeningLink,
        developerScreen: settings.DebugBuild || CompiledForDebugging, startingBackend: backend.Starting);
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
    _ = backend.Ready.ContinueWith(started =>
    {
        Console.Error.WriteLine($"The embedded backend could not start: {started.Exception!.GetBaseException().Message}");
        backendFailed = true;
        host.RequestQuit();
    }, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    host.Run(options.Frames, options.ScreenshotPath);
    return signals.ExitCode ?? (Volatile.Read(ref backendFailed) ? 1 : 0);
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
