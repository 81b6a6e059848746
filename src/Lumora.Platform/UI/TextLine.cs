namespace Lumora.Platform.UI;

/// <summary>
/// One laid-out line of a label: a stretch of its shown text and its width in canvas units. An
/// <see cref="Ellipsis"/> line is followed by "…" because text was cut after it.
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width, bool Ellipsis = false)
{
    public int End => Start + Length;
}
