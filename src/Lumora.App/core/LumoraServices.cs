using Lumora.Platform.Composition;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;

namespace Lumora.App.Core;

/// <summary>The composition of the services the app resolves, shared by every host; a host adds only its adapters.</summary>
public static class LumoraServices
{
    /// <summary>Registers the phone's services with the host's <paramref name="adapters"/>, and the app's settings.</summary>
    public static World AddLumoraServices(this World world, HostSettings settings, AppSettings app, PhoneAdapters adapters, bool silentSwitchOn = false)
    {
        world.AddPhoneServices(settings, adapters, silentSwitchOn);
        world.Services.Register(app);
        return world;
    }
}
