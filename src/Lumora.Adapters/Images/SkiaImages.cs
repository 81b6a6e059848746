/*
 * Turns image files or bytes into textures, textures into JPEG bytes, and textures into sprites.
 * Load reads a file and hands its bytes to Decode, so a failed read and a failed decode both end
 * in a logged warning and null, which callers must check. EncodeJpeg goes the other way, from a
 * texture's raw pixels through a Skia bitmap.
 */
using System.Numerics;
using Lumora.Platform.Images;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using SkiaSharp;

namespace Lumora.Adapters.Images;

/// <summary>Images decoded and encoded with SkiaSharp; needs no window, so it serves the desktop and the tests alike.</summary>
public sealed class SkiaImages : IImages
{
    public Texture? Load(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Image {path} could not be read: {exception.Message}");
            return null;
        }
        // The folder is dropped from the name passed on: "a/b/cat.png" gives "cat.png".
        return Decode(data, Path.GetFileName(path));
    }

    public Texture? Decode(byte[] data, string name = "")
    {
        try
        {
            return ImageDecoder.Decode(data, name);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Foreign bytes may trip the codec in any way; they are simply not an image.
            Log.Warning($"Image {name} could not be decoded: {exception.Message}");
            return null;
        }
    }

    public byte[] EncodeJpeg(Texture texture, int quality)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(quality, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(quality, 100);
        // This layout must agree with the texture's bytes, four per pixel in red, green, blue,
        // alpha order, because the copy below converts nothing. A 2 x 3 texture fills 24 bytes.
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(texture.Pixels, 0, bitmap.GetPixels(), texture.Pixels.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var encoded = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return encoded.ToArray();
    }

    public Sprite CreateSprite(Texture texture, Vector2 pivot, float pixelsPerUnit) =>
        new(texture, name: texture.Name, pivot: pivot, pixelsPerUnit: pixelsPerUnit);
}
