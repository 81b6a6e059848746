/*
 * Picks a decoder from the file's leading bytes, not from its name, and returns the whole sound as
 * one AudioClip in memory. WAV data is walked chunk by chunk until the sound data is reached, then
 * WaveSamples scales it to floats; Ogg data is handed to the NVorbis reader and collected block by
 * block. Both paths keep the file's own sample rate and channel count.
 */
using System.Buffers.Binary;
using Lumora.Platform.Media;
using NVorbis;

namespace Lumora.Platform.Audio;

/// <summary>Decodes WAV (PCM 8, 16, 24 or 32 bit, or 32-bit float) and Ogg Vorbis sound files.</summary>
public static class AudioClipDecoder
{
    /// <exception cref="MediaFormatException">The data is not a sound file of those formats, or is damaged.</exception>
    public static AudioClip Decode(string name, byte[] data)
    {
        if (data.Length >= 12 && data.AsSpan(0, 4).SequenceEqual("RIFF"u8) && data.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            return DecodeWave(name, data);
        }
        if (data.Length >= 4 && data.AsSpan(0, 4).SequenceEqual("OggS"u8))
        {
            return DecodeVorbis(name, data);
        }
        throw new MediaFormatException($"\"{name}\" is neither a WAV nor an Ogg Vorbis file");
    }

    private static AudioClip DecodeWave(string name, byte[] data)
    {
        int channels = 0, sampleRate = 0, bits = 0, format = 0;
        // The first chunk follows the 12 bytes of "RIFF", the overall size and "WAVE"; that
        // overall size is not consulted.
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.AsSpan(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(offset + 4, 4));
            var body = offset + 8;
            // The size is read as signed, so a declared size of 2 GiB or more shows up as
            // negative.
            if (size < 0 || body + size > data.Length)
            {
                throw new MediaFormatException($"\"{name}\" has a chunk that runs past the end of the file");
            }
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16)
                {
                    throw new MediaFormatException($"\"{name}\" has a format chunk that is too short");
                }
                format = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 2, 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 14, 2));
                if (format == 0xFFFE && size >= 26)
                {
                    // The extensible form names its real format in the first two bytes of the sub-format.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 24, 2));
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Both values stay zero until a format chunk has been read, so this also enforces
                // that the format precedes the data.
                if (channels <= 0 || sampleRate <= 0)
                {
                    throw new MediaFormatException($"\"{name}\" has sound data before its format");
                }
                // The first data chunk ends the walk; chunks after it are not looked at.
                return new AudioClip(name, sampleRate, channels, WaveSamples(name, data.AsSpan(body, size), format, bits, channels));
            }
            // Chunks are padded to an even length, and the pad byte is not part of the size: a
            // body at 20 with size 5 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }
        throw new MediaFormatException($"\"{name}\" has no sound data");
    }

    private static float[] WaveSamples(string name, ReadOnlySpan<byte> bytes, int format, int bits, int channels)
    {
        var width = bits / 8;
        // Must come before the division by width below, which would be by zero for depths under 8
        // bits.
        if (!(format == 1 && bits is 8 or 16 or 24 or 32) && !(format == 3 && bits == 32))
        {
            throw new MediaFormatException($"\"{name}\" uses a WAV encoding that is not read (format {format}, {bits} bits)");
        }
        // Rounds down to whole frames, since AudioClip refuses a partial one: 11 bytes of 16-bit
        // stereo give 5 samples, then 2 frames, so 4 samples are kept.
        var count = bytes.Length / width / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var sample = bytes.Slice(i * width, width);
            // Integer depths are divided by half their range; 8-bit samples are unsigned with
            // silence at 128. The 24-bit case builds the value in the top three bytes and shifts
            // back so the sign carries down: FF FF FF becomes -256, then -1.
            samples[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(sample),
                (_, 8) => (sample[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
                (_, 24) => ((sample[0] << 8 | sample[1] << 16 | sample[2] << 24) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(sample) / 2147483648f,
            };
        }
        return samples;
    }

    private static AudioClip DecodeVorbis(string name, byte[] data)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            // TotalSamples counts per channel, hence the multiplication. The result only sets the
            // starting capacity, but one too large for an int throws and is reported as an
            // unreadable file.
            var samples = new List<float>(checked((int)Math.Max(0, reader.TotalSamples * reader.Channels)));
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                // A block may be only partly filled, so just the values read are copied, not the
                // stale rest of the buffer.
                samples.AddRange(buffer.AsSpan(0, read));
            }
            return new AudioClip(name, reader.SampleRate, reader.Channels, [.. samples]);
        }
        catch (Exception exception) when (exception is not MediaFormatException and not OutOfMemoryException)
        {
            // Reader failures are turned into the one exception type Decode documents, with the
            // cause kept inside; running out of memory passes through unchanged.
            throw new MediaFormatException($"\"{name}\" is not a readable Ogg Vorbis file: {exception.Message}", exception);
        }
    }
}
