/*
 * Tests the overlay that plays the part of the phone's system interface: notification banner,
 * status bar and busy indicator. Pushes sent through the host appear as a banner, and tapping it
 * pauses and resumes the app and hands over the avatar to open. PauseRecorder sits in the world as
 * the app would and lists the pause calls it gets. The constructor adds an event system for the
 * taps, installs the overlay and steps once so that the components have started.
 */
using Lumora.Platform.Android.Simulated;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Push;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Device;

public sealed class SystemOverlayTests : IDisposable
{
    private readonly PlatformHost _host = new();
    private readonly SystemOverlay _overlay;
    private readonly PauseRecorder _app;

    public SystemOverlayTests()
    {
        _host.World.CreateObject("EventSystem").AddComponent<EventSystem>();
        _overlay = SystemOverlay.Install(_host.World);
        _app = _host.World.CreateObject("App").AddComponent<PauseRecorder>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Records true for each pause and false for each resume, so one trip out of the app and back
    /// reads as true, false.
    /// </summary>
    private sealed class PauseRecorder : Component
    {
        public List<bool> Calls { get; } = [];

        protected override void OnPause(bool paused)
        {
            base.OnPause(paused);
            Calls.Add(paused);
        }
    }

    /// <summary>
    /// With a null id the data dictionary is empty, as for a message that names no avatar.
    /// </summary>
    private static PushNotification Notification(string? avatarId) => new("New avatar", "A dancer was published",
        avatarId is null ? new Dictionary<string, string>() : new Dictionary<string, string> { [SystemOverlay.AvatarToOpenKey] = avatarId });

    /// <summary>
    /// Looks the banner up anew on each use and includes inactive objects, because a dismissed
    /// banner is only deactivated and a plain search would miss it.
    /// </summary>
    private SceneObject Banner => _host.World.Find(SystemOverlay.BannerName, includeInactive: true)!;

    [Fact]
    public void A_message_shows_its_banner_until_it_times_out()
    {
        _host.Push.Send(Notification("a1"));
        _host.Step();

        Assert.True(Banner.ActiveInHierarchy);
        Assert.Equal("New avatar", _host.World.Find(SystemOverlay.BannerTitleName)!.GetComponent<Text>()!.Content);
        // The banner's timeout runs on real time, so the clock goes just past the limit and a step
        // then lets the overlay notice.
        _host.AdvanceRealTime(SystemOverlay.BannerSeconds + 0.1);
        _host.Step();
        Assert.False(Banner.ActiveInHierarchy);
        // A banner that times out untapped must not pause the app.
        Assert.Empty(_app.Calls);
    }

    [Fact]
    public void Tapping_the_banner_puts_the_avatar_into_the_launch_intent_and_pauses_and_resumes_the_app()
    {
        var intent = new SimulatedIntent();
        // Registering the intent as a service is what makes the overlay choose it. The next test
        // leaves this out, and the avatar goes to the preferences instead.
        _host.World.Services.Register(intent);
        _host.Push.Send(Notification("a1"));

        _host.Tap(Banner);

        Assert.Equal([true, false], _app.Calls);
        Assert.Equal("a1", intent.Call("getStringExtra", ["avatarToOpen"]));
        Assert.False(Banner.ActiveInHierarchy);
        Assert.False(_host.World.IsPaused);
    }

    [Fact]
    public void Without_a_launch_intent_the_tapped_avatar_goes_to_the_preference_and_a_message_without_one_stores_nothing()
    {
        _host.Push.Send(Notification(null));
        _host.Tap(Banner);
        Assert.False(_host.Preferences.HasKey(SystemOverlay.AvatarToOpenKey));

        _host.Push.Send(Notification("a2"));
        _host.Tap(Banner);
        Assert.Equal("a2", _host.Preferences.GetString(SystemOverlay.AvatarToOpenKey));
        // Both taps pause and resume the app, including the one whose message carried no avatar.
        Assert.Equal([true, false, true, false], _app.Calls);
    }

    [Fact]
    public void The_status_bar_and_the_busy_indicator_follow_the_screen_settings_and_survive_scene_loads()
    {
        _host.World.Scenes.Register("Other", w => w.CreateObject("other"));
        // Loading a scene destroys the objects of the old one, so the overlay must have marked
        // itself to be kept.
        _host.World.LoadScene("Other");
        _host.Screen.FullScreen = false;
        _host.Screen.StartBusyIndicator(BusyIndicatorStyle.Large);
        _host.Step();

        Assert.True(_overlay.IsAlive());
        Assert.True(_host.World.Find(SystemOverlay.StatusBarName)!.ActiveInHierarchy);
        Assert.True(_host.World.Find(SystemOverlay.BusyIndicatorName)!.ActiveInHierarchy);
        _host.Screen.FullScreen = true;
        _host.Screen.StopBusyIndicator();
        _host.Step();
        // The search skips inactive objects, so null here means hidden and does not require the
        // object to be destroyed.
        Assert.Null(_host.World.Find(SystemOverlay.StatusBarName));
        Assert.Null(_host.World.Find(SystemOverlay.BusyIndicatorName));
    }
}
