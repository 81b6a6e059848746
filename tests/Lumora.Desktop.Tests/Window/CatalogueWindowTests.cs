/*
 * Walks through the catalogue in one long test, with an embedded backend and a desktop host
 * running in the same process. The steps build on one another: signing in fills the list, marking
 * a favourite gives the favourites list its single tile, and opening an avatar leads to the side
 * bar and from there to the share sheet. Local functions press a control, run frames until the
 * expected content is there, and save a screenshot. Some of the pictures are kept and compared
 * with the theme's colours at the end.
 */
using System.Diagnostics;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Services;
using Lumora.Platform.Sharing;
using Lumora.Platform.UI;
using Lumora.Server;

namespace Lumora.Desktop.Tests.Window;

/// <summary>
/// The catalogue in the real window against the seeded backend, signed in as a demo publisher: each list, the
/// publisher card, the share sheet, the side bar on the AR page and the editing panel. Leaves catalogue-*.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CatalogueWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// Used on both sides: the backend receives it as the demo publishers' password and the test
    /// types it into the sign-in form, so the two cannot drift apart.
    /// </summary>
    private const string Password = "Demo-Publisher-42";

    [SkippableFact]
    public async Task Each_list_the_card_the_share_sheet_and_the_side_bar_are_drawn_in_the_apps_look()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var data = StartedBefore.Folder("lumora-window-catalogue-");
        // The backend has to be up before the host is created, because its address goes into the
        // host's settings. Disposal runs in reverse order, so the host closes while the backend
        // still answers.
        await using var backend = await EmbeddedBackend.StartAsync(Path.Combine(data, "backend"),
            new Dictionary<string, string?> { ["DemoPublisherPassword"] = Password, ["UpgradeDemoClips"] = "false" }, CancellationToken.None);
        using var host = new DesktopHost(new HostSettings { BackendBaseUrl = backend.BaseUrl }, new AppSettings(),
            new DesktopSettings { Sound = false }, MainScene.Register, MainScene.Name, Path.Combine(data, "phone"));
        using var scope = host.World.Enter();
        host.RunFrame();
        T Get<T>(string name) where T : class => host.World.Find(name, includeInactive: true)!.GetComponent<T>()!;
        // Reads the container afresh on every call, because the tiles change with each list.
        // Destroyed children and tiles that are not shown are left out, so the count is what the
        // user would see.
        List<AvatarTile> Tiles() => [.. host.World.Find(CatalogueObjects.AvatarListContainer, true)!.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<AvatarTile>()!).Where(t => t.IsShown)];
        // Runs frames until the condition holds, for at most 30 seconds of real time. Requests and
        // thumbnails arrive while frames run, so waiting without frames would not get there.
        void Until(Func<bool> condition)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the window did not get there in time");
                host.RunFrame();
            }
        }
        // Lets the page come to rest before the picture: the default runs 40 frames and captures
        // the one after them. The channel and publisher lists ask for 90.
        string Shot(string name, int frames = 40)
        {
            var path = ShotFolder.PathOf(name);
            for (var i = 0; i < frames; i++)
            {
                host.RunFrame();
            }
            host.RunFrame(path);
            return path;
        }
        // The condition is first tested straight after the press, before another frame, so it
        // should describe something the previous list did not already fulfil.
        void Show(string toggle, Func<bool> filled)
        {
            Get<Toggle>(toggle).Press();
            Until(filled);
        }

        // A first start shows the welcome window over the pages; the user closes it first.
        Until(() => OneOptionWindow.instance!.SceneObject.Children[0].ActiveSelf);
        OneOptionWindow.instance!.m_windowButton.Press();
        Get<InputField>(MainSceneObjects.LoginEmail).Text = "mira@demo.lumora.app";
        Get<InputField>(MainSceneObjects.LoginPassword).Text = Password;
        Get<Button>(MainSceneObjects.LoginButton).Press();
        // Waiting for the thumbnails as well as the tiles keeps half-loaded lists out of the
        // screenshot.
        Until(() => Tiles().Count >= 4 && Tiles().All(t => t.ThumbnailTexture is not null));
        // A tile whose publisher elements are hidden stands for an avatar that is not the user's
        // own. The next line waits until the favourite is in the user's data, which the favourites
        // list checked afterwards relies on.
        Tiles().First(t => !t.publisherElements.ActiveSelf).addToFav.Press();
        Until(() => LogInSignupManager.instance!.currenUserData.favourite_avatars.Count == 1);
        var all = Screenshot.Load(Shot("catalogue-all.png"));

        Show(CatalogueObjects.FavouritesToggle, () => Tiles().Count == 1 && Tiles()[0].ThumbnailTexture is not null);
        Shot("catalogue-favourites.png");
        Show(CatalogueObjects.MyAvatarsToggle, () => Tiles().Count == 2 && Tiles().All(t => t.ThumbnailTexture is not null));
        var mine = Screenshot.Load(Shot("catalogue-my-avatars.png"));
        Show(CatalogueObjects.ChannelsToggle, () => host.World.Find(CatalogueObjects.ChannelListContainer, true)!.Children.Count == 3);
        Shot("catalogue-channels.png", 90);
        var publishers = host.World.Find(CatalogueObjects.PublisherListContainer, true)!;
        Show(CatalogueObjects.PublishersToggle, () => publishers.Children.Count == 3
            && publishers.Children.All(c => c.GetComponent<PublisherTile>()!.ThumbnailTexture is not null));
        Shot("catalogue-publishers.png", 90);

        publishers.Children[0].GetComponent<Button>()!.Press();
        var card = Screenshot.Load(Shot("catalogue-publisher-card.png"));
        Get<Button>(CatalogueObjects.CloseCardButton).Press();

        // Goes back to the user's own avatars, since the edit button sits among the publisher
        // elements that other tiles keep hidden.
        Show(CatalogueObjects.MyAvatarsToggle, () => Tiles().Count == 2);
        Tiles()[0].publisherElements.Find(CatalogueObjects.EditButton)!.GetComponent<Button>()!.Press();
        Shot("catalogue-edit-avatar.png");
        Get<Button>(CatalogueObjects.CancelEditButton).Press();

        Show(CatalogueObjects.AllAvatarsToggle, () => Tiles().Count >= 4);
        // The tile is chosen by its title, so this step depends on the seeded content. The side
        // bar is pictured only once the clip is ready to play.
        Tiles().First(t => t.avatarName.Content == "Three Tips for AR").avatarThumbnailButton.Press();
        Until(() => CustomFastDownloader.instance!.ReadyToPlay);
        var sideBar = Screenshot.Load(Shot("catalogue-side-bar.png", 60));
        Get<Button>(CatalogueObjects.SideBarShareButton).Press();
        var sheet = Screenshot.Load(Shot("catalogue-share-sheet.png"));

        Assert.NotNull(host.World.FindComponent<ShareSheetOverlay>());
        foreach (var picture in new[] { all, mine, card, sideBar, sheet })
        {
            Assert.True(picture.BrightnessVariance() > 100, $"variance {picture.BrightnessVariance()}");
        }
        Assert.True(all.ShareOf(UITheme.Background, 4) > 0.1, "the list page is on the dark background");
        Assert.True(mine.ShareOf(UITheme.Accent, 8) > 0.005, "the accent visibility pills of the own avatars");
        // The scrim darkens the page behind the card, so fewer pixels still match the plain
        // background colour. Comparing with the first picture avoids a fixed share that would
        // change with the layout.
        Assert.True(card.ShareOf(UITheme.Background, 4) < all.ShareOf(UITheme.Background, 4), "the card's scrim covers the page");
        // The region is given as fractions of the picture, left, top, right and bottom, so 0, 0.5,
        // 1, 1 is the lower half. The last number is the colour tolerance.
        Assert.True(sheet.ShareOf(UITheme.Accent, 0, 0.5, 1, 1, 8) > 0.01, "the sheet's accent copy button in the lower half");
    }
}
