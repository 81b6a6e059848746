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
    private const float ControlSize = 130f;
    private const float Step = 200f;
    /// <summary>A control with its caption under it.</summary>
    private const float ItemHeight = ControlSize + 60f;
    private const float Padding = 25f;
    private const float BarHeight = (Step * 4) + ItemHeight + (2 * Padding);

    public static void Build(UIBuilder ui, SceneObject page)
    {
        var bar = ui.Panel(CatalogueObjects.SideBar, page, UITheme.Surface with { A = 0.55f }, 90);
        bar.RectTransform.At(new Vector2(1, 0.5f), new Vector2(180, BarHeight), new Vector2(-24, 220));
        // The first control's centre: the five controls and their captions sit within the bar's padding.
        var top = (BarHeight / 2) - Padding - (ControlSize / 2);
        CatalogueTiles.IconToggle(ui, bar.SceneObject, CatalogueObjects.SideBarFavToggle, CatalogueIcons.HeartIcon, CatalogueIcons.HeartOutlineIcon, ControlSize);
        CatalogueTiles.IconToggle(ui, bar.SceneObject, CatalogueObjects.SideBarFollowToggle, CatalogueIcons.BellIcon, CatalogueIcons.BellOutlineIcon, ControlSize);
        CatalogueTiles.IconButton(ui, bar.SceneObject, CatalogueObjects.SideBarShareButton, ArIcons.ShareIcon, ControlSize);
        CatalogueTiles.IconButton(ui, bar.SceneObject, CatalogueObjects.SideBarReplayButton, ArIcons.RescanIcon, ControlSize);
        CatalogueTiles.IconButton(ui, bar.SceneObject, CatalogueObjects.SideBarCloseButton, CatalogueIcons.CloseIcon, ControlSize);
        string[] captions = ["Favourite", "Follow", "Share", "Replay", "Close"];
        for (var i = 0; i < captions.Length; i++)
        {
            var control = bar.SceneObject.Children[i].GetComponent<RectTransform>()!;
            control.At(new Vector2(0.5f, 0.5f), new Vector2(ControlSize, ControlSize), new Vector2(0, top - (i * Step)));
            var caption = ui.Label("Caption", control.SceneObject, captions[i], 26, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
            caption.RectTransform.At(new Vector2(0.5f, 0), new Vector2(180, 40), new Vector2(0, -40));
        }

        var callToAction = ui.Button(CatalogueObjects.CallToActionButton, page, "Learn more");
        callToAction.RectTransform.At(new Vector2(0.5f, 0), new Vector2(620, UITheme.ButtonHeight), new Vector2(0, UITheme.BottomBarHeight + 430));
        callToAction.SceneObject.GetComponentInChildren<Text>()!.SceneObject.Name = CatalogueObjects.CallToActionText;

        var panels = ui.Node(CatalogueObjects.SilentModePanels, page);
        // The sound badge is a control too: like the banner's "How?", it opens the help on the silent switch.
        var badge = ui.Panel(CatalogueObjects.SoundOnBadge, panels.SceneObject, UITheme.Surface with { A = 0.7f }, 45);
        badge.SceneObject.AddComponent<Button>().Colors = UITheme.ControlColors;
        badge.RectTransform.At(new Vector2(0, 1), new Vector2(90, 90), new Vector2(UITheme.Margin * 0.5f, -(UITheme.StatusBarHeight + 40)));
        ui.Icon("Icon", badge.SceneObject, CatalogueIcons.SpeakerIcon, UITheme.TextPrimary, 56);
        var banner = ui.Panel(CatalogueObjects.SilentModeBanner, panels.SceneObject, UITheme.Surface with { A = 0.92f }, UITheme.CornerRadius);
        banner.RectTransform.TopStrip(200, UITheme.StatusBarHeight + 20, UITheme.Margin * 0.5f);
        var text = ui.Label("Text", banner.SceneObject, "Your phone is on silent: turn the silent switch off to hear the avatar.", UITheme.CaptionSize, UITheme.TextPrimary);
        text.Wrap = true;
        text.RectTransform.Fill(40, 0, 260, 0);
        var help = ui.Button(CatalogueObjects.SilentModeHelpButton, banner.SceneObject, "How?", ButtonKind.Secondary, 100);
        help.RectTransform.At(new Vector2(1, 0.5f), new Vector2(200, 100), new Vector2(-40, 0));
        banner.SceneObject.SetActive(false);
    }
}
