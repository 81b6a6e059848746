/*
 * Turns the bytes of an AVI header list into the formats and stream numbers by which AviFileParser
 * later picks out the data chunks. Parse splits the list into chunks, splits each stream list
 * again into its header and format, and hands these to the video or audio reader. A missing or
 * unusable video stream ends in a ClipFormatException, while unsupported audio is only left out.
 * The pieces are slices of the caller's buffer, and nothing is kept between calls.
 */
using System.Buffers.Binary;

namespace Lumora.Volumetric.Avi;

/// <summary>The streams declared in an 'hdrl' list: one Motion-JPEG video stream and at most one 16-bit PCM stream.</summary>
internal sealed record AviStreams(AviVideoFormat Video, int VideoStream, int DeclaredFrames, ClipAudioFormat? Audio, int? AudioStream)
{
    private const ushort PcmFormatTag = 1;
    private const ushort ExtensibleFormatTag = 0xFFFE;

    /// <summary>Parses the content of the 'hdrl' list after its list type.</summary>
    public static AviStreams Parse(ReadOnlyMemory<byte> list, string path)
    {
        var totalFrames = 0;
        AviVideoFormat? video = null;
        int videoStream = -1, videoLength = 0;
        ClipAudioFormat? audio = null;
        int? audioStream = null;
        var stream = 0;
        foreach (var (id, listType, body) in Chunks(list))
        {
            if (id == FourCC.MainHeader && body.Length >= 56)
            {
                // The field is unsigned, so it is capped before the cast; a huge count would
                // otherwise turn negative.
                totalFrames = (int)Math.Min(int.MaxValue, Read32(body.Span, 16));
            }
            else if (id == FourCC.List && listType == FourCC.StreamList)
            {
                // A list's body still begins with its 4-byte type, which is skipped here. The
                // slice cannot fail, as Chunks reports a type only for bodies of at least 4 bytes.
                var (headerMemory, formatMemory) = StreamParts(body[4..]);
                var header = headerMemory.Span;
                var format = formatMemory.Span;
                // The 48 bytes cover every header field read below, the last at offset 32. Only
                // the first video stream is used; if it is not Motion-JPEG, ParseVideo throws
                // rather than trying a later one.
                if (header.Length >= 48 && Read32(header, 0) == FourCC.Video && video is null)
                {
                    video = ParseVideo(header, format, path);
                    videoStream = stream;
                    videoLength = (int)Math.Min(int.MaxValue, Read32(header, 32));
                }
                else if (header.Length >= 48 && Read32(header, 0) == FourCC.Audio && audio is null)
                {
                    // Audio stays null after an unsupported stream, so a later PCM stream can
                    // still be chosen. With video, compressed audio and PCM in that order,
                    // audioStream becomes 2.
                    audio = ParsePcm(format);
                    audioStream = audio is null ? null : stream;
                }

                // Counts unused streams too, because the number is part of the data chunk ids:
                // skipping one would make the parser look for the wrong chunks.
                stream++;
            }
        }

        if (video is null)
        {
            throw new ClipFormatException($"'{path}' has no video stream.");
        }

        // The video stream's own length wins; the main header's count serves only when that length
        // is 0.
        return new AviStreams(video, videoStream, videoLength > 0 ? videoLength : totalFrames, audio, audioStream);
    }

