using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Rendering;

/// <summary>
/// A camera at its object, looking along the object's forward (+z) axis. The phone's own view comes from the
/// device's pose (on the desktop, the simulated phone); a camera with a <see cref="TargetTexture"/> renders the
/// scene's 3D objects into it every frame, in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the camera the phone's screen shows.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 100f;

    public int Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>Layers drawn: bit n for layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The camera tagged <see cref="MainCameraTag"/> in <paramref name="world"/>, or null.</summary>
    public static Camera? Main(World world) => world.FindWithTag(MainCameraTag)?.GetComponent<Camera>();

    /// <summary>The ray from the camera through a screen point (pixels, origin bottom-left) of the world's screen.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var screen = World.Input.ScreenSize;
        var tanY = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = ((2f * screenPoint.X / screen.X) - 1f) * tanY * (screen.X / screen.Y);
        var y = ((2f * screenPoint.Y / screen.Y) - 1f) * tanY;
        return new Ray(SceneObject.Position, Vector3.Transform(new Vector3(x, y, 1f), SceneObject.Rotation));
    }

    /// <summary>A viewport point (0 to 1 across the screen, origin bottom-left) in screen pixels.</summary>
    public Vector2 ViewportToScreenPoint(Vector2 viewportPoint) => viewportPoint * World.Input.ScreenSize;

    /// <summary>Where a world point shows on the screen, in pixels; null when it is behind the camera.</summary>
    public Vector2? WorldToScreenPoint(Vector3 point)
    {
        var local = Vector3.Transform(point - SceneObject.Position, Quaternion.Conjugate(SceneObject.Rotation));
        if (local.Z <= 0)
        {
            return null;
        }
        var screen = World.Input.ScreenSize;
        var tanY = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = local.X / (local.Z * tanY * (screen.X / screen.Y));
        var y = local.Y / (local.Z * tanY);
        return new Vector2((x + 1f) * screen.X / 2f, (y + 1f) * screen.Y / 2f);
    }
}
