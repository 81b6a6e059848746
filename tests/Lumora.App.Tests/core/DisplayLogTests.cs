/*
 * Exercises the on-screen log console in a headless world, from collecting entries to the text
 * window, the view controls and the bug report. The constructor builds a canvas with a label and a
 * DisplayLog, then the tests feed entries through HandleLog or the process-wide Log and read back
 * GetLogMessage, the label or the report files. Bug reports run over several frames, so those
 * tests step the host after ReportBug and only then look at the disk. Services such as the clock,
 * the files and the screen capture are swapped in the world before the report starts.
 */
using Lumora.Adapters.Files;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.Core;

public sealed class DisplayLogTests : IDisposable
{
    private const string Start = "<color=black>-------Start--------\n</color>";
    private const string End = "<color=black>-------End--------\n</color>";

    private readonly HeadlessHost _host = new();
    private readonly IDisposable _scope;
    private readonly DisplayLog _log;
    private readonly Text _label;

    /// <summary>
    /// The world is entered first and stays entered for the whole test. The label must be assigned
    /// before Initialise is called.
    /// </summary>
    public DisplayLogTests()
    {
        _scope = _host.World.Enter();
        var canvas = _host.World.CreateObject("Console").AddComponent<Canvas>();
        _label = _host.World.CreateObject("Output", canvas.SceneObject).AddComponent<Text>();
        _label.FontSize = 30;
        _log = canvas.SceneObject.AddComponent<DisplayLog>();
        _log.m_targetDisplayOutput = _label;
        _log.Initialise();
        // Emptying the lists after Initialise lets the exact-text tests number their lines from
        // their own first entry. An entry collected earlier would shift the expected window.
        foreach (var list in _log.m_sortedLog.Values)
        {
            list.Clear();
        }
    }

    public void Dispose()
    {
        // The scope belongs to the host's world, so it is closed before the host goes.
        _scope.Dispose();
        _host.Dispose();
    }

    private void AddEntries(int count)
    {
        for (var i = 1; i <= count; i++)
        {
            _log.HandleLog($"entry {i}", "stack", LogKind.Log);
        }
    }

    /// <summary>
    /// Both ends are included: Entries(6, 20) takes 20 - 6 + 1 = 15 lines. Each line ends in a line
    /// break, as in the window and in the report file.
    /// </summary>
    private static string Entries(int from, int to) =>
        string.Concat(Enumerable.Range(from, to - from + 1).Select(i => $"<color=white>Log: entry {i}</color>\n"));

    /// <summary>
    /// The window holds 15 lines. With 20 entries it shows 6 to 20, so the start marker is missing
    /// because entries 1 to 5 are cut off. Two ScrollDown calls move it by one entry only, to 5 to
    /// 19, and both markers vanish. Thirty calls stop at 1 to 15: the window stays full instead of
    /// running past the oldest entry.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 6, 20, false, true)]
    [InlineData(10, 0, 1, 10, true, true)]
    [InlineData(20, 2, 5, 19, false, false)]
    [InlineData(20, 30, 1, 15, true, false)]
    public void The_window_shows_the_newest_lines_or_scrolls_back_with_its_markers(int entries, int scrollsDown, int first, int last, bool startMarker, bool endMarker)
    {
        AddEntries(entries);
        for (var i = 0; i < scrollsDown; i++)
        {
            _log.ScrollDown();
        }

        var expected = (startMarker ? Start : "") + Entries(first, last) + (endMarker ? End : "");
        Assert.Equal(expected, _log.GetLogMessage(DisplayLog.uLogType.ALL, _log.m_numEntries, _log.m_start));
    }

    [Fact]
    public void A_whole_server_answer_is_cut_in_the_window_so_the_entries_after_it_still_show_and_the_list_keeps_it_whole()
    {
        // The answer is 15 + 400 * 27 + 2 = 10817 characters long, which has to stay above
        // c_maxShownLength for the cut to happen; with a larger limit the slice below would throw.
        var answer = "A: {\"avatars\":[" + string.Concat(Enumerable.Repeat("{\"_id\":\"0123456789abcdef\"},", 400)) + "]}";
        _log.HandleLog(answer, "", LogKind.Log);
        AddEntries(3);

        var window = _log.GetLogMessage(DisplayLog.uLogType.ALL, _log.m_numEntries, _log.m_start);

        // The limit counts the opening colour tag and the "Log: " prefix as well as the message.
        // The ellipsis, closing tag and line break come after the cut, so the colour still ends
        // before the next entry.
        var shown = ("<color=white>Log: " + answer)[..DisplayLog.c_maxShownLength] + "\u2026</color>\n";
        Assert.Equal(Start + shown + Entries(1, 3) + End, window);
        // The cut is made only when the window text is built; the stored entry keeps its full
        // length.
        Assert.Equal("<color=white>Log: " + answer + "</color>", _log.m_sortedLog[DisplayLog.uLogType.ALL][0]);
    }

