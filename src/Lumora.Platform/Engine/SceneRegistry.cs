namespace Lumora.Platform.Engine;

/// <summary>The scenes the app can load, each a builder registered under its name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<World> build) => _builders[name] = build;

    public bool Contains(string name) => _builders.ContainsKey(name);

    internal Action<World>? Find(string name) => _builders.GetValueOrDefault(name);
}
