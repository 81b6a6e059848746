using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.Platform.Gallery;

/// <summary>
/// The gallery picker drawn over the app: a title bar with "Cancel", the folder shown with an "Up" button, and a
/// grid of its sub-folders and image files. Thumbnails are decoded on the thread pool, one folder at a time, and set
/// on the main thread as they come. Tapping a folder opens it; tapping an image picks it and closes the overlay.
/// </summary>
public sealed class GalleryOverlay : Component
{
    public const string RootName = "GalleryPicker";
    public const string CancelButtonName = "GalleryCancelButton";
    public const string UpButtonName = "GalleryUpButton";
    public const string PathLabelName = "GalleryPath";
    public const string TitleLabelName = "GalleryTitle";
    public const string MessageLabelName = "GalleryMessage";
    public const string FolderTilePrefix = "Folder:";
    public const string ImageTilePrefix = "Image:";
    public const int SortingOrder = OverlayBuilder.SortingOrder;
    public const int ThumbnailSize = 320;

    /// <summary>The most image tiles one folder shows, which bounds the thumbnails kept in memory.</summary>
    public const int MaxImages = 300;

    private OverlayBuilder _ui = null!;
    private Action<string?>? _picked;
    private RectTransform _grid = null!;
    private Text _path = null!;
    private Text _message = null!;
    private Button _up = null!;
    private CancellationTokenSource? _thumbnails;

    /// <summary>The folder shown.</summary>
    public ImageFolder Folder { get; private set; } = new("", [], [], null);

    /// <summary>Thumbnails set so far in the folder shown.</summary>
    public int ThumbnailsShown { get; private set; }

    /// <summary>The image tiles of the folder shown: its images, up to <see cref="MaxImages"/>.</summary>
    public int ImagesListed { get; private set; }

    /// <summary>Opens the overlay over everything in <paramref name="world"/>, showing <paramref name="folder"/>.</summary>
    public static GalleryOverlay Open(World world, string title, string folder, Action<string?> picked)
    {
        var ui = new OverlayBuilder(world);
        var overlay = ui.Root(RootName).AddComponent<GalleryOverlay>();
        overlay._ui = ui;
        overlay._picked = picked;
        overlay.Build(title);
        overlay.ShowFolder(folder);
        return overlay;
    }

    /// <summary>Shows another folder; its thumbnails start decoding at once.</summary>
    public void ShowFolder(string path)
    {
        _thumbnails?.Cancel();
        foreach (var tile in _grid.SceneObject.Children.ToList())
        {
            tile.Destroy();
        }
        Folder = ImageFolder.Read(path);
        ThumbnailsShown = 0;
        var listed = Folder.Images.Take(MaxImages).ToList();
        ImagesListed = listed.Count;
        _path.Content = listed.Count < Folder.Images.Count
            ? $"{Folder.Path}  (the first {listed.Count} of {Folder.Images.Count} pictures)"
            : Folder.Path;
        _up.Interactable = Folder.Parent is not null;
        _message.Content = Folder.Error ?? (Folder.Images.Count == 0 ? "No pictures in this folder" : "");
        foreach (var folder in Folder.Folders)
        {
            FolderTile(folder);
        }
        DecodeThumbnails(listed, listed.Select(ImageTile).ToList());
    }

    /// <summary>Closes the overlay reporting <paramref name="path"/> (null: cancelled).</summary>
    public void Finish(string? path)
    {
        var picked = _picked;
        _picked = null;
        _thumbnails?.Cancel();
        SceneObject.Destroy();
        picked?.Invoke(path);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Torn down with its scene before the user chose: that is a cancel.
        _thumbnails?.Cancel();
        var picked = _picked;
        _picked = null;
        picked?.Invoke(null);
    }

    private void Build(string title)
    {
        var root = SceneObject;
        _ui.Panel("Backdrop", root, OverlayBuilder.Background);
        var header = _ui.Panel("Header", root, OverlayBuilder.Surface).RectTransform;
        OverlayBuilder.Top(header, 300, 0);
        var heading = _ui.Label(TitleLabelName, header.SceneObject, title, 52, OverlayBuilder.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold);
        OverlayBuilder.Place(heading.RectTransform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(64, 40), new Vector2(-320, 170));
        var cancel = _ui.Button(CancelButtonName, header.SceneObject, "Cancel", OverlayBuilder.Raised, OverlayBuilder.Accent);
        OverlayBuilder.Place(cancel.RectTransform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-300, 50), new Vector2(-48, 150));
        cancel.OnClick.AddListener(() => Finish(null));

