using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Rendering;

/// <summary>
/// Triangles in an object's local space (left-handed, y up, metres), front faces wound clockwise as seen from the
/// front. Texture coordinates run 0..1 from the texture's top-left. The renderer uploads the mesh and uploads it
/// again whenever <see cref="Version"/> moves on, so after changing the arrays call <see cref="Apply"/>.
/// </summary>
public sealed class Mesh(string name = "")
{
    public string Name { get; set; } = name;

    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>One colour per vertex, or empty for white.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Moves on each time the mesh changes.</summary>
    public int Version { get; private set; }

    /// <summary>Declares the arrays changed so the renderer uploads them again; refuses inconsistent arrays.</summary>
    public void Apply()
    {
        if (Triangles.Length % 3 != 0)
        {
            throw new InvalidOperationException($"Mesh \"{Name}\" has {Triangles.Length} triangle indices, not a multiple of 3");
        }
        foreach (var index in Triangles)
        {
            if ((uint)index >= (uint)Vertices.Length)
            {
                throw new InvalidOperationException($"Mesh \"{Name}\" names vertex {index} of {Vertices.Length}");
            }
        }
        if ((Uvs.Length != 0 && Uvs.Length != Vertices.Length) || (Colors.Length != 0 && Colors.Length != Vertices.Length))
        {
            throw new InvalidOperationException($"Mesh \"{Name}\" needs one texture coordinate and colour per vertex, or none");
        }
        Version++;
    }

    /// <summary>A flat rectangle in the x-z plane, centred on the origin, facing up (+y).</summary>
    public static Mesh Plane(float width, float depth, string name = "Plane")
    {
        var (x, z) = (width / 2f, depth / 2f);
        var mesh = new Mesh(name)
        {
            Vertices = [new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z)],
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.Apply();
        return mesh;
    }

    /// <summary>A flat polygon in the x-z plane from its outline (x, z) in order, facing up; convex outlines fill exactly.</summary>
    public static Mesh Polygon(IReadOnlyList<Vector2> outline, string name = "Polygon")
    {
        if (outline.Count < 3)
        {
            throw new ArgumentException("A polygon needs at least three points", nameof(outline));
        }
        var vertices = outline.Select(static p => new Vector3(p.X, 0, p.Y)).ToArray();
        // Clockwise seen from above (+y) in this left-handed world means the signed x-z area is positive.
        var area = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            area += (a.X * b.Y) - (b.X * a.Y);
        }
        var triangles = new List<int>();
        for (var i = 1; i < outline.Count - 1; i++)
        {
            triangles.AddRange(area <= 0 ? [0, i, i + 1] : [0, i + 1, i]);
        }
        var mesh = new Mesh(name) { Vertices = vertices, Triangles = [.. triangles] };
        mesh.Apply();
        return mesh;
    }
}
