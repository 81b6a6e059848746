/*
 * Turns one graphic of the UI draw list into Raylib calls, inside the zoomed 2D mode and the
 * scissor that UiRenderer has set. Both Draw methods leave early on an empty rectangle, take the
 * GPU picture from the texture cache, which uploads it when needed, and work out which of its
 * pixels to show. Sprite images then pass through Paint up to twice, the fill first and the
 * outline over it. Raw images skip Paint and are drawn as plain rectangles.
 */
using System.Numerics;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using Raylib_cs;
using UIImage = Lumora.Platform.UI.Image;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws images (sprite or plain colour, rounded, outlined, filled) and raw images. Plain rounded fills come from
/// the corner disc in the running batch; rounded pictures and outlines need the distance shader.
/// </summary>
public sealed class UiImagePainter(TextureCache textures, RoundedRectShader rounded, CornerDisc corners)
{
    public void Draw(UIImage image, in UIDrawItem item, ScreenScale screen)
    {
        var rect = image.DrawRect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        var scale = image.RectTransform.Canvas?.ScaleFactor ?? 1f;
        var radius = image.ScreenCornerRadius;
        var outline = image.OutlineWidth * scale;
        var fill = RaylibConventions.ToRaylib(item.Color);
        Texture2D? texture = null;
        var source = default(Rectangle);
        if (image.Sprite is { } sprite)
        {
            var gpu = textures.Get(sprite.Texture);
            texture = gpu.Texture;
            // The cut is passed through gpu.Source because the GPU picture may be a render target,
            // which the cache marks FlipY.
            source = gpu.Source(SpriteSource(image, sprite));
        }
        // A transparent fill is skipped here and not at the top: the outline has its own colour
        // and may still show.
        if (!image.OutlineOnly && fill.A > 0)
        {
            Paint(rect, screen, radius, 0f, fill, texture, source);
        }
        if (outline > 0f)
        {
            Paint(rect, screen, radius, outline, RaylibConventions.ToRaylib(image.OutlineColor, image.InheritedAlpha), null, default);
        }
    }

    public void Draw(RawImage image, in UIDrawItem item, ScreenScale screen)
    {
        var rect = image.DrawRect;
        var color = RaylibConventions.ToRaylib(item.Color);
        if (rect.Width <= 0 || rect.Height <= 0 || color.A == 0)
        {
            return;
        }
        var window = screen.ToDrawing(rect);
        if (image.Texture is not { } picture)
        {
            Raylib.DrawRectangleRec(window, color);
            return;
        }
        var uv = image.UvRect;
        var gpu = textures.Get(picture);
        // UvRect holds fractions of the picture, Raylib wants pixels: (0.5, 0, 0.5, 1) on a 200 by
        // 100 picture gives (100, 0, 100, 100), its right half.
        var source = gpu.Source(new Rectangle(uv.X * picture.Width, uv.Y * picture.Height, uv.Width * picture.Width, uv.Height * picture.Height));
        Raylib.DrawTexturePro(gpu.Texture, source, window, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// An outline of 0 asks for a fill, and a radius up to 0.5 counts as square. The outline test
    /// must stay ahead of the last two branches, which would fill the rectangle.
    /// </summary>
    private void Paint(Rect rect, ScreenScale screen, float radius, float outline, Color color, Texture2D? texture, Rectangle source)
    {
        var window = screen.ToDrawing(rect);
        if (radius > 0.5f && outline <= 0f && texture is null)
        {
            corners.Fill(window, radius, color);
        }
        else if (rounded.IsAvailable && (radius > 0.5f || outline > 0f))
        {
            // The shader's measures are multiplied by Zoom here, while window stays unscaled
            // because the 2D camera enlarges it.
            rounded.Draw(window, new Vector4(rect.X, rect.Y, rect.Width, rect.Height) * screen.Zoom, radius * screen.Zoom, outline * screen.Zoom, color, texture, source);
        }
        else if (outline > 0f)
        {
            Raylib.DrawRectangleRoundedLinesEx(window, RaylibConventions.Roundness(radius, rect.Width, rect.Height), 12, outline, color);
        }
        else if (texture is { } picture)
        {
            // A rounded picture also lands here when the shader is unavailable, and then shows
            // square corners.
            Raylib.DrawTexturePro(picture, source, window, Vector2.Zero, 0f, color);
        }
        else
        {
            Raylib.DrawRectangleRec(window, color);
        }
    }

    /// <summary>The part of the sprite's texture (pixels, top-left origin) shown, cut like the fill cuts the rectangle.</summary>
    private static Rectangle SpriteSource(UIImage image, Sprite sprite)
    {
        var region = sprite.Region;
        var source = new Rectangle(region.X, region.Y, region.Width, region.Height);
        if (image.Type != ImageType.Filled)
        {
            return source;
        }
        var amount = Math.Clamp(image.FillAmount, 0f, 1f);
        // With a region at X 10, 100 wide, and an amount of 0.25, Left keeps X 10 and width 25,
        // while Right moves to X 85 with width 25.
        return image.FillOrigin switch
        {
            FillOrigin.Left => source with { Width = source.Width * amount },
            FillOrigin.Right => source with { X = source.X + (source.Width * (1f - amount)), Width = source.Width * amount },
            // The texture's rows run from the top, the screen's from the bottom.
            FillOrigin.Bottom => source with { Y = source.Y + (source.Height * (1f - amount)), Height = source.Height * amount },
            _ => source with { Height = source.Height * amount },
        };
    }
}
