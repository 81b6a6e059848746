using System.Numerics;
using Lumora.Platform.Input;

namespace Lumora.UI.Benchmarks;

/// <summary>A finger held on the screen that, when moving, slides up and down by a few pixels every frame.</summary>
public sealed class SwipeInput : IInputSource
{
    private int _frame;
    private bool _down;

    public bool Moving { get; set; }

    public void Poll(InputState state)
    {
        if (!Moving)
        {
            return;
        }
        _frame++;
        var y = 1200f + (MathF.Sin(_frame * 0.1f) * 300f);
        state.AddTouch(new Touch(0, new Vector2(540, y), Vector2.Zero, _down ? TouchPhase.Moved : TouchPhase.Began));
        _down = true;
    }
}
