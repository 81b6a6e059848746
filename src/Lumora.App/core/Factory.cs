using System.Numerics;
using Lumora.Platform.Engine;

namespace YUTIL;

/// <summary>Creates scene objects and template copies under a parent.</summary>
public static class Factory
{
    /// <summary>A copy of the template under the parent, at its local origin, with no world rotation.</summary>
    public static SceneObject InstantiateChild(ObjectTemplate i_original, SceneObject i_parent)
    {
        var copy = i_original.Instantiate();
        copy.SetParent(i_parent, worldPositionStays: true);
        copy.LocalPosition = Vector3.Zero;
        copy.Rotation = Quaternion.Identity;
        return copy;
    }

    /// <summary>A copy under the parent placed at <paramref name="i_position"/> (world or local) with world rotation <paramref name="i_rotation"/>.</summary>
    public static SceneObject InstantiateChild(ObjectTemplate i_original, SceneObject i_parent, Vector3 i_position, Quaternion i_rotation, bool i_worldPos)
    {
        var copy = i_original.Instantiate();
        copy.SetParent(i_parent, worldPositionStays: i_worldPos);
        if (i_worldPos)
        {
            copy.Position = i_position;
        }
        else
        {
            copy.LocalPosition = i_position;
        }
        copy.Rotation = i_rotation;
        return copy;
    }

    public static SceneObject InstantiateChildAndActivate(ObjectTemplate i_original, SceneObject i_parent)
    {
        var copy = InstantiateChild(i_original, i_parent);
        copy.SetActive(true);
        return copy;
    }

    public static SceneObject InstantiateChildAndActivate(ObjectTemplate i_original, SceneObject i_parent, Vector3 i_position, Quaternion i_rotation, bool i_worldPos)
    {
        var copy = InstantiateChild(i_original, i_parent, i_position, i_rotation, i_worldPos);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A new object carrying new components of the listed types, at the parent's local origin.</summary>
    public static SceneObject CreateChild(string i_name, SceneObject i_parent, params Type[] i_components)
    {
        var created = CreateWithComponents(i_parent.World, i_name, i_components);
        created.SetParent(i_parent, worldPositionStays: true);
        created.LocalPosition = Vector3.Zero;
        created.Rotation = Quaternion.Identity;
        return created;
    }

    /// <summary>A new object of <paramref name="i_world"/> at its origin, under the parent if one is given; returns its T component.</summary>
    public static T? CreateSceneObject<T>(World i_world, string i_name, SceneObject? i_parent, params Type[] i_components) where T : class
    {
        var created = CreateWithComponents(i_world, i_name, i_components);
        if (i_parent is not null)
        {
            created.SetParent(i_parent, worldPositionStays: true);
        }
        created.Position = Vector3.Zero;
        created.Rotation = Quaternion.Identity;
        return created.GetComponent<T>();
    }

    private static SceneObject CreateWithComponents(World world, string name, Type[] components)
    {
        var created = world.CreateObject(name);
        foreach (var type in components)
        {
            created.AddComponent(type);
        }
        return created;
    }
}
