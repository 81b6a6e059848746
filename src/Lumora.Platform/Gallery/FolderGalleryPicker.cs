using Lumora.Platform.Engine;

namespace Lumora.Platform.Gallery;

/// <summary>The gallery picker over the file system: opens <see cref="GalleryOverlay"/> on a start folder, the user's pictures by default.</summary>
public sealed class FolderGalleryPicker(World world, string startFolder) : IGalleryPicker
{
    private GalleryOverlay? _open;

    /// <summary>The folder the next picker opens on: where the last one was left.</summary>
    public string StartFolder { get; private set; } = startFolder;

    public void PickImage(string title, string mimeType, Action<string?> picked)
    {
        if (_open is { } open && open.SceneObject.IsAlive())
        {
            // One picker at a time: a second request replaces the first, which counts as cancelled.
            open.Finish(null);
        }
        _open = GalleryOverlay.Open(world, title, StartFolder, path =>
        {
            StartFolder = _open?.Folder.Path is { Length: > 0 } shown ? shown : StartFolder;
            _open = null;
            picked(path);
        });
    }
}
