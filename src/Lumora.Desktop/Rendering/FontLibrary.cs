using Lumora.Platform.Logging;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The UI's font: a TrueType font from the system rasterised once at <see cref="BaseSize"/> pixels with mipmaps,
/// drawn scaled to any size; Raylib's built-in font when no TrueType font can be loaded. Owns and unloads it.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; smaller sizes come from the mipmaps.</summary>
    public const int BaseSize = 64;

    private readonly bool _owned;

    public FontLibrary(string? preferredPath = null)
    {
        var path = SystemFontLocator.Find(preferredPath);
        if (path is not null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Font = font;
                Path = path;
                _owned = true;
                return;
            }
            Log.Warning($"Font {path} could not be loaded; using the built-in font");
        }
        else
        {
            Log.Warning("No TrueType font found on this system; using the built-in font");
        }
        Font = Raylib.GetFontDefault();
    }

    public Font Font { get; }

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? Path { get; }

    /// <summary>
    /// The characters rasterised: Basic Latin, Latin-1, Latin Extended-A, general punctuation (dashes, quotes,
    /// ellipsis, bullets), the euro sign, arrows, and U+FFFD for anything else.
    /// </summary>
    public static int[] Codepoints() =>
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x180 - 0xA0),
        .. Enumerable.Range(0x2000, 0x2070 - 0x2000),
        0x20AC,
        .. Enumerable.Range(0x2190, 4),
        0x2713,
        0xFFFD,
    ];

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
