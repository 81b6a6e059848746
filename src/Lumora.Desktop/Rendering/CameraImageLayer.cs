using System.Numerics;
using System.Runtime.CompilerServices;
using Lumora.Platform.Media;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The camera image and the 3D objects over it, kept between frames in two render targets: the still picture
/// (everything but the volumetric clips and what stands with them: their shadow, their arrows), with its depth,
/// and the whole picture. While the phone and the still objects stay put, a frame copies the still picture back
/// over the screen rectangles round the clips, where they were and where they are, draws the clips there over
/// its depth, and copies the whole picture to the window: a playing avatar costs its own few pixels rather than
/// the room. While the phone moves the picture is drawn straight on the window, as keeping it would cost a copy
/// each frame; the first frame it holds still keeps it. <see cref="Keep"/> tells where the picture changed, so that the
/// window needs no more drawn again. The kept picture stays opaque (what is blended into it leaves its alpha
/// alone), so that it covers the window as the picture drawn straight would. Owns the render targets.
/// </summary>
public sealed class CameraImageLayer : IDisposable
{
    /// <summary>How far round a clip's object (across and up) what moves with it but has no mesh may reach, in metres.</summary>
    public static readonly Vector3 ClipReach = new(1.3f, 2.6f, 1.3f);

    private RenderTexture2D _still;
    private RenderTexture2D _whole;
    private int _stillKey;
    private int _cameraKey;
    private Rectangle? _lastMoving;
    private bool _valid;
    private bool _direct;

