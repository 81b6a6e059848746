using System.Numerics;

namespace Lumora.Desktop.Input;

/// <summary>
/// Counts the taps of a multi-tap: a press soon after a short tap near the same place is the next tap of it,
/// any other press the first of a new one.
/// </summary>
public sealed class TapCounter
{
    /// <summary>Longest time between a tap's release and the next press for the taps to count together.</summary>
    public const double MultiTapInterval = 0.35;

    /// <summary>Longest press that still counts as a tap.</summary>
    public const double TapDuration = 0.35;

    /// <summary>
    /// Farthest a finger may move, or the next tap may land, for it to count as the same tap, in phone screen pixels
    /// (about 3 mm on a phone's screen).
    /// </summary>
    public const float TapSlop = 48f;

    private double _pressTime;
    private Vector2 _pressPosition;
    private float _travelled;
    private double _lastTapTime = double.NegativeInfinity;
    private Vector2 _lastTapPosition;
    private int _lastTapCount;

    /// <summary>The tap count of the press down now, or of the last one.</summary>
    public int Count { get; private set; }

    public void Press(double time, Vector2 position)
    {
        var continues = time - _lastTapTime <= MultiTapInterval && Vector2.Distance(position, _lastTapPosition) <= TapSlop;
        Count = continues ? _lastTapCount + 1 : 1;
        _pressTime = time;
        _pressPosition = position;
        _travelled = 0f;
    }

    public void Move(Vector2 position) => _travelled = MathF.Max(_travelled, Vector2.Distance(position, _pressPosition));

    public void Release(double time, Vector2 position)
    {
        var wasTap = time - _pressTime <= TapDuration && MathF.Max(_travelled, Vector2.Distance(position, _pressPosition)) <= TapSlop;
        _lastTapTime = wasTap ? time : double.NegativeInfinity;
        _lastTapPosition = position;
        _lastTapCount = Count;
    }
}
