/*
 * Measures quotation marks and apostrophes in the normal and the bold face and compares their
 * widths with that of the replacement character. Width serves as the evidence because a missing
 * glyph falls back to the replacement character and so measures exactly the same.
 */
using Lumora.Desktop.Hosting;
using Lumora.Desktop.Rendering;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Tests.Window;

/// <summary>The system font's faces as the window draws them.</summary>
[Collection(WindowCollection.Name)]
public sealed class FontWindowTests(VirtualDisplay display)
{
    [SkippableTheory]
    [InlineData(FontStyle.Normal)]
    [InlineData(FontStyle.Bold)]
    public void Typographic_quotes_and_apostrophes_have_glyphs_of_their_own_and_the_replacement_character_draws(FontStyle style)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.If(SystemFontLocator.Find(SystemFontLocator.Weight.Regular) is null, "no TrueType font on this system");
        using var host = new DesktopHost(new HostSettings { BackendBaseUrl = "http://127.0.0.1:9" }, new AppSettings(), new DesktopSettings { Sound = false }, _ => { },
            dataFolder: Directory.CreateTempSubdirectory("lumora-font-").FullName);
        // Created after the host and therefore disposed before it, so the fonts live entirely
        // within the window's lifetime.
        using var fonts = new FontLibrary(FontLibrary.RasterizeAsync(null).GetAwaiter().GetResult());
        var face = fonts.Face(style);
        var replacement = face.Measure("\uFFFD", 40);

        Assert.True(replacement > 0);
        // A character the atlas lacks is drawn as the replacement character, as wide as it.
        foreach (var quote in "\u2018\u2019\u201A\u201C\u201D\u201E\u2032\u2033\u00AB\u00BB'\"")
        {
            var width = face.Measure(quote.ToString(), 40);
            // With a replacement 20 wide, for instance, a quote of 20.3 would count as missing and
            // one of 9 as present. The code point in the message names the character that failed.
            Assert.True(width > 0 && MathF.Abs(width - replacement) > 0.5f, $"U+{(int)quote:X4} is {width} wide, the replacement {replacement}");
        }
    }
}
