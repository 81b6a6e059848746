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

    /// <summary>Uploads fonts rasterised by <see cref="RasterizeAsync"/> (on the window's thread); they are used up.</summary>
    public FontLibrary(Rasterized fonts)
    {
        var regular = fonts.Regular is null ? null : FontFace.Upload(fonts.Regular);
        if (regular is null)
        {
            Log.Warning(fonts.RegularPath is null
                ? "No TrueType font found on this system; using the built-in font"
                : $"Font {fonts.RegularPath} could not be loaded; using the built-in font");
            fonts.Bold?.Dispose();
            _regular = _bold = FontFace.BuiltIn();
            return;
        }
        _regular = regular;
        _bold = (fonts.Bold is null ? null : FontFace.Upload(fonts.Bold)) ?? _regular;
    }

    /// <summary>The regular and bold faces rasterised, not yet uploaded; null where none was found or it could not be read.</summary>
    public sealed record Rasterized(string? RegularPath, RasterizedFont? Regular, RasterizedFont? Bold);

    /// <summary>
    /// Finds the regular and the bold face and rasterises them, both at once; needs no window, so it runs on any
    /// thread while the window opens.
    /// </summary>
    public static async Task<Rasterized> RasterizeAsync(string? preferredPath)
    {
        var codepoints = Codepoints();
        var bold = Task.Run(() => Load(SystemFontLocator.Find(SystemFontLocator.Weight.Bold), codepoints));
        var regularPath = await Task.Run(() => SystemFontLocator.Find(SystemFontLocator.Weight.Regular, preferredPath));
        var regular = await Task.Run(() => Load(regularPath, codepoints));
        return new Rasterized(regularPath, regular, await bold);
    }

    private static RasterizedFont? Load(string? path, int[] codepoints) => path is null ? null : RasterizedFont.Load(path, BaseSize, codepoints);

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
