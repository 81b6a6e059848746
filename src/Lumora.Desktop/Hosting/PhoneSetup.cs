using Lumora.Adapters.Http;
using Lumora.Platform.Services;

namespace Lumora.Desktop.Hosting;

/// <summary>What the desktop's phone is composed from, besides what the start opened.</summary>
/// <param name="Settings">The host's settings, a service of the world.</param>
/// <param name="App">The app's settings, a service of the world.</param>
/// <param name="DataFolder">The profile's data folder.</param>
/// <param name="OpeningLink">The link the phone is opened with, or null.</param>
/// <param name="StartingBackend">The backend when it is still starting (requests to it wait for it), or null.</param>
public sealed record PhoneSetup(HostSettings Settings, AppSettings App, string DataFolder, string? OpeningLink, StartingServer? StartingBackend);
