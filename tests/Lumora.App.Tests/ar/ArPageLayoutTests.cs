/*
 * Measures the laid-out screen rectangles of the too-close banner's icon and text, on a fresh
 * fixture for each test.
 */
using Lumora.Platform.UI;

namespace Lumora.App.Tests.AR;

public sealed class ArPageLayoutTests : IDisposable
{
    private readonly ArPageFixture _page = new();

    public void Dispose() => _page.Dispose();

    [Fact]
    public void The_too_close_banner_keeps_its_warning_icon_clear_of_its_text()
    {
        var banner = _page.Find(ArPageObjects.TooCloseUI);
        _page.ShowArPage();
        // Switched on directly, so the phone need not come near an avatar. The frame after it lets
        // the layout produce the rectangles read below.
        banner.SetActive(true);
        _page.Host.Step();

        var icon = banner.Children.Single(c => c.Name == "Icon").GetComponent<RectTransform>()!.ScreenRect;
        var text = banner.Children.Single(c => c.Name == "Text").GetComponent<RectTransform>()!.ScreenRect;
        Assert.False(icon.Overlaps(text), $"icon {icon} and text {text}");
        Assert.True(icon.X > banner.GetComponent<RectTransform>()!.ScreenRect.X, "the icon stands inside the banner");
    }
}
