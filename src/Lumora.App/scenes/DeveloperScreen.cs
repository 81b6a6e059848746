using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// The developer screen of debug builds: an overlay over the app with the log console, the frame statistics, the
/// audio debug panel, the toolkit's widgets and its effects, one panel per tab. Built once per world, hidden
/// until opened, so that its console collects the log from the start.
/// </summary>
public static class DeveloperScreen
{
    public const string RootName = "Developer Screen";
    public const int SortingOrder = 900;

    private const float HeaderHeight = UITheme.Developer.HeaderHeight;
    private const float TabHeight = UITheme.Developer.TabHeight;

    /// <summary>The screen of <paramref name="world"/>, built hidden when there is none.</summary>
    public static SceneObject Ensure(World world)
    {
        if (world.Find(RootName, includeInactive: true) is { } existing)
        {
            return existing;
        }
        var root = Build(world);
        root.SetActive(false);
        return root;
    }

    /// <summary>Shows the screen, or hides it when it is shown.</summary>
    public static void Toggle(World world)
    {
        var root = Ensure(world);
        root.SetActive(!root.ActiveSelf);
    }

    /// <summary>Shows the screen on <paramref name="panel"/>.</summary>
    public static void Open(World world, DeveloperPanel panel)
    {
        var root = Ensure(world);
        root.SetActive(true);
        root.GetComponent<DeveloperScreenTabs>()!.Show(panel);
    }

    private static SceneObject Build(World world)
    {
        var ui = new UIBuilder(world);
        // Under the registry object, where the visual controller master looks for controllers.
        var root = world.CreateObject(RootName, SystemManagement.m_instance.SceneObject);
        var tabs = root.AddComponent<DeveloperScreenTabs>();
        var canvas = ui.Canvas("Developer Canvas", SortingOrder);
        canvas.SceneObject.SetParent(root);
        var modal = ToolkitWidgetsBuilder.BuildModalDialog(ui, SortingOrder + 50);
        modal.SceneObject.SetParent(root);

        var header = ui.Panel("Header", canvas.SceneObject, UITheme.Surface);
        header.RectTransform.TopStrip(UITheme.Developer.HeaderDepth);
        var title = ui.Label("Title", header.SceneObject, "Developer", UITheme.HeadingSize, UITheme.TextPrimary, style: FontStyle.Bold);
        title.RectTransform.TopStrip(HeaderHeight, UITheme.StatusBarHeight, UITheme.Margin);
        var close = ui.Button("Close", header.SceneObject, "Close", ButtonKind.Secondary, UITheme.Developer.CloseSize.Y);
        close.RectTransform.At(Vector2.One, UITheme.Developer.CloseSize, new Vector2(-UITheme.Margin, -UITheme.StatusBarHeight - UITheme.Developer.CloseDrop));
        var tabRow = ui.Row("Tabs", header.SceneObject, UITheme.Developer.TabSpacing);
        tabRow.RectTransform.TopStrip(TabHeight, UITheme.StatusBarHeight + HeaderHeight, UITheme.Developer.Inset);

        var content = ui.Node("Panels", canvas.SceneObject).Fill(0, 0, 0, UITheme.Developer.HeaderDepth);
        var panels = new Dictionary<DeveloperPanel, SceneObject>
        {
            [DeveloperPanel.Log] = DeveloperLogPanel.Build(ui, content.SceneObject),
            [DeveloperPanel.Frame] = DeveloperFramePanel.Build(ui, content.SceneObject),
            [DeveloperPanel.Audio] = DeveloperAudioPanel.Build(ui, content.SceneObject),
            [DeveloperPanel.Widgets] = DeveloperWidgetsPanel.Build(ui, content.SceneObject, canvas),
            [DeveloperPanel.Effects] = DeveloperEffectsPanel.Build(ui, content.SceneObject),
        };
        var tabButtons = new Dictionary<DeveloperPanel, Button>();
        foreach (var (panel, panelObject) in panels)
        {
            var tab = ui.Panel(panel + " Tab", tabRow.SceneObject, UITheme.SurfaceRaised, UITheme.Developer.TabRadius);
            var button = tab.SceneObject.AddComponent<Button>();
            button.Colors = UITheme.ControlColors;
            DeveloperControls.ShareRowWidth(tab.SceneObject);
            ui.Label("Text", tab.SceneObject, panel.ToString(), UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
            tabButtons[panel] = button;
            tabs.m_panels[panel] = (panelObject, tab);
        }
        Wire(root, tabs, close, tabButtons);
        tabs.Show(DeveloperPanel.Log);
        return root;
    }

    /// <summary>
    /// "Close" hides the screen and each tab shows its panel; the panels' own buttons are listed with what they
    /// do where each panel is built (<see cref="DeveloperControls.ButtonRows"/>).
    /// </summary>
    private static void Wire(SceneObject root, DeveloperScreenTabs tabs, Button close, Dictionary<DeveloperPanel, Button> tabButtons)
    {
        close.OnClick.AddPersistentListener(() => root.SetActive(false));
        foreach (var (panel, button) in tabButtons)
        {
            button.OnClick.AddPersistentListener(() => tabs.Show(panel));
        }
    }
}
