using Lumora.Platform.Input;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;

namespace Lumora.Platform.Engine;

/// <summary>
/// The running app: the scene's objects, the clock, the services, the input state and the frame loop.
/// One frame, in order: main-thread queue and input → pending creations and starts → updates → routines →
/// late updates → render hooks (before, render, after) → end-of-frame routines → destruction.
/// Everything here runs on the main thread; other threads hand work over through <see cref="MainThread"/>.
/// A process may run several worlds (one per simulated phone); none is current for the whole process.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _pendingStart = [];
    private readonly Dictionary<Type, List<Component>> _componentsByType = [];
    private readonly List<Component> _startingNow = [];
    private readonly FrameCallbackList<UpdateCallback> _updaters = new();
    private readonly FrameCallbackList<LateUpdateCallback> _lateUpdaters = new();
    private readonly List<SceneObject> _objectsToDestroy = [];
    private readonly List<Component> _componentsToDestroy = [];
    private readonly List<SceneLoadOperation> _sceneLoads = [];
    private bool _componentsRemoved;
    private long _attached;

    public World(ServiceRegistry? services = null)
    {
        Services = services ?? new ServiceRegistry();
    }

    public Clock Clock { get; } = new();

    public ServiceRegistry Services { get; }

    public SceneRegistry Scenes { get; } = new();

    public InputState Input { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>Where this frame's touches come from; polled at the start of every frame.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Name of the scene loaded last, or empty.</summary>
    public string CurrentSceneName { get; private set; } = "";

    public bool IsPaused { get; private set; }

    /// <summary>True while the world is being disposed: nothing new should be built.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Raised after input is polled, before any component runs (the UI event system hooks in here).</summary>
    public event Action? InputPhase;

    public event Action? BeforeRender;

    public event Action? AfterRender;

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal List<SceneObject> RootList => _roots;

    /// <summary>Running routines, for diagnostics and tests.</summary>
    public int RoutineCount => Routines.Count;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(this, name);
        _roots.Add(sceneObject);
        if (parent is not null)
        {
            sceneObject.SetParent(parent, worldPositionStays: false);
        }
        return sceneObject;
    }

    /// <summary>Runs one frame after <paramref name="realSeconds"/> of real time; <paramref name="render"/> draws it.</summary>
    public void Step(double realSeconds, Action? render = null)
    {
        using var scope = Enter();
        Clock.BeginFrame(realSeconds);
        MainThread.Drain();
        if (InputSource is not null)
        {
            Input.BeginFrame();
            InputSource.Poll(Input);
        }
        Guard(InputPhase);
        AdvanceSceneLoads();
        StartPending();
        _updaters.Run();
        Routines.StepRoutines(Clock.FrameCount);
        _lateUpdaters.Run();
        Guard(BeforeRender);
        Guard(render);
        Guard(AfterRender);
        Routines.StepEndOfFrame();
        DestroyPending();
        Routines.Compact();
    }

    /// <summary>Tells every live component the app was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        ReportPause(paused);
    }

    /// <summary>Tells every live component the app was resumed, as a phone's engine does once right after start-up.</summary>
    public void ReportStartupResume()
    {
        if (!IsPaused)
        {
            ReportPause(false);
        }
    }

    private void ReportPause(bool paused)
    {
        using var scope = Enter();
        foreach (var component in _components.ToArray())
        {
            if (component.IsCreated && !component.IsDestroyed)
            {
                Call(component, c => c.InvokePause(paused));
            }
        }
    }

    /// <summary>Tells every live component the app quits.</summary>
    public void Quit()
    {
        using var scope = Enter();
        foreach (var component in _components.ToArray())
        {
            if (component.IsCreated && !component.IsDestroyed)
            {
                Call(component, static c => c.InvokeQuit());
            }
        }
    }

    public void Dispose()
    {
        IsClosing = true;
        using var scope = Enter();
        foreach (var root in _roots.ToArray())
        {
            Destroy(root);
        }
        DestroyPending();
    }

    /// <summary>
    /// Starts the components enabled since a frame before this one. Only components that became enabled wait here
    /// (a component of an inactive object joins when the object is activated), so a frame does not look at the
    /// world's other components.
    /// </summary>
    private void StartPending()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }
        var frame = Clock.FrameCount;
        foreach (var component in _pendingStart)
        {
            if (component.CreationFrame < frame && component.IsCreated && component.IsActiveAndEnabled)
            {
                component.IsStarted = true;
                _startingNow.Add(component);
            }
        }
        // A component disabled before its start leaves the list; enabling it again brings it back.
        _pendingStart.RemoveAll(static c => !StillPending(c));
        _startingNow.Sort(static (a, b) => a.AttachOrder.CompareTo(b.AttachOrder));
        foreach (var component in _startingNow)
        {
            var overrides = CallbackOverrides.Of(component.GetType());
            if (overrides.Update)
            {
                _updaters.Add(component);
            }
            if (overrides.LateUpdate)
            {
                _lateUpdaters.Add(component);
            }
        }
        foreach (var component in _startingNow)
        {
            if (!component.IsDestroyed)
            {
                Call(component, static c => c.InvokeStart());
            }
        }
        _startingNow.Clear();
    }

    private static bool StillPending(Component component)
    {
        component.IsStartPending = !component.IsStarted && !component.IsDestroyed && component.IsEnabledState;
        return component.IsStartPending;
    }

    /// <summary>Runs one lifecycle callback inside its world's scope, logging what it throws.</summary>
    internal static void Call(Component component, Action<Component> callback)
    {
        using var scope = component.World.Enter();
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void Guard(Action? hook)
    {
        if (hook is null)
        {
            return;
        }
        try
        {
            hook();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void AddRoot(SceneObject sceneObject) => _roots.Add(sceneObject);

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    internal int RootIndex(SceneObject sceneObject) => _roots.IndexOf(sceneObject);
}
