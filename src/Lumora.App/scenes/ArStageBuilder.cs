using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Physics;
using Lumora.Platform.Rendering;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the AR page's 3D objects: the AR session, its origin with the camera (which carries the collider that
/// walks into the avatar's trigger volumes), plane detection, raycasts and light estimation, and the avatar's
/// holder: the volumetric clip lit by the room with its collider on the drag layer, its contact shadow, its
/// sound, the drag arrows and the two trigger volumes.
/// </summary>
public static class ArStageBuilder
{
    /// <summary>Radius of the volume in which the clip pauses and a warning shows, in metres.</summary>
    public const float OuterTriggerRadius = 0.9f;

    /// <summary>Radius of the volume in which the avatar vanishes, in metres.</summary>
    public const float InnerTriggerRadius = 0.45f;

    /// <summary>The camera's own collider, a sphere about the phone's size.</summary>
    public const float CameraColliderRadius = 0.12f;

    /// <summary>The box the performer stands in, centred over the holder.</summary>
    public static readonly Vector3 AvatarSize = new(0.7f, 1.85f, 0.5f);

    public static ArStage Build(World world)
    {
        var session = world.CreateObject(ArPageObjects.ARSession);
        // The session runs only while the AR page is shown (ARviewHandler switches it).
        session.AddComponent<ARSession>().Enabled = false;
        var originObject = world.CreateObject(ArPageObjects.ARSessionOrigin);
        var origin = originObject.AddComponent<ARSessionOrigin>();
        origin.Session = session.GetComponent<ARSession>();
        var cameraObject = world.CreateObject(ArPageObjects.ARCamera, originObject);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<SphereCollider>().Radius = CameraColliderRadius;
        origin.Camera = camera;
        originObject.AddComponent<ARPlaneManager>();
        originObject.AddComponent<ARRaycastManager>();
        var lightEstimation = originObject.AddComponent<ARLightEstimation>();

        var holder = world.CreateObject(ArPageObjects.AvatarHolder);
        holder.Layer = AvatarPlacementController.AvatarLayer;
        var body = holder.AddComponent<BoxCollider>();
        body.Size = AvatarSize;
        body.Center = new Vector3(0, AvatarSize.Y / 2, 0);
        AddTrigger(holder, BoundaryController.OuterTrigger, OuterTriggerRadius);
        AddTrigger(holder, BoundaryController.InnerTrigger, InnerTriggerRadius);
        var avatar = world.CreateObject(ArPageObjects.Avatar, holder);
        var video = avatar.AddComponent<VideoPlayer>();
        var clip = avatar.AddComponent<VolumetricClipPlayer>();
        clip.VideoPlayer = video;
        var lighting = avatar.AddComponent<AvatarLighting>();
        lighting.Clip = clip;
        lighting.LightEstimation = lightEstimation;
        AddShadow(holder, clip);
        avatar.AddComponent<PositionalSound>();
        var arrows = BuildArrows(world, holder);
        holder.SetActive(false);

        var downloaderObject = world.CreateObject(ArPageObjects.CustomFastDownloader);
        var downloader = downloaderObject.AddComponent<CustomFastDownloader>();
        downloader.videoPlayer = video;
        return new ArStage(session, origin, camera, holder, video, clip, arrows, downloader);
    }

    private static void AddTrigger(SceneObject holder, string name, float radius)
    {
        var trigger = holder.World.CreateObject(name, holder);
        var volume = trigger.AddComponent<CapsuleCollider>();
        volume.IsTrigger = true;
        volume.Radius = radius;
        volume.Height = 3f;
        volume.Center = new Vector3(0, 1.5f, 0);
    }

    private static void AddShadow(SceneObject holder, VolumetricClipPlayer clip)
    {
        var shadow = holder.World.CreateObject(ArPageObjects.ContactShadow, holder);
        var contact = shadow.AddComponent<ContactShadow>();
        contact.m_clip = clip;
        // Just above the plane, so that it does not fight the floor for depth.
        shadow.LocalPosition = new Vector3(0, contact.m_lift, 0);
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Plane(1.1f, 0.9f, "ContactShadow");
        renderer.Material = new Material { Texture = ArMeshes.ContactShadow(), Transparent = true, DoubleSided = true };
    }

    /// <summary>Four arrows around the avatar, each turned so that its downward axis points outward along its pivot's z axis.</summary>
    private static SceneObject BuildArrows(World world, SceneObject holder)
    {
        var container = world.CreateObject(ArPageObjects.Arrows3D, holder);
        container.LocalPosition = new Vector3(0, 0.01f, 0);
        var modifier = container.AddComponent<ArrowModifier>();
        var chevron = ArMeshes.Chevron();
        foreach (var yaw in new[] { 0f, 90f, 180f, 270f })
        {
            var pivot = world.CreateObject($"Pivot {yaw:0}", container);
            pivot.LocalEulerAngles = new Vector3(0, yaw, 0);
            var arrow = world.CreateObject($"Arrow {yaw:0}", pivot);
            arrow.LocalEulerAngles = new Vector3(-90, 0, 0);
            arrow.LocalPosition = new Vector3(0, 0, modifier.m_arrowDistance);
            var renderer = arrow.AddComponent<MeshRenderer>();
            renderer.Mesh = chevron;
            renderer.Material = new Material { Color = new Color(1, 1, 1, 0), Transparent = true, DoubleSided = true };
            modifier.m_arrowList.Add(arrow);
        }
        container.SetActive(false);
        return container;
    }
}
