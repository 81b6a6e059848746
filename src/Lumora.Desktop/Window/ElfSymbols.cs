/*
 * Looks up named functions by parsing the library file itself, without loading it. Find checks the
 * file header, walks the section headers to each symbol table, follows its link to the section
 * holding the names, and compares every symbol's name with those wanted. Slice and NameAt turn
 * unusable ranges and names into empty or null results, which Find skips. A name that is not found
 * is simply absent from the result, so callers must check for it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lumora.Desktop.Window;

/// <summary>
/// Reads the full symbol table (".symtab") of a 64-bit little-endian ELF shared library: the offsets of functions
/// that the library has but does not export.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTableType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The offsets, from the library's load address, of the named symbols found; none when the file is not such a library.</summary>
    public static IReadOnlyDictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        ReadOnlySpan<byte> magic = [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1];
        // The last two magic bytes stand for 64-bit and little-endian. The 64-byte minimum is the
        // size of the file header, so the two reads below stay in range.
        if (file.Length < 64 || !file.AsSpan(0, 6).SequenceEqual(magic))
        {
            return found;
        }
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        for (var i = 0; i < count; i++)
        {
            var header = Slice(file, sections + (i * (long)SectionHeaderSize), SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType)
            {
                continue;
            }
            // Offset 40 of a symbol table's header holds the index of the section with its names;
            // offsets 24 and 32 of a header hold a section's place and size in the file.
            var strings = Slice(file, sections + (BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * (long)SectionHeaderSize), SectionHeaderSize);
            if (strings.IsEmpty)
            {
                continue;
            }
            var nameTable = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]));
            var symbols = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            for (var offset = 0; offset + SymbolSize <= symbols.Length; offset += SymbolSize)
            {
                var symbol = symbols.Slice(offset, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var name = NameAt(nameTable, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                // Undefined symbols, such as imports, have the value 0 and no offset to give. When
                // a name occurs twice, the first one stays.
                if (value != 0 && name is not null && names.Contains(name) && !found.ContainsKey(name))
                {
                    found[name] = value;
                }
            }
        }
        return found;
    }

    /// <summary>
    /// A 64-bit field too large for long turns negative in the caller's cast and gives an empty
    /// span here.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(byte[] file, long start, long length) =>
        start < 0 || length < 0 || start + length > file.Length ? [] : file.AsSpan((int)start, (int)length);

    private static string? NameAt(ReadOnlySpan<byte> names, uint offset)
    {
        if (offset >= names.Length)
        {
            return null;
        }
        var rest = names[(int)offset..];
        var end = rest.IndexOf((byte)0);
        // Names end with a zero byte; an empty or unterminated one gives null.
        return end <= 0 ? null : Encoding.ASCII.GetString(rest[..end]);
    }
}
