/*
 * Creates the one-option window, the two-option window and the loading screen, each as a holder
 * object with its component and a child that is shown and hidden. The holder stays active so that
 * its component does too; only the child is switched off. The two windows share Card for the scrim
 * and card and Texts for the labels, then add their buttons, while the loading screen has a plain
 * overlay of its own. Each method fills the component's fields before it hides the child and
 * returns the component to the caller.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the two message windows and the loading screen. Each window's object stays active; its first child is
/// the panel (a scrim that takes every touch behind the card), hidden until the window is shown.
/// </summary>
public static class MessageWindowsBuilder
{
    private const float CardWidth = UITheme.Windows.CardWidth;

    public static OneOptionWindow BuildOneOptionWindow(UIBuilder ui, SceneObject canvas)
    {
        var holder = ui.Node(MainSceneObjects.OneOptionWindow, canvas);
        var window = holder.SceneObject.AddComponent<OneOptionWindow>();
        var card = Card(ui, holder.SceneObject, out var panel);
        (window.m_Heading, window.m_description) = Texts(ui, card);
        window.m_windowButton = ui.Button("Button", card, "OK");
        // Hides the scrim and, because the card is its child, the whole window with it. The holder
        // is left active on purpose.
        panel.SetActive(false);
        return window;
    }

    public static TwoOptionWindow BuildTwoOptionWindow(UIBuilder ui, SceneObject canvas)
    {
        var holder = ui.Node(MainSceneObjects.TwoOptionWindow, canvas);
        var window = holder.SceneObject.AddComponent<TwoOptionWindow>();
        var card = Card(ui, holder.SceneObject, out var panel);
        (window.m_Heading, window.m_description) = Texts(ui, card);
        window.m_primaryWindowButton = ui.Button("PrimaryButton", card, "Yes");
        window.m_secondaryWindowButton = ui.Button("SecondaryButton", card, "No", ButtonKind.Secondary);
        // The captions are the Text components that ui.Button puts inside the buttons; they are
        // kept so that the window can change "Yes" and "No" for each message. A button without a
        // Text inside would leave null here.
        window.m_mainButtonTxt = window.m_primaryWindowButton.SceneObject.GetComponentInChildren<Text>()!;
        window.m_secondaryButtonTxt = window.m_secondaryWindowButton.SceneObject.GetComponentInChildren<Text>()!;
        panel.SetActive(false);
        return window;
    }

    public static LoadingScreen BuildLoadingScreen(UIBuilder ui, SceneObject canvas)
    {
        var holder = ui.Node(MainSceneObjects.LoadingScreen, canvas);
        var screen = holder.SceneObject.AddComponent<LoadingScreen>();
        var overlay = ui.Panel(MainSceneObjects.LoadingOverlay, holder.SceneObject, UITheme.Background);
        ui.Icon("Logo", overlay.SceneObject, AppIcons.Logo, UITheme.Accent, UITheme.Windows.LoadingLogoSize)
            .RectTransform.Centre(UITheme.Windows.LoadingLogoSize, UITheme.Windows.LoadingLogoSize, UITheme.Windows.LoadingLogoRise);
        var text = ui.Label("LoadingText", overlay.SceneObject, "Loading...", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        // The logo is raised from the centre and the text lowered, hence the minus sign, so the
        // two do not overlap.
        text.RectTransform.Centre(CardWidth, UITheme.Windows.LoadingTextHeight, -UITheme.Windows.LoadingTextDrop);
        screen.m_loadingScreen = overlay.SceneObject;
        screen.m_loadingText = text;
        overlay.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>The scrim panel (first child of the window) and the card on it that fits its content's height.</summary>
    private static SceneObject Card(UIBuilder ui, SceneObject holder, out SceneObject panel)
    {
        // Must be the holder's first child, since the window is shown and hidden through it; do
        // not create another node under the holder before this one.
        var scrim = ui.Panel("Panel", holder, UITheme.Scrim);
        panel = scrim.SceneObject;
        var card = ui.Column("Card", panel, UITheme.Spacing, RectOffset.All(UITheme.Margin));
        // The height of 0 is only a start: the ContentSizeFitter below sets it from the content,
        // so a long message makes the card taller while the width stays fixed.
        card.RectTransform.Centre(CardWidth, 0);
        card.ChildAlignment = TextAnchor.UpperCenter;
        card.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var image = card.SceneObject.AddComponent<Image>();
        image.Color = UITheme.Surface;
        image.CornerRadius = UITheme.CardRadius;
        return card.SceneObject;
    }

    /// <summary>
    /// Call it after Card and before adding buttons, because the column stacks its children in the
    /// order of creation. Both labels start empty and get their text through the window's fields.
    /// </summary>
    private static (Text Heading, Text Description) Texts(UIBuilder ui, SceneObject card)
    {
        var heading = ui.Label("Heading", card, "", UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        var description = ui.Label("Description", card, "", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.MiddleCenter);
        // An empty spacer that sets the buttons apart from the message. The column's spacing
        // applies on both sides of it: with a spacing of 20 and a gap of 10, the distance is 20 +
        // 10 + 20 = 50.
        ui.Node("Gap", card).PreferHeight(UITheme.Windows.MessageGap);
        return (heading, description);
    }
}
