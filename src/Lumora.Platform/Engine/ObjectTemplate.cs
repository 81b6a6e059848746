namespace Lumora.Platform.Engine;

/// <summary>A named builder of scene objects, instantiated under a parent (the scenes' prefabs).</summary>
public sealed class ObjectTemplate(string name, Func<SceneObject?, SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a new copy under <paramref name="parent"/> (or at the top of the hierarchy).</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => build(parent);
}
