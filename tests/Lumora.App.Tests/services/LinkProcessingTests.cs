/*
 * Follows a deep link from its arrival to the opened avatar, or to the message that it is not
 * available. Links come in through a registered link service at the start or through a direct call
 * later, and the scene's recorded HTTP requests are answered or refused by the test. The link
 * processor signs in anonymously if nobody is signed in, turns to the AR page after a short delay
 * and asks for the avatar. The answer then reaches the selection, the downloader, the call to
 * action and the analytics. The first-start welcome and the sign-in prompt on leaving the AR page
 * are checked here too.
 */
using CsCheck;
using Lumora.Adapters.Links;
using Lumora.App.Tests.Browse;
using Lumora.Platform.Links;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using LumoraAPIs;

namespace Lumora.App.Tests.Services;

public sealed class LinkProcessingTests
{
    private const string Sender = "sharer@example.test";

    /// <summary>
    /// Makes a new object at each read, so a change made to one does not reach another test.
    /// </summary>
    private static UserDetails Viewer => new() { _id = "u1", email = "viewer@example.test", fullName = "Viewer", role = "User" };

    /// <summary>
    /// The address comes from the app settings, the same value that the anonymous sign-in request
    /// must carry as its username.
    /// </summary>
    private static UserDetails Anonymous => new() { _id = "anon", email = new AppSettings().AnonymousEmail, fullName = "Guest", role = "User" };

    /// <summary>
    /// The default publisher "p1" is neither of the users above, so an avatar is someone else's
    /// unless a test passes the viewer's id "u1".
    /// </summary>
    private static AvatarDetails Avatar(string id, string publisherId = "p1") => new()
    {
        _id = id,
        avatarTitle = "Avatar " + id,
        avatarClipURL = "http://127.0.0.1:5000/content/" + id + ".avi",
        metaDataURL = "http://127.0.0.1:5000/content/" + id + ".json",
        callToActionText = "Visit " + id,
        publisher = new UserDetails { _id = publisherId, fullName = "Publisher" },
    };

    private static string AppLink(string avatarId, string sender = Sender) => "app://lumora.app?" + avatarId + "?" + sender;

    /// <summary>
    /// Registers the link service in the scene's prepare step, so the link is there when the scene
    /// starts, as if it had launched the app.
    /// </summary>
    private static CatalogueScene OpenedWith(string link) =>
        new(prepare: host => host.World.Services.Register<IDeepLinks>(new DeepLinkService(SimulatedPlatform.Android, link, host.World.MainThread)));

    [Fact]
    public void The_android_link_with_nobody_signed_in_signs_in_anonymously_turns_to_the_ar_page_and_opens_the_avatar()
    {
        using var scene = OpenedWith(AppLink("a1"));
        var processor = ProcessDeepLinkMngr.Instance!;

        var signIn = Assert.Single(scene.Sent(ApiPath.USER_SIGN_IN));
        Assert.Equal(new AppSettings().AnonymousEmail, CatalogueScene.Field(signIn, "username"));
        Assert.True(processor.usingDeepLink);
        Assert.True(processor.isAnonymousLogin);
        Assert.Equal(("a1", Sender), (processor.deepLinkDetails.avatarId, processor.deepLinkDetails.sender));
        // The page has not turned yet at this point; it does so within the next 0.15 seconds.
        Assert.NotEqual(1, processor.mainPageView.CurrentPage);
        scene.Host.StepSeconds(0.15);
        Assert.Equal(1, processor.mainPageView.CurrentPage);

        // The sign-in is answered before the avatar, so a user is known when the avatar arrives.
        scene.Answer(ApiPath.USER_SIGN_IN, Anonymous);
        scene.Answer(ApiPath.AVATAR_BY_ID + "a1", Avatar("a1"));
        Assert.Equal("a1", AvatarPopulator.instance!.selectedAvatarDetails._id);
        Assert.Equal(Avatar("a1").avatarClipURL, CustomFastDownloader.instance!.downloadUrl);
        Assert.Equal("Visit a1", CallToActionManager.instance!.ctaText.Content);
        var success = scene.Host.Analytics.Last("DeeplinkSucess");
        // The last text tells whether the viewer published the avatar. Here the publisher is "p1"
        // and the viewer "anon", which gives "false".
        Assert.Equal(["a1", Sender, Anonymous.email, "false"], success.Parameters.Select(p => p.Text));
        // Index 5 is the deep-link flag, the last of the six texts, written with a capital, unlike
        // the lower-case flag above.
        Assert.Equal("True", scene.Host.Analytics.Last("AvatarViewed").Parameters[5].Text);
    }

