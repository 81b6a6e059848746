/*
 * Moves components through their create, enable, disable and destroy callbacks and takes destroyed
 * ones out of the world's lists. Attach registers a component and passes it to
 * RefreshEnabledState, which compares the state it should have with the one recorded and fires
 * only the callbacks for the difference. The Destroy overloads only mark and queue their target;
 * DestroyPending, called late in Step and from Dispose, carries the destruction out. Flags on the
 * component keep a transition from running twice.
 */
namespace Lumora.Platform.Engine;

public sealed partial class World
{
    internal Component Attach(SceneObject sceneObject, Component component)
    {
        if (sceneObject.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot attach {component.GetType().Name} to destroyed \"{sceneObject.Name}\"");
        }
        component.SceneObject = sceneObject;
        // StartPending only starts components created in an earlier frame: one attached in frame 7
        // starts in frame 8 at the earliest.
        component.CreationFrame = Clock.FrameCount;
        component.AttachOrder = _attached++;
        sceneObject.AddComponentEntry(component);
        _components.Add(component);
        // Extends only the type lists that already exist; a type asked for later is collected from
        // _components, which holds this component by now.
        IndexByType(component);
        RefreshEnabledState(component);
        return component;
    }

    /// <summary>Brings a component's create, enable and disable callbacks in line with its state.</summary>
    internal void RefreshEnabledState(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        // Creation needs an active object but not an enabled component. The flag is set before the
        // callback, so a nested refresh cannot create twice.
        if (!component.IsCreated && component.SceneObject.ActiveInHierarchy)
        {
            component.IsCreated = true;
            Call(component, static c => c.InvokeCreate());
        }
        // Read after the create callback, so a change of state made there counts.
        var shouldBeEnabled = component.IsCreated && component.IsActiveAndEnabled;
        if (shouldBeEnabled == component.IsEnabledState)
        {
            return;
        }
        // Recorded before the callbacks below, so a refresh made from inside one finds the states
        // equal and returns.
        SetEnabledState(component, shouldBeEnabled);
        if (shouldBeEnabled)
        {
            // Enabling again after the start calls InvokeEnable but queues no second start.
            if (!component.IsStarted && !component.IsStartPending)
            {
                component.IsStartPending = true;
                _pendingStart.Add(component);
            }
            Call(component, static c => c.InvokeEnable());
        }
        else
        {
            component.StopAllRoutines();
            Call(component, static c => c.InvokeDisable());
        }
    }

    private void SetEnabledState(Component component, bool enabled)
    {
        component.IsEnabledState = enabled;
        _updaters.Refresh(component);
        _lateUpdaters.Refresh(component);
    }

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject is null || sceneObject.IsDestroyed || sceneObject.IsDestroyRequested)
        {
            return;
        }
        sceneObject.IsDestroyRequested = true;
        _objectsToDestroy.Add(sceneObject);
    }

    /// <summary>Destroys one component at the end of the frame; its object stays.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.IsDestroyRequested)
        {
            return;
        }
        component.IsDestroyRequested = true;
        _componentsToDestroy.Add(component);
    }

    private void DestroyPending()
    {
        // Destroy callbacks may request more destruction; it all happens in this frame.
        while (_objectsToDestroy.Count > 0 || _componentsToDestroy.Count > 0)
        {
            // Works on copies, because callbacks may add to the queues meanwhile; additions wait
            // for the next turn of the loop.
            var components = _componentsToDestroy.ToArray();
            _componentsToDestroy.Clear();
            foreach (var component in components)
            {
                DestroyNow(component);
            }
            var objects = _objectsToDestroy.ToArray();
            _objectsToDestroy.Clear();
            foreach (var sceneObject in objects)
            {
                DestroyNow(sceneObject);
            }
        }
        if (_componentsRemoved)
        {
            _components.RemoveAll(static c => c.IsDestroyed);
            _updaters.RemoveDestroyed();
            _lateUpdaters.RemoveDestroyed();
            _pendingStart.RemoveAll(static c => c.IsDestroyed);
            foreach (var ofType in _componentsByType.Values)
            {
                ofType.RemoveAll(static c => c.IsDestroyed);
            }
            _componentsRemoved = false;
        }
    }

    /// <summary>
    /// Works from the bottom up: children go before the object's own components. The backward loop
    /// keeps its place when a child leaves the list.
    /// </summary>
    private void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }
        for (var i = sceneObject.Children.Count - 1; i >= 0; i--)
        {
            DestroyNow(sceneObject.Children[i]);
        }
        foreach (var component in sceneObject.Components.ToArray())
        {
            DestroyNow(component);
        }
        sceneObject.DetachForDestruction();
        sceneObject.IsDestroyed = true;
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component.IsEnabledState)
        {
            SetEnabledState(component, false);
            component.StopAllRoutines();
            Call(component, static c => c.InvokeDisable());
        }
        if (component.IsCreated)
        {
            Call(component, static c => c.InvokeDestroy());
        }
        // Repeated because the destroy callback may have started routines.
        component.StopAllRoutines();
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponentEntry(component);
        _componentsRemoved = true;
    }
}
