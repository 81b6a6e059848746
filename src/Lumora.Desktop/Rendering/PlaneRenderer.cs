using System.Numerics;
using Lumora.Platform.AR;
using Raylib_cs;
using EngineColor = Lumora.Platform.Engine.Color;
using UITexture = Lumora.Platform.Rendering.Texture;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws the shown tracked planes as phones draw them: a translucent fill over the surface and a dotted edge
/// along the outline, lifted a little off the surface so that rugs and the surface itself do not cover them.
/// The edge is one strip per side of the outline with a repeating dot texture. Drawn last in 3D mode,
/// depth-tested without writing depth. The dot texture's GPU copy belongs to the texture cache.
/// </summary>
public sealed class PlaneRenderer(TextureCache textures)
{
    public const float Lift = 0.012f;
    public const float DotSpacing = 0.07f;
    public const float DotSize = 0.022f;

    private const int DotTexels = 8;

    private static readonly EngineColor _fill = EngineColor.FromHex("#FF867259");
    private static readonly EngineColor _dots = EngineColor.FromHex("#FFFFFFD9");

    /// <summary>One period of the edge: a round dot at the start, clear after it.</summary>
    private readonly UITexture _dot = DotTexture();

    public void Draw(IReadOnlyList<ARPlane> planes)
    {
        if (planes.Count == 0)
        {
            return;
        }
        var dot = textures.Get(_dot).Texture;
        Raylib.SetTextureWrap(dot, TextureWrap.Repeat);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var plane in planes)
        {
            if (plane.Boundary.Count >= 3)
            {
                DrawFill(plane);
            }
        }
        Rlgl.SetTexture(dot.Id);
        foreach (var plane in planes)
        {
            if (plane.Boundary.Count >= 3)
            {
                DrawEdge(plane);
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void DrawFill(ARPlane plane)
    {
        var lift = plane.Normal * Lift;
        var boundary = plane.Boundary;
        var centre = RaylibConventions.ToRaylib(plane.Center + lift);
        var fill = RaylibConventions.ToRaylib(_fill);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(fill.R, fill.G, fill.B, fill.A);
        for (var i = 0; i < boundary.Count; i++)
        {
            Vertex(centre);
            Vertex(RaylibConventions.ToRaylib(plane.BoundaryPoint(boundary[i]) + lift));
            Vertex(RaylibConventions.ToRaylib(plane.BoundaryPoint(boundary[(i + 1) % boundary.Count]) + lift));
        }
        Rlgl.End();
    }

    /// <summary>A strip of <see cref="DotSize"/> along each side, its texture running on from side to side.</summary>
    private static void DrawEdge(ARPlane plane)
    {
        var lift = plane.Normal * (Lift * 1.2f);
        var boundary = plane.Boundary;
        var color = RaylibConventions.ToRaylib(_dots);
        var normal = plane.Normal;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var travelled = 0f;
        for (var i = 0; i < boundary.Count; i++)
        {
            var a = plane.BoundaryPoint(boundary[i]) + lift;
            var b = plane.BoundaryPoint(boundary[(i + 1) % boundary.Count]) + lift;
            var length = Vector3.Distance(a, b);
            if (length < 1e-5f)
            {
                continue;
            }
            var across = Vector3.Normalize(Vector3.Cross(normal, b - a)) * (DotSize / 2);
            var (u0, u1) = (travelled / DotSpacing, (travelled + length) / DotSpacing);
            travelled += length;
            Corner(a - across, u0, 0);
            Corner(b - across, u1, 0);
            Corner(b + across, u1, 1);
            Corner(a + across, u0, 1);
        }
        Rlgl.End();
    }

    private static void Corner(Vector3 point, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Vertex(RaylibConventions.ToRaylib(point));
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    private static UITexture DotTexture()
    {
        var period = (int)MathF.Round(DotTexels * DotSpacing / DotSize);
        var texture = new UITexture(period, DotTexels, name: "plane-edge-dot");
        var radius = DotTexels / 2f;
        for (var y = 0; y < DotTexels; y++)
        {
            for (var x = 0; x < period; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius, radius));
                var coverage = Math.Clamp(radius - distance, 0f, 1f);
                texture.SetPixel(x, y, new EngineColor(1, 1, 1, coverage));
            }
        }
        texture.Apply();
        return texture;
    }
}
