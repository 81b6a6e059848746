using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.AR;

/// <summary>
/// The scanning hint's animation: sweeps its image (a phone over the floor) from side to side and pulses the
/// progress ring's fill while scanning runs, a routine a frame (so the host counts the screen as moving). The scan
/// panel disables it when scanning ends.
/// </summary>
public sealed class ScanningAnimation : Component
{
    /// <summary>Seconds for one sweep there and back.</summary>
    public float m_period = 2.4f;

    /// <summary>How far the image swings either side, in canvas units.</summary>
    public float m_swing = 120f;

    public RectTransform? m_sweep;
    public Image? m_progressRing;

    private float _elapsed;
    private float _startX;

    protected override void OnEnable()
    {
        base.OnEnable();
        _elapsed = 0;
        _startX = m_sweep?.AnchoredPosition.X ?? 0;
        StartRoutine(Animate());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_sweep is not null)
        {
            m_sweep.AnchoredPosition = m_sweep.AnchoredPosition with { X = _startX };
        }
    }

    private IEnumerator Animate()
    {
        while (true)
        {
            _elapsed += World.Clock.UnscaledDeltaTime;
            var phase = _elapsed / m_period * 2 * MathF.PI;
            if (m_sweep is not null)
            {
                m_sweep.AnchoredPosition = m_sweep.AnchoredPosition with { X = _startX + (MathF.Sin(phase) * m_swing) };
            }
            if (m_progressRing is not null)
            {
                m_progressRing.FillAmount = (_elapsed / m_period) % 1f;
            }
            yield return Wait.NextFrame;
        }
    }
}
