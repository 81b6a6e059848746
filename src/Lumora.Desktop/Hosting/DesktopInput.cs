using Lumora.Desktop.Input;
using Lumora.Desktop.Window;
using Lumora.Platform.AR;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The desktop's devices as the phone feels them: each frame's reading and whether it differs from the last, the
/// phone's controls it moves, the touches and keys it hands the app, and the readings taken while the host waits.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>Seconds between the window's event readings while the host waits.</summary>
    public const double PollInterval = 0.01;

    private readonly RaylibDevices _devices = new(StickyMouseButtons.Enable());
    private readonly PhoneControls _controls;
    private DeviceSnapshot _last = new();
    private DeviceSnapshot? _waited;

    private readonly DesktopInputSource _source;

    /// <param name="pose">The phone the controls move.</param>
    /// <param name="source">What the world reads its touches and keys from.</param>
    public DesktopInput(SimulatedPhonePose pose, DesktopInputSource source)
    {
        _controls = new PhoneControls(pose);
        _source = source;
        ScreenshotKey.Keep();
    }

    /// <summary>The frame's reading (the one that ended a wait, else a new one) and whether it differs from the last.</summary>
    public (DeviceSnapshot Device, bool Active) Read()
    {
        var device = _waited ?? _devices.Read();
        _waited = null;
        var active = device.HasActivity(_last);
        _last = device;
        return (device, active);
    }

    /// <summary>Moves the phone by the reading and returns the host's commands in it.</summary>
    public PhoneCommands Apply(DeviceSnapshot device, float seconds, bool textFieldFocused) =>
        _controls.Apply(device, seconds, textFieldFocused);

    /// <summary>Hands the reading's touches to the app, and its keys unless the phone is held.</summary>
    public void HandToApp(DeviceSnapshot device) => _source.Update(device, keyboardToApp: !_controls.IsHoldingPhone);

    /// <summary>
    /// Reads the window's events every <see cref="PollInterval"/> while <paramref name="keepWaiting"/> holds, until a
    /// reading differs from the last; that reading is the next frame's.
    /// </summary>
    public void WaitForActivity(Func<bool> keepWaiting)
    {
        while (keepWaiting())
        {
            FramePacing.Sleep(PollInterval);
            Raylib_cs.Raylib.PollInputEvents();
            var device = _devices.Read();
            if (device.HasActivity(_last))
            {
                _waited = device;
                return;
            }
            _last = device;
        }
    }
}
