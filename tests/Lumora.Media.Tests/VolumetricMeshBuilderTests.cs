using System.Numerics;
using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media.Tests;

/// <summary>
/// The mesh of one frame: it covers the performer's pixels and no others, the outline cutting through cells; the
/// surfaces on both sides of a jump in depth reach it and no triangle spans it; normals come from the depth.
/// </summary>
public sealed class VolumetricMeshBuilderTests
{
    /// <summary>
    /// Serves as image size and grid size alike, so a vertex stands for one pixel and its index is
    /// y * 16 + x.
    /// </summary>
    private const int Size = 16;

    private static readonly VolumetricLayout _layout = Layout(Size);

    private readonly VolumetricMeshBuilder _builder = new(new VolumetricFormat());

    private static VolumetricLayout Layout(int size) => new(size, size, 1f, 3f, size * 1.25f, size * 1.25f, (size - 1) / 2f, (size - 1) / 2f,
        new Vector3(-0.5f, -0.5f, 1f), new Vector3(0.5f, 0.5f, 3f));

    /// <summary>A frame whose depth half holds <paramref name="depth"/>(x, y) metres, 0 for background.</summary>
    private static VideoFrame Frame(VolumetricLayout layout, Func<int, int, float> depth)
    {
        var size = layout.Width;
        var frame = new VideoFrame(size, size * 2);
        var range = new DepthRange(layout.Near, layout.Far);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                DepthCodec.Encode(depth(x, y), range, frame.Pixels.AsSpan(((size + y) * size + x) * 4, 4));
            }
        }
        return frame;
    }

    private static IEnumerable<(int A, int B, int C)> Triangles(VolumetricMesh mesh) =>
        Enumerable.Range(0, mesh.TriangleCount).Select(t => ((int)mesh.Indices[t * 3], (int)mesh.Indices[t * 3 + 1], (int)mesh.Indices[t * 3 + 2]));

    /// <summary>Where vertex <paramref name="index"/> is seen in the image (pixel centres at whole numbers) and its depth.</summary>
    private static (Vector2 Pixel, float Depth) Seen(VolumetricMesh mesh, VolumetricLayout layout, int index)
    {
        var (x, y, z) = (mesh.Vertices[index * 3], mesh.Vertices[index * 3 + 1], mesh.Vertices[index * 3 + 2]);
        var camera = new Vector3(((layout.BoundsMin.X + layout.BoundsMax.X) / 2) - x, y + layout.BoundsMin.Y, ((layout.BoundsMin.Z + layout.BoundsMax.Z) / 2) - z);
        return (new Vector2((camera.X * layout.Fx / camera.Z) + layout.Cx, (-camera.Y * layout.Fy / camera.Z) + layout.Cy), camera.Z);
    }

    /// <summary>Which pixels the mesh covers, seen from the capturing camera: pixel centres inside a triangle.</summary>
    private static bool[,] Coverage(VolumetricMesh mesh, VolumetricLayout layout)
    {
        var covered = new bool[layout.Width, layout.Height];
        foreach (var (a, b, c) in Triangles(mesh))
        {
            var (p, q, r) = (Seen(mesh, layout, a).Pixel, Seen(mesh, layout, b).Pixel, Seen(mesh, layout, c).Pixel);
            for (var y = 0; y < layout.Height; y++)
            {
                for (var x = 0; x < layout.Width; x++)
                {
                    var point = new Vector2(x, y);
                    float e1 = Cross(q - p, point - p), e2 = Cross(r - q, point - q), e3 = Cross(p - r, point - r);
                    if ((e1 >= 0 && e2 >= 0 && e3 >= 0) || (e1 <= 0 && e2 <= 0 && e3 <= 0))
                    {
                        covered[x, y] = true;
                    }
                }
            }
        }
        return covered;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The share of the image's pixels that the mesh covers and the mask does not, or the other way round.</summary>
    private static double Mismatch(VolumetricMesh mesh, VolumetricLayout layout, Func<int, int, float> depth)
    {
        var covered = Coverage(mesh, layout);
        var (wrong, performer) = (0, 0);
        for (var y = 0; y < layout.Height; y++)
        {
            for (var x = 0; x < layout.Width; x++)
            {
                var inside = depth(x, y) > 0;
                performer += inside ? 1 : 0;
                wrong += inside != covered[x, y] ? 1 : 0;
            }
        }
        return wrong / (double)performer;
    }

    [Fact]
    public void A_wall_at_one_depth_is_covered_whole()
    {
        var mesh = new VolumetricMesh();

        Assert.True(_builder.Build(Frame(_layout, (_, _) => 2f), _layout, Size, mesh));

        Assert.Equal((Size - 1) * (Size - 1) * 2, mesh.TriangleCount);
        Assert.Equal(Size * Size, mesh.VertexCount);
    }

    public static TheoryData<string, int> Outlines => new()
    {
        { "disc", 9 },
        { "disc", 17 },
        { "diagonal bar", 9 },
        { "arm before the body", 9 },
        { "two figures", 17 },
    };

    private static Func<int, int, float> Shape(string name, int size) => name switch
    {
        "disc" => (x, y) => Vector2.Distance(new(x, y), new(size * 0.5f, size * 0.45f)) < size * 0.37f ? 2f : 0f,
        "diagonal bar" => (x, y) => MathF.Abs(x - y - 3) < size * 0.12f ? 2f : 0f,
        // A body at 2.4 m with an arm at 1.6 m across it: the jump cuts cells as the outline does.
        "arm before the body" => (x, y) => Math.Abs(y - (size / 2)) < size / 8 ? 1.6f : Math.Abs(x - (size / 2)) < size / 4 ? 2.4f : 0f,
        "two figures" => (x, y) => (x - 10) * (x - 10) + ((y - 32) * (y - 32)) < 81 || (x > 36 && x < 55 && y > 8 && y < 60) ? 2f : 0f,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void The_outline_cuts_through_cells_instead_of_dropping_them(string shape, int gridSize)
    {
        const int size = 64;
        var layout = Layout(size);
        var depth = Shape(shape, size);
        var mesh = new VolumetricMesh();

        _builder.Build(Frame(layout, depth), layout, gridSize, mesh);

        // Whole cells of 4 to 8 pixels lost or gained would be tens of percent.
        Assert.True(Mismatch(mesh, layout, depth) < 0.05, $"{shape} at grid {gridSize}: {Mismatch(mesh, layout, depth):P1} of the performer's pixels differ");
    }

    [Fact]
    public void Both_surfaces_reach_a_jump_in_depth_and_no_triangle_spans_it()
    {
        var mesh = new VolumetricMesh();
        // Left: near surface; right: far surface; bottom rows: background.
        Func<int, int, float> depth = (x, y) => y >= 12 ? 0 : x < 8 ? 1.5f : 2.5f;

        _builder.Build(Frame(_layout, depth), _layout, 6, mesh);

        Assert.All(Triangles(mesh), t =>
        {
            float[] depths = [Seen(mesh, _layout, t.A).Depth, Seen(mesh, _layout, t.B).Depth, Seen(mesh, _layout, t.C).Depth];
            Assert.True(depths.Max() - depths.Min() < 0.1f, $"a triangle spans {depths.Min():F2} to {depths.Max():F2} m");
        });
        Assert.True(Mismatch(mesh, _layout, depth) < 0.05);
    }

    public static TheoryData<float, float> Tilts => new()
    {
        { 0f, 0f },
        { 40f, 0f },
        { 0f, -35f },
        { 25f, 15f },
    };

    [Theory]
    [MemberData(nameof(Tilts))]
    public void Normals_stand_on_the_surface_the_depth_describes(float yaw, float pitch)
    {
        const int size = 64;
        var layout = Layout(size);
        var mesh = new VolumetricMesh();
        // A plane through (0, 0, 2) in camera space, its normal turned from the camera by yaw and pitch, within the depth range.
        var (a, b) = (yaw * MathF.PI / 180, pitch * MathF.PI / 180);
        var normal = new Vector3(MathF.Sin(a) * MathF.Cos(b), MathF.Sin(b), -MathF.Cos(a) * MathF.Cos(b));
        _builder.Build(Frame(layout, (x, y) =>
        {
            var ray = new Vector3((x - layout.Cx) / layout.Fx, -(y - layout.Cy) / layout.Fy, 1);
            return Vector3.Dot(normal, new Vector3(0, 0, 2)) / Vector3.Dot(normal, ray);
        }), layout, 17, mesh);

        // Clip space is camera space turned half round about y; the normal faces the camera at +z.
        var expected = Vector3.Normalize(new Vector3(-normal.X, normal.Y, -normal.Z));
        for (var vertex = 0; vertex < mesh.VertexCount; vertex++)
        {
            var found = new Vector3(mesh.Normals[vertex * 3], mesh.Normals[vertex * 3 + 1], mesh.Normals[vertex * 3 + 2]);
            Assert.True(Vector3.Dot(found, expected) > 0.995f, $"vertex {vertex}: {found}, expected {expected}");
        }
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(96, 96)]
    [InlineData(1000, VolumetricMeshBuilder.MaximumGridSize)]
    public void The_grid_size_is_kept_within_what_16_bit_indices_reach(int asked, int used)
    {
        var layout = _layout with { Width = 512, Height = 512 };
        var frame = new VideoFrame(512, 1024);
        var mesh = new VolumetricMesh();

        _builder.Build(frame, layout, asked, mesh);

        Assert.Equal(used, mesh.GridSize);
        Assert.True(mesh.VertexCapacity <= ushort.MaxValue + 1);
        Assert.Equal(0, mesh.TriangleCount);
    }

    [Fact]
    public void A_frame_filled_to_its_edges_at_the_finest_grid_stays_within_the_vertex_arrays()
    {
        const int size = 512;
        var layout = Layout(size);
        var mesh = new VolumetricMesh();
        // Stripes of two depths: every cell of every other column is cut by a jump.
        _builder.Build(Frame(layout, (x, _) => x / 3 % 2 == 0 ? 1.5f : 2.5f), layout, VolumetricMeshBuilder.MaximumGridSize, mesh);

        Assert.InRange(mesh.VertexCount, 1, mesh.VertexCapacity);
        Assert.All(Triangles(mesh), t => Assert.True(t.A < mesh.VertexCount && t.B < mesh.VertexCount && t.C < mesh.VertexCount));
    }

    [Fact]
    public void A_frame_that_does_not_fit_the_layout_leaves_the_mesh_as_it_was()
    {
        var mesh = new VolumetricMesh();
        _builder.Build(Frame(_layout, (_, _) => 2f), _layout, Size, mesh);
        var version = mesh.Version;

        Assert.False(_builder.Build(new VideoFrame(Size, Size), _layout, Size, mesh));

        Assert.Equal(version, mesh.Version);
    }
}
