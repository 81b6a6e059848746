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
using var host = new DesktopHost(settings, DesktopSettings.From(configuration), world => { });
host.Run(options.Frames, options.ScreenshotPath);
return 0;
