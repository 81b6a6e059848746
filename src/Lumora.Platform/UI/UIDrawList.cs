namespace Lumora.Platform.UI;

/// <summary>The UI of a frame in drawing order, back to front; rebuilt in place each frame without allocating.</summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawItem> _items = [];

    public IReadOnlyList<UIDrawItem> Items => _items;

    public int Count => _items.Count;

    internal void Clear() => _items.Clear();

    internal void Add(in UIDrawItem item) => _items.Add(item);
}
