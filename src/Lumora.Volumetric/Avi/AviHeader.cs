/*
 * Serialises the AVI header list from the formats and the stream totals. Build writes the main
 * header, a video stream list and, if there is sound, an audio one, then patches the outer size.
 * The length depends on whether audio is present, not on the totals, which lets AviFileWriter
 * write it with zeros first and overwrite it later. Fields are positional, so the size constants
 * must match the fields written after them.
 */
namespace Lumora.Volumetric.Avi;

/// <summary>Builds the 'hdrl' list: main header, the Motion-JPEG video stream and an optional 16-bit PCM stream.</summary>
internal static class AviHeader
{
    private const uint HasIndex = 0x10;
    private const uint IsInterleaved = 0x100;
    private const int MainHeaderSize = 56;
    private const int StreamHeaderSize = 56;
    private const int BitmapInfoSize = 40;
    private const int WaveFormatSize = 18;
    private const ushort PcmFormatTag = 1;

    /// <summary>Stream counters filled in when the file is finished.</summary>
    public readonly record struct Totals(int Frames, long AudioBlocks, int LargestVideoChunk, int LargestAudioChunk);

    public static byte[] Build(AviVideoFormat video, ClipAudioFormat? audio, Totals totals)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write(FourCC.List);
            writer.Write(0u); // list size, patched below
            writer.Write(FourCC.HeaderList);
            WriteMainHeader(writer, video, audio, totals);
            WriteVideoStream(writer, video, totals);
            if (audio is not null)
            {
                WriteAudioStream(writer, audio, totals);
            }

            writer.Seek(4, SeekOrigin.Begin);
            // Leaves out the list id and the size field. Without audio the list is 12 + 64 + 124 =
            // 200 bytes, so 192 is written. The length must be read before the writer is disposed,
            // as that closes the stream.
            writer.Write((uint)(stream.Length - 8));
        }

        return stream.ToArray();
    }

    private static void WriteMainHeader(BinaryWriter writer, AviVideoFormat video, ClipAudioFormat? audio, Totals totals)
    {
        writer.Write(FourCC.MainHeader);
        writer.Write(MainHeaderSize);
        // Microseconds per frame, rounded: 30 frames per second give 33333. The exact rate is
        // carried by scale and rate in the stream header.
        writer.Write((uint)Math.Round(1_000_000.0 / video.FramesPerSecond));
        var audioBytesPerSecond = audio is null ? 0 : audio.SampleRate * audio.BlockAlign;
        // An upper estimate of bytes per second that treats each frame as the largest one, capped
        // to fit the 32-bit field.
        writer.Write((uint)Math.Min(uint.MaxValue, totals.LargestVideoChunk * video.FramesPerSecond + audioBytesPerSecond));
        writer.Write(0u); // padding granularity
        writer.Write(HasIndex | IsInterleaved);
        writer.Write((uint)totals.Frames);
        writer.Write(0u); // initial frames
        writer.Write(audio is null ? 1u : 2u);
        writer.Write((uint)Math.Max(totals.LargestVideoChunk, totals.LargestAudioChunk));
        writer.Write(video.Width);
        writer.Write(video.Height);
        writer.Write(new byte[16]); // reserved
    }

    private static void WriteVideoStream(BinaryWriter writer, AviVideoFormat video, Totals totals)
    {
        BeginStreamList(writer, BitmapInfoSize);
        // The length counts frames, and sample size 0 tells readers that the chunks vary in size,
        // one frame each.
        WriteStreamHeader(writer, FourCC.Video, FourCC.MotionJpeg, video.Scale, video.Rate, (uint)totals.Frames,
            (uint)totals.LargestVideoChunk, sampleSize: 0, video.Width, video.Height);
        writer.Write(FourCC.StreamFormat);
        writer.Write(BitmapInfoSize);
        // Written twice on purpose: first as the chunk size, then as the first field of the bitmap
        // header, which holds its own size.
        writer.Write(BitmapInfoSize);
        writer.Write(video.Width);
        writer.Write(video.Height);
        writer.Write((ushort)1); // planes
        writer.Write((ushort)24); // bits per pixel after decoding
        writer.Write(FourCC.MotionJpeg);
        // Size of a decoded picture at 3 bytes per pixel: 640 x 480 gives 921600.
        writer.Write(video.Width * video.Height * 3);
        writer.Write(0); // pixels per metre, x
        writer.Write(0); // pixels per metre, y
        writer.Write(0u); // colours used
        writer.Write(0u); // important colours
    }

    private static void WriteAudioStream(BinaryWriter writer, ClipAudioFormat audio, Totals totals)
    {
        BeginStreamList(writer, WaveFormatSize);
        var blockAlign = (uint)audio.BlockAlign;
        // Rate divided by scale is the sample rate: 44100 Hz 16-bit stereo has scale 4 and rate
        // 176400. The length is therefore in sample blocks, and the sample size is one block.
        WriteStreamHeader(writer, FourCC.Audio, 0, blockAlign, (uint)audio.SampleRate * blockAlign, (uint)totals.AudioBlocks,
            (uint)totals.LargestAudioChunk, blockAlign, 0, 0);
        writer.Write(FourCC.StreamFormat);
        writer.Write(WaveFormatSize);
        writer.Write(PcmFormatTag);
        writer.Write((ushort)audio.Channels);
        writer.Write(audio.SampleRate);
        writer.Write(audio.SampleRate * audio.BlockAlign);
        writer.Write((ushort)audio.BlockAlign);
        writer.Write((ushort)audio.BitsPerSample);
        writer.Write((ushort)0); // no extra format bytes
    }

    private static void BeginStreamList(BinaryWriter writer, int formatSize)
    {
        writer.Write(FourCC.List);
        // Covers the list type, the stream header and the format chunk, each chunk with its 8-byte
        // header: 4 + 8 + 56 + 8 + 40 = 116 for video and 94 for audio. It is written up front, so
        // it must change whenever a chunk is added to the list.
        writer.Write(4 + 8 + StreamHeaderSize + 8 + formatSize + (formatSize & 1));
        writer.Write(FourCC.StreamList);
    }

    /// <summary>
    /// Shared by both streams; rate / scale gives units per second, and length is counted in those
    /// same units.
    /// </summary>
    private static void WriteStreamHeader(BinaryWriter writer, uint type, uint handler, uint scale, uint rate, uint length,
        uint suggestedBuffer, uint sampleSize, int width, int height)
    {
        writer.Write(FourCC.StreamHeader);
        writer.Write(StreamHeaderSize);
        writer.Write(type);
        writer.Write(handler);
        writer.Write(0u); // flags
        writer.Write((ushort)0); // priority
        writer.Write((ushort)0); // language
        writer.Write(0u); // initial frames
        writer.Write(scale);
        writer.Write(rate);
        writer.Write(0u); // start
        writer.Write(length);
        writer.Write(suggestedBuffer);
        writer.Write(uint.MaxValue); // quality: default
        writer.Write(sampleSize);
        // The last four values are the target rectangle as left, top, right and bottom; audio
        // passes zeros for its size.
        writer.Write((short)0);
        writer.Write((short)0);
        writer.Write((short)width);
        writer.Write((short)height);
    }
}
