using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the bottom bar: a tab per page with a raised AR button in the second place. The bar's surface is made of
/// the three tab backgrounds (the profile one also runs under the AR button) so that clearing them on the AR page
/// leaves the camera image free.
/// </summary>
public static class BottomBarBuilder
{
    private const float IconSize = 76f;

    public static BottomBar Build(UIBuilder ui, SceneObject canvas, PageView mainPageView)
    {
        var bar = ui.Node(MainSceneObjects.BottomBar, canvas).BottomStrip(UITheme.BottomBarHeight);
        var bottomBar = bar.SceneObject.AddComponent<BottomBar>();
        bottomBar.mainPageView = mainPageView;
        bottomBar.activatedColor = UITheme.Accent;
        bottomBar.deactivatedColor = UITheme.TextSecondary;
        bottomBar.transparentWhite = UITheme.TransparentWhite;
        bottomBar.profilePageBackground = Background(ui, bar, "ProfileBackground", 0f, 0.5f);
        bottomBar.myAvatarsBackground = Background(ui, bar, "AvatarsBackground", 0.5f, 0.75f);
        bottomBar.feedbackBackground = Background(ui, bar, "FeedbackBackground", 0.75f, 1f);

        (bottomBar.profilePageImage, bottomBar.profilePageTxt) = Tab(ui, bar, MainSceneObjects.ProfileTab, "Profile", AppIcons.ProfileIcon, 0, mainPageView, MainViewBuilder.ProfilePage);
        ArButton(ui, bar, mainPageView);
        (bottomBar.myAvatarsImage, bottomBar.myAvatarsTxt) = Tab(ui, bar, MainSceneObjects.AvatarsTab, "Avatars", AppIcons.AvatarsIcon, 2, mainPageView, MainViewBuilder.AvatarsPage);
        (bottomBar.feedbackImage, bottomBar.feedbackImageTxt) = Tab(ui, bar, MainSceneObjects.FeedbackTab, "Feedback", AppIcons.FeedbackIcon, 3, mainPageView, MainViewBuilder.FeedbackPage);

        mainPageView.OnPageChanged.AddPersistentListener(bottomBar.OnPageChange);
        bottomBar.OnPageChange();
        return bottomBar;
    }

    private static Image Background(UIBuilder ui, RectTransform bar, string name, float from, float to)
    {
        var image = ui.Panel(name, bar.SceneObject, Color.White);
        image.Sprite = AppIcons.BarSurface;
        image.RectTransform.Columns(from, to);
        return image;
    }

    private static (Image Icon, Text Label) Tab(UIBuilder ui, RectTransform bar, string name, string caption, Sprite icon, int slot, PageView view, int page)
    {
        var tab = ui.Panel(name, bar.SceneObject, UITheme.TransparentWhite);
        tab.RectTransform.Columns(slot * 0.25f, (slot + 1) * 0.25f);
        var button = tab.SceneObject.AddComponent<Button>();
        button.OnClick.AddPersistentListener(() => view.ChangePage(page));
        var image = ui.Icon("Icon", tab.SceneObject, icon, Color.White, IconSize);
        image.RectTransform.At(new Vector2(0.5f, 1), new Vector2(IconSize, IconSize), new Vector2(0, -36));
        var label = ui.Label("Label", tab.SceneObject, caption, UITheme.CaptionSize, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        label.RectTransform.BottomStrip(48, 44);
        return (image, label);
    }

    /// <summary>The raised round AR button over the bar's second place.</summary>
    private static void ArButton(UIBuilder ui, RectTransform bar, PageView view)
    {
        var holder = ui.Node(MainSceneObjects.ARTab, bar.SceneObject).Columns(0.25f, 0.5f);
        var halo = ui.Panel("Halo", holder.SceneObject, UITheme.Background, 95);
        halo.RaycastTarget = false;
        halo.RectTransform.At(new Vector2(0.5f, 1), new Vector2(190, 190), new Vector2(0, 70));
        var circle = ui.Panel("Button", holder.SceneObject, UITheme.Accent, 80);
        circle.RectTransform.At(new Vector2(0.5f, 1), new Vector2(160, 160), new Vector2(0, 55));
        var button = circle.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        button.OnClick.AddPersistentListener(() => view.ChangePage(MainViewBuilder.ARPage));
        ui.Icon("Icon", circle.SceneObject, AppIcons.ArIcon, UITheme.TextOnAccent, 88);
    }
}
