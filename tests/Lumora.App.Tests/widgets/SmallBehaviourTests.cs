/*
 * These tests cover small behaviours of the whole catalogue scene, such as the quit question,
 * outgoing links, the silent switch and the first list selection. Each one builds its own scene,
 * presses controls by their scene object or taps screen points, and then reads what the headless
 * host recorded: opened addresses, logged events, a quit request or sent API calls. Several steps
 * depend on time or layout, so frames are stepped before a position or a delayed change is read.
 */
using Lumora.App.Tests.Browse;
using Lumora.Platform.UI;
using LumoraAPIs;
using static Lumora.App.Tests.Browse.Records;

namespace Lumora.App.Tests.Widgets;

public sealed class SmallBehaviourTests
{
    /// <summary>
    /// The question is asked twice because answering no hides the window. The second round also
    /// shows that the quit button sets the window up again after it was closed.
    /// </summary>
    [Fact]
    public void The_quit_question_keeps_the_app_open_on_no_and_quits_on_yes()
    {
        using var scene = new CatalogueScene();

        scene.Press(CatalogueObjects.QuitButton);
        Assert.Equal(("Quit", "Are you sure you want to quit?"), (TwoOptionWindow.instance!.m_Heading.Content, TwoOptionWindow.instance.m_description.Content));
        Assert.Equal(("Yes", "No, keep app open"), (TwoOptionWindow.instance.m_mainButtonTxt.Content, TwoOptionWindow.instance.m_secondaryButtonTxt.Content));
        scene.Press(TwoOptionWindow.instance.m_secondaryWindowButton);
        Assert.False(scene.Host.Lifetime.QuitRequested);
        Assert.False(TwoOptionWindow.instance.SceneObject.Children[0].ActiveSelf);

        scene.Press(CatalogueObjects.QuitButton);
        scene.Press(TwoOptionWindow.instance.m_primaryWindowButton);
        Assert.True(scene.Host.Lifetime.QuitRequested);
    }

    /// <summary>
    /// Having a user object is not enough to count as signed in: the anonymous address and an empty
    /// one both open the plain page. Only the first case appends the id, giving the feedback page
    /// followed by "viewer-1".
    /// </summary>
    [Theory]
    [InlineData("viewer@example.test", true)]
    [InlineData("anonymous@lumora.app", false)]
    [InlineData("", false)]
    public void The_feedback_page_carries_a_signed_in_users_id_only(string email, bool withId)
    {
        using var scene = new CatalogueScene();
        var user = Viewer();
        user.email = email;
        // The user is assigned directly, so the test needs no sign-in exchange and the email is
        // the only thing that varies.
        LogInSignupManager.instance!.currenUserData = user;

        scene.Press(MainSceneObjects.ShareFeedbackButton);

        var page = scene.Host.AppSettings.FeedbackPage;
        Assert.Equal([withId ? page + "viewer-1" : page], scene.Host.Browser.Opened);
    }

    [Fact]
    public void The_call_to_action_opens_its_address_hides_after_one_press_and_logs_the_click()
    {
        using var scene = new CatalogueScene();
        var avatar = Avatar("a", Publisher());
        (avatar.callToActionUrl, avatar.callToActionText) = ("https://shop.test/a", "Shop now");
        scene.SignInAndList(Viewer(), avatar);
        var button = scene.Find(CatalogueObjects.CallToActionButton);
        Assert.False(button.ActiveSelf);
        scene.Press(scene.Tiles.Single().avatarThumbnailButton);
        Assert.Equal("Shop now", CallToActionManager.instance!.ctaText.Content);
        // The button is shown by hand, so this test covers what a press does and not what makes
        // the button appear.
        button.SetActive(true);

        scene.Press(CatalogueObjects.CallToActionButton);

        Assert.False(button.ActiveSelf);
        Assert.Equal(["https://shop.test/a"], scene.Host.Browser.Opened);
        // The order is part of the check: avatar id, avatar name, user id, user name.
        Assert.Equal(["a", "Avatar a", "viewer-1", "Vera Viewer"], scene.Host.Analytics.Last("CallToActionClicked").Parameters.Select(p => p.Text));
    }

    /// <summary>
    /// An empty address, a script scheme and the app's own scheme must all be dropped before the
    /// browser is called.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("app://lumora.app?x")]
    public void Only_web_addresses_reach_the_system_browser(string url)
    {
        using var scene = new CatalogueScene();
        scene.World.FindComponent<GoToURL>(includeInactive: true)!.OpenUrl(url);

        Assert.Empty(scene.Host.Browser.Opened);
    }

