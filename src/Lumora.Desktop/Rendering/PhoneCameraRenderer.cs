using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws what the phone's camera sees, from its pose: the room, then the scene's 3D objects and volumetric clips,
/// then the detected planes.
/// </summary>
public sealed class PhoneCameraRenderer(RoomRenderer room, SimulatedPhonePose pose, TextureCache textures) : IDisposable
{
    /// <summary>Nearest and farthest distances the phone's camera draws, in metres.</summary>
    public const float NearClip = 0.03f;
    public const float FarClip = 100f;

    private readonly SceneRenderer _scene = new(textures);
    private readonly VolumetricRenderer _volumetric = new();

    public RoomRenderer Room => room;

    /// <summary>Reads the world's 3D objects for this frame.</summary>
    public void Prepare(World world) => _scene.Prepare(world);

    /// <summary>Draws the camera image; returns the draw calls made.</summary>
    public int Draw()
    {
        Rlgl.SetClipPlanes(NearClip, FarClip);
        Raylib.BeginMode3D(RaylibConventions.ToCamera(pose));
        room.Draw();
        // The room is batched; meshes draw at once: hand the room over first so that what is blended over it sees it.
        Rlgl.DrawRenderBatchActive();
        var drawn = _scene.Draw(pose.Position);
        _volumetric.Draw(_scene.Volumetrics);
        drawn += _scene.Volumetrics.Count;
        _scene.DrawPlanes();
        Raylib.EndMode3D();
        return drawn;
    }

    public void EndFrame()
    {
        _scene.EndFrame();
        _volumetric.EndFrame();
    }

    public void Dispose()
    {
        _scene.Dispose();
        _volumetric.Dispose();
    }
}
