/*
 * Turns engine meshes into Raylib meshes on demand and keeps them for later frames. Get looks the
 * mesh up in a GpuCopyTable, uploads it when there is no copy, and replaces the copy when the
 * recorded version differs from the mesh's. Upload mirrors positions and reverses winding
 * together, since one without the other would show the back faces. The table decides when copies
 * die, which depends on EndFrame being called once per frame.
 */
using Raylib_cs;
using EngineMesh = Lumora.Platform.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The GPU copies of the scene's meshes, converted to Raylib's right-handed space. A mesh is uploaded when first
/// drawn and again whenever its version moves on; its copy is unloaded once the mesh is gone or idle.
/// Meshes too large for 16-bit indices are uploaded unindexed.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private readonly GpuCopyTable<EngineMesh, Entry> _copies = new();

    /// <summary>The GPU copy, or null for a mesh without triangles.</summary>
    public GpuMesh? Get(EngineMesh mesh)
    {
        if (mesh.Triangles.Length == 0)
        {
            return null;
        }
        // A new entry records the current version, so the check below uploads again only for a
        // copy made earlier. The lookup also marks the copy as used this frame, which resets its
        // idle count.
        var entry = _copies.Get(mesh, static m => new Entry(m, Upload(m), m.Version));
        if (entry.Version != mesh.Version)
        {
            // The old buffers must go before the handle is overwritten, as nothing else refers to
            // them.
            Raylib.UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
        }
        return entry.Gpu;
    }

    public void EndFrame() => _copies.EndFrame();

    private static GpuMesh Upload(EngineMesh mesh)
    {
        // With 65,535 vertices the highest index is 65,534, which fits a ushort. Above that, one
        // vertex is written per triangle corner: 70,000 vertices and 300,000 corners become
        // 300,000 vertices without an index buffer.
        var indexed = mesh.Vertices.Length <= ushort.MaxValue;
        var count = indexed ? mesh.Vertices.Length : mesh.Triangles.Length;
        var gpu = new GpuMesh(count, mesh.Triangles.Length / 3);
        gpu.AllocVertices();
        var vertices = gpu.VerticesAs<float>();
        // UVs and colours are optional, but when present they need an entry for each vertex used,
        // because they are read with the same index as the position.
        var hasUvs = mesh.Uvs.Length > 0;
        var hasColors = mesh.Colors.Length > 0;
        if (hasUvs)
        {
            gpu.AllocTexCoords();
        }
        if (hasColors)
        {
            gpu.AllocColors();
        }
        var uvs = hasUvs ? gpu.TexCoordsAs<float>() : default;
        var colors = hasColors ? gpu.ColorsAs<byte>() : default;
        var order = FrontFaceOrder(mesh.Triangles);
        for (var i = 0; i < count; i++)
        {
            var source = indexed ? i : order[i];
            var v = RaylibConventions.ToRaylib(mesh.Vertices[source]);
            vertices[(i * 3) + 0] = v.X;
            vertices[(i * 3) + 1] = v.Y;
            vertices[(i * 3) + 2] = v.Z;
            if (hasUvs)
            {
                uvs[(i * 2) + 0] = mesh.Uvs[source].X;
                uvs[(i * 2) + 1] = mesh.Uvs[source].Y;
            }
            if (hasColors)
            {
                var (r, g, b, a) = mesh.Colors[source].ToBytes();
                colors[(i * 4) + 0] = r;
                colors[(i * 4) + 1] = g;
                colors[(i * 4) + 2] = b;
                colors[(i * 4) + 3] = a;
            }
        }
        if (indexed)
        {
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (var i = 0; i < order.Length; i++)
            {
                indices[i] = (ushort)order[i];
            }
        }
        // Passed by reference because the upload stores the buffer ids in the struct; false asks
        // for static buffers, so changed data goes through a fresh upload.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>
    /// Reverses the winding triangle by triangle: 0, 1, 2 becomes 0, 2, 1. The length must be a
    /// multiple of three, or the last step reads past the end.
    /// </summary>
    private static int[] FrontFaceOrder(int[] triangles)
    {
        var order = new int[triangles.Length];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            (order[i], order[i + 1], order[i + 2]) = RaylibConventions.ToRaylibWinding(triangles[i], triangles[i + 1], triangles[i + 2]);
        }
        return order;
    }

    public void Dispose() => _copies.Dispose();

    private sealed class Entry(EngineMesh source, GpuMesh gpu, int version) : GpuCopy<EngineMesh>(source)
    {
        public GpuMesh Gpu { get; set; } = gpu;

        public int Version { get; set; } = version;

        public override void Unload() => Raylib.UnloadMesh(Gpu);
    }
}
