using Lumora.Desktop.Hosting;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;

using var console = ConsoleLogSink.Attach();
DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
}
catch (ArgumentException exception)
{
    Console.Error.WriteLine(exception.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
var configuration = AppSettingsLoader.Build([.. options.SettingsArguments]);
var settings = AppSettings.From(configuration);
var dataFolder = DataFolders.ForProfile(settings.Profile);
// The window has to live on the process's first thread, so the backend is started (and stopped) around it here.
var backend = BackendEndpoint.ResolveAsync(settings, dataFolder, BackendEndpoint.Embedded(configuration), CancellationToken.None)
    .GetAwaiter().GetResult();
try
{
    using var host = new DesktopHost(settings with { BackendBaseUrl = backend.BaseUrl }, DesktopSettings.From(configuration), MainScene.Register, MainScene.Name, dataFolder);
    host.Run(options.Frames, options.ScreenshotPath);
}
finally
{
    backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
return 0;
