using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The smaller levels of an RGBA image's mipmap chain, each pixel the mean of the four it covers, worked out on
/// the CPU: a software renderer makes its own by drawing each level, which for a video texture every frame costs
/// far more. Level 1 is half the size of the image (rounded down, at least 1), and so on down to 1 x 1. Owns its
/// buffers; <see cref="Update"/> overwrites them.
/// </summary>
public sealed class MipChain(int width, int height)
{
    private readonly List<(int Width, int Height, uint[] Pixels)> _levels = Levels(width, height);

    /// <summary>Levels 1 and on: size and RGBA pixels, one uint each.</summary>
    public IReadOnlyList<(int Width, int Height, uint[] Pixels)> Smaller => _levels;

    /// <summary>Works the levels out of <paramref name="rgba"/>, the image's rows top first (<see cref="MipChain"/>'s size).</summary>
    public void Update(ReadOnlySpan<byte> rgba)
    {
        var source = MemoryMarshal.Cast<byte, uint>(rgba)[..(width * height)];
        var (sourceWidth, sourceHeight) = (width, height);
        foreach (var (levelWidth, levelHeight, pixels) in _levels)
        {
            Halve(source, sourceWidth, sourceHeight, pixels, levelWidth, levelHeight);
            source = pixels;
            (sourceWidth, sourceHeight) = (levelWidth, levelHeight);
        }
    }

    private static List<(int, int, uint[])> Levels(int width, int height)
    {
        var levels = new List<(int, int, uint[])>();
        while (width > 1 || height > 1)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            levels.Add((width, height, new uint[width * height]));
        }
        return levels;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<uint> source, int sourceWidth, int sourceHeight, Span<uint> target, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var top = source.Slice(Math.Min(2 * y, sourceHeight - 1) * sourceWidth, sourceWidth);
            var bottom = source.Slice(Math.Min((2 * y) + 1, sourceHeight - 1) * sourceWidth, sourceWidth);
            var row = target.Slice(y * width, width);
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (Math.Min(2 * x, sourceWidth - 1), Math.Min((2 * x) + 1, sourceWidth - 1));
                row[x] = Mean(Mean(top[left], top[right]), Mean(bottom[left], bottom[right]));
            }
        }
    }

    /// <summary>The mean of two RGBA pixels, channel by channel, rounded down, without unpacking them.</summary>
    private static uint Mean(uint a, uint b) => (a & b) + (((a ^ b) & 0xFEFEFEFEu) >> 1);
}
