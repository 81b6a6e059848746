using Lumora.Platform.Input;

namespace Lumora.Desktop.Input;

/// <summary>
/// The app's touches and keys from the desktop's mouse and keyboard. The host reads the devices once per frame
/// (<see cref="Update"/>) and the world polls the result at the start of its frame.
/// </summary>
public sealed class DesktopInputSource : IInputSource
{
    private readonly MouseTouchMapper _mouse = new();
    private DeviceSnapshot _device = new();
    private bool _keyboardToApp = true;

    /// <summary>Takes this frame's device state; the keyboard goes to the app unless the phone is being held.</summary>
    public void Update(DeviceSnapshot device, bool keyboardToApp)
    {
        _device = device;
        _keyboardToApp = keyboardToApp;
    }

    public void Poll(InputState state)
    {
        state.TouchSupported = true;
        state.ScreenSize = PhoneScreen.Size(_device.WindowSize);
        _mouse.Map(_device, state);
        if (_keyboardToApp)
        {
            KeyboardMapper.Map(_device, state);
        }
    }
}
