/*
 * Builds the widgets tab, where a popup menu is shown directly and buttons raise the dialogs and
 * the banner through static controller calls. The dialogs report back through one shared callback
 * that writes the answer line. The modal dialog itself is built by DeveloperScreen, while the
 * banner is built here on the screen's canvas, outside this panel.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using Quillon;

namespace Lumora.App.Scenes;

/// <summary>The popup menu, both kinds of modal dialog and the notification banner.</summary>
public static class DeveloperWidgetsPanel
{
    public static SceneObject Build(UIBuilder ui, SceneObject parent, Canvas canvas)
    {
        var panel = DeveloperControls.Panel(ui, parent, "Widgets Panel");
        var heading = ui.Label("Menu Heading", panel, "Popup menu", UITheme.CaptionSize, UITheme.TextSecondary);
        heading.RectTransform.TopStrip(UITheme.CaptionHeight, UITheme.Developer.Inset, UITheme.Margin);
        var menu = ToolkitWidgetsBuilder.BuildPopupMenu(ui, panel, canvas, "Room Menu");
        menu.RectTransform.TopStrip(UITheme.FieldHeight, UITheme.Developer.MenuTop, UITheme.Margin);
        // Garden is given without an icon, so the menu shows both kinds of entry.
        menu.AddOptions([new("Living room", AppIcons.ArIcon), new("Studio", AppIcons.AvatarsIcon), new("Garden"), new("Rooftop", AppIcons.ProfileIcon)]);

        var answer = ui.Label("Answer", panel, "Answer: none yet", UITheme.CaptionSize, UITheme.TextSecondary);
        answer.RectTransform.TopStrip(UITheme.CaptionHeight, UITheme.Developer.AnswerTop, UITheme.Margin);
        // Both dialogs pass this as their callback, so the line holds the latest answer, written
        // as the state's enum name.
        void Answered(ModalFinishedState state) => answer.Content = "Answer: " + state;
        DeveloperControls.ButtonRows(ui, panel, UITheme.Developer.WidgetRowsTop,
        [
            ("OK question", () => ModalDialogController.CreateOkQuestion(false, "The clip is saved in the cache.", Answered)),
            ("Warning", () => ModalDialogController.CreateConfirmQuestion(true, "Delete this clip from the phone?", Answered, "Delete", "Keep")),
        ],
        [
            ("Banner", () => NotificationController.ShowNotification("New avatar", "A dancer was just published on a channel you follow.", AppIcons.Logo, UITheme.Accent)),
        ]);
        var banner = ToolkitWidgetsBuilder.BuildNotificationBanner(ui, canvas.SceneObject);
        // 900 + 10 = 910 puts the banner above the effect cards and console at 901, but below the
        // modal dialog at 950.
        banner.SceneObject.AddComponent<Canvas>().SortingOrder = DeveloperScreen.SortingOrder + 10;
        return panel;
    }
}
