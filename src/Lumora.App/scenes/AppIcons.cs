/*
 * Draws each picture from a shape function that gives, for a point in a unit square with y
 * pointing up, a signed distance that is negative inside the shape. Reading a sprite property runs
 * its Lazy factory once; Icon then passes the shape function to Paint and wraps the result in a
 * sprite, which later reads share. The shapes are put together from the IconPainter helpers, where
 * Union merges two distances and Cut removes the second shape from the first. The bar surface
 * takes another path: its pixels are set directly in theme colours.
 */
using System.Numerics;
using Lumora.Platform.Rendering;
using static Lumora.App.Scenes.IconPainter;

namespace Lumora.App.Scenes;

/// <summary>The app's icons and surfaces, drawn in code once per process and tinted by the images that show them.</summary>
public static class AppIcons
{
    private const int IconSize = 96;
    /// <summary>
    /// Line width as a share of the icon's side: 0.085 of 96 pixels is about 8 pixels.
    /// </summary>
    private const float Stroke = 0.085f;

    /// <summary>
    /// Lazy runs its factory on the first read, even when several threads ask at once, and keeps
    /// the result. An exception thrown by the factory is kept too and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> _profile = new(() => Icon("icon-profile", Profile));
    private static readonly Lazy<Sprite> _ar = new(() => Icon("icon-ar", Ar));
    private static readonly Lazy<Sprite> _avatars = new(() => Icon("icon-avatars", Avatars));
    private static readonly Lazy<Sprite> _feedback = new(() => Icon("icon-feedback", Feedback));
    private static readonly Lazy<Sprite> _mail = new(() => Icon("icon-mail", Mail));
    private static readonly Lazy<Sprite> _logo = new(() => Icon("logo", LogoShape, 256));
    private static readonly Lazy<Sprite> _barSurface = new(() => Sprite.From(BarTexture()));

    public static Sprite ProfileIcon => _profile.Value;

    public static Sprite ArIcon => _ar.Value;

    public static Sprite AvatarsIcon => _avatars.Value;

    public static Sprite FeedbackIcon => _feedback.Value;

    public static Sprite MailIcon => _mail.Value;

    /// <summary>The app's mark: a figure standing on a ring of light.</summary>
    public static Sprite Logo => _logo.Value;

    /// <summary>The bottom bar's surface: the dark surface colour with a faint top edge, white where it is shown plain.</summary>
    public static Sprite BarSurface => _barSurface.Value;

    private static Sprite Icon(string name, Func<Vector2, float> shape, int size = IconSize) => Sprite.From(Paint(name, size, shape));

    private static float Profile(Vector2 p)
    {
        var head = Ring(p, new Vector2(0.5f, 0.66f), 0.17f, Stroke);
        // The second argument is a distance too: p.Y - 0.12 is negative below y = 0.12, so that
        // part of the ring is cut off. What remains is an arch rising to about 0.1 + 0.32 = 0.42,
        // under the head.
        var shoulders = Cut(Ring(p, new Vector2(0.5f, 0.1f), 0.32f, Stroke), p.Y - 0.12f);
        return Union(head, shoulders);
    }

    private static float Ar(Vector2 p)
    {
        // Scan corners around a cube.
        var corners = float.MaxValue;
        // dx and dy point from the corner towards the middle. For (0.88, 0.12) with -1 and 1 the
        // arms end at (0.68, 0.12) and (0.88, 0.32).
        foreach (var (corner, dx, dy) in new[] { (new Vector2(0.12f, 0.12f), 1, 1), (new Vector2(0.88f, 0.12f), -1, 1), (new Vector2(0.12f, 0.88f), 1, -1), (new Vector2(0.88f, 0.88f), -1, -1) })
        {
            corners = Union(corners, Segment(p, corner, corner + new Vector2(dx * 0.2f, 0), Stroke));
            corners = Union(corners, Segment(p, corner, corner + new Vector2(0, dy * 0.2f), Stroke));
        }
        var top = new Vector2(0.5f, 0.72f);
        var left = new Vector2(0.3f, 0.6f);
        var right = new Vector2(0.7f, 0.6f);
        var centre = new Vector2(0.5f, 0.48f);
        // Nine edges make the cube: four around the top face here, then three uprights of length
        // 0.24 and two bottom edges. The upright from centre ends at 0.48 - 0.24 = 0.24, which is
        // why the bottom edges meet at (0.5, 0.24); move these together.
        var cube = Union(Union(Segment(p, top, left, Stroke), Segment(p, top, right, Stroke)), Union(Segment(p, left, centre, Stroke), Segment(p, right, centre, Stroke)));
        cube = Union(cube, Union(Segment(p, left, left - new Vector2(0, 0.24f), Stroke), Segment(p, right, right - new Vector2(0, 0.24f), Stroke)));
        cube = Union(cube, Union(Segment(p, centre, centre - new Vector2(0, 0.24f), Stroke), Segment(p, left - new Vector2(0, 0.24f), new Vector2(0.5f, 0.24f), Stroke)));
        cube = Union(cube, Segment(p, right - new Vector2(0, 0.24f), new Vector2(0.5f, 0.24f), Stroke));
        return Union(corners, cube);
    }