    [Fact]
    public void On_ios_the_opening_link_comes_through_the_ios_side_and_is_processed_the_same_way()
    {
        using var scene = new CatalogueScene(prepare: host =>
            host.World.Services.Register<IDeepLinks>(new DeepLinkService(SimulatedPlatform.iOS, AppLink("i1"), host.World.MainThread)));
        scene.Host.Step(2);

        // The link arrives a little later here than at the start on Android, hence the two frames
        // stepped before this.
        Assert.Equal(AppLink("i1"), ProcessDeepLinkMngr.Instance!.deeplinkURL);
        Assert.Single(scene.Sent(ApiPath.AVATAR_BY_ID + "i1"));
        Assert.Single(scene.Sent(ApiPath.USER_SIGN_IN));
    }

    [Fact]
    public void A_link_opened_while_signed_in_makes_no_anonymous_sign_in()
    {
        using var scene = new CatalogueScene();
        scene.SignIn(Viewer);
        var processor = ProcessDeepLinkMngr.Instance!;

        // Stands for a link that arrives while the app is already running.
        processor.onDeepLinkActivated(AppLink("a2"));
        scene.Host.Step();

        // The one sign-in request is the viewer's own from the set-up; an anonymous one would make
        // it two.
        Assert.Single(scene.Sent(ApiPath.USER_SIGN_IN));
        Assert.False(processor.isAnonymousLogin);
        Assert.False(processor.usingDeepLink);
        Assert.Single(scene.Sent(ApiPath.AVATAR_BY_ID + "a2"));
        // The publisher's id equals the viewer's "u1", so the flag checked next is "true".
        scene.Answer(ApiPath.AVATAR_BY_ID + "a2", Avatar("a2", publisherId: "u1"));
        Assert.Equal("true", scene.Host.Analytics.Last("DeeplinkSucess").Parameters[3].Text);
    }

    /// <summary>
    /// The first link has two pieces and cannot be read. The second has three and can, but its
    /// avatar id is empty, so there is no path to request.
    /// </summary>
    [Theory]
    [InlineData("app://lumora.app?a3")]
    [InlineData("app://lumora.app??" + Sender)]
    public void A_link_without_a_sender_piece_or_an_avatar_id_sends_nothing(string link)
    {
        using var scene = OpenedWith(link);
        scene.Host.StepSeconds(0.2);

        Assert.Empty(scene.Http.Requests);
        Assert.Equal(2, ProcessDeepLinkMngr.Instance!.mainPageView.CurrentPage);
    }

    [Fact]
    public void An_error_answer_says_the_avatar_is_not_available_and_the_downloader_keeps_its_clip()
    {
        using var scene = OpenedWith(AppLink("missing"));
        scene.Refuse(ApiPath.AVATAR_BY_ID + "missing", "No avatar with that id");

        Assert.Contains(scene.Host.LogCapture.Messages, m => m.Text == "error getting avatar B");
        // The selection keeps its empty id, so the refused avatar does not become the selected
        // one.
        Assert.Equal("", AvatarPopulator.instance!.selectedAvatarDetails._id);
        Assert.DoesNotContain(scene.Host.Analytics.Names, n => n == "DeeplinkSucess");
        var window = scene.Get<OneOptionWindow>(MainSceneObjects.OneOptionWindow);
        Assert.True(window.SceneObject.Children[0].ActiveSelf);
        Assert.Equal(ProcessDeepLinkMngr.UnavailableHeading, window.m_Heading.Content);
    }

    [Fact]
    public void A_link_to_another_publishers_private_avatar_is_not_opened_and_says_so_and_ok_returns_to_the_avatars()
    {
        using var scene = new CatalogueScene();
        scene.SignIn(Viewer);
        ProcessDeepLinkMngr.Instance!.onDeepLinkActivated(AppLink("hidden"));
        // Lets the delayed turn to the AR page happen before the answer, so that the return to the
        // avatars at the end is a real change of page.
        scene.Host.StepSeconds(0.2);
        var hidden = Avatar("hidden", publisherId: "someone-else");
        // Both conditions matter: the avatar is private, and its publisher is not the viewer "u1".
        hidden.accessType = "Private";

        scene.Answer(ApiPath.AVATAR_BY_ID + "hidden", hidden);

        Assert.Equal("", AvatarPopulator.instance!.selectedAvatarDetails._id);
        var window = scene.Get<OneOptionWindow>(MainSceneObjects.OneOptionWindow);
        Assert.Equal(ProcessDeepLinkMngr.UnavailableHeading, window.m_Heading.Content);
        scene.Press(window.m_windowButton);
        scene.Host.StepSeconds(0.5);
        Assert.Equal(MainViewBuilder.AvatarsPage, ProcessDeepLinkMngr.Instance.mainPageView.CurrentPage);
    }

