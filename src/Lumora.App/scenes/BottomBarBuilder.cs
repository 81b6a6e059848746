/*
 * Assembles the bar in quarter-width slots: profile, AR, avatars and feedback, from left to right.
 * Build creates the backgrounds first, then the tabs and the AR button over them, and hands the
 * images and labels to the BottomBar component. Wire then closes the loop: a tap only asks the
 * page view to change page, and the view's page event is what updates the bar. A final direct call
 * brings the bar in line with the page view before any event has been raised.
 */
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
    public static BottomBar Build(UIBuilder ui, SceneObject canvas, PageView mainPageView)
    {
        var bar = ui.Node(MainSceneObjects.BottomBar, canvas).BottomStrip(UITheme.BottomBarHeight);
        var bottomBar = bar.SceneObject.AddComponent<BottomBar>();
        bottomBar.mainPageView = mainPageView;
        bottomBar.activatedColor = UITheme.Accent;
        bottomBar.deactivatedColor = UITheme.TextSecondary;
        bottomBar.transparentWhite = UITheme.TransparentWhite;
        // Edges are fractions of the bar's width. This one spans two quarters, 0 to 0.5, and the
        // other two one quarter each, so the three meet without a gap. They are created before the
        // tabs so that they draw behind them.
        bottomBar.profilePageBackground = Background(ui, bar, "ProfileBackground", 0f, 0.5f);
        bottomBar.myAvatarsBackground = Background(ui, bar, "AvatarsBackground", 0.5f, 0.75f);
        bottomBar.feedbackBackground = Background(ui, bar, "FeedbackBackground", 0.75f, 1f);

        Button profile, ar, avatars, feedback;
        (profile, bottomBar.profilePageImage, bottomBar.profilePageTxt) = Tab(ui, bar, MainSceneObjects.ProfileTab, "Profile", AppIcons.ProfileIcon, 0);
        // Takes slot 1, which is why the Tab calls around it pass 0, 2 and 3.
        ar = ArButton(ui, bar);
        (avatars, bottomBar.myAvatarsImage, bottomBar.myAvatarsTxt) = Tab(ui, bar, MainSceneObjects.AvatarsTab, "Avatars", AppIcons.AvatarsIcon, 2);
        (feedback, bottomBar.feedbackImage, bottomBar.feedbackImageTxt) = Tab(ui, bar, MainSceneObjects.FeedbackTab, "Feedback", AppIcons.FeedbackIcon, 3);
        Wire(bottomBar, mainPageView, profile, ar, avatars, feedback);
        // Has to come after the colours, images and labels are assigned, since the component works
        // on those fields.
        bottomBar.OnPageChange();
        return bottomBar;
    }

    /// <summary>Each tab turns to its page; the bar follows the page shown.</summary>
    private static void Wire(BottomBar bottomBar, PageView view, Button profile, Button ar, Button avatars, Button feedback)
    {
        profile.OnClick.AddPersistentListener(() => view.ChangePage(MainViewBuilder.ProfilePage));
        ar.OnClick.AddPersistentListener(() => view.ChangePage(MainViewBuilder.ARPage));
        avatars.OnClick.AddPersistentListener(() => view.ChangePage(MainViewBuilder.AvatarsPage));
        feedback.OnClick.AddPersistentListener(() => view.ChangePage(MainViewBuilder.FeedbackPage));
        // Listening to the view rather than to the tabs keeps the bar right when the page is
        // changed from elsewhere, such as by closing the side bar.
        view.OnPageChanged.AddPersistentListener(bottomBar.OnPageChange);
    }

    private static Image Background(UIBuilder ui, RectTransform bar, string name, float from, float to)
    {
        // A white tint leaves the sprite's own colours unchanged.
        var image = ui.Panel(name, bar.SceneObject, Color.White);
        image.Sprite = AppIcons.BarSurface;
        image.RectTransform.Columns(from, to);
        return image;
    }

    /// <summary>
    /// Builds one tab and returns its parts, so that the caller can wire the button and store the
    /// icon and label for recolouring. The slot counts quarters from the left: slot 2 covers 2 *
    /// 0.25 = 0.5 to 3 * 0.25 = 0.75.
    /// </summary>
    private static (Button Button, Image Icon, Text Label) Tab(UIBuilder ui, RectTransform bar, string name, string caption, Sprite icon, int slot)
    {
        // The panel is see-through but fills the whole slot, giving the button a touch area larger
        // than its icon and label.
        var tab = ui.Panel(name, bar.SceneObject, UITheme.TransparentWhite);
        tab.RectTransform.Columns(slot * 0.25f, (slot + 1) * 0.25f);
        var button = tab.SceneObject.AddComponent<Button>();
        var image = ui.Icon("Icon", tab.SceneObject, icon, Color.White, UITheme.BottomBar.IconSize);
        // Anchored to the middle of the tab's top edge; the negative offset moves the icon down
        // from it.
        image.RectTransform.At(new Vector2(0.5f, 1), new Vector2(UITheme.BottomBar.IconSize, UITheme.BottomBar.IconSize), new Vector2(0, -UITheme.BottomBar.IconTop));
        var label = ui.Label("Label", tab.SceneObject, caption, UITheme.CaptionSize, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        label.RectTransform.BottomStrip(UITheme.BottomBar.LabelHeight, UITheme.BottomBar.LabelBottom);
        return (button, image, label);
    }

    /// <summary>The raised round AR button over the bar's second place.</summary>
    private static Button ArButton(UIBuilder ui, RectTransform bar)
    {
        var holder = ui.Node(MainSceneObjects.ARTab, bar.SceneObject).Columns(0.25f, 0.5f);
        // A corner radius of half the size turns the square panel into a circle; the button below
        // is rounded in the same way.
        var halo = ui.Panel("Halo", holder.SceneObject, UITheme.Background, UITheme.BottomBar.HaloSize / 2);
        // The halo is wider decoration only, so touches on its ring must not be caught by it.
        halo.RaycastTarget = false;
        halo.RectTransform.At(new Vector2(0.5f, 1), new Vector2(UITheme.BottomBar.HaloSize, UITheme.BottomBar.HaloSize), new Vector2(0, UITheme.BottomBar.HaloRise));
        var circle = ui.Panel("Button", holder.SceneObject, UITheme.Accent, UITheme.BottomBar.ArButtonSize / 2);
        // The offset is added upwards from the bar's top edge, the opposite sign to the tab icons,
        // which lifts the circle.
        circle.RectTransform.At(new Vector2(0.5f, 1), new Vector2(UITheme.BottomBar.ArButtonSize, UITheme.BottomBar.ArButtonSize), new Vector2(0, UITheme.BottomBar.ArButtonRise));
        // The button sits on the circle and not on the slot's holder, so the circle is what takes
        // the tap.
        var button = circle.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        ui.Icon("Icon", circle.SceneObject, AppIcons.ArIcon, UITheme.TextOnAccent, UITheme.BottomBar.ArIconSize);
        return button;
    }
}