        var bar = _ui.Node("PathBar", root);
        OverlayBuilder.Top(bar, 140, 320);
        _up = _ui.Button(UpButtonName, bar.SceneObject, "Up", OverlayBuilder.Raised, OverlayBuilder.Accent);
        OverlayBuilder.Place(_up.RectTransform, Vector2.Zero, new Vector2(0, 1), new Vector2(48, 10), new Vector2(248, -10));
        _up.OnClick.AddListener(() =>
        {
            if (Folder.Parent is { } parent)
            {
                ShowFolder(parent);
            }
        });
        _path = _ui.Label(PathLabelName, bar.SceneObject, "", 32, OverlayBuilder.TextSecondary, TextAnchor.MiddleLeft);
        _path.Overflow = TextOverflow.Ellipsis;
        OverlayBuilder.Place(_path.RectTransform, Vector2.Zero, Vector2.One, new Vector2(280, 0), new Vector2(-48, 0));

        var viewport = _ui.Panel("GalleryGrid", root, new Color(1, 1, 1, 0));
        OverlayBuilder.Place(viewport.RectTransform, Vector2.Zero, Vector2.One, new Vector2(0, 0), new Vector2(0, -480));
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        _grid = _ui.Node("Content", viewport.SceneObject);
        OverlayBuilder.Top(_grid, 0, 0);
        _grid.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var layout = _grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.Padding = new RectOffset(48, 48, 24, 48);
        layout.CellSize = new Vector2(310, 380);
        layout.Spacing = new Vector2(24, 24);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        scroll.Content = _grid;
        _message = _ui.Label(MessageLabelName, root, "", 40, OverlayBuilder.TextSecondary, TextAnchor.MiddleCenter);
        OverlayBuilder.Place(_message.RectTransform, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(64, -100), new Vector2(-64, 100));
    }

    private void FolderTile(string path)
    {
        var tile = Tile(FolderTilePrefix + System.IO.Path.GetFileName(path), path);
        var badge = _ui.Panel("Badge", tile.SceneObject, OverlayBuilder.Accent with { A = 0.2f }, 40);
        OverlayBuilder.Place(badge.RectTransform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(-100, -230), new Vector2(100, -30));
        var glyph = _ui.Panel("Tab", badge.SceneObject, OverlayBuilder.Accent, 12);
        OverlayBuilder.Place(glyph.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-60, -40), new Vector2(60, 40));
        tile.OnClick.AddListener(() => ShowFolder(path));
    }

    private RawImage ImageTile(string path)
    {
        var tile = Tile(ImageTilePrefix + System.IO.Path.GetFileName(path), path);
        var frame = _ui.Panel("Frame", tile.SceneObject, OverlayBuilder.Raised, 24);
        OverlayBuilder.Place(frame.RectTransform, Vector2.Zero, Vector2.One, new Vector2(12, 80), new Vector2(-12, -12));
        var picture = _ui.Node("Thumbnail", frame.SceneObject).SceneObject.AddComponent<RawImage>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Color = new Color(1, 1, 1, 0);
        tile.OnClick.AddListener(() => Finish(path));
        return picture;
    }

    private Button Tile(string name, string path)
    {
        var background = _ui.Panel(name, _grid.SceneObject, OverlayBuilder.Surface, 28);
        var button = background.SceneObject.AddComponent<Button>();
        var caption = _ui.Label("Name", background.SceneObject, System.IO.Path.GetFileName(path), 28, OverlayBuilder.TextPrimary, TextAnchor.MiddleCenter);
        caption.Overflow = TextOverflow.Ellipsis;
        OverlayBuilder.Place(caption.RectTransform, Vector2.Zero, new Vector2(1, 0), new Vector2(12, 8), new Vector2(-12, 76));
        return button;
    }

    private void DecodeThumbnails(List<string> paths, List<RawImage> tiles)
    {
        var cancel = new CancellationTokenSource();
        _thumbnails = cancel;
        var mainThread = World.MainThread;
        _ = Task.Run(() =>
        {
            for (var i = 0; i < paths.Count && !cancel.IsCancellationRequested; i++)
            {
                var texture = ThumbnailDecoder.Decode(paths[i], ThumbnailSize);
                var tile = tiles[i];
                mainThread.Post(() =>
                {
                    if (cancel.IsCancellationRequested || !tile.SceneObject.IsAlive())
                    {
                        return;
                    }
                    if (texture is not null)
                    {
                        tile.Texture = texture;
                        tile.Color = Color.White;
                    }
                    ThumbnailsShown++;
                });
            }
        }, cancel.Token);
    }
}
