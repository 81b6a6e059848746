namespace Lumora.Platform.UI;

/// <summary>
/// Toggles of which at most one is on: turning one on turns the others off, with their handlers unless it was
/// itself set without notifying.
/// </summary>
public sealed class ToggleGroup : UIBehaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on may be tapped off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    /// <summary>Turns every toggle off, running their handlers.</summary>
    public void SetAllTogglesOff()
    {
        foreach (var toggle in _toggles.ToArray())
        {
            toggle.IsOn = false;
        }
    }

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyOn(Toggle toggle, bool notify)
    {
        foreach (var other in _toggles.ToArray())
        {
            if (!ReferenceEquals(other, toggle))
            {
                other.Set(false, notify);
            }
        }
    }
}
