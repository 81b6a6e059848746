using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The camera image and the 3D objects over it, kept in a render target between frames: while the phone and
/// everything but the volumetric clips (and what stands with them: their shadow, their arrows) stay still, a frame
/// redraws only the screen rectangles around the clips, where they were and where they are, and copies the rest.
/// A playing avatar then costs its own few pixels rather than the whole room. Owns the render target.
/// </summary>
public sealed class CameraImageLayer : IDisposable
{
    /// <summary>How far round a clip's object (across and up) what moves with it may reach, in metres.</summary>
    public static readonly Vector3 ClipReach = new(1.3f, 2.6f, 1.3f);

    private RenderTexture2D _target;
    private int _stillKey;
    private Rectangle? _lastMoving;
    private bool _valid;

    /// <summary>
    /// Brings the layer up to date for this frame (<paramref name="drawScene"/> draws the room and the 3D objects
    /// inside 3D mode, cleared to <paramref name="background"/> first) and draws it on the screen.
    /// </summary>
    public void Draw(SceneDrawables drawables, Camera3D camera, Vector2 size, Raylib_cs.Color background, Action drawScene)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        if (!_valid || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = Raylib.LoadRenderTexture(width, height);
            _valid = false;
        }
        var stillKey = StillKey(drawables, camera, size, background);
        var moving = Moving(drawables, camera, size);
        Rectangle? region = null;
        if (_valid && stillKey == _stillKey)
        {
            region = Union(_lastMoving, moving);
        }
        (_stillKey, _lastMoving, _valid) = (stillKey, moving, true);
        if (region is not { Width: <= 0 })
        {
            Raylib.BeginTextureMode(_target);
            if (region is { } dirty)
            {
                Raylib.BeginScissorMode((int)dirty.X, (int)dirty.Y, (int)dirty.Width, (int)dirty.Height);
            }
            Raylib.ClearBackground(background);
            Raylib.BeginMode3D(camera);
            drawScene();
            Raylib.EndMode3D();
            if (region is not null)
            {
                Raylib.EndScissorMode();
            }
            Raylib.EndTextureMode();
        }
        // Render targets keep their rows bottom first.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
    }

    /// <summary>Forgets the kept picture: the next frame draws it whole.</summary>
    public void Invalidate() => _valid = false;

    /// <summary>A hash of everything in the picture but the clips and what stands with them.</summary>
    private static int StillKey(SceneDrawables drawables, Camera3D camera, Vector2 size, Raylib_cs.Color background)
    {
        var hash = new HashCode();
        hash.Add(camera.Position);
        hash.Add(camera.Target);
        hash.Add(camera.Up);
        hash.Add(camera.FovY);
        hash.Add(size);
        hash.Add(background);
        drawables.AddLooks(ref hash, renderer => !WithClip(renderer.SceneObject, drawables.Volumetrics));
        hash.Add(drawables.Volumetrics.Count);
        return hash.ToHashCode();
    }

    /// <summary>Whether <paramref name="sceneObject"/> hangs under the parent of a clip, as its shadow and arrows do.</summary>
    private static bool WithClip(SceneObject sceneObject, List<VolumetricClipPlayer> clips)
    {
        foreach (var clip in clips)
        {
            if (clip.SceneObject.Parent is not { } holder)
            {
                continue;
            }
            for (var above = sceneObject; above is not null; above = above.Parent)
            {
                if (above == holder)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The screen rectangle (top-left origin) round the clips and what stands with them; the whole screen when one reaches behind the camera.</summary>
    private static Rectangle? Moving(SceneDrawables drawables, Camera3D camera, Vector2 size)
    {
        Rectangle? all = null;
        foreach (var clip in drawables.Volumetrics)
        {
            var holder = clip.SceneObject.Parent ?? clip.SceneObject;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var forward = Vector3.Normalize(camera.Target - camera.Position);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? -ClipReach.X : ClipReach.X,
                    (corner & 2) == 0 ? -0.1f : ClipReach.Y,
                    (corner & 4) == 0 ? -ClipReach.Z : ClipReach.Z);
                var world = RaylibConventions.ToRaylib(Vector3.Transform(local, holder.LocalToWorld));
                if (Vector3.Dot(world - camera.Position, forward) <= PhoneCameraRenderer.NearClip)
                {
                    return new Rectangle(0, 0, size.X, size.Y);
                }
                var point = Raylib.GetWorldToScreenEx(world, camera, (int)size.X, (int)size.Y);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
            all = Union(all, Clamp(min - new Vector2(2), max + new Vector2(2), size));
        }
        return all;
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
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }

    public void Dispose() => Unload();
}
