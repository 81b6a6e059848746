using Lumora.App.Core;
using Lumora.Platform.Services;

namespace Lumora.Testing;

/// <summary>A <see cref="PlatformHost"/> of the app: its services registered by the app's composition, as the desktop registers them.</summary>
public sealed class HeadlessHost(HostSettings? settings = null, AppSettings? appSettings = null)
    : PlatformHost(settings, (world, hostSettings, adapters) => world.AddLumoraServices(hostSettings, appSettings ?? new AppSettings(), adapters))
{
    public AppSettings AppSettings => World.Services.Get<AppSettings>();
}
