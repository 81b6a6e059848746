using Lumora.Platform.Engine;

namespace Lumora.App.Browse;

/// <summary>The tiles of a list are the children of its container, in the order they were built.</summary>
public static class ListContainer
{
    /// <summary>Destroys every tile of the list.</summary>
    public static void Empty(SceneObject container)
    {
        foreach (var tile in container.Children.ToList())
        {
            tile.Destroy();
        }
    }

    /// <summary>A new tile from <paramref name="template"/> as the last child of the container, and its component.</summary>
    public static T Add<T>(ObjectTemplate template, SceneObject container) where T : class =>
        template.Instantiate(container).GetComponent<T>()
            ?? throw new InvalidOperationException($"The template \"{template.Name}\" has no {typeof(T).Name}");
}
