using Lumora.Platform.Logging;

namespace Lumora.Platform.Engine;

public sealed partial class World
{
    /// <summary>
    /// Replaces the current scene now: its objects are destroyed at the end of this frame, except those kept
    /// across scene loads (<see cref="SceneObject.KeepAcrossSceneLoads"/>).
    /// </summary>
    public void LoadScene(string name)
    {
        var build = Scenes.Find(name);
        if (build is null)
        {
            Log.Error($"Scene \"{name}\" is not registered");
            return;
        }
        foreach (var root in _roots.ToArray())
        {
            if (root.KeptAcrossSceneLoads)
            {
                continue;
            }
            Destroy(root);
        }
        CurrentSceneName = name;
        using var scope = Enter();
        build(this);
    }

    /// <summary>Whether a scene is being loaded over several frames.</summary>
    public bool IsLoadingScene => _sceneLoads.Count > 0;

    /// <summary>Loads a scene over a few frames; the new scene replaces the current one when the operation completes.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!Scenes.Contains(name))
        {
            Log.Error($"Scene \"{name}\" is not registered");
            return operation;
        }
        _sceneLoads.Add(operation);
        return operation;
    }

    private void AdvanceSceneLoads()
    {
        if (_sceneLoads.Count == 0)
        {
            return;
        }
        foreach (var operation in _sceneLoads.ToArray())
        {
            if (operation.Advance())
            {
                _sceneLoads.Remove(operation);
                LoadScene(operation.SceneName);
                operation.Complete();
            }
        }
    }
}
