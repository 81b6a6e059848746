/*
 * Follows an avatar from one phone to another through the backend, first by a shared link and then
 * by a push message. Each phone is paired with a PhoneSide, whose Prepare registers the platform
 * services while the phone is being built. Phone A signs in and shares a tile. Phone B fetches the
 * link's page, receives the app link found on it, logs in anonymously and places the avatar on the
 * floor. A message published on the backend then raises a banner on both phones, and tapping B's
 * opens the pushed avatar.
 */
using System.Net;
using System.Numerics;
using System.Text.RegularExpressions;
using Lumora.Adapters.Links;
using Lumora.Adapters.Push;
using Lumora.Media;
using Lumora.Platform.AR;
using Lumora.Platform.Android;
using Lumora.Platform.Android.Simulated;
using Lumora.Platform.Device;
using Lumora.Platform.Http;
using Lumora.Platform.Links;
using Lumora.Platform.Push;
using Lumora.Platform.Room;
using Lumora.Platform.Services;
using Lumora.Platform.Sharing;
using Lumora.Platform.UI;
using Lumora.Server.Push;
using Lumora.Testing;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.EndToEnd.Tests;

/// <summary>
/// Two phones on one backend: a link shared on one opens the avatar on the other, where nobody is signed in, and a
/// push message shows on both and opens its avatar when its banner is tapped.
/// </summary>
public sealed partial class ShareLinkBetweenPhonesTests(CatalogueBackendFixture fixture) : IClassFixture<CatalogueBackendFixture>
{
    [GeneratedRegex("href=\"(app://[^\"]+)\"")]
    private static partial Regex AppLinkOnPage();

    /// <summary>A phone's platform side as the desktop gives it: link delivery, push over the backend, the system overlay, the launch intent.</summary>
    private sealed class PhoneSide : IDisposable
    {
        /// <summary>
        /// These three stay null until Prepare runs, because they need the host's world and main
        /// thread.
        /// </summary>
        public DeepLinkService Links = null!;
        public TopicStreamPushMessaging Push = null!;
        public SystemOverlay Overlay = null!;
        public SimulatedIntent Intent { get; } = new();
        public SimulatedPhonePose Pose { get; } = new();

        /// <summary>
        /// Passed to the Phone constructor as its setup callback, so the services are registered
        /// before the test uses the phone.
        /// </summary>
        public void Prepare(HeadlessHost host, string backendUrl)
        {
            Links = new DeepLinkService(SimulatedPlatform.Android, null, host.World.MainThread);
            Push = new TopicStreamPushMessaging(backendUrl, host.Files, host.World.MainThread);
            // The same Intent object is registered directly and given to the simulated activity,
            // so both routes see one launch intent.
            host.World.Services.AddClipPlayback().Register(Pose).Register(new RoomGeometry(RoomLoader.Default())).Register<IDeepLinks>(Links).Register<IPushMessaging>(Push).Register(Intent)
                .Register<IAndroidRuntime>(new SimulatedAndroid(new SimulatedActivity(new SimulatedSystemSettings(), Intent)));
            Overlay = SystemOverlay.Install(host.World);
        }

        /// <summary>
        /// Push is still null if the test fails before this side's phone is built, hence the null
        /// check.
        /// </summary>
        public void Dispose() => Push?.Dispose();
    }

