using System.Collections;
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
    private readonly Stack<IEnumerator> _stack = new(2);
    private readonly Clock _clock;
    private Wait.WaitKind _kind;
    private int _resumeFrame;
    private double _resumeAt;
    private Func<bool>? _condition;
    private IWaitable? _waitable;

    internal Routine(Component owner, IEnumerator body, Clock clock)
    {
        Owner = owner;
        _clock = clock;
        _stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => !IsDone && _kind == Wait.WaitKind.EndOfFrame;

    internal void Stop() => IsDone = true;

    /// <summary>Whether the routine's wait is over in the routine phase of the current frame.</summary>
    internal bool IsReady()
    {
        if (IsDone || _resumeFrame > _clock.FrameCount)
        {
            return false;
        }
        return _kind switch
        {
            Wait.WaitKind.NextFrame => true,
            Wait.WaitKind.Seconds => _clock.Time >= _resumeAt,
            Wait.WaitKind.RealSeconds => _clock.RealTime >= _resumeAt,
            Wait.WaitKind.Until => _condition!(),
            Wait.WaitKind.EndOfFrame => false,
            _ => _waitable!.IsDone,
        };
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step()
    {
        while (!IsDone)
        {
            var current = _stack.Peek();
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                IsDone = true;
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    IsDone = true;
                }
                continue;
            }
            if (current.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            SetWait(current.Current);
            return;
        }
    }

    private void SetWait(object? yielded)
    {
        _resumeFrame = _clock.FrameCount + 1;
        _condition = null;
        _waitable = null;
        switch (yielded)
        {
            case null:
                _kind = Wait.WaitKind.NextFrame;
                break;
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
                }
                break;
            case IWaitable waitable:
                _kind = (Wait.WaitKind)(-1);
                _waitable = waitable;
                break;
            default:
                _kind = Wait.WaitKind.NextFrame;
                break;
        }
    }
}
