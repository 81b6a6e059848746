namespace Lumora.Platform.Media;

/// <summary>A clip's sound: 16-bit PCM samples interleaved by channel.</summary>
public sealed record AudioTrackFormat(int SampleRate, int Channels);
