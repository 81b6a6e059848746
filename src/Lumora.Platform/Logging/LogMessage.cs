namespace Lumora.Platform.Logging;

/// <summary>One message as subscribers receive it.</summary>
public readonly record struct LogMessage(LogKind Kind, string Text, DateTime Time);
