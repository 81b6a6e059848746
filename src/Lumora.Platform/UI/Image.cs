using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.UI;

/// <summary>
/// A sprite, or without one a plain colour, drawn in the rectangle; rounded when <see cref="CornerRadius"/> is
/// above zero (half the shorter side makes a pill or a circle), with an optional outline.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>Draws only the outline, not the inside.</summary>
    public bool OutlineOnly { get; set; }

    public ImageType Type { get; set; }

    public float FillAmount { get; set; } = 1f;

    public FillOrigin FillOrigin { get; set; }

    /// <summary>The rectangle in window pixels that the picture covers, after aspect preservation and fill.</summary>
    public Rect DrawRect
    {
        get
        {
            var rect = RectTransform.ScreenRect;
            if (PreserveAspect && Sprite is not null && rect.Width > 0 && rect.Height > 0)
            {
                rect = FitAspect(rect, Sprite.AspectRatio);
            }
            if (Type == ImageType.Filled)
            {
                rect = Fill(rect, Math.Clamp(FillAmount, 0f, 1f), FillOrigin);
            }
            return rect;
        }
    }

    /// <summary>Corner radius in window pixels, limited to half the shorter side.</summary>
    public float ScreenCornerRadius
    {
        get
        {
            var rect = RectTransform.ScreenRect;
            var scale = RectTransform.Canvas?.ScaleFactor ?? 1f;
            return MathF.Min(CornerRadius * scale, MathF.Min(rect.Width, rect.Height) * 0.5f);
        }
    }

    internal static Rect FitAspect(Rect rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new Rect(rect.X + ((rect.Width - width) * 0.5f), rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + ((rect.Height - height) * 0.5f), rect.Width, height);
    }

    private static Rect Fill(Rect rect, float amount, FillOrigin origin) => origin switch
    {
        FillOrigin.Left => rect with { Width = rect.Width * amount },
        FillOrigin.Right => new Rect(rect.XMax - (rect.Width * amount), rect.Y, rect.Width * amount, rect.Height),
        FillOrigin.Bottom => rect with { Height = rect.Height * amount },
        _ => new Rect(rect.X, rect.YMax - (rect.Height * amount), rect.Width, rect.Height * amount),
    };
}
