using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Raylib_cs;

namespace Lumora.Desktop.Audio;

/// <summary>
/// Sound through the desktop's audio device: one Raylib audio stream per clip, fed from the main thread once a
/// frame (<see cref="Update"/>). Owns the device and its streams.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly List<RaylibAudioStream> _streams = [];

    private RaylibAudioOutput()
    {
    }

    /// <summary>Opens the audio device; null (with a warning) when the machine has none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        AlsaErrorSilencer.While(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioOutput();
        }
        Log.Warning("No audio device could be opened; clips play without sound");
        return null;
    }

    public IAudioStream OpenStream(AudioTrackFormat format)
    {
        var stream = new RaylibAudioStream(format, _streams.Remove);
        _streams.Add(stream);
        return stream;
    }

    /// <summary>Hands queued samples to the device for every stream that has room.</summary>
    public void Update()
    {
        foreach (var stream in _streams)
        {
            stream.Pump();
        }
    }

    public void Dispose()
    {
        foreach (var stream in _streams.ToArray())
        {
            stream.Dispose();
        }
        Raylib.CloseAudioDevice();
    }
}
