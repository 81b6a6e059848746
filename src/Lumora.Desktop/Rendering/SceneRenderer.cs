using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Raylib_cs;
using EngineColor = Lumora.Platform.Engine.Color;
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
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparent = [];
    private readonly Texture2D _white;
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
        foreach (var camera in _drawables.TextureCameras)
        {
            var target = _textures.RenderTarget(camera.TargetTexture!);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(RaylibConventions.ToRaylib(camera.BackgroundColor));
            Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
            Raylib.BeginMode3D(RaylibConventions.ToCamera(camera.SceneObject, camera.FieldOfView));
            Draw(camera.SceneObject.Position, camera.CullingMask);
            Raylib.EndMode3D();
            Raylib.EndTextureMode();
        }
    }

    /// <summary>Draws the gathered objects whose layer is in <paramref name="cullingMask"/>, seen from <paramref name="eye"/>; returns how many.</summary>
    public int Draw(Vector3 eye, int cullingMask = -1)
    {
        var drawn = 0;
        _transparent.Clear();
        foreach (var renderer in _drawables.Meshes)
        {
            if (!InMask(renderer.SceneObject, cullingMask))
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
            if (InMask(sprite.SceneObject, cullingMask))
            {
                DrawSprite(sprite, eye);
                drawn++;
            }
        }
        foreach (var line in _drawables.Lines)
        {
            if (InMask(line.SceneObject, cullingMask))
            {
                DrawLine(line, eye);
                drawn++;
            }
        }
        return drawn;
    }

    /// <summary>Draws the shown tracked planes; call after everything else in 3D mode.</summary>
    public void DrawPlanes() => _planes.Draw(_drawables.Planes);

    public void EndFrame() => _meshes.EndFrame();

    private static bool InMask(SceneObject sceneObject, int mask) => (mask & (1 << (sceneObject.Layer & 31))) != 0;

    private unsafe void DrawMesh(MeshRenderer renderer)
    {
        if (_meshes.Get(renderer.Mesh!) is not { } gpu)
        {
            return;
        }
        var material = renderer.Material;
        var albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Texture = material.Texture is { } texture ? _textures.Get(texture).Texture : _white;
        albedo->Color = RaylibConventions.ToRaylib(material.Color);
        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        Raylib.DrawMesh(gpu, _material, RaylibConventions.ToRaylibModel(renderer.SceneObject.LocalToWorld));
        if (material.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void DrawSprite(SpriteRenderer renderer, Vector3 eye)
    {
        var sprite = renderer.Sprite!;
        var gpu = _textures.Get(sprite.Texture);
        var half = renderer.Size / 2f;
        var sceneObject = renderer.SceneObject;
        Vector3 right, up;
        if (renderer.FaceCamera)
        {
            var toEye = Vector3.Normalize(eye - sceneObject.Position);
            right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toEye)) * half.X * sceneObject.LossyScale.X;
            up = Vector3.Normalize(Vector3.Cross(toEye, right)) * half.Y * sceneObject.LossyScale.Y;
        }
        else
        {
            right = Vector3.TransformNormal(Vector3.UnitX * half.X, sceneObject.LocalToWorld);
            up = Vector3.TransformNormal(Vector3.UnitY * half.Y, sceneObject.LocalToWorld);
        }
        var centre = sceneObject.Position;
        var region = sprite.Region;
        var (width, height) = ((float)sprite.Texture.Width, (float)sprite.Texture.Height);
        var (u0, u1) = (region.X / width, region.XMax / width);
        var (v0, v1) = (region.Y / height, region.YMax / height);
        if (gpu.FlipY)
        {
            (v0, v1) = (1f - v0, 1f - v1);
        }
        var color = RaylibConventions.ToRaylib(renderer.Color);
        Rlgl.SetTexture(gpu.Texture.Id);
        FacingQuad(eye,
            (centre - right - up, new Vector2(u0, v1), color),
            (centre - right + up, new Vector2(u0, v0), color),
            (centre + right + up, new Vector2(u1, v0), color),
            (centre + right - up, new Vector2(u1, v1), color));
        Rlgl.SetTexture(0);
    }

    private static void DrawLine(LineRenderer line, Vector3 eye)
    {
        var points = line.WorldPositions.ToList();
        if (line.Loop)
        {
            points.Add(points[0]);
        }
        var total = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            total += Vector3.Distance(points[i - 1], points[i]);
        }
        var travelled = 0f;
        var half = line.Width / 2f;
        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var length = Vector3.Distance(a, b);
            if (length < 1e-6f)
            {
                continue;
            }
            var side = Vector3.Cross(b - a, eye - ((a + b) / 2f));
            side = side.LengthSquared() < 1e-12f ? Vector3.UnitY * half : Vector3.Normalize(side) * half;
            var start = ColorAt(line, total <= 0 ? 0 : travelled / total);
            travelled += length;
            var end = ColorAt(line, total <= 0 ? 1 : travelled / total);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            FacingQuad(eye, (a - side, default, start), (b - side, default, end), (b + side, default, end), (a + side, default, start));
            Rlgl.SetTexture(0);
        }
    }

    private static Raylib_cs.Color ColorAt(LineRenderer line, float t) => RaylibConventions.ToRaylib(EngineColor.Lerp(line.StartColor, line.EndColor, t));

    /// <summary>A quad given in engine space, wound so that its front faces <paramref name="eye"/>.</summary>
    private static void FacingQuad(Vector3 eye, params ReadOnlySpan<(Vector3 Position, Vector2 Uv, Raylib_cs.Color Color)> corners)
    {
        Span<Vector3> raylib = stackalloc Vector3[4];
        for (var i = 0; i < 4; i++)
        {
            raylib[i] = RaylibConventions.ToRaylib(corners[i].Position);
        }
        var normal = Vector3.Cross(raylib[1] - raylib[0], raylib[2] - raylib[0]);
        var reversed = Vector3.Dot(normal, RaylibConventions.ToRaylib(eye) - raylib[0]) < 0f;
        Rlgl.Begin(DrawMode.Quads);
        for (var k = 0; k < 4; k++)
        {
            var i = reversed ? (4 - k) % 4 : k;
            var (_, uv, color) = corners[i];
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex3f(raylib[i].X, raylib[i].Y, raylib[i].Z);
        }
        Rlgl.End();
    }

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
