using Lumora.Platform.Device;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;
using Lumora.Platform.Sharing;

namespace Lumora.Platform.Composition;

/// <summary>The platform's services of a phone, registered the same way by every host.</summary>
public static class PhoneServices
{
    /// <summary>
    /// Registers the host's settings, its adapters and the phone's own state (screen settings, silent switch,
    /// lifetime, share sheet) with <paramref name="world"/>.
    /// </summary>
    public static World AddPhoneServices(this World world, HostSettings settings, PhoneAdapters adapters, bool silentSwitchOn = false)
    {
        world.Services.Register(settings)
            .Register(adapters.Preferences)
            .Register(adapters.Files)
            .Register(adapters.Credentials)
            .Register(adapters.Images)
            .Register(adapters.Http)
            .Register(adapters.Analytics)
            .Register(adapters.Gallery)
            .Register(adapters.RemoteConfig)
            .Register(adapters.Browser)
            .Register(adapters.Push)
            .Register(adapters.Android)
            .Register(adapters.ClipDecoder)
            .Register(adapters.VolumetricFormat)
            .Register(adapters.ClipIntegrity)
            .Register(new ScreenSettings())
            .Register(new SilentSwitch(silentSwitchOn))
            .Register(new AppLifetime())
            .Register<IShareSheet>(new OverlayShareSheet(world));
        return world;
    }
}
