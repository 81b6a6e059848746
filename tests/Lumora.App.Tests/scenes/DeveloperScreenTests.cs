/*
 * Works the developer screen as a user would, by tapping its buttons in a headless host and
 * reading the texts and objects that result. The constructor enters the world and adds the event
 * system, the sound library and the mixer before a test opens the screen. Tests then open a panel,
 * press buttons by object name and look parts up by name, hidden ones included. Time passes only
 * when a test steps the host.
 */
using Lumora.Platform.Audio;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Platform.UI;
using Lumora.Testing;
using Quillon;

namespace Lumora.App.Tests.Scenes;

public sealed class DeveloperScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Keeps the world entered for the length of a test, as the test methods use static entry
    /// points such as Log and AudioManager.
    /// </summary>
    private readonly IDisposable _scope;

    public DeveloperScreenTests()
    {
        _scope = _host.World.Enter();
        _host.World.CreateObject("EventSystem").AddComponent<EventSystem>();
        _host.World.Services.Register<ISoundLibrary>(new FolderSoundLibrary(Path.Combine(AppContext.BaseDirectory, "Sounds")));
        // The mixer's clock is built on the host's clock, so stepping the host also moves the
        // sounds on, with no audio device.
        AudioMixer.AddTo(_host.World, new SilentAudioOutput(), new SimulatedMixerClock(_host.Clock));
    }

    public void Dispose()
    {
        // The scope belongs to the host's world, so it is left before the host goes away.
        _scope.Dispose();
        _host.Dispose();
    }

    private SceneObject Find(string name) => _host.World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No \"{name}\"");

    private void Press(string button)
    {
        // A frame runs before the rectangle is read, so that a panel opened just before has been
        // through one. The tap lands on the centre of that rectangle, and two more frames let it
        // take effect.
        _host.Step();
        _host.Input.Tap(Find(button).GetComponent<RectTransform>()!.ScreenRect.Center);
        _host.Step(2);
    }

    [Fact]
    public void The_screen_is_built_hidden_and_toggled_and_its_tabs_show_one_panel_at_a_time()
    {
        var root = DeveloperScreen.Ensure(_host.World);
        Assert.False(root.ActiveSelf);
        // A second call returns the object already built, so callers may call Ensure repeatedly
        // without getting two screens.
        Assert.Same(root, DeveloperScreen.Ensure(_host.World));

        DeveloperScreen.Toggle(_host.World);
        Assert.True(root.ActiveSelf);
        Press("Audio Tab");

        Assert.True(Find("Audio Panel").ActiveSelf);
        Assert.False(Find("Log Panel").ActiveSelf);
        Press("Close");
        Assert.False(root.ActiveSelf);
    }

    [Fact]
    public void The_log_panel_collects_what_is_logged_while_hidden_and_its_controls_page()
    {
        DeveloperScreen.Ensure(_host.World);
        Log.Warning("while hidden");
        DeveloperScreen.Open(_host.World, DeveloperPanel.Log);
        Press("Samples");
        // Moves the console on to another kind of message; the text then starts with the ASSERT
        // heading.
        Press("Kind >");

        var console = Find("Console Text").GetComponent<Text>()!;
        Assert.StartsWith("ASSERT\n", console.Content, StringComparison.Ordinal);
        Assert.Contains("<color=orange>Assert: Developer screen: a failed assertion</color>", console.Content, StringComparison.Ordinal);
        var log = Find("Console").GetComponent<DisplayLog>()!;
        // The warning is looked up in the log's own store by kind, because the console is now
        // showing the assertions.
        Assert.Contains("<color=yellow>Warning: while hidden</color>", log.m_sortedLog[DisplayLog.uLogType.WARNING]);
    }

    [Fact]
    public void Report_bug_says_under_the_console_where_the_report_was_saved_or_why_it_was_not()
    {
        DeveloperScreen.Open(_host.World, DeveloperPanel.Log);
        var status = Find(DeveloperLogPanel.ReportStatusName).GetComponent<Text>()!;
        _host.Preferences.SetString(DisplayLog.c_projectPathKey, "");
        Press("Report bug");
        Assert.Contains("\"Project Path\" preference is not set", status.Content, StringComparison.Ordinal);

        var project = Path.Combine(_host.DataFolder, "project");
        _host.Preferences.SetString(DisplayLog.c_projectPathKey, project);
        Press("Report bug");

        Assert.StartsWith("Bug report saved: " + project + "/Bug Reports/Bug_", status.Content, StringComparison.Ordinal);
        // The range drops the leading label from the status and leaves the bare file path, which
        // must name a file that exists.
        Assert.True(File.Exists(status.Content["Bug report saved: ".Length..]));
        Assert.True(status.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_audio_panel_queues_the_apps_sounds_and_shows_the_primary_channel()
    {
        DeveloperScreen.Open(_host.World, DeveloperPanel.Audio);
        Press("Chime");
        Press("Music loop");
        _host.StepSeconds(0.5);

        Assert.Equal("chime", AudioManager.GetChannel(0)!.m_currentCue!.m_clip.Name);
        // The chime holds channel 0 after half a second, so the music loop, whose clip is named
        // pad, waits as the single playlist entry.
        Assert.Contains("Playlist: 1\n   Clip: pad", Find("Audio Text").GetComponent<Text>()!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void The_widgets_panel_opens_the_menu_the_dialogs_and_the_banner()
    {
        DeveloperScreen.Open(_host.World, DeveloperPanel.Widgets);
        Press("Room Menu");
        Assert.Equal(["Item 0: Living room", "Item 1: Studio", "Item 2: Garden", "Item 3: Rooftop"],
            Find("Popup Menu List").GetComponentsInChildren<PopupMenuList.PopupMenuItem>().Select(i => i.Name));
        // An item's object name joins its index and its caption, and choosing it copies the
        // caption alone to the menu.
        Press("Item 2: Garden");
        Assert.Equal("Garden", Find("Room Menu").Find("Caption")!.GetComponent<Text>()!.Content);

        Press("Warning");
        Press("Cancel Button");
        Assert.Equal("Answer: Cancel", Find("Answer").GetComponent<Text>()!.Content);
        Press("Banner");
        Assert.True(Find("Banner").ActiveSelf);
    }

    [Fact]
    public void The_effects_panel_fades_its_tree_and_asks_for_its_lines_every_frame()
    {
        DeveloperScreen.Open(_host.World, DeveloperPanel.Effects);
        _host.Step(2);
        Press("Tree out");
        _host.StepSeconds(1.1);

        Assert.Equal(0f, Find("Tree").GetComponent<VisualController>()!.m_alpha);
        // The count is still 15 after more than a second of frames, so lines asked for anew do not
        // pile up.
        Assert.Equal(15, SpriteLineManager.m_instance.m_usedSpriteLines.Count);
    }
}
