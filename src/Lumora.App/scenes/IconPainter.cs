using System.Numerics;
using Lumora.Platform.Rendering;

namespace Lumora.App.Scenes;

/// <summary>
/// The app's vector shapes, painted white and anti-aliased into textures by the platform: each shape is a signed
/// distance (negative inside), so edges get a one-pixel soft ramp and shapes combine by min (union) and max (cut-out).
/// </summary>
public static class IconPainter
{
    /// <summary>A square white-on-clear texture of <paramref name="size"/> pixels from a distance function of the unit square (0..1, y up).</summary>
    public static Texture Paint(string name, int size, Func<Vector2, float> distance) => DistancePainter.Paint(name, size, distance);

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) => MathF.Abs(Circle(p, centre, radius)) - (thickness * 0.5f);

    /// <summary>A rounded box centred on <paramref name="centre"/> with half sizes <paramref name="half"/>.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A line from a to b with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - (thickness * 0.5f);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);
}
