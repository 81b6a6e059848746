namespace Lumora.Volumetric.Avi;

/// <summary>What <see cref="AviFileParser"/> found in a file: the streams and where each data chunk lies.</summary>
internal sealed record AviLayout(
    AviVideoFormat Video,
    int DeclaredFrames,
    ClipAudioFormat? Audio,
    uint VideoChunkId,
    uint AudioChunkId,
    IReadOnlyList<AviChunk> VideoChunks,
    IReadOnlyList<AviChunk> AudioChunks);
