using System.Collections;

namespace Lumora.Platform.Engine;

/// <summary>
/// A piece of behaviour attached to a <see cref="SceneObject"/>. The lifecycle, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/> at attach (or at the first activation of an object attached while inactive);</item>
/// <item><see cref="OnEnable"/> right after, and whenever it becomes enabled and active in the hierarchy again;</item>
/// <item><see cref="OnStart"/> once, before its first update, in the first frame after creation;</item>
/// <item><see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame while enabled and active;</item>
/// <item><see cref="OnDisable"/> when disabled or deactivated (its routines stop);</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// <see cref="OnPause"/> and <see cref="OnQuit"/> come from the app's pause, resume and quit.
/// All callbacks run on the main thread; an exception in one is logged and does not stop the frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private List<Routine>? _routines;
    private Subscription[] _subscribed = [];

    public SceneObject SceneObject { get; internal set; } = null!;

    public World World => SceneObject.World;

    public string Name => SceneObject.Name;

    /// <summary>True once destroyed (at the end of the frame of the destroy request).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsDestroyRequested { get; set; }

    internal int CreationFrame { get; set; }

    /// <summary>Where the component stands among all components ever attached in its world; starts run in this order.</summary>
    internal long AttachOrder { get; set; }

    /// <summary>Whether it waits in the world's list of components to start.</summary>
    internal bool IsStartPending { get; set; }

    /// <summary>Whether the enable callbacks have run without a matching disable.</summary>
    internal bool IsEnabledState { get; set; }

    /// <summary>Its place in the world's list of per-frame updates; -1 outside it.</summary>
    internal int UpdateSlot = -1;

    /// <summary>Its place in the world's list of late updates; -1 outside it.</summary>
    internal int LateUpdateSlot = -1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            SceneObject.World.RefreshEnabledState(this);
        }
    }

    /// <summary>Enabled, not destroyed, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a routine owned by this component and runs it up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body, World.Clock, World.Routines);
        if (!IsActiveAndEnabled)
        {
            Logging.Log.Error($"Routine cannot start: {GetType().Name} on \"{Name}\" is inactive");
            routine.Stop();
            return routine;
        }
        _routines ??= [];
        if (_routines.Count >= 8)
        {
            _routines.RemoveAll(static r => r.IsDone);
        }
        _routines.Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }
        foreach (var routine in _routines)
        {
            routine.Stop();
        }
        _routines.Clear();
    }

    /// <summary>Destroys this component at the end of the frame; its object stays.</summary>
    public void Destroy() => World.Destroy(this);

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The app was paused (true) or resumed (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>
    /// The handlers this component keeps on others' callbacks while it is enabled: read when it is enabled, added
    /// before <see cref="OnEnable"/> and taken off after <see cref="OnDisable"/>.
    /// </summary>
    protected virtual IEnumerable<Subscription> WhileEnabled() => [];

    internal void InvokeCreate() => OnCreate();

    internal void InvokeEnable()
    {
        _subscribed = [.. WhileEnabled()];
        foreach (var subscription in _subscribed)
        {
            subscription.Add();
        }
        OnEnable();
    }

    internal void InvokeStart() => OnStart();

    internal void InvokeUpdate() => OnUpdate();

    internal void InvokeLateUpdate() => OnLateUpdate();

    internal void InvokeDisable()
    {
        OnDisable();
        foreach (var subscription in _subscribed)
        {
            subscription.Remove();
        }
        _subscribed = [];
    }

    internal void InvokeDestroy() => OnDestroy();

    internal void InvokeQuit() => OnQuit();

    internal void InvokePause(bool paused) => OnPause(paused);
}