    [Fact]
    public void The_welcome_shows_on_the_first_start_only_and_the_pages_open_on_the_avatars()
    {
        var firstStart = 0;
        // Removing the key makes this a first start. The scene is disposed before the second one
        // is built, because both are reached through the same static instances.
        using (var first = new CatalogueScene(prepare: host => host.Preferences.DeleteKey(ProcessDeepLinkMngr.WelcomeShownKey)))
        {
            Assert.Equal("Thanks for downloading Lumora", OneOptionWindow.instance!.m_Heading.Content);
            Assert.True(OneOptionWindow.instance.SceneObject.Children[0].ActiveSelf);
            Assert.Equal(2, ProcessDeepLinkMngr.Instance!.mainPageView.CurrentPage);
            Assert.Equal(ProcessDeepLinkMngr.NoLink, ProcessDeepLinkMngr.Instance.deeplinkURL);
            firstStart = first.Host.Preferences.GetInt(ProcessDeepLinkMngr.WelcomeShownKey);
            first.Press(OneOptionWindow.instance.m_windowButton);
            Assert.False(OneOptionWindow.instance.SceneObject.Children[0].ActiveSelf);
        }
        // The stored value is carried over by hand to the second scene, which then counts as a
        // later start.
        using var second = new CatalogueScene(prepare: host => host.Preferences.SetInt(ProcessDeepLinkMngr.WelcomeShownKey, firstStart));

        Assert.Equal(1, firstStart);
        Assert.False(OneOptionWindow.instance!.SceneObject.Children[0].ActiveSelf);
        Assert.Equal(2, ProcessDeepLinkMngr.Instance!.mainPageView.CurrentPage);
    }

    /// <summary>
    /// The anonymous visitor goes to each of the three pages other than AR; one page is enough to
    /// show that a signed-in viewer is not asked.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void Leaving_the_ar_page_asks_only_an_anonymous_visitor_to_sign_in(bool anonymous, int page)
    {
        using var scene = new CatalogueScene();
        scene.SignIn(anonymous ? Anonymous : Viewer);
        var processor = ProcessDeepLinkMngr.Instance!;
        // The prompt belongs to leaving page 1, so the test has to be on it first.
        processor.mainPageView.ChangePage(1);
        scene.Host.Step();
        // Hides the window in case it was already open, so that one seen later was opened by
        // leaving the page.
        TwoOptionWindow.instance!.SetIsVisible(false);

        processor.mainPageView.ChangePage(page);
        scene.Host.Step();

        var window = TwoOptionWindow.instance!;
        Assert.Equal(anonymous, window.SceneObject.Children[0].ActiveSelf);
        if (anonymous)
        {
            Assert.Equal(("Please sign in", "Please sign in to view more content"), (window.m_Heading.Content, window.m_description.Content));
            scene.Press(window.m_primaryWindowButton);
            Assert.True(scene.Find(MainSceneObjects.LogInSignupPage).ActiveSelf);
            // The sign-in page must open on its sign-in side, page 0, and not on sign-up.
            Assert.Equal(0, scene.Get<PageView>(MainSceneObjects.LogInSignUpPageView).CurrentPage);
            Assert.False(window.SceneObject.Children[0].ActiveSelf);
        }
    }

    [Fact]
    public void Random_and_hostile_links_throw_nothing_and_request_only_the_sign_in_and_the_avatar_path()
    {
        using var scene = new CatalogueScene();
        var processor = ProcessDeepLinkMngr.Instance!;
        var hostile = Gen.OneOf<string>("?", "??", "..", ".", "/", "%2e%2e", "@evil.example", "//evil.example:80", "#", "\r\n", "\0", "\uD800", "app://lumora.app");
        var link = Gen.Select(Gen.OneOf(Gen.String, hostile), Gen.OneOf(Gen.String, hostile), Gen.OneOf(Gen.String, hostile)).Select((a, b, c) => a + b + c);
        // The samples share one scene and its processor, so they run on a single thread. They
        // return nothing and fail by throwing.
        link.Sample(url =>
        {
            processor.onDeepLinkActivated(url);
            scene.Host.Step();
        }, iter: 300, threads: 1);
        scene.Host.StepSeconds(0.2);

        // At least one link must have led to an avatar request; otherwise the checks on the
        // requests below could pass without having seen one.
        Assert.Contains(scene.Http.Requests, r => r.Url.Contains(ApiPath.AVATAR_BY_ID, StringComparison.Ordinal));
        // An exception that the host catches while stepping would not reach the sample, so the log
        // is searched for one.
        Assert.DoesNotContain(scene.Host.LogCapture.Messages, m => m.Kind == Lumora.Platform.Logging.LogKind.Exception);
        Assert.All(scene.Http.Requests, request =>
        {
            var url = new Uri(request.Url);
            Assert.Equal(CatalogueScene.Backend, url.GetLeftPart(UriPartial.Authority));
            // Two shapes are allowed: the sign-in path, or the avatar path with three slashes and
            // no query, which keeps the id in one segment.
            Assert.True(url.AbsolutePath == ApiPath.USER_SIGN_IN
                || (url.AbsolutePath.StartsWith(ApiPath.AVATAR_BY_ID, StringComparison.Ordinal) && url.AbsolutePath.Count(c => c == '/') == 3 && url.Query.Length == 0),
                request.Url);
        });
    }
}
