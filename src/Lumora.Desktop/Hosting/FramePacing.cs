using System.Diagnostics;
using Lumora.Desktop.Window;
using Lumora.Platform.Device;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The desktop's frame clock: each frame's length, the app's frame rate applied to the window (unless the desktop
/// settings run unthrottled, 0, for benchmarks), and the rest of a frame not drawn slept out.
/// </summary>
public sealed class FramePacing
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly RaylibWindow _window;
    private readonly int _desktopFrameRate;
    private double _frameStart;
    private double _frameSeconds;
    private int _appliedFrameRate;

    public FramePacing(RaylibWindow window, int desktopFrameRate)
    {
        _window = window;
        _desktopFrameRate = desktopFrameRate;
        _appliedFrameRate = desktopFrameRate;
        _frameSeconds = desktopFrameRate > 0 ? 1.0 / desktopFrameRate : 0;
    }

    /// <summary>Seconds since the host started.</summary>
    public double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Starts a frame; returns the seconds since the last one started (a 60th for the first).</summary>
    public double BeginFrame(bool first)
    {
        var now = Now;
        var seconds = first ? 1.0 / 60.0 : now - _frameStart;
        _frameStart = now;
        return seconds;
    }

    /// <summary>A frame swapped whole ends with reading the window's events and keeping the frame rate; any other does both here.</summary>
    public void FinishUnpacedFrame()
    {
        Raylib_cs.Raylib.PollInputEvents();
        Sleep(_frameSeconds - (Now - _frameStart));
    }

    /// <summary>The app's frame rate from the next frame on; a desktop run unthrottled (0) stays so.</summary>
    public void Apply(ScreenSettings screen)
    {
        if (_desktopFrameRate == 0 || screen.TargetFrameRate == _appliedFrameRate)
        {
            return;
        }
        _appliedFrameRate = screen.TargetFrameRate;
        _frameSeconds = _appliedFrameRate > 0 ? 1.0 / _appliedFrameRate : 0;
        _window.SetTargetFrameRate(_appliedFrameRate);
    }

    /// <summary>Sleeps, unlike the window library's wait, which spins through the end of every wait.</summary>
    public static void Sleep(double seconds)
    {
        if (seconds > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        }
    }
}
