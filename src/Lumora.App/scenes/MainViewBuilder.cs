using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>Builds the main page view (0 profile, 1 AR, 2 avatars, 3 feedback) and its bottom bar.</summary>
public static class MainViewBuilder
{
    public const int ProfilePage = 0;
    public const int ARPage = 1;
    public const int AvatarsPage = 2;
    public const int FeedbackPage = 3;

    public static PageView Build(UIBuilder ui, SceneObject canvas)
    {
        var view = ui.Pages(MainSceneObjects.MainPageView, canvas, MainSceneObjects.ProfilePage, MainSceneObjects.ARPage, MainSceneObjects.AvatarsPage, MainSceneObjects.FeedbackPage);
        var pages = view.Content!.SceneObject.Children;
        ProfilePageBuilder.Build(ui, pages[ProfilePage]);
        BuildArPage(ui, pages[ARPage], view);
        AvatarsPageBuilder.Build(ui, pages[AvatarsPage]);
        BuildFeedbackPage(ui, pages[FeedbackPage]);
        view.StartingPage = AvatarsPage;
        BottomBarBuilder.Build(ui, canvas, view);
        return view;
    }

    private static void BuildArPage(UIBuilder ui, SceneObject page, PageView view)
    {
        // Clear so the camera image behind shows, but taking touches so swipes turn pages here too.
        page.AddComponent<Image>().Color = UITheme.TransparentWhite;
        var shade = ui.Panel("TopShade", page, UITheme.Scrim with { A = 0.35f });
        shade.RaycastTarget = false;
        shade.RectTransform.TopStrip(UITheme.StatusBarHeight + 120);
        ArPageBuilder.Build(ui, page, view);
        SideBarBuilder.Build(ui, page);
    }

    private static void BuildFeedbackPage(UIBuilder ui, SceneObject page)
    {
        var body = PageFrame.Build(ui, page, "Feedback");
        var card = ui.Panel("FeedbackCard", body.SceneObject, UITheme.Surface, 48);
        card.RectTransform.TopStrip(900, UITheme.Spacing, UITheme.Margin);
        var badge = ui.Panel("Badge", card.SceneObject, UITheme.AccentSoft, 110);
        badge.RectTransform.At(new Vector2(0.5f, 1), new Vector2(220, 220), new Vector2(0, -80));
        ui.Icon("Icon", badge.SceneObject, AppIcons.FeedbackIcon, UITheme.Accent, 120);
        var heading = ui.Label("Heading", card.SceneObject, "We'd love to hear from you", UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.UpperCenter, FontStyle.Bold);
        heading.RectTransform.TopStrip(90, 340, UITheme.Margin);
        var message = ui.Label("Message", card.SceneObject, "Tell us what you enjoy and what we could do better.", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.UpperCenter);
        message.RectTransform.TopStrip(130, 450, UITheme.Margin);
        var button = ui.Button(MainSceneObjects.ShareFeedbackButton, card.SceneObject, "Share feedback");
        button.RectTransform.BottomStrip(UITheme.ButtonHeight, UITheme.Margin, UITheme.Margin);
        var links = ui.Row("Links", body.SceneObject, UITheme.Spacing);
        links.RectTransform.TopStrip(110, 900 + (UITheme.Spacing * 2), UITheme.Margin);
        ui.Button(CatalogueObjects.PrivacyPolicyButton, links.SceneObject, "Privacy policy", ButtonKind.Secondary, 110);
        ui.Button(CatalogueObjects.TermsOfServiceButton, links.SceneObject, "Terms of service", ButtonKind.Secondary, 110);
        var quit = ui.Button(CatalogueObjects.QuitButton, body.SceneObject, "Quit Lumora", ButtonKind.Text);
        quit.RectTransform.TopStrip(UITheme.ButtonHeight, 1040 + (UITheme.Spacing * 3), UITheme.Margin);
        ui.Icon("Icon", quit.SceneObject, CatalogueIcons.PowerIcon, UITheme.Accent, 64).RectTransform.At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(250, 0));
    }
}
