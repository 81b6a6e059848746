using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>
/// A stretch of a label's shown text with one colour and link: <see cref="Start"/> and <see cref="Length"/> index
/// the text with the tags taken out. A null <see cref="Color"/> means the label's own colour.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, string? LinkId)
{
    public int End => Start + Length;
}
