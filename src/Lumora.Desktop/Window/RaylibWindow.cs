using Lumora.Desktop.Hosting;
using Raylib_cs;

namespace Lumora.Desktop.Window;

/// <summary>
/// The one desktop window: a resizable portrait window with its OpenGL context. Opening it twice in one process
/// is refused; disposing closes it.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Lumora";

    private static int _open;
    private bool _closed;

    public RaylibWindow(DesktopSettings settings)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // The window library does not survive starting without a display: say so before trying.
            throw new WindowUnavailableException("There is no display to open the window on (DISPLAY is not set); run under Xvfb with xvfb-run");
        }
        if (Interlocked.Exchange(ref _open, 1) == 1)
        {
            throw new InvalidOperationException("The desktop window is already open");
        }
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Multisampling)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        if (settings.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetConfigFlags(flags);
        SoftwareRendererThreads.Apply();
        Raylib.InitWindow(settings.WindowWidth, settings.WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Interlocked.Exchange(ref _open, 0);
            throw new WindowUnavailableException("The window could not be opened (is there a display? DISPLAY="
                + (Environment.GetEnvironmentVariable("DISPLAY") ?? "unset") + ")");
        }
        Raylib.SetWindowMinSize(180, 320);
        // Escape belongs to the app (the phone's back key); closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.TargetFrameRate);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Aims the loop at <paramref name="framesPerSecond"/> (0: unthrottled) from the next frame on.</summary>
    public void SetTargetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        Raylib.CloseWindow();
        Interlocked.Exchange(ref _open, 0);
    }
}
