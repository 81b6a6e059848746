using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora.App.Scenes;

/// <summary>The AR page's 3D shapes and their textures, made in code.</summary>
public static class ArMeshes
{
    /// <summary>A flat arrow head in the x-y plane pointing along -y, 0.12 m wide.</summary>
    public static Mesh Chevron()
    {
        var mesh = new Mesh("Chevron")
        {
            Vertices = [new(-0.06f, 0.02f, 0), new(0, -0.04f, 0), new(0.06f, 0.02f, 0), new(0.06f, 0.05f, 0), new(0, -0.01f, 0), new(-0.06f, 0.05f, 0)],
            Triangles = [0, 1, 4, 0, 4, 5, 1, 2, 3, 1, 3, 4],
        };
        mesh.Apply();
        return mesh;
    }

    /// <summary>A flat ring in the x-z plane facing up, between two radii.</summary>
    public static Mesh Ring(float inner, float outer, int segments = 48)
    {
        var vertices = new Vector3[segments * 2];
        var triangles = new List<int>(segments * 6);
        for (var i = 0; i < segments; i++)
        {
            var angle = i * 2 * MathF.PI / segments;
            var (sin, cos) = MathF.SinCos(angle);
            vertices[i * 2] = new Vector3(cos * inner, 0, sin * inner);
            vertices[(i * 2) + 1] = new Vector3(cos * outer, 0, sin * outer);
            var next = (i + 1) % segments;
            triangles.AddRange([i * 2, (next * 2) + 1, (i * 2) + 1, i * 2, next * 2, (next * 2) + 1]);
        }
        var mesh = new Mesh("Ring") { Vertices = vertices, Triangles = [.. triangles] };
        mesh.Apply();
        return mesh;
    }

    /// <summary>A soft round shadow: black, darkest in the middle and fading to nothing at the rim.</summary>
    public static Texture ContactShadow(int size = 64)
    {
        var texture = new Texture(size, size, name: "contact-shadow");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var offset = new Vector2(((x + 0.5f) / size * 2) - 1, ((y + 0.5f) / size * 2) - 1);
                var r = Math.Clamp(offset.Length(), 0, 1);
                // Smooth fall-off from a dense core: a contact shadow is darkest right under the feet.
                var fade = 1 - (r * r * (3 - (2 * r)));
                texture.SetPixel(x, y, new Color(0, 0, 0, 0.6f * fade * fade));
            }
        }
        texture.Apply();
        return texture;
    }
}
