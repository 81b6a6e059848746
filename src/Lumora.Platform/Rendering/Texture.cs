using Lumora.Platform.Engine;

namespace Lumora.Platform.Rendering;

/// <summary>
/// A platform-neutral RGBA image: 8-bit channels, rows from the top. The renderer uploads it and uploads it again
/// whenever <see cref="Version"/> moves on, so after changing <see cref="Pixels"/> call <see cref="Apply"/>.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}");
        }
        if (pixels is not null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, not {pixels.Length}", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        Name = name;
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, <see cref="Width"/> x <see cref="Height"/> x 4, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Moves on each time the pixels change.</summary>
    public int Version { get; private set; }

    /// <summary>Renderer filtering: true for smooth scaling, false for nearest pixel.</summary>
    public bool Smooth { get; set; } = true;

    public float AspectRatio => (float)Width / Height;

    /// <summary>Declares <see cref="Pixels"/> changed so the renderer uploads them again.</summary>
    public void Apply() => Version++;

    public void SetPixel(int x, int y, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var index = ((y * Width) + x) * 4;
        Pixels[index] = r;
        Pixels[index + 1] = g;
        Pixels[index + 2] = b;
        Pixels[index + 3] = a;
    }

    public Color GetPixel(int x, int y)
    {
        var index = ((y * Width) + x) * 4;
        return new Color(Pixels[index] / 255f, Pixels[index + 1] / 255f, Pixels[index + 2] / 255f, Pixels[index + 3] / 255f);
    }

    /// <summary>Copies pixels of the same size in and declares the change.</summary>
    public void LoadPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != Pixels.Length)
        {
            throw new ArgumentException($"Expected {Pixels.Length} bytes, got {rgba.Length}", nameof(rgba));
        }
        rgba.CopyTo(Pixels);
        Apply();
    }
}
