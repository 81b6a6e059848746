using System.Numerics;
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
    private bool _vsync;
    private int _targetFrameRate;
    private bool _closed;

    public RaylibWindow(DesktopSettings settings)
    {
        if (Interlocked.Exchange(ref _open, 1) == 1)
        {
            throw new InvalidOperationException("The desktop window is already open");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
        Raylib.InitWindow(settings.WindowWidth, settings.WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Interlocked.Exchange(ref _open, 0);
            throw new InvalidOperationException("The window could not be opened (is there a display? DISPLAY="
                + (Environment.GetEnvironmentVariable("DISPLAY") ?? "unset") + ")");
        }
        Raylib.SetWindowMinSize(180, 320);
        // Escape belongs to the app (the phone's back key); closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        _vsync = settings.VSync;
        _targetFrameRate = settings.TargetFrameRate;
        Raylib.SetTargetFPS(_targetFrameRate);
    }

    /// <summary>The drawable size in pixels.</summary>
    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool VSync
    {
        get => _vsync;
        set
        {
            if (value == _vsync)
            {
                return;
            }
            _vsync = value;
            if (value)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    /// <summary>Frames per second the end of each frame waits for; 0 does not wait.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (value == _targetFrameRate)
            {
                return;
            }
            _targetFrameRate = Math.Max(0, value);
            Raylib.SetTargetFPS(_targetFrameRate);
        }
    }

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
