using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>A full-screen page over the main view: a top bar with a back button and a title, and a scrolling column below.</summary>
public static class FormPage
{
    public const float TopBarHeight = 150f;

    /// <summary>Builds the page hidden; its back button, named <paramref name="backButton"/>, runs <paramref name="back"/>.</summary>
    public static (SceneObject Page, SceneObject Column) Build(UIBuilder ui, SceneObject parent, string name, string title, string backButton, Action<SceneObject> back)
    {
        var page = ui.Panel(name, parent, UITheme.Background).SceneObject;
        var bar = ui.Node("TopBar", page).TopStrip(TopBarHeight, UITheme.StatusBarHeight);
        var backControl = ui.Button(backButton, bar.SceneObject, "Back", ButtonKind.Text, TopBarHeight);
        backControl.RectTransform.At(new System.Numerics.Vector2(0, 0.5f), new System.Numerics.Vector2(240, TopBarHeight), new System.Numerics.Vector2(24, 0));
        backControl.OnClick.AddPersistentListener(() => back(page));
        ui.Label("Title", bar.SceneObject, title, UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold)
            .RectTransform.Fill(240, 0, 240, 0);
        var body = ui.Node("Body", page).Fill(0, 0, 0, UITheme.StatusBarHeight + TopBarHeight);
        var scroll = ui.VerticalScroll(name + "Scroll", body.SceneObject);
        var column = scroll.Content!.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(UITheme.Margin * 1.5f, UITheme.Margin * 1.5f, UITheme.Spacing, UITheme.Margin * 2);
        column.Spacing = UITheme.Spacing;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        page.SetActive(false);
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
        ui.Label(name + "Caption", column, caption, UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.LowerLeft, FontStyle.Bold).RectTransform.PreferHeight(48);
        return ui.Field(name, column, placeholder, type);
    }
}