    private static float Avatars(Vector2 p)
    {
        // Two figures, the front one whole, the back one peeking out.
        var frontHead = Circle(p, new Vector2(0.42f, 0.62f), 0.14f);
        var frontBody = Cut(Box(p, new Vector2(0.42f, 0.2f), new Vector2(0.26f, 0.2f), 0.2f), p.Y - 0.12f);
        var front = Union(frontHead, frontBody);
        var backHead = Circle(p, new Vector2(0.7f, 0.7f), 0.12f);
        var backBody = Cut(Box(p, new Vector2(0.74f, 0.32f), new Vector2(0.18f, 0.16f), 0.16f), p.Y - 0.2f);
        // Subtracting 0.05 from a distance grows the shape by that much, so the cut leaves a clear
        // gap around the front figure instead of letting the two run together.
        var back = Cut(Union(backHead, backBody), front - 0.05f);
        return Union(front, back);
    }

    private static float Feedback(Vector2 p)
    {
        var bubble = Box(p, new Vector2(0.5f, 0.56f), new Vector2(0.38f, 0.28f), 0.12f);
        var tail = Segment(p, new Vector2(0.3f, 0.3f), new Vector2(0.22f, 0.12f), 0.1f);
        // The absolute value turns the filled bubble into a band around its edge, half a stroke to
        // either side. The tail starts inside the bubble, at y = 0.3 against a lower edge of 0.28,
        // so the bubble is cut from it to keep the interior empty.
        var outline = Union(MathF.Abs(bubble) - (Stroke * 0.5f), Cut(tail, bubble));
        var dots = Union(Circle(p, new Vector2(0.33f, 0.56f), 0.05f), Union(Circle(p, new Vector2(0.5f, 0.56f), 0.05f), Circle(p, new Vector2(0.67f, 0.56f), 0.05f)));
        return Union(outline, dots);
    }

    private static float Mail(Vector2 p)
    {
        var envelope = MathF.Abs(Box(p, new Vector2(0.5f, 0.5f), new Vector2(0.38f, 0.27f), 0.06f)) - (Stroke * 0.5f);
        var flap = Union(Segment(p, new Vector2(0.16f, 0.7f), new Vector2(0.5f, 0.46f), Stroke), Segment(p, new Vector2(0.84f, 0.7f), new Vector2(0.5f, 0.46f), Stroke));
        return Union(envelope, flap);
    }

    private static float LogoShape(Vector2 p)
    {
        // The floor ring is a circle squashed to an ellipse: its distance is only roughly in pixels, which is fine for an edge.
        var squashed = new Vector2(p.X, 0.2f + ((p.Y - 0.2f) * 3.2f));
        // Heights are stretched 3.2 times about y = 0.2 before the circle is measured, so the
        // radius of 0.36 comes out as 0.36 / 3.2 = 0.1125 vertically and stays 0.36 sideways.
        var floor = Ring(squashed, new Vector2(0.5f, 0.2f), 0.36f, 0.12f);
        var head = Circle(p, new Vector2(0.5f, 0.8f), 0.09f);
        var body = Box(p, new Vector2(0.5f, 0.5f), new Vector2(0.11f, 0.18f), 0.1f);
        return Union(Union(head, body), floor);
    }

    private static Texture BarTexture()
    {
        const int height = 32;
        var texture = new Texture(4, height, name: "bar-surface");
        var surface = UITheme.Surface;
        var edge = UITheme.Outline;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                // Row 0 takes the outline colour and the other 31 rows the surface colour. Four
                // columns are enough because nothing varies across the width.
                texture.SetPixel(x, y, y == 0 ? edge : surface);
            }
        }
        texture.Apply();
        return texture;
    }
}
