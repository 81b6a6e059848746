using System.Numerics;

namespace Lumora.Platform.AR;

/// <summary>Convex outlines of point sets and the point-in-outline test.</summary>
public static class ConvexHull
{
    /// <summary>The convex hull, counter-clockwise in (x, y) without repeated or collinear points.</summary>
    public static List<Vector2> Of(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(static p => p.X).ThenBy(static p => p.Y).ToList();
        if (sorted.Count < 3)
        {
            return sorted;
        }
        var hull = new List<Vector2>(sorted.Count + 1);
        foreach (var point in sorted)
        {
            AddTurningLeft(hull, point, 2);
        }
        var lower = hull.Count + 1;
        for (var i = sorted.Count - 2; i >= 0; i--)
        {
            AddTurningLeft(hull, sorted[i], lower);
        }
        // The last point is the first again.
        hull.RemoveAt(hull.Count - 1);
        return hull;
    }

    /// <summary>Whether <paramref name="point"/> lies inside or on a convex outline given in either turning order.</summary>
    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        if (outline.Count < 3)
        {
            return false;
        }
        var sign = 0;
        for (var i = 0; i < outline.Count; i++)
        {
            var side = Cross(outline[i], outline[(i + 1) % outline.Count], point);
            if (MathF.Abs(side) < 1e-7f)
            {
                continue;
            }
            var current = side > 0 ? 1 : -1;
            if (sign != 0 && current != sign)
            {
                return false;
            }
            sign = current;
        }
        return true;
    }

    private static void AddTurningLeft(List<Vector2> hull, Vector2 point, int keep)
    {
        while (hull.Count >= keep && Cross(hull[^2], hull[^1], point) <= 0)
        {
            hull.RemoveAt(hull.Count - 1);
        }
        hull.Add(point);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
}
