/*
 * Tests the side bar's favourite, follow, share, replay and close controls, and what the AR page
 * does to the session and the screen. Tests differ in their start: an anonymous visitor, a viewer
 * with nothing selected, or OpenedAvatar, which opens an avatar from the list. They press a
 * control, often answer or refuse its request, and check the toggles, requests, events and message
 * windows. OneOption and TwoOption read a window's texts and fail if it is not open.
 */
using Lumora.Platform.AR;
using Lumora.Platform.Device;
using Lumora.Platform.Sharing;
using Lumora.Platform.UI;
using LumoraAPIs;
using static Lumora.App.Tests.Browse.Records;

namespace Lumora.App.Tests.Browse;

public sealed class SideBarTests
{
    /// <summary>
    /// The role is the same as an ordinary viewer's. The e-mail address, taken from the app's
    /// settings, ties this record to the anonymous account.
    /// </summary>
    private static UserDetails Anonymous => new() { _id = "anon", email = new AppSettings().AnonymousEmail, fullName = "Guest", role = "User" };

    [Fact]
    public void An_anonymous_visitor_is_asked_to_log_in_for_favourites_and_follows_and_nothing_is_sent()
    {
        using var scene = new CatalogueScene();
        scene.SignIn(Anonymous);
        var sideBar = SideBar.instance!;

        scene.Press(sideBar.favToggle);
        // No avatar has been opened either, so this also fixes the order of the checks: the login
        // prompt comes before the one about a missing selection.
        Assert.Equal(("Please Login", "Please Login to add this avatar to your favorites"), OneOption());
        scene.Press(sideBar.followToggle);
        Assert.Equal(("Please Login", "Please Login to follow this channel"), OneOption());

        Assert.False(sideBar.favToggle.IsOn);
        Assert.False(sideBar.followToggle.IsOn);
        Assert.Empty(scene.Sent(ApiPath.ADD_TO_FAVOURITE));
        Assert.Empty(scene.Sent(ApiPath.FOLLOW_CHANNEL));
    }

    [Theory]
    [InlineData(CatalogueObjects.SideBarFavToggle, "Please select an avatar to add it to your favorites")]
    [InlineData(CatalogueObjects.SideBarFollowToggle, "Please select an avatar to follow its channel")]
    [InlineData(CatalogueObjects.SideBarShareButton, "Please select an avatar to add it to share it")]
    public void Without_a_selected_avatar_each_action_says_so(string control, string message)
    {
        using var scene = new CatalogueScene();
        scene.SignIn(Viewer());

        // The cases mix toggles and a plain button. A toggle flips when pressed, so it must also
        // be put back to off when the action is turned down.
        if (scene.Find(control).GetComponent<Toggle>() is { } toggle)
        {
            scene.Press(toggle);
            Assert.False(toggle.IsOn);
        }
        else
        {
            scene.Press(control);
        }

        Assert.Equal(("No Avatar Selected", message), OneOption());
        Assert.Null(scene.World.FindComponent<ShareSheetOverlay>());
    }

    [Fact]
    public void Following_shows_the_window_at_once_unfollowing_there_sends_false_and_the_answers_set_the_toggle()
    {
        using var scene = OpenedAvatar(out var sideBar);

        // The window is read before the request is answered, so it cannot depend on the backend's
        // reply.
        scene.Press(sideBar.followToggle);
        Assert.Equal("Following", TwoOption().Heading);
        Assert.Equal("Lumora will notify you when this publisher releases Avatars. Unfollow if you do not wish to receive notifications.", TwoOption().Message);
        var followed = Viewer();
        followed.followed_Channels = ["channel-pub-1"];
        // The reply is the whole user record, and both the toggle and the follow count are taken
        // from its channels.
        scene.Answer(ApiPath.FOLLOW_CHANNEL, followed);
        Assert.True(sideBar.followToggle.IsOn);
        Assert.Equal("FOLLOWING  1", scene.Get<Text>(MainSceneObjects.FollowCount).PlainText);

        // The secondary button is the unfollow choice. It closes this window, opens the
        // confirmation and sends a second request with the flag "false", all before any reply.
        scene.Press(scene.Find(MainSceneObjects.TwoOptionWindow).GetComponent<TwoOptionWindow>()!.m_secondaryWindowButton);
        Assert.False(TwoOptionVisible());
        Assert.Equal(("Channel unfollowed", "you are not following this channel anymore"), OneOption());
        scene.Answer(ApiPath.FOLLOW_CHANNEL, Viewer());

        Assert.Equal(["true", "false"], scene.Sent(ApiPath.FOLLOW_CHANNEL).Select(r => CatalogueScene.Field(r, "flag")));
        Assert.Equal(("viewer-1", "channel-pub-1"), (CatalogueScene.Field(scene.Sent(ApiPath.FOLLOW_CHANNEL)[1], "userID"), CatalogueScene.Field(scene.Sent(ApiPath.FOLLOW_CHANNEL)[1], "channelID")));
        Assert.False(sideBar.followToggle.IsOn);
        Assert.Empty(LogInSignupManager.instance!.currenUserData.followed_Channels);
        Assert.Equal("FOLLOWING  0", scene.Get<Text>(MainSceneObjects.FollowCount).PlainText);
    }