    private static AviVideoFormat ParseVideo(ReadOnlySpan<byte> header, ReadOnlySpan<byte> format, string path)
    {
        var handler = Read32(header, 4);
        var compression = format.Length >= 20 ? Read32(format, 16) : 0;
        // Either field naming Motion-JPEG is enough. This comes before the size check, so another
        // codec is reported as such and not as a damaged header.
        if (!FourCC.EqualsIgnoreCase(handler, FourCC.MotionJpeg) && !FourCC.EqualsIgnoreCase(compression, FourCC.MotionJpeg))
        {
            throw new ClipFormatException($"'{path}' has video in '{FourCC.ToText(compression)}', not Motion-JPEG.");
        }

        var scale = Read32(header, 20);
        var rate = Read32(header, 24);
        // Rate divided by scale is the frame rate, for example 30000 / 1001 = 29.97, so neither
        // may be 0. The 40 bytes cover the width and height read next.
        if (format.Length < 40 || scale == 0 || rate == 0)
        {
            throw new ClipFormatException($"'{path}' has a damaged video stream header.");
        }

        var width = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        // Negative for a picture stored top row first; widened, so that the most negative height has a size too.
        var height = Math.Abs((long)BinaryPrimitives.ReadInt32LittleEndian(format[8..]));
        if (width <= 0 || height <= 0 || width > ClipMetadata.MaximumWidth || height > 2 * ClipMetadata.MaximumHeight)
        {
            throw new ClipFormatException($"'{path}' declares a video frame of {width}x{height}.");
        }

        // The cast back to int loses nothing, since the check above has bounded the height.
        return new AviVideoFormat(width, (int)height, rate, scale);
    }

    /// <summary>The audio format, or null when the stream is not 16-bit PCM (such a stream is left unread).</summary>
    private static ClipAudioFormat? ParsePcm(ReadOnlySpan<byte> format)
    {
        // The last field read, the bits per sample, ends at byte 16.
        if (format.Length < 16)
        {
            return null;
        }

        var tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        // The "or" belongs to the pattern, so the remaining conditions apply to both tags. Two
        // bytes per sample fix the block size: stereo must have blockAlign 4.
        var valid = tag is PcmFormatTag or ExtensibleFormatTag && bits == ClipAudioFormat.SupportedBitsPerSample
            && channels is >= 1 and <= 8 && sampleRate > 0 && blockAlign == channels * 2;
        return valid ? new ClipAudioFormat(sampleRate, channels, bits) : null;
    }

    private static (ReadOnlyMemory<byte> Header, ReadOnlyMemory<byte> Format) StreamParts(ReadOnlyMemory<byte> list)
    {
        // A part that is not found stays empty, and the length checks in Parse, ParseVideo and
        // ParsePcm then turn it away. Of repeated parts, the first one with content counts.
        ReadOnlyMemory<byte> header = default, format = default;
        foreach (var (id, _, body) in Chunks(list))
        {
            if (id == FourCC.StreamHeader && header.IsEmpty)
            {
                header = body;
            }
            else if (id == FourCC.StreamFormat && format.IsEmpty)
            {
                format = body;
            }
        }

        return (header, format);
    }

    /// <summary>The chunks of a list held in memory, up to the first one that does not fit.</summary>
    private static List<(uint Id, uint ListType, ReadOnlyMemory<byte> Body)> Chunks(ReadOnlyMemory<byte> list)
    {
        var chunks = new List<(uint, uint, ReadOnlyMemory<byte>)>();
        for (var next = 0; next + 8 <= list.Length;)
        {
            var id = Read32(list.Span, next);
            var size = Read32(list.Span, next + 4);
            // The loop condition keeps the right side from going negative, and passing this check
            // means the size fits an int, which the casts below rely on.
            if (size > list.Length - next - 8)
            {
                break;
            }

            var body = list.Slice(next + 8, (int)size);
            chunks.Add((id, id == FourCC.List && body.Length >= 4 ? Read32(body.Span, 0) : 0, body));
            // Chunks start at even distances, so an odd size is followed by a pad byte: size 5
            // moves on by 8 + 5 + 1 = 14. A last chunk lacking its pad is still kept, as the loop
            // then just ends.
            next += 8 + (int)size + (int)(size & 1);
        }

        return chunks;
    }

    /// <summary>
    /// Throws when fewer than 4 bytes remain at the offset, so callers check lengths first.
    /// </summary>
    private static uint Read32(ReadOnlySpan<byte> bytes, int offset) => BinaryPrimitives.ReadUInt32LittleEndian(bytes[offset..]);
}