    /// <summary>
    /// Brings the kept picture up to date for this frame: inside 3D mode, <paramref name="drawStill"/> draws the
    /// room and the still objects (cleared to <paramref name="background"/> first) and <paramref name="drawMoving"/>
    /// the clips and what stands with them over them. Returns the screen rectangle (top-left origin) in which the
    /// picture changed since the last frame, all of it when the still picture was drawn again; null when the
    /// picture is drawn straight on the window this frame, by <see cref="Draw"/>.
    /// </summary>
    public Rectangle? Keep(SceneDrawables drawables, Camera3D camera, Vector2 size, Raylib_cs.Color background, Action drawStill, Action drawMoving)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        if (_whole.Id == 0 || _whole.Texture.Width != width || _whole.Texture.Height != height)
        {
            Unload();
            _still = Raylib.LoadRenderTexture(width, height);
            _whole = Raylib.LoadRenderTexture(width, height);
            _valid = false;
        }
        var cameraKey = HashCode.Combine(camera.Position, camera.Target, camera.Up, camera.FovY, size, background);
        // A still phone keeps its picture from the first frame, whatever else changed: it is likely to stay still.
        _direct = cameraKey != _cameraKey;
        _cameraKey = cameraKey;
        if (_direct)
        {
            _valid = false;
            return null;
        }
        var stillKey = StillKey(drawables, cameraKey);
        var moving = Moving(drawables, camera, size);
        var region = new Rectangle(0, 0, width, height);
        if (_valid && stillKey == _stillKey)
        {
            region = Union(_lastMoving, moving);
        }
        else
        {
            Raylib.BeginTextureMode(_still);
            Raylib.ClearBackground(background);
            DrawOpaque(camera, drawStill);
            Raylib.EndTextureMode();
        }
        (_stillKey, _lastMoving, _valid) = (stillKey, moving, true);
        if (region.Width > 0 && region.Height > 0)
        {
            GlFramebuffers.Copy(_still.Id, _whole.Id, region, height);
            Raylib.BeginTextureMode(_whole);
            Raylib.BeginScissorMode((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
            DrawOpaque(camera, drawMoving);
            Raylib.EndScissorMode();
            Raylib.EndTextureMode();
        }
        return region;
    }

    /// <summary>Draws this frame's picture over the whole window: the kept one, or straight, with the actions given to <see cref="Keep"/>.</summary>
    public void Draw(Camera3D camera, Action drawStill, Action drawMoving)
    {
        if (_direct)
        {
            Raylib.BeginMode3D(camera);
            drawStill();
            drawMoving();
            Raylib.EndMode3D();
            return;
        }
        // Opaque: a plain copy. Render targets keep their rows bottom first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_whole.Texture, new Rectangle(0, 0, _whole.Texture.Width, -_whole.Texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Runs <paramref name="draw"/> in 3D mode, leaving the target's alpha as it was.</summary>
    private static void DrawOpaque(Camera3D camera, Action draw)
    {
        Rlgl.ColorMask(true, true, true, false);
        Raylib.BeginMode3D(camera);
        draw();
        Raylib.EndMode3D();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Forgets the kept picture: the next frame draws it whole.</summary>
    public void Invalidate() => _valid = false;

    /// <summary>A hash of everything in the picture but the clips and what stands with them, seen as <paramref name="cameraKey"/> says.</summary>
    private static int StillKey(SceneDrawables drawables, int cameraKey)
    {
        var hash = new HashCode();
        hash.Add(cameraKey);
        drawables.AddLooks(ref hash, renderer => !drawables.StandsWithClip(renderer.SceneObject));
        return hash.ToHashCode();
    }

    /// <summary>
    /// The screen rectangle (top-left origin) round the clips' meshes and the meshes standing with them, or round
    /// a clip's reach where something else stands with it; the whole screen when one reaches behind the camera.
    /// </summary>
    private static Rectangle? Moving(SceneDrawables drawables, Camera3D camera, Vector2 size)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        Rectangle? all = null;
        bool Add((Vector3 Min, Vector3 Max) box, Matrix4x4 localToWorld)
        {
            if (ScreenBounds(box.Min, box.Max, localToWorld, camera, forward, size) is not { } rectangle)
            {
                return false;
            }
            all = Union(all, rectangle);
            return true;
        }
        foreach (var clip in drawables.Volumetrics)
        {
            if (!Add(MeshBounds(clip.Mesh), clip.SceneObject.LocalToWorld))
            {
                return new Rectangle(0, 0, size.X, size.Y);
            }
        }
        foreach (var renderer in drawables.Meshes)
        {
            if (drawables.StandsWithClip(renderer.SceneObject) && renderer.Mesh!.Vertices.Length > 0
                && !Add(Bounds(renderer.Mesh.Vertices), renderer.SceneObject.LocalToWorld))
            {
                return new Rectangle(0, 0, size.X, size.Y);
            }
        }
        if (!OthersStandWith(drawables))
        {
            return all;
        }
        foreach (var holder in drawables.ClipHolders)
        {
            if (!Add((new Vector3(-ClipReach.X, -0.1f, -ClipReach.Z), ClipReach), holder.LocalToWorld))
            {
                return new Rectangle(0, 0, size.X, size.Y);
            }
        }
        return all;
    }

    /// <summary>Whether a sprite or a line stands with a clip: their extent is not worked out, the clips' reach is taken.</summary>
    private static bool OthersStandWith(SceneDrawables drawables)
    {
        foreach (var sprite in drawables.Sprites)
        {
            if (drawables.StandsWithClip(sprite.SceneObject))
            {
                return true;
            }
        }
        foreach (var line in drawables.Lines)
        {
            if (drawables.StandsWithClip(line.SceneObject))
            {
                return true;
            }
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (Vector3 Min, Vector3 Max) MeshBounds(VolumetricMesh mesh)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var vertices = mesh.Vertices;
        for (var i = 0; i < mesh.VertexCount * 3; i += 3)
        {
            var point = new Vector3(vertices[i], vertices[i + 1], vertices[i + 2]);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }
        return (min, max);
    }

    private static (Vector3 Min, Vector3 Max) Bounds(Vector3[] points)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var point in points)
        {
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }
        return (min, max);
    }

    /// <summary>The screen rectangle round the box from <paramref name="min"/> to <paramref name="max"/>, or null when it reaches behind the camera.</summary>
    private static Rectangle? ScreenBounds(Vector3 min, Vector3 max, Matrix4x4 localToWorld, Camera3D camera, Vector3 forward, Vector2 size)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var world = RaylibConventions.ToRaylib(Vector3.Transform(local, localToWorld));
            if (Vector3.Dot(world - camera.Position, forward) <= PhoneCameraRenderer.NearClip)
            {
                return null;
            }
            var point = Raylib.GetWorldToScreenEx(world, camera, (int)size.X, (int)size.Y);
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        return Clamp(low - new Vector2(2), high + new Vector2(2), size);
    }

    private static Rectangle Clamp(Vector2 min, Vector2 max, Vector2 size)
    {
        (min, max) = (Vector2.Clamp(new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)), Vector2.Zero, size), Vector2.Clamp(new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)), Vector2.Zero, size));
        return new Rectangle(min.X, min.Y, MathF.Max(0, max.X - min.X), MathF.Max(0, max.Y - min.Y));
    }

    /// <summary>The rectangle round both; an empty one (no width) when neither is there.</summary>
    private static Rectangle Union(Rectangle? a, Rectangle? b)
    {
        if (a is not { } first)
        {
            return b ?? default;
        }
        if (b is not { } second)
        {
            return first;
        }
        var min = Vector2.Min(new Vector2(first.X, first.Y), new Vector2(second.X, second.Y));
        var max = Vector2.Max(new Vector2(first.X + first.Width, first.Y + first.Height), new Vector2(second.X + second.Width, second.Y + second.Height));
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Unload()
    {
        foreach (var target in new[] { _still, _whole })
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }
        }
        (_still, _whole) = (default, default);
    }

    public void Dispose() => Unload();
}
