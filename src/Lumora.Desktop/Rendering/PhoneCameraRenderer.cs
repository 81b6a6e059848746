using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws what the phone's camera sees, from its pose: the room, the scene's 3D objects and the detected planes,
/// then the volumetric clips and what stands with them; through <paramref name="layer"/>, when given, which keeps them between frames and
/// draws again only what moves.
/// </summary>
public sealed class PhoneCameraRenderer(RoomRenderer room, SimulatedPhonePose pose, TextureCache textures, CameraImageLayer? layer) : IDisposable
{
    /// <summary>Nearest and farthest distances the phone's camera draws, in metres.</summary>
    public const float NearClip = 0.03f;
    public const float FarClip = 100f;

    private static readonly Color _indoors = new(12, 12, 16, 255);

    private readonly SceneRenderer _scene = new(textures);
    private readonly VolumetricRenderer _volumetric = new();

    /// <summary>What shows where nothing of the room is drawn: the sky outdoors, a dark grey indoors.</summary>
    public Color Background => room.Background is { } sky ? RaylibConventions.ToRaylib(sky) : _indoors;

    /// <summary>Reads the world's 3D objects for this frame.</summary>
    public void Prepare(World world)
    {
        _scene.Prepare(world);
        _volumetric.Prepare(_scene.Drawables.PendingVolumetrics);
    }

    private int _drawn;

    /// <summary>
    /// Brings the kept camera image of a window of <paramref name="size"/> over <paramref name="background"/> up to
    /// date; the screen rectangle in which it changed, or null when it is not kept (drawn straight by <see cref="Draw"/>).
    /// </summary>
    public Rectangle? Keep(Vector2 size, Color background)
    {
        _drawn = 0;
        Rlgl.SetClipPlanes(NearClip, FarClip);
        return layer?.Keep(_scene.Drawables, RaylibConventions.ToCamera(pose), size, background, () => _drawn += DrawStill(), () => _drawn += DrawMoving());
    }

    /// <summary>Draws the camera image on the window, after <see cref="Keep"/>; returns the draw calls made for it this frame.</summary>
    public int Draw()
    {
        Rlgl.SetClipPlanes(NearClip, FarClip);
        var camera = RaylibConventions.ToCamera(pose);
        if (layer is not null)
        {
            layer.Draw(camera, () => _drawn += DrawStill(), () => _drawn += DrawMoving());
            return _drawn;
        }
        Raylib.BeginMode3D(camera);
        _drawn = DrawStill() + DrawMoving();
        Raylib.EndMode3D();
        return _drawn;
    }

    /// <summary>
    /// The room, the 3D objects but the volumetric clips and what stands with them, and the tracked planes, inside
    /// 3D mode; how many were drawn.
    /// </summary>
    private int DrawStill()
    {
        room.Draw();
        // The room is batched; meshes draw at once: hand the room over first so that what is blended over it sees it.
        Rlgl.DrawRenderBatchActive();
        var drawables = _scene.Drawables;
        var drawn = _scene.Draw(pose.Position, include: sceneObject => !drawables.StandsWithClip(sceneObject));
        _scene.DrawPlanes();
        return drawn;
    }

    /// <summary>The volumetric clips and what stands with them (their shadow) over the still picture, inside 3D mode; how many were drawn.</summary>
    private int DrawMoving()
    {
        var drawables = _scene.Drawables;
        var drawn = _scene.Draw(pose.Position, include: drawables.StandsWithClip);
        _volumetric.Draw(_scene.Volumetrics);
        return drawn + _scene.Volumetrics.Count;
    }

    public void EndFrame()
    {
        _scene.EndFrame();
        _volumetric.EndFrame();
    }

    public void Dispose()
    {
        layer?.Dispose();
        _scene.Dispose();
        _volumetric.Dispose();
    }
}