    [Fact]
    public void A_link_in_a_text_opens_its_address_and_a_touch_beside_the_links_opens_nothing()
    {
        using var scene = new CatalogueScene();
        var terms = scene.Get<Text>(MainSceneObjects.TermsText);
        // The terms text sits on the second page, so that page is brought in and a frame is run
        // before any line rectangle is read.
        scene.Get<PageView>(MainSceneObjects.LogInSignUpPageView).JumpToPage(1);
        scene.Host.Step();
        var link = terms.Links[0];
        var rect = terms.GetScreenLineRect(0);

        // Two units in from the left edge of the first line, where the text is not part of a link.
        scene.Host.Input.Tap(new System.Numerics.Vector2(rect.X + 2, rect.Center.Y));
        scene.Host.Step(2);
        Assert.Empty(scene.Host.Browser.Opened);
        // Finds the line that holds the link's first character. A line covers Start up to but not
        // including Start + Length, so one starting at 40 with length 30 holds characters 40 to
        // 69.
        var linkLine = Enumerable.Range(0, terms.Lines.Count).First(i => terms.Lines[i].Start <= link.Start && link.Start < terms.Lines[i].Start + terms.Lines[i].Length);
        // Scans along the middle of that line in half-unit steps, from 0 to 1999.5, for the first
        // point that hits the link. This keeps the test independent of font metrics; First throws
        // if no point hits.
        var onLink = Enumerable.Range(0, 4000).Select(x => new System.Numerics.Vector2(x / 2f, terms.GetScreenLineRect(linkLine).Center.Y)).First(p => terms.FindLinkAt(p) == link.Id);
        scene.Host.Input.Tap(onLink);
        scene.Host.Step(2);

        Assert.Equal([scene.Host.AppSettings.TermsOfServicePage], scene.Host.Browser.Opened);
    }

    /// <summary>
    /// The two panels must swap on each flip, so exactly one is active at each check. Both the help
    /// button in the instructions and the regular badge lead to the same page, hence the address
    /// appears twice at the end.
    /// </summary>
    [Fact]
    public void The_silent_switch_swaps_the_regular_panel_for_the_instructions_and_their_help_page_opens()
    {
        using var scene = new CatalogueScene();
        var regular = scene.Find(CatalogueObjects.SoundOnBadge);
        var instructions = scene.Find(CatalogueObjects.SilentModeBanner);
        Assert.Equal((true, false), (regular.ActiveSelf, instructions.ActiveSelf));

        scene.Host.SilentSwitch.Flip();
        Assert.Equal((false, true), (regular.ActiveSelf, instructions.ActiveSelf));
        scene.Press(CatalogueObjects.SilentModeHelpButton);
        scene.Host.SilentSwitch.Flip();

        Assert.Equal((true, false), (regular.ActiveSelf, instructions.ActiveSelf));
        Assert.Equal([scene.Host.AppSettings.SilentSwitchHelpPage], scene.Host.Browser.Opened);
        scene.Press(CatalogueObjects.SoundOnBadge);
        Assert.Equal([scene.Host.AppSettings.SilentSwitchHelpPage, scene.Host.AppSettings.SilentSwitchHelpPage], scene.Host.Browser.Opened);
    }

    [Fact]
    public void The_default_list_is_focused_a_tenth_of_a_second_after_start_without_a_request()
    {
        using var scene = new CatalogueScene();
        var all = scene.Get<Toggle>(CatalogueObjects.AllAvatarsToggle);
        // Two frames of 0.01 seconds stay well under the tenth of a second. The 0.15 seconds
        // stepped next pass it, and the toggle turns on.
        scene.Host.Step(2, 0.01);
        Assert.False(all.IsOn);

        scene.Host.StepSeconds(0.15);

        Assert.True(all.IsOn);
        // Selecting the default list must not by itself ask the server for avatars.
        Assert.Empty(scene.Sent(ApiPath.LIST_ALL_AVATARS));
    }

    [Fact]
    public void The_privacy_and_terms_buttons_open_their_pages()
    {
        using var scene = new CatalogueScene();
        scene.Host.Step();

        scene.Press(CatalogueObjects.PrivacyPolicyButton);
        scene.Press(CatalogueObjects.TermsOfServiceButton);

        Assert.Equal([scene.Host.AppSettings.PrivacyPolicyPage, scene.Host.AppSettings.TermsOfServicePage], scene.Host.Browser.Opened);
        // Side by side, as wide as each other, both within the row.
        var privacy = scene.Get<Lumora.Platform.UI.RectTransform>(CatalogueObjects.PrivacyPolicyButton).CanvasRect;
        var terms = scene.Get<Lumora.Platform.UI.RectTransform>(CatalogueObjects.TermsOfServiceButton).CanvasRect;
        var row = scene.Find(CatalogueObjects.TermsOfServiceButton).Parent!.GetComponent<Lumora.Platform.UI.RectTransform>()!.CanvasRect;
        // Half a unit of tolerance here and below absorbs rounding in the layout.
        Assert.Equal(privacy.Width, terms.Width, 0.5f);
        Assert.True(privacy.X >= row.X - 0.5f && terms.XMax <= row.XMax + 0.5f && privacy.XMax <= terms.X, $"{privacy} and {terms} within {row}");
    }
}
