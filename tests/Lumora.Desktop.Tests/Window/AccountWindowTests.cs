/*
 * Takes one new account from sign-up through publisher details and picture choice to its profile
 * and settings, in a single test where each step needs the state left by the one before. Pages
 * move on only while the host runs frames, so after a press the test calls RunUntil for a result
 * or Shot for a picture. Three flat-coloured image files stand in for photos, and a screenshot
 * passes when enough of it has the expected colour.
 */
using Lumora.Desktop.Hosting;
using Lumora.Platform.Engine;
using Lumora.Platform.Gallery;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Server;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Window;

/// <summary>The account screens in the real window against the embedded backend, each page saved as a screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class AccountWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// These two colours are searched for in the screenshots, so they must stay distinct from each
    /// other and from the pages' own colours.
    /// </summary>
    private static readonly Color _portrait = Color.FromHex("#3366CC");
    private static readonly Color _logo = Color.FromHex("#7ED6A5");

    [SkippableFact]
    public async Task Sign_in_sign_up_gallery_publisher_and_profile_pages_are_drawn_in_the_apps_look()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        var root = Directory.CreateTempSubdirectory("lumora-account-window-").FullName;
        var pictures = Directory.CreateDirectory(Path.Combine(root, "Pictures")).FullName;
        // The gallery waits below expect exactly three thumbnails, so adding or removing a picture
        // here means changing them too.
        Picture(Path.Combine(pictures, "studio-logo.png"), 400, 400, _logo);
        Picture(Path.Combine(pictures, "portrait.jpg"), 800, 600, _portrait);
        Picture(Path.Combine(pictures, "sunset.jpg"), 1200, 800, Color.FromHex("#F2A65A"));
        await using var backend = await EmbeddedBackend.StartAsync(Path.Combine(root, "backend"),
            new Dictionary<string, string?> { ["SeedDemoContent"] = "false" }, CancellationToken.None);
        var profileFolder = Directory.CreateDirectory(Path.Combine(root, "profile")).FullName;
        StartedBefore.Mark(profileFolder);
        // Declared after the backend and therefore disposed before it, so the server outlives the
        // host that talks to it.
        using var host = new DesktopHost(new HostSettings { BackendBaseUrl = backend.BaseUrl }, new AppSettings(), new DesktopSettings { Sound = false },
            MainScene.Register, MainScene.Name, profileFolder);
        var world = host.World;
        using var scope = world.Enter();
        // Points the gallery at the test's own pictures, before any button opens it.
        world.Services.Register<IGalleryPicker>(new FolderGalleryPicker(world, pictures));
        var manager = world.FindComponent<LogInSignupManager>(includeInactive: true)!;
        host.Run(10);
        // The start-up version check shows the loading screen until its fetch ends.
        RunUntil(host, () => !LoadingScreen._instance!.m_loadingScreen.ActiveSelf);

        manager.login_email.Text = "grace@example.com";
        var signIn = Shot(host, "account-sign-in.png");
        Assert.True(signIn.ShareOf(UITheme.Accent, 8) > 0.01, "the accent on the sign-in page");

        Get<PageView>(world, MainSceneObjects.LogInSignUpPageView).ChangePage(SignInPagesBuilder.SignUpPage);
        manager.signup_fullName.Text = "Grace Hopper";
        manager.signup_email.Text = $"grace-{Guid.NewGuid():N}@example.com";
        manager.signup_password.Text = manager.signup_confirmPassword.Text = "Navy-1906";
        Shot(host, "account-sign-up.png");

        Get<Button>(world, MainSceneObjects.SignupButton).Press();
        // The question comes up only some frames after the press, and it is the window's first
        // child that is switched on and off.
        RunUntil(host, () => TwoOptionWindow.instance!.SceneObject.Children[0].ActiveSelf);
        Shot(host, "account-publisher-question.png");
        TwoOptionWindow.instance!.m_primaryWindowButton.Press();
        manager.publisher_signup_address.Text = "Arlington, Virginia";
        manager.publisher_signup_description.Text = "Volumetric recordings of talks on compilers.";
        Get<Toggle>(world, MainSceneObjects.CompanyToggle).Press();
        Get<Button>(world, MainSceneObjects.PublisherSignUpLogoButton).Press();
        // The pattern is false for a missing overlay as well, so this waits both for the gallery
        // to open and for its last thumbnail.
        RunUntil(host, () => world.FindComponent<GalleryOverlay>() is { ThumbnailsShown: 3 });
        var gallery = Shot(host, "account-gallery.png");
        Assert.True(gallery.ShareOf(_logo, 10) > 0.01, "the logo's thumbnail in the gallery");
        Assert.True(gallery.ShareOf(_portrait, 10) > 0.01, "the portrait's thumbnail in the gallery");

        // Ends the gallery with a path directly, without a click on the thumbnail; the logo must
        // then appear on the publisher page.
        world.FindComponent<GalleryOverlay>()!.Finish(Path.Combine(pictures, "studio-logo.png"));
        var publisher = Shot(host, "account-publisher-sign-up.png");
        Assert.True(publisher.ShareOf(_logo, 10) > 0.01, "the picked logo on the publisher page");

        Get<Button>(world, MainSceneObjects.PublisherSignUpSubmitButton).Press();
        RunUntil(host, () => manager.PublisherSignupThankYouPage.ActiveSelf);
        Shot(host, "account-publisher-card.png");

        Get<Button>(world, MainSceneObjects.ContinueToAppButton).Press();
        // Both conditions are needed: the sign-in page has to be gone and the loading screen
        // hidden before the main pages can be used and photographed.
        RunUntil(host, () => !manager.LogInSignupPage.ActiveSelf && !LoadingScreen._instance!.m_loadingScreen.ActiveSelf);
        Get<PageView>(world, MainSceneObjects.MainPageView).ChangePage(MainViewBuilder.ProfilePage);
        Get<Button>(world, MainSceneObjects.ChangePictureButton).Press();
        RunUntil(host, () => world.FindComponent<GalleryOverlay>() is { ThumbnailsShown: 3 });
        world.FindComponent<GalleryOverlay>()!.Finish(Path.Combine(pictures, "portrait.jpg"));
        // Only the portrait is 800 wide; the logo is 400 and the sunset 1200, so neither of those
        // could end this wait.
        RunUntil(host, () => Get<Image>(world, MainSceneObjects.ProfilePictureImage).Sprite is { Texture.Width: 800 });
        var profile = Shot(host, "account-profile.png");
        Assert.True(profile.ShareOf(_portrait, 10) > 0.005, "the uploaded picture on the profile page");

        Get<Button>(world, MainSceneObjects.PublisherSettingsOption).Press();
        // Any sprite ends this wait; that it is the logo is shown by the colour check on the
        // screenshot.
        RunUntil(host, () => Get<Image>(world, MainSceneObjects.PublisherSettingsLogo).Sprite is not null);
        var settings = Shot(host, "account-publisher-settings.png");
        Assert.True(settings.ShareOf(_logo, 12) > 0.005, "the stored logo on the settings page");
    }

    /// <summary>
    /// Finds objects on hidden pages too, and names the missing one when either the object or its
    /// component is not there.
    /// </summary>
    private static T Get<T>(World world, string name) where T : class =>
        world.Find(name, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {name}");

    /// <summary>
    /// Runs frames until the condition holds, for at most 30 s of real time. The condition is
    /// tested first, so one that already holds costs no frame.
    /// </summary>
    private static void RunUntil(DesktopHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the page never came");
            host.RunFrame();
        }
    }

    /// <summary>Lets the page settle for a few frames and saves the last one.</summary>
    private static Screenshot Shot(DesktopHost host, string name)
    {
        var path = ShotFolder.PathOf(name);
        for (var i = 0; i < 20; i++)
        {
            host.RunFrame();
        }
        // After 20 unsaved frames the 21st is saved, and its file must be complete when RunFrame
        // returns, because Load reads it straight away.
        host.RunFrame(path);
        return Screenshot.Load(path);
    }

    /// <summary>
    /// Writes an opaque image of a single colour, so that its share of a screenshot can be
    /// measured. The extension picks the format, and anything but .png becomes JPEG at quality 90,
    /// which may shift the colour slightly.
    /// </summary>
    private static void Picture(string path, int width, int height, Color colour)
    {
        using var bitmap = new SKBitmap(width, height);
        var (r, g, b, _) = colour.ToBytes();
        bitmap.Erase(new SKColor(r, g, b));
        using var data = SKImage.FromBitmap(bitmap).Encode(path.EndsWith(".png", StringComparison.Ordinal) ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
