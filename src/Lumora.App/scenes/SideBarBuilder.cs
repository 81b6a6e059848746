using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the AR page's side bar along its right edge (favourite, follow, share, replay, close, each a round
/// control with a caption), the call-to-action button above the bottom controls and the silent-mode panels at the
/// top: a small speaker badge normally, a banner with a help button while the silent switch is on.
/// </summary>
public static class SideBarBuilder
{
    private const float ControlSize = UITheme.SideBar.ControlSize;

    public static void Build(UIBuilder ui, SceneObject page)
    {
        var bar = ui.Panel(CatalogueObjects.SideBar, page, UITheme.SurfaceOverCamera, UITheme.SideBar.CornerRadius);
        bar.RectTransform.At(new Vector2(1, 0.5f), new Vector2(UITheme.SideBar.Width, UITheme.SideBar.Height), new Vector2(-UITheme.SideBar.EdgeInset, UITheme.SideBar.Rise));
        // The first control's centre: the five controls and their captions sit within the bar's padding.
        var top = (UITheme.SideBar.Height / 2) - UITheme.SideBar.Padding - (ControlSize / 2);
        CatalogueTiles.IconToggle(ui, bar.SceneObject, CatalogueObjects.SideBarFavToggle, CatalogueIcons.HeartIcon, CatalogueIcons.HeartOutlineIcon, ControlSize);
        CatalogueTiles.IconToggle(ui, bar.SceneObject, CatalogueObjects.SideBarFollowToggle, CatalogueIcons.BellIcon, CatalogueIcons.BellOutlineIcon, ControlSize);
        CatalogueTiles.IconButton(ui, bar.SceneObject, CatalogueObjects.SideBarShareButton, ArIcons.ShareIcon, ControlSize);
        CatalogueTiles.IconButton(ui, bar.SceneObject, CatalogueObjects.SideBarReplayButton, ArIcons.RescanIcon, ControlSize);
        CatalogueTiles.IconButton(ui, bar.SceneObject, CatalogueObjects.SideBarCloseButton, CatalogueIcons.CloseIcon, ControlSize);
        string[] captions = ["Favourite", "Follow", "Share", "Replay", "Close"];
        for (var i = 0; i < captions.Length; i++)
        {
            var control = bar.SceneObject.Children[i].GetComponent<RectTransform>()!;
            control.At(new Vector2(0.5f, 0.5f), new Vector2(ControlSize, ControlSize), new Vector2(0, top - (i * UITheme.SideBar.Step)));
            var caption = ui.Label("Caption", control.SceneObject, captions[i], UITheme.SideBar.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
            caption.RectTransform.At(new Vector2(0.5f, 0), UITheme.SideBar.CaptionBox, new Vector2(0, -UITheme.SideBar.CaptionDrop));
        }

        var callToAction = ui.Button(CatalogueObjects.CallToActionButton, page, "Learn more");
        callToAction.RectTransform.At(new Vector2(0.5f, 0), new Vector2(UITheme.SideBar.CallToActionWidth, UITheme.ButtonHeight), new Vector2(0, UITheme.SideBar.CallToActionBottom));
        callToAction.SceneObject.GetComponentInChildren<Text>()!.SceneObject.Name = CatalogueObjects.CallToActionText;

        var panels = ui.Node(CatalogueObjects.SilentModePanels, page);
        // The sound badge is a control too: like the banner's "How?", it opens the help on the silent switch.
        var badge = ui.Panel(CatalogueObjects.SoundOnBadge, panels.SceneObject, UITheme.BadgeOverCamera, UITheme.SideBar.BadgeSize / 2);
        badge.SceneObject.AddComponent<Button>().Colors = UITheme.ControlColors;
        badge.RectTransform.At(new Vector2(0, 1), new Vector2(UITheme.SideBar.BadgeSize, UITheme.SideBar.BadgeSize), new Vector2(UITheme.Margin * 0.5f, -UITheme.SideBar.BadgeDrop));
        ui.Icon("Icon", badge.SceneObject, CatalogueIcons.SpeakerIcon, UITheme.TextPrimary, UITheme.SideBar.BadgeIconSize);
        var banner = ui.Panel(CatalogueObjects.SilentModeBanner, panels.SceneObject, UITheme.CardOverCamera, UITheme.CornerRadius);
        banner.RectTransform.TopStrip(UITheme.SideBar.BannerHeight, UITheme.SideBar.BannerTop, UITheme.Margin * 0.5f);
        var text = ui.Label("Text", banner.SceneObject, "Your phone is on silent: turn the silent switch off to hear the avatar.", UITheme.CaptionSize, UITheme.TextPrimary);
        text.Wrap = true;
        text.RectTransform.Fill(UITheme.SideBar.BannerTextLeft, 0, UITheme.SideBar.BannerTextRight, 0);
        var help = ui.Button(CatalogueObjects.SilentModeHelpButton, banner.SceneObject, "How?", ButtonKind.Secondary, UITheme.SideBar.HelpButtonSize.Y);
        help.RectTransform.At(new Vector2(1, 0.5f), UITheme.SideBar.HelpButtonSize, new Vector2(-UITheme.SideBar.HelpButtonInset, 0));
        banner.SceneObject.SetActive(false);
    }
}
