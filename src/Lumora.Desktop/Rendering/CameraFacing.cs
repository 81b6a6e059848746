/*
 * Builds sprites and lines as coloured quads and hands them to Raylib's batch. A sprite gives one
 * quad, a line one for each segment long enough to have a direction, all worked out in engine
 * space, so the eye must be given in engine space too. FacingQuad then converts the corners and
 * picks the winding, and relies on its caller having set the texture first. Nothing is kept
 * between calls.
 */
using System.Numerics;
using Lumora.Platform.Rendering;
using Raylib_cs;
using EngineColor = Lumora.Platform.Engine.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws sprites and lines as quads turned to the camera. Call it inside Raylib's 3D mode.</summary>
public static class CameraFacing
{
    /// <summary>A sprite's quad, facing the camera or lying in its object's plane.</summary>
    public static void DrawSprite(SpriteRenderer renderer, GpuTexture gpu, Vector3 eye)
    {
        var sprite = renderer.Sprite!;
        var half = renderer.Size / 2f;
        var sceneObject = renderer.SceneObject;
        Vector3 right, up;
        if (renderer.FaceCamera)
        {
            var toEye = Vector3.Normalize(eye - sceneObject.Position);
            right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toEye)) * half.X * sceneObject.LossyScale.X;
            // The cross product takes in a right vector that is already scaled; normalising drops
            // that length before the height is applied.
            up = Vector3.Normalize(Vector3.Cross(toEye, right)) * half.Y * sceneObject.LossyScale.Y;
        }
        else
        {
            // The matrix already carries the object's scale as well as its rotation, so LossyScale
            // is not applied here; TransformNormal leaves out the translation, which centre adds.
            right = Vector3.TransformNormal(Vector3.UnitX * half.X, sceneObject.LocalToWorld);
            up = Vector3.TransformNormal(Vector3.UnitY * half.Y, sceneObject.LocalToWorld);
        }
        var centre = sceneObject.Position;
        var region = sprite.Region;
        var (width, height) = ((float)sprite.Texture.Width, (float)sprite.Texture.Height);
        var (u0, u1) = (region.X / width, region.XMax / width);
        var (v0, v1) = (region.Y / height, region.YMax / height);
        // A flipped texture mirrors the rows: v from 0 to 0.25 becomes 1 to 0.75.
        if (gpu.FlipY)
        {
            (v0, v1) = (1f - v0, 1f - v1);
        }
        var color = RaylibConventions.ToRaylib(renderer.Color);
        Rlgl.SetTexture(gpu.Texture.Id);
        FacingQuad(eye,
            (centre - right - up, new Vector2(u0, v1), color),
            (centre - right + up, new Vector2(u0, v0), color),
            (centre + right + up, new Vector2(u1, v0), color),
            (centre + right - up, new Vector2(u1, v1), color));
        Rlgl.SetTexture(0);
    }

    /// <summary>A line as a ribbon of quads turned to the camera, its colour running from start to end.</summary>
    public static void DrawLine(LineRenderer line, Vector3 eye)
    {
        var points = line.WorldPositions.ToList();
        if (line.Loop)
        {
            // The closing segment counts towards the total length, so the end colour is reached
            // back at the first point.
            points.Add(points[0]);
        }
        // Colour follows distance, not point count: with segments 1 and 3 long, the joint between
        // them lies at 0.25.
        var total = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            total += Vector3.Distance(points[i - 1], points[i]);
        }
        var travelled = 0f;
        var half = line.Width / 2f;
        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var length = Vector3.Distance(a, b);
            // Coinciding points give no direction to build a ribbon across.
            if (length < 1e-6f)
            {
                continue;
            }
            var side = Vector3.Cross(b - a, eye - ((a + b) / 2f));
            // Seen end on, the segment is parallel to the view and the cross product vanishes;
            // normalising it would give NaN, so the world's up is used.
            side = side.LengthSquared() < 1e-12f ? Vector3.UnitY * half : Vector3.Normalize(side) * half;
            var start = ColorAt(line, total <= 0 ? 0 : travelled / total);
            travelled += length;
            var end = ColorAt(line, total <= 0 ? 1 : travelled / total);
            // Raylib's default texture is plain white, so the vertex colours show unchanged and
            // the texture coordinates can stay zero.
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            FacingQuad(eye, (a - side, default, start), (b - side, default, end), (b + side, default, end), (a + side, default, start));
            Rlgl.SetTexture(0);
        }
    }

    private static Raylib_cs.Color ColorAt(LineRenderer line, float t) => RaylibConventions.ToRaylib(EngineColor.Lerp(line.StartColor, line.EndColor, t));

    /// <summary>A quad given in engine space, wound so that its front faces <paramref name="eye"/>.</summary>
    private static void FacingQuad(Vector3 eye, params ReadOnlySpan<(Vector3 Position, Vector2 Uv, Raylib_cs.Color Color)> corners)
    {
        Span<Vector3> raylib = stackalloc Vector3[4];
        for (var i = 0; i < 4; i++)
        {
            raylib[i] = RaylibConventions.ToRaylib(corners[i].Position);
        }
        // Measured after conversion, since the winding that counts is the one in Raylib's space.
        var normal = Vector3.Cross(raylib[1] - raylib[0], raylib[2] - raylib[0]);
        var reversed = Vector3.Dot(normal, RaylibConventions.ToRaylib(eye) - raylib[0]) < 0f;
        Rlgl.Begin(DrawMode.Quads);
        for (var k = 0; k < 4; k++)
        {
            // Reversing visits corners 0, 3, 2, 1; each keeps its own texture coordinate and
            // colour, so only the winding changes.
            var i = reversed ? (4 - k) % 4 : k;
            var (_, uv, color) = corners[i];
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex3f(raylib[i].X, raylib[i].Y, raylib[i].Z);
        }
        Rlgl.End();
    }
}
