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
    public static void Build(UIBuilder ui, SceneObject manager, SceneObject channels, OpenScene backToApp)
    {
        var viewObject = ui.World.CreateObject(SceneCatalogueObjects.HomeView, manager);
        var view = viewObject.AddComponent<HomeViewManager>();
        var screen = SceneCatalogueScreens.Screen(ui, viewObject, SceneCatalogueObjects.HomeScreen, opaque: true);
        var glow = ui.Panel("Glow", screen, UITheme.AccentSoft with { A = 0.06f }, 520);
        glow.RaycastTarget = false;
        glow.RectTransform.At(new Vector2(0.5f, 1), new Vector2(1040, 1040), new Vector2(0, 220));

        var close = ArPageBuilder.RoundButton(ui, screen, SceneCatalogueObjects.CloseButton, SceneCatalogueIcons.CloseIcon, "");
        close.RectTransform.At(new Vector2(0, 1), new Vector2(130, 130), new Vector2(UITheme.Margin, -(UITheme.StatusBarHeight + 20)));
        close.OnClick.AddPersistentListener(() => backToApp.OpenSceneName(MainScene.Name));

        ui.Icon("Logo", screen, AppIcons.Logo, UITheme.Accent, 320).RectTransform.At(new Vector2(0.5f, 1), new Vector2(320, 320), new Vector2(0, -360));
        var title = ui.Label("Title", screen, "Lumora Studio", UITheme.TitleSize + 16, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        title.RectTransform.TopStrip(120, 720, UITheme.Margin);
        var subtitle = ui.Label("Subtitle", screen, "Performers from our studio, ready to stand in your room.", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        subtitle.RectTransform.TopStrip(130, 850, UITheme.Margin + 40);

        if (channels.Children.FirstOrDefault()?.Children.FirstOrDefault() is { } featured)
        {
            var card = ui.Panel(SceneCatalogueObjects.FeaturedButton, screen, UITheme.Surface, 48);
            card.RectTransform.TopStrip(420, 1060, UITheme.Margin);
            var button = card.SceneObject.AddComponent<Button>();
            button.Colors = UITheme.ControlColors;
            button.OnClick.AddPersistentListener(() => view.OpenAvatar(featured));
            var slate = featured.GetComponent<AvatarInfo>()?.m_slateColor ?? UITheme.Accent;
            var thumb = ui.Panel("Thumbnail", card.SceneObject, slate, 40);
            thumb.RaycastTarget = false;
            thumb.RectTransform.At(new Vector2(0, 0.5f), new Vector2(300, 340), new Vector2(40, 0));
            ui.Icon("Figure", thumb.SceneObject, SceneCatalogueIcons.PerformerThumbnail, UITheme.TextOnAccent, 280);
            var kicker = ui.Label("Kicker", card.SceneObject, "FEATURED", UITheme.CaptionSize, UITheme.Accent, TextAnchor.LowerLeft, FontStyle.Bold);
            kicker.RectTransform.Fill(380, 250, 40, 60);
            var headline = featured.GetComponent<AvatarInfo>()?.m_avatarTitle ?? featured.Name;
            ui.Label("Headline", card.SceneObject, headline, UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold).RectTransform.Fill(380, 120, 40, 150);
            ui.Label("Action", card.SceneObject, "Place in your room  ›", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.UpperLeft).RectTransform.Fill(380, 40, 40, 290);
        }

        var browse = ui.Button(SceneCatalogueObjects.BrowseButton, screen, "Browse channels");
        browse.RectTransform.BottomStrip(UITheme.ButtonHeight, 480, UITheme.Margin + 60);
        browse.OnClick.AddPersistentListener(view.SwitchToChannelList);
        var hint = ui.Label("Hint", screen, "The channels open by themselves in a moment", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        hint.RectTransform.BottomStrip(60, 400, UITheme.Margin);

        var links = ui.Node("Links", screen).BottomStrip(110, 210, UITheme.Margin);
        var privacy = ui.Button(SceneCatalogueObjects.PrivacyButton, links.SceneObject, "Privacy policy", ButtonKind.Text, 110);
        privacy.RectTransform.Columns(0, 0.5f);
        privacy.OnClick.AddPersistentListener(view.OnPrivacyClick);
        var terms = ui.Button(SceneCatalogueObjects.TermsButton, links.SceneObject, "Terms of service", ButtonKind.Text, 110);
        terms.RectTransform.Columns(0.5f, 1);
        terms.OnClick.AddPersistentListener(view.OnTOSClick);
    }
}
