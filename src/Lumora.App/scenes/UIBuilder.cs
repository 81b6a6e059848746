using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the app's UI objects in code in the app's look (<see cref="UITheme"/>): every object gets a rectangle
/// that fills its parent until placed otherwise (<see cref="RectPlacement"/>).
/// </summary>
public sealed class UIBuilder(World world)
{
    public World World { get; } = world;

    /// <summary>An object with a rectangle filling <paramref name="parent"/>.</summary>
    public RectTransform Node(string name, SceneObject? parent) => UIObjects.Node(World, name, parent);

    public Canvas Canvas(string name, int sortingOrder)
    {
        var canvas = Node(name, null).SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.ReferenceResolution = UITheme.ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>A plain or rounded panel of a colour.</summary>
    public Image Panel(string name, SceneObject parent, Color color, float cornerRadius = 0) =>
        UIObjects.Panel(World, name, parent, color, cornerRadius);

    /// <summary>A sprite tinted by a colour, not taking touches.</summary>
    public Image Icon(string name, SceneObject parent, Sprite sprite, Color color, float size)
    {
        var image = Node(name, parent).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Centre(size, size);
        return image;
    }

    public Text Label(string name, SceneObject parent, string content, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, FontStyle style = FontStyle.Normal) =>
        UIObjects.Label(World, name, parent, content, fontSize, color, alignment, style);

    /// <summary>A button with a caption label named "Text".</summary>
    public Button Button(string name, SceneObject parent, string caption, ButtonKind kind = ButtonKind.Primary, float height = UITheme.ButtonHeight)
    {
        var background = Panel(name, parent, kind == ButtonKind.Primary ? UITheme.Accent : UITheme.TransparentWhite, height * 0.5f);
        if (kind == ButtonKind.Secondary)
        {
            background.OutlineWidth = UITheme.ButtonOutlineWidth;
            background.OutlineColor = UITheme.Accent;
            background.Color = UITheme.SecondaryButtonFill;
        }
        var button = background.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        var textColor = kind == ButtonKind.Primary ? UITheme.TextOnAccent : UITheme.Accent;
        Label("Text", background.SceneObject, caption, kind == ButtonKind.Text ? UITheme.BodySize : UITheme.ButtonTextSize, textColor, TextAnchor.MiddleCenter, FontStyle.Bold);
        background.RectTransform.PreferHeight(height);
        return button;
    }

    /// <summary>A pill that lights in the accent while on; the pills of one group exclude each other.</summary>
    public Toggle PillToggle(string name, SceneObject parent, string caption, ToggleGroup? group, float height = UITheme.ButtonHeight, float fontSize = UITheme.ButtonTextSize)
    {
        var pill = Panel(name, parent, UITheme.SurfaceRaised, height * 0.5f);
        pill.OutlineWidth = UITheme.OutlineWidth;
        pill.OutlineColor = UITheme.Outline;
        var on = Panel("On", pill.SceneObject, UITheme.Accent, height * 0.5f);
        on.RaycastTarget = false;
        var toggle = pill.SceneObject.AddComponent<Toggle>();
        toggle.Colors = UITheme.ControlColors;
        Label("Text", pill.SceneObject, caption, fontSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        toggle.Graphic = on;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// A row with its caption on the left and a switch on the right that says its state: an accent track with the
    /// knob on the right and "On" while on, a grey one with the knob on the left and "Off" while off.
    /// </summary>
    public Toggle SwitchToggle(string name, SceneObject parent, string caption)
    {
        const float trackWidth = UITheme.Switch.TrackWidth, trackHeight = UITheme.Switch.TrackHeight, knobSize = UITheme.Switch.KnobSize;
        var row = Panel(name, parent, UITheme.SurfaceRaised, UITheme.ButtonHeight * 0.5f);
        row.OutlineWidth = UITheme.OutlineWidth;
        row.OutlineColor = UITheme.Outline;
        var toggle = row.SceneObject.AddComponent<Toggle>();
        toggle.Colors = UITheme.ControlColors;
        Label("Text", row.SceneObject, caption, UITheme.ButtonTextSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold)
            .RectTransform.Fill(UITheme.Margin, 0, UITheme.Switch.CaptionRight, 0);
        var track = Panel("Track", row.SceneObject, UITheme.Outline, trackHeight * 0.5f);
        track.RaycastTarget = false;
        track.RectTransform.At(new Vector2(1, 0.5f), new Vector2(trackWidth, trackHeight), new Vector2(-UITheme.Margin - (trackWidth / 2), 0));
        var knob = Panel("Knob", track.SceneObject, UITheme.TextPrimary, knobSize * 0.5f);
        knob.RaycastTarget = false;
        knob.RectTransform.Centre(knobSize, knobSize);
        var state = Label("State", row.SceneObject, "", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleRight);
        state.RectTransform.At(new Vector2(1, 0.5f), new Vector2(UITheme.Switch.StateWidth, trackHeight), new Vector2(-UITheme.Margin - trackWidth - UITheme.Switch.StateGap, 0));
        var look = row.SceneObject.AddComponent<ToggleSwitchLook>();
        look.Toggle = toggle;
        look.Track = track;
        look.Knob = knob.RectTransform;
        look.State = state;
        look.KnobTravel = (trackWidth - trackHeight) / 2;
        return toggle;
    }

    /// <summary>A rounded single-line field with its placeholder and text labels inside a clipped text area.</summary>
    public InputField Field(string name, SceneObject parent, string placeholder, ContentType contentType = ContentType.Standard)
    {
        var background = Panel(name, parent, UITheme.SurfaceRaised, UITheme.CornerRadius);
        background.OutlineWidth = UITheme.OutlineWidth;
        background.OutlineColor = UITheme.Outline;
        background.RectTransform.PreferHeight(UITheme.FieldHeight);
        var field = background.SceneObject.AddComponent<InputField>();
        field.Colors = UITheme.ControlColors;
        field.ContentType = contentType;
        var area = Node("TextArea", background.SceneObject).Fill(UITheme.FieldTextInset, 0, UITheme.FieldTextInset, 0);
        area.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var hint = Label("Placeholder", area.SceneObject, placeholder, UITheme.BodySize, UITheme.Placeholder);
        var text = Label("Text", area.SceneObject, "", UITheme.BodySize, UITheme.TextPrimary);
        field.Placeholder = hint;
        field.TextComponent = text;
        var selection = Panel("Selection", area.SceneObject, UITheme.TextSelection);
        selection.RaycastTarget = false;
        selection.SceneObject.SetAsFirstSibling();
        var caret = Panel("Caret", area.SceneObject, UITheme.Accent);
        caret.RaycastTarget = false;
        field.SelectionGraphic = selection;
        field.CaretGraphic = caret;
        return field;
    }

    /// <summary>A column that sets its children's widths and stacks them by their preferred heights.</summary>
    public VerticalLayoutGroup Column(string name, SceneObject parent, float spacing = UITheme.Spacing, RectOffset padding = default)
    {
        var column = Node(name, parent).SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = padding;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        return column;
    }

    /// <summary>A row of children sharing the width.</summary>
    public HorizontalLayoutGroup Row(string name, SceneObject parent, float spacing = 0)
    {
        var row = Node(name, parent).SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        return row;
    }

    /// <summary>
    /// A vertical scroll view (clipping, elastic, with inertia) whose content, named "Content", hangs from the top and
    /// grows with what is put in it.
    /// </summary>
    public ScrollRect VerticalScroll(string name, SceneObject parent)
    {
        var viewport = Panel(name, parent, UITheme.TransparentWhite);
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var view = viewport.SceneObject.AddComponent<ScrollRect>();
        view.Horizontal = false;
        var content = Node("Content", viewport.SceneObject).TopStrip(0);
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.Content = content;
        return view;
    }

    /// <summary>A page view over the parent with one empty page per name (its "Content" holds the pages).</summary>
    public PageView Pages(string name, SceneObject parent, params string[] pageNames)
    {
        var viewport = Panel(name, parent, UITheme.TransparentWhite);
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var view = viewport.SceneObject.AddComponent<PageView>();
        var content = Node("Content", viewport.SceneObject);
        foreach (var page in pageNames)
        {
            Node(page, content.SceneObject);
        }
        view.Content = content;
        return view;
    }
}
