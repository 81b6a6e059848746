/*
 * Collects log entries in memory: each category gets its own logger, and all of them append to the
 * provider's one concurrent queue, so requests running in parallel can log without a lock.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Tests.Support;

/// <summary>Keeps every log entry of a running backend, to check what it reports.</summary>
public sealed class CapturedLogs : ILoggerProvider
{
    public ConcurrentQueue<(LogLevel Level, string Category, string Message)> Entries { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(CapturedLogs logs, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// An exception adds only its type name after the formatted message, as in "Save failed
        /// IOException".
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            logs.Entries.Enqueue((logLevel, category, formatter(state, exception) + (exception is null ? "" : " " + exception.GetType().Name)));
    }
}
