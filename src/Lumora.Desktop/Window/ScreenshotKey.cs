using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumora.Platform.Logging;

namespace Lumora.Desktop.Window;

/// <summary>
/// F12 is the program's screenshot key, but the window library saves a picture of its own into the working folder
/// whenever it sees F12. A key callback put in front of the library's own keeps F12 from it and counts the presses;
/// every other key goes on to the library. Where the window layer's functions cannot be found the library sees F12
/// as before and <see cref="Kept"/> is false.
/// </summary>
public static unsafe class ScreenshotKey
{
    private const int KeyF12 = 301;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _next;
    private static int _presses;

    /// <summary>Whether F12 is kept from the window library (and read through <see cref="TakePresses"/>).</summary>
    public static bool Kept { get; private set; }

    /// <summary>Puts the callback in front of the open window's key callback; false when it cannot.</summary>
    public static bool Keep()
    {
        var setKeyCallback = WindowLibrary.Function(WindowLibrary.SetKeyCallback);
        var window = WindowLibrary.CurrentWindow();
        if (setKeyCallback == 0 || window == 0)
        {
            Log.Info("F12 also saves the window library's own screenshot: its key functions were not found");
            Kept = false;
            return false;
        }
        delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> callback = &OnKey;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)setKeyCallback;
        var previous = set(window, callback);
        // A second window of the same process finds this callback already in place only if the library kept it.
        if ((nint)previous != (nint)callback)
        {
            _next = previous;
        }
        _presses = 0;
        Kept = true;
        return true;
    }

    /// <summary>Whether F12 went down since the last call.</summary>
    public static bool TakePresses() => Interlocked.Exchange(ref _presses, 0) > 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key == KeyF12)
        {
            if (action == Press)
            {
                Interlocked.Increment(ref _presses);
            }
            return;
        }
        if (_next is not null)
        {
            _next(window, key, scancode, action, mods);
        }
    }
}
