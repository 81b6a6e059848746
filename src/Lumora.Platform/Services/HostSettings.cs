using System.ComponentModel.DataAnnotations;
using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.Platform.Services;

/// <summary>
/// The host's own settings: which phone is simulated and where its backend is. Keys are the property names, read
/// from the sources of <see cref="SettingsLoader"/>; a bad value stops the start (<see cref="SettingsBinder"/>).
/// </summary>
public sealed record HostSettings
{
    public const int DefaultVolumetricMeshDensity = 128;

    /// <summary>A fixed port of the dynamic range, so that links shared earlier keep working.</summary>
    public const int DefaultEmbeddedBackendPort = 47631;

    /// <summary>Scheme and host of the backend, no trailing slash; empty starts the embedded backend.</summary>
    [WebAddress(AllowEmpty = true)]
    public string BackendBaseUrl { get; init => field = value.TrimEnd('/'); } = "";

    /// <summary>The port every phone of the desktop finds the shared embedded backend at, on the loopback address.</summary>
    [Range(1, 65535)]
    public int EmbeddedBackendPort { get; init; } = DefaultEmbeddedBackendPort;

    /// <summary>The phone the desktop simulates.</summary>
    public SimulatedPlatform SimulatedPlatform { get; init; } = SimulatedPlatform.Android;

    public bool DebugBuild { get; init; }

    /// <summary>Name of the simulated phone; each profile has its own data folder.</summary>
    [Required(ErrorMessage = DataFolders.ProfileRule)]
    [RegularExpression(DataFolders.ProfilePattern, ErrorMessage = DataFolders.ProfileRule)]
    public string Profile { get; init; } = "default";

    /// <summary>The app's version string.</summary>
    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>Vertices per side of a volumetric clip's mesh; the default holds 60 frames a second on a software renderer.</summary>
    [Range(2, 255)]
    public int VolumetricMeshDensity { get; init; } = DefaultVolumetricMeshDensity;

    /// <summary>
    /// The image cache's capacity when none is set: about 100 thumbnails at the size a card shows them in the 540-px
    /// window (some 170 x 230 pixels, 160 kB), five screens of the list, so that flicking back finds them.
    /// </summary>
    public const int DefaultImageCacheMegabytes = 16;

    /// <summary>Pixel bytes of downloaded images kept in memory, in megabytes.</summary>
    [Range(1, 4096)]
    public int ImageCacheMegabytes { get; init; } = DefaultImageCacheMegabytes;

    /// <summary>Whether the phone's silent switch is on at start.</summary>
    public bool SilentSwitchOn { get; init; }

    public static HostSettings From(IConfiguration configuration) => SettingsBinder.Bind<HostSettings>(configuration);
}
