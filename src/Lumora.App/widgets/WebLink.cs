using Lumora.Platform.Browser;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Lumora.App.Widgets;

/// <summary>Opens addresses in the system browser; only http and https addresses are handed to it, others are logged.</summary>
public static class WebLink
{
    public static void Open(World world, string url)
    {
        if (!WebAddress.IsOpenable(url))
        {
            Log.Warning($"Not a web address, not opened: \"{url}\"");
            return;
        }
        world.Services.Get<ISystemBrowser>().Open(url);
    }
}
