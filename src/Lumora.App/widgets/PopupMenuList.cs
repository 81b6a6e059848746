/*
 * Show opens the menu: on first use SetupTemplate checks and completes the template, then the
 * template is copied, one item per option is added to the copy, and a blocker is laid beneath. A
 * click on an item reaches OnSelectItem, which turns the item's position among its siblings into
 * an option index, sets the value and calls Hide; a tap on the blocker calls Hide directly. The
 * open list and its blocker are kept in fields between Show and Hide, and a live list makes a
 * further Show do nothing.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.UI;

namespace Quillon;

/// <summary>
/// A drop-down menu without a caption: <see cref="Show"/> builds a list of the options from a hidden template
/// over a darkened screen; choosing one sets <see cref="value"/> to its index, raises <see cref="onValueChanged"/>
/// and closes the list; a tap outside closes it without a choice.
/// </summary>
public partial class PopupMenuList : Selectable
{
    public const string c_listName = "Popup Menu List";
    public const string c_separatorName = "Item Line Image";
    /// <summary>
    /// Given to the template's canvas, and the fallback for the blocker when the open list has no
    /// canvas of its own.
    /// </summary>
    public const int c_listSortingOrder = 30000;

    public Canvas? m_rootCanvas;
    public RectTransform? m_template;
    public Text? m_itemText;
    public Image? m_itemImage;
    /// <summary>
    /// Writing this field directly skips both the clamping and the event of the value property.
    /// </summary>
    public int m_value;
    public OptionDataList m_options = new();
    public PopupMenuEvent m_onValueChanged = new();
    public SceneObject? m_popupMenuList;
    public SceneObject? m_blocker;
    /// <summary>
    /// Refilled by Show; Hide leaves it alone, so after closing it still holds the closed list's
    /// items.
    /// </summary>
    public List<PopupMenuItem> m_items = [];
    /// <summary>
    /// Turns true only at the end of a successful SetupTemplate, so a faulty template is checked,
    /// and logged, again at each Show.
    /// </summary>
    public bool m_validTemplate;

    public Canvas? rootCanvas { get => m_rootCanvas; set => m_rootCanvas = value; }
    public RectTransform? template { get => m_template; set => m_template = value; }
    public Text? itemText { get => m_itemText; set => m_itemText = value; }
    public Image? itemImage { get => m_itemImage; set => m_itemImage = value; }
    public List<OptionData> options { get => m_options.options; set => m_options.options = value; }
    public PopupMenuEvent onValueChanged { get => m_onValueChanged; set => m_onValueChanged = value; }

    /// <summary>The chosen option's index; setting it clamps to the options and raises the event, even when unchanged.</summary>
    public int value
    {
        get => m_value;
        set
        {
            // Without options there is no valid index, and Math.Clamp would throw on a maximum of
            // -1; the old value stays and no event is raised.
            if (options.Count == 0)
            {
                return;
            }
            // With five options, 7 becomes 4 and -2 becomes 0.
            m_value = Math.Clamp(value, 0, options.Count - 1);
            m_onValueChanged.Invoke(m_value);
        }
    }

    /// <summary>Empties the current options, then makes <paramref name="i_options"/> itself the option list; the control's own list stays as it is.</summary>
    public void AddOptions(List<OptionData> i_options)
    {
        // Emptying the control's own list first would install it empty.
        if (ReferenceEquals(i_options, options))
        {
            return;
        }
        // Empties the old list in place, so other holders of that list see it empty as well.
        options.Clear();
        options = i_options;
    }

    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || m_popupMenuList.IsAlive())
        {
            return;
        }
        if (!m_validTemplate)
        {
            SetupTemplate();
            if (!m_validTemplate)
            {
                return;
            }
        }
        var templateObject = m_template!.SceneObject;
        templateObject.SetActive(true);
        var list = CreatePopupMenuList(templateObject);
        list.Name = c_listName;
        list.SetActive(true);
        list.SetParent(templateObject.Parent, worldPositionStays: false);
        // Has to be set before CreateBlocker runs, which reads the sorting order from this list's
        // canvas.
        m_popupMenuList = list;
        var itemTemplate = list.GetComponentInChildren<PopupMenuItem>(includeInactive: true)!;
        // The copied item template stays in the list as a hidden sibling of the real items;
        // OnSelectItem allows for it when it computes the index.
        itemTemplate.SceneObject.SetActive(false);
        m_items.Clear();
        PopupMenuItem? previous = null;
        for (var i = 0; i < options.Count; i++)
        {
            var item = AddItem(options[i], m_value == i, itemTemplate, m_items);
            var button = item.m_button;
            // The button variable is new in each pass, so each listener keeps its own button; the
            // loop counter is shared and would have its final value by the time of a click.
            button.OnClick.AddListener(() => OnSelectItem(button));
            if (i == options.Count - 1)
            {
                item.SceneObject.Find(c_separatorName)?.SetActive(false);
            }
            // Links neighbours both ways. A middle item gets its up and left targets in its own
            // pass and its down and right ones in the next, where the with expression keeps what
            // was set before.
            if (previous is not null)
            {
                previous.m_button.Navigation = previous.m_button.Navigation with { Mode = NavigationMode.Explicit, SelectOnDown = button, SelectOnRight = button };
                button.Navigation = button.Navigation with { Mode = NavigationMode.Explicit, SelectOnUp = previous.m_button, SelectOnLeft = previous.m_button };
            }
            previous = item;
        }
        templateObject.SetActive(false);
        itemTemplate.SceneObject.SetActive(false);
        m_blocker = CreateBlocker(m_rootCanvas);
    }

    /// <summary>Closes the open list and its blocker and gives the focus back to the control.</summary>
    public void Hide()
    {
        if (m_popupMenuList.IsAlive())
        {
            m_popupMenuList!.Destroy();
        }
        m_popupMenuList = null;
        if (m_blocker.IsAlive())
        {
            DestroyBlocker(m_blocker!);
        }
        m_blocker = null;
        UIRoot.Of(World).EventSystem?.SetSelected(SceneObject);
    }

    protected virtual SceneObject CreatePopupMenuList(SceneObject i_listTemplate) => ObjectCopier.Copy(i_listTemplate, i_listTemplate.Parent);

    protected virtual PopupMenuItem CreateItem(PopupMenuItem i_itemTemplate) =>
        ObjectCopier.Copy(i_itemTemplate.SceneObject, i_itemTemplate.SceneObject.Parent).GetComponent<PopupMenuItem>()!;

    /// <summary>A full-screen darkened button over <paramref name="i_rootCanvas"/>, one order below the list, that closes it.</summary>
    protected virtual SceneObject CreateBlocker(Canvas? i_rootCanvas)
    {
        // A list at 30000 puts the blocker at 29999, under the list but over lower canvases.
        var listOrder = m_popupMenuList?.GetComponent<Canvas>()?.SortingOrder ?? c_listSortingOrder;
        return ScreenBlocker.Create(World, i_rootCanvas?.SceneObject, listOrder - 1, Hide);
    }

    protected virtual void DestroyBlocker(SceneObject i_blocker) => i_blocker.Destroy();

    protected override void OnStart()
    {
        base.OnStart();
        m_template?.SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_template?.SceneObject.SetActive(false);
    }

    private PopupMenuItem AddItem(OptionData i_data, bool i_selected, PopupMenuItem i_itemTemplate, List<PopupMenuItem> i_items)
    {
        _ = i_selected;
        var item = CreateItem(i_itemTemplate);
        item.SceneObject.SetParent(i_itemTemplate.SceneObject.Parent, worldPositionStays: false);
        item.SceneObject.SetActive(true);
        // The count is read before the item is added, so numbering starts at 0: a first option
        // "Red" gives "Item 0: Red", one with null text just "Item 0".
        item.SceneObject.Name = "Item " + i_items.Count + (i_data.text is { } caption ? ": " + caption : "");
        if (item.m_text is not null)
        {
            item.m_text.Content = i_data.text ?? "";
        }
        if (item.m_image is not null)
        {
            item.m_image.Sprite = i_data.image;
            // An image without a sprite still paints its plain colour, as ScreenBlocker uses it,
            // so it is switched off when the option has none.
            item.m_image.Enabled = i_data.image is not null;
        }
        i_items.Add(item);
        return item;
    }

    private void OnSelectItem(Button i_button)
    {
        // Subtracts one for the hidden item template ahead of the items: the third option sits at
        // child index 3 and yields 2. A missing parent or an unknown button gives a negative
        // index, which is ignored.
        var index = i_button.SceneObject.Parent is { } parent ? parent.Children.ToList().IndexOf(i_button.SceneObject) - 1 : -1;
        if (index < 0)
        {
            return;
        }
        // Listeners of the value event run here, while the list is still open.
        value = index;
        Hide();
    }

    private void SetupTemplate()
    {
        m_validTemplate = false;
        if (m_template is null)
        {
            Log.Error($"Popup menu list \"{Name}\": the popup menu list template is not assigned. The template needs to be assigned and must have a child object with a button serving as the item.");
            return;
        }
        var templateObject = m_template.SceneObject;
        templateObject.SetActive(true);
        var button = templateObject.GetComponentInChildren<Button>(includeInactive: true);
        // The first failing check decides the message. An unassigned item text or image fails too,
        // since IsOnOrBelow returns false for null.
        var problem = button switch
        {
            null => "it must have a child object with a button serving as the item",
            _ when ReferenceEquals(button.SceneObject, templateObject) => "it must have a child object with a button serving as the item",
            _ when button.SceneObject.Parent?.GetComponent<RectTransform>() is null => "the item's parent must have an on-screen rectangle",
            _ when !IsOnOrBelow(m_itemText, button.SceneObject) => "the item text must be on the item or its children",
            _ when !IsOnOrBelow(m_itemImage, button.SceneObject) => "the item image must be on the item or its children",
            _ => null,
        };
        if (problem is not null)
        {
            Log.Error($"Popup menu list \"{Name}\": the popup menu list template is not valid: {problem}.");
            templateObject.SetActive(false);
            return;
        }
        // The copies made by Show find their item through this component, so it must be on the
        // template before the first copy.
        var item = button!.SceneObject.AddComponent<PopupMenuItem>();
        item.m_button = button;
        item.m_text = m_itemText;
        item.m_image = m_itemImage;
        item.m_rectTransform = button.RectTransform;
        var canvas = templateObject.GetComponent<Canvas>() ?? templateObject.AddComponent<Canvas>();
        canvas.SortingOrder = c_listSortingOrder;
        if (templateObject.GetComponent<CanvasGroup>() is null)
        {
            templateObject.AddComponent<CanvasGroup>();
        }
        templateObject.SetActive(false);
        m_validTemplate = true;
    }

    /// <summary>
    /// Climbs from the component's object through its parents until it meets the item or runs out.
    /// </summary>
    private static bool IsOnOrBelow(Component? component, SceneObject item)
    {
        for (var current = component?.SceneObject; current is not null; current = current.Parent)
        {
            if (ReferenceEquals(current, item))
            {
                return true;
            }
        }
        return false;
    }
}
