using System.Numerics;
using Lumora.Desktop.Window;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws one frame: the cameras with target textures, then from the phone's pose the camera image (the room) and
/// the scene's 3D objects and volumetric clips, the app's UI, and the simulated phone's overlays. Drawing reads the world and changes
/// nothing in it. Owns the GPU resources (texture copies, meshes, the rounded-corner shader); the fonts belong to
/// the host, which also measures text with them.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Color _background = new(12, 12, 16, 255);

    private readonly FontLibrary _fonts;
    private readonly RoomRenderer _room;
    private readonly SimulatedPhonePose _pose;
    private readonly TextureCache _textures = new();
    private readonly RoundedRectShader _rounded = new();
    private readonly CornerDisc _corners = new();
    private readonly UiRenderer _ui;
    private readonly SceneRenderer _scene;
    private readonly VolumetricRenderer _volumetric = new();
    private readonly CameraImageLayer? _layer;

    /// <summary>
    /// With <paramref name="keepCameraImage"/> the camera image and the 3D objects are kept between frames and only
    /// what moves is drawn again (<see cref="CameraImageLayer"/>); without, they are drawn straight on the window,
    /// which multisampling needs.
    /// </summary>
    public FrameRenderer(FontLibrary fonts, RoomRenderer room, SimulatedPhonePose pose, bool keepCameraImage)
    {
        _layer = keepCameraImage ? new CameraImageLayer() : null;
        _fonts = fonts;
        _room = room;
        _pose = pose;
        _ui = new UiRenderer(new UiImagePainter(_textures, _rounded, _corners), new UiTextPainter(fonts));
        _scene = new SceneRenderer(_textures);
    }

    /// <summary>Nearest and farthest distances the phone's camera draws, in metres.</summary>
    public const float NearClip = 0.03f;
    public const float FarClip = 100f;

    public bool ShowHelp { get; set; }

    public void Draw(World world, string? screenshotPath)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // A screen-filling opaque panel hides the camera image and everything drawn before it.
        var cover = UiRenderer.OpaqueCover(world, size);
        Raylib.BeginDrawing();
        _scene.Prepare(world);
        var drawn = 0;
        var cameraBackground = _room.Background is { } sky ? RaylibConventions.ToRaylib(sky) : _background;
        Raylib.ClearBackground(cover is { } covering ? RaylibConventions.ToRaylib(covering.Color) : cameraBackground);
        if (cover is null)
        {
            Rlgl.SetClipPlanes(NearClip, FarClip);
            var camera = RaylibConventions.ToCamera(_pose);
            if (_layer is { } layer)
            {
                layer.Draw(_scene.Drawables, camera, size, cameraBackground, () => drawn += DrawScene());
            }
            else
            {
                Raylib.BeginMode3D(camera);
                drawn += DrawScene();
                Raylib.EndMode3D();
            }
        }
        drawn += _ui.Draw(world, size, cover is { } hidden ? hidden.Index + 1 : 0);
        if (world.Services.TryGet<FrameStatistics>() is { } statistics)
        {
            statistics.DrawCalls = drawn;
        }
        if (world.IsPaused)
        {
            HelpOverlay.DrawPaused(_fonts.Regular, size);
        }
        if (ShowHelp)
        {
            HelpOverlay.Draw(_fonts.Regular, size);
        }
        if (screenshotPath is not null)
        {
            ScreenCapture.Save(screenshotPath);
        }
        Raylib.EndDrawing();
        _textures.EndFrame();
        _scene.EndFrame();
        _volumetric.EndFrame();
    }

    /// <summary>The room, the 3D objects, the volumetric clips and the tracked planes, inside 3D mode; how many were drawn.</summary>
    private int DrawScene()
    {
        _room.Draw();
        // The room is batched; meshes draw at once: hand the room over first so that what is blended over it sees it.
        Rlgl.DrawRenderBatchActive();
        var drawn = _scene.Draw(_pose.Position);
        _volumetric.Draw(_scene.Volumetrics);
        _scene.DrawPlanes();
        return drawn + _scene.Volumetrics.Count;
    }

    public void Dispose()
    {
        _layer?.Dispose();
        _scene.Dispose();
        _volumetric.Dispose();
        _textures.Dispose();
        _rounded.Dispose();
        _corners.Dispose();
    }
}
