using Lumora.Platform.UI;

namespace Lumora;

/// <summary>
/// Snaps a vertical list of equal tiles (normalised position 1 = top tile) to the nearest tile, exact halves to the
/// even neighbour, and steps it one tile up or down. Indices count from the top tile, 0.
/// </summary>
public static class TileSnapping
{
    /// <summary>Where a snap left the list: the tile's index from the top and the last index.</summary>
    public readonly record struct Snapped(int Index, int LastIndex)
    {
        public bool AtTop => Index == 0;

        public bool AtBottom => Index == LastIndex;
    }

    /// <summary>Snaps <paramref name="scrollView"/> with <paramref name="tileCount"/> tiles; a single tile leaves it unchanged.</summary>
    public static Snapped Snap(ScrollRect scrollView, int tileCount)
    {
        var last = tileCount - 1;
        if (last <= 0)
        {
            return new Snapped(0, 0);
        }
        var position = scrollView.VerticalNormalizedPosition * last;
        // A release past either end (the list springs back) counts as the end tile.
        var snapped = Math.Clamp((int)Math.Round(position, MidpointRounding.ToEven), 0, last);
        scrollView.StopMovement();
        scrollView.VerticalNormalizedPosition = (float)snapped / last;
        return new Snapped(last - snapped, last);
    }

    /// <summary>Moves to the tile above <paramref name="index"/>, then snaps.</summary>
    public static Snapped Up(ScrollRect scrollView, int tileCount, int index) =>
        Step(scrollView, tileCount, tileCount - index);

    /// <summary>Moves to the tile below <paramref name="index"/>, then snaps.</summary>
    public static Snapped Down(ScrollRect scrollView, int tileCount, int index) =>
        Step(scrollView, tileCount, tileCount - index - 2);

    private static Snapped Step(ScrollRect scrollView, int tileCount, int numerator)
    {
        if (tileCount > 1)
        {
            scrollView.VerticalNormalizedPosition = (float)numerator / (tileCount - 1);
        }
        return Snap(scrollView, tileCount);
    }
}
