using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Settings of the desktop window, read from the same sources as the app's settings (file, "LUMORA_" variables,
/// "--Key=value" switches). The window is portrait, about 9 by 19.5, like a phone.
/// </summary>
public sealed record DesktopSettings
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 1170;

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    public bool VSync { get; init; } = true;

    /// <summary>Frames per second the loop aims at; 0 runs unthrottled (vsync aside).</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>4x multisampling for smoother 3D edges (the UI's edges are smooth without it); costly on software OpenGL.</summary>
    public bool Multisampling { get; init; }

    /// <summary>Whether clips play their sound on the audio device.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>The room the camera sees: a built-in room ("living-room", "studio", "patio"), a room file, or empty for the living room.</summary>
    public string RoomFile { get; init; } = "";

    /// <summary>A TrueType font to use before looking for one on the system.</summary>
    public string FontFile { get; init; } = "";

    public static DesktopSettings From(IConfiguration configuration)
    {
        var defaults = new DesktopSettings();
        int Number(string key, int fallback, int min, int max) =>
            int.TryParse(configuration[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? Math.Clamp(value, min, max)
                : fallback;
        return new DesktopSettings
        {
            WindowWidth = Number(nameof(WindowWidth), defaults.WindowWidth, 180, 4000),
            WindowHeight = Number(nameof(WindowHeight), defaults.WindowHeight, 320, 8000),
            VSync = bool.TryParse(configuration[nameof(VSync)], out var vsync) ? vsync : defaults.VSync,
            TargetFrameRate = Number(nameof(TargetFrameRate), defaults.TargetFrameRate, 0, 1000),
            Sound = bool.TryParse(configuration[nameof(Sound)], out var sound) ? sound : defaults.Sound,
            Multisampling = bool.TryParse(configuration[nameof(Multisampling)], out var multisampling) ? multisampling : defaults.Multisampling,
            RoomFile = configuration[nameof(RoomFile)] ?? defaults.RoomFile,
            FontFile = configuration[nameof(FontFile)] ?? defaults.FontFile,
        };
    }
}
