using System.Numerics;
using Lumora.Desktop.Phone;
using Lumora.Desktop.Room;
using Lumora.Desktop.Window;
using Lumora.Platform.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws one frame: the camera image (the room seen from the phone), the app's UI, then the simulated phone's
/// overlays. Drawing reads the world and changes nothing in it. Owns the GPU resources of the UI (texture copies,
/// the rounded-corner shader); the fonts belong to the host, which also measures text with them.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Color _background = new(12, 12, 16, 255);

    private readonly FontLibrary _fonts;
    private readonly RoomRenderer _room;
    private readonly SimulatedPhonePose _pose;
    private readonly TextureCache _textures = new();
    private readonly RoundedRectShader _rounded = new();
    private readonly UiRenderer _ui;

    public FrameRenderer(FontLibrary fonts, RoomRenderer room, SimulatedPhonePose pose)
    {
        _fonts = fonts;
        _room = room;
        _pose = pose;
        _ui = new UiRenderer(new UiImagePainter(_textures, _rounded), new UiTextPainter(fonts));
    }

    public bool ShowHelp { get; set; }

    /// <summary>GPU copies of UI textures held now.</summary>
    public int TextureCount => _textures.Count;

    public void Draw(World world, string? screenshotPath)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_background);
        Raylib.BeginMode3D(RaylibConventions.ToCamera(_pose));
        _room.Draw();
        Raylib.EndMode3D();
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _ui.Draw(world, size);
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
    }

    public void Dispose()
    {
        _textures.Dispose();
        _rounded.Dispose();
    }
}
