namespace Lumora.Platform.Media;

/// <summary>
/// One decoded video frame: RGBA32 pixels, rows top-down. Buffers are pooled by the player's decode pipeline;
/// a presented frame stays valid until the player presents the next one or closes its clip.
/// </summary>
public sealed class VideoFrame
{
    public VideoFrame(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA32 pixels, <see cref="Width"/> x <see cref="Height"/>.</summary>
    public byte[] Pixels { get; }

    /// <summary>Index of the clip frame these pixels show.</summary>
    public int Index { get; internal set; }

    internal FrameDecodePipeline? Owner { get; set; }
}
