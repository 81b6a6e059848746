/*
 * Tests what an avatar tile shows, sends and logs when its controls are pressed, and how the
 * publisher card opens from avatar and publisher tiles. A test builds records, signs in and fills
 * the list through CatalogueScene, presses a control, then reads the visible state, the recorded
 * requests or the analytics events. Requests stay unanswered until a test answers them, so a check
 * placed before an answer sees what the app does on its own. AssertNear compares the avatar
 * holder's angles and positions, and CultureScope swaps the culture for one test.
 */
using System.Globalization;
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Sharing;
using Lumora.Platform.UI;
using LumoraAPIs;
using static Lumora.App.Tests.Browse.Records;

namespace Lumora.App.Tests.Browse;

public sealed class AvatarTileTests
{
    /// <summary>
    /// Neither access request is answered here, so the label, icons and accessType must change from
    /// the press alone.
    /// </summary>
    [Fact]
    public void The_visibility_control_flips_between_live_and_private_and_sends_the_access_type_shown()
    {
        using var scene = new CatalogueScene();
        var me = Publisher("me");
        scene.SignInAndList(me, Avatar("mine", me));
        var tile = scene.Tiles.Single();
        Assert.Equal(("Live", CatalogueIcons.OpenEyeIcon, CatalogueIcons.LivePill), (tile.publicButtonTxt.Content, tile.eyeImage.Sprite, tile.publicButtonImg.Sprite));

        scene.Press(tile.publicButtonImg.GetComponent<Button>()!);
        Assert.Equal(("Private", CatalogueIcons.ClosedEyeIcon, CatalogueIcons.PrivatePill), (tile.publicButtonTxt.Content, tile.eyeImage.Sprite, tile.publicButtonImg.Sprite));
        scene.Press(tile.publicButtonImg.GetComponent<Button>()!);

        // Sent reads the whole request history, so both presses are found in order: the first,
        // from Live, sends "Private", and the second sends "Public".
        var sent = scene.Sent(ApiPath.CHANGE_ACCESS_TYPE);
        Assert.Equal(["Private", "Public"], sent.Select(r => CatalogueScene.Field(r, "accessType")));
        Assert.All(sent, r => Assert.Equal(("mine", "me"), (CatalogueScene.Field(r, "avatarID"), CatalogueScene.Field(r, "userID"))));
        Assert.Equal("Live", tile.publicButtonTxt.Content);
        Assert.Equal("Public", tile.avatarDetails.accessType);
    }

    [Fact]
    public void A_thumbnail_shows_the_placeholder_until_it_arrives_then_the_picture_opaque()
    {
        using var scene = new CatalogueScene();
        scene.SignInAndList(Viewer(), Avatar("a", Publisher()));
        var tile = scene.Tiles.Single();
        // Before the download arrives the image has no sprite and an alpha of 0, so whatever lies
        // behind it shows through.
        Assert.Equal((0f, null), (tile.avatarThumbnailImage.Color.A, tile.avatarThumbnailImage.Sprite));

        var request = scene.Http.Pending.Single(r => r.Url == tile.avatarThumbnailUrl);
        // Decoded no larger than the tile is drawn, which holds the picture.
        var picture = tile.avatarThumbnailImage.RectTransform.ScreenRect;
        var tileRect = tile.GetComponent<RectTransform>()!.ScreenRect;
        // The lower bound is at least 1, so a picture rectangle without size still demands a
        // usable edge. The upper bound rounds up, as LongestEdge is compared with a fractional
        // screen size.
        Assert.InRange(Assert.IsType<ImageDownload>(request.Operation).LongestEdge,
            MathF.Max(1, MathF.Max(picture.Width, picture.Height)), MathF.Ceiling(MathF.Max(tileRect.Width, tileRect.Height)));
        request.Answer(Png());
        scene.Host.Step(2);

        Assert.Equal(Color.White, tile.avatarThumbnailImage.Color);
        Assert.Same(tile.ThumbnailTexture, tile.avatarThumbnailImage.Sprite!.Texture);
        Assert.Equal((new Vector2(0.5f, 0.5f), 100f), (tile.avatarThumbnailImage.Sprite.Pivot, tile.avatarThumbnailImage.Sprite.PixelsPerUnit));
    }

