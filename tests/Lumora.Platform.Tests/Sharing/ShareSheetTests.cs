/*
 * Drives the share sheet through the world's IShareSheet service and the overlay it puts into the
 * scene. Share is followed by a host Step before the overlay is looked up, and Step is called
 * again after closing before its absence is checked. Buttons are found by the names
 * ShareSheetOverlay publishes and pressed directly, without pointer input. ShareLinks, which picks
 * the links out of the text, is also tested alone.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Sharing;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Sharing;

public sealed class ShareSheetTests
{
    private const string Text = "Hey! Check out this avatar by Mira on Lumora.\n\nView on Android: http://127.0.0.1:5000/deeplink?url=app://lumora.app?a1?me@x.test"
        + "\n\nor view on iOS:  https://web.lumora.test/avatar?a1?me@x.test";

    [Fact]
    public void The_sheet_shows_the_text_copies_it_and_opens_each_web_link_through_the_browser()
    {
        using var host = new PlatformHost();
        var clipboard = new MemoryClipboard();
        // Registered before sharing so that the copy lands in memory, where the test can read it,
        // and not in a system clipboard.
        host.World.Services.Register<IClipboard>(clipboard);
        host.World.Services.Get<IShareSheet>().Share(Text);
        host.Step();
        var sheet = host.World.FindComponent<ShareSheetOverlay>()!;

        Assert.Equal(Text, Find<Text>(host.World, ShareSheetOverlay.TextLabelName).Content);
        Press(host.World, ShareSheetOverlay.CopyButtonName);
        // Link buttons are numbered from 0 in the order the links stand in the text, which the
        // browser's list below confirms.
        Press(host.World, ShareSheetOverlay.LinkButtonPrefix + "0");
        Press(host.World, ShareSheetOverlay.LinkButtonPrefix + "1");

        Assert.Equal(Text, clipboard.GetText());
        Assert.Equal(ShareSheetOverlay.CopiedCaption, Find<Button>(host.World, ShareSheetOverlay.CopyButtonName).SceneObject.GetComponentInChildren<Text>()!.Content);
        Assert.Equal(["http://127.0.0.1:5000/deeplink?url=app://lumora.app?a1?me@x.test", "https://web.lumora.test/avatar?a1?me@x.test"], host.Browser.Opened);
        Assert.Equal(2, sheet.Links.Count);
    }

    [Fact]
    public void Close_a_tap_beside_the_sheet_and_leaving_the_app_close_it_and_a_second_share_replaces_the_first()
    {
        using var host = new PlatformHost();
        var sheets = host.World.Services.Get<IShareSheet>();
        sheets.Share("one");
        sheets.Share("two");
        host.Step();
        // Both shares came before the step, so this shows that one overlay remains and that it
        // holds the later text.
        Assert.Equal(["two"], host.World.FindComponents<ShareSheetOverlay>().Select(s => s.SharedText));

        Press(host.World, ShareSheetOverlay.CloseButtonName);
        host.Step();
        Assert.Null(host.World.FindComponent<ShareSheetOverlay>());

        sheets.Share("three");
        host.Step();
        Press(host.World, ShareSheetOverlay.BackdropName);
        host.Step();
        Assert.Null(host.World.FindComponent<ShareSheetOverlay>());

        sheets.Share("four");
        host.Step();
        // Pausing stands for leaving the app; the world is resumed before the step, and the sheet
        // must not come back.
        host.World.SetPaused(true);
        host.World.SetPaused(false);
        host.Step();
        Assert.Null(host.World.FindComponent<ShareSheetOverlay>());
    }

    /// <summary>
    /// Repeated addresses are kept once, at their first place: the third row names a.test twice and
    /// yields two links.
    /// </summary>
    [Theory]
    [InlineData("no links here", new string[0])]
    [InlineData("app://host?x and ftp://files.test/a and javascript:alert(1)", new string[0])]
    [InlineData("see https://a.test/x then http://b.test and https://a.test/x again", new[] { "https://a.test/x", "http://b.test" })]
    public void Only_http_and_https_addresses_become_links(string text, string[] expected) =>
        Assert.Equal(expected, ShareLinks.Find(text));

    /// <summary>
    /// Throws with the name when the object or its component is missing, so a renamed part fails
    /// here and not as a null reference later.
    /// </summary>
    private static T Find<T>(World world, string name) where T : class =>
        world.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {name}");

    private static void Press(World world, string name) => Find<Button>(world, name).Press();
}
