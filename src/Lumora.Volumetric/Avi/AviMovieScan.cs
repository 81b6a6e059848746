using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Volumetric.Avi;

/// <summary>
/// Walks the chunks of a 'movi' list in file order, as far as the file's bytes reach; a file still arriving is walked
/// on as it grows. Only chunks whose data is wholly there are kept. Damage (an id that is not a FourCC) ends the walk
/// for good: nothing after it can be trusted.
/// </summary>
internal sealed class AviMovieScan(long start, long end)
{
    private readonly List<AviChunk> _chunks = [];
    private long _position = start;

    public IReadOnlyList<AviChunk> Chunks => _chunks;

    /// <summary>True once the walk reached the end of the list or damage.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Walks on over the chunks that lie wholly within the first <paramref name="available"/> bytes; returns how many were added.</summary>
    public int Advance(SafeFileHandle file, long available)
    {
        var limit = Math.Min(end, available);
        var added = 0;
        Span<byte> header = stackalloc byte[12];
        while (!IsFinished && _position + AviChunk.HeaderSize <= limit)
        {
            if (RandomAccess.Read(file, header, _position) < AviChunk.HeaderSize)
            {
                break;
            }

            var id = BinaryPrimitives.ReadUInt32LittleEndian(header);
            var size = (long)BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (!FourCC.IsPrintable(id) || size > int.MaxValue)
            {
                IsFinished = true;
                break;
            }

            if (id == FourCC.List)
            {
                if (_position + 12 > limit)
                {
                    break;
                }

                _position += 12; // descend into 'rec ' lists
                continue;
            }

            if (_position + 8 + size > limit)
            {
                break; // not all there (yet)
            }

            _chunks.Add(new AviChunk(id, _position, (int)size));
            added++;
            _position += 8 + size + (size & 1);
        }

        if (_position + AviChunk.HeaderSize > end)
        {
            IsFinished = true;
        }

        return added;
    }
}
