/*
 * Builds the AR page's sprites from signed-distance functions over a unit square with y up,
 * negative inside the shape. A property read triggers its Lazy, which calls Icon once to paint the
 * shape and then keeps the sprite. Filled or outlined polygons come from Side, whose half-planes
 * are intersected with Max, so the order of their corners matters. The four arrow heads share one
 * drawing, Chevron, and differ in how Turn rotates the sampled point first.
 */
using System.Numerics;
using Lumora.Platform.Rendering;
using static Lumora.App.Scenes.IconPainter;

namespace Lumora.App.Scenes;

/// <summary>The AR page's icons, drawn in code once per process and tinted by the images that show them.</summary>
public static class ArIcons
{
    private const float Stroke = 0.09f;

    private static readonly Lazy<Sprite> _play = new(() => Icon("icon-play", Play));
    private static readonly Lazy<Sprite> _rescan = new(() => Icon("icon-rescan", Rescan));
    private static readonly Lazy<Sprite> _move = new(() => Icon("icon-move", Move));
    private static readonly Lazy<Sprite> _share = new(() => Icon("icon-share", Share));
    /// <summary>
    /// One lazy sprite per direction, painted separately when first asked for. The public Chevron
    /// wraps its argument into this array, negative turns included: -1 gives (-1 + 4) % 4 = 3, the
    /// arrow pointing left.
    /// </summary>
    private static readonly Lazy<Sprite>[] _chevrons = [.. Enumerable.Range(0, 4).Select(turns => new Lazy<Sprite>(() => Icon($"icon-chevron-{turns}", p => Chevron(Turn(p, turns)))))];
    private static readonly Lazy<Sprite> _phone = new(() => Icon("icon-phone", Phone));
    private static readonly Lazy<Sprite> _warning = new(() => Icon("icon-warning", Warning));
    /// <summary>
    /// Painted at 192 pixels, twice the usual side. Radius and width keep the ring inside the
    /// square, as 0.42 + 0.08 is 0.5 at most.
    /// </summary>
    private static readonly Lazy<Sprite> _ring = new(() => Icon("icon-ring", p => Ring(p, new Vector2(0.5f), 0.42f, 0.08f), 192));

    public static Sprite PlayIcon => _play.Value;

    public static Sprite RescanIcon => _rescan.Value;

    public static Sprite MoveIcon => _move.Value;

    public static Sprite ShareIcon => _share.Value;

    /// <summary>An arrow head pointing up, turned clockwise by <paramref name="quarterTurns"/> quarter turns.</summary>
    public static Sprite Chevron(int quarterTurns) => _chevrons[((quarterTurns % 4) + 4) % 4].Value;

    /// <summary>A phone tipped forward over the floor.</summary>
    public static Sprite PhoneIcon => _phone.Value;

    public static Sprite WarningIcon => _warning.Value;

    /// <summary>A thin circle, filled radially as progress.</summary>
    public static Sprite ProgressRing => _ring.Value;

    private static Sprite Icon(string name, Func<Vector2, float> shape, int size = 96) => Sprite.From(Paint(name, size, shape));

    private static float Play(Vector2 p)
    {
        // A triangle pointing right, as the intersection of three half-planes, slightly rounded.
        var a = new Vector2(0.3f, 0.2f);
        var b = new Vector2(0.3f, 0.8f);
        var c = new Vector2(0.8f, 0.5f);
        // Max keeps the points that lie inside all three edges. The corners must run clockwise, a
        // to b to c, because the reverse order would flip the sign of each Side. Subtracting 0.02
        // pushes the outline outwards.
        return MathF.Max(MathF.Max(Side(p, a, b), Side(p, b, c)), Side(p, c, a)) - 0.02f;
    }

    private static float Rescan(Vector2 p)
    {
        // The box spans x 0.6 to 1 and y 0.63 to 0.87 and opens a gap at the ring's upper right.
        // The arrow head's corner at (0.76, 0.66) lies about 0.305 from the centre, so it sits on
        // the ring's radius of 0.3.
        var arc = Cut(Ring(p, new Vector2(0.5f), 0.3f, Stroke), Box(p, new Vector2(0.8f, 0.75f), new Vector2(0.2f, 0.12f), 0));
        var head = Union(Segment(p, new Vector2(0.76f, 0.66f), new Vector2(0.82f, 0.86f), Stroke), Segment(p, new Vector2(0.76f, 0.66f), new Vector2(0.56f, 0.7f), Stroke));
        return Union(arc, head);
    }

