using System.Numerics;
using Lumora.Platform.Input;

namespace Lumora.Testing;

/// <summary>Scripted touches and keys: what is queued is delivered in the next frame.</summary>
public sealed class ManualInput : IInputSource
{
    private readonly Queue<List<Touch>> _frames = new();
    private readonly List<string> _keys = [];
    private string _text = "";
    private Vector2 _scroll;
    private Vector2? _scrollPosition;

    /// <summary>Queues the touches of one frame; several calls queue several frames.</summary>
    public void QueueFrame(params Touch[] touches) => _frames.Enqueue([.. touches]);

    /// <summary>Queues a tap at a screen point: a finger down in one frame, up in the next.</summary>
    public void Tap(Vector2 position, int fingerId = 0)
    {
        QueueFrame(new Touch(fingerId, position, Vector2.Zero, TouchPhase.Began));
        QueueFrame(new Touch(fingerId, position, Vector2.Zero, TouchPhase.Ended));
    }

    /// <summary>Queues a drag from one point to another over <paramref name="steps"/> moves.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, int fingerId = 0)
    {
        QueueFrame(new Touch(fingerId, from, Vector2.Zero, TouchPhase.Began));
        var previous = from;
        for (var i = 1; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, (float)i / steps);
            QueueFrame(new Touch(fingerId, point, point - previous, TouchPhase.Moved));
            previous = point;
        }
        QueueFrame(new Touch(fingerId, to, Vector2.Zero, TouchPhase.Ended));
    }

    public void Type(string text) => _text += text;

    /// <summary>Queues a scroll-wheel turn with the pointer at <paramref name="position"/>, delivered in the next frame.</summary>
    public void Scroll(Vector2 position, Vector2 delta)
    {
        _scrollPosition = position;
        _scroll += delta;
    }

    public void PressKey(string key) => _keys.Add(key);

    public bool TouchSupported { get; set; } = true;

    public Vector2 ScreenSize { get; set; } = new(1080, 2340);

    public void Poll(InputState state)
    {
        state.TouchSupported = TouchSupported;
        state.ScreenSize = ScreenSize;
        if (_frames.TryDequeue(out var touches))
        {
            foreach (var touch in touches)
            {
                state.AddTouch(touch);
            }
        }
        state.ScrollDelta = _scroll;
        state.PointerPosition = _scrollPosition;
        _scroll = Vector2.Zero;
        state.TypedText = _text;
        _text = "";
        foreach (var key in _keys)
        {
            state.PressKey(key);
        }
        _keys.Clear();
    }
}
