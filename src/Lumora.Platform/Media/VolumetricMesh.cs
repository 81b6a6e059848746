namespace Lumora.Platform.Media;

/// <summary>
/// The textured mesh of one volumetric frame, in the clip object's space: metres, y up, the performer's feet at
/// y = 0, centred on the origin and facing +z (where the capturing camera stood). The first
/// <see cref="VertexCount"/> vertices are in use: the samples of a grid laid over the performer and the points
/// where the grid's lines cross its outline; texture coordinates into <see cref="Texture"/>'s colour image (its
/// top <see cref="TextureHeight"/> rows) and normals from the depth. A renderer uploads the used vertices,
/// indices and texture when <see cref="Version"/> changes and rebuilds its buffers when <see cref="GridVersion"/>
/// does.
/// </summary>
public sealed class VolumetricMesh
{
    /// <summary>Samples per side of the grid.</summary>
    public int GridSize { get; private set; }

    /// <summary>Vertices in use this frame.</summary>
    public int VertexCount { get; internal set; }

    /// <summary>Most vertices the arrays hold: 16-bit indices reach no further than 65,536.</summary>
    public int VertexCapacity { get; private set; }

    /// <summary>x, y, z of every vertex.</summary>
    public float[] Vertices { get; private set; } = [];

    /// <summary>u, v of every vertex, v running down the image.</summary>
    public float[] TexCoords { get; private set; } = [];

    /// <summary>Unit x, y, z of every vertex's surface normal, turned towards the side the surface was seen from.</summary>
    public float[] Normals { get; private set; } = [];

    /// <summary>Three vertex indices per triangle; the first <see cref="TriangleCount"/> x 3 are in use.</summary>
    public ushort[] Indices { get; private set; } = [];

    public int TriangleCount { get; internal set; }

    /// <summary>The video frame whose top <see cref="TextureHeight"/> rows are the colour image; null when empty.</summary>
    public VideoFrame? Texture { get; internal set; }

    public int TextureWidth { get; private set; }

    public int TextureHeight { get; private set; }

    /// <summary>Changes whenever vertices, indices or the texture change.</summary>
    public int Version { get; private set; }

    /// <summary>Changes when the grid (and so the arrays' sizes) or the texture size changes.</summary>
    public int GridVersion { get; private set; }

    internal void Resize(int gridSize, int textureWidth, int textureHeight)
    {
        if (gridSize == GridSize && textureWidth == TextureWidth && textureHeight == TextureHeight)
        {
            return;
        }
        GridSize = gridSize;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
        var cells = (gridSize - 1) * (gridSize - 1);
        // Every sample, and at most two outline points on each of the grid's edges.
        VertexCapacity = (int)Math.Min(ushort.MaxValue + 1L, (gridSize * (long)gridSize) + (4L * gridSize * (gridSize - 1)));
        Vertices = new float[VertexCapacity * 3];
        TexCoords = new float[VertexCapacity * 2];
        Normals = new float[VertexCapacity * 3];
        // A cell is cut into at most 10 triangles (two pieces of up to 6 corners and outline points each).
        Indices = new ushort[cells * 10 * 3];
        VertexCount = 0;
        TriangleCount = 0;
        GridVersion++;
    }

    internal void Clear()
    {
        if (Texture is null && TriangleCount == 0)
        {
            return;
        }
        Texture = null;
        TriangleCount = 0;
        VertexCount = 0;
        Changed();
    }

    internal void Changed() => Version++;
}
