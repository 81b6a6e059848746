using System.Globalization;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace YUTIL;

/// <summary>
/// A stopwatch that writes elapsed seconds to the log; named timers live in a class-wide table. Both the time
/// (the local time of day of the world's clock) and the table belong to the world that is stepping.
/// </summary>
public sealed class Timer
{
    private static readonly WorldSlot<Dictionary<string, Timer>> _timerList = new();

    /// <summary>The clock of the world the timer was made in.</summary>
    private readonly Clock _clock = World.Stepping.Clock;

    public DateTime m_startTime;
    public DateTime m_prevLog;
    public TimeSpan m_timeSpan;
    public string m_name = "";

    public static ref Dictionary<string, Timer>? m_timerList => ref _timerList.Value;

    private Timer()
    {
    }

    /// <summary>An unnamed timer started now, not entered in the table.</summary>
    public static Timer Start()
    {
        var timer = new Timer();
        var now = timer.Now();
        timer.m_startTime = now;
        timer.m_prevLog = now;
        timer.m_name = "Timer : " + now.ToString(CultureInfo.CurrentCulture) + " : ";
        return timer;
    }

    /// <summary>Starts (or restarts) the timer stored under the name.</summary>
    public static Timer Start(string i_name)
    {
        m_timerList ??= [];
        if (!m_timerList.TryGetValue(i_name, out var timer))
        {
            timer = new Timer();
            m_timerList[i_name] = timer;
        }
        // An existing timer is reused, so references handed out earlier restart too.
        timer.Restart();
        timer.m_name = i_name + ": ";
        return timer;
    }

    public static void StartNoRe(string i_name) => Start(i_name);

    public void Restart()
    {
        m_startTime = Now();
        m_prevLog = m_startTime;
    }

    public float TimeSinceBegin()
    {
        var now = Now();
        m_timeSpan = now - m_startTime;
        m_prevLog = now;
        return (float)m_timeSpan.TotalSeconds;
    }

    public float TimeSincePrev()
    {
        var now = Now();
        m_timeSpan = now - m_prevLog;
        m_prevLog = now;
        return (float)m_timeSpan.TotalSeconds;
    }

    private DateTime Now() => _clock.LocalNow;

    public void LogTime()
    {
        // Called for m_timeSpan, which is logged in double precision instead of the returned
        // float.
        TimeSinceBegin();
        Log.Info(m_name + m_timeSpan.TotalSeconds.ToString(CultureInfo.InvariantCulture));
    }

    public void LogSincePrev()
    {
        TimeSincePrev();
        Log.Info(m_name + m_timeSpan.TotalSeconds.ToString(CultureInfo.InvariantCulture));
    }

    public static void LogTime(string i_name) => Named(i_name)?.LogTime();

    public static void LogSincePrev(string i_name) => Named(i_name)?.LogSincePrev();

    /// <summary>
    /// An unknown name is logged as an error and gives null, which makes the callers skip their
    /// reading.
    /// </summary>
    private static Timer? Named(string name)
    {
        if (m_timerList is null)
        {
            Log.Error("Timer list is null");
            return null;
        }
        if (!m_timerList.TryGetValue(name, out var timer))
        {
            Log.Error("Timer list does not contain timer: " + name);
            return null;
        }
        return timer;
    }
}
