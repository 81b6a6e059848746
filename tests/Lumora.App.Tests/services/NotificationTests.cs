/*
 * Checks how an avatar id from the Android intent or from the saved preferences ends up as an
 * avatar request, and how push topics and the notifications toggle behave. The tests put an id
 * into the shared intent or pass one to Phone, build a scene on a simulated Android runtime and
 * trigger a resume. They then read what the host recorded: HTTP requests, preferences, screen
 * state, analytics and log. Frames are advanced by explicit Step calls, so the number of frames
 * before an assertion is part of what is tested.
 */
using Lumora.App.Tests.Browse;
using Lumora.Platform.Android;
using Lumora.Platform.Android.Simulated;
using Lumora.Platform.Push;
using LumoraAPIs;

namespace Lumora.App.Tests.Services;

public sealed class NotificationTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test, so an extra put here does not leak
    /// into the next one. Phone hands this same object to the simulated activity, which lets a test
    /// add an extra before or after the scene is built.
    /// </summary>
    private readonly SimulatedIntent _intent = new();

    /// <summary>
    /// Sets up the runtime and the stored id through the prepare callback instead of on the
    /// finished scene. An empty storedId writes no preference at all, so the key stays absent.
    /// </summary>
    private CatalogueScene Phone(string storedId = "") => new(prepare: host =>
    {
        host.World.Services.Register<IAndroidRuntime>(new SimulatedAndroid(new SimulatedActivity(new SimulatedSystemSettings(), _intent)));
        if (storedId.Length > 0)
        {
            host.Preferences.SetString(NotificationReciever.AvatarToOpenKey, storedId);
        }
    });

    /// <summary>
    /// Cuts each recorded URL down to its path, which drops host and query, and keeps those under
    /// the avatar-by-id route in recorded order. Comparing the whole list therefore checks the
    /// order and the absence of extra requests too.
    /// </summary>
    private static List<string> AvatarsAsked(CatalogueScene scene) =>
        [.. scene.Http.Requests.Select(r => new Uri(r.Url).AbsolutePath).Where(p => p.StartsWith(ApiPath.AVATAR_BY_ID, StringComparison.Ordinal))];

    /// <summary>
    /// Three frames are enough for the handover to finish: the busy indicator is up after one frame
    /// and gone after the second.
    /// </summary>
    private static void Resume(CatalogueScene scene)
    {
        scene.World.SetPaused(true);
        scene.World.SetPaused(false);
        scene.Host.Step(3);
    }

    [Fact]
    public void The_intent_extra_then_the_stored_id_open_their_avatars_with_notif_as_sender_and_the_stored_id_is_emptied()
    {
        _intent.PutExtra(NotificationReciever.AvatarToOpenKey, "fromIntent");
        using var scene = Phone(storedId: "stored");
        // Takes the start-up resume path, where the other tests pause and unpause a running world.
        scene.World.ReportStartupResume();
        scene.Host.Step(3);

        Assert.Equal([ApiPath.AVATAR_BY_ID + "fromIntent", ApiPath.AVATAR_BY_ID + "stored"], AvatarsAsked(scene));
        Assert.Equal("", scene.Host.Preferences.GetString(NotificationReciever.AvatarToOpenKey));
        Assert.Equal("notif", ProcessDeepLinkMngr.Instance!.deepLinkDetails.sender);
        Assert.Null(scene.Host.Screen.BusyIndicator);
    }

    [Fact]
    public void After_a_visit_to_the_studio_a_notification_turns_the_rebuilt_main_screen_to_the_ar_page()
    {
        using var scene = Phone();
        scene.World.LoadScene(SceneCatalogue.Name);
        scene.Host.Step(3);
        scene.World.LoadScene(MainScene.Name);
        scene.Host.Step(3);
        // The page view has to be looked up after the second load, because returning from the
        // studio builds the main screen anew.
        var pages = scene.Get<Lumora.Platform.UI.PageView>(MainSceneObjects.MainPageView);
        // Starting from another page makes the later ARPage assertion prove that the notification
        // turned the page.
        pages.JumpToPage(MainViewBuilder.AvatarsPage);

        _intent.PutExtra(NotificationReciever.AvatarToOpenKey, "afterStudio");
        Resume(scene);
        scene.Host.StepSeconds(0.5);

        Assert.Equal([ApiPath.AVATAR_BY_ID + "afterStudio"], AvatarsAsked(scene));
        Assert.Equal(MainViewBuilder.ARPage, pages.CurrentPage);
        scene.Press(scene.Get<Lumora.Platform.UI.Toggle>(MainSceneObjects.NotificationsToggle));
        Assert.Equal("False", scene.Host.Analytics.Last("SetNotificationState").Parameters.Single().Text);
    }

    /// <summary>
    /// The intent's extra is not used up by opening it, unlike the stored id, which is emptied. Two
    /// resumes give exactly two requests, so building the scene does not add one of its own.
    /// </summary>
    [Fact]
    public void Every_resume_of_the_same_launch_opens_the_intents_avatar_again()
    {
        _intent.PutExtra(NotificationReciever.AvatarToOpenKey, "again");
        using var scene = Phone();

        Resume(scene);
        Resume(scene);

        Assert.Equal(2, AvatarsAsked(scene).Count);
    }

    [Fact]
    public void The_busy_indicator_shows_large_while_the_intents_avatar_is_handed_on()
    {
        _intent.PutExtra(NotificationReciever.AvatarToOpenKey, "busy");
        using var scene = Phone();
        scene.World.SetPaused(true);
        scene.World.SetPaused(false);
        // A single frame stops midway through the handover; the three frames of Resume would
        // already have cleared the indicator.
        scene.Host.Step();

        Assert.Equal(Lumora.Platform.Device.BusyIndicatorStyle.Large, scene.Host.Screen.BusyIndicator);
        scene.Host.Step();
        Assert.Null(scene.Host.Screen.BusyIndicator);
        Assert.False(scene.Host.Screen.FullScreen);
    }

    [Fact]
    public void With_the_debug_switch_on_neither_id_is_processed_and_the_stored_one_stays()
    {
        _intent.PutExtra(NotificationReciever.AvatarToOpenKey, "fromIntent");
        using var scene = Phone(storedId: "stored");
        // Must be set before the resume, since that is when the ids are picked up.
        ProcessDeepLinkMngr.Instance!.debugDeepLink = true;

        Resume(scene);

        Assert.Empty(AvatarsAsked(scene));
        Assert.Equal("stored", scene.Host.Preferences.GetString(NotificationReciever.AvatarToOpenKey));
    }

    [Fact]
    public void Without_an_id_anywhere_a_resume_does_nothing_visible()
    {
        using var scene = Phone();
        Resume(scene);

        Assert.Empty(AvatarsAsked(scene));
        Assert.Null(scene.Host.Screen.BusyIndicator);
    }

    [Fact]
    public void A_token_subscribes_to_the_broadcast_topic_and_the_toggle_only_logs_its_state()
    {
        using var scene = Phone();
        scene.Host.Push.SendToken("token-1");
        scene.Host.Push.Send(new PushNotification("New", "A new avatar", new Dictionary<string, string>()));

        Assert.Equal([PushMessagingController.BroadcastTopic], scene.Host.Push.Topics);
        var state = scene.Find(MainSceneObjects.NotificationsToggle).Find("State")!.GetComponent<Lumora.Platform.UI.Text>()!;
        Assert.Equal("On", state.Content);
        scene.Press(scene.Get<Lumora.Platform.UI.Toggle>(MainSceneObjects.NotificationsToggle));
        scene.Host.Step();
        Assert.Equal("False", scene.Host.Analytics.Last("SetNotificationState").Parameters.Single().Text);
        Assert.Equal("Off", state.Content);
        scene.Press(scene.Get<Lumora.Platform.UI.Toggle>(MainSceneObjects.NotificationsToggle));
        scene.Host.Step();
        Assert.Equal("True", scene.Host.Analytics.Last("SetNotificationState").Parameters.Single().Text);
        Assert.Equal("On", state.Content);
        // Switching the toggle off and on again leaves the topic list with its single entry, so
        // the toggle neither unsubscribes nor subscribes a second time.
        Assert.Equal([PushMessagingController.BroadcastTopic], scene.Host.Push.Topics);
        Assert.DoesNotContain(scene.Host.LogCapture.Messages, m => m.Text.Contains("token-1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notifications_toggle_is_laid_out_as_tall_as_a_button()
    {
        using var scene = Phone();
        scene.Host.Step();

        var toggle = scene.Get<Lumora.Platform.UI.RectTransform>(MainSceneObjects.NotificationsToggle);
        Assert.Equal(UITheme.ButtonHeight, toggle.Size.Y, 0.5f);
    }
}
