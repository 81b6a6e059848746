using System.Runtime.InteropServices;

namespace Lumora.Platform.Media;

/// <summary>
/// Turns a video frame (colour over depth) into a <see cref="VolumetricMesh"/>: a grid of vertices sampled across
/// the colour image, each displaced to its depth through the camera intrinsics; cells with a background corner, or
/// spanning a jump in depth (an arm in front of the body), are dropped.
/// </summary>
public sealed class VolumetricMeshBuilder(IVolumetricFormat format)
{
    /// <summary>Most vertices per side: indices are 16-bit.</summary>
    public const int MaximumGridSize = 255;

    public const int MinimumGridSize = 2;

    private uint[] _samples = [];
    private float[] _depth = [];
    private int[] _pixelOffsets = [];

    /// <summary>Rebuilds <paramref name="mesh"/> from <paramref name="frame"/>; false (mesh untouched) when the frame does not fit the layout.</summary>
    public bool Build(VideoFrame frame, VolumetricLayout layout, int gridSize, VolumetricMesh mesh)
    {
        if (frame.Width != layout.Width || frame.Height != layout.Height * 2)
        {
            return false;
        }
        gridSize = Math.Clamp(gridSize, MinimumGridSize, MaximumGridSize);
        var gridChanged = mesh.GridSize != gridSize || mesh.TextureWidth != layout.Width || mesh.TextureHeight != layout.Height;
        mesh.Resize(gridSize, layout.Width, layout.Height);
        if (gridChanged || _pixelOffsets.Length != mesh.VertexCount)
        {
            PrepareGrid(mesh, layout);
        }
        SampleDepth(frame, layout);
        PlaceVertices(mesh, layout);
        mesh.TriangleCount = BuildTriangles(mesh, layout);
        mesh.Texture = frame;
        mesh.Changed();
        return true;
    }

    private void PrepareGrid(VolumetricMesh mesh, VolumetricLayout layout)
    {
        var size = mesh.GridSize;
        _samples = new uint[size * size];
        _depth = new float[size * size];
        _pixelOffsets = new int[size * size];
        var texCoords = mesh.TexCoords;
        for (var j = 0; j < size; j++)
        {
            var v = PixelAt(j, size, layout.Height);
            for (var i = 0; i < size; i++)
            {
                var u = PixelAt(i, size, layout.Width);
                var vertex = j * size + i;
                // The depth pixel under colour pixel (u, v) lies one image height further down.
                _pixelOffsets[vertex] = (v + layout.Height) * layout.Width + u;
                texCoords[vertex * 2] = (u + 0.5f) / layout.Width;
                texCoords[vertex * 2 + 1] = (v + 0.5f) / layout.Height;
            }
        }
    }

    private static int PixelAt(int step, int steps, int pixels) => (int)Math.Round(step * (pixels - 1) / (double)(steps - 1));

    private void SampleDepth(VideoFrame frame, VolumetricLayout layout)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(frame.Pixels.AsSpan());
        for (var k = 0; k < _pixelOffsets.Length; k++)
        {
            _samples[k] = pixels[_pixelOffsets[k]];
        }
        format.DecodeDepth(_samples, _depth, layout);
    }

    private void PlaceVertices(VolumetricMesh mesh, VolumetricLayout layout)
    {
        var size = mesh.GridSize;
        var vertices = mesh.Vertices;
        var centreX = (layout.BoundsMin.X + layout.BoundsMax.X) * 0.5f;
        var centreZ = (layout.BoundsMin.Z + layout.BoundsMax.Z) * 0.5f;
        for (var j = 0; j < size; j++)
        {
            var v = PixelAt(j, size, layout.Height);
            for (var i = 0; i < size; i++)
            {
                var vertex = j * size + i;
                var depth = _depth[vertex];
                if (depth <= 0)
                {
                    continue;
                }
                var point = layout.Unproject(PixelAt(i, size, layout.Width), v, depth);
                // Camera space turned half round about y: the performer, who faced the camera, faces +z.
                vertices[vertex * 3] = centreX - point.X;
                vertices[vertex * 3 + 1] = point.Y - layout.BoundsMin.Y;
                vertices[vertex * 3 + 2] = centreZ - point.Z;
            }
        }
    }

    private int BuildTriangles(VolumetricMesh mesh, VolumetricLayout layout)
    {
        var size = mesh.GridSize;
        var indices = mesh.Indices;
        var depth = _depth;
        // Neighbouring samples on one surface differ by a few cell widths at most; more is a jump between surfaces.
        var cellWidth = (layout.Width - 1f) / (size - 1) / layout.Fx;
        var count = 0;
        for (var j = 0; j < size - 1; j++)
        {
            for (var i = 0; i < size - 1; i++)
            {
                var topLeft = j * size + i;
                var topRight = topLeft + 1;
                var bottomLeft = topLeft + size;
                var bottomRight = bottomLeft + 1;
                float a = depth[topLeft], b = depth[topRight], c = depth[bottomLeft], d = depth[bottomRight];
                if (a <= 0 || b <= 0 || c <= 0 || d <= 0)
                {
                    continue;
                }
                var nearest = MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
                var farthest = MathF.Max(MathF.Max(a, b), MathF.Max(c, d));
                if (farthest - nearest > 0.02f + 4 * cellWidth * nearest)
                {
                    continue;
                }
                indices[count++] = (ushort)topLeft;
                indices[count++] = (ushort)bottomLeft;
                indices[count++] = (ushort)topRight;
                indices[count++] = (ushort)topRight;
                indices[count++] = (ushort)bottomLeft;
                indices[count++] = (ushort)bottomRight;
            }
        }
        return count / 3;
    }
}
