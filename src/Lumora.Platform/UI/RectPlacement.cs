using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>Short ways to place a rectangle in its parent, in canvas units (y up).</summary>
public static class RectPlacement
{
    /// <summary>Fills the parent less the given insets.</summary>
    public static RectTransform Fill(this RectTransform rect, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        rect.AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return rect;
    }

    /// <summary>A full-width strip of <paramref name="height"/> hanging <paramref name="fromTop"/> below the parent's top.</summary>
    public static RectTransform TopStrip(this RectTransform rect, float height, float fromTop = 0, float sideInset = 0)
    {
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-2 * sideInset, height);
        rect.AnchoredPosition = new Vector2(0, -fromTop);
        return rect;
    }

    /// <summary>A full-width strip of <paramref name="height"/> standing <paramref name="fromBottom"/> above the parent's bottom.</summary>
    public static RectTransform BottomStrip(this RectTransform rect, float height, float fromBottom = 0, float sideInset = 0)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(-2 * sideInset, height);
        rect.AnchoredPosition = new Vector2(0, fromBottom);
        return rect;
    }

    /// <summary>A fixed size at an anchor point of the parent (0..1), moved by <paramref name="offset"/>.</summary>
    public static RectTransform At(this RectTransform rect, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A fixed size centred in the parent.</summary>
    public static RectTransform Centre(this RectTransform rect, float width, float height, float offsetY = 0) =>
        rect.At(new Vector2(0.5f, 0.5f), new Vector2(width, height), new Vector2(0, offsetY));

    /// <summary>Spans a horizontal fraction of the parent, full height.</summary>
    public static RectTransform Columns(this RectTransform rect, float from, float to)
    {
        rect.AnchorMin = new Vector2(from, 0);
        rect.AnchorMax = new Vector2(to, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>Asks a parent layout group for this height.</summary>
    public static RectTransform PreferHeight(this RectTransform rect, float height)
    {
        var element = rect.GetComponent<LayoutElement>() ?? rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.MinHeight = height;
        return rect;
    }
}
