using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

/// <summary>Shows the vertex and triangle totals of every mesh in the scene.</summary>
public sealed class DebugInfo : Component
{
    public Text? m_infoPanel01;

    public Text? m_infoPanel02;

    public bool m_levelHasLoaded;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        long vertices = 0, triangles = 0;
        foreach (var renderer in World.FindComponents<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
            {
                vertices += mesh.Vertices.Length;
                triangles += mesh.Triangles.Length / 3;
            }
        }
        foreach (var player in World.FindComponents<VolumetricClipPlayer>())
        {
            vertices += player.Mesh.VertexCount;
            triangles += player.Mesh.TriangleCount;
        }
        if (m_infoPanel01 is not null)
        {
            m_infoPanel01.Content = "Verts: " + vertices;
        }
        if (m_infoPanel02 is not null)
        {
            m_infoPanel02.Content = "Tris: " + triangles;
        }
    }
}
