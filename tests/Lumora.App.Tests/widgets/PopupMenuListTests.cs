/*
 * These tests drive a popup menu list built by the toolkit's builder on a headless canvas, and
 * check its items, its value and how it opens and closes. The constructor builds and places the
 * menu, subscribes to its value event and steps one frame; a test then adds options, taps or calls
 * the menu, and reads its fields, its scene objects or the log. xUnit makes a new instance for
 * each test case, so no menu state or recorded value carries over between cases.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.UI;
using Quillon;

namespace Lumora.App.Tests.Widgets;

public sealed class PopupMenuListTests : IDisposable
{
    private readonly ToolkitWidgetFixture _ui = new();
    private readonly PopupMenuList _menu;
    /// <summary>
    /// Values passed to the menu's change event, in order. Comparing the whole list also catches an
    /// event raised twice or not at all.
    /// </summary>
    private readonly List<int> _raised = [];

    public PopupMenuListTests()
    {
        _menu = ToolkitWidgetsBuilder.BuildPopupMenu(_ui.Ui, _ui.Canvas.SceneObject, _ui.Canvas, "Menu");
        _menu.RectTransform.Centre(600, 140, 400);
        _menu.onValueChanged.AddListener(_raised.Add);
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Opens the list through a real tap on the control instead of calling Show, so input handling
    /// is covered too. A null text gives an option without text.
    /// </summary>
    private void Open(params string?[] texts)
    {
        _menu.AddOptions([.. texts.Select(t => new PopupMenuList.OptionData(t))]);
        _ui.Tap(_menu);
    }

    /// <summary>
    /// Skips the layout group's first child, so that index 0 here is option 0. Valid only while the
    /// list is open, since it starts from the menu's current list object.
    /// </summary>
    private List<SceneObject> Items() => [.. _menu.m_popupMenuList!.GetComponentInChildren<VerticalLayoutGroup>()!.SceneObject.Children.Skip(1)];

    [Fact]
    public void Items_are_named_after_their_options_the_last_has_no_separator_and_choosing_one_closes_the_list()
    {
        Open("A", "B", "C");

        Assert.Equal("Popup Menu List", _menu.m_popupMenuList!.Name);
        Assert.Equal(["Item 0: A", "Item 1: B", "Item 2: C"], Items().Select(i => i.Name));
        Assert.Equal([true, true, false], Items().Select(i => i.Find("Item Line Image")!.ActiveSelf));
        Assert.Equal("B", Items()[1].GetComponentInChildren<Text>()!.Content);
        Assert.Same(Items()[1].GetComponent<Button>(), Items()[0].GetComponent<Button>()!.Navigation.SelectOnDown);
        Assert.Equal(ScreenBlockerName, _menu.m_blocker!.Name);

        _ui.Tap(Items()[1]);

        Assert.Equal(1, _menu.value);
        Assert.Equal([1], _raised);
        Assert.False(_menu.m_popupMenuList.IsAlive());
        Assert.False(_menu.m_blocker.IsAlive());
        Assert.Equal("B", _menu.SceneObject.Find("Caption")!.GetComponent<Text>()!.Content);
    }

    private const string ScreenBlockerName = "Blocker";

    [Fact]
    public void An_option_without_text_makes_an_item_without_a_colon_and_an_empty_label()
    {
        Open(null, "B");

        Assert.Equal("Item 0", Items()[0].Name);
        Assert.Equal("", Items()[0].GetComponentInChildren<Text>()!.Content);
    }

    /// <summary>
    /// With three options the valid range is 0 to 2, so 7 becomes 2 and -1 becomes 0. The value is
    /// set twice to show that an assignment which changes nothing still raises the event, with the
    /// clamped number and not the one given.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void The_value_is_clamped_to_the_options_and_raised_every_time(int set, int expected)
    {
        _menu.AddOptions([new("A"), new("B"), new("C")]);

        _menu.value = set;
        _menu.value = set;

        Assert.Equal(expected, _menu.value);
        Assert.Equal([expected, expected], _raised);
    }

    [Fact]
    public void Without_options_setting_the_value_does_nothing()
    {
        _menu.value = 3;

        Assert.Equal(0, _menu.value);
        Assert.Empty(_raised);
    }

    /// <summary>
    /// Show must keep the list object that is already open. Hide then clears the field, so the
    /// final null shows that Show created nothing while the control was not interactable.
    /// </summary>
    [Fact]
    public void Showing_while_open_or_while_not_interactable_does_nothing()
    {
        Open("A", "B");
        var list = _menu.m_popupMenuList;
        _menu.Show();
        Assert.Same(list, _menu.m_popupMenuList);
        _menu.Hide();

        _menu.Interactable = false;
        _menu.Show();
        Assert.Null(_menu.m_popupMenuList);
    }

    [Fact]
    public void Tapping_the_darkened_area_closes_the_list_without_a_choice()
    {
        Open("A", "B", "C");
        // Held in a local so that this same object is checked after the tap, whatever the menu's
        // field refers to by then.
        var blocker = _menu.m_blocker!;
        Assert.Equal(new Color(0, 0, 0, 0.5f), blocker.GetComponent<Image>()!.Color);

        _ui.TapAt(new Vector2(40, 40));

        Assert.False(_menu.m_popupMenuList.IsAlive());
        Assert.False(blocker.IsAlive());
        Assert.Empty(_raised);
        Assert.Equal(0, _menu.value);
    }

    [Fact]
    public void Giving_the_control_its_own_list_keeps_its_options_and_another_list_replaces_them_uncopied()
    {
        _menu.AddOptions([new("A"), new("B")]);

        // Passing the menu its own list is the risky case: clearing the options before copying
        // from the argument would leave both empty.
        _menu.AddOptions(_menu.options);
        Assert.Equal(["A", "B"], _menu.options.Select(o => o.text));

        List<PopupMenuList.OptionData> other = [new("C")];
        _menu.AddOptions(other);
        Assert.Same(other, _menu.options);
        Assert.Equal(["C"], _menu.options.Select(o => o.text));
    }

    [Fact]
    public void A_missing_or_invalid_template_is_reported_and_the_list_does_not_open()
    {
        var bare = _ui.World.CreateObject("Bare", _ui.Canvas.SceneObject).AddComponent<PopupMenuList>();
        bare.options.Add(new("A"));
        bare.Show();
        Assert.Contains(_ui.Host.LogCapture.Texts(LogKind.Error), t => t.Contains("template is not assigned", StringComparison.Ordinal));

        // Here the template exists but fails validation, unlike the bare component above, which
        // has none. The template object must also end up inactive, or it would stay visible on
        // screen after the failed attempt.
        _menu.itemText = null;
        _menu.options.Add(new("A"));
        _menu.Show();
        Assert.Null(_menu.m_popupMenuList);
        Assert.Contains(_ui.Host.LogCapture.Texts(LogKind.Error), t => t.Contains("the item text must be on the item or its children", StringComparison.Ordinal));
        Assert.False(_menu.template!.SceneObject.ActiveSelf);
    }
}
