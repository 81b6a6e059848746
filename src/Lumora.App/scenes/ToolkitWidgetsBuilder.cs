/*
 * Assembles three widgets from UIBuilder parts and wires them to the controller components that
 * run them. Each build method creates the visual objects first, then assigns them to the
 * controller's fields, and switches off the part that starts hidden while the object holding the
 * controller stays on. A popup menu takes a second step: BuildPopupMenu leaves its template
 * unplaced, and FitTemplate sizes it once the number of options is known. The dialog also draws on
 * ToolkitIcons, whose box and button sprites share their proportions with the sizes set here.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using Quillon;

namespace Lumora.App.Scenes;

/// <summary>Builds the toolkit's popup menu list, modal dialog and notification banner in the app's look.</summary>
public static class ToolkitWidgetsBuilder
{
    /// <summary>
    /// Shared by the item row in the template and by the height FitTemplate computes; if the two
    /// differed, a list would be cut short or leave empty space.
    /// </summary>
    private const float ItemHeight = UITheme.Toolkit.ItemHeight;

    /// <summary>A control that opens a popup menu of its options below it; its caption shows the chosen option.</summary>
    public static PopupMenuList BuildPopupMenu(UIBuilder ui, SceneObject parent, Canvas rootCanvas, string name)
    {
        var background = ui.Panel(name, parent, UITheme.SurfaceRaised, UITheme.CornerRadius);
        background.OutlineWidth = UITheme.OutlineWidth;
        background.OutlineColor = UITheme.Outline;
        background.RectTransform.PreferHeight(UITheme.FieldHeight);
        // This text stays until onValueChanged first fires. The listener below uses the value as
        // an index into the menu's options, and only a null text falls back to the number: value 2
        // then reads "Item 2", while an empty text stays empty.
        var caption = ui.Label("Caption", background.SceneObject, "Choose…", UITheme.BodySize, UITheme.TextPrimary);
        caption.RectTransform.Fill(UITheme.FieldTextInset, 0, UITheme.FieldTextInset, 0);

        // The template is a child of the control itself, so FitTemplate can place it relative to
        // the control's bottom edge.
        var template = ui.Panel("Template", background.SceneObject, UITheme.Surface, UITheme.CornerRadius);
        template.OutlineWidth = UITheme.OutlineWidth;
        template.OutlineColor = UITheme.Outline;
        var column = ui.Column("Content", template.SceneObject, 0, new RectOffset(0, 0, UITheme.Toolkit.MenuPadding, UITheme.Toolkit.MenuPadding));
        var item = ui.Panel("Item", column.SceneObject, UITheme.TransparentWhite);
        item.RectTransform.PreferHeight(ItemHeight);
        var itemButton = item.SceneObject.AddComponent<Button>();
        itemButton.Colors = UITheme.ControlColors;
        const float iconSize = UITheme.Toolkit.ItemIconSize;
        var icon = ui.Icon("Item Icon", item.SceneObject, AppIcons.Logo, UITheme.Accent, iconSize);
        icon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(iconSize, iconSize), new Vector2(UITheme.Toolkit.ItemIconInset, 0));
        var label = ui.Label("Item Label", item.SceneObject, "", UITheme.BodySize, UITheme.TextPrimary);
        label.RectTransform.Fill(UITheme.Toolkit.ItemLabelLeft, 0, UITheme.Toolkit.ItemLabelRight, 0);
        // The name is taken from PopupMenuList's own constant, so the menu class and this builder
        // cannot drift apart on what the separator is called.
        var line = ui.Panel(PopupMenuList.c_separatorName, item.SceneObject, UITheme.Outline);
        line.RaycastTarget = false;
        line.RectTransform.BottomStrip(UITheme.Toolkit.SeparatorHeight, 0, UITheme.Toolkit.SeparatorInset);

        var menu = background.SceneObject.AddComponent<PopupMenuList>();
        menu.TargetGraphic = background;
        menu.Colors = UITheme.ControlColors;
        menu.rootCanvas = rootCanvas;
        // The menu gets the template's rectangle along with the label and icon inside its one
        // item, so these three references must stay within the same template.
        menu.template = template.RectTransform;
        menu.itemText = label;
        menu.itemImage = icon;
        background.SceneObject.AddComponent<PopupMenuOpener>().m_menu = menu;
        // Only the template goes inactive; the control, its caption and the menu component stay
        // on.
        template.SceneObject.SetActive(false);
        // The control's caption follows the option chosen.
        menu.onValueChanged.AddListener(value => caption.Content = menu.options[value].text ?? "Item " + value);
        return menu;
    }

    /// <summary>Places a menu's template under its control, tall enough for <paramref name="optionCount"/> options.</summary>
    public static void FitTemplate(PopupMenuList menu, int optionCount)
    {
        // One row per option plus a fixed frame: 3 options give three times ItemHeight plus
        // TemplateFrame, and 0 options leave the frame alone.
        var height = (optionCount * ItemHeight) + UITheme.Toolkit.TemplateFrame;
        // The downward offset includes the whole height, so a longer list reaches further down
        // instead of growing up over the control. The width is read from the control at this
        // moment, so call this again if the control's width or the number of options changes. The
        // template must already be assigned, as BuildPopupMenu does.
        menu.template!.At(new Vector2(0.5f, 0f), new Vector2(menu.RectTransform.Size.X, height), new Vector2(0, -height - UITheme.Toolkit.TemplateGap));
    }

    /// <summary>The modal dialog on a canvas of its own, hidden until a question is asked.</summary>
    public static ModalDialogController BuildModalDialog(UIBuilder ui, int sortingOrder)
    {
        // The canvas is created without a parent, so the sorting order passed in decides how the
        // dialog stacks against other canvases.
        var canvas = ui.Canvas("Modal Canvas", sortingOrder);
        var dialog = canvas.SceneObject.AddComponent<ModalDialogController>();
        var root = ui.Node("Modal Dialog", canvas.SceneObject);
        var box = ui.Panel("Box", root.SceneObject, UITheme.Surface);
        // The box sprites are drawn at a quarter of this size, 225 by 190 pixels for 900 by 760
        // units. With the same scale both ways, their 14-pixel corners come out as even 56-unit
        // curves.
        box.RectTransform.Centre(ToolkitIcons.DialogBoxSize.X, ToolkitIcons.DialogBoxSize.Y);
        const float alertSize = UITheme.Toolkit.AlertSize;
        var alert = ui.Icon("Alert Image", box.SceneObject, ToolkitIcons.AlertIcon, UITheme.TextPrimary, alertSize);
        alert.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(alertSize, alertSize), new Vector2(0, -UITheme.Toolkit.AlertDrop));
        var text = ui.Label("Question", box.SceneObject, "", UITheme.BodySize, UITheme.TextPrimary, TextAnchor.MiddleCenter);
        text.Wrap = true;
        text.RectTransform.Fill(UITheme.Toolkit.QuestionInset, UITheme.Toolkit.QuestionBottom, UITheme.Toolkit.QuestionInset, UITheme.Toolkit.QuestionTop);
        // OK is filled with the dialog's colour; confirm and cancel are outlined in it, confirm's caption too.
        const float spread = UITheme.Toolkit.DialogButtonSpread, bottom = UITheme.Toolkit.DialogButtonBottom;
        // The three buttons share one height above the box's bottom edge: OK in the middle,
        // confirm and cancel the same distance to its right and left.
        var ok = DialogButton(ui, box.SceneObject, "OK Button", "OK", outlined: false, new Vector2(0, bottom));
        var confirm = DialogButton(ui, box.SceneObject, "Confirm Button", "Confirm", outlined: true, new Vector2(spread, bottom));
        var cancel = DialogButton(ui, box.SceneObject, "Cancel Button", "Cancel", outlined: true, new Vector2(-spread, bottom));
        // UIBuilder gives a primary button's caption the colour meant for text on an accent fill.
        // Cancel has only an outline, so its caption needs another colour. The lookup relies on
        // the "Text" label that UIBuilder.Button adds as a child.
        cancel.SceneObject.GetComponentInChildren<Text>()!.Color = UITheme.TextSecondary;
        dialog.m_modalRoot = root.SceneObject;
        dialog.m_alertImage = alert.SceneObject;
        dialog.m_modalCanvas = canvas;
        dialog.m_text = text;
        dialog.m_okButton = ok;
        dialog.m_confirmButton = confirm;
        dialog.m_cancelButton = cancel;
        // Both box sprites are handed over here because the panel itself is built without one.
        dialog.GreenAlertBox = ToolkitIcons.DialogBox;
        dialog.RedAlertBox = ToolkitIcons.WarningDialogBox;
        dialog.alertIcon = ToolkitIcons.AlertIcon;
        dialog.logoIcon = AppIcons.Logo;
        dialog.red = UITheme.Danger;
        dialog.green = UITheme.Accent;
        // Hides the root below the canvas, not the canvas object, which carries the controller and
        // so stays active.
        root.SceneObject.SetActive(false);
        // What each of the dialog's buttons answers.
        ok.OnClick.AddPersistentListener(dialog.OnOkClick);
        confirm.OnClick.AddPersistentListener(dialog.OnConfirmClick);
        cancel.OnClick.AddPersistentListener(dialog.OnCancelClick);
        return dialog;
    }

    /// <summary>
    /// Makes a primary button, swaps its fill for the outline sprite if asked, and places it from
    /// the box's bottom centre.
    /// </summary>
    private static Button DialogButton(UIBuilder ui, SceneObject box, string name, string caption, bool outlined, Vector2 offset)
    {
        var button = ui.Button(name, box, caption);
        var image = button.GetComponent<Image>()!;
        if (outlined)
        {
            image.Sprite = ToolkitIcons.OutlineButton;
            // UIBuilder.Button rounds its panel by half the button height; the sprite already
            // holds the pill shape, so that rounding is taken off. Drawn at half size, its 3-pixel
            // line shows about 6 units wide.
            image.CornerRadius = 0;
        }
        button.RectTransform.At(new Vector2(0.5f, 0f), ToolkitIcons.DialogButtonSize, offset);
        return button;
    }

    /// <summary>The notification banner at the top of <paramref name="canvas"/>, hidden until shown.</summary>
    public static NotificationController BuildNotificationBanner(UIBuilder ui, SceneObject canvas)
    {
        // The holder carries the controller and stays active; only the card inside it is switched
        // off at the end.
        var holder = ui.Node("Notification", canvas);
        var banner = holder.SceneObject.AddComponent<NotificationController>();
        var card = ui.Panel("Banner", holder.SceneObject, UITheme.SurfaceRaised, UITheme.CornerRadius);
        card.OutlineWidth = UITheme.OutlineWidth;
        card.OutlineColor = UITheme.Accent;
        card.RectTransform.TopStrip(UITheme.Toolkit.BannerHeight, UITheme.Toolkit.BannerTop, UITheme.Toolkit.BannerInset);
        const float imageSize = UITheme.Toolkit.BannerImageSize;
        var image = ui.Icon("Notification Image", card.SceneObject, AppIcons.Logo, UITheme.Accent, imageSize);
        image.RectTransform.At(new Vector2(0, 0.5f), new Vector2(imageSize, imageSize), new Vector2(UITheme.Toolkit.BannerImageInset, 0));
        const float left = UITheme.Toolkit.BannerTextLeft, right = UITheme.Toolkit.BannerTextRight;
        var title = ui.Label("Title", card.SceneObject, "", UITheme.BodySize, UITheme.TextPrimary, style: FontStyle.Bold);
        title.RectTransform.Fill(left, UITheme.Toolkit.BannerTitleBottom, right, UITheme.Toolkit.BannerTitleTop);
        var description = ui.Label("Description", card.SceneObject, "", UITheme.CaptionSize, UITheme.TextSecondary);
        description.RectTransform.Fill(left, UITheme.Toolkit.BannerDescriptionBottom, right, UITheme.Toolkit.BannerDescriptionTop);
        // The slide sits on the card, the same object the controller gets as its root, so picture
        // and texts move along with it as children.
        var drop = card.SceneObject.AddComponent<SlideAnimation>();
        drop.Offset = new Vector2(0, UITheme.Toolkit.BannerDrop);
        banner.m_root = card.SceneObject;
        banner.m_dropAnimation = drop;
        banner.m_notificationImage = image;
        banner.m_titleText = title;
        banner.m_descriptionText = description;
        card.SceneObject.SetActive(false);
        return banner;
    }
}
