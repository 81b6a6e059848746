using System.Numerics;

namespace Lumora.Platform.Engine;

/// <summary>
/// An object of the scene: name, tag, layer, active flag, a place in the hierarchy, a transform and an
/// ordered list of components. Positions are metres in a left-handed, y-up world.
/// </summary>
public sealed partial class SceneObject
{
    public const string UntaggedTag = "Untagged";

    private static readonly List<SceneObject> _noChildren = [];
    private readonly List<Component> _components = new(1);
    private List<SceneObject>? _children;
    private bool _activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = UntaggedTag;

    /// <summary>The object's layer, 0 to 31, tested against layer masks.</summary>
    public int Layer { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether loading a scene leaves this object (and its root, with everything under it) in place.</summary>
    public bool KeptAcrossSceneLoads => Root._keptAcrossSceneLoads;

    private bool _keptAcrossSceneLoads;

    /// <summary>The topmost ancestor, or this object when it has no parent.</summary>
    public SceneObject Root
    {
        get
        {
            var root = this;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }
            return root;
        }
    }

    /// <summary>Keeps this object's root, with everything under it, when a scene is loaded; the scene's other objects go.</summary>
    public void KeepAcrossSceneLoads() => Root._keptAcrossSceneLoads = true;

    internal bool IsDestroyRequested { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children ?? _noChildren;

    // Most objects have no children: the list is made on the first one.
    private List<SceneObject> ChildList => _children ??= [];

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        UpdateActiveInHierarchy();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (or to the top), by default keeping its world placement.</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant");
            }
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        if (Parent is null)
        {
            World.RemoveRoot(this);
        }
        else
        {
            Parent.ChildList.Remove(this);
        }
        Parent = parent;
        if (parent is null)
        {
            World.AddRoot(this);
        }
        else
        {
            parent.ChildList.Add(this);
        }
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        UpdateActiveInHierarchy();
    }

    public int SiblingIndex => Parent is null ? World.RootIndex(this) : Parent.ChildList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var siblings = Parent is null ? World.RootList : Parent.ChildList;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Title").</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.Children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    public T AddComponent<T>() where T : Component, new() => (T)World.Attach(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        }
        return World.Attach(this, (Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class =>
        [.. _components.Where(c => !c.IsDestroyed).OfType<T>()];

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var sceneObject in SelfAndDescendants(includeInactive))
        {
            if (sceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(o => o.GetComponents<T>())];

    public T? GetComponentInParent<T>() where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            if (current.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// This object and its descendants, depth first, skipping inactive branches unless asked and branches
    /// already on their way out (destroyed, or to be destroyed at the end of this frame).
    /// </summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        if (IsDestroyed || IsDestroyRequested || (!includeInactive && !ActiveInHierarchy))
        {
            yield break;
        }
        yield return this;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            foreach (var descendant in children[i].SelfAndDescendants(includeInactive))
            {
                yield return descendant;
            }
        }
    }

    /// <summary>Destroys this object, its children and their components at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    internal void AddComponentEntry(Component component) => _components.Add(component);

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    internal void DetachForDestruction()
    {
        if (Parent is null)
        {
            World.RemoveRoot(this);
        }
        else
        {
            Parent.ChildList.Remove(this);
        }
    }

    private void UpdateActiveInHierarchy()
    {
        var active = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = active;
        // A component created here may add others to this object; those are brought in line as they attach.
        foreach (var component in _components.ToArray())
        {
            World.RefreshEnabledState(component);
        }
        foreach (var child in Children.ToArray())
        {
            child.UpdateActiveInHierarchy();
        }
    }

    private static float Divide(float value, float by) => by == 0 ? 0 : value / by;

    public override string ToString() => Name;
}
