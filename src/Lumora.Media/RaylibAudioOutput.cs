using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Raylib_cs;

namespace Lumora.Media;

/// <summary>
/// Sound out through Raylib's audio device, one Raylib audio stream per clip. Where no audio device can be opened
/// (a machine without sound), streams are silent. Main thread only; dispose to close the device.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Sample frames per device buffer: small enough to stay well inside the player's lead.</summary>
    public const int BufferFrames = 512;

    private readonly bool _openedDevice;

    public RaylibAudioOutput()
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
            _openedDevice = Raylib.IsAudioDeviceReady();
        }
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            Log.Warning("No audio device could be opened: clips play without sound");
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
    }

    public bool IsAvailable { get; }

    public IAudioStream OpenStream(AudioTrackFormat format) =>
        IsAvailable ? new RaylibAudioStream(format) : new SilentAudioStream(format);

    public void Dispose()
    {
        if (_openedDevice)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
