using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The half of loading a font that needs no graphics context, so it can run on any thread while the window opens:
/// the glyphs rasterised from a TrueType file and packed into an atlas image with its mipmaps (made here on the
/// CPU: the first mipmap generation on the GPU costs software OpenGL a shader compile of a fifth of a second).
/// <see cref="FontFace.Upload"/> makes the texture from it on the window's thread.
/// </summary>
public sealed unsafe class RasterizedFont : IDisposable
{
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private RasterizedFont(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int baseSize)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        GlyphCount = count;
        BaseSize = baseSize;
    }

    public int GlyphCount { get; }

    public int BaseSize { get; }

    /// <summary>Rasterises the file's glyphs for the codepoints; null when the file is not a font Raylib can read.</summary>
    public static RasterizedFont? Load(string path, int baseSize, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, baseSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            return null;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, Padding, 0);
        Raylib.ImageMipmaps(&atlas);
        return new RasterizedFont(glyphs, recs, atlas, codepoints.Length, baseSize);
    }

    /// <summary>Uploads the atlas and hands the glyphs to a font that owns them from then on (call on the window's thread).</summary>
    internal Font ToFont()
    {
        ObjectDisposedException.ThrowIf(_glyphs is null, this);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = GlyphCount,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        _glyphs = null;
        _recs = null;
        Dispose();
        return font;
    }

    public void Dispose()
    {
        if (_atlas.Data is not null)
        {
            Raylib.UnloadImage(_atlas);
            _atlas = default;
        }
        if (_glyphs is not null)
        {
            Raylib.UnloadFontData(_glyphs, GlyphCount);
            _glyphs = null;
        }
        if (_recs is not null)
        {
            Raylib.MemFree(_recs);
            _recs = null;
        }
    }
}