    [Fact]
    public void Switching_follow_off_sends_an_unfollow_without_a_window()
    {
        using var scene = OpenedAvatar(out var sideBar);
        // Sets up the followed state without raising the change event. A normal change would send
        // a request of its own, and Single below would then find two.
        sideBar.followToggle.SetIsOnWithoutNotify(true);

        scene.Press(sideBar.followToggle);

        Assert.Equal("false", CatalogueScene.Field(scene.Sent(ApiPath.FOLLOW_CHANNEL).Single(), "flag"));
        Assert.False(TwoOptionVisible());
        Assert.False(OneOptionVisible());
    }

    /// <summary>
    /// The first case uses the error text that the side bar recognises, and the second stands for
    /// any other failure, which puts the toggle back without a window.
    /// </summary>
    [Theory]
    [InlineData(SideBar.AlreadyFollowingError, true)]
    [InlineData("Something else went wrong", false)]
    public void A_failed_follow_puts_the_toggle_back_and_only_an_already_followed_channel_is_explained(string error, bool explained)
    {
        using var scene = OpenedAvatar(out var sideBar);
        scene.Press(sideBar.followToggle);
        // Hides the window that the press itself opened, so that a visible window after the
        // refusal can only come from the failure.
        TwoOptionWindow.instance!.SetIsVisible(false);

        scene.Refuse(ApiPath.FOLLOW_CHANNEL, error);

        Assert.False(sideBar.followToggle.IsOn);
        Assert.Equal(explained, TwoOptionVisible());
        if (explained)
        {
            Assert.Equal(("Already Following", "You are already following this channel"), TwoOption());
            scene.Press(TwoOptionWindow.instance.m_secondaryWindowButton);
            Assert.Equal("Channel unfollowed", OneOption().Heading);
            // The refused follow is still in the history with the flag "true", so the unfollow is
            // the last request.
            Assert.Equal("false", CatalogueScene.Field(scene.Sent(ApiPath.FOLLOW_CHANNEL).Last(), "flag"));
        }
    }

    [Fact]
    public void Favouriting_from_the_side_bar_sends_the_choice_and_a_failure_keeps_the_users_choice()
    {
        using var scene = OpenedAvatar(out var sideBar);

        scene.Press(sideBar.favToggle);
        scene.Refuse(ApiPath.ADD_TO_FAVOURITE, "No");

        // Unlike a failed follow, a failed favourite neither turns the toggle back nor opens a
        // window.
        Assert.True(sideBar.favToggle.IsOn);
        Assert.Equal(("a", "true"), (CatalogueScene.Field(scene.Sent(ApiPath.ADD_TO_FAVOURITE).Single(), "avatarID"), CatalogueScene.Field(scene.Sent(ApiPath.ADD_TO_FAVOURITE).Single(), "flag")));
        Assert.False(OneOptionVisible());
    }

    [Fact]
    public void Sharing_and_replaying_from_the_side_bar_log_their_events_an_anonymous_visitor_may_share()
    {
        using var scene = new CatalogueScene();
        scene.SignIn(Anonymous);
        var avatar = Avatar("a", Publisher());
        // Selects the avatar directly instead of opening a tile, so the replay is the only cause
        // of an AvatarViewed event.
        scene.Avatars.selectedAvatarDetails = avatar;

        scene.Press(CatalogueObjects.SideBarShareButton);
        scene.Press(CatalogueObjects.SideBarReplayButton);

        Assert.Equal(SideBar.GetTextToShare(scene.World, avatar, Anonymous.email), scene.World.FindComponent<ShareSheetOverlay>()!.SharedText);
        Assert.Equal("false", scene.Host.Analytics.Last("DeeplinkShared").Parameters[4].Text);
        var names = scene.Host.Analytics.Names.ToList();
        // Requires AvatarViewed to follow AvatarReplayed directly: if the replay is logged at
        // index 1, the last view must be at 2.
        Assert.Equal(names.IndexOf("AvatarReplayed") + 1, names.LastIndexOf("AvatarViewed"));
        Assert.Equal(["a", "Avatar a"], scene.Host.Analytics.Last("AvatarReplayed").Parameters.Select(p => p.Text));
        Assert.Equal("False", scene.Host.Analytics.Last("AvatarViewed").Parameters[5].Text);
    }

