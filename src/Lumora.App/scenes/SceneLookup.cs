using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>The scene's objects by name, inactive ones included, for the builders that wire components to them.</summary>
public sealed class SceneLookup(World world)
{
    public SceneObject? Find(string name) => world.Find(name, includeInactive: true);

    public SceneObject Object(string name) => Find(name) ?? throw new InvalidOperationException($"The main scene has no \"{name}\"");

    public T Get<T>(string name) where T : class =>
        Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    public void Click(string name, Action action) => Get<Button>(name).OnClick.AddPersistentListener(action);

    /// <summary>Enter in any of <paramref name="fields"/> presses <paramref name="button"/>, as a tap on it would.</summary>
    public void Submits(string button, params string[] fields)
    {
        var target = Get<Button>(button);
        foreach (var field in fields)
        {
            Get<InputField>(field).OnSubmit.AddPersistentListener(_ => target.Press());
        }
    }
}
