namespace Lumora.Platform.Engine;

/// <summary>Steps every running routine once per frame and the end-of-frame waiters after rendering.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _endOfFrame = [];
    /// <summary>Routines that have not finished.</summary>
    public int Count => _running.Count(static r => !r.IsDone);

    public void Start(Routine routine)
    {
        routine.Step();
        Track(routine);
    }

    public void StepRoutines()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (routine.IsDone)
            {
                continue;
            }
            if (!routine.Owner.IsActiveAndEnabled)
            {
                routine.Stop();
                continue;
            }
            if (routine.IsReady())
            {
                routine.Step();
                AfterStep(routine);
            }
        }
    }

    public void StepEndOfFrame()
    {
        if (_endOfFrame.Count == 0)
        {
            return;
        }
        var waiting = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var routine in waiting)
        {
            if (routine.IsDone || !routine.Owner.IsActiveAndEnabled)
            {
                routine.Stop();
                continue;
            }
            routine.Step();
            AfterStep(routine);
        }
    }

    /// <summary>Drops finished routines; run once per frame after all stepping.</summary>
    public void Compact()
    {
        _running.RemoveAll(static r => r.IsDone);
    }

    private void Track(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }
        _running.Add(routine);
        if (routine.WaitsForEndOfFrame)
        {
            _endOfFrame.Add(routine);
        }
    }

    private void AfterStep(Routine routine)
    {
        if (routine.WaitsForEndOfFrame)
        {
            _endOfFrame.Add(routine);
        }
    }
}
