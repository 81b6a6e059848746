/*
 * Paints the catalogue's symbols and pill backgrounds from formulas instead of image assets. Each
 * shape method takes a point in a square running from 0 to 1 with y pointing up, and returns a
 * value that is negative inside the shape, zero on its edge and positive outside. Union merges
 * such values, MathF.Max keeps the overlap of two shapes and Cut takes one away from another. A
 * public property reads its Lazy field, which on the first read sends the shape through Icon to
 * Paint and keeps the sprite for later reads.
 */
using System.Numerics;
using Lumora.Platform.Rendering;
using static Lumora.App.Scenes.IconPainter;

namespace Lumora.App.Scenes;

/// <summary>The catalogue's icons, drawn in code once per process and tinted by the images that show them.</summary>
public static class CatalogueIcons
{
    /// <summary>
    /// A fraction of the icon's side, so lines keep their proportion at whatever size is painted.
    /// </summary>
    private const float Stroke = 0.09f;

    /// <summary>
    /// Lazy runs its factory once even when several threads read it first; if the factory throws,
    /// later reads throw the same exception again.
    /// </summary>
    private static readonly Lazy<Sprite> _heart = new(() => Icon("icon-heart", Heart));
    /// <summary>
    /// Turns the filled heart into a line: taking 0.4 * 0.09 = 0.036 off the absolute value makes a
    /// band reaching that far to both sides of the edge negative. A point 0.02 inside gives 0.02 -
    /// 0.036 = -0.016 and is painted; one 0.1 inside gives 0.064 and stays clear.
    /// </summary>
    private static readonly Lazy<Sprite> _heartOutline = new(() => Icon("icon-heart-outline", p => MathF.Abs(Heart(p)) - (Stroke * 0.4f)));
    private static readonly Lazy<Sprite> _bell = new(() => Icon("icon-bell", Bell));
    private static readonly Lazy<Sprite> _bellOutline = new(() => Icon("icon-bell-outline", p => MathF.Abs(Bell(p)) - (Stroke * 0.4f)));
    private static readonly Lazy<Sprite> _openEye = new(() => Icon("icon-eye", Eye));
    private static readonly Lazy<Sprite> _closedEye = new(() => Icon("icon-eye-closed", p => Union(Eye(p), Segment(p, new Vector2(0.18f, 0.18f), new Vector2(0.82f, 0.82f), Stroke))));
    private static readonly Lazy<Sprite> _pencil = new(() => Icon("icon-pencil", Pencil));
    private static readonly Lazy<Sprite> _close = new(() => Icon("icon-close", Cross));
    private static readonly Lazy<Sprite> _power = new(() => Icon("icon-power", Power));
    private static readonly Lazy<Sprite> _picture = new(() => Icon("icon-picture", Picture, 128));
    /// <summary>
    /// The corner radius equals the half height of 0.3, which rounds both ends into half circles.
    /// </summary>
    private static readonly Lazy<Sprite> _live = new(() => Icon("pill-live", p => Box(p, new Vector2(0.5f), new Vector2(0.48f, 0.3f), 0.3f), 64));
    /// <summary>
    /// The line reaches 0.03 beyond the box's edge, so the box is smaller than the filled pill's:
    /// 0.46 + 0.03 = 0.49 stays within the half side of 0.5.
    /// </summary>
    private static readonly Lazy<Sprite> _private = new(() => Icon("pill-private", p => MathF.Abs(Box(p, new Vector2(0.5f), new Vector2(0.46f, 0.28f), 0.28f)) - 0.03f, 64));
    private static readonly Lazy<Sprite> _speaker = new(() => Icon("icon-speaker", Speaker));

    /// <summary>A filled heart: a favourite.</summary>
    public static Sprite HeartIcon => _heart.Value;

    public static Sprite HeartOutlineIcon => _heartOutline.Value;

    /// <summary>A filled bell: a followed channel.</summary>
    public static Sprite BellIcon => _bell.Value;

    public static Sprite BellOutlineIcon => _bellOutline.Value;

    public static Sprite OpenEyeIcon => _openEye.Value;

    public static Sprite ClosedEyeIcon => _closedEye.Value;

    public static Sprite PencilIcon => _pencil.Value;

    public static Sprite CloseIcon => _close.Value;

    public static Sprite PowerIcon => _power.Value;

    /// <summary>The placeholder of a picture still on its way.</summary>
    public static Sprite PictureIcon => _picture.Value;

    /// <summary>The filled pill behind "Live".</summary>
    public static Sprite LivePill => _live.Value;

    /// <summary>The outlined pill behind "Private".</summary>
    public static Sprite PrivatePill => _private.Value;