    /// <summary>
    /// Publisher() has the id "pub-1", from which Records.Avatar derives "channel-pub-1". The
    /// followed channel must match that string for the follow toggle to come on.
    /// </summary>
    [Fact]
    public void Opening_a_favourite_of_a_followed_channel_sets_both_side_bar_toggles_without_requests_and_turns_to_the_AR_page()
    {
        using var scene = new CatalogueScene();
        var user = Viewer("a");
        user.followed_Channels = ["channel-pub-1"];
        scene.SignInAndList(user, Avatar("a", Publisher()));
        var tile = scene.Tiles.Single();

        scene.Press(tile.avatarThumbnailButton);
        // Runs a second of frames so that the page turn is over before CurrentPage is read.
        scene.Host.StepSeconds(1);

        Assert.Same(tile.avatarDetails, scene.Avatars.selectedAvatarDetails);
        Assert.True(SideBar.instance!.favToggle.IsOn);
        Assert.True(SideBar.instance.followToggle.IsOn);
        // Pressing these toggles sends requests, so setting them to match the user's record must
        // not count as a press. Otherwise opening an avatar would send the user's own choices
        // back.
        Assert.Empty(scene.Sent(ApiPath.ADD_TO_FAVOURITE));
        Assert.Empty(scene.Sent(ApiPath.FOLLOW_CHANNEL));
        Assert.Equal(1, scene.Get<PageView>(MainSceneObjects.MainPageView).CurrentPage);
        // The clip goes through the transfer list, while the metadata is an ordinary request,
        // hence the two different lookups.
        Assert.Equal(tile.avatarVideoUrl, scene.Http.Transfers.Single().Transfer.Url);
        Assert.Contains(scene.Http.Requests, r => r.Url == tile.avatarMetaDataUrl);
        var viewed = scene.Host.Analytics.Last("AvatarViewed");
        Assert.Equal(["a", "Avatar a", "viewer-1", "Vera Viewer"], viewed.Parameters.Take(4).Select(p => p.Text));
        // Parameters are checked by position, so adding or reordering event parameters in the app
        // breaks this test.
        Assert.Equal(("throughDeepLink", "False"), (viewed.Parameters[5].Name, viewed.Parameters[5].Text));
    }

    /// <summary>
    /// An upward tilt negates the angle: "10" gives -10 when tilted up and 10 when not, and "-7.5"
    /// not tilted up stays -7.5. Height becomes the holder's y and distance its z, and "3e-1" shows
    /// that exponents are accepted.
    /// </summary>
    [Theory]
    [InlineData(true, "10", "1.25", "2", -10f, 1.25f, 2f)]
    [InlineData(false, "10", "0", "1.5", 10f, 0f, 1.5f)]
    [InlineData(false, "-7.5", "0.5", "3e-1", -7.5f, 0.5f, 0.3f)]
    public void Centring_turns_and_moves_the_holder_reading_the_texts_in_the_invariant_culture(bool tiltedUp, string tilt, string height, string distance, float x, float y, float z)
    {
        // In German the dot groups digits, so reading "1.25" in the current culture could give
        // 125. Declared before the scene, the culture is restored only after the scene is
        // disposed.
        using var culture = new CultureScope("de-DE");
        using var scene = new CatalogueScene();
        var avatar = Avatar("a", Publisher());
        (avatar.cameraIsTiltedUp, avatar.cameraTilt, avatar.cameraHeight, avatar.cameraDistance) = (tiltedUp, tilt, height, distance);
        scene.SignInAndList(Viewer(), avatar);

        scene.Press(scene.Tiles.Single().avatarThumbnailButton);

        var holder = scene.Avatars.avatarHolder!;
        AssertNear(new Vector3(x, 180, 90), holder.LocalEulerAngles);
        AssertNear(new Vector3(0, y, z), holder.LocalPosition);
        Assert.Contains("AvatarViewed", scene.Host.Analytics.Names);
    }

