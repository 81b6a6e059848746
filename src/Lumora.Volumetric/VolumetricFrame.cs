namespace Lumora.Volumetric;

/// <summary>
/// One decoded frame: the colour image as RGBA32 (rows top-down, 4 bytes a pixel) and the depth in metres per pixel,
/// 0 meaning background (to be dropped). Reuse one instance per worker with
/// <see cref="FrameDecoder.Decode(ReadOnlySpan{byte}, ClipMetadata, VolumetricFrame)"/> to decode without allocating.
/// </summary>
public sealed class VolumetricFrame
{
    private byte[]? _image;

    public VolumetricFrame(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Colour = new byte[width * height * 4];
        Depth = new float[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA32 colour, <see cref="Width"/> x <see cref="Height"/>.</summary>
    public byte[] Colour { get; }

    /// <summary>Depth in metres from the camera plane; 0 for background.</summary>
    public float[] Depth { get; }

    public float DepthAt(int x, int y) => Depth[y * Width + x];

    public bool IsBackground(int x, int y) => DepthAt(x, y) == 0;

    /// <summary>The frame image as decoded (colour over depth, RGBA32), owned by this frame so reuse allocates nothing.</summary>
    internal byte[] Image => _image ??= new byte[Width * Height * 2 * 4];
}
