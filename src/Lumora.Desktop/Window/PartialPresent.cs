using System.Runtime.InteropServices;

namespace Lumora.Desktop.Window;

/// <summary>
/// Shows part of a frame: copies a rectangle of the back buffer to the window and leaves the back buffer as it
/// was (GLX_MESA_copy_sub_buffer), so that the next frame may redraw only what changes in it. Used only with Mesa's
/// software renderer, where every pixel drawn costs the CPU; with a GPU frames are swapped whole.
/// </summary>
public static partial class PartialPresent
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int Renderer = 0x1F01;

    private static bool? _available;

    /// <summary>Whether the window's renderer is the software one and copies parts; asks once, with the window's context current.</summary>
    public static bool IsAvailable => _available ??= Probe();

    /// <summary>Copies the rectangle (top-left origin, pixels) of the back buffer of a window <paramref name="windowHeight"/> high to the window.</summary>
    public static void Copy(int left, int top, int width, int height, int windowHeight) =>
        CopySubBuffer(GetCurrentDisplay(), GetCurrentDrawable(), left, windowHeight - (top + height), width, height);

    private static bool Probe()
    {
        try
        {
            var display = GetCurrentDisplay();
            var renderer = Marshal.PtrToStringUTF8(GetString(Renderer)) ?? "";
            var extensions = display == 0 ? "" : Marshal.PtrToStringUTF8(QueryExtensionsString(display, DefaultScreen(display))) ?? "";
            return renderer.Contains("llvmpipe", StringComparison.Ordinal) && extensions.Split(' ').Contains(Extension);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(int name);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint GetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensionsString(nint display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXCopySubBufferMESA")]
    private static partial void CopySubBuffer(nint display, nint drawable, int x, int y, int width, int height);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);
}