    /// <summary>
    /// The texts are read in steps, tilt first. "ten" leaves the holder unturned, while a bad
    /// height or distance comes after the turn to -10 and leaves only the position at zero. "1,5"
    /// must fail and not be read as 15 with a group separator.
    /// </summary>
    [Theory]
    [InlineData("ten", "0", "0", 0f)]
    [InlineData("10", "", "0", -10f)]
    [InlineData("10", "0", "1,5", -10f)]
    public void A_text_that_is_not_a_number_stops_the_centring_and_the_viewed_event(string tilt, string height, string distance, float turned)
    {
        using var scene = new CatalogueScene();
        var avatar = Avatar("a", Publisher());
        (avatar.cameraIsTiltedUp, avatar.cameraTilt, avatar.cameraHeight, avatar.cameraDistance) = (true, tilt, height, distance);
        scene.SignInAndList(Viewer(), avatar);

        scene.Press(scene.Tiles.Single().avatarThumbnailButton);

        var holder = scene.Avatars.avatarHolder!;
        // A turned value of 0 stands for a holder that was never touched, so the expected angles
        // are all zero, without the fixed 180 and 90.
        AssertNear(turned == 0 ? Vector3.Zero : new Vector3(turned, 180, 90), holder.LocalEulerAngles);
        Assert.Equal(Vector3.Zero, holder.LocalPosition);
        Assert.DoesNotContain("AvatarViewed", scene.Host.Analytics.Names);
        // The clip is still requested, so a bad camera text costs the placement and the event but
        // not the download.
        Assert.Equal(avatar.avatarClipURL, scene.Http.Transfers.Single().Transfer.Url);
    }

    [Fact]
    public void The_publisher_card_from_a_tile_shows_the_full_name_and_joins_the_address_without_spaces()
    {
        using var scene = new CatalogueScene();
        // The empty publisherName makes the card show fullName. The address is city, state and
        // country run together, and with an empty state that gives "BerlinGermany".
        scene.SignInAndList(Viewer(), Avatar("a", Publisher("pub", "Mira Novak", "")));
        var tile = scene.Tiles.Single();

        scene.Press(tile.publisherName.GetComponent<Button>()!);

        var card = PublisherCardPopUp.instance!;
        // The card's own object carries the component, and its first child is the part that is
        // switched on and off.
        Assert.True(card.SceneObject.Children[0].ActiveSelf);
        Assert.Equal(["Mira Novak", "BerlinGermany", "pub@example.test", "Dance lessons"],
            new[] { card.card_Name, card.card_Address, card.card_email, card.card_description }.Select(t => t.Content));
        Assert.Contains(scene.Http.Requests, r => r.Url == CatalogueScene.Backend + "/logos/pub.png");

        scene.Press(card.card_email.GetComponent<Button>()!);
        Assert.Equal(["mailto:pub@example.test"], scene.Host.Browser.Opened);
        // With the browser unavailable the same press must end in the failure window.
        scene.Host.Browser.Available = false;
        scene.Press(card.card_email.GetComponent<Button>()!);
        Assert.Equal(WebLink.FailedHeading, scene.Get<OneOptionWindow>(MainSceneObjects.OneOptionWindow).m_Heading.Content);
        scene.Press(scene.Get<OneOptionWindow>(MainSceneObjects.OneOptionWindow).m_windowButton);

        scene.Press(CatalogueObjects.CloseCardButton);
        Assert.False(card.SceneObject.Children[0].ActiveSelf);
    }

    [Fact]
    public void A_publisher_tile_opens_the_card_with_its_city_and_its_own_picture()
    {
        using var scene = new CatalogueScene();
        var publisher = Publisher("pub");
        scene.SignInAndList(Viewer(), Avatar("a", publisher));
        // Switching to the publishers sends the user details request, which has to be answered
        // before there is a publisher tile to find.
        scene.Press(scene.Get<Toggle>(CatalogueObjects.PublishersToggle));
        scene.Answer(ApiPath.GET_USER_DETAILS, new List<UserDetails> { publisher });
        var tile = scene.Find(CatalogueObjects.PublisherListContainer).Children.Single().GetComponent<PublisherTile>()!;
        scene.Http.Pending.Single(r => r.Url == tile.publisherThumbnailUrl).Answer(Png());
        scene.Host.Step(2);

        scene.Press(tile.GetComponent<Button>()!);

        var card = PublisherCardPopUp.instance!;
        // Opened from a publisher tile the card shows the city alone, unlike the joined address
        // shown from an avatar tile.
        Assert.Equal(("Nova Studio", "Berlin"), (card.card_Name.Content, card.card_Address.Content));
        // The card must reuse the very sprite the tile has loaded, which is why the thumbnail is
        // answered before the press.
        Assert.Same(tile.publisherThumbnailImage.Sprite, card.card_logo_Image.Sprite);
    }

