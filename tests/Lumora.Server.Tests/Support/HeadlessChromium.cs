using Microsoft.Playwright;

namespace Lumora.Server.Tests.Support;

/// <summary>
/// Debian's Chromium, headless, driven through Playwright, with WebGL drawn in software. Started once for a test
/// class; its tests open their own pages.
/// </summary>
public sealed class HeadlessChromium : IAsyncLifetime
{
    private IPlaywright? _playwright;
    private IBrowser? _browser;

    /// <summary>Debian's chromium on the PATH, or null.</summary>
    public static string? Executable =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "chromium"))
            .FirstOrDefault(File.Exists);

    /// <summary>Why the browser tests cannot run here, or null when they can.</summary>
    public static string? MissingReason =>
        Executable is null ? "chromium is not installed (apt-get install chromium)"
        : BrowserClip.MissingReason;

    public IBrowser Browser => _browser ?? throw new InvalidOperationException("Chromium was not started");

    public async Task InitializeAsync()
    {
        if (MissingReason is not null)
            return;
        _playwright = await Playwright.CreateAsync();
        _browser = await _playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = Executable,
            Headless = true,
            // The sandbox needs an unprivileged user: as root Chromium starts only without it.
            ChromiumSandbox = Environment.UserName != "root",
            Args = ["--use-angle=swiftshader", "--enable-unsafe-swiftshader"],
        });
    }

    public async Task DisposeAsync()
    {
        if (_playwright is null)
            return;
        await Browser.CloseAsync();
        _playwright.Dispose();
    }
}
