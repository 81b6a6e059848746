using System.Diagnostics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.App.Browse;

/// <summary>
/// Keeps cards only for the tiles of a scroll view near its view, so that a list of any length costs about what its
/// visible part costs. A tile within one view's height of the view gets its card (those in view first) within a
/// budget of time per frame; a tile more than two views' heights away gives its card up. The tiles are the
/// content's children, laid out top to bottom.
/// </summary>
public sealed class ListVirtualizer : Component
{
    /// <summary>Time spent making cards in one frame, in milliseconds; at least one card is made per frame.</summary>
    public const double FrameBudgetMilliseconds = 2;

    public ScrollRect scrollView = null!;

    private readonly List<(SceneObject Tile, IListTile Card)> _shown = [];
    private int _placedCount;

    /// <summary>Whether tiles near the view are still waiting for their cards.</summary>
    public bool IsShowingCards { get; private set; }

    /// <summary>How many tiles hold a card now.</summary>
    public int ShownCount => _shown.Count;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (scrollView.Content is not { } content)
        {
            return;
        }
        var tiles = content.SceneObject.Children;
        // Tiles added since the last frame have their places once this frame is laid out; those before them keep theirs.
        var placed = Math.Min(_placedCount, tiles.Count);
        _placedCount = tiles.Count;
        var view = (scrollView.Viewport ?? scrollView.RectTransform).ScreenRect;
        HideFarFrom(view);
        ShowNear(tiles, placed, view);
        IsShowingCards |= placed < tiles.Count;
    }

    private void HideFarFrom(Rect view)
    {
        var reach = 2 * view.Height;
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var (tile, card) = _shown[i];
            if (!tile.IsAlive())
            {
                _shown.RemoveAt(i);
            }
            else if (!Within(tile, view.Y - reach, view.YMax + reach))
            {
                card.Hide();
                _shown.RemoveAt(i);
            }
        }
    }

    /// <summary>Shows the cards of the first <paramref name="placed"/> tiles near the view.</summary>
    private void ShowNear(IReadOnlyList<SceneObject> tiles, int placed, Rect view)
    {
        var reachTop = FirstBelow(tiles, placed, view.YMax + view.Height, byTop: false);
        var viewTop = FirstBelow(tiles, placed, view.YMax, byTop: false);
        var viewEnd = FirstBelow(tiles, placed, view.Y, byTop: true);
        var reachEnd = FirstBelow(tiles, placed, view.Y - view.Height, byTop: true);
        var started = Stopwatch.GetTimestamp();
        var made = 0;
        // The tiles in view first, then those below it, then those above it.
        IsShowingCards = !(Show(tiles, viewTop, viewEnd, started, ref made) && Show(tiles, viewEnd, reachEnd, started, ref made)
            && Show(tiles, reachTop, viewTop, started, ref made));
    }

    /// <summary>Shows the cards of tiles <paramref name="from"/> to before <paramref name="to"/>; false when the frame's budget ran out first.</summary>
    private bool Show(IReadOnlyList<SceneObject> tiles, int from, int to, long started, ref int made)
    {
        for (var i = from; i < to; i++)
        {
            if (!tiles[i].IsAlive() || tiles[i].GetComponent<IListTile>() is not { IsShown: false } card)
            {
                continue;
            }
            if (made > 0 && Stopwatch.GetElapsedTime(started).TotalMilliseconds >= FrameBudgetMilliseconds)
            {
                return false;
            }
            card.Show();
            _shown.Add((tiles[i], card));
            made++;
        }
        return true;
    }

    /// <summary>
    /// The index of the first of <paramref name="count"/> tiles whose bottom (or top, <paramref name="byTop"/>) lies
    /// below <paramref name="y"/>: tiles further down the list lie lower, so every later one does too.
    /// </summary>
    private static int FirstBelow(IReadOnlyList<SceneObject> tiles, int count, float y, bool byTop)
    {
        var low = 0;
        var high = count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            var bounds = Bounds(tiles[middle]);
            if ((byTop ? bounds.YMax : bounds.Y) < y)
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }
        return low;
    }

    private static bool Within(SceneObject tile, float bottom, float top)
    {
        var bounds = Bounds(tile);
        return bounds.YMax >= bottom && bounds.Y <= top;
    }

    private static Rect Bounds(SceneObject tile) => tile.GetComponent<RectTransform>()?.ScreenRect ?? default;
}
