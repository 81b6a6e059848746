/*
 * Assembles the app's main view on a canvas: a PageView with four pages, each filled by its own
 * builder or by a method here, and then the bottom bar, which is handed the finished view. Pages
 * are reached by index among the content's children, so the integer constants and the order of
 * names passed to ui.Pages must agree. The AR page is see-through, while the feedback page gets
 * the common PageFrame and is laid out by fixed offsets from the top of its body.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>Builds the main page view (0 profile, 1 AR, 2 avatars, 3 feedback) and its bottom bar.</summary>
public static class MainViewBuilder
{
    /// <summary>
    /// Child indices in the page view, used below as pages[ProfilePage] and so on. ARPage is 1, so
    /// pages[1] must be the object named MainSceneObjects.ARPage; to move a page, change its index
    /// and its place in the ui.Pages call together.
    /// </summary>
    public const int ProfilePage = 0;
    public const int ARPage = 1;
    public const int AvatarsPage = 2;
    public const int FeedbackPage = 3;

    public static PageView Build(UIBuilder ui, SceneObject canvas)
    {
        var view = ui.Pages(MainSceneObjects.MainPageView, canvas, MainSceneObjects.ProfilePage, MainSceneObjects.ARPage, MainSceneObjects.AvatarsPage, MainSceneObjects.FeedbackPage);
        // Relies on ui.Pages having created the content with one child per name, in the order
        // given; with fewer children the indexing below would throw.
        var pages = view.Content!.SceneObject.Children;
        ProfilePageBuilder.Build(ui, pages[ProfilePage]);
        BuildArPage(ui, pages[ARPage], view);
        AvatarsPageBuilder.Build(ui, pages[AvatarsPage]);
        BuildFeedbackPage(ui, pages[FeedbackPage]);
        // The app opens on index 2, the avatars, not on the first page.
        view.StartingPage = AvatarsPage;
        BottomBarBuilder.Build(ui, canvas, view);
        return view;
    }

    private static void BuildArPage(UIBuilder ui, SceneObject page, PageView view)
    {
        // Clear so the camera image behind shows, but taking touches so swipes turn pages here too.
        page.AddComponent<Image>().Color = UITheme.TransparentWhite;
        var shade = ui.Panel("TopShade", page, UITheme.TopShade);
        // The shade is only decoration; touches on it are left to the page's own image, so a swipe
        // that starts near the top still turns the page.
        shade.RaycastTarget = false;
        shade.RectTransform.TopStrip(UITheme.StatusBarHeight + UITheme.ArPage.TopShadeDepth);
        ArPageBuilder.Build(ui, page, view);
        SideBarBuilder.Build(ui, page);
    }

    private static void BuildFeedbackPage(UIBuilder ui, SceneObject page)
    {
        var body = PageFrame.Build(ui, page, "Feedback");
        var card = ui.Panel("FeedbackCard", body.SceneObject, UITheme.Surface, UITheme.CardRadius);
        card.RectTransform.TopStrip(UITheme.Feedback.CardHeight, UITheme.Spacing, UITheme.Margin);
        // A corner radius of half the side turns the square into a circle: a side of 80 gets a
        // radius of 40.
        var badge = ui.Panel("Badge", card.SceneObject, UITheme.AccentSoft, UITheme.Feedback.BadgeSize / 2);
        // Anchored at the middle of the card's top edge; y points up, so the negative offset moves
        // the badge down into the card.
        badge.RectTransform.At(new Vector2(0.5f, 1), new Vector2(UITheme.Feedback.BadgeSize, UITheme.Feedback.BadgeSize), new Vector2(0, -UITheme.Feedback.BadgeTop));
        ui.Icon("Icon", badge.SceneObject, AppIcons.FeedbackIcon, UITheme.Accent, UITheme.Feedback.BadgeIconSize);
        var heading = ui.Label("Heading", card.SceneObject, "We'd love to hear from you", UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.UpperCenter, FontStyle.Bold);
        heading.RectTransform.TopStrip(UITheme.HeadingHeight, UITheme.Feedback.HeadingTop, UITheme.Margin);
        var message = ui.Label("Message", card.SceneObject, "Tell us what you enjoy and what we could do better.", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.UpperCenter);
        message.RectTransform.TopStrip(UITheme.Feedback.MessageHeight, UITheme.Feedback.MessageTop, UITheme.Margin);
        var button = ui.Button(MainSceneObjects.ShareFeedbackButton, card.SceneObject, "Share feedback");
        button.RectTransform.BottomStrip(UITheme.ButtonHeight, UITheme.Margin, UITheme.Margin);
        var links = ui.Row("Links", body.SceneObject, UITheme.Spacing);
        // The card starts one spacing below the top of the body, so the row needs the card's
        // height plus two spacings to leave an equal gap. With a spacing of 20 and a card of 400,
        // the card ends at 420 and the row starts at 440.
        links.RectTransform.TopStrip(UITheme.Feedback.LinkHeight, UITheme.Feedback.CardHeight + (UITheme.Spacing * 2), UITheme.Margin);
        ui.Button(CatalogueObjects.PrivacyPolicyButton, links.SceneObject, "Privacy policy", ButtonKind.Secondary, UITheme.Feedback.LinkHeight);
        ui.Button(CatalogueObjects.TermsOfServiceButton, links.SceneObject, "Terms of service", ButtonKind.Secondary, UITheme.Feedback.LinkHeight);
        var quit = ui.Button(CatalogueObjects.QuitButton, body.SceneObject, "Quit Lumora", ButtonKind.Text);
        // QuitTop is not worked out here from the card and link heights, so after changing either
        // of them check that this button still clears the links.
        quit.RectTransform.TopStrip(UITheme.ButtonHeight, UITheme.Feedback.QuitTop + (UITheme.Spacing * 3), UITheme.Margin);
        ui.Icon("Icon", quit.SceneObject, CatalogueIcons.PowerIcon, UITheme.Accent, UITheme.Feedback.QuitIconSize)
            .RectTransform.At(new Vector2(0, 0.5f), new Vector2(UITheme.Feedback.QuitIconSize, UITheme.Feedback.QuitIconSize), new Vector2(UITheme.Feedback.QuitIconLeft, 0));
    }
}
