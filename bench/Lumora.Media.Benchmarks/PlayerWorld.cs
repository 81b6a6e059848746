using Lumora.Platform.Engine;
using Lumora.Platform.Media;

namespace Lumora.Media.Benchmarks;

/// <summary>A world with the clip decoding and silent sound, holding one video player on a clip.</summary>
public sealed class PlayerWorld : IDisposable
{
    public PlayerWorld(string videoPath, int decodeThreads)
    {
        World.Services.AddClipPlayback().Register<IAudioOutput>(new SilentAudioOutput());
        Player = World.CreateObject("Video").AddComponent<VideoPlayer>();
        Player.DecodeThreads = decodeThreads;
        Player.Url = videoPath;
        World.Step(0);
    }

    public World World { get; } = new();

    public VideoPlayer Player { get; }

    public void Dispose() => World.Dispose();
}
