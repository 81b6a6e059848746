/*
 * Runs two user journeys on simulated phones against one seeded backend that the class's tests
 * share. Each journey first makes a fresh account with SignUp, which talks to the backend from a
 * short-lived host of its own, and then signs in through the form and works by taps and typing.
 * The waits between taps matter, because answers arrive only while the phone steps frames. What a
 * test changes stays in the backend for the next one, so the viewer's journey names no avatar that
 * the publisher's journey renames or hides.
 */
using Lumora.Adapters.Http;
using Lumora.Platform.Http;
using Lumora.Platform.Services;
using Lumora.Platform.Sharing;
using Lumora.Platform.UI;
using Lumora.Testing;
using LumoraAPIs;

namespace Lumora.EndToEnd.Tests;

/// <summary>The catalogue used through its controls against the real seeded backend.</summary>
public sealed class CatalogueAgainstBackendTests(CatalogueBackendFixture fixture) : IClassFixture<CatalogueBackendFixture>
{
    private const string ViewerPassword = "Sunny-Day-42";

    [Fact]
    public void A_viewer_browses_opens_an_avatar_favourites_it_follows_and_unfollows_its_channel_shares_it_and_opens_its_publisher()
    {
        var email = SignUp();
        using var phone = CatalogueSteps.NewPhone(fixture.Backend.BaseUrl);
        phone.SignIn(email, ViewerPassword);
        phone.WaitFor(() => phone.Tiles().Count > 0, "the all-avatars list");
        // Taken before other lists are shown; its count later tells when the full list is back.
        var titles = phone.Tiles().Select(t => t.avatarName.Content).ToList();
        Assert.Contains("Welcome Wave", titles);
        Assert.Contains("Hello from Sam", titles);
        Assert.DoesNotContain("Behind the Scenes", titles);
        Assert.All(phone.Tiles(), t => Assert.True(t.viewerElements.ActiveSelf));
        phone.WaitFor(() => phone.Tiles().All(t => t.ThumbnailTexture is not null), "every thumbnail");

        var tile = phone.Tile("Welcome Wave");
        phone.Tap(tile.avatarThumbnailButton.SceneObject);
        var downloader = CustomFastDownloader.instance!;
        // Both conditions are needed: a clip may be ready to play while its download still runs,
        // and the check for the cached file below needs the download finished.
        phone.WaitFor(() => downloader.ReadyToPlay && !downloader.downloading, "the clip to be ready and in the cache");
        phone.Host.Step(3);
        Assert.Equal(1, phone.Get<PageView>(MainSceneObjects.MainPageView).CurrentPage);
        Assert.Equal("100 %", downloader.progressText!.Content);
        Assert.True(phone.Host.Files.FileExists(downloader.videoPlayer!.Url));
        Assert.Equal("Welcome Wave", AvatarPopulator.instance!.selectedAvatarDetails.avatarTitle);

        var sideBar = SideBar.instance!;
        phone.Tap(sideBar.favToggle.SceneObject);
        // Waits on the signed-in user's data, not on the toggle, so the test goes on only once the
        // favourite is recorded there.
        phone.WaitFor(() => LogInSignupManager.instance!.currenUserData.favourite_avatars.Contains(tile.avatarDetails._id), "the favourite answer");

        phone.Tap(sideBar.followToggle.SceneObject);
        Assert.Equal("Following", TwoOptionWindow.instance!.m_Heading.Content);
        // The follow must be recorded before the window's secondary button is tapped, since that
        // button takes it back.
        phone.WaitFor(() => LogInSignupManager.instance!.currenUserData.followed_Channels.Contains(tile.avatarDetails.channelID), "the follow answer");
        Assert.True(sideBar.followToggle.IsOn);
        phone.Tap(TwoOptionWindow.instance.m_secondaryWindowButton.SceneObject);
        Assert.Equal("Channel unfollowed", OneOptionWindow.instance!.m_Heading.Content);
        phone.WaitFor(() => !sideBar.followToggle.IsOn, "the unfollow answer");
        Assert.DoesNotContain(tile.avatarDetails.channelID, LogInSignupManager.instance!.currenUserData.followed_Channels);
        phone.Tap(OneOptionWindow.instance.m_windowButton.SceneObject);

        phone.Tap(CatalogueObjects.SideBarShareButton);
        var sheet = phone.World.FindComponent<ShareSheetOverlay>()!;
        // Only the two ends of the text are pinned: the greeting with the backend's own deep link,
        // and the avatar's id followed by the sharing user's email.
        Assert.StartsWith("Hey! Check out this avatar by Jon Berg on Lumora.\n\nView on Android: " + fixture.Backend.BaseUrl + "/deeplink?url=app://", sheet.SharedText);
        Assert.EndsWith("?" + tile.avatarDetails._id + "?" + email, sheet.SharedText);
        phone.Tap(ShareSheetOverlay.CloseButtonName);

        // The account is new and has one favourite, so one tile is expected. The full list held at
        // least the two titles asserted above, so its tiles cannot meet this condition.
        phone.ShowList(CatalogueObjects.FavouritesToggle, () => phone.Tiles().Count == 1, "the favourites");
        Assert.Equal("Welcome Wave", phone.Tiles().Single().avatarName.Content);
        Assert.True(phone.Tiles().Single().addToFav.IsOn);
        phone.ShowList(CatalogueObjects.AllAvatarsToggle, () => phone.Tiles().Count == titles.Count, "the all-avatars list");
        phone.Tap(phone.Tile("Hello from Sam").publisherName.SceneObject);
        var card = PublisherCardPopUp.instance!;
        Assert.Equal(("Sam Okafor", "Lagos"), (card.card_Name.Content, card.card_Address.Content));
        // The logo is waited for on its own, whereas the name and address are expected as soon as
        // the card opens.
        phone.WaitFor(() => card.card_logo_Image.Sprite is not null, "the card's logo");
    }

