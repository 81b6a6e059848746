/*
 * Draws the icons, logos and floor grid from formulas. Each shape method takes a point in a unit
 * square, with Y growing upwards, and returns its signed distance to the shape: negative inside,
 * positive outside. Shapes are joined with Union, which keeps the smaller distance, and Icon has
 * the result painted into a sprite. The grid is different: it computes the opacity of each pixel
 * itself. Every picture sits behind a Lazy, so it is drawn when first read and then reused.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using static Lumora.App.Scenes.IconPainter;

namespace Lumora.App.Scenes;

/// <summary>The scene catalogue's icons, channel logos and floor grid, drawn in code once per process.</summary>
public static class SceneCatalogueIcons
{
    /// <summary>
    /// Line width as a share of the icon's side: about 8.6 pixels at the default size of 96.
    /// </summary>
    private const float Stroke = 0.09f;

    /// <summary>
    /// The lambda delays the painting until Value is first read, and all users then share the one
    /// sprite, so a change made to it would show everywhere.
    /// </summary>
    private static readonly Lazy<Sprite> _pause = new(() => Icon("icon-pause", Pause));
    private static readonly Lazy<Sprite> _info = new(() => Icon("icon-info", Info));
    private static readonly Lazy<Sprite> _menu = new(() => Icon("icon-menu", Menu));
    private static readonly Lazy<Sprite> _close = new(() => Icon("icon-close", Close));
    private static readonly Lazy<Sprite> _link = new(() => Icon("icon-link", Link));
    private static readonly Lazy<Sprite> _wave = new(() => Icon("logo-wave", Wave, 256));
    private static readonly Lazy<Sprite> _star = new(() => Icon("logo-star", Star, 256));
    private static readonly Lazy<Sprite> _performer = new(() => Icon("thumb-performer", Performer, 256));
    private static readonly Lazy<Texture> _grid = new(() => GridTexture(256));

    public static Sprite PauseIcon => _pause.Value;

    public static Sprite InfoIcon => _info.Value;

    public static Sprite MenuIcon => _menu.Value;

    public static Sprite CloseIcon => _close.Value;

    /// <summary>The call to action's mark: an arrow leaving a box.</summary>
    public static Sprite LinkIcon => _link.Value;

    /// <summary>A channel logo: three waves.</summary>
    public static Sprite WaveLogo => _wave.Value;

    /// <summary>A channel logo: a five-pointed star.</summary>
    public static Sprite StarLogo => _star.Value;

    /// <summary>A standing figure, the avatar tiles' thumbnail.</summary>
    public static Sprite PerformerThumbnail => _performer.Value;

    /// <summary>White grid lines on clear, faded towards the rim: the floor's positioning grid.</summary>
    public static Texture Grid => _grid.Value;

    private static Sprite Icon(string name, Func<Vector2, float> shape, int size = 96) => Sprite.From(Paint(name, size, shape));

    /// <summary>
    /// Two equal bars centred at 0.34 and 0.66, mirrored about the middle.
    /// </summary>
    private static float Pause(Vector2 p) => Union(
        Box(p, new Vector2(0.34f, 0.5f), new Vector2(0.09f, 0.3f), 0.04f),
        Box(p, new Vector2(0.66f, 0.5f), new Vector2(0.09f, 0.3f), 0.04f));

    /// <summary>
    /// The dot at height 0.68 sits above the bar, which runs from 0.28 to 0.52, because Y grows
    /// upwards.
    /// </summary>
    private static float Info(Vector2 p)
    {
        var ring = Ring(p, new Vector2(0.5f), 0.38f, Stroke);
        var dot = Circle(p, new Vector2(0.5f, 0.68f), 0.06f);
        var bar = Segment(p, new Vector2(0.5f, 0.28f), new Vector2(0.5f, 0.52f), Stroke);
        return Union(ring, Union(dot, bar));
    }

    private static float Menu(Vector2 p) => Union(
        Segment(p, new Vector2(0.2f, 0.28f), new Vector2(0.8f, 0.28f), Stroke),
        Union(Segment(p, new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), Stroke), Segment(p, new Vector2(0.2f, 0.72f), new Vector2(0.8f, 0.72f), Stroke)));

    private static float Close(Vector2 p) => Union(
        Segment(p, new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f), Stroke),
        Segment(p, new Vector2(0.25f, 0.75f), new Vector2(0.75f, 0.25f), Stroke));

    private static float Link(Vector2 p)
    {
        // The absolute value turns the filled box into its outline, half a stroke to each side of
        // the edge. Cut then removes the upper right corner to make room for the arrow.
        var box = Cut(MathF.Abs(Box(p, new Vector2(0.42f, 0.42f), new Vector2(0.24f, 0.24f), 0.06f)) - (Stroke * 0.5f),
            Box(p, new Vector2(0.7f, 0.7f), new Vector2(0.16f, 0.16f), 0f));
        // The shaft and both barbs end at (0.8, 0.8), which makes that point the arrow's tip.
        var arrow = Union(Segment(p, new Vector2(0.45f, 0.45f), new Vector2(0.8f, 0.8f), Stroke),
            Union(Segment(p, new Vector2(0.56f, 0.8f), new Vector2(0.8f, 0.8f), Stroke), Segment(p, new Vector2(0.8f, 0.56f), new Vector2(0.8f, 0.8f), Stroke)));
        return Union(box, arrow);
    }

    private static float Wave(Vector2 p)
    {
        // The largest float is a neutral start: the first Union always replaces it.
        var shape = float.MaxValue;
        foreach (var row in new[] { 0.3f, 0.5f, 0.7f })
        {
            // A sine line: the vertical distance to it, scaled down where the line is steep.
            var y = row + (0.06f * MathF.Sin((p.X - 0.15f) * MathF.PI * 3f));
            // The slope is the derivative of the sine line. It peaks at about 0.57, where the
            // distance is divided by about 1.15; without this the steep parts would look thinner
            // than the crests.
            var slope = 0.06f * MathF.PI * 3f * MathF.Cos((p.X - 0.15f) * MathF.PI * 3f);
            var line = (MathF.Abs(p.Y - y) / MathF.Sqrt(1 + (slope * slope))) - 0.035f;
            // Taking the larger distance keeps only what lies in both shapes, which trims the wave
            // to X from 0.14 to 0.86.
            shape = Union(shape, MathF.Max(line, MathF.Abs(p.X - 0.5f) - 0.36f));
        }
        return shape;
    }

    private static float Star(Vector2 p)
    {
        var centre = new Vector2(0.5f, 0.48f);
        var shape = float.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            // Starts at a quarter turn, so the first tip points straight up, and moves on by 72
            // degrees for each arm.
            var angle = (MathF.PI / 2f) + (i * 2f * MathF.PI / 5f);
            var tip = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.4f);
            // Each arm starts 0.16 behind the centre, so the five overlap into a solid middle.
            var opposite = centre - (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.16f);
            // The width tapers with the point's distance from the centre: 0.16 at the centre, 0.10
            // at 0.2, and 0.04 from 0.4 outwards. Since it varies from point to point, the result
            // is only an approximate distance.
            shape = Union(shape, Segment(p, opposite, tip, 0.16f - (0.12f * Math.Clamp(Vector2.Distance(p, centre) / 0.4f, 0f, 1f))));
        }
        return shape;
    }

    /// <summary>
    /// The arms differ on purpose of the pose: one rises to (0.26, 0.8), the other hangs down to
    /// (0.7, 0.46).
    /// </summary>
    private static float Performer(Vector2 p)
    {
        var head = Circle(p, new Vector2(0.5f, 0.8f), 0.08f);
        var body = Box(p, new Vector2(0.5f, 0.56f), new Vector2(0.11f, 0.14f), 0.06f);
        var legs = Union(Segment(p, new Vector2(0.45f, 0.44f), new Vector2(0.42f, 0.14f), 0.08f), Segment(p, new Vector2(0.55f, 0.44f), new Vector2(0.58f, 0.14f), 0.08f));
        var arms = Union(Segment(p, new Vector2(0.4f, 0.66f), new Vector2(0.26f, 0.8f), 0.06f), Segment(p, new Vector2(0.6f, 0.66f), new Vector2(0.7f, 0.46f), 0.06f));
        return Union(Union(head, body), Union(legs, arms));
    }

    private static Texture GridTexture(int size)
    {
        const int cells = 8;
        var texture = new Texture(size, size, name: "floor-grid");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The added half samples the middle of the pixel, which keeps the pattern
                // symmetrical.
                var u = (x + 0.5f) / size;
                var v = (y + 0.5f) / size;
                var toLine = MathF.Min(Fraction(u * cells), Fraction(v * cells));
                // Converts the distance from cells to pixels, 32 to a cell at size 256. Opacity is
                // full up to half a pixel away and zero from 1.5 pixels, so an inner line is two
                // pixels wide.
                var line = Math.Clamp(1.5f - (toLine * size / cells), 0f, 1f);
                // Full strength up to 0.3 from the centre, then fading to nothing at 0.5.
                var rim = Math.Clamp((0.5f - Vector2.Distance(new Vector2(u, v), new Vector2(0.5f))) * 5f, 0f, 1f);
                // A thin circle at radius 0.47, with the same pixel falloff as the lines.
                var ring = Math.Clamp(1.5f - (MathF.Abs(Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) - 0.47f) * size), 0f, 1f);
                // The stronger of the two wins, so the circle stays at full opacity where the
                // lines, at most 0.8, have nearly faded out.
                texture.SetPixel(x, y, new Color(1, 1, 1, MathF.Max(line * 0.8f * rim, ring)));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Distance to the nearest whole number.</summary>
    private static float Fraction(float value) => MathF.Abs(value - MathF.Round(value));
}
