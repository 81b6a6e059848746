namespace Lumora.Platform.Logging;

/// <summary>The five kinds of log message.</summary>
public enum LogKind
{
    Log,
    Warning,
    Error,
    Exception,
    Assert,
}
