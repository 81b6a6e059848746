/*
 * Keeps the list of controllers that have no controller above them and drives them in two halves
 * of a frame. Initialise collects them from the hierarchy below and hooks AfterRender, while a
 * controller that initialises later adds itself through AddChild. OnLateUpdate writes the scaled
 * alphas, with each listed controller passing its factor down to its nested ones. After rendering,
 * a routine calls SetToBaseAlpha on the listed controllers.
 */
using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

/// <summary>
/// The manager of the visual controller tree: applies the top-level controllers' alphas after every component's
/// late update, just before the frame's render hooks, and restores the base alphas at the end of the frame.
/// </summary>
public sealed class VisualControllerMaster : SingletonManager<VisualControllerMaster>
{
    public List<VisualController> m_vControllers = [];

    private bool _hooked;

    protected override string? DuplicateWarning => null;

    public override void Initialise()
    {
        if (m_initialised)
        {
            return;
        }
        try
        {
            var all = SceneObject.GetComponentsInChildren<VisualController>(includeInactive: true);
            foreach (var controller in all)
            {
                // Nested controllers are left out because their top controller initialises and
                // applies them.
                if (controller.SceneObject.Parent is { } parent && parent.GetComponentInParent<VisualController>() is null)
                {
                    AddChild(controller);
                    controller.Initialise();
                }
            }
            if (all.Count == 0)
            {
                Log.Warning("There are no visual controllers in children");
            }
        }
        catch (Exception exception)
        {
            // A failure is only logged: the hook is still set below and setup counts as done, so
            // it is not run again.
            Log.Warning("Visual Controller Master Initialisation Error: " + exception.Message);
        }
        if (!_hooked)
        {
            World.AfterRender += RestoreAtEndOfFrame;
            _hooked = true;
        }
        m_initialised = true;
    }

    public void AddChild(VisualController i_vc)
    {
        // A top-level controller can arrive twice, from the loop above and from its own
        // Initialise, but must be listed once.
        if (!m_vControllers.Contains(i_vc))
        {
            m_vControllers.Add(i_vc);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!m_initialised)
        {
            return;
        }
        // A controller registered before a controller above it existed is applied through that one.
        m_vControllers.RemoveAll(static c => !c.IsAlive() || c.SceneObject.Parent?.GetComponentInParent<VisualController>() is not null);
        foreach (var controller in m_vControllers)
        {
            controller.SetToControlAlpha();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_hooked)
        {
            World.AfterRender -= RestoreAtEndOfFrame;
        }
    }

    private void RestoreAtEndOfFrame()
    {
        if (m_initialised && IsActiveAndEnabled)
        {
            StartRoutine(SetToBaseAlphaAtEndOfFrame());
        }
    }

    private IEnumerator SetToBaseAlphaAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        foreach (var controller in m_vControllers)
        {
            // A controller may have been destroyed since OnLateUpdate last pruned the list.
            if (controller.IsAlive())
            {
                controller.SetToBaseAlpha();
            }
        }
    }
}