    [Theory]
    [InlineData("me", "true")]
    [InlineData("other", "false")]
    public void Sharing_from_a_tile_opens_the_share_sheet_with_the_share_text_and_logs_whether_the_avatar_is_mine(string publisherId, string isMine)
    {
        using var scene = new CatalogueScene();
        var me = Publisher("me");
        var avatar = Avatar("a", publisherId == "me" ? me : Publisher("other"));
        scene.SignInAndList(me, avatar);
        var tile = scene.Tiles.Single();
        // The share button is looked up under viewerElements, so the tile's mode is set first,
        // also when the signed-in user publishes the avatar.
        tile._SetViewMode(false);

        scene.Press(tile.viewerElements.Find(CatalogueObjects.ShareButton)!.GetComponent<Button>()!);

        var sheet = scene.World.FindComponent<ShareSheetOverlay>()!;
        Assert.Equal(SideBar.GetTextToShare(scene.World, avatar, me.email), sheet.SharedText);
        var shared = scene.Host.Analytics.Last("DeeplinkShared");
        Assert.Equal(["avatarId", "avatarName", "senderId", "senderName", "isMine"], shared.Parameters.Select(p => p.Name));
        // The flag is logged in lower case here, while throughDeepLink in AvatarViewed is "False".
        // The comparison is exact, so the casing counts.
        Assert.Equal(["a", "Avatar a", "me", "Mira Novak", isMine], shared.Parameters.Select(p => p.Text));
    }

    [Fact]
    public void A_tiles_favourite_toggle_sends_the_choice_and_the_answer_replaces_the_user()
    {
        using var scene = new CatalogueScene();
        scene.SignInAndList(Viewer(), Avatar("a", Publisher()));

        scene.Press(scene.Tiles.Single().addToFav);
        var sent = scene.Sent(ApiPath.ADD_TO_FAVOURITE).Single();
        // The answer is a whole user record. Its favourites must end up in the current user, which
        // proves that the reply is taken over.
        scene.Answer(ApiPath.ADD_TO_FAVOURITE, Viewer("a"));

        Assert.Equal(("a", "viewer-1", "true"), (CatalogueScene.Field(sent, "avatarID"), CatalogueScene.Field(sent, "userID"), CatalogueScene.Field(sent, "flag")));
        Assert.Equal(["a"], LogInSignupManager.instance!.currenUserData.favourite_avatars);
    }

    /// <summary>
    /// Compares within 0.001 after wrapping each component, so that -10 and 350 count as the same
    /// angle. Positions go through it too and pass unchanged while they lie from -180 up to 180.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(Normalise(expected), Normalise(actual)) < 1e-3f, $"expected {expected}, got {actual}");
    }

    private static Vector3 Normalise(Vector3 angles) => new(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));

    /// <summary>
    /// Maps degrees to the range from -180 up to but not including 180. For 350: 350 + 540 = 890,
    /// the remainder by 360 is 170, and minus 180 gives -10. Adding 540 keeps the sum positive for
    /// negative input, as C# remainders keep the sign.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360) + 540) % 360 - 180;

    /// <summary>
    /// Encodes a real 4 by 4 picture, since the app decodes the bytes into a texture.
    /// ListVirtualizerTests uses it as well.
    /// </summary>
    internal static byte[] Png()
    {
        using var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(4, 4));
        bitmap.Erase(new SkiaSharp.SKColor(200, 100, 50));
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}

/// <summary>Runs a test under another culture.</summary>
internal sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the change.
    /// </summary>
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
