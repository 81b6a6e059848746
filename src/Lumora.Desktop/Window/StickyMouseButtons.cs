using Lumora.Platform.Logging;
using Raylib_cs;

namespace Lumora.Desktop.Window;

/// <summary>
/// Mouse presses that the window library's per-frame state loses: a button pressed and released between two frames
/// is neither down nor pressed there. The window layer beneath it can keep such a press ("sticky" buttons) until it is
/// asked (<see cref="WindowLibrary"/>). Where its functions cannot be found, <see cref="WasPressed"/> is always false
/// and only the per-frame state counts.
/// </summary>
public sealed unsafe class StickyMouseButtons
{
    private const int StickyMouseButtonsMode = 0x00033003;
    private const int Pressed = 1;

    private readonly nint _window;
    private readonly delegate* unmanaged[Cdecl]<nint, int, int> _getMouseButton;

    private StickyMouseButtons(nint window, delegate* unmanaged[Cdecl]<nint, int, int> getMouseButton)
    {
        _window = window;
        _getMouseButton = getMouseButton;
    }

    /// <summary>Turns sticky buttons on for the open window; without the functions, an instance that reports nothing.</summary>
    public static StickyMouseButtons Enable()
    {
        var setInputMode = WindowLibrary.Function(WindowLibrary.SetInputMode);
        var getMouseButton = WindowLibrary.Function(WindowLibrary.GetMouseButton);
        if (setInputMode == 0 || getMouseButton == 0)
        {
            Log.Info("Mouse clicks shorter than a frame cannot be seen: the window library's input functions were not found");
            return new StickyMouseButtons(0, null);
        }
        var window = WindowLibrary.CurrentWindow();
        if (window == 0)
        {
            return new StickyMouseButtons(0, null);
        }
        ((delegate* unmanaged[Cdecl]<nint, int, int, void>)setInputMode)(window, StickyMouseButtonsMode, 1);
        return new StickyMouseButtons(window, (delegate* unmanaged[Cdecl]<nint, int, int>)getMouseButton);
    }

    /// <summary>Whether <paramref name="button"/> is down or went down since it was last asked; asking clears a press already over.</summary>
    public bool WasPressed(MouseButton button) => _getMouseButton is not null && _getMouseButton(_window, (int)button) == Pressed;
}
