/*
 * Checks that the desktop entry beside the test binaries passes an app link on to the program. The
 * Exec line is split at spaces, and the words after the program name go through
 * DesktopOptions.Parse as at a real start.
 */
using Lumora.Desktop.Hosting;

namespace Lumora.Desktop.Tests.Links;

public sealed class UrlHandlerTests
{
    private static readonly string _entry = Path.Combine(AppContext.BaseDirectory, "lumora-open-link.desktop");

    [Fact]
    public void The_desktop_entry_handles_app_links_by_handing_them_to_open_link()
    {
        var lines = File.ReadAllLines(_entry);
        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("MimeType=x-scheme-handler/app;", lines);
        // Single also fails on a missing or second Exec line.
        var exec = lines.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..].Split(' ');
        Assert.Equal("lumora", exec[0]);

        // The browser puts the link where "%u" stands.
        var arguments = exec.Skip(1).Select(a => a == "%u" ? "app://lumora.app?a1?me@example.test" : a).ToList();
        Assert.Equal("app://lumora.app?a1?me@example.test", DesktopOptions.Parse(arguments).OpeningLink);
    }
}
