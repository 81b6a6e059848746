namespace Lumora.Platform.UI;

/// <summary>A <c>&lt;link="id"&gt;</c> in a label: its id and where it lies in the shown text.</summary>
public readonly record struct TextLink(string Id, int Start, int Length)
{
    public int End => Start + Length;
}
