using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Volumetric.Avi;

/// <summary>
/// Reads the structure of an AVI file: headers, the 'movi' list and its 'idx1' index. When the index is missing or
/// does not match the data (a truncated or damaged file), the 'movi' list is scanned instead and every complete
/// chunk found before the damage is kept.
/// </summary>
internal static class AviFileParser
{
    /// <summary>
    /// Larger header lists are refused before the array is allocated, so a damaged size field can't
    /// demand a huge buffer.
    /// </summary>
    private const int MaximumHeaderListSize = 1 << 20;
    private const int IndexEntrySize = 16;

    public static AviLayout Parse(SafeFileHandle file, string path)
    {
        var fileLength = RandomAccess.GetLength(file);
        Span<byte> riff = stackalloc byte[12];
        if (RandomAccess.Read(file, riff, 0) < riff.Length
            || Read32(riff, 0) != FourCC.Riff || Read32(riff, 8) != FourCC.Avi)
        {
            throw new ClipFormatException($"'{path}' is not an AVI file.");
        }

        var declaredEnd = 8 + (long)Read32(riff, 4);
        var end = Math.Min(fileLength, declaredEnd);
        AviStreams? streams = null;
        long movieStart = -1, movieEnd = -1;
        AviChunk? index = null;
        Span<byte> header = stackalloc byte[12];
        for (long position = 12; position + AviChunk.HeaderSize <= end;)
        {
            var read = RandomAccess.Read(file, header, position);
            if (read < AviChunk.HeaderSize)
            {
                break;
            }

            var id = Read32(header, 0);
            var size = (long)Read32(header, 4);
            var listType = read >= 12 && id == FourCC.List ? Read32(header, 8) : 0;
            if (listType == FourCC.HeaderList && streams is null)
            {
                streams = ReadStreams(file, position, size, end, path);
            }
            else if (listType == FourCC.Movie && movieStart < 0)
            {
                movieStart = position + 8;
                movieEnd = Math.Min(end, position + 8 + size);
            }
            else if (id == FourCC.Index && position + 8 + size <= fileLength && size <= int.MaxValue)
            {
                index = new AviChunk(id, position, (int)size);
            }

            position += 8 + size + (size & 1);
        }

        if (streams is null)
        {
            throw new ClipFormatException($"'{path}' has no readable AVI header.");
        }

        if (movieStart < 0)
        {
            throw new ClipFormatException($"'{path}' has no frame data ('movi' list).");
        }

        var indexed = index is { } idx ? ReadIndex(file, idx, movieStart, movieEnd) : null;
        var chunks = indexed ?? ScanMovie(file, movieStart + 4, movieEnd);
        var videoId = FourCC.ForStream(streams.VideoStream, "dc");
        var audioId = streams.AudioStream is { } a ? FourCC.ForStream(a, "wb") : 0;
        var videoChunks = chunks.Where(c => c.Id == videoId).ToArray();
        return new AviLayout(
            streams.Video,
            indexed is null ? FramesOfDamagedFile(streams.DeclaredFrames, videoChunks.Length, declaredEnd - fileLength) : videoChunks.Length,
            streams.Audio,
            videoId,
            audioId,
            videoChunks,
            streams.Audio is null ? [] : chunks.Where(c => c.Id == audioId).ToArray(),
            IsWhole: declaredEnd == fileLength && indexed is not null && videoChunks.Length == streams.DeclaredFrames);
    }

    /// <summary>
    /// The headers of a file still arriving, of which <paramref name="available"/> bytes are there: null until its
    /// header list and the start of its 'movi' list have arrived.
    /// </summary>
    /// <exception cref="ClipFormatException">What has arrived is not the start of a clip.</exception>
    public static AviHead? ParseHead(SafeFileHandle file, string path, long available)
    {
        Span<byte> header = stackalloc byte[12];
        if (available < header.Length || RandomAccess.Read(file, header, 0) < header.Length)
        {
            return null;
        }
        if (Read32(header, 0) != FourCC.Riff || Read32(header, 8) != FourCC.Avi)
        {
            throw new ClipFormatException($"'{path}' is not an AVI file.");
        }

        var declaredEnd = 8 + (long)Read32(header, 4);
        AviStreams? streams = null;
        for (long position = 12; position + 12 <= Math.Min(available, declaredEnd);)
        {
            if (RandomAccess.Read(file, header, position) < header.Length)
            {
                return null;
            }

            var id = Read32(header, 0);
            var size = (long)Read32(header, 4);
            var listType = id == FourCC.List ? Read32(header, 8) : 0;
            if (listType == FourCC.Movie)
            {
                return streams is null
                    ? throw new ClipFormatException($"'{path}' has frame data before its AVI header.")
                    : new AviHead(streams, position + 12, Math.Min(declaredEnd, position + 8 + size));
            }

            if (listType == FourCC.HeaderList && streams is null)
            {
                if (position + 8 + size > available)
                {
                    return null;
                }

                streams = ReadStreams(file, position, size, declaredEnd, path);
            }

            position += 8 + size + (size & 1);
        }

        return null;
    }

