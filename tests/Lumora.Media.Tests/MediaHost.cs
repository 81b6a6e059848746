using Lumora.Platform.Media;
using Lumora.Testing;

namespace Lumora.Media.Tests;

/// <summary>A headless world with the clip decoding registered, a silent sound output and a folder for clips.</summary>
public sealed class MediaHost : IDisposable
{
    public MediaHost()
    {
        Host.World.Services.AddClipPlayback().Register<IAudioOutput>(Audio);
        Folder = Path.Combine(Host.DataFolder, "clips");
        Directory.CreateDirectory(Folder);
    }

    public PlatformHost Host { get; } = new();

    public SilentAudioOutput Audio { get; } = new();

    public string Folder { get; }

    public string File(string name) => Path.Combine(Folder, name);

    /// <summary>A player on a new object, pointed at a fresh test clip.</summary>
    public VideoPlayer Player(int frames = 20, double frameRate = 10, bool withAudio = false, string name = "clip.avi")
    {
        var path = File(name);
        TestClip.Write(path, frames, frameRate, withAudio);
        var player = Host.World.CreateObject("Video").AddComponent<VideoPlayer>();
        player.Url = path;
        return player;
    }

    /// <summary>Steps frames of real time until the player shows frame <paramref name="index"/>.</summary>
    public void WaitForFrame(VideoPlayer player, int index) =>
        Host.StepUntilReal(() => player.CurrentFrame?.Index == index, TimeSpan.FromSeconds(10));

    public void Dispose() => Host.Dispose();
}
