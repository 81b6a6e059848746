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

    public FrameRenderer(FontLibrary fonts, RoomRenderer room, SimulatedPhonePose pose)
    {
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

    /// <summary>Whether the small hint naming the help's key is drawn while the help is hidden.</summary>
    public bool ShowHelpHint { get; set; }

    public void Draw(World world, string? screenshotPath)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // A screen-filling opaque panel hides the camera image and everything drawn before it.
        var cover = UiRenderer.OpaqueCover(world, size);
        Raylib.BeginDrawing();
        _scene.Prepare(world);
        var drawn = 0;
        Raylib.ClearBackground(cover is { } covering ? RaylibConventions.ToRaylib(covering.Color)
            : _room.Background is { } sky ? RaylibConventions.ToRaylib(sky) : _background);
        if (cover is null)
        {
            Rlgl.SetClipPlanes(NearClip, FarClip);
            Raylib.BeginMode3D(RaylibConventions.ToCamera(_pose));
            _room.Draw();
            // The room is batched; meshes draw at once: hand the room over first so that what is blended over it sees it.
            Rlgl.DrawRenderBatchActive();
            drawn += _scene.Draw(_pose.Position);
            _volumetric.Draw(_scene.Volumetrics);
            drawn += _scene.Volumetrics.Count;
            _scene.DrawPlanes();
            Raylib.EndMode3D();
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
        else if (ShowHelpHint)
        {
            HelpOverlay.DrawHint(_fonts.Regular, size);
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

    public void Dispose()
    {
        _scene.Dispose();
        _volumetric.Dispose();
        _textures.Dispose();
        _rounded.Dispose();
        _corners.Dispose();
    }
}