    public static Sprite SpeakerIcon => _speaker.Value;

    private static Sprite Icon(string name, Func<Vector2, float> shape, int size = 96) => Sprite.From(Paint(name, size, shape));

    private static float Heart(Vector2 p)
    {
        var lobes = Union(Circle(p, new Vector2(0.34f, 0.62f), 0.19f), Circle(p, new Vector2(0.66f, 0.62f), 0.19f));
        // The point: the region below both lobes narrowing to (0.5, 0.16).
        var q = new Vector2(MathF.Abs(p.X - 0.5f), p.Y);
        // Folding x about 0.5 lets one slanted edge serve both sides. At y = 0.4 that edge lies
        // where q.X * 0.9 = 0.24 * 0.78, about 0.21 from the middle; the first term ends the
        // region at y = 0.62.
        var point = MathF.Max(q.Y - 0.62f, (q.X * 0.9f) - ((q.Y - 0.16f) * 0.78f));
        return Union(lobes, point);
    }

    private static float Bell(Vector2 p)
    {
        var dome = Box(p, new Vector2(0.5f, 0.55f), new Vector2(0.24f, 0.25f), 0.22f);
        var rim = Box(p, new Vector2(0.5f, 0.32f), new Vector2(0.34f, 0.05f), 0.04f);
        // The circle's top at 0.18 + 0.07 = 0.25 stops short of the rim's bottom at 0.32 - 0.05 =
        // 0.27, which leaves a thin gap in the filled bell.
        return Union(Union(dome, rim), Circle(p, new Vector2(0.5f, 0.18f), 0.07f));
    }

    private static float Eye(Vector2 p)
    {
        // The overlap of two large circles is a lens from y = 0.88 - 0.52 = 0.36 to 0.12 + 0.52 =
        // 0.64, and only its edge is kept as a line.
        var lid = MathF.Abs(MathF.Max(Circle(p, new Vector2(0.5f, 0.12f), 0.52f), Circle(p, new Vector2(0.5f, 0.88f), 0.52f))) - (Stroke * 0.4f);
        return Union(lid, Circle(p, new Vector2(0.5f), 0.12f));
    }

    private static float Pencil(Vector2 p) =>
        Union(Segment(p, new Vector2(0.28f, 0.28f), new Vector2(0.74f, 0.74f), Stroke * 1.6f), Segment(p, new Vector2(0.2f, 0.2f), new Vector2(0.26f, 0.26f), Stroke));

    private static float Cross(Vector2 p) =>
        Union(Segment(p, new Vector2(0.26f, 0.26f), new Vector2(0.74f, 0.74f), Stroke), Segment(p, new Vector2(0.26f, 0.74f), new Vector2(0.74f, 0.26f), Stroke));

    private static float Power(Vector2 p)
    {
        // The box opens the ring at its top, between x = 0.38 and 0.62. The upright stroke is
        // joined on afterwards, because cutting last would remove most of it too.
        var arc = Cut(Ring(p, new Vector2(0.5f, 0.46f), 0.28f, Stroke), Box(p, new Vector2(0.5f, 0.78f), new Vector2(0.12f, 0.16f), 0));
        return Union(arc, Segment(p, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.86f), Stroke));
    }

    private static float Picture(Vector2 p)
    {
        var frame = MathF.Abs(Box(p, new Vector2(0.5f), new Vector2(0.34f, 0.28f), 0.06f)) - 0.025f;
        // The circle reaches down to y = -0.06, so it is limited to a box slightly smaller than
        // the frame to keep the hill from showing outside it.
        var hill = MathF.Max(Circle(p, new Vector2(0.42f, 0.2f), 0.26f), Box(p, new Vector2(0.5f), new Vector2(0.32f, 0.26f), 0.04f));
        return Union(Union(frame, hill), Circle(p, new Vector2(0.64f, 0.6f), 0.07f));
    }

    private static float Speaker(Vector2 p)
    {
        var body = Union(Box(p, new Vector2(0.3f, 0.5f), new Vector2(0.08f, 0.1f), 0.02f), MathF.Max(Box(p, new Vector2(0.44f, 0.5f), new Vector2(0.08f, 0.26f), 0), Segment(p, new Vector2(0.36f, 0.5f), new Vector2(0.52f, 0.5f), 0.5f) - 0.0f));
        // The box covers the ring's left half up to x = 0.5, leaving an arc on the right; the body
        // is added after the cut and so stays whole.
        var waves = Cut(Ring(p, new Vector2(0.5f), 0.26f, Stroke * 0.7f), Box(p, new Vector2(0.3f, 0.5f), new Vector2(0.2f, 0.5f), 0));
        return Union(body, waves);
    }
}
