using System.Runtime.InteropServices;

namespace Lumora.Volumetric;

/// <summary>
/// Format 2's depth encoding: a surface at depth z is the grey <c>low + round((z - near) / (far - near) x (high - low))</c>,
/// background is black, and a grey below <see cref="BackgroundBelow"/> decodes as background. Grey lives in the luma
/// plane alone, so 4:2:0 chroma subsampling cannot move it.
/// </summary>
public sealed record LumaDepthEncoding(
    string Kind,
    int BackgroundBelow,
    int Low,
    int High)
{
    public const string LumaKind = "luma";

    /// <summary>The encoding the writers use: a gap of 16 grey levels between background and the nearest depth.</summary>
    public static LumaDepthEncoding Default { get; } = new(LumaKind, 16, 32, 255);

    /// <summary>What is wrong with the numbers, or null when they make a valid encoding.</summary>
    public string? FindProblem()
    {
        if (Kind != LumaKind)
        {
            return $"depth encoding kind '{Kind}' is not supported (expected '{LumaKind}')";
        }

        return BackgroundBelow is >= 1 and <= 255 && Low >= BackgroundBelow && High > Low && High <= 255
            ? null
            : $"depth encoding {BackgroundBelow}/{Low}/{High} must have 1 <= backgroundBelow <= low < high <= 255";
    }

    /// <summary>The grey for <paramref name="depth"/> metres; zero, negative or NaN is background (0).</summary>
    public byte Encode(float depth, DepthRange range) =>
        depth > 0 ? (byte)(Low + (int)MathF.Round(Math.Clamp((depth - range.Near) / range.Span, 0f, 1f) * (High - Low))) : (byte)0;

    /// <summary>Depth in metres of grey <paramref name="grey"/>; 0 for background.</summary>
    public float Decode(int grey, DepthRange range) =>
        grey < BackgroundBelow ? 0 : range.Near + Math.Clamp((grey - Low) / (float)(High - Low), 0f, 1f) * range.Span;

    /// <summary>Decodes RGBA32 depth pixels (their red channel) into metres.</summary>
    public void DecodeRow(ReadOnlySpan<byte> rgba, Span<float> depth, DepthRange range)
    {
        Span<float> table = stackalloc float[256];
        FillDecodeTable(table, range);
        DecodeRow(rgba, depth, table);
    }

    /// <summary>The depth of every grey, for callers that decode many short runs of one range.</summary>
    public float[] DecodeTable(DepthRange range)
    {
        var table = new float[256];
        FillDecodeTable(table, range);
        return table;
    }

    /// <summary>Decodes RGBA32 depth pixels (their red channel) through a <see cref="DecodeTable"/>.</summary>
    public static void DecodeRow(ReadOnlySpan<byte> rgba, Span<float> depth, ReadOnlySpan<float> table)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        if (pixels.Length < depth.Length)
        {
            throw new ArgumentException("The RGBA row is shorter than the depth row.", nameof(rgba));
        }

        for (var i = 0; i < depth.Length; i++)
        {
            depth[i] = table[(int)(pixels[i] & 0xFF)];
        }
    }

    private void FillDecodeTable(Span<float> table, DepthRange range)
    {
        for (var grey = 0; grey < table.Length; grey++)
        {
            table[grey] = Decode(grey, range);
        }
    }
}
