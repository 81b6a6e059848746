using System.Numerics;
using Lumora.Platform.AR;
using Raylib_cs;
using EngineColor = Lumora.Platform.Engine.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws the shown tracked planes as phones draw them: a translucent fill over the surface and a dotted edge
/// along the outline, lifted a little off the surface so that rugs and the surface itself do not cover them.
/// Drawn last in 3D mode, depth-tested without writing depth. Holds no GPU resources.
/// </summary>
public static class PlaneRenderer
{
    public const float Lift = 0.012f;
    public const float DotSpacing = 0.07f;
    public const float DotSize = 0.022f;

    private static readonly EngineColor _fill = EngineColor.FromHex("#FF867259");
    private static readonly EngineColor _dots = EngineColor.FromHex("#FFFFFFD9");

    public static void Draw(IReadOnlyList<ARPlane> planes)
    {
        if (planes.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var plane in planes)
        {
            if (plane.Boundary.Count >= 3)
            {
                DrawPlane(plane);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void DrawPlane(ARPlane plane)
    {
        var lift = plane.Normal * Lift;
        var boundary = plane.Boundary;
        var centre = RaylibConventions.ToRaylib(plane.Center + lift);
        var fill = RaylibConventions.ToRaylib(_fill);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(fill.R, fill.G, fill.B, fill.A);
        for (var i = 0; i < boundary.Count; i++)
        {
            var a = RaylibConventions.ToRaylib(plane.BoundaryPoint(boundary[i]) + lift);
            var b = RaylibConventions.ToRaylib(plane.BoundaryPoint(boundary[(i + 1) % boundary.Count]) + lift);
            Vertex(centre);
            Vertex(a);
            Vertex(b);
        }
        Rlgl.End();
        DrawDots(plane, lift * 1.2f);
    }

    /// <summary>Small squares in the plane, evenly along the outline.</summary>
    private static void DrawDots(ARPlane plane, Vector3 lift)
    {
        var boundary = plane.Boundary;
        var color = RaylibConventions.ToRaylib(_dots);
        var rotation = plane.SceneObject.Rotation;
        var across = Vector3.Transform(Vector3.UnitX, rotation) * (DotSize / 2);
        var along = Vector3.Transform(Vector3.UnitZ, rotation) * (DotSize / 2);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var carry = 0f;
        for (var i = 0; i < boundary.Count; i++)
        {
            var a = plane.BoundaryPoint(boundary[i]) + lift;
            var b = plane.BoundaryPoint(boundary[(i + 1) % boundary.Count]) + lift;
            var length = Vector3.Distance(a, b);
            for (var t = carry; t < length; t += DotSpacing)
            {
                var p = Vector3.Lerp(a, b, t / length);
                Vertex(RaylibConventions.ToRaylib(p - across - along));
                Vertex(RaylibConventions.ToRaylib(p + across - along));
                Vertex(RaylibConventions.ToRaylib(p + across + along));
                Vertex(RaylibConventions.ToRaylib(p - across + along));
            }
            carry = ((carry - length) % DotSpacing + DotSpacing) % DotSpacing;
        }
        Rlgl.End();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
