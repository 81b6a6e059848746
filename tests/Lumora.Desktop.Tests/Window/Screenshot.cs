using Raylib_cs;
using Color = Lumora.Platform.Engine.Color;

namespace Lumora.Desktop.Tests.Window;

/// <summary>A saved screenshot's pixels, read back for checks: is anything drawn, is a colour there.</summary>
public sealed class Screenshot
{
    private readonly (byte R, byte G, byte B)[] _pixels;

    private Screenshot(int width, int height, (byte R, byte G, byte B)[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            throw new InvalidDataException($"{path} is not a readable image");
        }
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var pixels = new (byte, byte, byte)[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = (colors[i].R, colors[i].G, colors[i].B);
            }
            Raylib.UnloadImageColors(colors);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The variance of the pixels' brightness (0 for a blank picture).</summary>
    public double BrightnessVariance()
    {
        var values = _pixels.Select(p => (0.299 * p.R) + (0.587 * p.G) + (0.114 * p.B)).ToArray();
        var mean = values.Average();
        return values.Sum(v => (v - mean) * (v - mean)) / values.Length;
    }

    /// <summary>The share of pixels within <paramref name="tolerance"/> (per channel, 0-255) of a colour.</summary>
    public double ShareOf(Color color, int tolerance = 12)
    {
        var (r, g, b, _) = color.ToBytes();
        var close = _pixels.Count(p => Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance);
        return (double)close / _pixels.Length;
    }

    /// <summary>The share of pixels in a region (fractions of the picture, top-left origin) within tolerance of a colour.</summary>
    public double ShareOf(Color color, double left, double top, double right, double bottom, int tolerance = 12)
    {
        var (r, g, b, _) = color.ToBytes();
        int x0 = (int)(left * Width), x1 = (int)(right * Width), y0 = (int)(top * Height), y1 = (int)(bottom * Height);
        var close = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = _pixels[(y * Width) + x];
                if (Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance)
                {
                    close++;
                }
            }
        }
        return (double)close / Math.Max(1, (x1 - x0) * (y1 - y0));
    }

    /// <summary>How many pixels of the row <paramref name="y"/> (top-left origin) between two columns differ from another picture's by more than the tolerance.</summary>
    public int DifferingInRow(Screenshot other, int y, int fromX, int toX, int tolerance = 8)
    {
        var count = 0;
        for (var x = Math.Max(0, fromX); x < Math.Min(Width, toX); x++)
        {
            var (a, b) = (_pixels[(y * Width) + x], other._pixels[(y * Width) + x]);
            if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance)
            {
                count++;
            }
        }
        return count;
    }
}
