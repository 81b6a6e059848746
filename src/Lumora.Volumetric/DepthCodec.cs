using System.Numerics;
using System.Runtime.InteropServices;

namespace Lumora.Volumetric;

/// <summary>
/// Hue encoding of depth. The depth range maps onto the hue path red, yellow, green, cyan, blue, magenta at full
/// saturation and value (<see cref="Levels"/> steps); background is black. Decoding takes the hue from channel
/// ratios, so compression that darkens or desaturates a pixel (edges, ringing) keeps its depth, and any pixel whose
/// saturation span is below <see cref="BackgroundThreshold"/> is background.
/// </summary>
public static class DepthCodec
{
    /// <summary>Number of depth steps minus one: five hue segments of 255 steps.</summary>
    public const int Levels = 5 * 255;

    /// <summary>Smallest max-min channel spread (0..255) that counts as a depth pixel.</summary>
    public const int BackgroundThreshold = 96;

    /// <summary>Writes the RGBA pixel for <paramref name="depth"/> metres; zero, negative or NaN is background.</summary>
    public static void Encode(float depth, DepthRange range, Span<byte> rgba)
    {
        if (!(depth > 0))
        {
            rgba[0] = rgba[1] = rgba[2] = 0;
            rgba[3] = 255;
            return;
        }

        var level = (int)MathF.Round(Math.Clamp((depth - range.Near) / range.Span, 0f, 1f) * Levels);
        var fraction = (byte)(level % 255);
        var rising = fraction;
        var falling = (byte)(255 - fraction);
        (rgba[0], rgba[1], rgba[2]) = (level / 255) switch
        {
            0 => ((byte)255, rising, (byte)0),
            1 => (falling, (byte)255, (byte)0),
            2 => ((byte)0, (byte)255, rising),
            3 => ((byte)0, falling, (byte)255),
            4 => (rising, (byte)0, (byte)255),
            _ => ((byte)255, (byte)0, (byte)255),
        };
        rgba[3] = 255;
    }

    /// <summary>Decodes one pixel; returns 0 for background.</summary>
    public static float Decode(byte r, byte g, byte b, DepthRange range)
    {
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        var delta = (float)(max - min);
        if (delta < BackgroundThreshold)
        {
            return 0;
        }

        var hue = max == r ? (g - b) / delta : max == g ? 2 + (b - r) / delta : 4 + (r - g) / delta;
        return range.Near + SnapToPath(hue < 0 ? hue + 6 : hue) * (range.Span / 5);
    }

    /// <summary>Decodes a row (or any run) of RGBA pixels into depth in metres, vectorised where the hardware allows.</summary>
    public static void DecodeRow(ReadOnlySpan<byte> rgba, Span<float> depth, DepthRange range)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        if (pixels.Length < depth.Length)
        {
            throw new ArgumentException("The RGBA row is shorter than the depth row.", nameof(rgba));
        }

        var done = 0;
        if (Vector.IsHardwareAccelerated)
        {
            done = DecodeVectors(pixels, depth, range);
        }

        for (var i = done; i < depth.Length; i++)
        {
            var p = pixels[i];
            depth[i] = Decode((byte)p, (byte)(p >> 8), (byte)(p >> 16), range);
        }
    }

    private static float SnapToPath(float hue) => hue > 5.5f ? 0 : MathF.Min(hue, 5);

    private static int DecodeVectors(ReadOnlySpan<uint> pixels, Span<float> depth, DepthRange range)
    {
        var width = Vector<uint>.Count;
        var byteMask = new Vector<uint>(0xFF);
        var threshold = new Vector<float>(BackgroundThreshold);
        var near = new Vector<float>(range.Near);
        var metresPerSegment = new Vector<float>(range.Span / 5);
        var two = new Vector<float>(2);
        var four = new Vector<float>(4);
        var five = new Vector<float>(5);
        var six = new Vector<float>(6);
        var wrap = new Vector<float>(5.5f);
        var source = MemoryMarshal.Cast<uint, Vector<uint>>(pixels[..(depth.Length / width * width)]);
        var target = MemoryMarshal.Cast<float, Vector<float>>(depth);
        var colourBytes = Vector.AsVectorByte(new Vector<uint>(0x00FFFFFF));
        var dark = new Vector<byte>(BackgroundThreshold);
        for (var i = 0; i < source.Length; i++)
        {
            var p = source[i];
            if (Vector.LessThanAll(Vector.AsVectorByte(p) & colourBytes, dark))
            {
                target[i] = Vector<float>.Zero; // every channel darker than the threshold: background, the common case
                continue;
            }

            var r = Vector.ConvertToSingle(Vector.AsVectorInt32(p & byteMask));
            var g = Vector.ConvertToSingle(Vector.AsVectorInt32(Vector.ShiftRightLogical(p, 8) & byteMask));
            var b = Vector.ConvertToSingle(Vector.AsVectorInt32(Vector.ShiftRightLogical(p, 16) & byteMask));
            var max = Vector.Max(r, Vector.Max(g, b));
            var delta = max - Vector.Min(r, Vector.Min(g, b));
            var isDepth = Vector.GreaterThanOrEqual(delta, threshold);
            var inverse = Vector<float>.One / Vector.Max(delta, Vector<float>.One);
            var redIsMax = Vector.Equals(max, r);
            var greenIsMax = Vector.AndNot(Vector.Equals(max, g), redIsMax);
            var hue = Vector.ConditionalSelect(redIsMax, (g - b) * inverse,
                Vector.ConditionalSelect(greenIsMax, two + (b - r) * inverse, four + (r - g) * inverse));
            hue = Vector.ConditionalSelect(Vector.LessThan(hue, Vector<float>.Zero), hue + six, hue);
            hue = Vector.ConditionalSelect(Vector.GreaterThan(hue, wrap), Vector<float>.Zero, Vector.Min(hue, five));
            var metres = near + hue * metresPerSegment;
            target[i] = Vector.ConditionalSelect(isDepth, metres, Vector<float>.Zero);
        }

        return source.Length * width;
    }
}
