using System.Diagnostics;
using Lumora.Desktop.Rendering;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Desktop.Hosting;

/// <summary>Draws a frame only when it can differ from the last one drawn (<see cref="ScreenActivity"/>), and counts the frames drawn.</summary>
public sealed class FramePresenter(FontLibrary fonts, RoomDescription room, SimulatedPhonePose pose, bool reportFirstFrame, bool multisampling) : IDisposable
{
    private readonly FrameRenderer _renderer = new(fonts, new RoomRenderer(room), pose, keepCameraImage: !multisampling);
    private readonly ScreenActivity _screen = new();

    /// <summary>Whether the help overlay with the phone's controls is shown.</summary>
    public bool ShowHelp
    {
        get => _renderer.ShowHelp;
        set => _renderer.ShowHelp = value;
    }

    public int DrawnFrameCount { get; private set; }

    /// <summary>Whether the screen is still settling after a change, so the host may not wait yet.</summary>
    public bool IsSettling => _screen.IsSettling;

    /// <summary>Draws the frame when it must be drawn (always with a screenshot path); true when it was.</summary>
    public bool Present(World world, string? screenshotPath, bool busy)
    {
        if (screenshotPath is null && !_screen.MustDraw(world, pose, busy))
        {
            return false;
        }
        _renderer.Draw(world, screenshotPath);
        _screen.Drawn(world, pose);
        DrawnFrameCount++;
        if (DrawnFrameCount == 1 && reportFirstFrame)
        {
            var seconds = (TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds;
            Console.WriteLine($"First frame drawn {seconds:0.000} s after the process started");
        }
        return true;
    }

    public void Dispose() => _renderer.Dispose();
}