    private static float Move(Vector2 p)
    {
        var cross = Union(Segment(p, new Vector2(0.5f, 0.14f), new Vector2(0.5f, 0.86f), Stroke), Segment(p, new Vector2(0.14f, 0.5f), new Vector2(0.86f, 0.5f), Stroke));
        var heads = float.MaxValue;
        foreach (var direction in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            var tip = new Vector2(0.5f) + (direction * 0.36f);
            // Swapping the components gives a perpendicular just because the directions lie along
            // an axis. For the right-hand head the tip is (0.86, 0.5) and side is (0, 0.1), so the
            // barbs end at (0.76, 0.6) and (0.76, 0.4).
            var side = new Vector2(direction.Y, direction.X) * 0.1f;
            heads = Union(heads, Union(Segment(p, tip, tip - (direction * 0.1f) + side, Stroke), Segment(p, tip, tip - (direction * 0.1f) - side, Stroke)));
        }
        return Union(cross, heads);
    }

    private static float Share(Vector2 p)
    {
        var (a, b, c) = (new Vector2(0.72f, 0.78f), new Vector2(0.28f, 0.5f), new Vector2(0.72f, 0.22f));
        var dots = Union(Circle(p, a, 0.1f), Union(Circle(p, b, 0.1f), Circle(p, c, 0.1f)));
        // The lines run through b, the dot on the left, and are thinner than the usual stroke: 0.7
        // × 0.09 = 0.063.
        return Union(dots, Union(Segment(p, a, b, Stroke * 0.7f), Segment(p, b, c, Stroke * 0.7f)));
    }

    /// <summary>The point that a quarter-turned shape reads, turned back counter-clockwise about the centre.</summary>
    private static Vector2 Turn(Vector2 p, int quarterTurns)
    {
        var q = p - new Vector2(0.5f);
        for (var i = 0; i < quarterTurns; i++)
        {
            // Rotating the sampled point counter-clockwise turns the picture clockwise. With one
            // turn the point (0.68, 0.5) reads (0.5, 0.68), the arrow's tip, so the tip appears on
            // the right.
            q = new Vector2(-q.Y, q.X);
        }
        return q + new Vector2(0.5f);
    }

    private static float Chevron(Vector2 p) =>
        Union(Segment(p, new Vector2(0.2f, 0.38f), new Vector2(0.5f, 0.68f), 0.14f), Segment(p, new Vector2(0.8f, 0.38f), new Vector2(0.5f, 0.68f), 0.14f));

    private static float Phone(Vector2 p)
    {
        var body = MathF.Abs(Box(p, new Vector2(0.5f, 0.6f), new Vector2(0.16f, 0.26f), 0.05f)) - (Stroke * 0.4f);
        var floor = Segment(p, new Vector2(0.12f, 0.16f), new Vector2(0.88f, 0.16f), Stroke * 0.6f);
        var ray = Segment(p, new Vector2(0.5f, 0.32f), new Vector2(0.5f, 0.22f), Stroke * 0.5f);
        return Union(Union(body, floor), ray);
    }

    private static float Warning(Vector2 p)
    {
        var (a, b, c) = (new Vector2(0.5f, 0.88f), new Vector2(0.1f, 0.14f), new Vector2(0.9f, 0.14f));
        // The corners are taken as a, c, b, which is clockwise from the top. The absolute value
        // then keeps a band along the edges, leaving the middle free for the mark.
        var triangle = MathF.Abs(MathF.Max(MathF.Max(Side(p, a, c), Side(p, c, b)), Side(p, b, a))) - (Stroke * 0.4f);
        var mark = Union(Segment(p, new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.4f), Stroke), Circle(p, new Vector2(0.5f, 0.27f), 0.05f));
        return Union(triangle, mark);
    }

    /// <summary>Signed distance to the line a-b, negative on its right (clockwise outlines are negative inside).</summary>
    private static float Side(Vector2 p, Vector2 a, Vector2 b)
    {
        // The two points must differ, since normalising a zero-length edge gives NaN and would
        // spoil the whole shape.
        var edge = Vector2.Normalize(b - a);
        var normal = new Vector2(edge.Y, -edge.X);
        return -Vector2.Dot(p - a, normal);
    }
}
