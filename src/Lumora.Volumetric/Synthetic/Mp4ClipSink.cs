/*
 * Forwards raw frames and sound to an Mp4ClipWriter and, on completion, turns the rendition file
 * names in its metadata into paths under the folder.
 */
using Lumora.Volumetric.Mp4;

namespace Lumora.Volumetric.Synthetic;

/// <summary>Writes a format-2 clip: raw frames into the MP4 renditions.</summary>
internal sealed class Mp4ClipSink(string folder, string baseName, ClipMetadata metadata, Mp4EncodingOptions? options) : IClipSink
{
    private readonly Mp4ClipWriter _writer = new(folder, baseName, metadata, options);
    /// <summary>
    /// Empty until Complete fills it.
    /// </summary>
    private IReadOnlyList<string> _paths = [];

    public bool TakesRawFrames => true;

    public IReadOnlyList<string> VideoPaths => _paths;

    /// <summary>
    /// Frame is set because TakesRawFrames makes the generator render without an encoder, into raw
    /// frames.
    /// </summary>
    public void WriteFrame(FrameWorker.Rendered rendered) => _writer.WriteFrame(rendered.Frame!);

    public void WriteAudio(ReadOnlySpan<short> samples) => _writer.WriteAudio(samples);

    public ClipMetadata Complete()
    {
        var completed = _writer.Complete();
        _paths = completed.Renditions!.Select(r => Path.Combine(folder, r.File)).ToList();
        return completed;
    }

    public void Dispose() => _writer.Dispose();
}
