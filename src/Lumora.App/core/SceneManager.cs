using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Quillon;

/// <summary>
/// The queue of requested scene changes. Each frame only the head request is processed: its delay counts down,
/// then it loads its scene immediately, or starts an asynchronous load and stays at the head until that load
/// completes, so <see cref="LoadProgress"/> reports the running load and no load starts twice.
/// </summary>
public sealed class SceneManager : SingletonManager<SceneManager>
{
    public delegate void OnSceneChanged(string i_sceneName);

    public List<SceneChangeObject> m_sceneChangeQueue = [];

    protected override string DuplicateWarning => "Removing extra Scene manager";

    /// <summary>Progress of the asynchronous load at the head of the queue, else 0.</summary>
    public static float LoadProgress
    {
        get
        {
            var manager = _instance;
            if (!manager.IsAlive() || !manager!.m_initialised || manager.m_sceneChangeQueue.Count == 0)
            {
                return 0f;
            }
            return manager.m_sceneChangeQueue[0].m_progress;
        }
    }

    /// <summary>Queues a change to <paramref name="i_targetScene"/> after <paramref name="i_delay"/> seconds.</summary>
    public static void AddSceneChange(string i_targetScene, float i_delay, bool i_loadAsync, params OnSceneChanged[]? i_notifications)
    {
        m_instance.m_sceneChangeQueue.Add(new SceneChangeObject(i_targetScene, i_delay, i_loadAsync, i_notifications));
    }

    public override void Initialise()
    {
        try
        {
            m_sceneChangeQueue = [];
            _instance = this;
            m_initialised = true;
        }
        catch (Exception exception)
        {
            Log.Error("SceneManager initialisation failed: " + exception.Message);
        }
    }

    protected override void OnUpdate()
    {
        if (!m_initialised || m_sceneChangeQueue.Count == 0)
        {
            return;
        }
        var request = m_sceneChangeQueue[0];
        if (request.m_loadAsync && request.m_syncOp is not null)
        {
            if (request.m_syncOp.IsDone)
            {
                m_sceneChangeQueue.RemoveAt(0);
            }
            return;
        }
        request.m_timer -= World.Clock.DeltaTime;
        if (request.m_timer > 0)
        {
            return;
        }
        if (request.m_loadAsync)
        {
            StartRoutine(ChangeScene(request));
            return;
        }
        World.LoadScene(request.m_targetScene);
        request.NotifyListeners();
        m_sceneChangeQueue.RemoveAt(0);
    }

    /// <summary>
    /// The registry goes with the scene it belongs to; requests still waiting are carried to the registry of the
    /// next scene instead of being lost.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        var waiting = m_sceneChangeQueue.FindAll(static r => r.m_syncOp is null);
        if (waiting.Count == 0 || World.IsClosing)
        {
            return;
        }
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
        m_instance.m_sceneChangeQueue.AddRange(waiting);
    }

    private IEnumerator ChangeScene(SceneChangeObject i_sceneChangeObject)
    {
        i_sceneChangeObject.m_syncOp = World.LoadSceneAsync(i_sceneChangeObject.m_targetScene);
        yield return i_sceneChangeObject.m_syncOp;
        i_sceneChangeObject.NotifyListeners();
    }

    /// <summary>One requested scene change.</summary>
    public sealed class SceneChangeObject
    {
        public SceneLoadOperation? m_syncOp;
        public string m_targetScene;
        public bool m_loadAsync;
        public float m_timer;
        public OnSceneChanged? m_onSceneChanged;
        public bool m_notified;

        public SceneChangeObject(string i_targetScene, float i_delay, bool i_loadAsync, OnSceneChanged[]? i_notifications)
        {
            m_targetScene = i_targetScene;
            m_timer = i_delay;
            m_loadAsync = i_loadAsync;
            foreach (var listener in i_notifications ?? [])
            {
                m_onSceneChanged += listener;
            }
        }

        /// <summary>Progress of this request's own load, 0 without one.</summary>
        public float m_progress => m_syncOp?.Progress ?? 0f;

        /// <summary>Calls the listeners once, with the scene name.</summary>
        public void NotifyListeners()
        {
            if (m_notified || m_onSceneChanged is null)
            {
                return;
            }
            m_notified = true;
            m_onSceneChanged(m_targetScene);
        }

        /// <summary>Loads the scene into <paramref name="i_world"/> asynchronously, notifying once the load has completed.</summary>
        public IEnumerator ChangeScene(World i_world)
        {
            Log.Info("Scene Name: " + m_targetScene);
            m_syncOp = i_world.LoadSceneAsync(m_targetScene);
            if (m_syncOp.IsDone)
            {
                NotifyListeners();
            }
            yield return m_syncOp;
            NotifyListeners();
        }
    }
}
