using Lumora.Platform.Rendering;
using Raylib_cs;
using UITexture = Lumora.Platform.Rendering.Texture;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The GPU copies of the textures the scene shows. A texture is uploaded when first drawn and again whenever its
/// version moves on; its GPU copy is unloaded once the texture is gone (collected) or has not been drawn for
/// <see cref="GpuCopyTable{TSource, TCopy}.IdleFrames"/> frames. The texture of a render texture is its render target instead, drawn without a
/// copy (and upside down, as OpenGL stores it). The cache owns every copy and target and unloads them.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GpuCopyTable<UITexture, Entry> _copies = new();
    private readonly GpuCopyTable<UITexture, Target> _targets = new();

    /// <summary>The GPU picture of a texture, uploaded or refreshed as needed.</summary>
    public GpuTexture Get(UITexture texture)
    {
        if (_targets.TryGet(texture, out var target))
        {
            return new GpuTexture(target.Gpu.Texture, FlipY: true);
        }
        return new GpuTexture(Upload(texture), FlipY: false);
    }

    /// <summary>The render target of a render texture, made on first use.</summary>
    public RenderTexture2D RenderTarget(RenderTexture renderTexture)
    {
        return _targets.Get(renderTexture.Texture, texture =>
        {
            var gpu = Raylib.LoadRenderTexture(renderTexture.Width, renderTexture.Height);
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            return new Target(texture, gpu);
        }).Gpu;
    }

    private Texture2D Upload(UITexture texture)
    {
        var entry = _copies.Get(texture, static t => new Entry(t, Create(t), t.Version, t.Smooth));
        if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            entry.Version = texture.Version;
        }
        if (entry.Smooth != texture.Smooth)
        {
            entry.Smooth = texture.Smooth;
            Raylib.SetTextureFilter(entry.Gpu, Filter(texture.Smooth));
        }
        return entry.Gpu;
    }

    /// <summary>Ends a frame: gives back the copies of textures that are gone or idle.</summary>
    public void EndFrame()
    {
        _copies.EndFrame();
        _targets.EndFrame();
    }

    private static unsafe Texture2D Create(UITexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, Filter(texture.Smooth));
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    private static TextureFilter Filter(bool smooth) => smooth ? TextureFilter.Bilinear : TextureFilter.Point;

    public void Dispose()
    {
        _copies.Dispose();
        _targets.Dispose();
    }

    private sealed class Target(UITexture source, RenderTexture2D gpu) : GpuCopy<UITexture>(source)
    {
        public RenderTexture2D Gpu { get; } = gpu;

        public override void Unload() => Raylib.UnloadRenderTexture(Gpu);
    }

    private sealed class Entry(UITexture source, Texture2D gpu, int version, bool smooth) : GpuCopy<UITexture>(source)
    {
        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; } = version;

        public bool Smooth { get; set; } = smooth;

        public override void Unload() => Raylib.UnloadTexture(Gpu);
    }
}
