/*
 * Draws a figure into the caller's colour and depth spans in two passes over buffers with one
 * entry per pixel, at v * size + u. Render resets those buffers, Rasterise lets the primitives
 * compete for the pixels inside their rectangles, and Shade turns each pixel's winner into colour
 * and depth. Lighting thus runs once per covered pixel, however many primitives overlap there. The
 * buffers live in fields and are reused by the next Render, so calls on one instance must not
 * overlap.
 */
using System.Numerics;

namespace Lumora.Volumetric.Synthetic.Rendering;

/// <summary>
/// Ray-casts primitives into colour (RGBA32, black background) and depth (metres, 0 background). Each primitive is
/// only tested inside its projected screen rectangle; the nearest hit per pixel is shaded once with a key light,
/// a fill light, ambient light and a rim. One instance per thread.
/// </summary>
internal sealed class FigureRenderer
{
    /// <summary>
    /// Both vectors point from the surface towards the light; negative z is the camera's side,
    /// since rays leave it with z = 1. They must stay unit length for the dot products to be
    /// cosines.
    /// </summary>
    private static readonly Vector3 _keyLight = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.7f));
    private static readonly Vector3 _fillLight = Vector3.Normalize(new Vector3(0.7f, 0.1f, -0.5f));
    private const float Ambient = 0.28f;
    private const float KeyStrength = 0.72f;
    private const float FillStrength = 0.25f;
    private const float RimStrength = 0.22f;

    private readonly SceneCamera _camera;
    private readonly float[] _nearest;
    private readonly int[] _hitPrimitive;

    public FigureRenderer(SceneCamera camera)
    {
        _camera = camera;
        _nearest = new float[camera.Size * camera.Size];
        _hitPrimitive = new int[camera.Size * camera.Size];
    }

    /// <summary>Renders the figure; returns the camera-space box around every visible surface point (or null if none).</summary>
    public (Vector3 Min, Vector3 Max)? Render(IReadOnlyList<Primitive> primitives, IReadOnlyList<Material> materials,
        Span<byte> colourRgba, Span<float> depth)
    {
        Array.Fill(_nearest, float.PositiveInfinity);
        Array.Fill(_hitPrimitive, -1);
        for (var p = 0; p < primitives.Count; p++)
        {
            Rasterise(primitives[p], p);
        }

        return Shade(primitives, materials, colourRgba, depth);
    }

    private void Rasterise(in Primitive primitive, int index)
    {
        var (left, top, right, bottom) = ScreenRectangle(primitive);
        var size = _camera.Size;
        for (var v = top; v <= bottom; v++)
        {
            var row = v * size;
            for (var u = left; u <= right; u++)
            {
                var t = primitive.Intersect(_camera.RayThrough(u, v));
                // The strict comparison keeps the earlier primitive on a tie, and a distance of
                // infinity or NaN leaves the pixel as it was.
                if (t < _nearest[row + u])
                {
                    _nearest[row + u] = t;
                    _hitPrimitive[row + u] = index;
                }
            }
        }
    }

    private (int Left, int Top, int Right, int Bottom) ScreenRectangle(in Primitive primitive)
    {
        float minU = float.MaxValue, minV = float.MaxValue, maxU = float.MinValue, maxV = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            // The bits of corner pick the box corner: 5 (binary 101) takes Max.X, Min.Y and Max.Z.
            // Raising z to at least 0.05 keeps Project from dividing by zero or mirroring points
            // behind the camera.
            var point = new Vector3(
                (corner & 1) == 0 ? primitive.Min.X : primitive.Max.X,
                (corner & 2) == 0 ? primitive.Min.Y : primitive.Max.Y,
                MathF.Max(0.05f, (corner & 4) == 0 ? primitive.Min.Z : primitive.Max.Z));
            var pixel = _camera.Project(point);
            minU = MathF.Min(minU, pixel.X);
            maxU = MathF.Max(maxU, pixel.X);
            minV = MathF.Min(minV, pixel.Y);
            maxV = MathF.Max(maxV, pixel.Y);
        }

        var last = _camera.Size - 1;
        // Right and bottom may fall to -1 so that a box wholly left of or above the image gives an
        // empty loop: maxU = -3.2 yields left 0 and right -1.
        return ((int)Math.Clamp(MathF.Floor(minU), 0, last), (int)Math.Clamp(MathF.Floor(minV), 0, last),
            (int)Math.Clamp(MathF.Ceiling(maxU), -1, last), (int)Math.Clamp(MathF.Ceiling(maxV), -1, last));
    }

    /// <summary>
    /// Writes each pixel, background included, so the spans need no clearing beforehand; they must
    /// hold at least size * size * 4 bytes and size * size floats.
    /// </summary>
    private (Vector3 Min, Vector3 Max)? Shade(IReadOnlyList<Primitive> primitives, IReadOnlyList<Material> materials,
        Span<byte> colourRgba, Span<float> depth)
    {
        var size = _camera.Size;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var any = false;
        for (var v = 0; v < size; v++)
        {
            for (var u = 0; u < size; u++)
            {
                var i = v * size + u;
                var hit = _hitPrimitive[i];
                var pixel = colourRgba.Slice(i * 4, 4);
                if (hit < 0)
                {
                    pixel[0] = pixel[1] = pixel[2] = 0;
                    pixel[3] = 255;
                    depth[i] = 0;
                    continue;
                }

                var direction = _camera.RayThrough(u, v);
                var point = direction * _nearest[i];
                var colour = ShadePoint(primitives[hit], materials[primitives[hit].Material], point, direction);
                pixel[0] = ToByte(colour.X);
                pixel[1] = ToByte(colour.Y);
                pixel[2] = ToByte(colour.Z);
                pixel[3] = 255;
                depth[i] = point.Z;
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
                any = true;
            }
        }

        return any ? (min, max) : null;
    }

    private static Vector3 ShadePoint(in Primitive primitive, Material material, Vector3 point, Vector3 direction)
    {
        var normal = primitive.Normal(point);
        var view = -Vector3.Normalize(direction);
        var key = MathF.Max(0, Vector3.Dot(normal, _keyLight));
        var fill = MathF.Max(0, Vector3.Dot(normal, _fillLight));
        var facing = MathF.Max(0, Vector3.Dot(normal, view));
        // Grows towards the silhouette: 0 where the surface faces the viewer, 0.0275 at facing =
        // 0.5 and the full 0.22 edge-on.
        var rim = MathF.Pow(1 - facing, 3) * RimStrength;
        var light = Ambient + KeyStrength * key + FillStrength * fill;
        var colour = material.AlbedoAt(point) * light + new Vector3(rim);
        if (material.Gloss > 0)
        {
            var half = Vector3.Normalize(_keyLight + view);
            colour += new Vector3(material.Gloss * MathF.Pow(MathF.Max(0, Vector3.Dot(normal, half)), 40));
        }

        return colour;
    }

    /// <summary>
    /// Clamping comes first because lights, rim and gloss can add up to more than 1; adding 0.5
    /// makes the cast round, so 0.5 becomes 128 and 1 stays 255.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
