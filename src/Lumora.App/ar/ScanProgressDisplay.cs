using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.AR;

/// <summary>
/// What the scan panel shows while it waits: the look-down hint while the camera angle is watched, then the
/// scanning animation and the share of the minimum scanning time that has passed (real time).
/// </summary>
public sealed class ScanProgressDisplay : Component
{
    public ScanUIController? m_scanUIController;
    public Image? m_progressRing;
    public Text? m_progressText;

    private double? _timingSince;

    protected override void OnEnable()
    {
        base.OnEnable();
        _timingSince = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_scanUIController is not { } scan || !scan.m_firstScan || !scan.m_scanningInitial)
        {
            return;
        }
        scan.m_lookdownUI?.SetActive(scan.m_findAngle);
        if (scan.m_findAngle)
        {
            _timingSince = null;
            return;
        }
        var now = World.Clock.RealTime;
        if (_timingSince is null)
        {
            _timingSince = now;
            scan.m_scanningPlane?.SetActive(true);
            scan.m_scanningPlane?.GetComponent<ScanningAnimation>()?.Enabled = true;
            scan.m_scanningProgress?.SetActive(true);
        }
        var minimum = scan.m_avatarPlacementController?.m_minimumScanTime ?? 19f;
        var share = minimum <= 0 ? 1 : Math.Clamp((now - _timingSince.Value) / minimum, 0, 1);
        m_progressRing?.FillAmount = (float)share;
        m_progressText?.Content = $"Scanning the floor… {share * 100:0}%";
    }
}
