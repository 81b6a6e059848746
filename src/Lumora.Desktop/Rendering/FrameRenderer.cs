using System.Numerics;
using Lumora.Desktop.Window;
using Lumora.Platform.AR;
using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws one frame: the cameras with target textures, then from the phone's pose the camera image (the room) and
/// the scene's 3D objects and volumetric clips, the app's UI, and the simulated phone's overlays. Drawing reads the world and changes
/// nothing in it. Owns the GPU resources (texture copies, meshes, the rounded-corner shader); the fonts belong to
/// the host, which also measures text with them.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures = new();
    private readonly RoundedRectShader _rounded = new();
    private readonly CornerDisc _corners = new();
    private readonly UiRenderer _ui;
    private readonly PhoneCameraRenderer _camera;
    private readonly BackBufferKeeping _backBuffer = new();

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

    /// <summary>
    /// Draws the frame; with <paramref name="uiUnchanged"/> (nothing but the 3D picture can differ from the last
    /// frame) maybe only the part of the window where the camera image changed (<see cref="BackBufferKeeping"/>).
    /// Returns whether the frame was swapped whole, which also kept the frame rate and read the window's events;
    /// otherwise the caller does both.
    /// </summary>
    public bool Draw(World world, string? screenshotPath, bool uiUnchanged)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var screen = world.Input.ScreenSize;
        var zoom = size.X / screen.X;
        // A screen-filling opaque panel hides the camera image and everything drawn before it.
        var cover = UiRenderer.OpaqueCover(world, screen);
        Raylib.BeginDrawing();
        _camera.Prepare(world);
        var drawn = 0;
        var cameraBackground = _camera.Background;
        var changed = cover is null ? _camera.Keep(size, cameraBackground) : null;
        var part = _backBuffer.Begin(changed, uiUnchanged, _help, size);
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
        drawn += _ui.Draw(world, screen, zoom, cover is { } hidden ? hidden.Index + 1 : 0, part);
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
            HelpOverlay.DrawHint(_fonts.Regular, size, SystemOverlay.StatusBarHeight * zoom);
        }
        if (part is not null)
        {
            Raylib.EndScissorMode();
        }
        if (screenshotPath is not null)
        {
            ScreenCapture.Save(screenshotPath);
        }
        var swapped = _backBuffer.End(part, _help, size);
        _textures.EndFrame();
        _camera.EndFrame();
        return swapped;
    }

    public void Dispose()
    {
        _camera.Dispose();
        _textures.Dispose();
        _rounded.Dispose();
        _corners.Dispose();
    }
}
