/*
 * Builds a full-screen image chooser and reports its outcome through a callback. Open creates the
 * component, then runs Build for the fixed widgets and ShowFolder for the tiles; Build has to come
 * first because ShowFolder writes to the widgets it makes. Each folder gets its own cancellation
 * source and pool task, which posts finished textures to the world's main-thread queue. Showing
 * another folder, finishing or being destroyed cancels that source, and late results are dropped.
 * Finish and OnDestroy both take the callback and clear it, so only the first of them reports.
 */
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
    /// <summary>
    /// A tile is named by its prefix and file name, so the image cat.png gets the tile
    /// "Image:cat.png".
    /// </summary>
    public const string FolderTilePrefix = "Folder:";
    public const string ImageTilePrefix = "Image:";
    public const int SortingOrder = UIObjects.OverlaySortingOrder;
    public const int ThumbnailSize = 240;

    /// <summary>The most image tiles one folder shows, which bounds the thumbnails kept in memory.</summary>
    public const int MaxImages = 300;

    /// <summary>
    /// Leaves room for the bars above: the header is 300 high, and the path bar starts at 320 and
    /// is 140 high, so it ends at 460, 20 above the grid.
    /// </summary>
    private const float GridTop = 480;
    /// <summary>
    /// Serves as both the height of the message strip and the space the viewport gives up for it,
    /// so the two cannot overlap.
    /// </summary>
    private const float MessageStrip = 200;

    private static readonly Color _background = OverlayLook.Background;
    private static readonly Color _surface = OverlayLook.Surface;
    private static readonly Color _raised = OverlayLook.Raised;
    private static readonly Color _accent = OverlayLook.Accent;
    private static readonly Color _textPrimary = OverlayLook.TextPrimary;
    private static readonly Color _textSecondary = OverlayLook.TextSecondary;

    /// <summary>
    /// Null once the outcome has been reported, which is what limits the overlay to one report.
    /// </summary>
    private Action<string?>? _picked;
    /// <summary>
    /// This and the widget fields below are null until Build has run.
    /// </summary>
    private RectTransform _grid = null!;
    private RectTransform _viewport = null!;
    private ScrollRect _scroll = null!;
    private Text _path = null!;
    private Text _message = null!;
    private Button _up = null!;
    /// <summary>
    /// Belongs to the folder shown last; DecodeThumbnails replaces it for each folder.
    /// </summary>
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
        var overlay = UIObjects.OverlayRoot(world, RootName).AddComponent<GalleryOverlay>();
        overlay._picked = picked;
        overlay.Build(title);
        overlay.ShowFolder(folder);
        return overlay;
    }

    /// <summary>Shows another folder; its thumbnails start decoding at once.</summary>
    public void ShowFolder(string path)
    {
        // Cancelled before the count is reset below, so results still queued for the old folder
        // cannot add to the new folder's count.
        _thumbnails?.Cancel();
        // Loops over a copy, so destroying tiles cannot disturb the enumeration.
        foreach (var tile in _grid.SceneObject.Children.ToList())
        {
            tile.Destroy();
        }
        Folder = ImageFolder.Read(path);
        ThumbnailsShown = 0;
        // With 450 images, 300 get tiles and the path label says "the first 300 of 450 pictures".
        var listed = Folder.Images.Take(MaxImages).ToList();
        ImagesListed = listed.Count;
        _path.Content = listed.Count < Folder.Images.Count
            ? $"{Folder.Path}  (the first {listed.Count} of {Folder.Images.Count} pictures)"
            : Folder.Path;
        _up.Interactable = Folder.Parent is not null;
        // A read error takes precedence over the empty notice. A folder holding only sub-folders
        // still gets the notice, which then appears beside its tiles.
        _message.Content = Folder.Error ?? (Folder.Images.Count == 0 ? "No pictures in this folder" : "");
        // Has to follow the assignment of the message, because PlaceMessage looks at its length.
        PlaceMessage(besideTiles: Folder.Folders.Count > 0);
        // Ends any scrolling left from the previous folder before the grid is put back to its top,
        // so the new folder opens at its first row.
        _scroll.StopMovement();
        _grid.AnchoredPosition = Vector2.Zero;
        foreach (var folder in Folder.Folders)
        {
            FolderTile(folder);
        }
        // ToList builds all the image tiles here, after the folder tiles and in the order of the
        // paths, so both lists match index for index.
        DecodeThumbnails(listed, listed.Select(ImageTile).ToList());
    }

    /// <summary>Closes the overlay reporting <paramref name="path"/> (null: cancelled).</summary>
    public void Finish(string? path)
    {
        // Taken and cleared before the object is destroyed, otherwise OnDestroy would report a
        // cancel as well. The callback runs last, when this overlay is already on its way out, so
        // it can open another one. A second call finds null and reports nothing.
        var picked = _picked;
        _picked = null;
        _thumbnails?.Cancel();
        SceneObject.Destroy();
        picked?.Invoke(path);
    }

    /// <summary>
    /// Also runs after Finish, but then the callback is already cleared and nothing more is
    /// reported.
    /// </summary>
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
        Panel("Backdrop", root, _background);
        var header = Panel("Header", root, _surface).RectTransform.TopStrip(300);
        Label(TitleLabelName, header.SceneObject, title, 52, _textPrimary, TextAnchor.MiddleLeft, FontStyle.Bold).RectTransform.Fill(64, 40, 320, 130);
        var cancel = Button(CancelButtonName, header.SceneObject, "Cancel", _raised);
        cancel.RectTransform.At(new Vector2(1, 0), new Vector2(252, 100), new Vector2(-48, 50));
        cancel.OnClick.AddListener(() => Finish(null));

        var bar = Node("PathBar", root).TopStrip(140, 320);
        _up = Button(UpButtonName, bar.SceneObject, "Up", _raised);
        _up.RectTransform.At(new Vector2(0, 0.5f), new Vector2(200, 120), new Vector2(48, 0));
        // Reads Folder at the time of the tap, so this one listener serves every folder shown
        // later.
        _up.OnClick.AddListener(() =>
        {
            if (Folder.Parent is { } parent)
            {
                ShowFolder(parent);
            }
        });
        _path = Label(PathLabelName, bar.SceneObject, "", 32, _textSecondary, TextAnchor.MiddleLeft);
        _path.Overflow = TextOverflow.Ellipsis;
        _path.RectTransform.Fill(280, 0, 48, 0);

        // Fully transparent: it is here to give the mask its shape, which clips tiles scrolled out
        // of the viewport, and to carry the scrolling.
        var viewport = Panel("GalleryGrid", root, new Color(1, 1, 1, 0));
        _viewport = viewport.RectTransform;
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var scroll = _scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Hangs from the top, so growing with its tiles moves only its bottom edge.
        _grid = Node("Content", viewport.SceneObject).TopStrip(0);
        // The content starts with no height and takes the height the grid layout asks for, which
        // gives the scroll view its range.
        _grid.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var layout = _grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Three columns need 48 + 3 × 310 + 2 × 24 + 48 = 1074 across. Seven tiles make three
        // rows, so the content is 24 + 3 × 380 + 2 × 24 + 48 = 1260 high.
        layout.Padding = new RectOffset(48, 48, 24, 48);
        layout.CellSize = new Vector2(310, 380);
        layout.Spacing = new Vector2(24, 24);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        scroll.Content = _grid;
        _message = Label(MessageLabelName, root, "", 40, _textSecondary, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// The message in the middle of an empty grid, or, beside folder tiles, in a strip of its own below the grid,
    /// which gives it the room.
    /// </summary>
    private void PlaceMessage(bool besideTiles)
    {
        // Both branches set the viewport and the message, because the same widgets are reused and
        // the previous folder may have left the other layout. Folder tiles without a message leave
        // the grid its full height.
        if (besideTiles && _message.Content.Length > 0)
        {
            _viewport.Fill(0, MessageStrip, 0, GridTop);
            _message.RectTransform.BottomStrip(MessageStrip, 0, 64);
        }
        else
        {
            _viewport.Fill(0, 0, 0, GridTop);
            _message.RectTransform.Centre(952, 200);
        }
    }

    private void FolderTile(string path)
    {
        var tile = Tile(FolderTilePrefix + System.IO.Path.GetFileName(path), path);
        var badge = Panel("Badge", tile.SceneObject, _accent with { A = 0.2f }, 40);
        badge.RectTransform.At(new Vector2(0.5f, 1), new Vector2(200, 200), new Vector2(0, -30));
        Panel("Tab", badge.SceneObject, _accent, 12).RectTransform.Centre(120, 80);
        tile.OnClick.AddListener(() => ShowFolder(path));
    }

    /// <summary>
    /// Returns the still empty picture for DecodeThumbnails to fill.
    /// </summary>
    private RawImage ImageTile(string path)
    {
        var tile = Tile(ImageTilePrefix + System.IO.Path.GetFileName(path), path);
        var frame = Panel("Frame", tile.SceneObject, _raised, 24);
        frame.RectTransform.Fill(12, 80, 12, 12);
        var picture = Node("Thumbnail", frame.SceneObject).SceneObject.AddComponent<RawImage>();
        picture.PreserveAspect = true;
        // Lets taps through to the tile's button behind it.
        picture.RaycastTarget = false;
        // Transparent until its texture arrives, so no blank white rectangle shows while decoding.
        picture.Color = new Color(1, 1, 1, 0);
        tile.OnClick.AddListener(() => Finish(path));
        return picture;
    }

    /// <summary>
    /// The path only supplies the caption; the callers add the click listener that uses it in full.
    /// </summary>
    private Button Tile(string name, string path)
    {
        var background = Panel(name, _grid.SceneObject, _surface, 28);
        var button = background.SceneObject.AddComponent<Button>();
        var caption = Label("Name", background.SceneObject, System.IO.Path.GetFileName(path), 28, _textPrimary, TextAnchor.MiddleCenter);
        caption.Overflow = TextOverflow.Ellipsis;
        caption.RectTransform.BottomStrip(68, 8, 12);
        return button;
    }

    /// <summary>
    /// Expects tiles[i] to be the picture for paths[i].
    /// </summary>
    private void DecodeThumbnails(List<string> paths, List<RawImage> tiles)
    {
        // The task captures this local rather than the field, which by then may hold the next
        // folder's source.
        var cancel = new CancellationTokenSource();
        _thumbnails = cancel;
        // Fetched before the task starts, so the pool thread uses only the queue and not the
        // component.
        var mainThread = World.MainThread;
        _ = Task.Run(() =>
        {
            // Decodes one image at a time and checks for cancellation between them; a decode
            // already under way runs to its end, and its result is dropped below.
            for (var i = 0; i < paths.Count && !cancel.IsCancellationRequested; i++)
            {
                var texture = ThumbnailDecoder.Decode(paths[i], ThumbnailSize);
                var tile = tiles[i];
                mainThread.Post(() =>
                {
                    // Checked again on the main thread, because the folder may have changed or the
                    // tile gone between posting and running.
                    if (cancel.IsCancellationRequested || !tile.SceneObject.IsAlive())
                    {
                        return;
                    }
                    if (texture is not null)
                    {
                        tile.Texture = texture;
                        tile.Color = Color.White;
                    }
                    // An image without a texture counts too: ten images of which one gives null
                    // bring the count to ten, with nine pictures visible.
                    ThumbnailsShown++;
                });
            }
        }, cancel.Token);
    }

    private RectTransform Node(string name, SceneObject parent) => UIObjects.Node(World, name, parent);

    private Image Panel(string name, SceneObject parent, Color color, float cornerRadius = 0) => UIObjects.Panel(World, name, parent, color, cornerRadius);

    private Text Label(string name, SceneObject parent, string content, float size, Color color, TextAnchor alignment, FontStyle style = FontStyle.Normal) =>
        UIObjects.Label(World, name, parent, content, size, color, alignment, style);

    private Button Button(string name, SceneObject parent, string caption, Color color)
    {
        var background = Panel(name, parent, color, 50);
        var button = background.SceneObject.AddComponent<Button>();
        Label("Text", background.SceneObject, caption, 40, _accent, TextAnchor.MiddleCenter, FontStyle.Bold);
        return button;
    }
}
