/*
 * Exercises the folder-based image picker through its on-screen overlay, using real files in the
 * host's data folder. The constructor lays out pictures, sub-folders and files that must be left
 * out or cannot be decoded; each overlay test then opens the picker, taps tiles or buttons by
 * object name, and reads the outcome from the result list. A chosen path or a null for a cancelled
 * pick is added there by the picker's callback. Thumbnails are loaded in the background, so tests
 * that need them step the host until their count is reached.
 */
using Lumora.Adapters.Images;
using Lumora.Platform.Engine;
using Lumora.Platform.Gallery;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Gallery;

public sealed class GalleryOverlayTests : IDisposable
{
    private readonly PlatformHost _host = new();
    private readonly string _pictures;
    private readonly List<string?> _results = [];
    private readonly FolderGalleryPicker _picker;

    public GalleryOverlayTests()
    {
        _host.World.CreateObject("EventSystem").AddComponent<EventSystem>();
        _pictures = Directory.CreateDirectory(Path.Combine(_host.DataFolder, "Pictures")).FullName;
        Directory.CreateDirectory(Path.Combine(_pictures, "Holiday"));
        Directory.CreateDirectory(Path.Combine(_pictures, ".thumbnails"));
        var images = new SkiaImages();
        File.WriteAllBytes(Path.Combine(_pictures, "b-sunset.jpg"), images.EncodeJpeg(new Texture(1200, 800), 80));
        // Holds JPEG data under a .png name; the tests rely on its name and on its being counted
        // among the thumbnails, not on its format.
        File.WriteAllBytes(Path.Combine(_pictures, "a-logo.png"), images.EncodeJpeg(new Texture(40, 40), 80));
        File.WriteAllText(Path.Combine(_pictures, "notes.txt"), "not shown");
        // Has an image's extension but no image data, so it is listed like the others and fails
        // only at decoding.
        File.WriteAllText(Path.Combine(_pictures, "broken.png"), "not a picture");
        File.WriteAllBytes(Path.Combine(_pictures, "Holiday", "beach.jpg"), images.EncodeJpeg(new Texture(60, 30), 80));
        _picker = new FolderGalleryPicker(_host.World, _pictures);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Starts a pick and runs one frame before looking up the overlay. Calls within a test share
    /// the picker, and with it the folder last visited and the result list.
    /// </summary>
    private GalleryOverlay Open(string title = "Select a PNG image")
    {
        _picker.PickImage(title, "image/png", _results.Add);
        _host.Step();
        return _host.World.FindComponent<GalleryOverlay>()!;
    }

    private void Tap(string name) => _host.Tap(_host.World.Find(name)!);

    [Fact]
    public void A_folder_lists_its_visible_sub_folders_and_image_files_by_name()
    {
        var folder = ImageFolder.Read(_pictures);

        Assert.Equal(["Holiday"], folder.Folders.Select(Path.GetFileName));
        // Selection goes by extension, so the undecodable file is included and notes.txt is not;
        // the folder whose name starts with a dot is missing above. The names come back sorted.
        Assert.Equal(["a-logo.png", "b-sunset.jpg", "broken.png"], folder.Images.Select(Path.GetFileName));
        Assert.Null(folder.Error);
        // A folder that does not exist is reported through Error and not by an exception.
        Assert.NotNull(ImageFolder.Read(Path.Combine(_pictures, "missing")).Error);
    }

    [Fact]
    public void The_overlay_shows_the_title_and_the_thumbnails_decoded_off_the_main_thread()
    {
        var overlay = Open();

        Assert.Equal("Select a PNG image", _host.World.Find(GalleryOverlay.TitleLabelName)!.GetComponent<Text>()!.Content);
        Assert.Equal(_pictures, _host.World.Find(GalleryOverlay.PathLabelName)!.GetComponent<Text>()!.Content);
        // Decoding runs on another thread in real time, so a fixed number of frames would not do.
        // The count reaches 3 and not 2 because the broken file is counted once its attempt is
        // over.
        _host.StepUntilReal(() => overlay.ThumbnailsShown == 3);
        var sunset = _host.World.Find(GalleryOverlay.ImageTilePrefix + "b-sunset.jpg")!.GetComponentInChildren<RawImage>()!;
        Assert.True(sunset.Texture!.Width <= GalleryOverlay.ThumbnailSize);
        Assert.Equal(Color.White, sunset.Color);
        Assert.Null(_host.World.Find(GalleryOverlay.ImageTilePrefix + "broken.png")!.GetComponentInChildren<RawImage>()!.Texture);
    }

    [Fact]
    public void Tapping_an_image_returns_its_path_and_closes_the_overlay()
    {
        Open();
        Tap(GalleryOverlay.ImageTilePrefix + "a-logo.png");
        _host.Step();

        Assert.Equal([Path.Combine(_pictures, "a-logo.png")], _results);
        Assert.Null(_host.World.FindComponent<GalleryOverlay>());
    }

    [Fact]
    public void Cancel_returns_nothing()
    {
        Open();
        Tap(GalleryOverlay.CancelButtonName);

        // A list with a single null tells a cancelled pick from one that has not answered, which
        // would leave the list empty.
        Assert.Equal([null], _results);
        Assert.Null(_host.World.FindComponent<GalleryOverlay>());
    }

    [Fact]
    public void Any_folder_is_reachable_down_into_folders_and_up_to_the_top()
    {
        var overlay = Open();
        Tap(GalleryOverlay.FolderTilePrefix + "Holiday");
        Assert.Equal(Path.Combine(_pictures, "Holiday"), overlay.Folder.Path);
        Tap(GalleryOverlay.ImageTilePrefix + "beach.jpg");
        Assert.Equal([Path.Combine(_pictures, "Holiday", "beach.jpg")], _results);

        overlay = Open();
        // The second pick opens in the folder where the first one ended, not in the folder given
        // to the picker.
        Assert.Equal(Path.Combine(_pictures, "Holiday"), overlay.Folder.Path);
        // Each tap goes up one level, so the loop ends at the file system root, where there is no
        // parent and the button is disabled.
        while (overlay.Folder.Parent is not null)
        {
            Tap(GalleryOverlay.UpButtonName);
        }
        Assert.Equal(Path.GetPathRoot(_pictures), overlay.Folder.Path);
        Assert.False(_host.World.Find(GalleryOverlay.UpButtonName)!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_folder_of_folders_says_it_has_no_pictures_beside_its_tiles_and_each_folder_opens_at_its_top()
    {
        var albums = Directory.CreateDirectory(Path.Combine(_pictures, "Albums")).FullName;
        // Two-digit numbers make the order by name match the numeric order, so "Album 30" is the
        // last tile.
        foreach (var name in Enumerable.Range(1, 30).Select(i => $"Album {i:00}"))
        {
            Directory.CreateDirectory(Path.Combine(albums, name));
        }
        var overlay = Open();
        Tap(GalleryOverlay.FolderTilePrefix + "Albums");
        var message = _host.World.Find(GalleryOverlay.MessageLabelName)!.GetComponent<RectTransform>()!;
        var tiles = _host.World.Find("Content")!.Children.Select(t => t.GetComponent<RectTransform>()!).ToList();
        Assert.Equal("No pictures in this folder", message.GetComponent<Text>()!.Content);
        Assert.Equal(30, tiles.Count);
        var viewport = _host.World.Find("GalleryGrid")!.GetComponent<RectTransform>()!.ScreenRect;
        // Tiles are drawn only inside the grid's masked viewport.
        Assert.False(message.ScreenRect.Overlaps(viewport), $"the message {message.ScreenRect} lies over the grid {viewport}");

        var grid = _host.World.Find("GalleryGrid")!.GetComponent<ScrollRect>()!;
        grid.VerticalNormalizedPosition = 0;
        _host.Step();
        // Proves that the thirty tiles overflow the viewport and that the grid really scrolled
        // away from its top. Without this, the check after opening the next folder would pass even
        // if nothing reset the position.
        Assert.NotEqual(1, grid.VerticalNormalizedPosition, 2);
        Tap(GalleryOverlay.FolderTilePrefix + "Album 30");
        Assert.Equal(0, grid.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(Path.Combine(albums, "Album 30"), overlay.Folder.Path);
    }

    [Fact]
    public void A_huge_folder_lists_a_bounded_number_of_images_and_says_so()
    {
        var crowd = Directory.CreateDirectory(Path.Combine(_pictures, "Crowd")).FullName;
        for (var i = 0; i < GalleryOverlay.MaxImages + 5; i++)
        {
            // Empty files are enough: listing needs only the names, and a thumbnail that cannot be
            // decoded still counts as shown, so the wait below can end.
            File.WriteAllBytes(Path.Combine(crowd, $"p{i:D3}.png"), []);
        }
        var overlay = Open();
        overlay.ShowFolder(crowd);
        _host.StepUntilReal(() => overlay.ThumbnailsShown == GalleryOverlay.MaxImages);

        Assert.Equal(GalleryOverlay.MaxImages, overlay.ImagesListed);
        // Counts the tiles in the world itself, so the limit is known to hold for the objects
        // created and not just for the number the overlay reports.
        Assert.Equal(GalleryOverlay.MaxImages, _host.World.AllObjects().Count(o => o.Name.StartsWith(GalleryOverlay.ImageTilePrefix, StringComparison.Ordinal)));
        Assert.EndsWith($"(the first {GalleryOverlay.MaxImages} of {GalleryOverlay.MaxImages + 5} pictures)", _host.World.Find(GalleryOverlay.PathLabelName)!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_second_pick_cancels_the_first_and_a_scene_change_cancels_an_open_one()
    {
        Open();
        Open("Second");
        // The first pick gets its null as soon as the second one opens, so no caller is left
        // waiting; the second is still unanswered at this point.
        Assert.Equal([null], _results);

        _host.World.Scenes.Register("Other", _ => { });
        _host.World.LoadScene("Other");
        // The empty scene needs no content. After a frame the open pick must have been answered
        // with null too, making two entries.
        _host.Step();
        Assert.Equal([null, null], _results);
    }
}
