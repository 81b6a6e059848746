namespace Lumora.Volumetric.Avi;

/// <summary>
/// What <see cref="AviFileParser"/> found in a file: the streams, where each data chunk lies, and the number of frames
/// the clip has (in a truncated file, more than the chunks found). <paramref name="IsWhole"/> is true when the file is
/// as long as its header declares and its index names every declared frame inside the file.
/// </summary>
internal sealed record AviLayout(
    AviVideoFormat Video,
    int FrameCount,
    ClipAudioFormat? Audio,
    uint VideoChunkId,
    uint AudioChunkId,
    IReadOnlyList<AviChunk> VideoChunks,
    IReadOnlyList<AviChunk> AudioChunks,
    bool IsWhole);
