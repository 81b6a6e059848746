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
        using var phone = new Phone(fixture.Backend.BaseUrl);
        phone.SignIn(email, ViewerPassword);
        phone.Until(() => phone.Tiles.Count > 0);
        var titles = phone.Tiles.Select(t => t.avatarName.Content).ToList();
        Assert.Contains("Welcome Wave", titles);
        Assert.Contains("Hello from Sam", titles);
        Assert.DoesNotContain("Behind the Scenes", titles);
        Assert.All(phone.Tiles, t => Assert.True(t.viewerElements.ActiveSelf));
        phone.Until(() => phone.Tiles.All(t => t.ThumbnailTexture is not null));

        var tile = phone.Tile("Welcome Wave");
        phone.Press(tile.avatarThumbnailButton);
        var downloader = CustomFastDownloader.instance!;
        phone.Until(() => downloader.ReadyToPlay, 60);
        phone.Host.Step(3);
        Assert.Equal(1, phone.Get<PageView>(MainSceneObjects.MainPageView).CurrentPage);
        Assert.Equal("100 %", downloader.progressText!.Content);
        Assert.True(phone.Host.Files.FileExists(downloader.videoPlayer!.Url));
        Assert.Equal("Welcome Wave", AvatarPopulator.instance!.selectedAvatarDetails.avatarTitle);

        var sideBar = SideBar.instance!;
        phone.Press(sideBar.favToggle);
        phone.Until(() => LogInSignupManager.instance!.currenUserData.favourite_avatars.Contains(tile.avatarDetails._id));
        phone.ShowList(CatalogueObjects.FavouritesToggle, () => phone.Tiles.Count == 1);
        Assert.Equal("Welcome Wave", phone.Tiles.Single().avatarName.Content);
        Assert.True(phone.Tiles.Single().addToFav.IsOn);

        phone.Press(sideBar.followToggle);
        Assert.Equal("Following", TwoOptionWindow.instance!.m_Heading.Content);
        phone.Until(() => LogInSignupManager.instance!.currenUserData.followed_Channels.Contains(tile.avatarDetails.channelID));
        Assert.True(sideBar.followToggle.IsOn);
        phone.Press(TwoOptionWindow.instance.m_secondaryWindowButton);
        Assert.Equal("Channel unfollowed", OneOptionWindow.instance!.m_Heading.Content);
        phone.Until(() => !sideBar.followToggle.IsOn);
        Assert.DoesNotContain(tile.avatarDetails.channelID, LogInSignupManager.instance!.currenUserData.followed_Channels);
        phone.Press(OneOptionWindow.instance.m_windowButton);

        phone.Press(CatalogueObjects.SideBarShareButton);
        var sheet = phone.World.FindComponent<ShareSheetOverlay>()!;
        Assert.StartsWith("Hey! Check out this avatar by Jon Berg on Lumora.\n\nView on Android: " + fixture.Backend.BaseUrl + "/deeplink?url=app://", sheet.SharedText);
        Assert.EndsWith("?" + tile.avatarDetails._id + "?" + email, sheet.SharedText);
        phone.Press(phone.Get<Button>(ShareSheetOverlay.CloseButtonName));

        phone.ShowList(CatalogueObjects.AllAvatarsToggle, () => phone.Tiles.Count == titles.Count);
        phone.Press(phone.Tile("Hello from Sam").publisherName.GetComponent<Button>()!);
        var card = PublisherCardPopUp.instance!;
        Assert.Equal(("Sam Okafor", "Lagos"), (card.card_Name.Content, card.card_Address.Content));
        phone.Until(() => card.card_logo_Image.Sprite is not null);
    }

    [Fact]
    public void A_publisher_renames_an_own_avatar_and_hides_it_and_another_user_no_longer_sees_it()
    {
        var viewer = SignUp();
        using (var publisher = new Phone(fixture.Backend.BaseUrl))
        {
            publisher.SignIn("mira@demo.lumora.app", CatalogueBackendFixture.PublisherPassword);
            // The sign-in fills the all-avatars list first; a list asked for meanwhile would get its tiles too.
            publisher.Until(() => publisher.Tiles.Count > 0);
            publisher.ShowList(CatalogueObjects.MyAvatarsToggle, () => publisher.Tiles.Count == 2);
            Assert.All(publisher.Tiles, t => Assert.True(t.publisherElements.ActiveSelf));
            var tile = publisher.Tile("Slow Waltz Warm-up");
            Assert.Equal("Private", tile.publicButtonTxt.Content);

            publisher.Press(tile.publisherElements.Find(CatalogueObjects.EditButton)!.GetComponent<Button>()!);
            publisher.Get<InputField>(CatalogueObjects.EditAvatarNameField).Text = "Waltz for Two";
            publisher.Press(CatalogueObjects.SaveAvatarButton);
            publisher.Until(() => OneOptionWindow.instance!.m_Heading.Content == "Avatar Updated");
            Assert.Equal("Waltz for Two", tile.avatarName.Content);

            var street = publisher.Tile("Street Groove");
            publisher.Press(street.publicButtonImg.GetComponent<Button>()!);
            Assert.Equal("Private", street.publicButtonTxt.Content);
            publisher.Until(() => publisher.Host.LogCapture.Messages.Any(m => m.Text == "Access type change Done"));

            publisher.ShowList(CatalogueObjects.MyAvatarsToggle, () => publisher.Tiles.Count == 2);
            Assert.Equal(["Street Groove", "Waltz for Two"], publisher.Tiles.Select(t => t.avatarName.Content).Order());
        }

        using var other = new Phone(fixture.Backend.BaseUrl);
        other.SignIn(viewer, ViewerPassword);
        other.Until(() => other.Tiles.Count > 0);
        var titles = other.Tiles.Select(t => t.avatarName.Content).ToList();
        Assert.DoesNotContain("Street Groove", titles);
        Assert.DoesNotContain("Waltz for Two", titles);
        Assert.Contains("Welcome Wave", titles);
    }

    /// <summary>A new account made through the request layer; the test signs in with it through the form.</summary>
    private string SignUp()
    {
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
        host.StepUntilReal(() => created is not null || failure is not null, TimeSpan.FromSeconds(20));
        Assert.Null(failure);
        return email;
    }
}