    [Fact]
    public void A_shared_link_opens_the_avatar_anonymously_on_the_other_phone_and_a_push_opens_its_avatar_on_both()
    {
        var url = fixture.Backend.BaseUrl;
        using PhoneSide sideA = new(), sideB = new();
        using var a = new Phone(url, host => sideA.Prepare(host, url));
        a.SignIn("mira@demo.lumora.app", CatalogueBackendFixture.PublisherPassword);
        // Tiles can exist before their viewer elements are active, and the share button is looked
        // up under those elements, so the wait needs both.
        a.Until(() => a.Tiles.Count > 0 && a.Tiles.Any(t => t.viewerElements.ActiveSelf));
        var shared = a.Tiles.First(t => t.viewerElements.ActiveSelf);
        a.Press(shared.viewerElements.Find(CatalogueObjects.ShareButton)!.GetComponent<Button>()!);
        var androidLink = ShareLinks.Find(a.World.FindComponent<ShareSheetOverlay>()!.SharedText)[0];
        Assert.Contains("/deeplink?url=app://", androidLink);

        using var b = new Phone(url, host => sideB.Prepare(host, url));
        // The browser: the backend's page forwards to the app's own link.
        var page = b.World.Services.Get<IHttpService>().Get(androidLink);
        b.Until(() => page.IsDone);
        // The address is HTML-encoded in the page and must be decoded before use. If nothing
        // matches, group 1 is empty and the comparison below fails.
        var appLink = WebUtility.HtmlDecode(AppLinkOnPage().Match(page.Text).Groups[1].Value);
        // The link has two parts, each after a question mark: the avatar id, then the address of
        // the user who shared it.
        Assert.Equal("app://lumora.app?" + shared.avatarDetails._id + "?mira@demo.lumora.app", appLink);

        sideB.Links.Receive(appLink);
        // Both conditions are needed, since the anonymous login and the avatar selection are
        // separate results of the link.
        b.Until(() => LogInSignupManager.instance!.currenUserData.email == new AppSettings().AnonymousEmail
            && AvatarPopulator.instance!.selectedAvatarDetails._id == shared.avatarDetails._id);
        Assert.True(ProcessDeepLinkMngr.Instance!.isAnonymousLogin);
        var downloader = CustomFastDownloader.instance!;
        b.Until(() => downloader.ReadyToPlay, 60);
        Assert.Equal(shared.avatarDetails.avatarClipURL, downloader.downloadUrl);
        var pages = b.Get<PageView>(MainSceneObjects.MainPageView);
        Assert.Equal(1, pages.CurrentPage);
        // B looks down at the floor: once the scan has lasted long enough the avatar stands there.
        var placement = b.Get<AvatarPlacementController>(ArPageObjects.ARSessionOrigin);
        sideB.Pose.Place(new Vector3(0, 1.45f, -2f), 0, 55);
        // The extra half second carries the stepped time past the minimum scan time instead of
        // stopping right on it.
        b.Host.StepSeconds(placement.m_minimumScanTime + 0.5);
        Assert.True(placement.m_isInitiallyPositioned);
        // The floor lies at height zero, compared to three decimal places.
        Assert.Equal(0f, b.Find(ArPageObjects.AvatarHolder).Position.Y, 3);
        // An anonymous user who moves to this page is asked to sign in. The question is hidden
        // again so that the push part starts from a clear screen.
        pages.ChangePage(2);
        b.Host.Step();
        Assert.Equal("Please sign in", b.Question.m_Heading.Content);
        b.Question.SetIsVisible(false);

        b.Until(() => sideA.Push.Connections == 1 && sideB.Push.Connections == 1);
        // The wait after the tap shows a change only if this id differs from the shared one, so
        // the last tile is used instead of the first active one.
        var pushed = a.Tiles.Last().avatarDetails._id;
        fixture.Backend.Services.GetRequiredService<PushHub>().Publish(new PushMessage("New avatar", "Have a look", pushed));
        a.Until(() => sideA.Overlay.Shown is not null);
        b.Until(() => sideB.Overlay.Shown is not null);
        Assert.Equal("New avatar", sideB.Overlay.Shown!.Title);

        b.Tap(b.Find(SystemOverlay.BannerName));
        b.Until(() => AvatarPopulator.instance!.selectedAvatarDetails._id == pushed);
        // A push puts "notif" in the sender field, where a shared link carries the sharer's
        // address.
        Assert.Equal((pushed, "notif"), (ProcessDeepLinkMngr.Instance!.deepLinkDetails.avatarId, ProcessDeepLinkMngr.Instance.deepLinkDetails.sender));
    }
}
