using System.Collections;
using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Input;
using Lumora.Platform.Logging;
using Lumora.Platform.Physics;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

/// <summary>
/// Places the avatar on the AR page: waits for the ready clip and the AR page, shows the scan guidance until
/// scanning is complete, puts the avatar's holder where the screen centre meets a plane (no nearer than a
/// comfortable viewing distance, <see cref="ViewingDistance"/>), lets the user drag it by any part of its body
/// (a drag must begin on the avatar, physics layer 10) and plays the clip on confirmation. The holder always
/// turns about the vertical axis to face the camera.
/// </summary>
public sealed class AvatarPlacementController : Component
{
    /// <summary>The physics layer of the avatar's collider, the only one a drag can begin on.</summary>
    public const int AvatarLayer = 10;

    /// <summary>How far from the camera a drag can begin on the avatar, in metres.</summary>
    public const float DragReach = 4f;

    /// <summary>
    /// The nearest horizontal distance of the first placement from the camera, in metres: beyond the too-close volume
    /// (its radius and the camera's), with the whole avatar in view; the studio keeps its content as far.
    /// </summary>
    public const float ViewingDistance = 1.6f;

    public SceneObject? m_placeHolder;
    public SceneObject? m_placementUI;
    public SceneObject? m_scanUI;
    public SceneObject? m_arrowContainer;
    public PageView? mainPageView;
    public CustomFastDownloader? m_customFastDownloader;
    public float m_minimumScanTime = 19f;
    public bool m_isInitiallyPositioned;
    public SceneObject? m_tooCloseUI;
    public SceneObject? m_placeGO;
    public SceneObject? m_rescanGO;
    public SceneObject? m_shareGO;
    public SceneObject? m_playButton;
    public ARRaycastManager? m_ARRaycastManager;
    public ARPlaneManager? m_ARPlaneManager;
    public ArrowModifier? m_arrowController;
    public bool m_isPositioning = true;
    public bool m_repositioningEnabled;
    public double m_currentTime;
    public float m_buttonMaxScale = 1.5f;
    public float m_scaleAmount = 0.02f;
    public float m_currentScale = 1f;
    public bool m_scaleUp = true;

    private readonly List<ARRaycastHit> _hits = [];
    private Vector2 _grabOffset;
    private Camera? _mainCamera;

    /// <summary>The one controller of the stepping world.</summary>
    public static AvatarPlacementController? instance => WorldSlot<AvatarPlacementController>.Instance.Value;

    private ScanUIController? ScanUI => m_scanUI?.GetComponent<ScanUIController>();

    protected override void OnCreate()
    {
        base.OnCreate();
        WorldSlot<AvatarPlacementController>.Instance.Value = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_ARRaycastManager = GetComponent<ARRaycastManager>();
        m_ARPlaneManager = GetComponent<ARPlaneManager>();
        m_arrowController = m_arrowContainer?.GetComponent<ArrowModifier>();
        m_playButton = m_placementUI is { Children.Count: > 0 } ui ? ui.Children[0] : null;
        _mainCamera = Camera.Main(World);
        if (m_ARPlaneManager is not null)
        {
            m_ARPlaneManager.PlanesChanged += PlanesChanged;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_ARPlaneManager is not null)
        {
            m_ARPlaneManager.PlanesChanged -= PlanesChanged;
        }
        if (instance == this)
        {
            WorldSlot<AvatarPlacementController>.Instance.Value = null;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_customFastDownloader is not { ReadyToPlay: true } || mainPageView is not { CurrentPage: 1 })
        {
            return;
        }
        if (m_isInitiallyPositioned)
        {
            m_placeHolder?.SetActive(true);
            DragToPlace();
        }
        else
        {
            PlaneVisibilityActive(true);
            m_scanUI?.SetActive(true);
            AutoPlaceAvatar();
        }
        FaceCamera();
    }

