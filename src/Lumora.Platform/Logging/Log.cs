using Lumora.Platform.Engine;

namespace Lumora.Platform.Logging;

/// <summary>
/// The process-wide log. Every message goes to every subscriber with its kind; a subscriber that throws
/// is skipped for that message so that logging never fails the caller.
/// </summary>
public static class Log
{
    private static readonly object _gate = new();
    private static Action<LogMessage>[] _subscribers = [];

    /// <summary>Adds a subscriber; dispose the result to remove it.</summary>
    public static IDisposable Subscribe(Action<LogMessage> subscriber)
    {
        lock (_gate)
        {
            _subscribers = [.. _subscribers, subscriber];
        }
        return new Subscription(subscriber);
    }

    public static void Info(string text) => Write(LogKind.Log, text);

    public static void Warning(string text) => Write(LogKind.Warning, text);

    public static void Error(string text) => Write(LogKind.Error, text);

    public static void Exception(Exception exception) => Write(LogKind.Exception, exception.ToString());

    /// <summary>Logs an assertion failure when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, string text)
    {
        if (!condition)
        {
            Write(LogKind.Assert, text);
        }
    }

    public static void Write(LogKind kind, string text)
    {
        var message = new LogMessage(kind, text, TimeProvider.System.GetLocalNow().DateTime, World.SteppingOrNone);
        foreach (var subscriber in Volatile.Read(ref _subscribers))
        {
            try
            {
                subscriber(message);
            }
            catch (System.Exception)
            {
                // A failing sink must not break the code that logs.
            }
        }
    }

    private static void Unsubscribe(Action<LogMessage> subscriber)
    {
        lock (_gate)
        {
            _subscribers = [.. _subscribers.Where(s => s != subscriber)];
        }
    }

    private sealed class Subscription(Action<LogMessage> subscriber) : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
            {
                Unsubscribe(subscriber);
            }
        }
    }
}