    [Fact]
    public void Scrolling_up_stops_at_the_newest_and_lines_never_go_below_zero()
    {
        // One step back and three forward would overshoot. The start must hold at -1, the value
        // that means the newest lines are shown.
        _log.ScrollDown();
        _log.ScrollUp();
        _log.ScrollUp();
        _log.ScrollUp();
        Assert.Equal(-1, _log.m_start);

        // Twenty calls bring the count down from 15 to zero, where it must hold instead of turning
        // negative.
        for (var i = 0; i < 20; i++)
        {
            _log.SeeLess();
        }
        Assert.Equal(0, _log.m_numEntries);
    }

    [Fact]
    public void The_kind_wraps_around_both_ways()
    {
        // WARNING is the last kind and ALL the first, so one step each way crosses the wrap in
        // both directions.
        _log.m_viewType = DisplayLog.uLogType.WARNING;
        _log.NextType();
        Assert.Equal(DisplayLog.uLogType.ALL, _log.m_viewType);
        _log.PrevType();
        Assert.Equal(DisplayLog.uLogType.WARNING, _log.m_viewType);
    }

    [Fact]
    public void A_warning_goes_to_all_and_to_warnings_in_yellow_and_other_kinds_show_empty()
    {
        // The stack text is passed in but must not appear in the stored entry, which the exact
        // comparisons below confirm.
        _log.HandleLog("disk almost full", "at Somewhere()", LogKind.Warning);

        Assert.Equal(["<color=yellow>Warning: disk almost full</color>"], _log.m_sortedLog[DisplayLog.uLogType.ALL]);
        Assert.Equal(["<color=yellow>Warning: disk almost full</color>"], _log.m_sortedLog[DisplayLog.uLogType.WARNING]);
        // An empty list and an undefined enum value each give a fixed text, so a caller can show
        // the result without handling an exception.
        Assert.Equal("Empty log", _log.GetLogMessage(DisplayLog.uLogType.ERROR));
        Assert.Equal("Invalid log type", _log.GetLogMessage((DisplayLog.uLogType)17));
    }

    [Fact]
    public void Logged_messages_reach_the_label_every_frame_while_shown_and_reset_restores_the_view()
    {
        // Other tests log in parallel into the same process-wide log: the whole list is shown, not the newest 15.
        _log.m_numEntries = 0;
        // This goes through the static Log instead of HandleLog, so it also proves that the
        // console is subscribed. The label changes only when a frame runs, hence the Step before
        // the checks.
        Log.Error("socket closed");
        _host.Step();
        Assert.StartsWith("ALL\n" + Start, _label.Content, StringComparison.Ordinal);
        Assert.Contains("<color=red>Error: socket closed</color>\n", _label.Content, StringComparison.Ordinal);

        // After StopLog a frame no longer refreshes the label. Whether the entry is still
        // collected is not checked here.
        _log.StopLog();
        Log.Error("not shown yet");
        _host.Step();
        Assert.DoesNotContain("not shown yet", _label.Content, StringComparison.Ordinal);

        // The font size, kind and scroll position are moved away from their defaults before Reset,
        // and the line count was set to 0 above, so the tuple can match only if Reset restores all
        // four.
        _log.IncreaseFontSize();
        _log.NextType();
        _log.SeeMore();
        _log.ScrollDown();
        _log.Reset();
        Assert.Equal((30f, DisplayLog.uLogType.ALL, -1, 15), (_label.FontSize, _log.m_viewType, _log.m_start, _log.m_numEntries));
    }

    [Fact]
    public void A_bug_report_writes_the_whole_log_and_puts_the_screenshot_without_the_console_beside_it()
    {
        var project = Path.Combine(_host.DataFolder, "project");
        _host.Preferences.SetString("Project Path", project);
        var capture = new RecordingScreenCapture(_host.World);
        // The file name is made from the clock, so a fixed time gives a known name: 4 March 2026,
        // 05:06:07 becomes "03-04-2026_05-06-07", month first. Both services must be registered
        // before ReportBug asks for them.
        _host.World.Services.Register<IScreenCapture>(capture).Register<TimeProvider>(new FixedTime(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero)));
        AddEntries(2);

        _log.ReportBug();
        _host.Step(3);

