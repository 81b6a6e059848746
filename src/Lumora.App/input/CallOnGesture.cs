/*
 * Listens to GestureManager from creation to destruction and passes matching gestures on to
 * m_receiver, which stays null, leaving the component idle, when the target is not an
 * ICallFunction.
 */
using System.Numerics;
using Lumora.Platform.Engine;

/// <summary>Calls a target (an <see cref="ICallFunction"/>) when one of the chosen gestures is strong enough.</summary>
public sealed class CallOnGesture : Component
{
    public Component? m_target;
    public List<GestureManager.GestureType> m_gestures = [];
    public float m_strengthRequirement;
    public SceneObject? m_passvar;
    public ICallFunction? m_receiver;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_receiver = m_target as ICallFunction;
        if (m_receiver is not null)
        {
            GestureManager.m_instance.RegisterListener(OnGesture);
        }
    }

    protected override void OnDestroy()
    {
        // A listener was registered only if there is a receiver, and the manager may already be
        // gone at teardown.
        if (m_receiver is not null && GestureManager._instance.IsAlive())
        {
            GestureManager._instance!.UnregisterListener(OnGesture);
        }
        base.OnDestroy();
    }

    public void OnGesture(GestureManager.GestureType i_type, float i_strength, Vector2 release)
    {
        // A strength equal to the requirement passes. Recognised taps and pinch ends carry
        // strength 0, so any requirement above 0 shuts them out.
        if (m_receiver is null || i_strength < m_strengthRequirement || !m_gestures.Contains(i_type))
        {
            return;
        }
        if (m_passvar is not null)
        {
            m_receiver.CallFunction(m_passvar);
        }
        else
        {
            m_receiver.CallFunction();
        }
    }
}
