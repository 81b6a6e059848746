using System.Numerics;

namespace Lumora.Platform.Input;

/// <summary>This frame's input: touches, typed text and keys, and the screen size they refer to.</summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = [];
    private readonly HashSet<string> _keysPressed = new(StringComparer.Ordinal);

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public bool TouchSupported { get; set; } = true;

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>Screen size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 2340);

    /// <summary>Scroll wheel movement this frame (y up is scrolling up), in notches.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Where the pointer is even without a touch (the mouse), for the scroll wheel; null when unknown.</summary>
    public Vector2? PointerPosition { get; set; }

    /// <summary>Named keys pressed this frame ("Backspace", "Enter", "Left", "Copy", "Paste", …).</summary>
    public IReadOnlyCollection<string> KeysPressed => _keysPressed;

    public Touch GetTouch(int index) => _touches[index];

    public void AddTouch(Touch touch) => _touches.Add(touch);

    public void PressKey(string key) => _keysPressed.Add(key);

    public bool WasKeyPressed(string key) => _keysPressed.Contains(key);

    internal void BeginFrame()
    {
        _touches.Clear();
        _keysPressed.Clear();
        TypedText = "";
        ScrollDelta = Vector2.Zero;
    }
}
