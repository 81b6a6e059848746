using System.Runtime.InteropServices;
using Lumora.Platform.Logging;

namespace Lumora.Platform.Engine;

/// <summary>Steps every running routine once per frame and the end-of-frame waiters after rendering.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _endOfFrame = [];
    /// <summary>Routines that have not finished.</summary>
    public int Count => _running.Count(static r => !r.IsDone);

    /// <summary>Set when a routine finished or was stopped since the last compaction.</summary>
    internal bool HasFinished { get; set; }

    public void Start(Routine routine)
    {
        routine.Step();
        Track(routine);
    }

    /// <summary>Steps the routines due in <paramref name="frame"/>, the current frame; one that throws is logged and stopped.</summary>
    // Routines started meanwhile are appended after this span and first stepped next frame.
    public void StepRoutines(int frame) => ResumingLoop.Run(CollectionsMarshal.AsSpan(_running), new StepDue(frame));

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
            if (routine.IsDone || !routine.Owner.IsEnabledState)
            {
                routine.Stop();
                continue;
            }
            routine.Step();
        }
    }

    /// <summary>Drops finished routines; run once per frame after all stepping.</summary>
    public void Compact()
    {
        if (!HasFinished)
        {
            return;
        }
        HasFinished = false;
        _running.RemoveAll(static r => r.IsDone);
    }

    private void Track(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }
        _running.Add(routine);
    }

    /// <summary>Has <paramref name="routine"/>, which has just yielded the end of the frame, stepped after rendering.</summary>
    internal void WaitForEndOfFrame(Routine routine) => _endOfFrame.Add(routine);

    private readonly struct StepDue(int frame) : ILoopStep<Routine>
    {
        public void Run(Routine routine)
        {
            // A component stops its routines when it is disabled, deactivated or destroyed.
            if (routine.IsDue(frame))
            {
                routine.Advance();
            }
        }

        public void Failed(Routine routine, Exception exception)
        {
            Log.Exception(exception);
            routine.Stop();
        }
    }
}
