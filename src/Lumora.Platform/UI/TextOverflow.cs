namespace Lumora.Platform.UI;

/// <summary>What happens to lines that do not fit the label's height (or, unwrapped, its width).</summary>
public enum TextOverflow
{
    /// <summary>Everything is drawn, beyond the rectangle if need be.</summary>
    Overflow,

    /// <summary>Lines that do not fit are left out.</summary>
    Truncate,

    /// <summary>Like truncate, with "…" where text was cut.</summary>
    Ellipsis,
}
