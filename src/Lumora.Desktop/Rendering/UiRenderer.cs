using Color = Lumora.Platform.Engine.Color;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using Raylib_cs;
using UIImage = Lumora.Platform.UI.Image;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws the UI from the frame's draw list (canvases by sorting order, then hierarchy order, each tree depth first),
/// each graphic clipped to the masks above it by the scissor. The app's screen is drawn scaled to the window.
/// </summary>
public sealed class UiRenderer(UiImagePainter images, UiTextPainter texts)
{
    private readonly ScissorClip _clip = new();

    /// <summary>
    /// The last draw item that hides the whole screen behind it (an opaque, square, plain image covering it): its
    /// index and colour, or null. Nothing before it, the camera image included, needs drawing, and it can be drawn
    /// by clearing the window with its colour.
    /// </summary>
    public static (int Index, Color Color)? OpaqueCover(World world, System.Numerics.Vector2 screenSize)
    {
        var items = UIRoot.Of(world).DrawList.Items;
        var full = new Rect(0, 0, screenSize.X, screenSize.Y);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Visible && item.Color.A >= 0.999f && item.Graphic is UIImage { Sprite: null, Type: ImageType.Simple, OutlineOnly: false } image
                && image.ScreenCornerRadius < 0.5f && Covers(item.Rect, full) && Covers(item.Clip, full))
            {
                return (i, item.Color);
            }
        }
        return null;
    }

    /// <summary>
    /// Draws the UI's draw list from item <paramref name="first"/> on, the screen's pixels scaled by
    /// <paramref name="zoom"/> (window pixels per screen pixel), within <paramref name="bound"/> (window pixels,
    /// top-left origin) when given; returns how many graphics were drawn.
    /// </summary>
    public int Draw(World world, System.Numerics.Vector2 screenSize, float zoom, int first = 0, Rectangle? bound = null)
    {
        var drawn = 0;
        var items = UIRoot.Of(world).DrawList.Items;
        var full = new Rect(0, 0, screenSize.X, screenSize.Y);
        var screen = new ScreenScale(screenSize.Y, zoom);
        _clip.Begin(screen, bound);
        Raylib.BeginMode2D(new Camera2D(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, 0f, zoom));
        for (var i = Math.Max(0, first); i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Visible)
            {
                continue;
            }
            var clip = item.Clip.Intersect(full);
            if (clip.Width <= 0 || clip.Height <= 0)
            {
                continue;
            }
            _clip.Set(clip == full ? null : clip);
            drawn++;
            switch (item.Graphic)
            {
                case UIImage image:
                    images.Draw(image, item, screen);
                    break;
                case RawImage raw:
                    images.Draw(raw, item, screen);
                    break;
                case Text text:
                    texts.Draw(text, item, screenSize.Y);
                    break;
            }
        }
        _clip.Set(null);
        Raylib.EndMode2D();
        return drawn;
    }

    private static bool Covers(Rect rect, Rect full) =>
        rect.X <= full.X && rect.Y <= full.Y && rect.XMax >= full.XMax && rect.YMax >= full.YMax;
}
