using System.Collections;
using System.Diagnostics;
using Lumora.Platform.Engine;

namespace Lumora.App.Browse;

/// <summary>
/// Builds a list's tiles from a queue, in order, within a small budget of time per frame: what fits at once when
/// asked, the rest by a routine of the list's component over the next frames.
/// </summary>
public sealed class TileBuilder(Component owner, Queue<Action> pending)
{
    /// <summary>Time spent building tiles in one frame, in milliseconds; at least one tile is built per frame.</summary>
    public const double FrameBudgetMilliseconds = 2;

    private Routine? _routine;

    /// <summary>Whether tiles are still waiting to be built.</summary>
    public bool IsBuilding => pending.Count > 0;

    /// <summary>Builds what fits in this frame's budget and leaves the rest to the following frames.</summary>
    public void BuildNow()
    {
        BuildWithinBudget();
        if (pending.Count > 0 && _routine is not { IsDone: false } && owner.IsActiveAndEnabled)
        {
            _routine = owner.StartRoutine(BuildLater());
        }
    }

    private IEnumerator BuildLater()
    {
        while (pending.Count > 0)
        {
            yield return null;
            BuildWithinBudget();
        }
    }

    private void BuildWithinBudget()
    {
        var clock = Stopwatch.StartNew();
        do
        {
            if (!pending.TryDequeue(out var build))
            {
                return;
            }
            build();
        }
        while (clock.Elapsed.TotalMilliseconds < FrameBudgetMilliseconds);
    }
}
