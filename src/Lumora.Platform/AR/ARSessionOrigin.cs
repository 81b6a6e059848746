using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.AR;

/// <summary>
/// The origin of the AR session's space. While the session tracks, the AR camera (a child) follows the phone's
/// pose (the <see cref="SimulatedPhonePose"/> service) relative to this object, at the start of every frame,
/// before any component runs.
/// </summary>
public sealed class ARSessionOrigin : Component
{
    public Camera? Camera { get; set; }

    public ARSession? Session { get; set; }

    public bool IsTracking => Session is { IsTracking: true };

    protected override void OnEnable()
    {
        base.OnEnable();
        World.InputPhase += Track;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.InputPhase -= Track;
    }

    /// <summary>Moves the camera to the phone's pose now (the frame does it by itself).</summary>
    public void Track()
    {
        if (!IsTracking || Camera is null || World.Services.TryGet<SimulatedPhonePose>() is not { } pose)
        {
            return;
        }
        Camera.SceneObject.Position = SceneObject.TransformPoint(pose.Position);
        Camera.SceneObject.Rotation = SceneObject.Rotation * pose.Rotation;
        Camera.FieldOfView = pose.VerticalFieldOfView;
    }
}
