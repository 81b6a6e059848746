/*
 * Passes an accepted address to xdg-open and returns whether that program started; its exit code
 * is not awaited, so true does not mean that a page appeared.
 */
using System.ComponentModel;
using System.Diagnostics;
using Lumora.Platform.Browser;
using Lumora.Platform.Logging;

namespace Lumora.Desktop.Browser;

/// <summary>Opens web addresses and mail links with the desktop's default programs through xdg-open.</summary>
public sealed class XdgOpenBrowser : ISystemBrowser
{
    public bool Open(string url)
    {
        if (!WebAddress.IsBrowsable(url))
        {
            Log.Warning($"Not opened in the browser (not a web address): {url}");
            return false;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        // Added as one argument with no shell involved, so characters such as & need no quoting.
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return true;
        }
        catch (Win32Exception exception)
        {
            Log.Error($"The browser could not be started for {url}: {exception.Message}");
            return false;
        }
    }
}
