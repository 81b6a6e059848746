namespace Lumora.Platform.Device;

/// <summary>
/// The phone's silent (mute) switch: its position and a change event, raised on the main thread when the switch
/// is flipped. The desktop flips it with a key; its position at start is a setting.
/// </summary>
public sealed class SilentSwitch(bool isOn = false)
{
    public bool IsOn { get; private set; } = isOn;

    /// <summary>Raised with the new position whenever it changes.</summary>
    public event Action<bool>? Changed;

    public void Set(bool on)
    {
        if (on == IsOn)
        {
            return;
        }
        IsOn = on;
        Changed?.Invoke(on);
    }

    public void Flip() => Set(!IsOn);
}
