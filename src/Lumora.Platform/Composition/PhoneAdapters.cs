using Lumora.Platform.Analytics;
using Lumora.Platform.Android;
using Lumora.Platform.Browser;
using Lumora.Platform.Credentials;
using Lumora.Platform.Gallery;
using Lumora.Platform.Http;
using Lumora.Platform.Images;
using Lumora.Platform.Media;
using Lumora.Platform.Push;
using Lumora.Platform.RemoteConfig;
using Lumora.Platform.Services;

namespace Lumora.Platform.Composition;

/// <summary>
/// The implementations a host gives the phone, one for each port the app needs: the desktop gives the machine's,
/// a test host its doubles. Every member is required, so a host cannot leave a service the app asks for out.
/// </summary>
public sealed record PhoneAdapters
{
    public required IPreferences Preferences { get; init; }

    public required IAppFiles Files { get; init; }

    public required ICredentialStore Credentials { get; init; }

    public required IImages Images { get; init; }

    public required IHttpService Http { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IGalleryPicker Gallery { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required ISystemBrowser Browser { get; init; }

    public required IPushMessaging Push { get; init; }

    public required IAndroidRuntime Android { get; init; }

    public required IClipDecoder ClipDecoder { get; init; }

    public required IVolumetricFormat VolumetricFormat { get; init; }

    public required IClipIntegrity ClipIntegrity { get; init; }
}
