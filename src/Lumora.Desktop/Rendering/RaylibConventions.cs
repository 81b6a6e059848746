using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Raylib_cs;
using EngineColor = Lumora.Platform.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The one place where the engine's conventions meet Raylib's. The engine's world is left-handed (x right, y up,
/// z forward) and its screen has the origin at the bottom-left with y up; Raylib's world is right-handed (forward
/// is -z) and its window has the origin at the top-left with y down. Mirroring z turns one world into the other
/// and leaves the picture as it was, so a front face (clockwise on screen in the engine) stays clockwise on
/// screen, where Raylib's front faces are counter-clockwise: triangles are reversed on the way.
/// </summary>
public static class RaylibConventions
{
    private static readonly Matrix4x4 _mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A window point (top-left origin) as an engine screen point (bottom-left origin).</summary>
    public static Vector2 ToScreen(Vector2 windowPoint, float windowHeight) => new(windowPoint.X, windowHeight - windowPoint.Y);

    /// <summary>An engine screen rectangle (bottom-left corner, size) as a Raylib window rectangle.</summary>
    public static Rectangle ToWindow(float x, float y, float width, float height, float windowHeight) =>
        new(x, windowHeight - y - height, width, height);

    public static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>An engine triangle's corners in the order that makes it a front face for Raylib.</summary>
    public static (int A, int B, int C) ToRaylibWinding(int a, int b, int c) => (a, c, b);

    public static Quaternion ToRaylib(Quaternion rotation) => new(-rotation.X, -rotation.Y, rotation.Z, rotation.W);

    /// <summary>
    /// An engine local-to-world matrix (row vectors) as the model matrix Raylib takes (column vectors), for
    /// vertices already given in Raylib's local space (see <see cref="ToRaylib(Vector3)"/>).
    /// </summary>
    public static Matrix4x4 ToRaylibModel(Matrix4x4 localToWorld) => Matrix4x4.Transpose(_mirrorZ * localToWorld * _mirrorZ);

    public static Camera3D ToCamera(SimulatedPhonePose pose) => new(
        ToRaylib(pose.Position),
        ToRaylib(pose.Position + pose.Forward),
        ToRaylib(pose.Up),
        pose.VerticalFieldOfView,
        CameraProjection.Perspective);

    /// <summary>The camera of a scene object: at its position, looking along its forward axis.</summary>
    public static Camera3D ToCamera(SceneObject sceneObject, float verticalFieldOfView) => new(
        ToRaylib(sceneObject.Position),
        ToRaylib(sceneObject.Position + sceneObject.Forward),
        ToRaylib(sceneObject.Up),
        verticalFieldOfView,
        CameraProjection.Perspective);

    public static RaylibColor ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RaylibColor(r, g, b, a);
    }

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/> (group alpha).</summary>
    public static RaylibColor ToRaylib(EngineColor color, float alpha) => ToRaylib(color.WithAlpha(color.A * alpha));

    /// <summary>
    /// Raylib's corner roundness (a share of half the shorter side) for a corner radius in pixels.
    /// </summary>
    public static float Roundness(float radius, float width, float height)
    {
        var shorter = MathF.Min(width, height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }
}
