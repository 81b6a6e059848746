/*
 * Moves a VisualController's alpha a little each update until it equals the target. The duration
 * is that of a full sweep from 0 to 1, so with a duration of 2 a change from 0.25 to 0.75 takes
 * one second.
 */
using Lumora.Platform.Engine;

/// <summary>Moves the controller on the same object towards <see cref="m_targetAlpha"/> at 1 ÷ <see cref="m_fadeDuration"/> alpha per second.</summary>
public sealed class VisualControlFader : Component
{
    public float m_fadeDuration = 1f;

    public float m_targetAlpha = 1f;

    public VisualController? m_controller;

    public float m_speed = 1f;

    public void FadeTo(float i_val) => m_targetAlpha = Math.Clamp(i_val, 0f, 1f);

    public void SetDuration(float i_val)
    {
        // Zero or less is ignored, which keeps the old speed and avoids dividing by zero.
        if (i_val > 0f)
        {
            m_fadeDuration = i_val;
            m_speed = 1f / i_val;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_controller = GetComponent<VisualController>();
        if (m_fadeDuration > 0f)
        {
            m_speed = 1f / m_fadeDuration;
        }
        // Starting from the controller's own alpha keeps it still until FadeTo is called.
        m_targetAlpha = m_controller?.m_alpha ?? m_targetAlpha;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_controller is null || m_controller.m_alpha == m_targetAlpha)
        {
            return;
        }
        var stepSize = World.Clock.DeltaTime * m_speed;
        var distance = m_targetAlpha - m_controller.m_alpha;
        // The last step lands exactly on the target, so the equality test above can stop the fade.
        m_controller.m_alpha = Math.Abs(distance) <= stepSize
            ? m_targetAlpha
            : Math.Clamp(m_controller.m_alpha + (distance >= 0f ? stepSize : -stepSize), 0f, 1f);
    }
}
