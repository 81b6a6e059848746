using Lumora.Platform.Rendering;
using Lumora.Platform.Services;

namespace Lumora.Platform.Http;

/// <summary>
/// Decoded images by URL (with the size decoded at, <see cref="ImageDownload.CacheKey"/>), the least recently used
/// dropped once their pixels pass the capacity. While an image is cached or on its way, asking for it again fetches
/// nothing: the new download ends with the same texture.
/// Failed downloads are not kept, so a later request tries again. Used on the main thread only.
/// </summary>
public sealed class ImageCache
{
    /// <summary>The capacity when none is given, the host settings' default.</summary>
    public const long DefaultCapacityBytes = (long)HostSettings.DefaultImageCacheMegabytes << 20;

    private readonly Dictionary<string, LinkedListNode<Entry>> _entries = [];
    private readonly LinkedList<Entry> _byUse = [];
    private readonly Dictionary<string, List<ImageDownload>> _inFlight = [];

    public ImageCache(long capacityBytes = DefaultCapacityBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacityBytes);
        CapacityBytes = capacityBytes;
    }

    public long CapacityBytes { get; }

    /// <summary>Pixel bytes of the images kept.</summary>
    public long SizeBytes { get; private set; }

    public int Count => _entries.Count;

    public bool Contains(string url) => _entries.ContainsKey(url);

    /// <summary>The kept image of <paramref name="url"/>, marked as used now.</summary>
    public bool TryGet(string url, out Texture texture)
    {
        if (_entries.TryGetValue(url, out var node))
        {
            _byUse.Remove(node);
            _byUse.AddFirst(node);
            texture = node.Value.Texture;
            return true;
        }
        texture = null!;
        return false;
    }

    /// <summary>
    /// Registers <paramref name="download"/> for <paramref name="url"/>; true when a download of the URL is already
    /// on its way (this one then ends with it), false when the caller must fetch it.
    /// </summary>
    internal bool Join(string url, ImageDownload download)
    {
        if (_inFlight.TryGetValue(url, out var waiting))
        {
            waiting.Add(download);
            return true;
        }
        _inFlight[url] = [download];
        return false;
    }

    /// <summary>Keeps a decoded image (null: the fetch failed) and hands back every download waiting for it.</summary>
    internal IReadOnlyList<ImageDownload> Complete(string url, Texture? texture)
    {
        if (texture is not null)
        {
            Add(url, texture);
        }
        return _inFlight.Remove(url, out var waiting) ? waiting : [];
    }

    /// <summary>Keeps a newly fetched image: a URL is fetched only while it is not kept, so it is never kept twice.</summary>
    private void Add(string url, Texture texture)
    {
        var entry = new Entry(url, texture, texture.Pixels.LongLength);
        _entries.Add(url, _byUse.AddFirst(entry));
        SizeBytes += entry.Bytes;
        // The newest stays even when it alone is larger than the capacity: its tiles are waiting for it.
        while (SizeBytes > CapacityBytes && _byUse.Count > 1)
        {
            var last = _byUse.Last!;
            _byUse.RemoveLast();
            _entries.Remove(last.Value.Url);
            SizeBytes -= last.Value.Bytes;
        }
    }

    private sealed record Entry(string Url, Texture Texture, long Bytes);
}
