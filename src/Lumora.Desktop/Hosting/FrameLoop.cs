using Lumora.Desktop.Input;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The desktop's frames, each in order: read the devices, move the phone and take the host's keys, step the world
/// (which draws inside its step, after the render hooks), apply the app's screen settings, keep the frame rate,
/// save changed preferences. While the app is paused the world is not stepped; the last picture stays with a paused
/// badge. When nothing can change on the screen, <see cref="Run"/> waits for input or work instead.
/// </summary>
public sealed class FrameLoop(DesktopPhone phone, DesktopInput input, FramePresenter presenter, FramePacing pacing,
    DeveloperScreenHost developer, PreferenceSaver preferences)
{
    /// <summary>Longest wait without a frame, in seconds.</summary>
    public const double IdleStepInterval = 0.25;

    private World World => phone.World;

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Whether the last frame had no input, no work of the world's own and nothing new to draw.</summary>
    public bool IsQuiet { get; private set; }

    /// <summary>
    /// Runs frames until <paramref name="quitRequested"/> or, with a limit, until that many frames have run. Without
    /// a limit, while nothing on the screen can change it waits for input or work instead.
    /// </summary>
    public void Run(Func<bool> quitRequested, int? frames, string? screenshotPath)
    {
        while (!quitRequested())
        {
            var last = frames is { } limit && FrameCount + 1 >= limit;
            RunFrame(last ? screenshotPath : null);
            if (last)
            {
                break;
            }
            if (frames is null && IsQuiet)
            {
                // A frame runs at least every IdleStepInterval, so that waits measured in time inside the world still end.
                var until = pacing.Now + IdleStepInterval;
                input.WaitForActivity(() => !quitRequested() && World.MainThread.IsEmpty && pacing.Now < until);
            }
        }
    }

    /// <summary>Runs one frame, drawing it only when it can differ from the last one drawn; with a path, saves its picture there.</summary>
    public void RunFrame(string? screenshotPath = null)
    {
        var seconds = pacing.BeginFrame(first: FrameCount == 0);
        FrameCount++;
        var (device, active) = input.Read();
        var busy = active || ScreenActivity.IsAnimating(World) || developer.Shown;
        // Playing sound needs the mixer fed every frame, a playing clip its frames presented on time: the frames run,
        // and are drawn only when a new picture arrived.
        var playing = phone.Mixer.IsPlaying || ScreenActivity.IsPlaying(World);
        Obey(input.Apply(device, (float)seconds, TextFieldFocused()));
        presenter.OfferHelp(World);
        var shot = screenshotPath ?? ScreenshotAsked(device) ?? phone.Capture.BeginFrame();
        var drawn = false;
        if (World.IsPaused)
        {
            drawn = presenter.Present(World, shot, busy);
        }
        else
        {
            input.HandToApp(device);
            World.Step(seconds, () => drawn = presenter.Present(World, shot, busy || ScreenActivity.IsAnimating(World)));
            if (FrameCount == 1)
            {
                World.ReportStartupResume();
            }
            phone.Audio?.Update();
            pacing.Apply(World.Services.Get<ScreenSettings>());
        }
        phone.Capture.EndFrame();
        if (!drawn || !presenter.Paced)
        {
            pacing.FinishUnpacedFrame();
        }
        IsQuiet = !drawn && !busy && !playing && !presenter.IsSettling;
        preferences.SaveIfChanged();
    }

    /// <summary>Pauses or resumes the app, as a phone does when it leaves and returns to it.</summary>
    public void SetPaused(bool paused)
    {
        World.SetPaused(paused);
        if (paused)
        {
            preferences.Save();
        }
    }

    private void Obey(PhoneCommands commands)
    {
        if (commands.ToggleHelp)
        {
            presenter.ShowHelp = !presenter.ShowHelp;
        }
        if (commands.FlipSilentSwitch)
        {
            World.Services.Get<SilentSwitch>().Flip();
        }
        if (commands.TogglePause)
        {
            SetPaused(!World.IsPaused);
        }
        if (commands.ToggleDeveloperScreen)
        {
            developer.Toggle();
        }
    }

    /// <summary>Whether the UI's keyboard focus is on something that reads keys (a text field).</summary>
    private bool TextFieldFocused() =>
        UIRoot.Of(World).EventSystem?.Selected is { } selected && selected.IsAlive() && selected.GetComponent<IKeyboardHandler>() is not null;

    /// <summary>The file for this frame's picture when F12 asked for one, in the profile's "Screenshots" folder.</summary>
    private string? ScreenshotAsked(DeviceSnapshot device)
    {
        if (!device.WentDown.Contains(Raylib_cs.KeyboardKey.F12))
        {
            return null;
        }
        var path = Path.Combine(phone.DataFolder, "Screenshots", $"lumora-{World.Clock.LocalNow:yyyyMMdd-HHmmss-fff}.png");
        Log.Info($"Screenshot: {path}");
        return path;
    }
}
