/*
 * Tests the decoder that turns WAV and Ogg Vorbis bytes into clips of float samples. WAV input is
 * built in memory by Wave, so each encoding can be checked against samples worked out by hand,
 * while the Ogg case reads a tone from the fixtures folder and checks its length and pitch.
 * Damaged or foreign input must end in a MediaFormatException.
 */
using System.Buffers.Binary;
using Lumora.Platform.Audio;
using Lumora.Platform.Media;

namespace Lumora.Platform.Tests.Audio;

public sealed class AudioClipDecoderTests
{
    /// <summary>A WAV file of the given encoding holding <paramref name="body"/> as its sound data.</summary>
    private static byte[] Wave(int format, int bits, int channels, int rate, byte[] body)
    {
        var data = new byte[44 + body.Length];
        "RIFF"u8.CopyTo(data);
        // The RIFF size counts everything after its own field: the 44 header bytes less the first
        // 8, plus the sound data.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), 36 + body.Length);
        "WAVEfmt "u8.CopyTo(data.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(20), (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(22), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(24), rate);
        // Bytes per second: 8000 Hz, one channel and 16 bits give 16000. The next field is the
        // size of one frame, 2 bytes in that case.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28), rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(32), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(34), (ushort)bits);
        "data"u8.CopyTo(data.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(40), body.Length);
        body.CopyTo(data, 44);
        return data;
    }

    /// <summary>
    /// Each row is format, bits, bytes and expected samples. Eight-bit sound is unsigned around
    /// 128, so 255 becomes 127/128. The wider integers are signed and little-endian: 00 40 is
    /// 0x4000, and 16384 / 32768 = 0.5. Format 3 holds IEEE floats, which pass through unscaled.
    /// </summary>
    public static TheoryData<int, int, byte[], float[]> Encodings => new()
    {
        { 1, 8, [0, 128, 255], [-1f, 0f, 127 / 128f] },
        { 1, 16, [0x00, 0x80, 0x00, 0x40], [-1f, 0.5f] },
        { 1, 24, [0x00, 0x00, 0xC0], [-0.5f] },
        { 1, 32, [0x00, 0x00, 0x00, 0x40], [0.5f] },
        { 3, 32, [0x00, 0x00, 0x40, 0xBF], [-0.75f] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Wave_samples_of_every_encoding_become_floats(int format, int bits, byte[] body, float[] expected)
    {
        var clip = AudioClipDecoder.Decode("t", Wave(format, bits, 1, 8000, body));

        Assert.Equal((8000, 1), (clip.SampleRate, clip.Channels));
        Assert.Equal(expected, clip.Samples, (a, b) => Math.Abs(a - b) < 1e-6f);
    }

    [Fact]
    public void Ogg_vorbis_decodes_to_its_length_and_pitch()
    {
        var clip = AudioClipDecoder.Decode("tone", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg")));

        Assert.Equal((16000, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, 0.49f, 0.51f);
        // A 440 Hz tone crosses zero 880 times a second.
        var crossings = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
        {
            crossings += Math.Sign(clip.Samples[i]) != Math.Sign(clip.Samples[i - 1]) ? 1 : 0;
        }
        // Half a second holds about 440 crossings, and dividing by the length gives about 880 a
        // second. The margin of 20 either way allows for lossy coding and the cut at the ends.
        Assert.InRange(crossings / clip.Length, 860f, 900f);
    }

    /// <summary>
    /// The second entry is a well-formed header with an encoding the decoder does not take. The
    /// third is cut at byte 40, just after the data chunk's name, so the chunk's size is missing.
    /// </summary>
    public static TheoryData<byte[]> Damaged => new()
    {
        "not a sound file"u8.ToArray(),
        Wave(2, 4, 1, 8000, [1, 2, 3, 4]),
        Wave(1, 16, 1, 8000, [1, 2])[..40],
        new byte[] { 0x4F, 0x67, 0x67, 0x53, 0, 0, 0, 0, 9, 9, 9 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_or_foreign_data_is_a_clear_format_error(byte[] data) =>
        Assert.Throws<MediaFormatException>(() => AudioClipDecoder.Decode("bad", data));
}
