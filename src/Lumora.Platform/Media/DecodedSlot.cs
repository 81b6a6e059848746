namespace Lumora.Platform.Media;

/// <summary>What a decode worker produced for one position: a frame, or the reason the frame was skipped.</summary>
internal readonly record struct DecodedSlot(int Position, VideoFrame? Frame, string? Error);
