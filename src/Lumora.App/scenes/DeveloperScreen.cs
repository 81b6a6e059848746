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

    private const float HeaderHeight = 150f;
    private const float TabHeight = 110f;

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
        header.RectTransform.TopStrip(UITheme.StatusBarHeight + HeaderHeight + TabHeight + 24);
        var title = ui.Label("Title", header.SceneObject, "Developer", UITheme.HeadingSize, UITheme.TextPrimary, style: FontStyle.Bold);
        title.RectTransform.TopStrip(HeaderHeight, UITheme.StatusBarHeight, UITheme.Margin);
        var close = ui.Button("Close", header.SceneObject, "Close", ButtonKind.Secondary, 100);
        close.RectTransform.At(System.Numerics.Vector2.One, new System.Numerics.Vector2(220, 100), new System.Numerics.Vector2(-UITheme.Margin, -UITheme.StatusBarHeight - 25));
        close.OnClick.AddPersistentListener(() => root.SetActive(false));
        var tabRow = ui.Row("Tabs", header.SceneObject, 12);
        tabRow.RectTransform.TopStrip(TabHeight, UITheme.StatusBarHeight + HeaderHeight, 32);

        var content = ui.Node("Panels", canvas.SceneObject).Fill(0, 0, 0, UITheme.StatusBarHeight + HeaderHeight + TabHeight + 24);
        var panels = new Dictionary<DeveloperPanel, SceneObject>
        {
            [DeveloperPanel.Log] = DeveloperLogPanel.Build(ui, content.SceneObject),
            [DeveloperPanel.Frame] = DeveloperFramePanel.Build(ui, content.SceneObject),
            [DeveloperPanel.Audio] = DeveloperAudioPanel.Build(ui, content.SceneObject),
            [DeveloperPanel.Widgets] = DeveloperWidgetsPanel.Build(ui, content.SceneObject, canvas),
            [DeveloperPanel.Effects] = DeveloperEffectsPanel.Build(ui, content.SceneObject),
        };
        foreach (var (panel, panelObject) in panels)
        {
            var tab = ui.Panel(panel + " Tab", tabRow.SceneObject, UITheme.SurfaceRaised, 24);
            var button = tab.SceneObject.AddComponent<Button>();
            button.Colors = UITheme.ControlColors;
            DeveloperControls.ShareRowWidth(tab.SceneObject);
            ui.Label("Text", tab.SceneObject, panel.ToString(), UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
            button.OnClick.AddPersistentListener(() => tabs.Show(panel));
            tabs.m_panels[panel] = (panelObject, tab);
        }
        tabs.Show(DeveloperPanel.Log);
        return root;
    }
}
