namespace Lumora.Platform.UI;

/// <summary>Sizes of objects as the layout asks for them, in canvas units; axis 0 is x, 1 is y.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Min, 0f);

    /// <summary>The largest preferred size any layout element on the object gives, or its current size without one.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var preferred = Get(rect, axis, Kind.Preferred, -1f);
        var size = preferred < 0 ? Axis(rect.Size, axis) : preferred;
        return MathF.Max(size, GetMinSize(rect, axis));
    }

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Flexible, 0f);

    /// <summary>Whether a layout element on the object asks to be left out of its parent's layout.</summary>
    public static bool IgnoresLayout(RectTransform rect) => rect.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    /// <summary>The size a parent group uses for a child it does not size: what its fitter gives, or its current size.</summary>
    public static float GetCurrentOrFittedSize(RectTransform rect, int axis)
    {
        var fitter = rect.GetComponent<ContentSizeFitter>();
        var fit = fitter is { Enabled: true } ? (axis == 0 ? fitter.HorizontalFit : fitter.VerticalFit) : FitMode.Unconstrained;
        return fit switch
        {
            FitMode.PreferredSize => GetPreferredSize(rect, axis),
            FitMode.MinSize => GetMinSize(rect, axis),
            _ => Axis(rect.Size, axis),
        };
    }

    public static float Axis(System.Numerics.Vector2 value, int axis) => axis == 0 ? value.X : value.Y;

    /// <summary>Marks the canvas for layout when a change on this object can move anything: it is laid out, or lays out.</summary>
    internal static void MarkDirtyIfLaidOut(RectTransform rect)
    {
        var sceneObject = rect.SceneObject;
        if (sceneObject.GetComponent<LayoutController>() is not null || sceneObject.Parent?.GetComponent<LayoutGroup>() is not null)
        {
            rect.Canvas?.MarkLayoutDirty();
        }
    }

    private static float Get(RectTransform rect, int axis, Kind kind, float none)
    {
        var result = none;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i].IsDestroyed || !components[i].Enabled)
            {
                continue;
            }
            if (element is LayoutElement { IgnoreLayout: true })
            {
                continue;
            }
            var value = (kind, axis) switch
            {
                (Kind.Min, 0) => element.MinWidth,
                (Kind.Min, _) => element.MinHeight,
                (Kind.Preferred, 0) => element.PreferredWidth,
                (Kind.Preferred, _) => element.PreferredHeight,
                (Kind.Flexible, 0) => element.FlexibleWidth,
                _ => element.FlexibleHeight,
            };
            result = MathF.Max(result, value);
        }
        return result;
    }

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }
}
