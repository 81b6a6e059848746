using System.Reflection;

namespace Lumora.Platform.Engine;

/// <summary>
/// Copies a live object with its children and components, as a scene copies a template object that lies in it.
/// A component's public settable properties and public fields are copied; references to objects and components
/// inside the copied tree point to their copies, references outside it stay. Event listeners are not copied.
/// </summary>
public static class ObjectCopier
{
    private static readonly Dictionary<Type, MemberInfo[]> _members = [];

    /// <summary>A copy of <paramref name="original"/> under <paramref name="parent"/>, keeping its local placement and active state.</summary>
    public static SceneObject Copy(SceneObject original, SceneObject? parent)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        var copy = CopyTree(original, parent, objects, components);
        foreach (var (from, to) in components)
        {
            CopyMembers(from, to, objects, components);
        }
        foreach (var (from, to) in objects)
        {
            to.SetActive(from.ActiveSelf);
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original, SceneObject? parent, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var copy = original.World.CreateObject(original.Name, parent);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.LocalPosition = original.LocalPosition;
        copy.LocalRotation = original.LocalRotation;
        copy.LocalScale = original.LocalScale;
        objects[original] = copy;
        foreach (var component in original.Components.Where(static c => !c.IsDestroyed))
        {
            // Components that others attach at creation (a UI rectangle) may be there already.
            var existing = copy.Components.FirstOrDefault(c => c.GetType() == component.GetType() && !components.ContainsValue(c));
            components[component] = existing ?? copy.AddComponent(component.GetType());
        }
        foreach (var child in original.Children)
        {
            CopyTree(child, copy, objects, components);
        }
        return copy;
    }

    private static void CopyMembers(Component from, Component to, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        foreach (var member in Members(from.GetType()))
        {
            switch (member)
            {
                case PropertyInfo property:
                    property.SetValue(to, Remap(property.GetValue(from), objects, components));
                    break;
                case FieldInfo field:
                    field.SetValue(to, Remap(field.GetValue(from), objects, components));
                    break;
            }
        }
        to.Enabled = from.Enabled;
    }

    private static object? Remap(object? value, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components) => value switch
    {
        SceneObject sceneObject when objects.TryGetValue(sceneObject, out var copy) => copy,
        Component component when components.TryGetValue(component, out var copy) => copy,
        _ => value,
    };

    private static MemberInfo[] Members(Type type)
    {
        lock (_members)
        {
            if (!_members.TryGetValue(type, out var members))
            {
                const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
                members =
                [
                    .. type.GetProperties(flags).Where(p => p.CanRead && p.CanWrite && p.SetMethod!.IsPublic
                        && p.GetIndexParameters().Length == 0 && p.DeclaringType != typeof(Component)),
                    .. type.GetFields(flags).Where(f => !f.IsInitOnly),
                ];
                _members[type] = members;
            }
            return members;
        }
    }
}
