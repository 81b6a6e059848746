using System.Text;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.UI;

/// <summary>
/// The on-screen log console: collects every logged message by kind, shows a window of one kind's entries in
/// <see cref="m_targetDisplayOutput"/>, and writes bug reports (the whole log and a screenshot) into
/// "Bug Reports". Initialised when it starts or at the first message, whichever comes first.
/// </summary>
public sealed partial class DisplayLog : Component
{
    public enum uLogType
    {
        ALL = 0,
        ASSERT = 1,
        ERROR = 2,
        EXCEPTION = 3,
        LOG = 4,
        WARNING = 5,
    }

    public const int c_defaultNumEntries = 15;

    /// <summary>
    /// Longest entry the window shows whole; a longer one (a whole server answer) is cut there with "…", so that it
    /// cannot push the other entries out of the label. The lists and the bug report keep every entry whole.
    /// </summary>
    public const int c_maxShownLength = 320;

    private const string c_entrySuffix = "</color>";
    private const string c_startMarker = "<color=black>-------Start--------\n</color>";
    private const string c_endMarker = "<color=black>-------End--------\n</color>";

    public bool m_active = true;

    public Text? m_targetDisplayOutput;

    public Dictionary<LogKind, uLogType> m_translationToMe = [];

    public Dictionary<uLogType, List<string>> m_sortedLog = [];

    public bool m_initialised;

    public Dictionary<LogKind, (string Prefix, string Suffix)> m_colorTags = [];

    public int m_start = -1;

    public int m_numEntries = c_defaultNumEntries;

    public uLogType m_viewType = uLogType.ALL;

    public int m_initialFontSize = 26;

    public string m_bugScreenshotFileName = "";

    private IDisposable? _subscription;
    private int _mainThread;

    public void Initialise()
    {
        if (m_initialised)
        {
            return;
        }
        if (m_targetDisplayOutput is not null)
        {
            m_initialFontSize = (int)m_targetDisplayOutput.FontSize;
        }
        m_sortedLog = Enum.GetValues<uLogType>().ToDictionary(type => type, _ => new List<string>());
        m_translationToMe = new()
        {
            [LogKind.Assert] = uLogType.ASSERT,
            [LogKind.Error] = uLogType.ERROR,
            [LogKind.Exception] = uLogType.EXCEPTION,
            [LogKind.Log] = uLogType.LOG,
            [LogKind.Warning] = uLogType.WARNING,
        };
        m_colorTags = new()
        {
            [LogKind.Assert] = ("<color=orange>Assert: ", "</color>"),
            [LogKind.Error] = ("<color=red>Error: ", "</color>"),
            [LogKind.Exception] = ("<color=green>Exception: ", "</color>"),
            [LogKind.Log] = ("<color=white>Log: ", "</color>"),
            [LogKind.Warning] = ("<color=yellow>Warning: ", "</color>"),
        };
        _mainThread = Environment.CurrentManagedThreadId;
        _subscription = Log.Subscribe(Receive);
        m_initialised = true;
        Log.Info("QuillonCompany: Log Initialised");
    }

    /// <summary>Adds one entry: the message wrapped in its kind's colour tag; the stack trace is not kept.</summary>
    public void HandleLog(string i_logString, string i_stackTrace, LogKind i_type)
    {
        Initialise();
        var (prefix, suffix) = m_colorTags[i_type];
        var entry = prefix + i_logString + suffix;
        m_sortedLog[uLogType.ALL].Add(entry);
        m_sortedLog[m_translationToMe[i_type]].Add(entry);
    }

    public void ShowLog() => m_active = true;

    public void StopLog() => m_active = false;

    public void NextType() => m_viewType = m_viewType == uLogType.WARNING ? uLogType.ALL : m_viewType + 1;

    public void PrevType() => m_viewType = m_viewType == uLogType.ALL ? uLogType.WARNING : m_viewType - 1;

    public void ScrollDown() => m_start++;

    public void ScrollUp()
    {
        if (m_start >= 0)
        {
            m_start--;
        }
    }

    public void SeeMore() => m_numEntries++;

    public void SeeLess() => m_numEntries = Math.Max(0, m_numEntries - 1);

    public void IncreaseFontSize()
    {
        if (m_targetDisplayOutput is not null)
        {
            m_targetDisplayOutput.FontSize++;
        }
    }

    public void DecreaseFontSize()
    {
        if (m_targetDisplayOutput is not null)
        {
            m_targetDisplayOutput.FontSize = Math.Max(1, m_targetDisplayOutput.FontSize - 1);
        }
    }

    public void Reset()
    {
        if (m_targetDisplayOutput is not null)
        {
            m_targetDisplayOutput.FontSize = m_initialFontSize;
        }
        m_viewType = uLogType.ALL;
        m_start = -1;
        m_numEntries = c_defaultNumEntries;
    }

    /// <summary>The window of <paramref name="p_logType"/>'s entries: the newest <paramref name="p_numOfEntries"/>, <paramref name="p_start"/> older.</summary>
    public string GetLogMessage(uLogType p_logType, int p_numOfEntries = 0, int p_start = -1)
    {
        if (!m_sortedLog.TryGetValue(p_logType, out var list))
        {
            return "Invalid log type";
        }
        if (list.Count == 0)
        {
            return "Empty log";
        }
        var size = list.Count;
        var limited = p_numOfEntries > 0 && p_numOfEntries < size;
        int first, last;
        if (p_start == -1)
        {
            first = limited ? size - p_numOfEntries : 0;
            last = size;
        }
        else
        {
            var start = limited ? size - p_start - p_numOfEntries : 0;
            first = Math.Clamp(start, 0, size);
            last = Math.Clamp(first + p_numOfEntries, 0, size);
        }
        var text = new StringBuilder();
        if (first == 0)
        {
            text.Append(c_startMarker);
        }
        for (var i = first; i < last; i++)
        {
            AppendShown(text, list[i]);
            text.Append('\n');
            if (i == size - 1)
            {
                text.Append(c_endMarker);
            }
        }
        return text.ToString();
    }

    private static void AppendShown(StringBuilder text, string entry)
    {
        if (entry.Length <= c_maxShownLength)
        {
            text.Append(entry);
            return;
        }
        text.Append(entry, 0, c_maxShownLength).Append('\u2026');
        if (entry.EndsWith(c_entrySuffix, StringComparison.Ordinal))
        {
            text.Append(c_entrySuffix);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Initialise();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_initialised && m_targetDisplayOutput.IsAlive() && m_active)
        {
            m_targetDisplayOutput!.Content = m_viewType + "\n" + GetLogMessage(m_viewType, m_numEntries, m_start);
        }
        MoveWaitingScreenshot();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _subscription?.Dispose();
    }

    private void Receive(LogMessage message)
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
        {
            HandleLog(message.Text, "", message.Kind);
        }
        else
        {
            World.MainThread.Post(() => HandleLog(message.Text, "", message.Kind));
        }
    }
}
