using System.Buffers.Binary;

namespace Lumora.Server.Tests.Support;

/// <summary>A real progressive JPEG of 64 x 48 pixels (4:2:0), and the same file with a frame header claiming another size.</summary>
public static class ProgressiveJpeg
{
    public static byte[] Bytes() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "progressive.jpg"));

    /// <summary>The picture with the height and width of its SOF2 segment replaced; its scans still hold 64 x 48 pixels.</summary>
    public static byte[] Claiming(int width, int height)
    {
        var bytes = Bytes();
        var at = 2;
        while (bytes[at + 1] != 0xC2)
            at += 2 + BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at + 2));
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(at + 5), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(at + 7), (ushort)width);
        return bytes;
    }
}
