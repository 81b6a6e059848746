/*
 * Checks that generated meshes have their triangles wound to face up and that Mesh.Apply rejects
 * data that does not fit the vertices. The winding test reads every triangle through SignedArea,
 * where only the sign counts.
 */
using System.Numerics;
using Lumora.Platform.Rendering;

namespace Lumora.Desktop.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>Seen from above (+y) in the left-handed world, x to the right and z up the page: clockwise is a negative area.</summary>
    private static float SignedArea(Mesh mesh, int triangle)
    {
        var (a, b, c) = (mesh.Vertices[mesh.Triangles[triangle * 3]], mesh.Vertices[mesh.Triangles[(triangle * 3) + 1]], mesh.Vertices[mesh.Triangles[(triangle * 3) + 2]]);
        // This cross product is twice the triangle's area. For (0, 0), (0, 1), (1, 1) it gives 0 *
        // 1 - 1 * 1 = -1, which is clockwise; the reversed square's first three corners would give
        // +1.
        return ((b.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (b.Z - a.Z));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Planes_and_polygons_face_up_whichever_way_their_outline_runs(bool reversed)
    {
        Vector2[] square = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var polygon = Mesh.Polygon(reversed ? [.. square.Reverse()] : square);
        var plane = Mesh.Plane(2, 3);

        Assert.All(Enumerable.Range(0, polygon.Triangles.Length / 3), t => Assert.True(SignedArea(polygon, t) < 0));
        Assert.All(Enumerable.Range(0, plane.Triangles.Length / 3), t => Assert.True(SignedArea(plane, t) < 0));
    }

    [Fact]
    public void Apply_refuses_indices_and_attributes_that_do_not_fit_the_vertices()
    {
        var mesh = new Mesh("bad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ] };

        // Each assignment mends the fault before it, so one cause is left per refusal: a count
        // that is not a multiple of three, index 3 with only three vertices, then one UV for three
        // vertices.
        mesh.Triangles = [0, 1];
        Assert.Throws<InvalidOperationException>(mesh.Apply);
        mesh.Triangles = [0, 1, 3];
        Assert.Throws<InvalidOperationException>(mesh.Apply);
        mesh.Triangles = [0, 2, 1];
        mesh.Uvs = [Vector2.Zero];
        Assert.Throws<InvalidOperationException>(mesh.Apply);
        // An empty UV array counts as having none and is accepted.
        mesh.Uvs = [];
        mesh.Apply();
        // Version is 1 after three refusals and one success, so a refused Apply does not raise it.
        Assert.Equal(1, mesh.Version);
    }
}
