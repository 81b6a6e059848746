using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

/// <summary>
/// The scan panel: on a first scan waits until the camera looks down at the floor (pitch strictly between 45 and
/// 89 degrees), then lets the placement controller's minimum scanning time pass (real time) and declares
/// scanning complete; a repeat scan completes at the end of the frame the panel is shown.
/// </summary>
public sealed class ScanUIController : Component
{
    public const float MinimumPitch = 45f;
    public const float MaximumPitch = 89f;

    public bool m_scanningInitial = true;
    public SceneObject? m_scanningPlane;
    public SceneObject? m_scanningProgress;
    public SceneObject? m_tapToPlaceUI;
    public SceneObject? m_standUpUI;
    public SceneObject? m_lookdownUI;
    public SceneObject? m_rescanUI;
    public SceneObject? m_scanAuto;
    public AvatarPlacementController? m_avatarPlacementController;
    public bool m_firstScan = true;
    public bool m_findAngle;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_avatarPlacementController = World.FindComponent<AvatarPlacementController>(includeInactive: true);
        // The panel's children may not count as active yet while it is being shown for the first time.
        m_scanAuto?.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => b.SceneObject.ActiveSelf)?.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!m_firstScan)
        {
            StartRoutine(TapInterval());
            return;
        }
        m_findAngle = true;
        m_scanAuto?.SetActive(true);
        HidePlacementControls();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_scanningPlane?.SetActive(false);
        ScanningAnimator?.Enabled = false;
        m_scanningProgress?.SetActive(false);
        m_tapToPlaceUI?.SetActive(false);
        m_lookdownUI?.SetActive(false);
        m_rescanUI?.SetActive(false);
        m_scanningInitial = true;
        m_findAngle = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_findAngle)
        {
            DetectAngle();
        }
    }

    /// <summary>The component that animates the scanning hint; disabled with it.</summary>
    private ScanningAnimation? ScanningAnimator => m_scanningPlane?.GetComponent<ScanningAnimation>();

    public void DetectAngle()
    {
        if (Camera.Main(World) is not { } camera)
        {
            return;
        }
        // Rounded off below a thousandth of a degree: what is left of turning a pose into angles.
        var pitch = MathF.Round(camera.SceneObject.LocalEulerAngles.X, 3);
        if (pitch > MinimumPitch && pitch < MaximumPitch)
        {
            StartRoutine(ScanMinimumTime());
            m_findAngle = false;
        }
    }

    public void ScanComplete()
    {
        m_scanningInitial = false;
        ScanningAnimator?.Enabled = false;
        m_scanningPlane?.SetActive(false);
        m_scanningProgress?.SetActive(false);
        m_tapToPlaceUI?.SetActive(true);
        m_rescanUI?.SetActive(false);
        m_firstScan = false;
    }

    public void LookAtFloor()
    {
        m_standUpUI?.SetActive(false);
        m_rescanUI?.SetActive(false);
        m_scanAuto?.SetActive(true);
        HidePlacementControls();
        m_findAngle = true;
    }

    public void RunScan() => StartRoutine(ScanMinimumTime());

    public void GoToTap() => StartRoutine(TapInterval());

    public void ResetScan()
    {
        m_firstScan = true;
        m_scanningInitial = true;
    }

    private IEnumerator ScanMinimumTime()
    {
        yield return Wait.ForRealSeconds(m_avatarPlacementController?.m_minimumScanTime ?? 19f);
        m_scanAuto?.SetActive(false);
        m_avatarPlacementController?.m_placeGO?.SetActive(true);
        m_avatarPlacementController?.m_shareGO?.SetActive(true);
        ScanComplete();
    }

    private IEnumerator TapInterval()
    {
        yield return Wait.EndOfFrame;
        ScanComplete();
    }

    private void HidePlacementControls()
    {
        m_avatarPlacementController?.m_placeGO?.SetActive(false);
        m_avatarPlacementController?.m_shareGO?.SetActive(false);
    }
}
