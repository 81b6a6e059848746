namespace Lumora.Platform.Media;

/// <summary>Sound output that plays nothing, for headless runs; its streams count what they were given.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly List<SilentAudioStream> _streams = [];

    /// <summary>Every stream opened so far, oldest first.</summary>
    public IReadOnlyList<SilentAudioStream> Streams => _streams;

    public IAudioStream OpenStream(AudioTrackFormat format)
    {
        var stream = new SilentAudioStream(format);
        _streams.Add(stream);
        return stream;
    }
}