    [Fact]
    public void A_publisher_renames_an_own_avatar_and_hides_it_and_another_user_no_longer_sees_it()
    {
        var viewer = SignUp();
        // The block ends the publisher's phone, and leaves its world, before the viewer's phone
        // enters another.
        using (var publisher = CatalogueSteps.NewPhone(fixture.Backend.BaseUrl))
        {
            publisher.SignIn("mira@demo.lumora.app", CatalogueBackendFixture.PublisherPassword);
            // The sign-in fills the all-avatars list first; a list asked for meanwhile would get its tiles too.
            publisher.WaitFor(() => publisher.Tiles().Count > 0, "the all-avatars list");
            publisher.ShowList(CatalogueObjects.MyAvatarsToggle, () => publisher.Tiles().Count == 2, "the own avatars");
            Assert.All(publisher.Tiles(), t => Assert.True(t.publisherElements.ActiveSelf));
            var tile = publisher.Tile("Slow Waltz Warm-up");
            // The avatar is already private, so the viewer's check at the end also shows that
            // renaming it did not publish it.
            Assert.Equal("Private", tile.publicButtonTxt.Content);

            // Looked up inside this tile rather than by name in the whole scene, so the button
            // belongs to the avatar being edited.
            publisher.Tap(tile.publisherElements.Find(CatalogueObjects.EditButton)!);
            publisher.Type(CatalogueObjects.EditAvatarNameField, "Waltz for Two");
            publisher.Tap(CatalogueObjects.SaveAvatarButton);
            publisher.WaitFor(() => OneOptionWindow.instance!.m_Heading.Content == "Avatar Updated", "the update answer");
            publisher.Acknowledge("Avatar Updated");
            // The same tile object is read again without fetching the list, so the rename must
            // have reached the tile already on screen.
            Assert.Equal("Waltz for Two", tile.avatarName.Content);

            var street = publisher.Tile("Street Groove");
            publisher.Tap(street.publicButtonImg.SceneObject);
            Assert.Equal("Private", street.publicButtonTxt.Content);
            // The label changes with the tap, so it says nothing about the backend. The logged
            // message marks the answer, and the phone must not be disposed before it.
            publisher.WaitFor(() => publisher.Host.LogCapture.Messages.Any(m => m.Text == "Access type change Done"), "the access type change");

            // The toggle is already on, so ShowList switches it off first to have the list fetched
            // again.
            publisher.ShowList(CatalogueObjects.MyAvatarsToggle, () => publisher.Tiles().Count == 2, "the own avatars");
            Assert.Equal(["Street Groove", "Waltz for Two"], publisher.Tiles().Select(t => t.avatarName.Content).Order());
        }

        using var other = CatalogueSteps.NewPhone(fixture.Backend.BaseUrl);
        other.SignIn(viewer, ViewerPassword);
        other.WaitFor(() => other.Tiles().Count > 0, "the all-avatars list");
        var titles = other.Tiles().Select(t => t.avatarName.Content).ToList();
        Assert.DoesNotContain("Street Groove", titles);
        Assert.DoesNotContain("Waltz for Two", titles);
        // A title that must be present shows that the two absences above do not come from a list
        // that failed to fill.
        Assert.Contains("Welcome Wave", titles);
    }

    /// <summary>A new account made through the request layer; the test signs in with it through the form.</summary>
    private string SignUp()
    {
        // The backend keeps accounts from one test to the next, so a new GUID in each address
        // keeps sign-ups from colliding.
        var email = $"catalogue-{Guid.NewGuid():N}@example.com";
        using var host = new HeadlessHost(new HostSettings { BackendBaseUrl = fixture.Backend.BaseUrl });
        using var http = new HttpService(host.World.MainThread);
        host.World.Services.Register<IHttpService>(http);
        var api = host.World.CreateObject("Api").AddComponent<ApiWrapers>();
        UserDetails? created = null;
        string? failure = null;
        api.onRecievedUserSignUpResponse = user => created = user;
        api.onUserSignUpFailed = error => failure = error;
        api.Send_UserSignUp(email, ViewerPassword, "Cat Viewer", new AppSettings().InviterId);
        // Either answer ends the wait, so a refused sign-up fails at the assertion below with its
        // error instead of running into the timeout.
        host.StepUntilReal(() => created is not null || failure is not null, TimeSpan.FromSeconds(20));
        Assert.Null(failure);
        return email;
    }
}
