using Lumora.Volumetric.Mp4;

namespace Lumora.Volumetric.Recording;

/// <summary>
/// Reads a recording's PNG frames in file-name order through ffmpeg: colour as RGBA32 and depth as 16-bit units,
/// one frame at a time into a reused buffer.
/// </summary>
internal sealed class RecordingFrames : IDisposable
{
    private readonly FfmpegRun _run;
    private readonly byte[] _buffer;

    private RecordingFrames(FfmpegRun run, int frameBytes)
    {
        _run = run;
        _buffer = new byte[frameBytes];
    }

    public static RecordingFrames Colour(FfmpegTool ffmpeg, string folder, RecordingCamera camera) =>
        new(Start(ffmpeg, folder, "rgba"), camera.Width * camera.Height * 4);

    public static RecordingFrames Depth(FfmpegTool ffmpeg, string folder, RecordingCamera camera) =>
        new(Start(ffmpeg, folder, "gray16le"), camera.Width * camera.Height * 2);

    /// <summary>The next frame's bytes, valid until the next call.</summary>
    /// <exception cref="ClipFormatException">The frames ran out early or are not the camera's size.</exception>
    public ReadOnlySpan<byte> Next()
    {
        try
        {
            _run.Output.ReadExactly(_buffer);
        }
        catch (EndOfStreamException exception)
        {
            throw new ClipFormatException($"The recording's frames end early or are not of the camera's size: {_run.Errors.Trim()}", exception);
        }

        return _buffer;
    }

    public void Dispose() => _run.Dispose();

    private static FfmpegRun Start(FfmpegTool ffmpeg, string folder, string pixelFormat) => ffmpeg.Start([
        "-f", "image2", "-pattern_type", "glob", "-framerate", "1", "-i", Path.Combine(folder, "*.png"),
        "-f", "rawvideo", "-pix_fmt", pixelFormat, "pipe:1",
    ], withInput: false);
}
