using System.ComponentModel.DataAnnotations;
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Settings of the desktop window, read from the same sources as the app's settings (file, "LUMORA_" variables,
/// "--Key=value" switches); a bad value stops the start. The window is portrait, about 9 by 19.5, like a phone.
/// </summary>
public sealed record DesktopSettings
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 1170;

    [Range(180, 4000)]
    public int WindowWidth { get; init; } = DefaultWidth;

    [Range(320, 8000)]
    public int WindowHeight { get; init; } = DefaultHeight;

    public bool VSync { get; init; } = true;

    /// <summary>Frames per second the loop aims at; 0 runs unthrottled (vsync aside).</summary>
    [Range(0, 1000)]
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>4x multisampling for smoother 3D edges (the UI's edges are smooth without it); costly on software OpenGL.</summary>
    public bool Multisampling { get; init; }

    /// <summary>Whether clips play their sound on the audio device.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>The room the camera sees: a built-in room ("living-room", "studio", "patio"), a room file, or empty for the living room.</summary>
    public string RoomFile { get; init; } = "";

    /// <summary>A TrueType font to use before looking for one on the system.</summary>
    public string FontFile { get; init; } = "";

    /// <summary>Prints on standard output how long after the process's start the first frame was drawn (for start-up measurements).</summary>
    public bool ReportFirstFrame { get; init; }

    public static DesktopSettings From(IConfiguration configuration) => SettingsBinder.Bind<DesktopSettings>(configuration);
}
