using System.Text.Json.Serialization;

namespace Lumora.Volumetric;

/// <summary>The clip's PCM sound: samples interleaved by channel.</summary>
public sealed record ClipAudioFormat(int SampleRate, int Channels, int BitsPerSample = ClipAudioFormat.SupportedBitsPerSample)
{
    public const int SupportedBitsPerSample = 16;

    [JsonIgnore]
    public int BlockAlign => Channels * BitsPerSample / 8;
}
