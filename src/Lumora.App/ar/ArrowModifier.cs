/*
 * Runs a frame-by-frame routine that moves one arrow at a time, and puts all the arrows back when
 * it is stopped. AvatarPlacementController starts it when dragging is turned on, and stops it when
 * dragging is turned off or the play button's throb begins. Both fades read the alpha back from
 * the arrow's material, so colour and position together hold the progress.
 */
using System.Collections;
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;

/// <summary>
/// Moves the drag-hint arrows outward one after the other, each fading in and out as it travels along its own
/// downward axis (which the scene points along the parent's z axis), with a pause between arrows.
/// </summary>
public sealed class ArrowModifier : Component
{
    public List<SceneObject> m_arrowList = [];
    public float m_arrowDistance = 0.3f;
    public float m_moveDistance = 0.1f;
    public float m_speed = 0.5f;
    public float m_interval = 0.5f;
    /// <summary>
    /// Outlives a stop: if left false, the next start finds alpha 0, flips this back to true and
    /// fades in one frame later.
    /// </summary>
    public bool m_fadeIn = true;

    private Routine? _moveOutward;

    public void StartArrowMovement()
    {
        Log.Info("~~~~~~~START ARROWS~~~~~~~");
        _moveOutward = StartRoutine(MoveOutward());
    }

    public void StopArrowMovement()
    {
        Log.Info("~~~~~~~STOP ARROWS~~~~~~~");
        StopRoutine(_moveOutward);
        _moveOutward = null;
        foreach (var arrow in m_arrowList)
        {
            PutBack(arrow);
        }
    }

    private IEnumerator MoveOutward()
    {
        while (true)
        {
            foreach (var arrow in m_arrowList)
            {
                var material = arrow.GetComponent<MeshRenderer>()?.Material;
                // Tested only between full fades, so with the defaults an arrow runs from z 0.3 to
                // about 0.5, not 0.4.
                while (arrow.LocalPosition.Z < m_arrowDistance + m_moveDistance)
                {
                    // The distance of one step over m_moveDistance, so each fade spans about 0.1
                    // of travel.
                    var delta = Clock.FixedDeltaTime * m_speed / m_moveDistance;
                    while (m_fadeIn)
                    {
                        var alpha = (material?.Color.A ?? 0) + delta;
                        if (alpha > 1)
                        {
                            m_fadeIn = false;
                            break;
                        }
                        Step(arrow, material, alpha);
                        yield return Wait.NextFrame;
                    }
                    while (!m_fadeIn)
                    {
                        var alpha = (material?.Color.A ?? 0) - delta;
                        if (alpha < 0)
                        {
                            m_fadeIn = true;
                            break;
                        }
                        Step(arrow, material, alpha);
                        yield return Wait.NextFrame;
                    }
                    yield return Wait.NextFrame;
                }
                PutBack(arrow);
                yield return Wait.ForSeconds(m_interval);
            }
            // With an empty list this is the only yield; without it the loop would never hand back
            // the frame.
            yield return Wait.NextFrame;
        }
    }

    private void Step(SceneObject arrow, Material? material, float alpha)
    {
        material?.Color = new Color(1, 1, 1, alpha);
        // LocalPosition is in the parent's space, so the arrow's own down must be rotated into it.
        var down = Vector3.Transform(-Vector3.UnitY, arrow.LocalRotation);
        arrow.LocalPosition += down * (m_speed * Clock.FixedDeltaTime);
    }

    private void PutBack(SceneObject arrow)
    {
        arrow.LocalPosition = new Vector3(0, 0, m_arrowDistance);
        // Alpha 0 hides the arrow during the pause and is where its next fade-in begins.
        arrow.GetComponent<MeshRenderer>()?.Material.Color = new Color(1, 1, 1, 0);
    }
}
