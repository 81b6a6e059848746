using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Input;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora;

/// <summary>
/// The scene catalogue's AR view. Positioning: a grid follows where the screen centre meets a detected plane,
/// never nearer the camera than <see cref="m_minRadius"/>, in its own colour on a plane at a floor's distance
/// below or above the camera and red otherwise; a tap off the controls on a good plane anchors the content.
/// Anchored: the current avatar, the props and the playback controls show there. The content always turns to
/// face the camera; the call to action appears at its time or at the end of the clip.
/// </summary>
public sealed class ARViewManager : LumoraView
{
    /// <summary>Heights between camera and plane (metres, exclusive) that count as a floor.</summary>
    public const float c_minPlaneHeight = 0.5f;
    public const float c_maxPlaneHeight = 1.9f;

    public SceneObject? m_ARViewContent;
    public SceneObject? m_AvatarsParent;
    public SceneObject? m_positioningGrid;
    public SceneObject? m_props;
    public SceneObject? m_ARAnchoredUI;
    public SceneObject? m_ARPositioningUI;
    public SceneObject? m_infoBox;
    public Sprite? m_playSprite;
    public Sprite? m_pauseSprite;
    public Image? m_playPauseImage;
    public Camera? m_fadeCamera;
    public RenderTexture? m_fadeCameraTexture;
    public Button? m_callToActionButton;

    /// <summary>The grid's material; its colour is the grid's glow ("_EmissionColor").</summary>
    public Material? m_gridMaterial;

    public SceneObject? m_menu;
    public VideoPlayer? m_videoPlayer;
    public Color m_initialGridColor;
    public float m_minRadius = 1.5f;
    public bool m_gridOnGoodPlane;
    public ARRaycastManager? m_raycastManager;
    public int m_showButtonAtSeconds;
    public int m_hideAvatarAtSeconds;

    private readonly List<ARRaycastHit> _hits = [];

    public ARViewManager()
        : base(LMKey.S03_AR)
    {
    }

    private Color BadPlaneColor => new(255f, 0f, 0f, m_initialGridColor.A);

    private AvatarInfo? CurrentInfo => Manager.CurrentAvatar?.GetComponent<AvatarInfo>();

    public override void InitializeWritable(LumoraManager i_stateManager)
    {
        base.InitializeWritable(i_stateManager);
        if (m_fadeCamera is not null)
        {
            var screen = World.Input.ScreenSize;
            m_fadeCameraTexture = new RenderTexture((int)screen.X, (int)screen.Y, m_fadeCameraTexture?.Texture.Name ?? "fade");
            if (i_stateManager.ARCamera is { } arCamera)
            {
                CopySettings(arCamera, m_fadeCamera);
            }
            m_fadeCamera.TargetTexture = m_fadeCameraTexture;
        }
        m_initialGridColor = m_gridMaterial?.Color ?? Color.White;
        m_raycastManager = i_stateManager._ARSessionOrigin?.GetComponent<ARRaycastManager>();
    }

    public override void EnterViewWritable(LMKey i_previousView)
    {
        base.EnterViewWritable(i_previousView);
        World.Services.GetOrAdd(static () => new ScreenSettings()).SleepTimeout = ScreenSleep.NeverSleep;
        var manager = Manager;
        if (manager.CurrentAvatar is { } avatar)
        {
            foreach (var channel in m_AvatarsParent?.Children ?? [])
            {
                foreach (var other in channel.Children)
                {
                    other.SetActive(false);
                }
                channel.SetActive(false);
            }
            manager.CurrentChannel?.SetActive(true);
            avatar.SetActive(true);
        }
        if (!manager.isContentAnchored)
        {
            SetGridColor(BadPlaneColor);
            m_gridOnGoodPlane = false;
        }
        ShowMode(manager.isContentAnchored, includeGrid: true);
        m_videoPlayer = manager.CurrentAvatar?.GetComponent<VideoPlayer>();
        m_videoPlayer?.LoopPointReached += OnVideoClipEnd;
        m_callToActionButton?.SceneObject.SetActive(false);
        var info = CurrentInfo;
        m_showButtonAtSeconds = info?.m_buttonAppearAtSeconds ?? 0;
        m_hideAvatarAtSeconds = info?.m_hideAvatarAtSeconds ?? 0;
    }

    public override void UpdateViewWritable()
    {
        base.UpdateViewWritable();
        TimedOperations();
        FaceCamera();
        if (World.Input.TouchCount > 0)
        {
            Log.Info("Touched!!");
        }
        if (!Manager.isContentAnchored)
        {
            ManagePlanePlacement();
        }
    }

    public override void ExitViewWritable(LMKey i_nextView)
    {
        base.ExitViewWritable(i_nextView);
        World.Services.GetOrAdd(static () => new ScreenSettings()).SleepTimeout = ScreenSleep.SystemSetting;
        m_AvatarsParent?.SetActive(false);
        m_videoPlayer?.LoopPointReached -= OnVideoClipEnd;
        Manager.isContentAnchored = false;
    }

    public void OnPlayPauseClick()
    {
        if (Manager.CurrentAvatar?.GetComponent<VideoPlayer>() is not { } player)
        {
            return;
        }
        if (player.IsPlaying)
        {
            player.Pause();
            m_playPauseImage?.Sprite = m_playSprite;
        }
        else
        {
            player.Play();
            m_playPauseImage?.Sprite = m_pauseSprite;
        }
    }

    public void OnReplayClick()
    {
        if (m_videoPlayer is null)
        {
            return;
        }
        m_videoPlayer.SceneObject.SetActive(true);
        m_videoPlayer.Stop();
        m_videoPlayer.Play();
        m_playPauseImage?.Sprite = m_pauseSprite;
        m_callToActionButton?.SceneObject.SetActive(false);
    }

