/*
 * Converts between four-character codes and the integers read straight from a file, so that
 * parsers can compare ids as numbers. From packs text into a value and ToText unpacks it for
 * messages and for the comparisons built on it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lumora.Volumetric.Avi;

/// <summary>Four-character codes of the RIFF/AVI container, as little-endian 32-bit values.</summary>
internal static class FourCC
{
    public static readonly uint Riff = From("RIFF");
    public static readonly uint Avi = From("AVI ");
    public static readonly uint List = From("LIST");
    public static readonly uint HeaderList = From("hdrl");
    public static readonly uint MainHeader = From("avih");
    public static readonly uint StreamList = From("strl");
    public static readonly uint StreamHeader = From("strh");
    public static readonly uint StreamFormat = From("strf");
    public static readonly uint Movie = From("movi");
    public static readonly uint Index = From("idx1");
    public static readonly uint Video = From("vids");
    public static readonly uint Audio = From("auds");
    public static readonly uint MotionJpeg = From("MJPG");

    /// <summary>
    /// The first character lands in the lowest byte, so "RIFF" becomes 0x46464952. Text of another
    /// length throws ArgumentException: too short fails the count check, too long fails inside
    /// GetBytes.
    /// </summary>
    public static uint From(string code)
    {
        Span<byte> bytes = stackalloc byte[4];
        if (Encoding.ASCII.GetBytes(code, bytes) != 4)
        {
            throw new ArgumentException($"'{code}' is not a four-character code.", nameof(code));
        }

        return BinaryPrimitives.ReadUInt32LittleEndian(bytes);
    }

    /// <summary>The chunk id of stream <paramref name="stream"/>'s data, e.g. "00dc" for compressed video of stream 0.</summary>
    public static uint ForStream(int stream, string suffix) => From($"{stream:D2}{suffix}");

    /// <summary>
    /// One byte outside printable ASCII turns the whole code into hex, so damaged ids stay readable
    /// in messages: 0 gives "0x00000000".
    /// </summary>
    public static string ToText(uint code)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, code);
        foreach (var b in bytes)
        {
            if (b is < 0x20 or > 0x7E)
            {
                return $"0x{code:X8}";
            }
        }

        return Encoding.ASCII.GetString(bytes);
    }

    /// <summary>Whether the code is printable text, as every real chunk id is.</summary>
    public static bool IsPrintable(uint code) => !ToText(code).StartsWith("0x", StringComparison.Ordinal);

    /// <summary>
    /// Comparing as text makes "mjpg" match "MJPG"; unprintable codes compare by their hex form and
    /// so match only themselves.
    /// </summary>
    public static bool EqualsIgnoreCase(uint a, uint b) =>
        string.Equals(ToText(a), ToText(b), StringComparison.OrdinalIgnoreCase);
}
