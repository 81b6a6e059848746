/*
 * Aims, places and turns one avatar in AR once the downloader on the same object reports that its
 * content is ready to play. Each update then runs three steps in order: the ray sets PlacementPose
 * and the two validity flags, the indicator step reads them to show the marker and prompts and to
 * accept a tap, and the placed avatar is turned to the camera. The active state of objectToPlace
 * is the record of its being placed, so switching it off reopens placement.
 */
using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

/// <summary>
/// One-tap placement: an indicator follows the point where the screen centre meets a plane, red while that spot
/// is within <see cref="PlacementValidDist"/> of the camera (horizontally); a tap places the avatar there and
/// plays its clip. The placed avatar turns about the vertical axis to face the camera.
/// </summary>
public sealed class TapToPlaceObject : Component
{
    public float PlacementValidDist = 1.8f;
    public Color normalGridColor = new(1, 1, 1, 1);
    public Color invalidGridColor = new(1, 0, 0, 1);
    public SceneObject? placementIndicator;
    public SceneObject? objectToPlace;
    public SceneObject? moveDeviceScreen;
    public SceneObject? tapToGenerateScreen;
    public SceneObject? tapToGenerateInfo;
    public SceneObject? placeGridFartherInfo;
    public MeshRenderer? placementIndicatorMesh;
    public Pose PlacementPose;
    public ARRaycastManager? aRRaycastManager;
    /// <summary>
    /// Result of the latest ray; while it is false, PlacementPose still holds the last spot that
    /// was hit.
    /// </summary>
    public bool placementPoseIsValid;
    public bool placementPoseIsValidDist;
    public Camera? mainCam;
    public CustomFastDownloader? customFastDownloader;
    public PageView? mainPageView;
    public SceneObject? ARCamera;

    /// <summary>
    /// Kept between frames so that each ray reuses one list.
    /// </summary>
    private readonly List<ARRaycastHit> _hits = [];

    /// <summary>The one tap-to-place component of the stepping world.</summary>
    public static TapToPlaceObject? instance => WorldSlot<TapToPlaceObject>.Instance.Value;

    protected override void OnCreate()
    {
        base.OnCreate();
        WorldSlot<TapToPlaceObject>.Instance.Value = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        aRRaycastManager = World.FindComponent<ARRaycastManager>(includeInactive: true);
        mainCam = Camera.Main(World);
        customFastDownloader = GetComponent<CustomFastDownloader>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the slot only while it still holds this component, so a later one that has
        // registered itself stays reachable.
        if (instance == this)
        {
            WorldSlot<TapToPlaceObject>.Instance.Value = null;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A missing downloader counts as not ready, so the prompts stay hidden and no tap is read.
        if (customFastDownloader is { ReadyToPlay: true })
        {
            UpdatePlacementPose();
            UpdatePlacementIndicator();
            FaceCamera();
        }
        else
        {
            moveDeviceScreen?.SetActive(false);
            tapToGenerateScreen?.SetActive(false);
        }
        placementIndicatorMesh?.Material.Color = placementPoseIsValidDist ? normalGridColor : invalidGridColor;
    }

    public void UpdatePlacementPose()
    {
        if (mainCam is null || aRRaycastManager is null)
        {
            return;
        }
        var screenCentre = mainCam.ViewportToScreenPoint(new Vector2(0.5f, 0.5f));
        placementPoseIsValid = aRRaycastManager.Raycast(screenCentre, _hits, TrackableType.PlaneWithinPolygon);
        if (!placementPoseIsValid)
        {
            return;
        }
        PlacementPose = _hits[0].Pose;
        var camera = ARCamera?.Position ?? mainCam.SceneObject.Position;
        // Height is left out, so how high the phone is held does not count. With the camera at (0,
        // 1.5, 0) and a hit at (0, 0, 1.7) the distance is 1.7, which is not above 1.8, so the
        // spot is refused although the straight line is about 2.27.
        var distance = Vector2.Distance(new Vector2(camera.X, camera.Z), new Vector2(PlacementPose.Position.X, PlacementPose.Position.Z));
        placementPoseIsValidDist = distance > PlacementValidDist;
        tapToGenerateInfo?.SetActive(placementPoseIsValidDist);
        placeGridFartherInfo?.SetActive(!placementPoseIsValidDist);
    }

    public void UpdatePlacementIndicator()
    {
        var placed = objectToPlace is { ActiveSelf: true };
        if (placementPoseIsValid && placementIndicator is not null)
        {
            placementIndicator.Position = PlacementPose.Position;
            placementIndicator.Rotation = PlacementPose.Rotation;
        }
        var progressShown = customFastDownloader?.downloaderDisplay is { ActiveSelf: true };
        placementIndicator?.SetActive(placementPoseIsValid && !placed && !progressShown);
        // Only the frame in which a touch begins counts, and only on page 1 with nothing placed
        // yet and the spot far enough away; a finger already resting on the screen places nothing.
        if (placementPoseIsValid && World.Input.TouchCount > 0 && World.Input.GetTouch(0).Phase == Lumora.Platform.Input.TouchPhase.Began
            && !placed && mainPageView is { CurrentPage: 1 } && placementPoseIsValidDist)
        {
            PlaceObject();
            // Updates the value read before the tap, so both prompts below go off in this same
            // frame.
            placed = true;
        }
        moveDeviceScreen?.SetActive(!placementPoseIsValid && !placed);
        tapToGenerateScreen?.SetActive(placementPoseIsValid && !placed);
    }

    public void PlaceObject()
    {
        if (objectToPlace is null)
        {
            return;
        }
        objectToPlace.SetActive(true);
        objectToPlace.Position = PlacementPose.Position;
        objectToPlace.Rotation = PlacementPose.Rotation;
        customFastDownloader?.videoPlayer?.Play();
    }

    public void FaceCamera()
    {
        if (objectToPlace is not { ActiveSelf: true } placed || mainCam is null)
        {
            return;
        }
        var eye = mainCam.SceneObject.Position;
        // The target is taken at the avatar's own height, which keeps the avatar upright; aiming
        // at the real camera height would tilt it.
        placed.LookAt(new Vector3(eye.X, placed.Position.Y, eye.Z));
    }

    public void _TurnOffAvatar() => objectToPlace?.SetActive(false);

    /// <summary>
    /// Lasts until the next UpdatePlacementIndicator, which sets the marker's state afresh.
    /// </summary>
    public void _TurnOffGrid() => placementIndicator?.SetActive(false);
}
