namespace Lumora.Platform.Engine;

/// <summary>An asynchronous scene load: progress rises over a few frames, then the scene replaces the current one.</summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal const int FramesToLoad = 3;

    private int _framesDone;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 to 1; 1 once the new scene is in place.</summary>
    public float Progress => IsDone ? 1f : 0.9f * _framesDone / FramesToLoad;

    public bool IsDone { get; private set; }

    /// <summary>Raised once the scene has been loaded.</summary>
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>Advances the load by one frame; true when the scene should be activated now.</summary>
    internal bool Advance() => ++_framesDone >= FramesToLoad;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
