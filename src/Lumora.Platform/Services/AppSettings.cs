using Microsoft.Extensions.Configuration;

namespace Lumora.Platform.Services;

/// <summary>
/// The app's settings. Keys are the property names, read from the settings file, environment variables
/// prefixed "LUMORA_" and the command line ("--AppLinkHost=…"), later sources winning.
/// </summary>
public sealed record AppSettings
{
    /// <summary>Scheme and host of the backend, no trailing slash; empty starts the embedded backend.</summary>
    public string BackendBaseUrl { get; init; } = "";

    /// <summary>Host part of the app's own "app://" links.</summary>
    public string AppLinkHost { get; init; } = "lumora.app";

    /// <summary>The web page that opens the app on iOS; empty means the backend's own avatar page.</summary>
    public string WebAvatarPage { get; init; } = "";

    public string FeedbackPage { get; init; } = "https://lumora.app/feedback?user=";

    public string PrivacyPolicyPage { get; init; } = "https://lumora.app/privacy";

    public string TermsOfServicePage { get; init; } = "https://lumora.app/terms";

    public string SilentSwitchHelpPage { get; init; } = "https://lumora.app/help/silent-switch";

    /// <summary>The store address offered by the update check when remote configuration has none.</summary>
    public string StoreUrl { get; init; } = "https://lumora.app/download";

    /// <summary>Backend id of the account credited with inviting everyone who signs up in the app.</summary>
    public string InviterId { get; init; } = "5f0c8a4b2e1d3c4b5a697887";

    public string AnonymousEmail { get; init; } = "anonymous@lumora.app";

    public string AnonymousPassword { get; init; } = "Lum0ra24";

    /// <summary>"Android" or "iOS": the phone the desktop simulates.</summary>
    public string SimulatedPlatform { get; init; } = "Android";

    public bool DebugBuild { get; init; }

    /// <summary>Name of the simulated phone; each profile has its own data folder.</summary>
    public string Profile { get; init; } = "default";

    /// <summary>The AR page places the avatar with one tap instead of the scan-guided placement.</summary>
    public bool TapToPlace { get; init; }

    /// <summary>The app's version string.</summary>
    public string AppVersion { get; init; } = "1.0.0";

    public const int DefaultVolumetricMeshDensity = 96;

    /// <summary>Vertices per side of a volumetric clip's mesh (2 to 255); the default holds 60 frames a second on a software renderer.</summary>
    public int VolumetricMeshDensity { get; init; } = DefaultVolumetricMeshDensity;

    /// <summary>The web avatar page in force: the setting, or the backend's page when it is empty.</summary>
    public string EffectiveWebAvatarPage(string backendBaseUrl) =>
        WebAvatarPage.Length > 0 ? WebAvatarPage : backendBaseUrl + "/avatar";

    public static AppSettings From(IConfiguration configuration)
    {
        var defaults = new AppSettings();
        string Text(string key, string fallback) => configuration[key] ?? fallback;
        return new AppSettings
        {
            BackendBaseUrl = Text(nameof(BackendBaseUrl), defaults.BackendBaseUrl).TrimEnd('/'),
            AppLinkHost = Text(nameof(AppLinkHost), defaults.AppLinkHost),
            WebAvatarPage = Text(nameof(WebAvatarPage), defaults.WebAvatarPage),
            FeedbackPage = Text(nameof(FeedbackPage), defaults.FeedbackPage),
            PrivacyPolicyPage = Text(nameof(PrivacyPolicyPage), defaults.PrivacyPolicyPage),
            TermsOfServicePage = Text(nameof(TermsOfServicePage), defaults.TermsOfServicePage),
            SilentSwitchHelpPage = Text(nameof(SilentSwitchHelpPage), defaults.SilentSwitchHelpPage),
            StoreUrl = Text(nameof(StoreUrl), defaults.StoreUrl),
            InviterId = Text(nameof(InviterId), defaults.InviterId),
            AnonymousEmail = Text(nameof(AnonymousEmail), defaults.AnonymousEmail),
            AnonymousPassword = Text(nameof(AnonymousPassword), defaults.AnonymousPassword),
            SimulatedPlatform = Text(nameof(SimulatedPlatform), defaults.SimulatedPlatform),
            DebugBuild = bool.TryParse(configuration[nameof(DebugBuild)], out var debug) ? debug : defaults.DebugBuild,
            Profile = Text(nameof(Profile), defaults.Profile),
            TapToPlace = bool.TryParse(configuration[nameof(TapToPlace)], out var tapToPlace) ? tapToPlace : defaults.TapToPlace,
            AppVersion = Text(nameof(AppVersion), defaults.AppVersion),
            VolumetricMeshDensity = int.TryParse(configuration[nameof(VolumetricMeshDensity)], out var density)
                ? density
                : defaults.VolumetricMeshDensity,
        };
    }
}
