using Lumora.Platform.Engine;

namespace Lumora.Platform.Rendering;

/// <summary>
/// A camera at its object, looking along the object's forward (+z) axis. The phone's own view comes from the
/// device's pose (on the desktop, the simulated phone); a camera with a <see cref="TargetTexture"/> renders the
/// scene's 3D objects into it every frame, in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 100f;

    public int Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>Layers drawn: bit n for layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public RenderTexture? TargetTexture { get; set; }
}
