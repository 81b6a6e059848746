using Lumora.Desktop.Phone;
using Lumora.Desktop.Room;
using Lumora.Desktop.Window;
using Lumora.Platform.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws one frame: the camera image (the room seen from the phone), then the overlays of the simulated phone.
/// Drawing reads the world and changes nothing in it.
/// </summary>
public sealed class FrameRenderer(FontLibrary fonts, RoomRenderer room, SimulatedPhonePose pose)
{
    private static readonly Color _background = new(12, 12, 16, 255);

    public bool ShowHelp { get; set; }

    public void Draw(World world, string? screenshotPath)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_background);
        Raylib.BeginMode3D(RaylibConventions.ToCamera(pose));
        room.Draw();
        Raylib.EndMode3D();
        var size = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (world.IsPaused)
        {
            HelpOverlay.DrawPaused(fonts.Font, size);
        }
        if (ShowHelp)
        {
            HelpOverlay.Draw(fonts.Font, size);
        }
        if (screenshotPath is not null)
        {
            ScreenCapture.Save(screenshotPath);
        }
        Raylib.EndDrawing();
    }
}
