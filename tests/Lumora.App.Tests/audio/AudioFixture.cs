using Lumora.Platform.Audio;
using Lumora.Platform.Media;
using Lumora.Testing;

namespace Lumora.App.Tests.Audio;

/// <summary>A headless world, entered for the test, whose sound is mixed by a simulated mixer clock that follows the world's clock.</summary>
public sealed class AudioFixture : IDisposable
{
    private readonly IDisposable _scope;

    public AudioFixture()
    {
        _scope = Host.World.Enter();
        AudioMixer.AddTo(Host.World, new SilentAudioOutput(), new SimulatedMixerClock(Host.Clock));
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>A quiet clip of <paramref name="seconds"/> at a low sample rate.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        new(name, 1000, 1, Enumerable.Repeat(0.1f, (int)(seconds * 1000)).ToArray());

    public void Dispose()
    {
        _scope.Dispose();
        Host.Dispose();
    }
}