    /// <summary>Plane detection on and every tracked plane shown, or off and hidden.</summary>
    public void PlaneVisibilityActive(bool i_value)
    {
        if (m_ARPlaneManager is null)
        {
            return;
        }
        m_ARPlaneManager.Enabled = i_value;
        foreach (var plane in m_ARPlaneManager.Trackables)
        {
            plane.SceneObject.SetActive(i_value);
        }
    }

    public void AutoPlaceAvatar()
    {
        if (ScanUI is not { m_scanningInitial: false })
        {
            return;
        }
        var screen = World.Input.ScreenSize;
        PlaceAt(new Vector2((int)screen.X / 2, (int)screen.Y / 2), atViewingDistance: true);
    }

    public void InitialAvatarPlace()
    {
        if (World.Input.TouchCount == 0)
        {
            return;
        }
        PlaceAt(World.Input.GetTouch(0).Position, atViewingDistance: false);
    }

    /// <summary>
    /// Where the first placement puts a hit at <paramref name="hit"/>: no nearer to the camera than
    /// <see cref="ViewingDistance"/> on the floor, pushed out along the same horizontal line at the hit's height, so
    /// that the whole avatar is in view and the user does not stand in its too-close volume.
    /// </summary>
    public Vector3 AtViewingDistance(Vector3 hit)
    {
        if (_mainCamera is null)
        {
            return hit;
        }
        var eye = _mainCamera.SceneObject.Position;
        var foot = new Vector3(eye.X, hit.Y, eye.Z);
        var away = hit - foot;
        if (away.Length() >= ViewingDistance)
        {
            return hit;
        }
        // Straight below the camera the hit gives no direction: the camera's own heading does.
        var direction = away.Length() > 0.05f ? Vector3.Normalize(away) : Flat(_mainCamera.SceneObject.Forward);
        return foot + (direction * ViewingDistance);
    }

    private static Vector3 Flat(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0, forward.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }

    private void PlaceAt(Vector2 screenPoint, bool atViewingDistance)
    {
        if (m_ARRaycastManager is null || !m_ARRaycastManager.Raycast(screenPoint, _hits, TrackableType.PlaneWithinPolygon))
        {
            return;
        }
        if (m_placeHolder is not null)
        {
            m_placeHolder.SetActive(true);
            m_placeHolder.Position = atViewingDistance ? AtViewingDistance(_hits[0].Pose.Position) : _hits[0].Pose.Position;
        }
        m_isInitiallyPositioned = true;
        m_scanUI?.SetActive(false);
        ToggleDragToPlace(true);
    }

