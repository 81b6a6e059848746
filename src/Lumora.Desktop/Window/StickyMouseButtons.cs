using System.Runtime.InteropServices;
using Lumora.Platform.Logging;
using Raylib_cs;

namespace Lumora.Desktop.Window;

/// <summary>
/// Mouse presses that the window library's per-frame state loses: a button pressed and released between two frames
/// is neither down nor pressed there. The window layer beneath it can keep such a press ("sticky" buttons) until it is
/// asked; its functions are inside the window library but not exported, so they are found through the library's
/// symbol table. Where they cannot be found, <see cref="WasPressed"/> is always false and only the per-frame state counts.
/// </summary>
public sealed unsafe partial class StickyMouseButtons
{
    private const int StickyMouseButtonsMode = 0x00033003;
    private const int Pressed = 1;
    private const string GetCurrentContext = "glfwGetCurrentContext";
    private const string SetInputMode = "glfwSetInputMode";
    private const string GetMouseButton = "glfwGetMouseButton";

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
        var functions = Resolve();
        if (functions is null)
        {
            Log.Info("Mouse clicks shorter than a frame cannot be seen: the window library's input functions were not found");
            return new StickyMouseButtons(0, null);
        }
        var (getContext, setInputMode, getMouseButton) = functions.Value;
        var window = ((delegate* unmanaged[Cdecl]<nint>)getContext)();
        if (window == 0)
        {
            return new StickyMouseButtons(0, null);
        }
        ((delegate* unmanaged[Cdecl]<nint, int, int, void>)setInputMode)(window, StickyMouseButtonsMode, 1);
        return new StickyMouseButtons(window, (delegate* unmanaged[Cdecl]<nint, int, int>)getMouseButton);
    }

    /// <summary>Whether <paramref name="button"/> is down or went down since it was last asked; asking clears a press already over.</summary>
    public bool WasPressed(MouseButton button) => _getMouseButton is not null && _getMouseButton(_window, (int)button) == Pressed;

    /// <summary>The addresses of the three functions in the loaded window library, or null.</summary>
    private static (nint GetContext, nint SetInputMode, nint GetMouseButton)? Resolve()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var exported))
        {
            return null;
        }
        DlInfo info;
        if (LocateAddress(exported, &info) == 0 || info.FileName == 0 || Marshal.PtrToStringUTF8(info.FileName) is not { } path)
        {
            return null;
        }
        var offsets = ElfSymbols.Find(path, ["InitWindow", GetCurrentContext, SetInputMode, GetMouseButton]);
        // The symbol table must describe the library as loaded: its exported entry point lies where the table says.
        if (!offsets.TryGetValue("InitWindow", out var initWindow) || info.BaseAddress + (nint)initWindow != exported
            || !offsets.TryGetValue(GetCurrentContext, out var getContext) || !offsets.TryGetValue(SetInputMode, out var setInputMode)
            || !offsets.TryGetValue(GetMouseButton, out var getMouseButton))
        {
            return null;
        }
        return (info.BaseAddress + (nint)getContext, info.BaseAddress + (nint)setInputMode, info.BaseAddress + (nint)getMouseButton);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint BaseAddress;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int LocateAddress(nint address, DlInfo* info);
}
