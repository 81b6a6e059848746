using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The 3D things of the frame: enabled renderers, volumetric clips, tracked planes and cameras on active objects,
/// gathered in one walk. UI canvases are not walked: what is under them is drawn by the UI renderer, and a long list
/// of tiles would only slow the walk.
/// </summary>
public sealed class SceneDrawables
{
    public List<MeshRenderer> Meshes { get; } = [];

    public List<SpriteRenderer> Sprites { get; } = [];

    public List<LineRenderer> Lines { get; } = [];

    /// <summary>Tracked planes that are shown.</summary>
    public List<ARPlane> Planes { get; } = [];

    /// <summary>Volumetric clip players with a frame to show.</summary>
    public List<VolumetricClipPlayer> Volumetrics { get; } = [];

    /// <summary>Volumetric clip players sized for their clip's frames, with none to show yet.</summary>
    public List<VolumetricClipPlayer> PendingVolumetrics { get; } = [];

    /// <summary>The parents of the active volumetric clip players, with a frame to show or not yet.</summary>
    public List<SceneObject> ClipHolders { get; } = [];

    /// <summary>Cameras that render into a texture, by ascending depth.</summary>
    public List<Camera> TextureCameras { get; } = [];

    /// <summary>
    /// Adds to <paramref name="hash"/> how the gathered meshes (those <paramref name="includeMesh"/> takes), sprites,
    /// lines and planes look and where they are; volumetric clips are left to the caller.
    /// </summary>
    public void AddLooks(ref HashCode hash, Func<MeshRenderer, bool> includeMesh)
    {
        foreach (var renderer in Meshes)
        {
            if (!includeMesh(renderer))
            {
                continue;
            }
            hash.Add(renderer);
            hash.Add(renderer.SceneObject.LocalToWorld);
            hash.Add(renderer.Mesh);
            hash.Add(renderer.Mesh!.Version);
            hash.Add(renderer.Material.Color);
            hash.Add(renderer.Material.Texture);
        }
        foreach (var sprite in Sprites)
        {
            hash.Add(sprite);
            hash.Add(sprite.SceneObject.LocalToWorld);
            hash.Add(sprite.Sprite);
            hash.Add(sprite.Color);
            hash.Add(sprite.Size);
        }
        foreach (var line in Lines)
        {
            hash.Add(line);
            hash.Add(line.SceneObject.LocalToWorld);
            hash.Add(line.StartColor);
            hash.Add(line.EndColor);
            foreach (var position in line.Positions)
            {
                hash.Add(position);
            }
        }
        foreach (var plane in Planes)
        {
            hash.Add(plane);
            hash.Add(plane.Version);
            hash.Add(plane.SceneObject.LocalToWorld);
        }
    }

    /// <summary>Whether <paramref name="sceneObject"/> hangs under the parent of an active clip, as its shadow and arrows do.</summary>
    public bool StandsWithClip(SceneObject sceneObject)
    {
        foreach (var holder in ClipHolders)
        {
            for (var above = sceneObject; above is not null; above = above.Parent)
            {
                if (above == holder)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public void Collect(World world)
    {
        Meshes.Clear();
        Sprites.Clear();
        Lines.Clear();
        Planes.Clear();
        Volumetrics.Clear();
        PendingVolumetrics.Clear();
        ClipHolders.Clear();
        TextureCameras.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }
        // A camera drawing into a texture renders wherever it is, inside a UI tree too (a picture the UI shows).
        world.CollectActive(TextureCameras);
        TextureCameras.RemoveAll(static camera => camera.TargetTexture is null);
        TextureCameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    private void Visit(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy || sceneObject.IsDestroyed)
        {
            return;
        }
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas:
                    return;
                case MeshRenderer { Enabled: true, Mesh: not null } mesh:
                    Meshes.Add(mesh);
                    break;
                case SpriteRenderer { Enabled: true, Sprite: not null } sprite:
                    Sprites.Add(sprite);
                    break;
                case LineRenderer { Enabled: true } line when line.Positions.Count >= 2:
                    Lines.Add(line);
                    break;
                case ARPlane { Enabled: true } plane:
                    Planes.Add(plane);
                    break;
                case VolumetricClipPlayer { Enabled: true } volumetric:
                    if (volumetric.IsVisible)
                    {
                        Volumetrics.Add(volumetric);
                    }
                    else if (volumetric.Mesh.GridSize > 0)
                    {
                        PendingVolumetrics.Add(volumetric);
                    }
                    if (sceneObject.Parent is { } holder)
                    {
                        ClipHolders.Add(holder);
                    }
                    break;
            }
        }
        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
    }
}
