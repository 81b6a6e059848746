using System.Runtime.CompilerServices;
using Lumora.Platform.Rendering;
using Raylib_cs;
using UITexture = Lumora.Platform.UI.Texture;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// The GPU copies of the textures the scene shows. A texture is uploaded when first drawn and again whenever its
/// version moves on; its GPU copy is unloaded once the texture is gone (collected) or has not been drawn for
/// <see cref="IdleFrames"/> frames. The texture of a render texture is its render target instead, drawn without a
/// copy (and upside down, as OpenGL stores it). The cache owns every copy and target and unloads them.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is given back.</summary>
    public const int IdleFrames = 300;

    private readonly ConditionalWeakTable<UITexture, Entry> _byTexture = [];
    private readonly List<Entry> _entries = [];
    private readonly ConditionalWeakTable<UITexture, Target> _targetsByTexture = [];
    private readonly List<Target> _targets = [];
    private int _frame;

    /// <summary>The GPU picture of a texture, uploaded or refreshed as needed.</summary>
    public GpuTexture Get(UITexture texture)
    {
        if (_targetsByTexture.TryGetValue(texture, out var target))
        {
            target.LastUsed = _frame;
            return new GpuTexture(target.Gpu.Texture, FlipY: true);
        }
        return new GpuTexture(Upload(texture), FlipY: false);
    }

    /// <summary>The render target of a render texture, made on first use.</summary>
    public RenderTexture2D RenderTarget(RenderTexture renderTexture)
    {
        if (!_targetsByTexture.TryGetValue(renderTexture.Texture, out var target))
        {
            var gpu = Raylib.LoadRenderTexture(renderTexture.Width, renderTexture.Height);
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            target = new Target(new WeakReference<UITexture>(renderTexture.Texture), gpu);
            _targetsByTexture.Add(renderTexture.Texture, target);
            _targets.Add(target);
        }
        target.LastUsed = _frame;
        return target.Gpu;
    }

    private Texture2D Upload(UITexture texture)
    {
        if (!_byTexture.TryGetValue(texture, out var entry))
        {
            entry = new Entry(new WeakReference<UITexture>(texture), Create(texture), texture.Version, texture.Smooth);
            _byTexture.Add(texture, entry);
            _entries.Add(entry);
        }
        else if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            entry.Version = texture.Version;
        }
        if (entry.Smooth != texture.Smooth)
        {
            entry.Smooth = texture.Smooth;
            Raylib.SetTextureFilter(entry.Gpu, Filter(texture.Smooth));
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Ends a frame: gives back the copies of textures that are gone or idle.</summary>
    public void EndFrame()
    {
        _frame++;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var alive = entry.Source.TryGetTarget(out var texture);
            if (alive && _frame - entry.LastUsed <= IdleFrames)
            {
                continue;
            }
            Raylib.UnloadTexture(entry.Gpu);
            _entries.RemoveAt(i);
            if (alive)
            {
                _byTexture.Remove(texture!);
            }
        }
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var target = _targets[i];
            var alive = target.Source.TryGetTarget(out var texture);
            if (alive && _frame - target.LastUsed <= IdleFrames)
            {
                continue;
            }
            Raylib.UnloadRenderTexture(target.Gpu);
            _targets.RemoveAt(i);
            if (alive)
            {
                _targetsByTexture.Remove(texture!);
            }
        }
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
        foreach (var entry in _entries)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        _entries.Clear();
        _byTexture.Clear();
        foreach (var target in _targets)
        {
            Raylib.UnloadRenderTexture(target.Gpu);
        }
        _targets.Clear();
        _targetsByTexture.Clear();
    }

    private sealed class Target(WeakReference<UITexture> source, RenderTexture2D gpu)
    {
        public WeakReference<UITexture> Source { get; } = source;

        public RenderTexture2D Gpu { get; } = gpu;

        public int LastUsed { get; set; }
    }

    private sealed class Entry(WeakReference<UITexture> source, Texture2D gpu, int version, bool smooth)
    {
        public WeakReference<UITexture> Source { get; } = source;

        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; } = version;

        public bool Smooth { get; set; } = smooth;

        public int LastUsed { get; set; }
    }
}
