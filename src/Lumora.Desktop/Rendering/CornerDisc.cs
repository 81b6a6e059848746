using System.Numerics;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Fills rectangles with rounded corners from one texture of a smooth-edged white disc: each corner is a quarter
/// of the disc, the rest plain quads, all in one batch with no shader switch. Owns the disc texture.
/// </summary>
public sealed class CornerDisc : IDisposable
{
    private const int Size = 256;
    private const float Half = Size / 2f;

    private readonly Texture2D _texture;

    public unsafe CornerDisc()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Half, Half));
                var coverage = Math.Clamp(Half - distance + 0.5f, 0f, 1f);
                var index = ((y * Size) + x) * 4;
                pixels[index] = pixels[index + 1] = pixels[index + 2] = 255;
                pixels[index + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        fixed (byte* data = pixels)
        {
            // Mipmaps made on the CPU: the GPU's first mipmap generation costs software OpenGL a shader compile.
            var image = Raylib.ImageCopy(new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            Raylib.ImageMipmaps(&image);
            _texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
    }

    /// <summary>Fills <paramref name="window"/> (top-left origin) with corners of <paramref name="radius"/> pixels.</summary>
    public void Fill(Rectangle window, float radius, Color color)
    {
        var r = MathF.Min(radius, MathF.Min(window.Width, window.Height) / 2f);
        var (left, top, right, bottom) = (window.X, window.Y, window.X + window.Width, window.Y + window.Height);
        Corner(new Rectangle(left, top, r, r), 0, 0, color);
        Corner(new Rectangle(right - r, top, r, r), Half, 0, color);
        Corner(new Rectangle(left, bottom - r, r, r), 0, Half, color);
        Corner(new Rectangle(right - r, bottom - r, r, r), Half, Half, color);
        Solid(new Rectangle(left + r, top, window.Width - (2 * r), r), color);
        Solid(new Rectangle(left + r, bottom - r, window.Width - (2 * r), r), color);
        Solid(new Rectangle(left, top + r, window.Width, window.Height - (2 * r)), color);
    }

    private void Corner(Rectangle target, float sourceX, float sourceY, Color color) =>
        Raylib.DrawTexturePro(_texture, new Rectangle(sourceX, sourceY, Half, Half), target, Vector2.Zero, 0f, color);

    private void Solid(Rectangle target, Color color)
    {
        if (target.Width > 0 && target.Height > 0)
        {
            // The disc's middle is fully opaque: the same texture keeps the batch unbroken.
            Raylib.DrawTexturePro(_texture, new Rectangle(Half - 4, Half - 4, 8, 8), target, Vector2.Zero, 0f, color);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
