/*
 * Checks the two ways DeepLinkService passes on links under each simulated platform. A link that
 * opened the app is read from OpeningUrl on Android but raised through OpenedWithUrl on iOS, and a
 * link received while running raises DeepLinkActivated. Events are raised during a host step, so
 * each test steps before it looks.
 */
using Lumora.Adapters.Links;
using Lumora.Platform.Services;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Links;

public sealed class DeepLinkServiceTests : IDisposable
{
    private const string Link = "app://lumora.app?64b7f0c2a1b2c3d4e5f60718?ada@example.test";
    private readonly PlatformHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public async Task On_android_the_opening_link_is_the_apps_and_later_links_arrive_on_the_main_thread()
    {
        var links = new DeepLinkService(SimulatedPlatform.Android, Link, _host.World.MainThread);
        var handedOver = new List<string>();
        var activated = new List<(string Link, int Thread)>();
        links.OpenedWithUrl += handedOver.Add;
        links.DeepLinkActivated += url => activated.Add((url, Environment.CurrentManagedThreadId));

        // Receive runs on a pool thread, and nothing may be raised until the step below.
        await Task.Run(() => links.Receive("app://lumora.app?second?bob@example.test"));
        Assert.Empty(activated);
        _host.Step();

        Assert.Equal(Link, links.OpeningUrl);
        Assert.Empty(handedOver);
        // No await separates the step from this line, so the current thread is the one that
        // stepped.
        Assert.Equal([("app://lumora.app?second?bob@example.test", Environment.CurrentManagedThreadId)], activated);
    }

    [Fact]
    public void On_ios_the_opening_link_comes_from_the_platform_side_even_to_a_late_handler()
    {
        var links = new DeepLinkService(SimulatedPlatform.iOS, Link, _host.World.MainThread);
        // These steps pass without a handler; the link has to be kept until one is added.
        _host.Step(3);
        var handedOver = new List<string>();
        links.OpenedWithUrl += handedOver.Add;
        _host.Step();

        Assert.Equal("", links.OpeningUrl);
        Assert.Equal([Link], handedOver);
    }

    [Theory]
    [InlineData(SimulatedPlatform.Android)]
    [InlineData(SimulatedPlatform.iOS)]
    public void Without_an_opening_link_nothing_is_handed_over(SimulatedPlatform platform)
    {
        var links = new DeepLinkService(platform, null, _host.World.MainThread);
        var handedOver = new List<string>();
        links.OpenedWithUrl += handedOver.Add;
        _host.Step();
        Assert.Equal(("", 0), (links.OpeningUrl, handedOver.Count));
    }
}
