using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.App.Tests.core;

public sealed class DisplayLogTests : IDisposable
{
    private const string Start = "<color=black>-------Start--------\n</color>";
    private const string End = "<color=black>-------End--------\n</color>";

    private readonly HeadlessHost _host = new();
    private readonly DisplayLog _log;
    private readonly Text _label;

    public DisplayLogTests()
    {
        var canvas = _host.World.CreateObject("Console").AddComponent<Canvas>();
        _label = _host.World.CreateObject("Output", canvas.SceneObject).AddComponent<Text>();
        _label.FontSize = 30;
        _log = canvas.SceneObject.AddComponent<DisplayLog>();
        _log.m_targetDisplayOutput = _label;
        _log.Initialise();
        foreach (var list in _log.m_sortedLog.Values)
        {
            list.Clear();
        }
    }

    public void Dispose() => _host.Dispose();

    private void AddEntries(int count)
    {
        for (var i = 1; i <= count; i++)
        {
            _log.HandleLog($"entry {i}", "stack", LogKind.Log);
        }
    }

    private static string Entries(int from, int to) =>
        string.Concat(Enumerable.Range(from, to - from + 1).Select(i => $"<color=white>Log: entry {i}</color>\n"));

    [Theory]
    [InlineData(20, 0, 6, 20, false, true)]
    [InlineData(10, 0, 1, 10, true, true)]
    [InlineData(20, 2, 5, 19, false, false)]
    [InlineData(20, 30, 1, 15, true, false)]
    public void TheWindowShowsTheNewestLinesOrScrollsBackWithItsMarkers(int entries, int scrollsDown, int first, int last, bool startMarker, bool endMarker)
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
    public void ScrollingUpStopsAtTheNewestAndLinesNeverGoBelowZero()
    {
        _log.ScrollDown();
        _log.ScrollUp();
        _log.ScrollUp();
        _log.ScrollUp();
        Assert.Equal(-1, _log.m_start);

        for (var i = 0; i < 20; i++)
        {
            _log.SeeLess();
        }
        Assert.Equal(0, _log.m_numEntries);
    }

    [Fact]
    public void TheKindWrapsAroundBothWays()
    {
        _log.m_viewType = DisplayLog.uLogType.WARNING;
        _log.NextType();
        Assert.Equal(DisplayLog.uLogType.ALL, _log.m_viewType);
        _log.PrevType();
        Assert.Equal(DisplayLog.uLogType.WARNING, _log.m_viewType);
    }

    [Fact]
    public void AWarningGoesToAllAndToWarningsInYellowAndOtherKindsShowEmpty()
    {
        _log.HandleLog("disk almost full", "at Somewhere()", LogKind.Warning);

        Assert.Equal(["<color=yellow>Warning: disk almost full</color>"], _log.m_sortedLog[DisplayLog.uLogType.ALL]);
        Assert.Equal(["<color=yellow>Warning: disk almost full</color>"], _log.m_sortedLog[DisplayLog.uLogType.WARNING]);
        Assert.Equal("Empty log", _log.GetLogMessage(DisplayLog.uLogType.ERROR));
        Assert.Equal("Invalid log type", _log.GetLogMessage((DisplayLog.uLogType)17));
    }

    [Fact]
    public void LoggedMessagesReachTheLabelEveryFrameWhileShownAndResetRestoresTheView()
    {
        Log.Error("socket closed");
        _host.Step();
        Assert.StartsWith("ALL\n" + Start, _label.Content, StringComparison.Ordinal);
        Assert.Contains("<color=red>Error: socket closed</color>\n", _label.Content, StringComparison.Ordinal);

        _log.StopLog();
        Log.Error("not shown yet");
        _host.Step();
        Assert.DoesNotContain("not shown yet", _label.Content, StringComparison.Ordinal);

        _log.IncreaseFontSize();
        _log.NextType();
        _log.SeeMore();
        _log.ScrollDown();
        _log.Reset();
        Assert.Equal((30f, DisplayLog.uLogType.ALL, -1, 15), (_label.FontSize, _log.m_viewType, _log.m_start, _log.m_numEntries));
    }

    [Fact]
    public void ABugReportWritesTheWholeLogAndPutsTheScreenshotWithoutTheConsoleBesideIt()
    {
        var project = Path.Combine(_host.DataFolder, "project");
        _host.Preferences.SetString("Project Path", project);
        var capture = new RecordingScreenCapture(_host.World);
        _host.World.Services.Register<IScreenCapture>(capture).Register<TimeProvider>(new FixedTime(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero)));
        AddEntries(2);

        _log.ReportBug();
        _host.Step(3);

        var report = Path.Combine(project, "Bug Reports", "Bug_03-04-2026_05-06-07.txt");
        Assert.Equal(Entries(1, 2), File.ReadAllText(report));
        Assert.True(File.Exists(Path.Combine(project, "Bug Reports", "Bug_03-04-2026_05-06-07.png")));
        Assert.False(File.Exists(Path.Combine(_host.DataFolder, "Bug Reports", "Bug_03-04-2026_05-06-07.png")));
        Assert.Equal([false], capture.ConsoleShownAtCapture);
        Assert.True(_log.GetComponent<Canvas>()!.Enabled);
        Assert.Equal("", _log.m_bugScreenshotFileName);
    }

    [Fact]
    public void AReportOnAFullDiskFailsWithAnErrorAndLeavesNoPartialFile()
    {
        var project = Path.Combine(_host.DataFolder, "project");
        _host.Preferences.SetString("Project Path", project);
        var files = new FullDisk(_host.DataFolder);
        _host.World.Services.Register<IAppFiles>(files);
        AddEntries(40);

        _log.ReportBug();
        _host.Step(3);

        Assert.Empty(Directory.GetFiles(Path.Combine(project, "Bug Reports")));
        Assert.True(files.PartialWritten);
        Assert.Contains(_host.LogCapture.Texts(LogKind.Error), t => t.StartsWith("ReportBug: the bug report could not be written", StringComparison.Ordinal) && t.Contains("No space left on device", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/proc/lumora-no-such-folder")]
    [InlineData("")]
    public void AReportIntoAnUnwritableOrUnsetProjectFolderFailsWithAnError(string project)
    {
        _host.Preferences.SetString("Project Path", project);
        AddEntries(1);

        _log.ReportBug();
        _host.Step(3);

        Assert.Contains(_host.LogCapture.Texts(LogKind.Error), t => t.StartsWith("ReportBug: ", StringComparison.Ordinal));
        Assert.False(Directory.Exists(Path.Combine(_host.DataFolder, "Bug Reports")) && Directory.GetFiles(Path.Combine(_host.DataFolder, "Bug Reports")).Length > 0);
        Assert.False(File.Exists("/Bug Reports"));
    }

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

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
            ConsoleShownAtCapture.Add(world.FindComponent<DisplayLog>()!.GetComponent<Canvas>()!.Enabled);
            File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G']);
            return new Done();
        }

        private sealed class Done : IWaitable
        {
            public bool IsDone => true;
        }
    }
}
