using System.Numerics;
using Lumora.Platform.Media;
using Lumora.Volumetric;

namespace Lumora.Media.Tests;

/// <summary>The mesh of one frame: background and depth jumps leave holes, everything else is covered.</summary>
public sealed class VolumetricMeshBuilderTests
{
    private const int Size = 16;

    private static readonly VolumetricLayout _layout = new(Size, Size, 1f, 3f, 20, 20, (Size - 1) / 2f, (Size - 1) / 2f,
        new Vector3(-0.5f, -0.5f, 1f), new Vector3(0.5f, 0.5f, 3f));

    private readonly VolumetricMeshBuilder _builder = new(new VolumetricFormat());

    /// <summary>A frame whose depth half holds <paramref name="depth"/>(x, y) metres, 0 for background.</summary>
    private static VideoFrame Frame(Func<int, int, float> depth)
    {
        var frame = new VideoFrame(Size, Size * 2);
        var range = new DepthRange(_layout.Near, _layout.Far);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                DepthCodec.Encode(depth(x, y), range, frame.Pixels.AsSpan(((Size + y) * Size + x) * 4, 4));
            }
        }
        return frame;
    }

    private static IEnumerable<(int A, int B, int C)> Triangles(VolumetricMesh mesh) =>
        Enumerable.Range(0, mesh.TriangleCount).Select(t => ((int)mesh.Indices[t * 3], (int)mesh.Indices[t * 3 + 1], (int)mesh.Indices[t * 3 + 2]));

    [Fact]
    public void A_wall_at_one_depth_is_covered_whole()
    {
        var mesh = new VolumetricMesh();

        Assert.True(_builder.Build(Frame((_, _) => 2f), _layout, Size, mesh));

        Assert.Equal((Size - 1) * (Size - 1) * 2, mesh.TriangleCount);
    }

    [Fact]
    public void No_triangle_spans_a_jump_in_depth_or_touches_background()
    {
        var mesh = new VolumetricMesh();
        // Left: near surface; right: far surface; bottom rows: background.
        var frame = Frame((x, y) => y >= 12 ? 0 : x < 8 ? 1.5f : 2.5f);

        _builder.Build(frame, _layout, Size, mesh);

        var column = (int vertex) => vertex % Size;
        var row = (int vertex) => vertex / Size;
        Assert.All(Triangles(mesh), t =>
        {
            int[] corners = [t.A, t.B, t.C];
            Assert.True(corners.All(c => column(c) < 8) || corners.All(c => column(c) >= 8), "a triangle spans the jump");
            Assert.All(corners, c => Assert.True(row(c) < 12));
        });
        // 7 x 11 cells on the left, 7 x 11 on the right.
        Assert.Equal(2 * 7 * 11 * 2, mesh.TriangleCount);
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
        Assert.True(mesh.VertexCount <= ushort.MaxValue + 1);
        Assert.Equal(0, mesh.TriangleCount);
    }

    [Fact]
    public void A_frame_that_does_not_fit_the_layout_leaves_the_mesh_as_it_was()
    {
        var mesh = new VolumetricMesh();
        _builder.Build(Frame((_, _) => 2f), _layout, Size, mesh);
        var version = mesh.Version;

        Assert.False(_builder.Build(new VideoFrame(Size, Size), _layout, Size, mesh));

        Assert.Equal(version, mesh.Version);
    }
}
