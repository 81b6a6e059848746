using Lumora.Platform.Engine;

/// <summary>Starts an asynchronous load of a named scene, for buttons placed in a scene.</summary>
public sealed class OpenScene : Component
{
    public void OpenSceneName(string i_sceneName) => World.LoadSceneAsync(i_sceneName);
}
