using System.Numerics;
using Lumora.Platform.Input;

namespace Lumora.Input.Benchmarks;

/// <summary>Ten fingers that go down together and then circle, each a few pixels every frame.</summary>
public sealed class TenFingers : IInputSource
{
    private const int Count = 10;
    private int _frame;

    public void Poll(InputState state)
    {
        var phase = _frame == 0 ? TouchPhase.Began : TouchPhase.Moved;
        for (var id = 0; id < Count; id++)
        {
            var angle = (_frame * 0.05f) + id;
            var position = new Vector2(100 + (id * 90), 1000) + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 40f);
            state.AddTouch(new Touch(id, position, Vector2.Zero, phase));
        }
        _frame++;
    }
}
