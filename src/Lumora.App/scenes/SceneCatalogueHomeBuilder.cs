/*
 * Builds the home view's screen and connects its controls. Build creates the HomeViewManager, lays
 * out the decoration, texts and buttons, and adds the listeners at the end, when all the buttons
 * exist. The close button loads the main scene through the OpenScene it is given; the other
 * controls call the HomeViewManager. The featured card is made from the scene's own channel and
 * avatar objects, so the channels must be filled before Build is called.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The catalogue's home view: the studio's welcome with its featured avatar, the way on to the channels (taken by
/// itself after a few seconds), the privacy and terms links, and the way back to the app.
/// </summary>
public static class SceneCatalogueHomeBuilder
{
    /// <summary>
    /// The catalogue calls this while the manager object is still inactive, so the view is complete
    /// before the manager is switched on.
    /// </summary>
    public static void Build(UIBuilder ui, SceneObject manager, SceneObject channels, OpenScene backToApp)
    {
        var viewObject = ui.World.CreateObject(SceneCatalogueObjects.HomeView, manager);
        var view = viewObject.AddComponent<HomeViewManager>();
        var screen = SceneCatalogueScreens.Screen(ui, viewObject, SceneCatalogueObjects.HomeScreen, opaque: true);
        // A square panel with a corner radius of half its side is a circle.
        var glow = ui.Panel("Glow", screen, UITheme.Glow, UITheme.StudioHome.GlowSize / 2);
        // The glow is decoration and must not take taps.
        glow.RaycastTarget = false;
        glow.RectTransform.At(new Vector2(0.5f, 1), new Vector2(UITheme.StudioHome.GlowSize, UITheme.StudioHome.GlowSize), new Vector2(0, UITheme.StudioHome.GlowRise));

        var close = ArPageBuilder.RoundButton(ui, screen, SceneCatalogueObjects.CloseButton, SceneCatalogueIcons.CloseIcon, "");
        const float corner = UITheme.Studio.CornerButtonSize;
        // Offsets from the top left corner: positive X moves right and negative Y moves down, so
        // both bring the button into the screen.
        close.RectTransform.At(new Vector2(0, 1), new Vector2(corner, corner), new Vector2(UITheme.Margin, -UITheme.StudioHome.CloseDrop));

        ui.Icon("Logo", screen, AppIcons.Logo, UITheme.Accent, UITheme.StudioHome.LogoSize)
            .RectTransform.At(new Vector2(0.5f, 1), new Vector2(UITheme.StudioHome.LogoSize, UITheme.StudioHome.LogoSize), new Vector2(0, -UITheme.StudioHome.LogoDrop));
        var title = ui.Label("Title", screen, "Lumora Studio", UITheme.StudioHome.TitleSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        title.RectTransform.TopStrip(UITheme.StudioHome.TitleHeight, UITheme.StudioHome.TitleTop, UITheme.Margin);
        var subtitle = ui.Label("Subtitle", screen, "Performers from our studio, ready to stand in your room.", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        subtitle.RectTransform.TopStrip(UITheme.StudioHome.SubtitleHeight, UITheme.StudioHome.SubtitleTop, UITheme.StudioHome.SubtitleInset);

        // Takes the first avatar of the first channel, which with the present content is Ava of
        // "Greetings". The result is null when there are no channels or the first one is empty;
        // later channels are not searched. The objects are inactive at this point but can still be
        // read as children.
        var featured = channels.Children.FirstOrDefault()?.Children.FirstOrDefault();
        // Without a featured avatar the card is left out; the other elements have fixed positions
        // and do not close the gap.
        var featuredCard = featured is null ? null : FeaturedCard(ui, screen, featured);

        var browse = ui.Button(SceneCatalogueObjects.BrowseButton, screen, "Browse channels");
        browse.RectTransform.BottomStrip(UITheme.ButtonHeight, UITheme.StudioHome.BrowseBottom, UITheme.StudioHome.BrowseInset);
        var hint = ui.Label("Hint", screen, "The channels open by themselves in a moment", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        hint.RectTransform.BottomStrip(UITheme.CaptionHeight, UITheme.StudioHome.HintBottom, UITheme.Margin);

        // One row shared by two text buttons: privacy takes the left half (0 to 0.5) and terms the
        // right half (0.5 to 1).
        var links = ui.Node("Links", screen).BottomStrip(UITheme.StudioHome.LinksHeight, UITheme.StudioHome.LinksBottom, UITheme.Margin);
        var privacy = ui.Button(SceneCatalogueObjects.PrivacyButton, links.SceneObject, "Privacy policy", ButtonKind.Text, UITheme.StudioHome.LinksHeight);
        privacy.RectTransform.Columns(0, 0.5f);
        var terms = ui.Button(SceneCatalogueObjects.TermsButton, links.SceneObject, "Terms of service", ButtonKind.Text, UITheme.StudioHome.LinksHeight);
        terms.RectTransform.Columns(0.5f, 1);

        // What each control does.
        close.OnClick.AddPersistentListener(() => backToApp.OpenSceneName(MainScene.Name));
        // The card exists only when a featured avatar was found, so the avatar is not null
        // whenever this listener is added.
        featuredCard?.OnClick.AddPersistentListener(() => view.OpenAvatar(featured!));
        browse.OnClick.AddPersistentListener(view.SwitchToChannelList);
        privacy.OnClick.AddPersistentListener(view.OnPrivacyClick);
        terms.OnClick.AddPersistentListener(view.OnTOSClick);
    }

    /// <summary>The card of the first channel's first avatar: its picture in the avatar's colour, and three lines.</summary>
    private static Button FeaturedCard(UIBuilder ui, SceneObject screen, SceneObject featured)
    {
        var card = ui.Panel(SceneCatalogueObjects.FeaturedButton, screen, UITheme.Surface, UITheme.CardRadius);
        card.RectTransform.TopStrip(UITheme.StudioHome.FeaturedHeight, UITheme.StudioHome.FeaturedTop, UITheme.Margin);
        var button = card.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        // An avatar object without an AvatarInfo gets the accent colour; Ava's card takes the
        // colour of her channel.
        var slate = featured.GetComponent<AvatarInfo>()?.m_slateColor ?? UITheme.Accent;
        var thumb = ui.Panel("Thumbnail", card.SceneObject, slate, UITheme.StudioHome.PictureRadius);
        // The picture lies on top of the card, so it lets taps through to the card's button.
        thumb.RaycastTarget = false;
        thumb.RectTransform.At(new Vector2(0, 0.5f), UITheme.StudioHome.PictureSize, new Vector2(UITheme.StudioHome.PictureInset, 0));
        ui.Icon("Figure", thumb.SceneObject, SceneCatalogueIcons.PerformerThumbnail, UITheme.TextOnAccent, UITheme.StudioHome.FigureSize);
        // The three lines share these side insets and differ only in their bottom and top insets,
        // which stack them beside the picture.
        const float left = UITheme.StudioHome.TextLeft, right = UITheme.StudioHome.TextRight;
        var kicker = ui.Label("Kicker", card.SceneObject, "FEATURED", UITheme.CaptionSize, UITheme.Accent, TextAnchor.LowerLeft, FontStyle.Bold);
        kicker.RectTransform.Fill(left, UITheme.StudioHome.KickerBottom, right, UITheme.StudioHome.KickerTop);
        // Falls back to the object's name when there is no title: "Ava" instead of "Ava says
        // hello".
        var headline = featured.GetComponent<AvatarInfo>()?.m_avatarTitle ?? featured.Name;
        ui.Label("Headline", card.SceneObject, headline, UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold)
            .RectTransform.Fill(left, UITheme.StudioHome.HeadlineBottom, right, UITheme.StudioHome.HeadlineTop);
        ui.Label("Action", card.SceneObject, "Place in your room  ›", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.UpperLeft)
            .RectTransform.Fill(left, UITheme.StudioHome.ActionBottom, right, UITheme.StudioHome.ActionTop);
        return button;
    }
}
