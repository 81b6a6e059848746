namespace Lumora.Platform.Media;

/// <summary>The platform's sound output: one stream per playing clip.</summary>
public interface IAudioOutput
{
    IAudioStream OpenStream(AudioTrackFormat format);
}
