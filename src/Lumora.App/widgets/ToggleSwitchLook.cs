using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>
/// Shows a toggle's state as a switch: the accent track with the knob at its right end and "On", or the grey track
/// with the knob at its left end and "Off". Follows the toggle every frame, so a state set without notifying shows too.
/// </summary>
public sealed class ToggleSwitchLook : Component
{
    public Toggle? m_toggle;
    public Image? m_track;
    public RectTransform? m_knob;
    public Text? m_state;
    /// <summary>How far the knob sits from the track's centre, in reference pixels.</summary>
    public float m_knobTravel;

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
        if (m_toggle is null || _shown == m_toggle.IsOn)
        {
            return;
        }
        var on = m_toggle.IsOn;
        _shown = on;
        m_track?.Color = on ? UITheme.Accent : UITheme.Outline;
        m_knob?.AnchoredPosition = new Vector2(on ? m_knobTravel : -m_knobTravel, 0);
        m_state?.Content = on ? "On" : "Off";
    }
}
