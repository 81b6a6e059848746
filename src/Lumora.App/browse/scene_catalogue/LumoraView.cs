using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Lumora;

/// <summary>
/// Base of the scene catalogue's views. A view keeps everything it shows under its first child object, which is
/// shown exactly while the view is current; overrides call the base operation first, then add their own work.
/// </summary>
public abstract class LumoraView : Component
{
    public LMKey Key;

    /// <summary>True once the manager has initialised the view; an uninitialised view gets no per-frame update.</summary>
    public bool m_initialized;

    public LumoraManager? m_LMManager;

    /// <summary>True from entering the view until leaving it.</summary>
    public bool m_activeState;

    protected LumoraView(LMKey i_key) => Key = i_key;

    /// <summary>The owning manager; set before any view operation runs.</summary>
    protected LumoraManager Manager => m_LMManager ?? throw new InvalidOperationException($"{GetType().Name} has no manager yet");

    private SceneObject? FirstChild => SceneObject.Children.Count > 0 ? SceneObject.Children[0] : null;

    public void Initialize(LumoraManager i_buildStateManager)
    {
        m_LMManager = i_buildStateManager;
        InitializeWritable(i_buildStateManager);
        m_initialized = true;
    }

    public void EnterView(LMKey i_previousView)
    {
        Log.Info("~~~Entering state: " + GetType().FullName);
        m_activeState = true;
        EnterViewWritable(i_previousView);
    }

    public void UpdateView()
    {
        if (m_initialized)
        {
            UpdateViewWritable();
        }
    }

    public void ExitView(LMKey i_nextView)
    {
        m_activeState = false;
        ExitViewWritable(i_nextView);
    }

    public void InputResponseFunction(GestureManager.GestureType i_gesture, float i_strength, Vector2 i_release) =>
        InputResponseFunctionWritable(i_gesture, i_strength, i_release);

    public virtual void InitializeWritable(LumoraManager i_stateManager) => FirstChild?.SetActive(false);

    public virtual void EnterViewWritable(LMKey i_previousView) => FirstChild?.SetActive(true);

    public virtual void UpdateViewWritable() { }

    public virtual void ExitViewWritable(LMKey i_nextView) => FirstChild?.SetActive(false);

    public virtual void InputResponseFunctionWritable(GestureManager.GestureType i_gesture, float i_strength, Vector2 i_release) { }
}
