using System.Collections;
using System.Runtime.CompilerServices;
using Lumora.Platform.Logging;

namespace Lumora.Platform.Engine;

/// <summary>
/// A resumable routine owned by a component. It runs its first step when started and then once per frame
/// (or at the end of a frame) whenever its wait is over. Yielding an <see cref="IEnumerator"/> runs it as a
/// nested routine; yielding a <see cref="Routine"/> or an <see cref="IWaitable"/> waits for its completion.
/// A routine that throws is logged and stopped.
/// </summary>
public sealed class Routine : IWaitable
{
    private const Wait.WaitKind WaitableKind = (Wait.WaitKind)(-1);

    private readonly Clock _clock;
    private readonly RoutineScheduler _scheduler;
    private IEnumerator _current;
    private Stack<IEnumerator>? _outer;
    private Wait.WaitKind _kind;
    private int _resumeFrame;
    private double _resumeAt;
    private Func<bool>? _condition;
    private IWaitable? _waitable;

    internal Routine(Component owner, IEnumerator body, Clock clock, RoutineScheduler scheduler)
    {
        Owner = owner;
        _current = body;
        _clock = clock;
        _scheduler = scheduler;
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Ends the routine and lets go of its body and wait, so that what they hold (a download's texture, say) goes
    /// with them even while the routine is still referenced by its owner or a caller.
    /// </summary>
    internal void Stop()
    {
        if (!IsDone)
        {
            IsDone = true;
            _scheduler.HasFinished = true;
        }
        _current = Finished;
        _outer = null;
        _condition = null;
        _waitable = null;
    }

    private static IEnumerator Finished => Array.Empty<object>().GetEnumerator();

    /// <summary>Whether the routine runs in the routine phase of frame <paramref name="frame"/>, the current one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool IsDue(int frame) =>
        !IsDone && _resumeFrame <= frame && (_kind == Wait.WaitKind.NextFrame || IsWaitOver());

    private bool IsWaitOver() => _kind switch
    {
        Wait.WaitKind.Seconds => _clock.Time >= _resumeAt,
        Wait.WaitKind.RealSeconds => _clock.RealTime >= _resumeAt,
        Wait.WaitKind.Until => _condition!(),
        Wait.WaitKind.EndOfFrame => false,
        _ => _waitable!.IsDone,
    };

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }

    /// <summary>Runs the routine up to its next wait, letting an exception of its body through.</summary>
    // Outside the protected region, so the routine's reference stays in a register.
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal void Advance()
    {
        while (!IsDone)
        {
            var more = _current.MoveNext();
            if (IsDone)
            {
                // The body stopped its own routine.
                return;
            }
            if (!more)
            {
                if (_outer is { Count: > 0 })
                {
                    _current = _outer.Pop();
                    continue;
                }
                Stop();
                return;
            }
            var yielded = _current.Current;
            if (yielded is null)
            {
                _kind = Wait.WaitKind.NextFrame;
                _resumeFrame = _clock.FrameCount + 1;
                return;
            }
            if (yielded is IEnumerator nested)
            {
                (_outer ??= new Stack<IEnumerator>(2)).Push(_current);
                _current = nested;
                continue;
            }
            SetWait(yielded);
            return;
        }
    }

    private void SetWait(object yielded)
    {
        _resumeFrame = _clock.FrameCount + 1;
        _condition = null;
        _waitable = null;
        switch (yielded)
        {
            case Wait wait:
                _kind = wait.Kind;
                _condition = wait.Condition;
                if (wait.Kind == Wait.WaitKind.Seconds)
                {
                    _resumeAt = _clock.Time + wait.Seconds;
                }
                else if (wait.Kind == Wait.WaitKind.RealSeconds)
                {
                    _resumeAt = _clock.RealTime + wait.Seconds;
                }
                else if (wait.Kind == Wait.WaitKind.EndOfFrame)
                {
                    _resumeFrame = _clock.FrameCount;
                    _scheduler.WaitForEndOfFrame(this);
                }
                break;
            case IWaitable waitable:
                _kind = WaitableKind;
                _waitable = waitable;
                break;
            default:
                _kind = Wait.WaitKind.NextFrame;
                break;
        }
    }
}
