using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumora.Platform.Media;

/// <summary>
/// Turns a video frame (colour over depth) into a <see cref="VolumetricMesh"/>. A grid of samples is laid across
/// the image; two neighbouring samples are linked when both lie on the performer and on one surface (no jump in
/// depth between them, an arm in front of the body). Each cell is cut along its unlinked edges, marching-squares
/// style: every group of linked corners keeps the part of the cell up to where the performer's outline, or the
/// jump, crosses the cell's edges, found pixel by pixel along the edge. So the outline follows the image's own,
/// not the grid's staircase, and the near and the far surface at a jump both reach it. The building methods are
/// compiled optimised from their first call: the first frame of a clip is built while it plays.
/// </summary>
public sealed class VolumetricMeshBuilder(IVolumetricFormat format)
{
    /// <summary>Most samples per side.</summary>
    public const int MaximumGridSize = 255;

    public const int MinimumGridSize = 2;

    /// <summary>Largest step in depth between neighbouring pixels of one surface, besides the slope allowance.</summary>
    private const float StepAllowance = 0.02f;

    /// <summary>The steepest slope (depth over width) still taken as one surface.</summary>
    private const float SlopeAllowance = 4f;

    private uint[] _samples = [];
    private float[] _depth = [];
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private int[] _pixelOffsets = [];
    private int[] _columns = [];
    private int[] _rows = [];
    private int[] _sampleVertex = [];
    private int[] _rowCrossings = [];
    private int[] _columnCrossings = [];
    private bool[] _rowLinks = [];
    private bool[] _columnLinks = [];
    private uint[] _edgePixels = [];
    private float[] _edgeDepth = [];

    private VolumetricMesh _mesh = null!;
    private VolumetricLayout _layout = null!;
    private int _size;
    private int _vertexCount;
    private int _indexCount;

    /// <summary>Rebuilds <paramref name="mesh"/> from <paramref name="frame"/>; false (mesh untouched) when the frame does not fit the layout.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Build(VideoFrame frame, VolumetricLayout layout, int gridSize, VolumetricMesh mesh)
    {
        if (frame.Width != layout.Width || frame.Height != layout.Height * 2)
        {
            return false;
        }
        Prepare(layout, gridSize, mesh);
        var pixels = MemoryMarshal.Cast<byte, uint>(frame.Pixels.AsSpan());
        SampleDepth(pixels);
        PlaceSamples();
        LinkSamples(pixels);
        FindNormals();
        _vertexCount = 0;
        _indexCount = 0;
        Array.Fill(_sampleVertex, -1);
        Array.Fill(_rowCrossings, -1);
        Array.Fill(_columnCrossings, -1);
        for (var j = 0; j < _size - 1; j++)
        {
            for (var i = 0; i < _size - 1; i++)
            {
                CutCell(pixels, i, j);
            }
        }
        mesh.VertexCount = _vertexCount;
        mesh.TriangleCount = _indexCount / 3;
        mesh.Texture = frame;
        mesh.Changed();
        return true;
    }

    /// <summary>Sizes <paramref name="mesh"/> and the grid for frames of <paramref name="layout"/>, as the first <see cref="Build"/> would.</summary>
    public void Prepare(VolumetricLayout layout, int gridSize, VolumetricMesh mesh)
    {
        gridSize = Math.Clamp(gridSize, MinimumGridSize, MaximumGridSize);
        var gridChanged = mesh.GridSize != gridSize || mesh.TextureWidth != layout.Width || mesh.TextureHeight != layout.Height;
        mesh.Resize(gridSize, layout.Width, layout.Height);
        (_mesh, _layout, _size) = (mesh, layout, gridSize);
        if (gridChanged || _pixelOffsets.Length != gridSize * gridSize || _edgePixels.Length < Math.Max(layout.Width, layout.Height))
        {
            PrepareGrid();
        }
    }

