using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace Lumora.Server.Content;

/// <summary>
/// Proves a non-interlaced PNG's pixel data whole without a bitmap: its compressed rows are inflated one row at
/// a time (zlib checks the data's checksum) and each row must be there with a valid filter byte.
/// </summary>
internal static class PngRows
{
    private const int HeaderOffset = 16;
    private const int MaxFilter = 4;

    /// <summary>True when every row is present, false when the data is short or broken, null for an interlaced picture.</summary>
    public static bool? Complete(byte[] png, SKImageInfo info)
    {
        var bitDepth = png[HeaderOffset + 8];
        int channels = png[HeaderOffset + 9] switch { 0 or 3 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0)
            return false;
        if (png[HeaderOffset + 12] != 0)
            return null;
        var row = new byte[1 + (info.Width * (long)channels * bitDepth + 7) / 8];
        try
        {
            using var rows = new ZLibStream(ImageData(png), CompressionMode.Decompress);
            for (var y = 0; y < info.Height; y++)
            {
                rows.ReadExactly(row);
                if (row[0] > MaxFilter)
                    return false;
            }
        }
        catch (Exception failure) when (failure is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
        return true;
    }

    /// <summary>The IDAT chunks' bytes joined, as the zlib stream they make up.</summary>
    private static MemoryStream ImageData(byte[] png)
    {
        var data = new MemoryStream();
        for (var at = 8; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12L + length > png.Length)
                break;
            var type = png.AsSpan(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8))
                data.Write(png, at + 8, length);
            else if (type.SequenceEqual("IEND"u8))
                break;
            at += 12 + length;
        }
        data.Position = 0;
        return data;
    }
}
