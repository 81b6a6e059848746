/*
 * Follows one finger from FingerManager's list and sends its height plus a fixed offset to the
 * receiver. OnUpdate adopts a finger as it goes down, follows it while it is listed and lets go
 * once it is gone. m_outputFloat keeps the value the receiver returned, so the next drag starts
 * from what was really applied.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Input;
using Lumora.Platform.UI;

/// <summary>
/// Drives a target's number (an <see cref="IFrameFloat"/>) by dragging a finger vertically, one unit per pixel,
/// from the value it had when the finger went down.
/// </summary>
public sealed class FloatTouchKinematics : Component
{
    private const float SamePositionSquaredDistance = 1e-10f;

    public Component? m_targetObject;

    /// <summary>Where a drag may begin; anywhere when absent.</summary>
    public RectTransform? m_touchAreaRestriction;

    public IFrameFloat? m_receiver;
    public FingerManager? m_fingerMgr;
    public uFinger? m_finger;
    public Vector2 m_previousPosition;
    public float m_outputFloat;
    public float m_offset;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_receiver = m_targetObject as IFrameFloat;
        if (m_receiver is null)
        {
            return;
        }
        m_fingerMgr = SystemManagement.GetMgr<FingerManager>();
        m_outputFloat = m_receiver.GetFloat();
    }

    /// <summary>Forgets the tracked finger.</summary>
    public void CancelTracking() => m_finger = null;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_receiver is null || m_fingerMgr?.m_fingers is not { } fingers)
        {
            return;
        }
        if (m_finger is null)
        {
            // Only the first listed finger counts, and only while its phase is Began, so a finger
            // that slides into the area later does not start a drag.
            if (fingers.Count == 0 || fingers[0].m_phase != TouchPhase.Began || !InArea(fingers[0].m_position))
            {
                return;
            }
            m_finger = fingers[0];
            // With an output of 30 and the finger at Y 200 the offset is -170, so moving to Y 215
            // sends 45.
            m_offset = m_outputFloat - m_finger.m_position.Y;
        }
        if (!fingers.Contains(m_finger))
        {
            m_offset = 0f;
            m_finger = null;
            return;
        }
        // A resting finger does not call the receiver again; the limit is a distance of 0.00001
        // pixels.
        if (Vector2.DistanceSquared(m_finger.m_position, m_previousPosition) < SamePositionSquaredDistance)
        {
            return;
        }
        m_outputFloat = m_receiver.UpdateFloat(m_finger.m_position.Y + m_offset);
        m_previousPosition = m_finger.m_position;
    }

    private bool InArea(Vector2 position) =>
        m_touchAreaRestriction is null || m_touchAreaRestriction.ContainsScreenPoint(position);
}
