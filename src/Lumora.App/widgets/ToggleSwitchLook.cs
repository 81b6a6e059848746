using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Widgets;

/// <summary>
/// Shows a toggle's state as a switch: the accent track with the knob at its right end and "On", or the grey track
/// with the knob at its left end and "Off". Follows the toggle every frame, so a state set without notifying shows too.
/// </summary>
public sealed class ToggleSwitchLook : Component
{
    public Toggle? Toggle { get; set; }
    public Image? Track { get; set; }
    public RectTransform? Knob { get; set; }
    public Text? State { get; set; }
    /// <summary>How far the knob sits from the track's centre, in reference pixels.</summary>
    public float KnobTravel { get; set; }

    private bool? _shown;

    protected override void OnEnable()
    {
        base.OnEnable();
        _shown = null;
        Show();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Show();
    }

    private void Show()
    {
        if (Toggle is null || _shown == Toggle.IsOn)
        {
            return;
        }
        var on = Toggle.IsOn;
        _shown = on;
        Track?.Color = on ? UITheme.Accent : UITheme.Outline;
        Knob?.AnchoredPosition = new Vector2(on ? KnobTravel : -KnobTravel, 0);
        State?.Content = on ? "On" : "Off";
    }
}
