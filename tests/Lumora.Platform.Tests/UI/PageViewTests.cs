/*
 * Tests a view that shows one page at a time and moves between pages by code or by swipe. Build
 * makes four pages and records page change events; the tests then call the view or drag across it,
 * and step the host until the glide has ended. Page n is in view when the content stands at x =
 * -1080 x n, which most position checks rely on. The caller of Build owns the returned fixture and
 * has to dispose it.
 */
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class PageViewTests
{
    /// <summary>Four pages in a full-width 1080-unit view.</summary>
    private static (UIFixture UI, PageView View, List<int> Changes) Build(int startingPage = 0)
    {
        var ui = new UIFixture();
        var view = ui.AddWith<Image>("Pages", ui.Canvas, 0, 200, 1080, 2000).SceneObject.AddComponent<PageView>();
        view.SceneObject.AddComponent<Mask>();
        var content = ui.World.CreateObject("Content", view.SceneObject).AddComponent<RectTransform>();
        for (var i = 0; i < 4; i++)
        {
            // Pages get no size or position here; the view lays them out.
            ui.World.CreateObject($"Page{i}", content.SceneObject).AddComponent<Image>();
        }
        view.Content = content;
        // Set before the first step, so the view opens on this page.
        view.StartingPage = startingPage;
        var changes = new List<int>();
        view.OnPageChanged.AddListener(changes.Add);
        ui.Host.Step();
        return (ui, view, changes);
    }

    [Fact]
    public void Pages_fill_the_view_side_by_side()
    {
        var (ui, view, _) = Build(startingPage: 2);
        // A deconstructed tuple cannot carry using itself, so the fixture is handed to a variable
        // that disposes it when the test ends.
        using var _ = ui;

        Assert.Equal(2, view.CurrentPage);
        Assert.Equal(-2160f, view.Content!.AnchoredPosition.X);
        var page3 = ui.World.Find("Page3")!.GetComponent<RectTransform>()!;
        // Page 3 starts at 3 x 1080 = 3240 in the content; shifted by -2160 it lies just right of
        // the view.
        Assert.Equal(new Rect(1080, 200, 1080, 2000), page3.ScreenRect);
    }

    [Fact]
    public void Change_page_raises_the_event_once_and_glides_to_the_page()
    {
        var (ui, view, changes) = Build();
        using var _ = ui;

        view.ChangePage(3);
        view.ChangePage(3);
        // The event comes at once, before any frame has run, and a second request for the same
        // page adds none.
        Assert.Equal([3], changes);
        Assert.True(view.IsSnapping);

        ui.Host.Step();
        // After one frame the content is strictly between the two pages, so it glides and does not
        // jump.
        Assert.InRange(view.Content!.AnchoredPosition.X, -3239, -1);
        ui.Host.StepSeconds(1);
        Assert.False(view.IsSnapping);
        Assert.Equal(-3240f, view.Content.AnchoredPosition.X);

        // 9 raises nothing, as the last page, 3, is already current; -1 is brought up to 0 and
        // reported as 0.
        view.ChangePage(9);
        view.ChangePage(-1);
        Assert.Equal([3, 0], changes);
    }

    [Theory]
    [InlineData(900, 800, 8, 0)]   // a slow short drag snaps back
    [InlineData(900, 300, 12, 1)]  // a slow drag past half a page snaps onwards
    [InlineData(900, 700, 2, 1)]   // a quick flick turns one page though it moved little
    [InlineData(200, 900, 2, 0)]   // flicking right on the first page stays there
    public void A_drag_snaps_to_the_nearest_page_or_flicks(float fromX, float toX, int steps, int expected)
    {
        var (ui, view, changes) = Build();
        using var _ = ui;

        // The number of steps sets the speed: 200 units over 2 steps counts as a flick, while over
        // many steps only distance counts, with half a page being 540.
        ui.Drag(new(fromX, 1000), new(toX, 1000), steps);
        ui.Host.StepSeconds(1);

        Assert.Equal(expected, view.CurrentPage);
        Assert.Equal(expected == 0 ? [] : [expected], changes);
        Assert.Equal(view.PagePosition(expected), view.Content!.AnchoredPosition.X);
    }

    [Fact]
    public void With_scrolling_off_drags_do_not_turn_pages_but_code_does()
    {
        var (ui, view, _) = Build(startingPage: 1);
        using var _ = ui;
        view.ScrollingEnabled = false;

        // Long and fast enough to turn the page by either rule if scrolling were on.
        ui.Drag(new(900, 1000), new(100, 1000), steps: 2);
        ui.Host.StepSeconds(1);
        Assert.Equal(1, view.CurrentPage);
        Assert.Equal(-1080f, view.Content!.AnchoredPosition.X);

        view.JumpToPage(2);
        // No step in between: a jump moves the content at once.
        Assert.Equal(-2160f, view.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_list_on_a_page_scrolls_up_and_down_while_sideways_swipes_turn_the_page()
    {
        var (ui, view, _) = Build();
        using var _ = ui;
        var list = ui.World.CreateObject("List", ui.World.Find("Page0")!).AddComponent<Image>().SceneObject.AddComponent<ScrollRect>();
        list.RectTransform.Stretch();
        // With sideways scrolling off, the list leaves horizontal drags to the page view around
        // it.
        list.Horizontal = false;
        list.MovementType = MovementType.Clamped;
        var content = ui.World.CreateObject("Items", list.SceneObject).AddComponent<RectTransform>();
        content.AnchorMin = new System.Numerics.Vector2(0, 1);
        content.AnchorMax = System.Numerics.Vector2.One;
        content.Pivot = new System.Numerics.Vector2(0.5f, 1);
        content.SizeDelta = new System.Numerics.Vector2(0, 5000);
        list.Content = content;
        ui.Host.Step();

        // Mostly upwards (300 against 20), so the list takes the drag and the page stays.
        ui.Drag(new(500, 800), new(520, 1100), steps: 6);
        Assert.True(content.AnchoredPosition.Y > 200);
        Assert.Equal(0, view.CurrentPage);

        // Mostly sideways (600 against 40) although it starts on the list, so it reaches the page
        // view and passes half a page.
        ui.Drag(new(900, 1000), new(300, 1040), steps: 6);
        ui.Host.StepSeconds(1);
        Assert.Equal(1, view.CurrentPage);
    }
}