    [Fact]
    public void An_anonymous_visitor_closing_the_side_bar_is_signed_out_and_asked_to_sign_in()
    {
        using var scene = new CatalogueScene();
        scene.SignIn(Anonymous);
        var view = scene.Get<PageView>(MainSceneObjects.MainPageView);
        // Starts on the AR page, which must stay current while the sign-in prompt is open.
        view.JumpToPage(1);

        scene.Press(CatalogueObjects.SideBarCloseButton);

        Assert.Single(scene.Sent(ApiPath.LOGOUT));
        Assert.Equal(("Please sign in", "Please sign in to view more content"), TwoOption());
        Assert.Equal(1, view.CurrentPage);
        // The secondary button leads to sign-in. The second of frames after it lets the pages
        // settle before they are read.
        scene.Press(TwoOptionWindow.instance!.m_secondaryWindowButton);
        scene.Host.StepSeconds(1);
        Assert.True(scene.Find(MainSceneObjects.LogInSignupPage).ActiveSelf);
        Assert.Equal(1, scene.Get<PageView>(MainSceneObjects.LogInSignUpPageView).CurrentPage);
        Assert.False(TwoOptionVisible());
    }

    [Fact]
    public void A_signed_in_user_closing_the_side_bar_goes_back_to_the_avatars_and_stays_signed_in()
    {
        using var scene = OpenedAvatar(out _);

        scene.Press(CatalogueObjects.SideBarCloseButton);
        scene.Host.StepSeconds(1);

        Assert.Empty(scene.Sent(ApiPath.LOGOUT));
        // Page 2 holds the avatars, so closing leaves the AR page without a logout or a prompt.
        Assert.Equal(2, scene.Get<PageView>(MainSceneObjects.MainPageView).CurrentPage);
        Assert.False(TwoOptionVisible());
    }

    [Fact]
    public void The_AR_session_runs_and_the_screen_stays_on_only_on_the_AR_page()
    {
        using var scene = new CatalogueScene();
        var view = scene.Get<PageView>(MainSceneObjects.MainPageView);
        var session = scene.World.FindComponent<ARSession>(includeInactive: true)!;
        var holder = scene.Find(ArPageObjects.AvatarHolder);
        Assert.False(session.IsTracking);

        view.ChangePage(1);
        scene.Host.StepSeconds(0.5);
        Assert.True(session.IsTracking);
        Assert.Equal(ScreenSleep.NeverSleep, scene.Host.Screen.SleepTimeout);
        // Switched on by hand, as no avatar is opened here. Without this the check that leaving
        // the page hides the holder would pass for nothing.
        holder.SetActive(true);

        view.ChangePage(3);
        scene.Host.StepSeconds(0.5);
        Assert.False(session.IsTracking);
        Assert.Equal(ScreenSleep.SystemSetting, scene.Host.Screen.SleepTimeout);
        Assert.False(holder.ActiveSelf);
        // Leaving the AR page must also leave vertical sync off and the target at 60 frames per
        // second.
        Assert.Equal((false, 60), (scene.Host.Screen.VSync, scene.Host.Screen.TargetFrameRate));
    }

    /// <summary>
    /// The caller disposes the scene. Only the press is run, so a test that needs the page turn
    /// finished must step further frames itself.
    /// </summary>
    private static CatalogueScene OpenedAvatar(out SideBar sideBar)
    {
        var scene = new CatalogueScene();
        scene.SignInAndList(Viewer(), Avatar("a", Publisher()));
        scene.Press(scene.Tiles.Single().avatarThumbnailButton);
        sideBar = SideBar.instance!;
        return scene;
    }

    /// <summary>
    /// The window's component sits on the parent object, and only its first child is switched, so
    /// visibility is read from that child.
    /// </summary>
    private static bool OneOptionVisible() => OneOptionWindow.instance!.SceneObject.Children[0].ActiveSelf;

    private static bool TwoOptionVisible() => TwoOptionWindow.instance!.SceneObject.Children[0].ActiveSelf;

    /// <summary>
    /// Asserts visibility first, because the texts can be read from a closed window too and would
    /// not prove that the user sees them.
    /// </summary>
    private static (string Heading, string Message) OneOption()
    {
        Assert.True(OneOptionVisible());
        return (OneOptionWindow.instance!.m_Heading.Content, OneOptionWindow.instance.m_description.Content);
    }

    private static (string Heading, string Message) TwoOption()
    {
        Assert.True(TwoOptionVisible());
        return (TwoOptionWindow.instance!.m_Heading.Content, TwoOptionWindow.instance.m_description.Content);
    }
}
