using System.Numerics;
using Raylib_cs;
using EngineColor = Lumora.Platform.Engine.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Flat-coloured quads and boxes in world space, lit by one fixed light so that faces turned differently read
/// apart. Vertices are given in engine coordinates; each face is wound so that its front faces the camera side
/// its normal names.
/// </summary>
public static class ShadedGeometry
{
    private static readonly Vector3 _light = Vector3.Normalize(new Vector3(0.35f, 1f, -0.55f));

    private static readonly Vector3[] _cubeCorners =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    ];

    private static readonly int[][] _cubeFaces =
    [
        [0, 1, 2, 3], [5, 4, 7, 6], [4, 0, 3, 7], [1, 5, 6, 2], [3, 2, 6, 7], [4, 5, 1, 0],
    ];

    /// <summary>The brightness factor of a face whose outward normal is <paramref name="normal"/>.</summary>
    public static float Brightness(Vector3 normal) => 0.62f + (0.38f * MathF.Max(0f, Vector3.Dot(Vector3.Normalize(normal), _light)));

    /// <summary>A quad with its front on the side of <paramref name="normal"/>; call inside 3D mode.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, EngineColor color)
    {
        var shade = Brightness(normal);
        var lit = RaylibConventions.ToRaylib(new EngineColor(color.R * shade, color.G * shade, color.B * shade, color.A));
        var ra = RaylibConventions.ToRaylib(a);
        var rb = RaylibConventions.ToRaylib(b);
        var rc = RaylibConventions.ToRaylib(c);
        var rd = RaylibConventions.ToRaylib(d);
        var facing = Vector3.Dot(Vector3.Cross(rb - ra, rc - ra), RaylibConventions.ToRaylib(normal));
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(lit.R, lit.G, lit.B, lit.A);
        if (facing >= 0f)
        {
            Vertices(ra, rb, rc, rd);
        }
        else
        {
            Vertices(ra, rd, rc, rb);
        }
        Rlgl.End();
    }

    /// <summary>The unit cube (-0.5 to 0.5) placed by <paramref name="localToWorld"/>, faces outward.</summary>
    public static void Box(Matrix4x4 localToWorld, EngineColor color)
    {
        Span<Vector3> world = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            world[i] = Vector3.Transform(_cubeCorners[i], localToWorld);
        }
        var centre = Vector3.Transform(Vector3.Zero, localToWorld);
        foreach (var face in _cubeFaces)
        {
            var (a, b, c, d) = (world[face[0]], world[face[1]], world[face[2]], world[face[3]]);
            var faceCentre = (a + b + c + d) / 4f;
            Quad(a, b, c, d, faceCentre - centre, color);
        }
    }

    private static void Vertices(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
    }
}
