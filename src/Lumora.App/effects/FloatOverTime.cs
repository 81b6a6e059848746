using Lumora.Platform.Engine;

/// <summary>Eases a drivable number towards <see cref="m_targetFloat"/> at 1 ÷ <see cref="m_time"/> units per second.</summary>
public sealed class FloatOverTime : Component
{
    public float m_targetFloat = 1f;

    /// <summary>Seconds for a change of 1.0.</summary>
    public float m_time = 1f;

    /// <summary>The component to drive; it must implement <see cref="IFrameFloat"/>.</summary>
    public Component? m_targetObject;

    public IFrameFloat? m_receiver;

    public float m_speed = 1f;

    public void SetTargetFloat(float i_val)
    {
        Bind();
        m_targetFloat = i_val;
    }

    public float GetTargetFloat()
    {
        Bind();
        return m_targetFloat;
    }

    public void SetTimeItTakes(float i_val)
    {
        if (i_val > 0f)
        {
            m_time = i_val;
            m_speed = 1f / i_val;
        }
    }

    public float GetTimeItTakes() => m_time;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_time > 0f)
        {
            m_speed = 1f / m_time;
        }
        Bind();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Bind();
        if (m_receiver is null)
        {
            return;
        }
        var value = m_receiver.GetFloat();
        if (value == m_targetFloat)
        {
            return;
        }
        var stepSize = World.Clock.DeltaTime * m_speed;
        if (Math.Abs(value - m_targetFloat) <= stepSize)
        {
            m_targetFloat = m_receiver.UpdateFloat(m_targetFloat);
            return;
        }
        var sent = value + (stepSize * (m_targetFloat - value >= 0f ? 1f : -1f));
        var taken = m_receiver.UpdateFloat(sent);
        if (taken != sent)
        {
            // The receiver clamped: the target lies beyond its range and is never reached, so it stops here.
            m_targetFloat = taken;
        }
    }

    /// <summary>Takes the target as the receiver once it is set; the number stays where it is until a new target.</summary>
    private void Bind()
    {
        if (m_receiver is null && m_targetObject is IFrameFloat receiver)
        {
            m_receiver = receiver;
            m_targetFloat = receiver.GetFloat();
        }
    }
}
