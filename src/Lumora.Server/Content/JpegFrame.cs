using System.Buffers.Binary;

namespace Lumora.Server.Content;

/// <summary>
/// A JPEG's frame header (its SOF marker) and its first scan's, read before any decoding: whether the picture
/// comes in several scans (progressive, or a sequential picture with a scan per component), and what that costs
/// to decode. Each such scan covers the whole picture, so the decoder keeps every coefficient until the last one
/// (2 bytes each, per component at its sampling), however small it is asked to decode; a picture in one scan is
/// decoded a row of blocks at a time.
/// </summary>
internal sealed record JpegFrame(bool MultiScan, int Width, int Height, IReadOnlyList<(int Horizontal, int Vertical)> Sampling)
{
    private const byte Marker = 0xFF;
    private const byte StartOfScan = 0xDA;

    /// <summary>The bytes a decode holds for the picture's coefficients; 0 for a picture in one scan.</summary>
    public long CoefficientBytes
    {
        get
        {
            if (!MultiScan || Sampling.Count == 0)
                return 0;
            var maxHorizontal = Sampling.Max(s => s.Horizontal);
            var maxVertical = Sampling.Max(s => s.Vertical);
            return Sampling.Sum(s => Blocks(Width, s.Horizontal, maxHorizontal) * Blocks(Height, s.Vertical, maxVertical) * 64L * 2);
        }
    }

    private static long Blocks(int pixels, int sampling, int maxSampling) => ((long)pixels * sampling / maxSampling + 7) / 8;

    /// <summary>The frame of the JPEG in <paramref name="bytes"/>; null when its markers up to the first scan are malformed or missing.</summary>
    public static JpegFrame? Read(ReadOnlySpan<byte> bytes)
    {
        JpegFrame? frame = null;
        var at = 2;
        while (at + 4 <= bytes.Length)
        {
            if (bytes[at] != Marker)
                return null;
            var marker = bytes[at + 1];
            if (marker == Marker)
            {
                at++;
                continue;
            }
            var length = BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 2)..]);
            if (length < 2 || at + 2 + length > bytes.Length)
                return null;
            var segment = bytes.Slice(at + 4, length - 2);
            if (IsFrame(marker))
            {
                if (frame is not null)
                    return null;
                frame = Frame(marker, segment);
                if (frame is null)
                    return null;
            }
            else if (marker == StartOfScan)
            {
                return frame is null || segment.Length < 1 ? null : frame with { MultiScan = frame.MultiScan || segment[0] < frame.Sampling.Count };
            }
            at += 2 + length;
        }
        return null;
    }

    /// <summary>SOF0 to SOF15, but for DHT (C4), JPG (C8) and DAC (CC), which share the range.</summary>
    private static bool IsFrame(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);

    private static JpegFrame? Frame(byte marker, ReadOnlySpan<byte> segment)
    {
        if (segment.Length < 6)
            return null;
        var height = BinaryPrimitives.ReadUInt16BigEndian(segment[1..]);
        var width = BinaryPrimitives.ReadUInt16BigEndian(segment[3..]);
        var count = segment[5];
        if (segment.Length < 6 + 3 * count)
            return null;
        var sampling = new List<(int, int)>(count);
        for (var i = 0; i < count; i++)
        {
            var factors = segment[6 + 3 * i + 1];
            var (horizontal, vertical) = (factors >> 4, factors & 0x0F);
            if (horizontal is < 1 or > 4 || vertical is < 1 or > 4)
                return null;
            sampling.Add((horizontal, vertical));
        }
        // SOF2, SOF6, SOF10 and SOF14 are the progressive processes.
        return new JpegFrame((marker & 0x03) == 0x02, width, height, sampling);
    }
}
