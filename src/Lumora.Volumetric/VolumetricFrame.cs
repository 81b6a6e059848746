namespace Lumora.Volumetric;

/// <summary>
/// One decoded frame: the colour image as RGBA32 (rows top-down, 4 bytes a pixel) and the depth in metres per pixel,
/// 0 meaning background (to be dropped). Reuse one instance per worker with
/// <see cref="FrameDecoder.Decode(ReadOnlySpan{byte}, ClipMetadata, VolumetricFrame)"/> to decode without allocating.
/// </summary>
public sealed class VolumetricFrame
{
    /// <summary>Rows of the depth half decoded at a time; small enough to stay in cache.</summary>
    internal const int DepthBandRows = 8;

    private byte[]? _depthBand;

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

    /// <summary>Scratch rows for the depth half of the JPEG, owned by this frame so reuse allocates nothing.</summary>
    internal byte[] DepthBand => _depthBand ??= new byte[Width * 4 * DepthBandRows];
}
