namespace Lumora.Platform.UI;

/// <summary>
/// Measures text for layout and wrapping. The renderer registers one backed by its font; without one,
/// <see cref="FixedWidthTextMeasurer"/> keeps headless layout deterministic. Sizes are in the caller's units.
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style = FontStyle.Normal);

    /// <summary>Distance between two baselines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
