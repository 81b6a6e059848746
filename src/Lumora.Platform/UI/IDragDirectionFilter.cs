using System.Numerics;

namespace Lumora.Platform.UI;

/// <summary>
/// A drag handler that takes only drags in some directions (a vertical list, a horizontal page view). A drag it
/// refuses goes on to the next drag handler above it, so a list inside a page view scrolls up and down while
/// sideways swipes turn the pages.
/// </summary>
public interface IDragDirectionFilter
{
    /// <summary>Whether a drag that has moved by <paramref name="delta"/> (window pixels) so far is for this handler.</summary>
    bool AcceptsDrag(Vector2 delta);
}
