using Lumora.Platform.UI;

namespace Lumora.Desktop.Rendering;

/// <summary>Measures UI text with the fonts the renderer draws it with, so that layout and picture agree.</summary>
public sealed class RaylibTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style = FontStyle.Normal) =>
        fonts.Face(style).Measure(text, fontSize);

    public float LineHeight(float fontSize) => fontSize * FontFace.LineHeightFactor;
}
