using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>
/// Something the renderer draws in its rectangle. <see cref="Color"/> is what the scene set; <see cref="Tint"/>
/// is applied on top by controls (pressed, disabled). A raycast target takes touches.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied into <see cref="Color"/>; set by a control to show its state.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether touches on this graphic count as touches on its object.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary><see cref="Color"/> times <see cref="Tint"/>, before group alpha.</summary>
    public Color TintedColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);

    /// <summary>The alpha of the canvas groups above, multiplied.</summary>
    public float InheritedAlpha
    {
        get
        {
            var alpha = 1f;
            for (var current = SceneObject; current is not null; current = current.Parent)
            {
                if (current.GetComponent<CanvasGroup>() is { Enabled: true } group)
                {
                    alpha *= group.Alpha;
                    if (group.IgnoreParentGroups)
                    {
                        break;
                    }
                }
            }
            return alpha;
        }
    }

    /// <summary>The colour the renderer uses: tinted, with the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var color = TintedColor;
            return color with { A = color.A * InheritedAlpha };
        }
    }

    /// <summary>Whether a window pixel hits this graphic; the rectangle by default.</summary>
    public virtual bool Hits(System.Numerics.Vector2 screenPoint) => RectTransform.ScreenRect.Contains(screenPoint);
}
