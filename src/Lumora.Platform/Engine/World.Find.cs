namespace Lumora.Platform.Engine;

public sealed partial class World
{
    /// <summary>Every object of the scene, depth first from the roots.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = false) =>
        _roots.ToArray().SelectMany(root => root.SelfAndDescendants(includeInactive));

    /// <summary>The first active object with the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.Tag == tag);

    /// <summary>The first object with the name, or null; inactive ones only when asked.</summary>
    public SceneObject? Find(string name, bool includeInactive = false) =>
        AllObjects(includeInactive).FirstOrDefault(o => o.Name == name);

    public T? FindComponent<T>(bool includeInactive = false) where T : class =>
        FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Live components of a type, in hierarchy order; those of inactive objects or disabled only when asked.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        [.. AllObjects(includeInactive)
            .SelectMany(o => o.Components)
            .Where(c => !c.IsDestroyed && (includeInactive || c.Enabled))
            .OfType<T>()];

    /// <summary>
    /// Whether an enabled component of a type on an active object meets the condition. It looks only through the
    /// world's components of that type (kept up to date from the first question on) without walking the hierarchy
    /// or allocating, so it can be asked every frame of a large scene.
    /// </summary>
    public bool AnyActive<T>(Func<T, bool> condition) where T : class
    {
        foreach (var component in ComponentsOfType(typeof(T)))
        {
            if (component is T match && component.IsActiveAndEnabled && condition(match))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Adds to <paramref name="into"/> the enabled components of a type on active objects, wherever they are in the
    /// hierarchy; like <see cref="AnyActive{T}"/> it looks only through the world's components of that type.
    /// </summary>
    public void CollectActive<T>(List<T> into) where T : class
    {
        foreach (var component in ComponentsOfType(typeof(T)))
        {
            if (component is T match && component.IsActiveAndEnabled)
            {
                into.Add(match);
            }
        }
    }

    private List<Component> ComponentsOfType(Type type)
    {
        if (!_componentsByType.TryGetValue(type, out var ofType))
        {
            ofType = _components.FindAll(type.IsInstanceOfType);
            _componentsByType.Add(type, ofType);
        }
        return ofType;
    }

    private void IndexByType(Component component)
    {
        foreach (var (type, ofType) in _componentsByType)
        {
            if (type.IsInstanceOfType(component))
            {
                ofType.Add(component);
            }
        }
    }
}
