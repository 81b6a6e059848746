/*
 * Renders small demo pictures in memory and returns them as encoded PNG or JPEG bytes. The public
 * methods choose only size, format and foreground shapes; each hands a callback to Draw, which
 * owns the surface, paints the background, runs the callback and encodes the result. No state is
 * kept between calls, so the same colour gives the same picture in a new array.
 */
using SkiaSharp;

namespace Lumora.Server.Seeding;

/// <summary>Simple generated pictures for the demo publishers and channels: gradients with shapes, no text (no fonts needed).</summary>
public static class DemoImages
{
    public static byte[] ProfilePicture(SKColor colour) =>
        Draw(256, 256, SKEncodedImageFormat.Png, colour, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(220), IsAntialias = true };
            canvas.DrawCircle(128, 100, 48, paint);
            // The oval reaches y = 300 on a canvas 256 high, so its lower part is clipped and only
            // the upper curve shows below the circle.
            canvas.DrawOval(new SKRect(56, 160, 200, 300), paint);
        });

    public static byte[] Logo(SKColor colour) =>
        Draw(256, 256, SKEncodedImageFormat.Jpeg, colour, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18 };
            canvas.DrawCircle(128, 128, 80, paint);
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawRect(new SKRect(112, 64, 144, 192), paint);
        });

    public static byte[] ChannelPicture(SKColor colour) =>
        Draw(512, 288, SKEncodedImageFormat.Jpeg, colour, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(160), IsAntialias = true };
            // Centres run from x = 60 to 460 in steps of 100, at y = 104 for even and 184 for odd
            // indexes. With radius 36 the last circle ends at x = 496, inside the width of 512.
            for (var i = 0; i < 5; i++)
                canvas.DrawCircle(60 + i * 100, 144 + (i % 2 == 0 ? -40 : 40), 36, paint);
        });

    /// <summary>
    /// The canvas belongs to the surface disposed here, so the callback must finish drawing before
    /// it returns and must not keep the canvas.
    /// </summary>
    private static byte[] Draw(int width, int height, SKEncodedImageFormat format, SKColor colour, Action<SKCanvas> shapes)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        using (var background = new SKPaint())
        {
            background.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(width, height), [colour, new SKColor(0x16, 0x16, 0x1D)], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, width, height), background);
        }
        shapes(canvas);
        using var image = surface.Snapshot();
        // The quality of 90 affects the JPEG pictures; PNG stays lossless.
        using var data = image.Encode(format, 90);
        return data.ToArray();
    }
}
