using System.Diagnostics;
using Lumora.Desktop.Rendering;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Desktop.Hosting;

/// <summary>Draws a frame only when it can differ from the last one drawn (<see cref="ScreenActivity"/>), and counts the frames drawn.</summary>
public sealed class FramePresenter(FontLibrary fonts, RoomDescription room, SimulatedPhonePose pose, bool reportFirstFrame, bool multisampling,
    PhoneHelpOffer helpOffer) : IDisposable
{
    private readonly FrameRenderer _renderer = new(fonts, new RoomRenderer(room), pose, keepCameraImage: !multisampling);
    private readonly ScreenActivity _screen = new();

    /// <summary>Whether the help overlay with the phone's controls is shown.</summary>
    public bool ShowHelp
    {
        get => _renderer.ShowHelp;
        set => _renderer.ShowHelp = value;
    }

    /// <summary>Whether the hint naming the help's key is drawn (on the AR page, while the help is hidden).</summary>
    public bool ShowHelpHint
    {
        get => _renderer.ShowHelpHint;
        set => _renderer.ShowHelpHint = value;
    }

    public int DrawnFrameCount { get; private set; }

    /// <summary>Whether the last frame drawn was swapped whole, which kept the frame rate and read the window's events.</summary>
    public bool Paced { get; private set; }

    /// <summary>Offers the phone's help on a profile's first AR page and shows the hint naming its key on every one.</summary>
    public void OfferHelp(World world) => ShowHelpHint = helpOffer.Update(world, () => ShowHelp = true);

    /// <summary>Whether the screen is still settling after a change, so the host may not wait yet.</summary>
    public bool IsSettling => _screen.IsSettling;

    /// <summary>Draws the frame when it must be drawn (always with a screenshot path); true when it was.</summary>
    public bool Present(World world, string? screenshotPath, bool busy)
    {
        if (screenshotPath is null && !_screen.MustDraw(world, pose, busy))
        {
            return false;
        }
        Paced = _renderer.Draw(world, screenshotPath, screenshotPath is null && _screen.UiUnchanged);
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
