using System.Numerics;
using System.Runtime.CompilerServices;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws the visible volumetric clip players: each player's mesh lives on the GPU as dynamic buffers sized for
/// its grid, whose used part is refreshed in place when its version moves on, textured with the colour half of
/// the presented frame (mipmapped, filtered trilinearly, so that a performer seen from afar does not shimmer) and
/// shaded by <see cref="PerformerShader"/> in the light its player is given. Both faces are drawn. Owns the
/// buffers, textures, shader and material; unloads those of meshes that are gone or idle.
/// </summary>
public sealed class VolumetricRenderer : IDisposable
{
    private readonly GpuCopyTable<VolumetricMesh, Entry> _copies = new();
    private readonly PerformerShader _shader = new();
    private readonly List<VolumetricMesh> _waiting = [];
    private GpuMaterial _material = Raylib.LoadMaterialDefault();

    public VolumetricRenderer()
    {
        // A clip's first picture is uploaded in the frame it arrives.
        AheadCompilation.Start(typeof(Entry), typeof(MipChain), typeof(GlTextureLevels), typeof(CameraImageLayer), typeof(GlFramebuffers));
        if (_shader.IsAvailable)
        {
            _material.Shader = _shader.Shader;
        }
    }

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
            if (_shader.IsAvailable)
            {
                _shader.Light(player.Lighting ?? ARLightEstimate.Neutral);
            }
            Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(gpu, _material, RaylibConventions.ToRaylibModel(player.SceneObject.LocalToWorld));
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// Makes the GPU copies of clips that will soon show (sized, no frame yet), from the second frame they wait on:
    /// the first is the one their playback starts in. Their first frame is then only uploaded.
    /// </summary>
    public void Prepare(IReadOnlyList<VolumetricClipPlayer> pending)
    {
        foreach (var player in pending)
        {
            if (!_waiting.Contains(player.Mesh))
            {
                continue;
            }
            var entry = _copies.Get(player.Mesh, static m => new Entry(m));
            if (entry.GridVersion != player.Mesh.GridVersion || !entry.Loaded)
            {
                entry.Unload();
                entry.Build(player.Mesh);
            }
        }
        _waiting.Clear();
        foreach (var player in pending)
        {
            _waiting.Add(player.Mesh);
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
        _shader.Dispose();
        unsafe
        {
            // The default material's texture is Raylib's, the shader the performer shader's; only its maps array is ours.
            Raylib.MemFree(_material.Maps);
        }
    }

    private sealed class Entry(VolumetricMesh source) : GpuCopy<VolumetricMesh>(source)
    {
        private const int PositionBuffer = 0;
        private const int TexCoordBuffer = 1;
        private const int NormalBuffer = 2;
        private const int IndexBuffer = 6;

        private float[] _positions = [];
        private float[] _normals = [];
        private MipChain? _mipmaps;

        public GpuMesh Gpu { get; private set; }

        public Texture2D Texture { get; private set; }

        public bool Loaded { get; private set; }

        public int Version { get; private set; } = -1;

        public int GridVersion { get; private set; } = -1;

        public unsafe void Build(VolumetricMesh mesh)
        {
            var gpu = new GpuMesh(mesh.VertexCapacity, mesh.Indices.Length / 3);
            gpu.AllocVertices();
            gpu.AllocTexCoords();
            gpu.AllocNormals();
            gpu.AllocIndices();
            _positions = new float[mesh.VertexCapacity * 3];
            _normals = new float[mesh.VertexCapacity * 3];
            Mirror(mesh);
            _positions.CopyTo(gpu.VerticesAs<float>());
            _normals.CopyTo(gpu.NormalsAs<float>());
            mesh.TexCoords.CopyTo(gpu.TexCoordsAs<float>());
            mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
            Raylib.UploadMesh(ref gpu, true);
            Gpu = gpu;
            _mipmaps = new MipChain(mesh.TextureWidth, mesh.TextureHeight);
            if (mesh.Texture is { } frame)
            {
                _mipmaps.Update(frame.Pixels);
            }
            // Without a frame yet, the texture is made blank, for the first one to be written into.
            fixed (byte* pixels = mesh.Texture?.Pixels)
            {
                var image = new Image { Data = pixels, Width = mesh.TextureWidth, Height = mesh.TextureHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Texture = GlTextureLevels.Make(Raylib.LoadTextureFromImage(image), _mipmaps);
            }
            Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
            Loaded = true;
            GridVersion = mesh.GridVersion;
            Version = mesh.Version;
        }

        public unsafe void Update(VolumetricMesh mesh)
        {
            Mirror(mesh);
            var used = mesh.VertexCount;
            Raylib.UpdateMeshBuffer<float>(Gpu, PositionBuffer, _positions.AsSpan(0, used * 3), 0);
            Raylib.UpdateMeshBuffer<float>(Gpu, NormalBuffer, _normals.AsSpan(0, used * 3), 0);
            Raylib.UpdateMeshBuffer<float>(Gpu, TexCoordBuffer, mesh.TexCoords.AsSpan(0, used * 2), 0);
            Raylib.UpdateMeshBuffer<ushort>(Gpu, IndexBuffer, mesh.Indices.AsSpan(0, mesh.TriangleCount * 3), 0);
            fixed (byte* pixels = mesh.Texture!.Pixels)
            {
                // The colour image is the frame's top rows: the texture takes just those.
                Raylib.UpdateTexture(Texture, pixels);
            }
            _mipmaps!.Update(mesh.Texture.Pixels);
            GlTextureLevels.Write(Texture, _mipmaps);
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

        /// <summary>The used vertices' positions and normals in Raylib's space.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void Mirror(VolumetricMesh mesh)
        {
            var (positions, normals) = (mesh.Vertices, mesh.Normals);
            for (var i = 0; i < mesh.VertexCount * 3; i += 3)
            {
                var position = RaylibConventions.ToRaylib(new Vector3(positions[i], positions[i + 1], positions[i + 2]));
                var normal = RaylibConventions.ToRaylib(new Vector3(normals[i], normals[i + 1], normals[i + 2]));
                (_positions[i], _positions[i + 1], _positions[i + 2]) = (position.X, position.Y, position.Z);
                (_normals[i], _normals[i + 1], _normals[i + 2]) = (normal.X, normal.Y, normal.Z);
            }
        }
    }
}
