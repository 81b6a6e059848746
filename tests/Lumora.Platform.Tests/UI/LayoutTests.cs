/*
 * Builds small scenes, steps the host so that layout runs, and compares the resulting rectangles
 * with sums worked out by hand. The cases go from anchors and canvas scale through row, column and
 * grid groups to content fitting, wrapped labels and link hits. Coordinates start at the bottom
 * left with y growing upwards, so stacking from the top means subtracting from the parent's
 * height. Changes to a scene show in the rectangles after the next step. Text sums use font size
 * 40, with 22 units per character and 48 per line.
 */
using System.Numerics;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void Anchors_pivot_and_canvas_scale_place_a_rectangle()
    {
        using var ui = new UIFixture();
        // Half of 1080 x 2340 in both directions, so the canvas keeps that size in its own units
        // and scales by 0.5 on screen.
        ui.Input.ScreenSize = new Vector2(540, 1170);
        var panel = ui.World.CreateObject("Panel", ui.Canvas.SceneObject).AddComponent<RectTransform>();
        panel.AnchorMin = new Vector2(0, 0);
        panel.AnchorMax = new Vector2(1, 0);
        panel.Pivot = new Vector2(0.5f, 0);
        // With the anchors spread over the full width, x is a difference from the parent: 1080 -
        // 100 = 980, centred by the pivot, so the left edge is at 50. The anchors' y values
        // coincide, so 200 is the plain height.
        panel.SizeDelta = new Vector2(-100, 200);
        panel.AnchoredPosition = new Vector2(0, 50);
        var corner = ui.World.CreateObject("Corner", panel.SceneObject).AddComponent<RectTransform>();
        // Pinned by its own top right corner to the panel's, at (1030, 250): 1030 - 80 = 950 and
        // 250 - 40 = 210.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(80, 40);
        ui.Host.Step();

        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 0.0001f);
        Assert.Equal(new Vector2(1080, 2340), ui.Canvas.Size);
        Assert.Equal(new Rect(50, 50, 980, 200), panel.CanvasRect);
        Assert.Equal(new Rect(25, 25, 490, 100), panel.ScreenRect);
        Assert.Equal(new Rect(950, 210, 80, 40), corner.CanvasRect);

        // At scale 1 the screen rectangle equals the canvas rectangle.
        ui.Input.ScreenSize = new Vector2(1080, 2340);
        ui.Host.Step();
        Assert.Equal(new Rect(950, 210, 80, 40), corner.ScreenRect);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        using var ui = new UIFixture();
        var group = ui.AddWith<VerticalLayoutGroup>("List", ui.Canvas, 0, 0, 500, 1000);
        // Left, right, top, bottom. Width is 500 - 10 - 20 = 470; A's top is at 1000 - 30 = 970,
        // so its y is 870, and B follows at 870 - 5 - 50 = 815.
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 5;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        var a = ui.Add("A", group, 0, 0, 100, 100);
        var b = ui.Add("B", group, 0, 0, 100, 50);
        var hidden = ui.Add("Hidden", group, 0, 0, 100, 70);
        // An inactive child takes up neither its height nor a gap, so the preferred height below
        // counts one spacing only.
        hidden.SceneObject.SetActive(false);
        ui.Host.Step();

        Assert.Equal(new Rect(10, 870, 470, 100), a.CanvasRect);
        Assert.Equal(new Rect(10, 815, 470, 50), b.CanvasRect);
        Assert.Equal(30 + 100 + 5 + 50 + 40, group.PreferredHeight);

        hidden.SceneObject.SetActive(true);
        ui.Host.Step();
        // Once active it goes under B: 815 - 5 - 70 = 740.
        Assert.Equal(new Rect(10, 740, 470, 70), hidden.CanvasRect);
    }

    [Fact]
    public void A_horizontal_group_shares_spare_width_and_aligns_across()
    {
        using var ui = new UIFixture();
        var group = ui.AddWith<HorizontalLayoutGroup>("Bar", ui.Canvas, 0, 0, 1000, 200);
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Spacing = 10;
        var items = Enumerable.Range(0, 4).Select(i => ui.Add($"Item{i}", group, 0, 0, 100, 80)).ToArray();
        // Forced expansion gives the other three a share of 1 each. One share is 570 / 5 = 114, so
        // this item gets 100 + 2 x 114 = 328 and the others 214. Centring across gives y = (200 -
        // 80) / 2 = 60.
        items[0].SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 2;
        ui.Host.Step();

        // 1000 - 3 x 10 spacing = 970; preferred 4 x 100, spare 570 shared 2:1:1:1.
        Assert.Equal(new Rect(0, 60, 328, 80), items[0].CanvasRect);
        Assert.Equal(new Rect(338, 60, 214, 80), items[1].CanvasRect);
        Assert.Equal(1000f, items[3].CanvasRect.XMax, 0.01f);
    }

    [Fact]
    public void Children_wanting_more_than_a_row_holds_give_up_room_down_to_their_minimum()
    {
        using var ui = new UIFixture();
        var group = ui.AddWith<HorizontalLayoutGroup>("Bar", ui.Canvas, 0, 0, 1000, 200);
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        group.Spacing = 10;
        var wide = ui.Add("Wide", group, 0, 0, 1000, 80);
        var narrow = ui.Add("Narrow", group, 0, 0, 400, 80);
        var firm = ui.Add("Firm", group, 0, 0, 300, 80);
        // The minimum equals the preferred width, so this child has nothing to give up.
        firm.SceneObject.AddComponent<LayoutElement>().MinWidth = 300;
        ui.Host.Step();

        // 1000 - 2 x 10 spacing = 980 for 1700 preferred: 720 comes off 1000 and 400 in proportion, none off the minimum.
        Assert.Equal(1000 - (720 * 1000 / 1400f), wide.CanvasRect.Width, 0.01f);
        Assert.Equal(400 - (720 * 400 / 1400f), narrow.CanvasRect.Width, 0.01f);
        Assert.Equal(300f, firm.CanvasRect.Width, 0.01f);
        // The shrunken widths, about 485.7 and 194.3, plus 300 and two gaps fill the row exactly.
        Assert.Equal(1000f, firm.CanvasRect.XMax, 0.01f);
    }

    [Fact]
    public void A_grid_fills_rows_and_a_fitter_grows_its_content()
    {
        using var ui = new UIFixture();
        var grid = ui.World.CreateObject("Grid", ui.Canvas.SceneObject).AddComponent<GridLayoutGroup>();
        var rect = grid.RectTransform;
        // Hung from the canvas's top edge over its full width with no height of its own, so the
        // fitter supplies the height and the grid grows downwards.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        grid.CellSize = new Vector2(300, 400);
        grid.Spacing = new Vector2(30, 20);
        grid.Padding = new RectOffset(45, 45, 10, 10);
        grid.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => ui.World.CreateObject($"Cell{i}", grid.SceneObject).AddComponent<RectTransform>()).ToArray();
        ui.Host.Step();

        // (1080 - 90 + 30) / 330 = 3 columns, 3 rows: 10 + 3 x 400 + 2 x 20 + 10.
        Assert.Equal(3, grid.ColumnsFor(7, 1080));
        Assert.Equal(1260f, rect.CanvasRect.Height);
        Assert.Equal(new Rect(45, 2340 - 10 - 400, 300, 400), cells[0].CanvasRect);
        // Columns are 300 + 30 = 330 apart, so the third starts 660 further right.
        Assert.Equal(new Rect(45 + 660, 2340 - 10 - 400, 300, 400), cells[2].CanvasRect);
        // The seventh cell opens the third row, whose bottom lies 3 x 400 + 2 x 20 = 1240 below
        // the top padding.
        Assert.Equal(new Rect(45, 2340 - 10 - 1240, 300, 400), cells[6].CanvasRect);

        // Six cells need only two rows: 10 + 2 x 400 + 20 + 10 = 840.
        cells[6].SceneObject.Destroy();
        ui.Host.Step(2);
        Assert.Equal(840f, rect.CanvasRect.Height);
    }

    [Fact]
    public void A_fitted_label_in_a_column_pushes_the_next_child_down()
    {
        using var ui = new UIFixture();
        var column = ui.AddWith<VerticalLayoutGroup>("Column", ui.Canvas, 0, 0, 440, 2000);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        var label = ui.World.CreateObject("Label", column.SceneObject).AddComponent<Text>();
        label.FontSize = 40;
        label.Content = "one two three";
        var below = ui.Add("Below", column, 0, 0, 100, 100);
        ui.Host.Step();

        // 22 units per character, 440 wide: "one two three" (286) fits on one line of 48.
        Assert.Equal(48f, label.RectTransform.Size.Y);
        Assert.Equal(2000 - 48 - 100, below.CanvasRect.Y);

        // 440 / 22 leaves room for 20 characters. "one two three four" takes 18 and " five" would
        // make it 23, so the text breaks there into two lines of 48.
        label.Content = "one two three four five six seven";
        ui.Host.Step();
        // Lines hold a start and a length into the plain text, so their wording has to be cut out
        // of it.
        Assert.Equal(["one two three four", "five six seven"], label.Lines.Select(l => label.PlainText.Substring(l.Start, l.Length)));
        Assert.Equal(96f, label.RectTransform.Size.Y);
        Assert.Equal(2000 - 96 - 100, below.CanvasRect.Y);
    }

    [Theory]
    [InlineData("a long line of words here", TextOverflow.Overflow, new[] { "a long", "line of", "words", "here" })]
    [InlineData("a long line of words here", TextOverflow.Truncate, new[] { "a long", "line of" })]
    [InlineData("a long line of words here", TextOverflow.Ellipsis, new[] { "a long", "line o…" })]
    [InlineData("unbreakablewordhere", TextOverflow.Overflow, new[] { "unbreak", "ablewor", "dhere" })]
    [InlineData("one\n\ntwo", TextOverflow.Overflow, new[] { "one", "", "two" })]
    public void Labels_wrap_and_cut_to_their_rectangle(string content, TextOverflow overflow, string[] expected)
    {
        using var ui = new UIFixture();
        // 160 / 22 fits 7 characters and 100 / 48 fits 2 lines. Overflow keeps lines beyond the
        // height, Truncate drops them, and Ellipsis also shortens the last visible line so that
        // the mark fits as its seventh character. A word longer than a line is split every 7
        // characters.
        var label = ui.AddWith<Text>("Label", ui.Canvas, 0, 0, 160, 100);
        label.FontSize = 40;
        label.Overflow = overflow;
        label.Content = content;

        // The ellipsis is a flag on the line and not part of the plain text, so it is added here
        // for the comparison.
        var lines = label.Lines.Select(l => label.PlainText.Substring(l.Start, l.Length) + (l.Ellipsis ? "…" : ""));

        Assert.Equal(expected, lines);
    }

    [Fact]
    public void A_touch_on_a_link_raises_its_id()
    {
        using var ui = new UIFixture();
        var label = ui.AddWith<Text>("Terms", ui.Canvas, 0, 0, 1000, 100);
        label.FontSize = 40;
        label.Content = "Accept the <link=\"terms\">terms</link> now";
        var opened = new List<string>();
        label.OnLinkClicked.AddListener(opened.Add);
        ui.Host.Step();

        // Line at the top: y from 52 to 100; "terms" covers characters 11 to 15, x 242 to 352.
        ui.Tap(300, 80);
        // x = 100 falls within "Accept", so this tap must raise nothing.
        ui.Tap(100, 80);

        Assert.Equal(["terms"], opened);
        // y = 20 is still inside the label but below the line's lower edge at 52.
        Assert.Null(label.FindLinkAt(new Vector2(300, 20)));
    }

    [Fact]
    public void Steady_layout_does_not_run_again()
    {
        using var ui = new UIFixture();
        var group = ui.AddWith<VerticalLayoutGroup>("List", ui.Canvas, 0, 0, 500, 1000);
        var child = ui.Add("Child", group, 0, 0, 100, 100);
        ui.Host.Step();
        Assert.False(ui.Canvas.IsLayoutDirty);

        // Moving the group's content by hand stays until something laid out changes.
        child.AnchoredPosition += new Vector2(0, -50);
        ui.Host.Step();
        Assert.Equal(850f, child.CanvasRect.Y);

        // A new size, unlike a new position, brings the layout back: the child returns to the top,
        // at 1000 - 120 = 880, and the shift made by hand is lost.
        child.SizeDelta = new Vector2(100, 120);
        ui.Host.Step();
        Assert.Equal(880f, child.CanvasRect.Y);
    }
}
