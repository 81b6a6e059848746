using Lumora.Platform.Engine;

/// <summary>
/// Moves a drivable number like a mass under a constant force with damping: terminal velocity
/// force ÷ (2 × mass × resistance ÷ 100), capped by the maximum, and standing still below 1 unit per second.
/// </summary>
public sealed class FloatOnKinematics : Component
{
    public float m_mass = 1f;

    public float m_appliedForce;

    public float m_maximumVelocity;

    /// <summary>Damping, in percent.</summary>
    public float m_resistanceToMovement;

    public Component? m_targetObject;

    public float m_acceleration;

    public float m_velocity;

    public IFrameFloat? m_receiver;

    public float m_outValue;

    public float m_netForce;

    protected override void OnCreate()
    {
        base.OnCreate();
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
        if (m_mass <= 0f)
        {
            m_mass = 1f;
        }
        var frameTime = World.Clock.DeltaTime;
        m_netForce = m_appliedForce - (2f * m_mass * (m_resistanceToMovement / 100f) * m_velocity);
        m_acceleration = m_netForce / m_mass;
        m_velocity = Math.Clamp(m_velocity + (m_acceleration * frameTime), -m_maximumVelocity, m_maximumVelocity);
        if (Math.Abs(m_velocity) < 1f)
        {
            m_velocity = 0f;
        }
        m_outValue += frameTime * m_velocity;
        m_receiver.UpdateFloat(m_outValue);
    }

    private void Bind()
    {
        if (m_receiver is null && m_targetObject is IFrameFloat receiver)
        {
            m_receiver = receiver;
            m_outValue = receiver.GetFloat();
        }
    }
}