    public void DragToPlace()
    {
        if (!m_isPositioning)
        {
            return;
        }
        m_customFastDownloader?.videoPlayer?.Pause();
        if (World.Input.TouchCount == 0)
        {
            return;
        }
        var touch = World.Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            if (_mainCamera is not null && PhysicsScene.Of(World).Raycast(_mainCamera.ScreenPointToRay(touch.Position), DragReach, 1 << AvatarLayer, out _))
            {
                m_repositioningEnabled = true;
                _grabOffset = FeetOnScreen() is { } feet ? feet - touch.Position : Vector2.Zero;
            }
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            m_repositioningEnabled = false;
        }
        // The feet follow the finger from where it took hold of the body: a drag begun on the chest moves the avatar
        // as one begun on its feet does, instead of to the floor behind it.
        if (m_repositioningEnabled && m_ARRaycastManager is not null && m_ARRaycastManager.Raycast(touch.Position + _grabOffset, _hits, TrackableType.PlaneWithinPolygon))
        {
            m_placeHolder?.Position = _hits[0].Pose.Position;
        }
    }

    private Vector2? FeetOnScreen() => m_placeHolder is null ? null : _mainCamera?.WorldToScreenPoint(m_placeHolder.Position);

    public void FaceCamera()
    {
        if (m_placeHolder is not { ActiveInHierarchy: true } holder || _mainCamera is null)
        {
            return;
        }
        var eye = _mainCamera.SceneObject.Position;
        holder.LookAt(new Vector3(eye.X, holder.Position.Y, eye.Z));
    }

    public void ToggleDragToPlace(bool i_value)
    {
        m_isPositioning = i_value;
        PlaneVisibilityActive(i_value);
        m_arrowContainer?.SetActive(i_value);
        m_placementUI?.SetActive(i_value);
        mainPageView?.ScrollingEnabled = !i_value;
        if (i_value)
        {
            m_arrowController?.StartArrowMovement();
        }
        else
        {
            m_arrowController?.StopArrowMovement();
        }
        // Moving the avatar again is offered only once it stands somewhere: not after leaving the page or a rescan.
        m_placeGO?.SetActive(!i_value && m_isInitiallyPositioned);
        m_rescanGO?.SetActive(i_value);
    }

    public void OnConfirmButtonClick()
    {
        ToggleDragToPlace(false);
        m_customFastDownloader?.videoPlayer?.Play();
    }

    public void OnRedoPlacementClick()
    {
        ToggleDragToPlace(true);
        m_customFastDownloader?.videoPlayer?.Pause();
        m_placeGO?.SetActive(false);
        m_rescanGO?.SetActive(true);
    }

    public void OnResetScanClick()
    {
        m_isInitiallyPositioned = false;
        m_placeHolder?.SetActive(false);
        ToggleDragToPlace(false);
        if (ScanUI is { } scan)
        {
            scan.m_firstScan = true;
            scan.m_scanningInitial = true;
        }
        m_ARPlaneManager?.Enabled = false;
    }

    public void EnterTooClose()
    {
        Log.Info("~~~~~~~ENTERING~~~~~~~");
        Log.Info("~~~~~~~enter routine~~~~~~~");
        m_tooCloseUI?.SetActive(true);
        if (m_customFastDownloader?.videoPlayer is { } player)
        {
            m_currentTime = player.Time;
            player.Pause();
            player.SceneObject.SetActive(false);
        }
    }

    public void ExitTooClose()
    {
        m_tooCloseUI?.SetActive(false);
        if (m_customFastDownloader?.videoPlayer is { } player)
        {
            player.SceneObject.SetActive(true);
            player.Time = m_currentTime;
            m_currentTime = 0;
            player.Play();
        }
    }

    public void ExitARView()
    {
        Log.Info("~~~Exiting AR View~~~");
        m_placeHolder?.SetActive(false);
        m_isInitiallyPositioned = false;
        m_scanUI?.SetActive(false);
        m_customFastDownloader?.callToActionButton?.SetActive(false);
        ToggleDragToPlace(false);
    }

    /// <summary>Hides updated planes classified as anything but floor or none.</summary>
    public void PlanesChanged(ARPlanesChangedEventArgs i_value)
    {
        foreach (var plane in i_value.Updated)
        {
            if (plane.Classification is not (PlaneClassification.None or PlaneClassification.Floor))
            {
                plane.SceneObject.SetActive(false);
                Log.Info("~~~~~DISABLE PLANE: " + plane.Classification);
            }
            else
            {
                plane.SceneObject.SetActive(true);
            }
        }
    }

    /// <summary>Waits 3 seconds, stops the arrows and starts the throb, on <paramref name="runner"/> (this controller by default).</summary>
    public IEnumerator StartThrobAfterSeconds(Component? runner = null)
    {
        yield return Wait.ForSeconds(3);
        m_arrowController?.StopArrowMovement();
        (runner ?? this).StartRoutine(PlayButtonThrob());
    }

    public IEnumerator PlayButtonThrob()
    {
        while (true)
        {
            if (m_scaleUp)
            {
                if (m_currentScale > m_buttonMaxScale)
                {
                    m_scaleUp = false;
                }
                m_currentScale += m_scaleAmount;
            }
            else
            {
                if (m_currentScale < 1)
                {
                    m_scaleUp = true;
                }
                m_currentScale -= m_scaleAmount;
            }
            m_playButton?.LocalScale = new Vector3(m_currentScale);
            yield return Wait.NextFrame;
        }
    }
}
