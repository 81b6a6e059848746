using Lumora.Platform.Media;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws the visible volumetric clip players: each player's grid mesh lives on the GPU as dynamic buffers,
/// refreshed in place when its version moves on and rebuilt when its grid changes, textured with the colour
/// half of the presented frame. Both faces are drawn. Owns the buffers, textures and material; unloads those of
/// meshes that are gone or idle.
/// </summary>
public sealed class VolumetricRenderer : IDisposable
{
    private readonly GpuCopyTable<VolumetricMesh, Entry> _copies = new();
    private GpuMaterial _material = Raylib.LoadMaterialDefault();

    /// <summary>Draws the visible players gathered for this frame; call inside 3D mode.</summary>
    public unsafe void Draw(IReadOnlyList<VolumetricClipPlayer> players)
    {
        foreach (var player in players)
        {
            var entry = Refresh(player.Mesh);
            var gpu = entry.Gpu;
            gpu.TriangleCount = player.Mesh.TriangleCount;
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = entry.Texture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
            Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(gpu, _material, RaylibConventions.ToRaylibModel(player.SceneObject.LocalToWorld));
            Rlgl.EnableBackfaceCulling();
        }
    }

    public void EndFrame() => _copies.EndFrame();

    private Entry Refresh(VolumetricMesh mesh)
    {
        var entry = _copies.Get(mesh, static m => new Entry(m));
        if (entry.GridVersion != mesh.GridVersion || !entry.Loaded)
        {
            entry.Unload();
            entry.Build(mesh);
        }
        else if (entry.Version != mesh.Version)
        {
            entry.Update(mesh);
        }
        return entry;
    }

    public void Dispose()
    {
        _copies.Dispose();
        unsafe
        {
            // The default material's shader and texture are Raylib's; only its maps array is ours.
            Raylib.MemFree(_material.Maps);
        }
    }

    private sealed class Entry(VolumetricMesh source) : GpuCopy<VolumetricMesh>(source)
    {
        private const int PositionBuffer = 0;
        private const int IndexBuffer = 6;

        private float[] _positions = [];

        public GpuMesh Gpu { get; private set; }

        public Texture2D Texture { get; private set; }

        public bool Loaded { get; private set; }

        public int Version { get; private set; } = -1;

        public int GridVersion { get; private set; } = -1;

        public unsafe void Build(VolumetricMesh mesh)
        {
            var gpu = new GpuMesh(mesh.VertexCount, mesh.Indices.Length / 3);
            gpu.AllocVertices();
            gpu.AllocTexCoords();
            gpu.AllocIndices();
            _positions = new float[mesh.VertexCount * 3];
            MirrorPositions(mesh);
            _positions.CopyTo(gpu.VerticesAs<float>());
            mesh.TexCoords.CopyTo(gpu.TexCoordsAs<float>());
            mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
            Raylib.UploadMesh(ref gpu, true);
            Gpu = gpu;
            fixed (byte* pixels = mesh.Texture!.Pixels)
            {
                var image = new Image { Data = pixels, Width = mesh.TextureWidth, Height = mesh.TextureHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
            Loaded = true;
            GridVersion = mesh.GridVersion;
            Version = mesh.Version;
        }

        public unsafe void Update(VolumetricMesh mesh)
        {
            MirrorPositions(mesh);
            Raylib.UpdateMeshBuffer<float>(Gpu, PositionBuffer, _positions, 0);
            Raylib.UpdateMeshBuffer<ushort>(Gpu, IndexBuffer, mesh.Indices.AsSpan(0, mesh.TriangleCount * 3), 0);
            fixed (byte* pixels = mesh.Texture!.Pixels)
            {
                // The colour image is the frame's top rows: the texture takes just those.
                Raylib.UpdateTexture(Texture, pixels);
            }
            Version = mesh.Version;
        }

        public override void Unload()
        {
            if (!Loaded)
            {
                return;
            }
            Raylib.UnloadMesh(Gpu);
            Raylib.UnloadTexture(Texture);
            Loaded = false;
        }

        private void MirrorPositions(VolumetricMesh mesh)
        {
            var source = mesh.Vertices;
            for (var i = 0; i < source.Length; i += 3)
            {
                var mirrored = RaylibConventions.ToRaylib(new System.Numerics.Vector3(source[i], source[i + 1], source[i + 2]));
                _positions[i] = mirrored.X;
                _positions[i + 1] = mirrored.Y;
                _positions[i + 2] = mirrored.Z;
            }
        }
    }
}
