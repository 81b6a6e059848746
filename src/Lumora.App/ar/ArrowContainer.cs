using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

/// <summary>The on-screen drag arrows; on iOS the up arrow sits lower, at (0, -104).</summary>
public sealed class ArrowContainer : Component
{
    public RectTransform? m_upArrow;
    public RectTransform? m_downArrow;
    public RectTransform? m_leftArrow;
    public RectTransform? m_rightArrow;

    protected override void OnStart()
    {
        base.OnStart();
        if (World.Services.Get<HostSettings>().SimulatedPlatform == SimulatedPlatform.iOS)
        {
            m_upArrow?.AnchoredPosition = new Vector2(0, -104);
        }
    }
}