    public void OnInfoClick() => m_infoBox?.SetActive(!m_infoBox.ActiveSelf);

    public void OnCallToActionClick()
    {
        if (CurrentInfo is { } info)
        {
            WebLink.Open(World, info.m_callToActionURL);
        }
    }

    public void OnMenuButtonClick()
    {
        if (Manager.isContentAnchored && m_menu is not null)
        {
            m_menu.SetActive(!m_menu.ActiveInHierarchy);
        }
    }

    public void OnResetAnchorClick() => ToggleContent();

    public void SwitchToListView() => LumoraManager.ChangeState(LMKey.S02_AvatarList);

    /// <summary>Anchors the content where it is, or (when anchored) returns to positioning.</summary>
    public void ToggleContent()
    {
        var anchored = !Manager.isContentAnchored;
        Manager.isContentAnchored = anchored;
        ShowMode(anchored, includeGrid: !anchored);
    }

    /// <summary>Places the content where the screen centre meets a plane and colours the grid by the plane's height.</summary>
    public void ManagePlanePlacement()
    {
        var screen = World.Input.ScreenSize;
        var centre = new Vector2((int)screen.X / 2, (int)screen.Y / 2);
        if (m_raycastManager is not null && m_ARViewContent is not null && Manager.ARCamera is { } camera &&
            m_raycastManager.Raycast(centre, _hits, TrackableType.PlaneWithinBounds))
        {
            var cameraPosition = camera.SceneObject.Position;
            foreach (var hit in _hits)
            {
                PlaceAt(hit.Pose.Position, cameraPosition);
            }
        }
        if (IsAnchoringTap())
        {
            ToggleContent();
        }
    }

    /// <summary>Turns the content about the vertical axis to face the camera.</summary>
    public void FaceCamera()
    {
        if (m_ARViewContent is null || Manager.ARCamera is not { } camera)
        {
            return;
        }
        var cameraPosition = camera.SceneObject.Position;
        m_ARViewContent.LookAt(new Vector3(cameraPosition.X, m_ARViewContent.Position.Y, cameraPosition.Z));
    }

    /// <summary>Shows the call to action and hides the avatar at their playback times, while the clip plays.</summary>
    public void TimedOperations()
    {
        if (m_videoPlayer is not { IsPlaying: true } player)
        {
            return;
        }
        if (m_showButtonAtSeconds != 0 && player.Time >= m_showButtonAtSeconds && m_callToActionButton is { SceneObject.ActiveSelf: false })
        {
            ShowButton();
        }
        if (m_hideAvatarAtSeconds != 0 && player.Time >= m_hideAvatarAtSeconds)
        {
            player.Stop();
            player.SceneObject.SetActive(false);
            m_playPauseImage?.Sprite = m_playSprite;
        }
    }

    /// <summary>Shows the call-to-action button in the avatar's colour and logo, when the avatar has a call to action.</summary>
    public void ShowButton()
    {
        if (CurrentInfo is not { m_callToActionURL.Length: > 0 } info || m_callToActionButton is null)
        {
            return;
        }
        m_callToActionButton.SceneObject.SetActive(true);
        m_callToActionButton.GetComponent<Image>()?.Color = info.m_slateColor;
        var children = m_callToActionButton.SceneObject.Children;
        if (children.Count > 0 && children[0].GetComponent<Image>() is { } logo)
        {
            logo.Sprite = info.m_actionLogoSprite;
        }
    }

    /// <summary>At the end of the clip: the call to action, and the play icon, as nothing plays now.</summary>
    public void OnVideoClipEnd(VideoPlayer i_videoPlayer)
    {
        ShowButton();
        m_playPauseImage?.Sprite = m_playSprite;
    }

    private void PlaceAt(Vector3 hit, Vector3 cameraPosition)
    {
        var content = m_ARViewContent!;
        content.Position = hit;
        var foot = new Vector3(cameraPosition.X, hit.Y, cameraPosition.Z);
        content.LookAt(foot);
        var distance = Vector3.Distance(foot, hit);
        // Straight below the camera there is no direction to push along: the content stays at the hit.
        if (distance < m_minRadius && distance > 1e-6f)
        {
            content.Position = foot + ((hit - foot) / distance * m_minRadius);
        }
        var height = Vector3.Distance(foot, cameraPosition);
        var good = height is > c_minPlaneHeight and < c_maxPlaneHeight;
        SetGridColor(good ? m_initialGridColor : BadPlaneColor);
        m_gridOnGoodPlane = good;
    }

    /// <summary>A single touch, just begun, off the controls, while the grid is on a good plane.</summary>
    private bool IsAnchoringTap()
    {
        var input = World.Input;
        if (input.TouchCount != 1 || !m_gridOnGoodPlane)
        {
            return false;
        }
        var touch = input.GetTouch(0);
        return touch.Phase == TouchPhase.Began && EventSystem.Of(World)?.IsPointerOverUI(touch.FingerId) != true;
    }

    private void ShowMode(bool anchored, bool includeGrid)
    {
        if (includeGrid)
        {
            m_positioningGrid?.SetActive(!anchored);
        }
        m_ARPositioningUI?.SetActive(!anchored);
        m_ARAnchoredUI?.SetActive(anchored);
        m_AvatarsParent?.SetActive(anchored);
        m_props?.SetActive(anchored);
    }

    private static void CopySettings(Camera from, Camera to)
    {
        to.FieldOfView = from.FieldOfView;
        to.NearClip = from.NearClip;
        to.FarClip = from.FarClip;
        to.Depth = from.Depth;
        to.BackgroundColor = from.BackgroundColor;
        to.CullingMask = from.CullingMask;
    }

    private void SetGridColor(Color color) => m_gridMaterial?.Color = color;
}
