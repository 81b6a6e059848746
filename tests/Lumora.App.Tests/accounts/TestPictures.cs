using SkiaSharp;

namespace Lumora.App.Tests.Accounts;

/// <summary>Small image files written for the gallery to return.</summary>
public static class TestPictures
{
    /// <summary>Writes a PNG of <paramref name="width"/> x <paramref name="height"/> in one colour and returns its path.</summary>
    public static string Png(string folder, string name, int width = 64, int height = 48, uint colour = 0xFF3366CC)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(colour));
        using var data = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
