using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Lumora.Testing;

/// <summary>
/// Collects log messages while alive: those written while its world was stepping, or, without a world, every
/// message of the process (tests running in parallel add theirs).
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogMessage> _messages = [];
    private readonly IDisposable _subscription;

    public LogCapture(World? world = null) => _subscription = Log.Subscribe(m =>
    {
        if (world is not null && m.World != world)
        {
            return;
        }
        lock (_messages)
        {
            _messages.Add(m);
        }
    });

    public IReadOnlyList<LogMessage> Messages
    {
        get
        {
            lock (_messages)
            {
                // Copied inside the lock, so a caller can enumerate the result while further
                // messages are being added.
                return [.. _messages];
            }
        }
    }

    public IEnumerable<string> Texts(LogKind kind) => Messages.Where(m => m.Kind == kind).Select(m => m.Text);

    public bool Contains(LogKind kind, string text) => Texts(kind).Contains(text);

    public void Clear()
    {
        lock (_messages)
        {
            _messages.Clear();
        }
    }

    public void Dispose() => _subscription.Dispose();
}
