/*
 * Builds an opaque copy of the frame in memory, with a gradient in place of background pixels, and
 * saves it as a JPEG at the given path.
 */
using SkiaSharp;

namespace Lumora.Volumetric.Synthetic;

/// <summary>A clip's thumbnail: one frame's colour image over a soft vertical gradient where it is background.</summary>
internal static class Thumbnail
{
    private const int Quality = 85;

    public static unsafe void Write(VolumetricFrame frame, string path)
    {
        var pixels = new byte[frame.Colour.Length];
        for (var y = 0; y < frame.Height; y++)
        {
            // Runs from 0 at the top row to just under 1 at the bottom, so red goes from 40 to 79
            // at a height of 256.
            var shade = (float)y / frame.Height;
            var background = (R: (byte)(40 + 40 * shade), G: (byte)(46 + 40 * shade), B: (byte)(62 + 40 * shade));
            for (var x = 0; x < frame.Width; x++)
            {
                var i = (y * frame.Width + x) * 4;
                var isBackground = frame.IsBackground(x, y);
                pixels[i] = isBackground ? background.R : frame.Colour[i];
                pixels[i + 1] = isBackground ? background.G : frame.Colour[i + 1];
                pixels[i + 2] = isBackground ? background.B : frame.Colour[i + 2];
                pixels[i + 3] = 255;
            }
        }

        var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        // The pixmap only points at the array, so the pixels must stay pinned until Encode has
        // finished.
        fixed (byte* p = pixels)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)p, info.RowBytes);
            using var data = pixmap.Encode(new SKJpegEncoderOptions(Quality))
                ?? throw new InvalidOperationException("The JPEG encoder failed.");
            // Opened only after encoding succeeded, so an encoder failure does not create or
            // truncate a file.
            using var file = File.Create(path);
            data.SaveTo(file);
        }
    }
}
