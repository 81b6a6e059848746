using Lumora.Platform.Logging;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The UI's fonts: a regular and a bold TrueType face from the system, rasterised once at <see cref="BaseSize"/>
/// pixels with mipmaps and drawn scaled to any size; Raylib's built-in font when no TrueType font can be loaded.
/// Owns and unloads them.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; smaller sizes come from the mipmaps.</summary>
    public const int BaseSize = 64;

    private readonly FontFace _regular;
    private readonly FontFace _bold;

    public FontLibrary(string? preferredPath = null)
    {
        var codepoints = Codepoints();
        var path = SystemFontLocator.Find(SystemFontLocator.Weight.Regular, preferredPath);
        var regular = path is null ? null : FontFace.Load(path, BaseSize, codepoints);
        if (regular is null)
        {
            Log.Warning(path is null
                ? "No TrueType font found on this system; using the built-in font"
                : $"Font {path} could not be loaded; using the built-in font");
            _regular = _bold = FontFace.BuiltIn();
            return;
        }
        _regular = regular;
        var boldPath = SystemFontLocator.Find(SystemFontLocator.Weight.Bold);
        _bold = (boldPath is null ? null : FontFace.Load(boldPath, BaseSize, codepoints)) ?? _regular;
    }

    public FontFace Regular => _regular;

    public FontFace Face(FontStyle style) => style == FontStyle.Bold ? _bold : _regular;

    /// <summary>
    /// The characters rasterised: Basic Latin, Latin-1, Latin Extended-A, general punctuation (dashes, quotes,
    /// ellipsis, bullets), the euro sign, arrows, a check mark, and U+FFFD for anything else.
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
        if (!ReferenceEquals(_bold, _regular))
        {
            _bold.Dispose();
        }
        _regular.Dispose();
    }
}
