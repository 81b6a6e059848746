using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// One rasterised font: its glyph atlas on the GPU and a managed copy of the glyph metrics, so that measuring and
/// drawing need no search through Raylib's glyph list. Characters the atlas lacks are drawn as U+FFFD.
/// Text is measured and drawn at any size by scaling the atlas.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Baseline distance as a multiple of the font size.</summary>
    public const float LineHeightFactor = 1.2f;

    private readonly Dictionary<int, int> _glyphIndex = [];
    private readonly Rectangle[] _sources;
    private readonly Vector2[] _offsets;
    private readonly float[] _advances;
    private readonly int _fallback;
    private readonly bool _owned;

    private unsafe FontFace(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        var count = font.GlyphCount;
        _sources = new Rectangle[count];
        _offsets = new Vector2[count];
        _advances = new float[count];
        var padding = font.GlyphPadding;
        for (var i = 0; i < count; i++)
        {
            var rec = font.Recs[i];
            var glyph = font.Glyphs[i];
            _glyphIndex.TryAdd(glyph.Value, i);
            _sources[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
            _offsets[i] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
            _advances[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        }
        _fallback = _glyphIndex.TryGetValue(0xFFFD, out var replacement) ? replacement : _glyphIndex.GetValueOrDefault('?', 0);
    }

    public Font Font { get; }

    /// <summary>Makes the font's texture from its rasterised glyphs (on the window's thread); null when it could not be made.</summary>
    public static FontFace? Upload(RasterizedFont rasterized)
    {
        var font = rasterized.ToFont();
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(font, owned: true);
    }

    /// <summary>Raylib's built-in bitmap font; Raylib owns it.</summary>
    public static FontFace BuiltIn() => new(Raylib.GetFontDefault(), owned: false);

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var scale = size / Font.BaseSize;
        var width = 0f;
        foreach (var c in text)
        {
            if (!char.IsLowSurrogate(c) && !char.IsControl(c))
            {
                width += _advances[IndexOf(c)];
            }
        }
        return width * scale;
    }

    /// <summary>Draws a single line with its top-left corner at a window point (y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, RaylibColor color)
    {
        var scale = size / Font.BaseSize;
        var x = topLeft.X;
        foreach (var c in text)
        {
            if (char.IsLowSurrogate(c) || char.IsControl(c))
            {
                continue;
            }
            var index = IndexOf(c);
            if (c != ' ')
            {
                var source = _sources[index];
                var offset = _offsets[index];
                var target = new Rectangle(x + (offset.X * scale), topLeft.Y + (offset.Y * scale), source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(Font.Texture, source, target, Vector2.Zero, 0f, color);
            }
            x += _advances[index] * scale;
        }
    }

    private int IndexOf(char c) => _glyphIndex.TryGetValue(c, out var index) ? index : _fallback;

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