        var report = Path.Combine(project, "Bug Reports", "Bug_03-04-2026_05-06-07.txt");
        // The report holds the bare entries, without the start and end markers that the window
        // adds.
        Assert.Equal(Entries(1, 2), File.ReadAllText(report));
        Assert.True(File.Exists(Path.Combine(project, "Bug Reports", "Bug_03-04-2026_05-06-07.png")));
        Assert.False(File.Exists(Path.Combine(_host.DataFolder, "Bug Reports", "Bug_03-04-2026_05-06-07.png")));
        // One capture was taken, and the console's canvas was off at that moment. The next check
        // proves that it is switched on again afterwards.
        Assert.Equal([false], capture.ConsoleShownAtCapture);
        Assert.True(_log.GetComponent<Canvas>()!.Enabled);
        Assert.Equal("", _log.m_bugScreenshotFileName);
    }

    [Fact]
    public void A_report_on_a_full_disk_fails_with_an_error_and_leaves_no_partial_file()
    {
        var project = Path.Combine(_host.DataFolder, "project");
        _host.Preferences.SetString("Project Path", project);
        var files = new FullDisk(_host.DataFolder);
        _host.World.Services.Register<IAppFiles>(files);
        // Forty entries are more than the window holds and give the failing write a sizeable text
        // to halve.
        AddEntries(40);

        _log.ReportBug();
        _host.Step(3);

        Assert.Empty(Directory.GetFiles(Path.Combine(project, "Bug Reports")));
        // An empty folder alone could mean that nothing was ever written. This flag shows that
        // half a file did reach the disk, so the empty folder is the result of cleaning up.
        Assert.True(files.PartialWritten);
        Assert.Contains(_host.LogCapture.Texts(LogKind.Error), t => t.StartsWith("ReportBug: the bug report could not be written", StringComparison.Ordinal) && t.Contains("No space left on device", StringComparison.Ordinal));
    }

    /// <summary>
    /// On Linux /proc is a kernel file system in which no folder can be created, even by root, so
    /// the first row fails whatever rights the test runs with. The second row has no project folder
    /// at all, and its error must name the missing preference.
    /// </summary>
    [Theory]
    [InlineData("/proc/lumora-no-such-folder", "could not be written to /proc/lumora-no-such-folder/Bug Reports/Bug_")]
    [InlineData("", "the \"Project Path\" preference is not set")]
    public void A_report_into_an_unwritable_or_unset_project_folder_fails_with_an_error(string project, string error)
    {
        _host.Preferences.SetString("Project Path", project);
        AddEntries(1);

        _log.ReportBug();
        _host.Step(3);

        Assert.Contains(_host.LogCapture.Texts(LogKind.Error), t => t.StartsWith("ReportBug: ", StringComparison.Ordinal) && t.Contains(error, StringComparison.Ordinal));
        // The data folder must not serve as a fallback. An empty "Bug Reports" folder there is
        // accepted; a file in it is not.
        Assert.False(Directory.Exists(Path.Combine(_host.DataFolder, "Bug Reports")) && Directory.GetFiles(Path.Combine(_host.DataFolder, "Bug Reports")).Length > 0);
        // An empty project path joined with "/Bug Reports" would point at the root of the disk.
        Assert.False(File.Exists("/Bug Reports"));
    }

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        /// <summary>
        /// TimeProvider converts to local time with this zone. Fixing it to UTC keeps the expected
        /// file name the same on machines in any time zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>Writes half of each text file, then fails as a full disk does.</summary>
    private sealed class FullDisk(string folder) : IAppFiles
    {
        private readonly LocalAppFiles _files = new(folder);

        public bool PartialWritten { get; private set; }

        public string DataFolder => _files.DataFolder;

        public bool FileExists(string path) => _files.FileExists(path);

        public bool DirectoryExists(string path) => _files.DirectoryExists(path);

        public void CreateDirectory(string path) => _files.CreateDirectory(path);

        public byte[] ReadAllBytes(string path) => _files.ReadAllBytes(path);

        public string ReadAllText(string path) => _files.ReadAllText(path);

        public void WriteAllBytes(string path, byte[] bytes) => throw new IOException("No space left on device");

        /// <summary>
        /// The first half really goes to disk through the wrapped LocalAppFiles before the
        /// exception, so the caller is left with a partial file to remove. The flag is set only
        /// once that write has succeeded.
        /// </summary>
        public void WriteAllText(string path, string text)
        {
            _files.WriteAllText(path, text[..(text.Length / 2)]);
            PartialWritten = true;
            throw new IOException("No space left on device");
        }

        public void MoveFile(string from, string to) => _files.MoveFile(from, to);

        public void DeleteFile(string path) => _files.DeleteFile(path);

        public IReadOnlyList<string> ListFiles(string directory) => _files.ListFiles(directory);
    }

    /// <summary>Writes a picture file when asked and notes whether the console's canvas was showing.</summary>
    private sealed class RecordingScreenCapture(World world) : IScreenCapture
    {
        public List<bool> ConsoleShownAtCapture { get; } = [];

        public IWaitable CaptureScreenshot(string path)
        {
            // The console is looked up at the moment of capture, so the list records the canvas
            // state that a real picture would have seen.
            ConsoleShownAtCapture.Add(world.FindComponent<DisplayLog>()!.GetComponent<Canvas>()!.Enabled);
            // A few bytes are enough, as the test checks only that the file exists.
            File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G']);
            return new Done();
        }

        private sealed class Done : IWaitable
        {
            /// <summary>
            /// The capture is finished as soon as it is returned, so a caller waiting on it has no
            /// further frames to wait for.
            /// </summary>
            public bool IsDone => true;
        }
    }
}
