/*
 * Measures text by arithmetic alone, from character count, font size and a per-style factor, so
 * equal input gives equal sizes.
 */
namespace Lumora.Platform.UI;

/// <summary>Every character 0.55 em wide (bold 0.6), lines 1.2 em apart: layout without a font.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;
    public const float BoldCharacterWidth = 0.6f;
    public const float LineSpacing = 1.2f;

    public static FixedWidthTextMeasurer Instance { get; } = new();

    /// <summary>
    /// Counts UTF-16 units; ten bold ones at size 20 give 10 * 20 * 0.6 = 120.
    /// </summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style = FontStyle.Normal) =>
        text.Length * fontSize * (style == FontStyle.Bold ? BoldCharacterWidth : CharacterWidth);

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
