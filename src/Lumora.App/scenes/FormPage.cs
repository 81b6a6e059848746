using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>A full-screen page over the main view: a top bar with a back button and a title, and a scrolling column below.</summary>
public static class FormPage
{
    private const float TopBarHeight = UITheme.Forms.TopBarHeight;

    /// <summary>Builds the page hidden; its back button, named <paramref name="backButton"/>, runs <paramref name="back"/>.</summary>
    public static (SceneObject Page, SceneObject Column) Build(UIBuilder ui, SceneObject parent, string name, string title, string backButton, Action<SceneObject> back)
    {
        var page = ui.Panel(name, parent, UITheme.Background).SceneObject;
        var bar = ui.Node("TopBar", page).TopStrip(TopBarHeight, UITheme.StatusBarHeight);
        var backControl = ui.Button(backButton, bar.SceneObject, "Back", ButtonKind.Text, TopBarHeight);
        backControl.RectTransform.At(new Vector2(0, 0.5f), new Vector2(UITheme.Forms.BackButtonWidth, TopBarHeight), new Vector2(UITheme.Forms.BackButtonInset, 0));
        ui.Label("Title", bar.SceneObject, title, UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold)
            .RectTransform.Fill(UITheme.Forms.TitleInset, 0, UITheme.Forms.TitleInset, 0);
        var body = ui.Node("Body", page).Fill(0, 0, 0, UITheme.StatusBarHeight + TopBarHeight);
        var scroll = ui.VerticalScroll(name + "Scroll", body.SceneObject);
        var column = scroll.Content!.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(UITheme.Margin * 1.5f, UITheme.Margin * 1.5f, UITheme.Spacing, UITheme.Margin * 2);
        column.Spacing = UITheme.Spacing;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        page.SetActive(false);
        // The page's one control of its own; its form's buttons are wired by the account's builder.
        backControl.OnClick.AddPersistentListener(() => back(page));
        return (page, scroll.Content.SceneObject);
    }

    /// <summary>A wrapped line of text in the column.</summary>
    public static Text Line(UIBuilder ui, SceneObject column, string name, string content, float size, Color color, FontStyle style = FontStyle.Normal, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = ui.Label(name, column, content, size, color, alignment, style);
        label.Wrap = true;
        return label;
    }

    /// <summary>A caption over a field, in the column.</summary>
    public static InputField LabelledField(UIBuilder ui, SceneObject column, string name, string caption, string placeholder, ContentType type = ContentType.Standard)
    {
        ui.Label(name + "Caption", column, caption, UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.LowerLeft, FontStyle.Bold).RectTransform.PreferHeight(UITheme.Forms.FieldCaptionHeight);
        return ui.Field(name, column, placeholder, type);
    }

    /// <summary>A round badge with an icon, centred in the column, over a message.</summary>
    public static void Badge(UIBuilder ui, SceneObject column, Sprite icon)
    {
        var holder = ui.Node("BadgeHolder", column).PreferHeight(UITheme.Forms.BadgeSize);
        var badge = ui.Panel("Badge", holder.SceneObject, UITheme.AccentSoft, UITheme.Forms.BadgeSize / 2);
        badge.RectTransform.Centre(UITheme.Forms.BadgeSize, UITheme.Forms.BadgeSize);
        ui.Icon("Icon", badge.SceneObject, icon, UITheme.Accent, UITheme.Forms.BadgeIconSize);
    }
}
