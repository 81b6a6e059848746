using System.Numerics;
using Lumora.Desktop.Window;
using Lumora.Platform.AR;
using Lumora.Platform.Device;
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
    private readonly TextureCache _textures = new();
    private readonly RoundedRectShader _rounded = new();
    private readonly CornerDisc _corners = new();
    private readonly UiRenderer _ui;
    private readonly PhoneCameraRenderer _camera;

    /// <summary>
    /// With <paramref name="keepCameraImage"/> the camera image and the 3D objects are kept between frames and only
    /// what moves is drawn again (<see cref="CameraImageLayer"/>); without, they are drawn straight on the window,
    /// which multisampling needs.
    /// </summary>
    public FrameRenderer(FontLibrary fonts, RoomRenderer room, SimulatedPhonePose pose, bool keepCameraImage)
    {
        _fonts = fonts;
        _ui = new UiRenderer(new UiImagePainter(_textures, _rounded, _corners), new UiTextPainter(fonts));
        _camera = new PhoneCameraRenderer(room, pose, _textures, keepCameraImage ? new CameraImageLayer() : null);
    }

    public bool ShowHelp
    {
        get => (_help & FullHelp) != 0;
        set => _help = value ? _help | FullHelp : _help & ~FullHelp;
    }

    /// <summary>Whether the small hint naming the help's key is drawn while the help is hidden.</summary>
    public bool ShowHelpHint
    {
        get => (_help & HelpHint) != 0;
        set => _help = value ? _help | HelpHint : _help & ~HelpHint;
    }

    private const int FullHelp = 1;
    private const int HelpHint = 2;

    /// <summary>What of the help is drawn: <see cref="FullHelp"/> and <see cref="HelpHint"/>.</summary>
    private int _help;

    /// <summary>The help drawn and the window's size at the last frame shown by copying, which left the back buffer as it was.</summary>
    private (int Help, Vector2 Size)? _kept;

    /// <summary>
    /// Draws the frame. While the camera image is kept and the software renderer draws, the frame is shown by
    /// copying (<see cref="PartialPresent"/>); with <paramref name="uiUnchanged"/> (nothing but the 3D picture can
    /// differ from the last frame) only the part of the window where the camera image changed is drawn and shown.
    /// Returns whether the frame was swapped whole, which also kept the frame rate and read the window's events;
    /// otherwise the caller does both.
    /// </summary>
    public bool Draw(World world, string? screenshotPath, bool uiUnchanged)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var screen = world.Input.ScreenSize;
        // A screen-filling opaque panel hides the camera image and everything drawn before it.
        var cover = UiRenderer.OpaqueCover(world, screen);
        Raylib.BeginDrawing();
        _camera.Prepare(world);
        var drawn = 0;
        var cameraBackground = _camera.Room.Background is { } sky ? RaylibConventions.ToRaylib(sky) : _background;
        var changed = cover is null ? _camera.Keep(size, cameraBackground) : null;
        var copied = changed is not null && PartialPresent.IsAvailable;
        var part = copied && uiUnchanged && _kept == (_help, size) ? changed : null;
        if (part is { } bound)
        {
            Raylib.BeginScissorMode((int)bound.X, (int)bound.Y, (int)bound.Width, (int)bound.Height);
        }
        if (changed is null)
        {
            // A kept camera image covers the window.
            Raylib.ClearBackground(cover is { } covering ? RaylibConventions.ToRaylib(covering.Color) : cameraBackground);
        }
        if (cover is null)
        {
            drawn += _camera.Draw();
        }
        drawn += _ui.Draw(world, screen, size.X / screen.X, cover is { } hidden ? hidden.Index + 1 : 0, part);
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
            HelpOverlay.DrawHint(_fonts.Regular, size, SystemOverlay.StatusBarHeight * size.X / screen.X);
        }
        if (part is not null)
        {
            Raylib.EndScissorMode();
        }
        if (screenshotPath is not null)
        {
            ScreenCapture.Save(screenshotPath);
        }
        if (copied)
        {
            Rlgl.DrawRenderBatchActive();
            var shown = part ?? new Rectangle(0, 0, size.X, size.Y);
            if (shown.Width > 0 && shown.Height > 0)
            {
                PartialPresent.Copy((int)shown.X, (int)shown.Y, (int)shown.Width, (int)shown.Height, (int)size.Y);
            }
            _kept = (_help, size);
        }
        else
        {
            Raylib.EndDrawing();
            _kept = null;
        }
        _textures.EndFrame();
        _camera.EndFrame();
        return !copied;
    }

    public void Dispose()
    {
        _camera.Dispose();
        _textures.Dispose();
        _rounded.Dispose();
        _corners.Dispose();
    }
}
