using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws the scene's 3D objects from a camera: opaque meshes, then transparent ones farthest first, then sprites
/// and lines (camera-facing ribbons). Also renders the cameras that have a target texture. Call the drawing
/// inside Raylib's 3D mode. Owns the GPU meshes and the default material.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly PlaneRenderer _planes;
    private readonly MeshCache _meshes = new();
    private readonly SceneDrawables _drawables = new();
    /// <summary>
    /// Scratch list for the transparent pass, kept as a field so its storage is reused between
    /// calls.
    /// </summary>
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparent = [];
    private readonly Texture2D _white;
    /// <summary>
    /// Shared by all mesh draws: DrawMesh overwrites its albedo texture and colour before use, so
    /// nothing may rely on values left by an earlier draw.
    /// </summary>
    private GpuMaterial _material;

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _planes = new PlaneRenderer(textures);
        _material = Raylib.LoadMaterialDefault();
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>This frame's 3D objects, gathered by <see cref="Prepare"/>.</summary>
    public SceneDrawables Drawables => _drawables;

    /// <summary>The volumetric clips gathered by <see cref="Prepare"/>, drawn by their own renderer.</summary>
    public IReadOnlyList<VolumetricClipPlayer> Volumetrics => _drawables.Volumetrics;

    /// <summary>Gathers this frame's 3D objects and renders the cameras with target textures.</summary>
    public void Prepare(World world)
    {
        _drawables.Collect(world);
        // Cameras come in ascending depth, so a texture rendered by a lower one is ready when a
        // later one draws a material that uses it.
        foreach (var camera in _drawables.TextureCameras)
        {
            var target = _textures.RenderTarget(camera.TargetTexture!);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(RaylibConventions.ToRaylib(camera.BackgroundColor));
            // The clip planes must be set before BeginMode3D, which builds the projection from
            // them. They stay in force afterwards, so the main view has to set its own.
            Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
            Raylib.BeginMode3D(RaylibConventions.ToCamera(camera.SceneObject, camera.FieldOfView));
            Draw(camera.SceneObject.Position, camera.CullingMask);
            Raylib.EndMode3D();
            Raylib.EndTextureMode();
        }
    }

    /// <summary>
    /// Draws the gathered objects whose layer is in <paramref name="cullingMask"/> (of those <paramref name="include"/>
    /// takes, when given), seen from <paramref name="eye"/>; returns how many.
    /// </summary>
    public int Draw(Vector3 eye, int cullingMask = -1, Func<SceneObject, bool>? include = null)
    {
        var drawn = 0;
        _transparent.Clear();
        bool Drawn(SceneObject sceneObject) => InMask(sceneObject, cullingMask) && (include is null || include(sceneObject));
        foreach (var renderer in _drawables.Meshes)
        {
            if (!Drawn(renderer.SceneObject))
            {
                continue;
            }
            if (renderer.Material.Transparent)
            {
                _transparent.Add((Vector3.DistanceSquared(eye, renderer.SceneObject.Position), renderer));
                continue;
            }
            DrawMesh(renderer);
            drawn++;
        }
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, renderer) in _transparent)
        {
            DrawMesh(renderer);
        }
        drawn += _transparent.Count;
        foreach (var sprite in _drawables.Sprites)
        {
            if (Drawn(sprite.SceneObject))
            {
                CameraFacing.DrawSprite(sprite, _textures.Get(sprite.Sprite!.Texture), eye);
                drawn++;
            }
        }
        foreach (var line in _drawables.Lines)
        {
            if (Drawn(line.SceneObject))
            {
                CameraFacing.DrawLine(line, eye);
                drawn++;
            }
        }
        return drawn;
    }

    /// <summary>Draws the shown tracked planes; call after everything else in 3D mode.</summary>
    public void DrawPlanes() => _planes.Draw(_drawables.Planes);

    public void EndFrame() => _meshes.EndFrame();

    /// <summary>
    /// Layer 5 tests bit 32 of the mask; the default mask of -1 has all bits set and lets all
    /// layers through.
    /// </summary>
    private static bool InMask(SceneObject sceneObject, int mask) => (mask & (1 << (sceneObject.Layer & 31))) != 0;

    private unsafe void DrawMesh(MeshRenderer renderer)
    {
        // A mesh without triangles has no GPU copy and is skipped.
        if (_meshes.Get(renderer.Mesh!) is not { } gpu)
        {
            return;
        }
        var material = renderer.Material;
        var albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Texture = material.Texture is { } texture ? _textures.Get(texture).Texture : _white;
        albedo->Color = RaylibConventions.ToRaylib(material.Color);
        // Culling is global state, so it is switched back on right after the draw; otherwise later
        // geometry would show its back faces too.
        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        // The vertices were mirrored at upload, so the matrix has to be converted to the same
        // space.
        Raylib.DrawMesh(gpu, _material, RaylibConventions.ToRaylibModel(renderer.SceneObject.LocalToWorld));
        if (material.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// The texture cache was passed in and is left for its owner to dispose.
    /// </summary>
    public void Dispose()
    {
        _meshes.Dispose();
        // The default material's shader and texture are Raylib's own; only its maps array is ours.
        unsafe
        {
            Raylib.MemFree(_material.Maps);
        }
    }
}