    private void PrepareGrid()
    {
        var size = _size;
        var count = size * size;
        _samples = new uint[count];
        _depth = new float[count];
        _positions = new Vector3[count];
        _normals = new Vector3[count];
        _pixelOffsets = new int[count];
        _sampleVertex = new int[count];
        _rowCrossings = new int[2 * size * (size - 1)];
        _columnCrossings = new int[2 * size * (size - 1)];
        _rowLinks = new bool[size * (size - 1)];
        _columnLinks = new bool[size * (size - 1)];
        _edgePixels = new uint[Math.Max(_layout.Width, _layout.Height)];
        _edgeDepth = new float[_edgePixels.Length];
        _columns = [.. Enumerable.Range(0, size).Select(i => PixelAt(i, size, _layout.Width))];
        _rows = [.. Enumerable.Range(0, size).Select(j => PixelAt(j, size, _layout.Height))];
        for (var j = 0; j < size; j++)
        {
            for (var i = 0; i < size; i++)
            {
                // The depth pixel under colour pixel (u, v) lies one image height further down.
                _pixelOffsets[j * size + i] = (_rows[j] + _layout.Height) * _layout.Width + _columns[i];
            }
        }
    }

    private static int PixelAt(int step, int steps, int pixels) => (int)Math.Round(step * (pixels - 1) / (double)(steps - 1));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SampleDepth(ReadOnlySpan<uint> pixels)
    {
        for (var k = 0; k < _pixelOffsets.Length; k++)
        {
            _samples[k] = pixels[_pixelOffsets[k]];
        }
        format.DecodeDepth(_samples, _depth, _layout);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PlaceSamples()
    {
        for (var j = 0; j < _size; j++)
        {
            for (var i = 0; i < _size; i++)
            {
                var sample = j * _size + i;
                if (_depth[sample] > 0)
                {
                    _positions[sample] = Place(_columns[i], _rows[j], _depth[sample]);
                }
            }
        }
    }

    /// <summary>The clip-space point seen at pixel (u, v) at <paramref name="depth"/> metres.</summary>
    private Vector3 Place(float u, float v, float depth)
    {
        var point = _layout.Unproject(u, v, depth);
        // Camera space turned half round about y: the performer, who faced the camera, faces +z.
        return new Vector3(
            ((_layout.BoundsMin.X + _layout.BoundsMax.X) * 0.5f) - point.X,
            point.Y - _layout.BoundsMin.Y,
            ((_layout.BoundsMin.Z + _layout.BoundsMax.Z) * 0.5f) - point.Z);
    }

    private bool Continuous(float from, float to, float pixels) =>
        to > 0 && MathF.Abs(to - from) <= StepAllowance + (SlopeAllowance * pixels * MathF.Min(from, to) / _layout.Fx);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LinkSamples(ReadOnlySpan<uint> pixels)
    {
        var size = _size;
        // Edge b of row (or column) a: between samples b and b + 1 along it.
        for (var a = 0; a < size; a++)
        {
            for (var b = 0; b < size - 1; b++)
            {
                _rowLinks[a * (size - 1) + b] = Linked(pixels, b, a, horizontal: true);
                _columnLinks[a * (size - 1) + b] = Linked(pixels, a, b, horizontal: false);
            }
        }
    }

    /// <summary>Whether the sample at (i, j) and its next neighbour along a row (or column) lie on one surface.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Linked(ReadOnlySpan<uint> pixels, int i, int j, bool horizontal)
    {
        var (from, to) = horizontal ? (j * _size + i, j * _size + i + 1) : (j * _size + i, (j + 1) * _size + i);
        float a = _depth[from], b = _depth[to];
        if (a <= 0 || b <= 0)
        {
            return false;
        }
        var span = horizontal ? _columns[i + 1] - _columns[i] : _rows[j + 1] - _rows[j];
        // Steeper than a surface between the samples: look along the pixels for where it jumps.
        return Continuous(a, b, span) || Walk(pixels, from, to, horizontal) >= span;
    }

    /// <summary>
    /// Pixels from sample <paramref name="from"/> towards its neighbour <paramref name="to"/> that stay on its
    /// surface: the steps taken before the first one onto background or across a jump (the span when none is).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Walk(ReadOnlySpan<uint> pixels, int from, int to, bool horizontal)
    {
        var size = _size;
        var (i0, j0, i1, j1) = (from % size, from / size, to % size, to / size);
        var (u0, v0) = (_columns[i0], _rows[j0]);
        var (u1, v1) = (_columns[i1], _rows[j1]);
        var span = Math.Abs(horizontal ? u1 - u0 : v1 - v0);
        var step = horizontal ? Math.Sign(u1 - u0) : Math.Sign(v1 - v0) * _layout.Width;
        var start = (v0 + _layout.Height) * _layout.Width + u0;
        for (var k = 0; k <= span; k++)
        {
            _edgePixels[k] = pixels[start + (k * step)];
        }
        format.DecodeDepth(_edgePixels.AsSpan(0, span + 1), _edgeDepth.AsSpan(0, span + 1), _layout);
        var previous = _edgeDepth[0];
        for (var k = 1; k <= span; k++)
        {
            if (!Continuous(previous, _edgeDepth[k], 1))
            {
                return k - 1;
            }
            previous = _edgeDepth[k];
        }
        return span;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindNormals()
    {
        var size = _size;
        // Along the image's rows and columns in clip space (x and y are mirrored and v runs down).
        var across = -Vector3.UnitX;
        var down = -Vector3.UnitY;
        for (var j = 0; j < size; j++)
        {
            for (var i = 0; i < size; i++)
            {
                var sample = j * size + i;
                if (_depth[sample] <= 0)
                {
                    continue;
                }
                var left = i > 0 && _rowLinks[j * (size - 1) + i - 1] ? sample - 1 : sample;
                var right = i < size - 1 && _rowLinks[j * (size - 1) + i] ? sample + 1 : sample;
                var up = j > 0 && _columnLinks[i * (size - 1) + j - 1] ? sample - size : sample;
                var below = j < size - 1 && _columnLinks[i * (size - 1) + j] ? sample + size : sample;
                var du = left == right ? across : _positions[right] - _positions[left];
                var dv = up == below ? down : _positions[below] - _positions[up];
                var normal = Vector3.Cross(du, dv);
                // A depth image sees only surfaces turned towards its camera, which stands at +z.
                normal = normal.Z < 0 ? -normal : normal;
                _normals[sample] = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitZ;
            }
        }
    }

    /// <summary>
    /// Cuts the cell whose top-left sample is (i, j): for each group of linked corners, the polygon of those corners
    /// and of the points where the outline crosses the edges leaving the group, fanned into triangles.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CutCell(ReadOnlySpan<uint> pixels, int i, int j)
    {
        var size = _size;
        // Corners in the order the polygons run: top-left, bottom-left, bottom-right, top-right.
        Span<int> corners = [j * size + i, (j + 1) * size + i, (j + 1) * size + i + 1, j * size + i + 1];
        if (_depth[corners[0]] <= 0 && _depth[corners[1]] <= 0 && _depth[corners[2]] <= 0 && _depth[corners[3]] <= 0)
        {
            return;
        }
        // The edge from corner k to corner k + 1: left column, bottom row, right column, top row.
        Span<bool> linked = [_columnLinks[i * (size - 1) + j], _rowLinks[(j + 1) * (size - 1) + i], _columnLinks[(i + 1) * (size - 1) + j], _rowLinks[j * (size - 1) + i]];
        Span<int> group = [-1, -1, -1, -1];
        for (var k = 0; k < 4; k++)
        {
            if (_depth[corners[k]] > 0)
            {
                group[k] = k;
            }
        }
        // Each group takes the lowest corner number in it.
        for (var changed = true; changed;)
        {
            changed = false;
            for (var k = 0; k < 4; k++)
            {
                var next = (k + 1) % 4;
                if (linked[k] && group[k] != group[next])
                {
                    group[k] = group[next] = Math.Min(group[k], group[next]);
                    changed = true;
                }
            }
        }
        Span<int> polygon = stackalloc int[12];
        for (var g = 0; g < 4; g++)
        {
            if (group.IndexOf(g) < 0)
            {
                continue;
            }
            var count = 0;
            for (var k = 0; k < 4; k++)
            {
                var next = (k + 1) % 4;
                if (group[k] == g)
                {
                    polygon[count++] = SampleVertex(corners[k]);
                }
                if (linked[k])
                {
                    continue;
                }
                if (group[k] == g)
                {
                    polygon[count++] = Crossing(pixels, corners[k], corners[next], k % 2 == 1);
                }
                if (group[next] == g)
                {
                    polygon[count++] = Crossing(pixels, corners[next], corners[k], k % 2 == 1);
                }
            }
            Fan(polygon[..count]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fan(ReadOnlySpan<int> polygon)
    {
        if (polygon.Length < 3 || polygon.IndexOf(-1) >= 0 || _indexCount + ((polygon.Length - 2) * 3) > _mesh.Indices.Length)
        {
            return;
        }
        var indices = _mesh.Indices;
        for (var k = 1; k < polygon.Length - 1; k++)
        {
            indices[_indexCount++] = (ushort)polygon[0];
            indices[_indexCount++] = (ushort)polygon[k];
            indices[_indexCount++] = (ushort)polygon[k + 1];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int SampleVertex(int sample)
    {
        if (_sampleVertex[sample] < 0)
        {
            var (u, v) = (_columns[sample % _size], _rows[sample / _size]);
            _sampleVertex[sample] = AddVertex(_positions[sample], u, v, _normals[sample]);
        }
        return _sampleVertex[sample];
    }

    /// <summary>
    /// The vertex where the surface of sample <paramref name="from"/> ends on the way to its neighbour
    /// <paramref name="to"/>: half a pixel past the last pixel on it, at that pixel's depth.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Crossing(ReadOnlySpan<uint> pixels, int from, int to, bool horizontal)
    {
        var size = _size;
        var edge = horizontal
            ? 2 * (((from / size) * (size - 1)) + Math.Min(from, to) % size) + (from < to ? 0 : 1)
            : 2 * (((from % size) * (size - 1)) + (Math.Min(from, to) / size)) + (from < to ? 0 : 1);
        var crossings = horizontal ? _rowCrossings : _columnCrossings;
        if (crossings[edge] >= 0)
        {
            return crossings[edge];
        }
        var steps = Walk(pixels, from, to, horizontal);
        var depth = _edgeDepth[steps];
        var (u0, v0) = (_columns[from % size], _rows[from / size]);
        var direction = horizontal ? new Vector2(Math.Sign(_columns[to % size] - u0), 0) : new Vector2(0, Math.Sign(_rows[to / size] - v0));
        var edgePoint = new Vector2(u0, v0) + (direction * (steps + 0.5f));
        // The colour just inside the outline: the image's background is not the performer's.
        var texturePoint = new Vector2(u0, v0) + (direction * (steps + 0.25f));
        var position = Place(edgePoint.X, edgePoint.Y, depth);
        var normal = _normals[from];
        if (_depth[to] <= 0)
        {
            // At the outline the surface turns away from the camera: lean the normal outwards.
            var outward = position - _positions[from];
            outward.Z = 0;
            if (outward.LengthSquared() > 0)
            {
                normal = Vector3.Normalize(normal + Vector3.Normalize(outward));
            }
        }
        crossings[edge] = AddVertex(position, texturePoint.X, texturePoint.Y, normal);
        return crossings[edge];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int AddVertex(Vector3 position, float u, float v, Vector3 normal)
    {
        if (_vertexCount == _mesh.VertexCapacity)
        {
            return -1;
        }
        var vertex = _vertexCount++;
        var (vertices, texCoords, normals) = (_mesh.Vertices, _mesh.TexCoords, _mesh.Normals);
        vertices[vertex * 3] = position.X;
        vertices[vertex * 3 + 1] = position.Y;
        vertices[vertex * 3 + 2] = position.Z;
        normals[vertex * 3] = normal.X;
        normals[vertex * 3 + 1] = normal.Y;
        normals[vertex * 3 + 2] = normal.Z;
        texCoords[vertex * 2] = (u + 0.5f) / _layout.Width;
        texCoords[vertex * 2 + 1] = (v + 0.5f) / _layout.Height;
        return vertex;
    }
}
