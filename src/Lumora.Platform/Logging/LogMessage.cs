using Lumora.Platform.Engine;

namespace Lumora.Platform.Logging;

/// <summary>One message as subscribers receive it; <see cref="World"/> is the world that was stepping when it was written, if any.</summary>
public readonly record struct LogMessage(LogKind Kind, string Text, DateTime Time, World? World);
