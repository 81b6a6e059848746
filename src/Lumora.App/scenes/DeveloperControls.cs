using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>The developer screen's small controls: panels of a colour and rows of compact buttons.</summary>
public static class DeveloperControls
{
    private const float ButtonHeight = UITheme.Developer.ButtonHeight;

    /// <summary>A panel filling the content area, of the background colour unless told otherwise.</summary>
    public static SceneObject Panel(UIBuilder ui, SceneObject parent, string name, Color? colour = null) =>
        ui.Panel(name, parent, colour ?? UITheme.Background).SceneObject;

    /// <summary>A row of compact buttons <paramref name="fromTop"/> below the top of <paramref name="parent"/>, each running its action.</summary>
    public static List<Button> ButtonRow(UIBuilder ui, SceneObject parent, string name, float fromTop, params (string Caption, Action Pressed)[] buttons)
    {
        var row = ui.Row(name, parent, UITheme.Developer.Gap);
        row.RectTransform.TopStrip(ButtonHeight, fromTop, UITheme.Developer.Inset);
        var made = new List<Button>();
        foreach (var (caption, pressed) in buttons)
        {
            var button = ui.Button(caption, row.SceneObject, caption, ButtonKind.Secondary, ButtonHeight);
            button.SceneObject.GetComponentInChildren<Text>()!.FontSize = UITheme.CaptionSize;
            button.OnClick.AddPersistentListener(pressed);
            ShareRowWidth(button.SceneObject);
            made.Add(button);
        }
        return made;
    }

    /// <summary>Lets a row's children share its width equally, whatever their captions.</summary>
    public static void ShareRowWidth(SceneObject child)
    {
        var element = child.GetComponent<LayoutElement>() ?? child.AddComponent<LayoutElement>();
        element.MinWidth = 0;
        element.PreferredWidth = 0;
        element.FlexibleWidth = 1;
    }

    /// <summary>Rows of buttons stacked from <paramref name="fromTop"/>; returns the height they take.</summary>
    public static float ButtonRows(UIBuilder ui, SceneObject parent, float fromTop, params (string Caption, Action Pressed)[][] rows)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            ButtonRow(ui, parent, "Row " + (i + 1), fromTop + (i * UITheme.Developer.RowStep), rows[i]);
        }
        return rows.Length * UITheme.Developer.RowStep;
    }
}
