/*
 * Loads the main scene once as a debug build and once as a release build, and checks that the
 * profile page's developer entry exists, and opens the developer screen, in the debug build alone.
 */
using Lumora.Platform.Audio;
using Lumora.Platform.Media;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.Scenes;

public sealed class ProfileDeveloperEntryTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_debug_build_offers_the_developer_screen_on_the_profile_page(bool debug)
    {
        var host = new HeadlessHost(new HostSettings { DebugBuild = debug });
        host.World.Services.Register<ISoundLibrary>(new FolderSoundLibrary(Path.Combine(AppContext.BaseDirectory, "Sounds")));
        AudioMixer.AddTo(host.World, new SilentAudioOutput(), new SimulatedMixerClock(host.Clock));
        // The fixture takes over the host and disposes it, so the sound services must be
        // registered on it before this.
        using var scene = new MainSceneFixture(host);
        using var scope = scene.World.Enter();

        // Searches the world directly, because the fixture's Find throws when there is no such
        // object.
        var entry = scene.World.Find(MainSceneObjects.DeveloperScreenOption, includeInactive: true);
        Assert.Equal(debug, entry is not null);
        if (debug)
        {
            entry!.GetComponent<Button>()!.Press();
            Assert.True(scene.Find(DeveloperScreen.RootName).ActiveSelf);
        }
    }
}
