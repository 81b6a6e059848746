/*
 * Passes frames and sound to a ClipWriter, created on first use, that writes to a .part file;
 * Complete moves it to the final path, and Dispose deletes a partial file left by an unfinished
 * clip.
 */
namespace Lumora.Volumetric.Synthetic;

/// <summary>Writes a format-1 clip: the frame JPEGs (or raw frames, encoded here) into one AVI, moved under its name when complete.</summary>
internal sealed class AviClipSink(string path, ClipMetadata metadata, int jpegQuality) : IClipSink
{
    private readonly string _partial = path + ".part";
    private ClipWriter? _writer;

    public bool TakesRawFrames => false;

    public IReadOnlyList<string> VideoPaths { get; } = [path];

    private ClipWriter Writer => _writer ??= new ClipWriter(_partial, metadata, jpegQuality);

    public void WriteFrame(FrameWorker.Rendered rendered)
    {
        if (rendered.Jpeg is { } jpeg)
        {
            Writer.WriteFrameJpeg(jpeg);
        }
        else
        {
            Writer.WriteFrame(rendered.Frame!);
        }
    }

    public void WriteAudio(ReadOnlySpan<short> samples) => Writer.WriteAudio(samples);

    public ClipMetadata Complete()
    {
        var completed = Writer.Complete();
        // The writer has to let go of the partial file before it is moved.
        _writer!.Dispose();
        File.Move(_partial, path, overwrite: true);
        return completed;
    }

    public void Dispose()
    {
        _writer?.Dispose();
        // After a successful Complete the file has moved, and this does nothing.
        File.Delete(_partial);
    }
}
