using Lumora.Settings;
using Microsoft.Extensions.Configuration;

namespace Lumora.App.Core;

/// <summary>
/// The app's settings: its pages, link host, inviter and anonymous account, and store address. Keys are the
/// property names, bound from the host's configuration; a bad value stops the start (<see cref="SettingsBinder"/>).
/// The composition root registers the record as a service of the world.
/// </summary>
public sealed record AppSettings
{
    /// <summary>Host part of the app's own "app://" links.</summary>
    [HostName]
    public string AppLinkHost { get; init; } = "lumora.app";

    /// <summary>The web page that opens the app on iOS; empty means the backend's own avatar page.</summary>
    [WebAddress(AllowEmpty = true)]
    public string WebAvatarPage { get; init; } = "";

    [WebAddress]
    public string FeedbackPage { get; init; } = "https://lumora.app/feedback?user=";

    [WebAddress]
    public string PrivacyPolicyPage { get; init; } = "https://lumora.app/privacy";

    [WebAddress]
    public string TermsOfServicePage { get; init; } = "https://lumora.app/terms";

    [WebAddress]
    public string SilentSwitchHelpPage { get; init; } = "https://lumora.app/help/silent-switch";

    /// <summary>The store address offered by the update check when remote configuration has none.</summary>
    [WebAddress]
    public string StoreUrl { get; init; } = "https://lumora.app/download";

    /// <summary>Backend id of the account credited with inviting everyone who signs up in the app.</summary>
    public string InviterId { get; init; } = "5f0c8a4b2e1d3c4b5a697887";

    public string AnonymousEmail { get; init; } = "anonymous@lumora.app";

    /// <summary>Password of the shared anonymous account; a secret, never logged.</summary>
    public string AnonymousPassword { get; init; } = "Lum0ra24";

    /// <summary>The AR page places the avatar with one tap instead of the scan-guided placement.</summary>
    public bool TapToPlace { get; init; }

    /// <summary>The web avatar page in force: the setting, or the backend's page when it is empty.</summary>
    public string EffectiveWebAvatarPage(string backendBaseUrl) =>
        WebAvatarPage.Length > 0 ? WebAvatarPage : backendBaseUrl + "/avatar";

    public static AppSettings From(IConfiguration configuration) => SettingsBinder.Bind<AppSettings>(configuration);
}