    private static AviStreams ReadStreams(SafeFileHandle file, long position, long size, long end, string path)
    {
        if (size is < 4 or > MaximumHeaderListSize || position + 8 + size > end)
        {
            throw new ClipFormatException($"'{path}' has a damaged or truncated AVI header.");
        }

        var list = new byte[size - 4];
        if (RandomAccess.Read(file, list, position + 12) < list.Length)
        {
            throw new ClipFormatException($"'{path}' has a truncated AVI header.");
        }

        return AviStreams.Parse(list, path);
    }

    /// <summary>The chunks named by 'idx1', or null when the index does not describe this file's data.</summary>
    private static List<AviChunk>? ReadIndex(SafeFileHandle file, AviChunk index, long movieStart, long movieEnd)
    {
        // Drops an incomplete last entry: an index of 40 bytes yields 32, which is two entries.
        var entries = new byte[index.Size - index.Size % IndexEntrySize];
        if (entries.Length == 0 || RandomAccess.Read(file, entries, index.DataPosition) < entries.Length)
        {
            return null;
        }

        // Offsets normally count from the 'movi' list type; some writers use file positions instead.
        var firstId = Read32(entries, 0);
        var firstOffset = Read32(entries, 8);
        long origin;
        // Probes the first entry only: the right origin is the one where the file holds the same
        // chunk id as the index. If neither fits, the caller scans instead.
        if (IdAt(file, movieStart + firstOffset) == firstId)
        {
            origin = movieStart;
        }
        else if (IdAt(file, firstOffset) == firstId)
        {
            origin = 0;
        }
        else
        {
            return null;
        }

        var chunks = new List<AviChunk>(entries.Length / IndexEntrySize);
        for (var offset = 0; offset < entries.Length; offset += IndexEntrySize)
        {
            var position = origin + Read32(entries, offset + 8);
            var size = Read32(entries, offset + 12);
            // One entry outside the frame list discards the whole index, because the scan gives a
            // more consistent result than a partly valid index.
            if (position < movieStart || position + AviChunk.HeaderSize + size > movieEnd || size > int.MaxValue)
            {
                return null;
            }

            chunks.Add(new AviChunk(Read32(entries, offset), position, (int)size));
        }

        return chunks;
    }

    private static IReadOnlyList<AviChunk> ScanMovie(SafeFileHandle file, long start, long end)
    {
        var scan = new AviMovieScan(start, end);
        scan.Advance(file, end);
        return scan.Chunks;
    }

    /// <summary>
    /// Frames of a file without a usable index: the header's count when the frames missing from the scan can fit in
    /// the bytes missing from the file (a cut-off file), otherwise the frames found (a damaged header).
    /// </summary>
    private static int FramesOfDamagedFile(int declared, int found, long missingBytes)
    {
        // Each missing frame needs at least an 8-byte header. With 100 declared and 90 found, 10
        // frames need 80 bytes: if 5000 bytes are missing the answer is 100, if none are missing
        // it is 90.
        var missingFrames = (long)declared - found;
        return missingFrames > 0 && missingFrames * AviChunk.HeaderSize <= Math.Max(0, missingBytes) ? declared : found;
    }

    /// <summary>
    /// Gives 0 when four bytes can't be read at the position, so an offset beyond the file does not
    /// throw.
    /// </summary>
    private static uint IdAt(SafeFileHandle file, long position)
    {
        Span<byte> id = stackalloc byte[4];
        return position >= 0 && RandomAccess.Read(file, id, position) == 4 ? Read32(id, 0) : 0;
    }

    private static uint Read32(ReadOnlySpan<byte> bytes, int offset) => BinaryPrimitives.ReadUInt32LittleEndian(bytes[offset..]);
}
