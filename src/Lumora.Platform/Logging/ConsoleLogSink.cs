/*
 * Formats each message of the process-wide log onto a writer until the subscription is disposed,
 * which leaves the writer open.
 */
namespace Lumora.Platform.Logging;

/// <summary>Prints log messages to standard error, one line each, prefixed with their kind.</summary>
public static class ConsoleLogSink
{
    public static IDisposable Attach(TextWriter? writer = null)
    {
        // Resolved once per call, so a later Console.SetError does not redirect a sink already
        // attached.
        var output = writer ?? Console.Error;
        return Log.Subscribe(message =>
        {
            var prefix = message.Kind switch
            {
                LogKind.Log => "",
                LogKind.Warning => "warning: ",
                LogKind.Error => "error: ",
                LogKind.Exception => "exception: ",
                _ => "assert: ",
            };
            output.WriteLine($"[{message.Time:HH:mm:ss.fff}] {prefix}{message.Text}");
        });
    }
}
