namespace Lumora.Platform.Media;

/// <summary>
/// The textured mesh of one volumetric frame, in the clip object's space: metres, y up, the performer's feet at
/// y = 0, centred on the origin and facing +z. A fixed grid of vertices (background ones unused), triangles only
/// over foreground cells, texture coordinates into <see cref="Texture"/>'s colour image (its top
/// <see cref="TextureHeight"/> rows). A renderer uploads vertices, indices and texture when <see cref="Version"/>
/// changes and rebuilds its buffers when <see cref="GridVersion"/> does.
/// </summary>
public sealed class VolumetricMesh
{
    /// <summary>Vertices per side of the grid.</summary>
    public int GridSize { get; private set; }

    public int VertexCount => GridSize * GridSize;

    /// <summary>x, y, z of every grid vertex.</summary>
    public float[] Vertices { get; private set; } = [];

    /// <summary>u, v of every grid vertex, v running down the image.</summary>
    public float[] TexCoords { get; private set; } = [];

    /// <summary>Three vertex indices per triangle; the first <see cref="TriangleCount"/> x 3 are in use.</summary>
    public ushort[] Indices { get; private set; } = [];

    public int TriangleCount { get; internal set; }

    /// <summary>The video frame whose top <see cref="TextureHeight"/> rows are the colour image; null when empty.</summary>
    public VideoFrame? Texture { get; internal set; }

    public int TextureWidth { get; private set; }

    public int TextureHeight { get; private set; }

    /// <summary>Changes whenever vertices, indices or the texture change.</summary>
    public int Version { get; private set; }

    /// <summary>Changes when the grid or the texture size changes.</summary>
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
        Vertices = new float[VertexCount * 3];
        TexCoords = new float[VertexCount * 2];
        Indices = new ushort[(gridSize - 1) * (gridSize - 1) * 6];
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
        Changed();
    }

    internal void Changed() => Version++;
}
