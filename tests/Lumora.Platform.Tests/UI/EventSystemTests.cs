/*
 * Tests how touches find their target: by canvas order, sibling order, canvas groups, masks and
 * raycast flags, and how a touch turns into a click, a drag or hover events. UIFixture builds the
 * scene and plays the touches, and the tests read the outcome from click lists, the EventSystem
 * and UIRoot's draw list. The same draw list feeds both colour and touch checks, since each item
 * carries its colour, its clip and whether it blocks raycasts.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Input;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class EventSystemTests
{
    /// <summary>
    /// Adds a 200 by 200 image button that writes its name to the shared list, so the list's order
    /// shows which button took each tap.
    /// </summary>
    private static Button AddButton(UIFixture ui, Component parent, string name, List<string> clicks, float x = 0, float y = 0)
    {
        var button = ui.AddWith<Image>(name, parent, x, y, 200, 200).SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void The_higher_sorting_order_wins_whatever_the_hierarchy_order()
    {
        using var ui = new UIFixture(sortingOrder: 5);
        var clicks = new List<string>();
        var front = ui.AddCanvas("Front", sortingOrder: 10);
        var back = ui.AddCanvas("Back", sortingOrder: 1);
        AddButton(ui, ui.Canvas, "Middle", clicks);
        AddButton(ui, front, "Top", clicks);
        AddButton(ui, back, "Bottom", clicks);
        ui.Host.Step();

        ui.Tap(100, 100);
        // With the top canvas inactive, the tap falls to the next sorting order, 5.
        front.SceneObject.SetActive(false);
        ui.Tap(100, 100);
        front.SceneObject.SetActive(true);
        // Front is active again but now has the lowest order, so Middle at 5 still wins.
        front.SortingOrder = 0;
        ui.Tap(100, 100);

        Assert.Equal(["Top", "Middle", "Middle"], clicks);
        // Canvases are listed from lowest to highest order, here 0, 1 and 5, so the last one is on
        // top.
        Assert.Equal(["Front", "Back", "Canvas"], UIRoot.Of(ui.World).Canvases.Select(c => c.Name));
    }

    [Fact]
    public void Within_a_canvas_the_later_sibling_is_on_top_and_the_click_bubbles_up()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        AddButton(ui, ui.Canvas, "First", clicks);
        var second = AddButton(ui, ui.Canvas, "Second", clicks, 100, 100);
        // Has no click handler and covers 100 to 150 on both axes, so the tap at 120 hits the icon
        // and must travel up to its parent, Second.
        ui.AddWith<Image>("Icon", second, 0, 0, 50, 50);
        ui.Host.Step();

        ui.Tap(120, 120);
        // Only First covers this point, as Second starts at 100.
        ui.Tap(50, 50);
        // Being first among siblings puts Second beneath First, so the same point now clicks
        // First.
        second.SceneObject.SetAsFirstSibling();
        ui.Tap(120, 120);

        Assert.Equal(["Second", "First", "First"], clicks);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_touches_through_even_when_visible()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        AddButton(ui, ui.Canvas, "Behind", clicks);
        var overlay = ui.AddWith<CanvasGroup>("Overlay", ui.Canvas, 0, 0, 1080, 2340);
        AddButton(ui, overlay, "Front", clicks);
        ui.Host.Step();

        ui.Tap(100, 100);
        overlay.Alpha = 0;
        overlay.BlocksRaycasts = false;
        ui.Tap(100, 100);
        // Back to full alpha with blocking still off: the overlay is visible, yet the tap must
        // reach Behind.
        overlay.Alpha = 1;
        ui.Tap(100, 100);

        Assert.Equal(["Front", "Behind", "Behind"], clicks);
        // Front must still be in the draw list, since not blocking touches does not mean not being
        // drawn.
        var drawn = UIRoot.Of(ui.World).DrawList.Items.Single(i => i.Graphic.Name == "Front");
        Assert.False(drawn.BlocksRaycasts);
    }

    [Fact]
    public void Group_alpha_multiplies_into_the_draw_colour()
    {
        using var ui = new UIFixture();
        var outer = ui.AddWith<CanvasGroup>("Outer", ui.Canvas, 0, 0, 500, 500);
        var inner = ui.AddWith<CanvasGroup>("Inner", outer, 0, 0, 500, 500);
        var image = ui.AddWith<Image>("Image", inner, 0, 0, 100, 100);
        image.Color = new(1, 1, 1, 0.8f);
        outer.Alpha = 0.5f;
        inner.Alpha = 0.5f;
        ui.Host.Step();

        // The image's own alpha and both groups multiply: 0.8 * 0.5 * 0.5 = 0.2. The tolerance
        // absorbs float rounding.
        Assert.Equal(0.2f, image.DrawColor.A, 0.0001f);
        Assert.Equal(0.2f, UIRoot.Of(ui.World).DrawList.Items.Single().Color.A, 0.0001f);
    }

    [Fact]
    public void Pointer_over_UI_follows_each_finger()
    {
        using var ui = new UIFixture();
        ui.AddWith<Image>("Panel", ui.Canvas, 0, 0, 300, 300);
        var passive = ui.AddWith<Image>("Decoration", ui.Canvas, 500, 500, 300, 300);
        passive.RaycastTarget = false;
        ui.Host.Step();

        // Finger 0 lands on the panel, finger 1 on nothing, and finger 2 on the decoration, which
        // is drawn but is no raycast target and so does not count as UI.
        ui.Input.QueueFrame(
            new Touch(0, new Vector2(100, 100), Vector2.Zero, TouchPhase.Began),
            new Touch(1, new Vector2(1000, 1000), Vector2.Zero, TouchPhase.Began),
            new Touch(2, new Vector2(600, 600), Vector2.Zero, TouchPhase.Began));
        ui.Host.Step();

        Assert.True(ui.EventSystem.IsPointerOverUI(0));
        Assert.False(ui.EventSystem.IsPointerOverUI(1));
        Assert.False(ui.EventSystem.IsPointerOverUI(2));
        Assert.True(ui.EventSystem.IsPointerOverUI());

        // No touches are queued for this frame, so the answer must not linger from the last one.
        ui.Host.Step();
        Assert.False(ui.EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void A_drag_past_the_threshold_goes_to_the_scroll_view_and_cancels_the_click()
    {
        using var ui = new UIFixture();
        var view = ui.AddWith<Image>("View", ui.Canvas, 0, 0, 1000, 1000).SceneObject.AddComponent<ScrollRect>();
        var content = ui.Add("Content", view, 0, 0, 1000, 3000);
        view.Content = content;
        var clicks = new List<string>();
        var button = AddButton(ui, content, "Tile", clicks, 0, 100);
        var begun = 0;
        view.OnBeginDragEvent.AddListener(_ => begun++);
        ui.Host.Step();

        // Moves 4 units, which stays within the threshold: the tile is clicked and no drag begins.
        ui.Drag(new(100, 200), new(100, 204), steps: 2);
        Assert.Equal(["Tile"], clicks);
        Assert.Equal(0, begun);

        // Moves 60 units, past the threshold. The view gets one begin event for the whole gesture,
        // and the list keeps its single earlier entry because the click was cancelled.
        ui.Drag(new(100, 200), new(100, 260), steps: 3);
        Assert.Equal(["Tile"], clicks);
        Assert.Equal(1, begun);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Clips_hide_what_a_mask_cuts_off_from_touches_too()
    {
        using var ui = new UIFixture();
        var viewport = ui.AddWith<Mask>("Viewport", ui.Canvas, 0, 0, 300, 300);
        var clicks = new List<string>();
        AddButton(ui, viewport, "Inside", clicks, 200, 0);
        ui.Host.Step();

        ui.Tap(250, 100);
        // The button spans 200 to 400 in X but the mask ends at 300, so this point lies on the
        // button's cut-off part.
        ui.Tap(350, 100);

        Assert.Equal(["Inside"], clicks);
        var item = UIRoot.Of(ui.World).DrawList.Items.Single(i => i.Graphic.Name == "Inside");
        Assert.Equal(new Rect(0, 0, 300, 300), item.Clip);
    }

    private sealed class HoverLog : Component, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Static so that both components write to one list, which records the order of events
        /// across objects. It outlives a test and therefore has to be cleared before use.
        /// </summary>
        public static List<string> Events { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter " + Name);

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit " + Name);
    }

    [Fact]
    public void A_finger_moving_over_items_enters_and_leaves_them()
    {
        using var ui = new UIFixture();
        HoverLog.Events.Clear();
        ui.AddWith<Image>("A", ui.Canvas, 0, 0, 200, 200).SceneObject.AddComponent<HoverLog>();
        ui.AddWith<Image>("B", ui.Canvas, 0, 300, 200, 200).SceneObject.AddComponent<HoverLog>();
        ui.Host.Step();

        ui.Drag(new(100, 100), new(100, 400), steps: 3);

        // A must be left before B is entered. The final "exit B" comes although the finger ends on
        // B, because lifting it leaves the item too.
        Assert.Equal(["enter A", "exit A", "enter B", "exit B"], HoverLog.Events);
    }
}
