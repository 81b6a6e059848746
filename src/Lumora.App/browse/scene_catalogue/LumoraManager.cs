using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.Services;

namespace Lumora;

/// <summary>
/// Switches the scene catalogue's four views (placed under this object): enters the start view on the first frame,
/// carries out every requested change at the next frame, updates the current view every frame and routes gestures
/// to it. Holds the values the views share: the channel and avatar being viewed, whether the AR content is
/// anchored, the AR session origin and camera. Add it after its views and AR session objects exist.
/// </summary>
public sealed class LumoraManager : Component
{
    /// <summary>The preference that, when present, names the view entered at start-up once.</summary>
    public const string c_startKeyPreference = "Start LMKey";

    public LMKey m_startKey = LMKey.S04_HomeView;
    public Camera? m_editorCamera;

    /// <summary>The strength a swipe must exceed before a list view acts on it.</summary>
    public float m_minSwipeStrength = 60f;

    /// <summary>Base URL of the web page that shows an avatar.</summary>
    public string m_shareURL = "https://lumora.app/avatar";

    /// <summary>The views by key, filled once at start-up in key order.</summary>
    public readonly Dictionary<LMKey, LumoraView> m_lumoraViews = [];

    public LumoraView? m_currentView;
    public LumoraView? m_nextView;
    public LMKey m_previousViewKey = LMKey.S00_Null;
    public bool m_contentAnchored;
    public SceneObject? m_currentAvatar;
    public SceneObject? m_currentChannel;
    public string m_currentChannelName = "";
    public ARSessionOrigin? m_ARSessionOrigin;
    public Camera? m_ARCamera;

    /// <summary>The stepping world's manager, or null.</summary>
    public static LumoraManager? m_instance => WorldSlot<LumoraManager>.Instance.Value;

    public static LumoraManager? Instance => m_instance;

    public bool isContentAnchored
    {
        get => m_contentAnchored;
        set => m_contentAnchored = value;
    }

    public SceneObject? CurrentAvatar
    {
        get => m_currentAvatar;
        set => m_currentAvatar = value;
    }

    public SceneObject? CurrentChannel
    {
        get => m_currentChannel;
        set => m_currentChannel = value;
    }

    public string CurrentChannelName
    {
        get => m_currentChannelName;
        set => m_currentChannelName = value;
    }

    public string ShareURL => m_shareURL;

    public ARSessionOrigin? _ARSessionOrigin => m_ARSessionOrigin;

    public Camera? ARCamera => m_ARCamera;

    /// <summary>Asks the stepping world's manager for the view with that key, at its next frame.</summary>
    public static void ChangeState(LMKey i_nextView) => m_instance?.RequestChange(i_nextView);

    public void ChangeToPreviousState() => RequestChange(m_previousViewKey);

    public void ActivateInputResponse() => SystemManagement.GetMgr<GestureManager>().RegisterListener(InputResponseFunction);

    public void DeactivateInputResponse() => SystemManagement.GetMgr<GestureManager>().UnregisterListener(InputResponseFunction);

    public void InputResponseFunction(GestureManager.GestureType i_gesture, float i_strength, Vector2 i_release) =>
        m_currentView?.InputResponseFunction(i_gesture, i_strength, i_release);

    protected override void OnCreate()
    {
        base.OnCreate();
        WorldSlot<LumoraManager>.Instance.Value = this;
        SceneObject.GetComponentInChildren<ARSession>(includeInactive: true)?.SceneObject.SetActive(true);
        m_ARSessionOrigin = SceneObject.GetComponentInChildren<ARSessionOrigin>(includeInactive: true);
        m_ARSessionOrigin?.SceneObject.SetActive(true);
        m_editorCamera?.SceneObject.SetActive(false);
        m_ARCamera = m_ARSessionOrigin?.SceneObject.GetComponentInChildren<Camera>(includeInactive: true);
        try
        {
            TakeStartKeyPreference();
            m_lumoraViews.Add(LMKey.S01_ChannelList, View<ChannelViewManager>());
            m_lumoraViews.Add(LMKey.S02_AvatarList, View<AvatarListViewManager>());
            m_lumoraViews.Add(LMKey.S03_AR, View<ARViewManager>());
            m_lumoraViews.Add(LMKey.S04_HomeView, View<HomeViewManager>());
            m_nextView = m_lumoraViews.TryGetValue(m_startKey, out var start)
                ? start
                : throw new KeyNotFoundException($"No view has the start key {m_startKey}");
            foreach (var view in m_lumoraViews.Values)
            {
                view.Initialize(this);
            }
        }
        catch (Exception exception)
        {
            Log.Error("Building state manager failed: " + exception.Message);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_nextView is { } next)
        {
            var previousKey = LMKey.S00_Null;
            if (m_currentView is { } current)
            {
                m_previousViewKey = current.Key;
                previousKey = current.Key;
                current.ExitView(next.Key);
            }
            next.EnterView(previousKey);
            m_currentView = next;
            m_nextView = null;
        }
        m_currentView?.UpdateView();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(m_instance, this))
        {
            WorldSlot<LumoraManager>.Instance.Value = null;
        }
    }

    private void RequestChange(LMKey key)
    {
        if (m_nextView is { } pending)
        {
            Log.Warning("Trying to switch states in the middle of a state switch: " + pending.GetType().FullName);
            return;
        }
        if (!m_lumoraViews.TryGetValue(key, out var view) || ReferenceEquals(view, m_currentView))
        {
            return;
        }
        m_nextView = view;
    }

    /// <summary>Reads the start view's preference once: it is deleted as it is taken.</summary>
    private void TakeStartKeyPreference()
    {
        if (World.Services.TryGet<IPreferences>() is not { } preferences || !preferences.HasKey(c_startKeyPreference))
        {
            return;
        }
        m_startKey = (LMKey)preferences.GetInt(c_startKeyPreference);
        preferences.DeleteKey(c_startKeyPreference);
        preferences.Flush();
    }

    private T View<T>() where T : LumoraView =>
        SceneObject.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} under \"{Name}\"");
}
