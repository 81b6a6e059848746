using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Input;

/// <summary>
/// One tracked finger: its position, its movement in the last update, the running mean of its last
/// <see cref="c_historyCount"/> movements and how long it has been down. Its phase lags the platform's by one update.
/// </summary>
public sealed class uFinger
{
    public const int c_historyCount = 10;

    private readonly Clock m_clock;

    /// <summary>Creates a finger from a touch whose phase is Began.</summary>
    public uFinger(Touch i_touch, Clock i_clock)
    {
        m_clock = i_clock;
        m_touch = i_touch;
        m_touchPhase = TouchPhase.Began;
        m_timeSinceLastFrame = i_clock.Time;
        m_position = i_touch.Position;
    }

    public Vector2 m_position { get; private set; }

    /// <summary>Seconds between the finger's last two updates.</summary>
    public float m_deltaTime { get; private set; }

    /// <summary>Movement during the last update, in pixels per frame.</summary>
    public Vector2 m_velocity { get; private set; }

    /// <summary>The mean of the velocities in <see cref="m_deltaHistory"/>.</summary>
    public Vector2 m_momentum { get; private set; }

    /// <summary>Seconds since the finger went down.</summary>
    public float m_lifeLength { get; private set; }

    /// <summary>The platform's touch as of the last update.</summary>
    public Touch m_touch { get; private set; }

    /// <summary>The phase the platform reported one update earlier.</summary>
    public TouchPhase m_touchPhase { get; private set; }

    /// <summary>The most recent velocities, oldest first.</summary>
    public List<Vector2> m_deltaHistory { get; } = new(c_historyCount + 1);

    /// <summary>Clock time of the last update.</summary>
    public float m_timeSinceLastFrame { get; private set; }

    public TouchPhase m_phase => m_touchPhase;

    public Vector2 m_deltaPosition => m_velocity;

    public int m_fingerId => m_touch.FingerId;

    public Vector2 m_rawPosition => m_touch.RawPosition ?? m_touch.Position;

    public int m_tapCount => m_touch.TapCount;

    public TouchType m_type => m_touch.Type;

    public float m_pressure => m_touch.Pressure;

    public float m_maximumPossiblePressure => m_touch.MaximumPossiblePressure;

    public float m_radius => m_touch.Radius;

    public float m_radiusVariance => m_touch.RadiusVariance;

    public float m_altitudeAngle => m_touch.AltitudeAngle;

    public float m_azimuthAngle => m_touch.AzimuthAngle;

    /// <summary>Refreshes the finger from this frame's touches; true when it has ended and must be dropped.</summary>
    public bool UpdateFinger(InputState i_input)
    {
        m_touchPhase = m_touch.Phase;
        if (m_touchPhase == TouchPhase.Ended)
        {
            return true;
        }
        // The platform numbers touches so that a finger id is its position in the frame's list.
        if (m_touch.FingerId >= i_input.TouchCount)
        {
            return false;
        }
        m_touch = i_input.GetTouch(m_touch.FingerId);
        m_velocity = m_touch.Position - m_position;
        m_position = m_touch.Position;

        var now = m_clock.Time;
        m_deltaTime = now - m_timeSinceLastFrame;
        m_lifeLength += m_deltaTime;
        m_timeSinceLastFrame = now;

        var sum = m_momentum * m_deltaHistory.Count;
        m_deltaHistory.Add(m_velocity);
        if (m_deltaHistory.Count > c_historyCount)
        {
            sum -= m_deltaHistory[0];
            m_deltaHistory.RemoveAt(0);
        }
        m_momentum = (sum + m_velocity) / m_deltaHistory.Count;
        return false;
    }
}
