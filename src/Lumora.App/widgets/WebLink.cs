using Lumora.Platform.Browser;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Lumora.App.Widgets;

/// <summary>
/// Opens addresses in the system browser: web addresses and mail links are handed to it, others are logged. When
/// no browser opens the address, a message window says so.
/// </summary>
public static class WebLink
{
    public const string FailedHeading = "Cannot open the link";

    public static void Open(World world, string url)
    {
        if (!WebAddress.IsBrowsable(url))
        {
            Log.Warning($"Not a web address, not opened: \"{url}\"");
            return;
        }
        if (!world.Services.Get<ISystemBrowser>().Open(url))
        {
            AccountMessages.Show(FailedHeading, $"No browser could open {url}. Copy it into one yourself.");
        }
    }

    /// <summary>Writes a mail to <paramref name="address"/> with the mail program, through the browser.</summary>
    public static void Mail(World world, string address) => Open(world, WebAddress.MailLink(address));
}
