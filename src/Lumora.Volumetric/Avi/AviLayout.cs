namespace Lumora.Volumetric.Avi;

/// <summary>
/// What <see cref="AviFileParser"/> found in a file: the streams, where each data chunk lies, and the number of frames
/// the clip has (in a truncated file, more than the chunks found).
/// </summary>
internal sealed record AviLayout(
    AviVideoFormat Video,
    int FrameCount,
    ClipAudioFormat? Audio,
    uint VideoChunkId,
    uint AudioChunkId,
    IReadOnlyList<AviChunk> VideoChunks,
    IReadOnlyList<AviChunk> AudioChunks);
