using Lumora.Platform.Rendering;

namespace Lumora.Platform.UI;

/// <summary>A texture drawn in the rectangle; <see cref="UvRect"/> picks the part of it (0..1, origin top-left).</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Keeps the texture's aspect ratio inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    public Rect DrawRect
    {
        get
        {
            var rect = RectTransform.ScreenRect;
            return PreserveAspect && Texture is not null && rect.Width > 0 && rect.Height > 0 ? Image.FitAspect(rect, Texture.AspectRatio) : rect;
        }
    }
}
