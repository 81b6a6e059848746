using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Volumetric.Mp4;

/// <summary>The top-level boxes of an MP4 file still arriving: whether its index ('moov') has arrived, so that it can be opened.</summary>
public static class Mp4Head
{
    private static readonly uint _movie = BinaryPrimitives.ReadUInt32BigEndian("moov"u8);
    private static readonly uint _data = BinaryPrimitives.ReadUInt32BigEndian("mdat"u8);

    /// <summary>
    /// True once the whole 'moov' box lies within the first <paramref name="available"/> bytes; false while it has not
    /// arrived, also when the media data comes first (a file that is not laid out to be played as it arrives).
    /// </summary>
    public static bool IndexHasArrived(SafeFileHandle file, long available)
    {
        Span<byte> header = stackalloc byte[16];
        for (long position = 0; position + 8 <= available;)
        {
            if (RandomAccess.Read(file, header[..8], position) < 8)
            {
                return false;
            }

            var type = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
            long size = BinaryPrimitives.ReadUInt32BigEndian(header);
            if (size == 1)
            {
                if (position + 16 > available || RandomAccess.Read(file, header[8..], position + 8) < 8)
                {
                    return false;
                }

                size = (long)BinaryPrimitives.ReadUInt64BigEndian(header[8..]);
            }

            if (type == _movie)
            {
                return position + size <= available;
            }

            if (type == _data || size < 8)
            {
                return false;
            }

            position += size;
        }

        return false;
    }
}
