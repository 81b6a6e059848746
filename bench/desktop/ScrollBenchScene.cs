/*
 * Builds a scrolling list of synthetic tiles for a benchmark, with content that depends only on
 * the tile's index, so two runs with the same count get the same scene. Build makes the event
 * system, the canvas and a masked view, then a top-anchored content column that the layout group
 * and size fitter manage, and returns the ScrollRect for the caller to drive. AddTile fills each
 * card through Place, which pins a new child to one anchor point, and takes its picture from a
 * small shared set made by Thumbnail.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.Desktop.Bench;

/// <summary>
/// A full-screen scroll view of tiles laid out by a vertical layout group, each tile a rounded card with a
/// thumbnail, a title, a subtitle and a toggle, in the app's look.
/// </summary>
public static class ScrollBenchScene
{
    /// <summary>
    /// Height of the card alone. With the column's spacing of 24, one tile starts 224 units below
    /// the previous one.
    /// </summary>
    public const float TileHeight = 200f;

    public static ScrollRect Build(World world, int tiles)
    {
        world.CreateObject("EventSystem").AddComponent<EventSystem>();
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        var view = Child(canvas.SceneObject, "Scroll View").Stretch();
        view.SceneObject.AddComponent<Image>().Color = UITheme.Background;
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Child(view.SceneObject, "Content");
        // Anchors and pivot sit on the view's top edge, so the content spans the view's width and
        // grows downward as the fitter sets its height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 24;
        column.Padding = RectOffset.All(UITheme.Margin / 2);
        column.ChildControlWidth = true;
        // The group sets widths but leaves heights alone, so the TileHeight each tile puts in its
        // SizeDelta is what counts; the tile's own width of 0 is only a placeholder.
        column.ChildControlHeight = false;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        // Sixteen pictures are made once and shared in turn: tile 16 shows the same sprite as tile
        // 0.
        var thumbnails = Enumerable.Range(0, 16).Select(Thumbnail).ToArray();
        for (var i = 0; i < tiles; i++)
        {
            AddTile(content, i, thumbnails[i % thumbnails.Length]);
        }
        return scroll;
    }

    private static void AddTile(RectTransform content, int index, Sprite thumbnail)
    {
        var tile = Child(content.SceneObject, $"Tile {index}");
        tile.SizeDelta = new Vector2(0, TileHeight);
        var card = tile.SceneObject.AddComponent<Image>();
        card.Color = UITheme.Surface;
        card.CornerRadius = UITheme.CornerRadius;
        // A 168-unit square in a 200-unit card leaves 16 above and below, matching the 16 on the
        // left.
        var thumb = Place(tile, "Thumbnail", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(168, 168), new Vector2(0, 0.5f))
            .SceneObject.AddComponent<Image>();
        thumb.Sprite = thumbnail;
        thumb.CornerRadius = 20;
        // Text starts at 208, which is 16 + 168 + a gap of 24. The title's bottom edge lies 10
        // above the card's middle and the subtitle's top edge 6 below it.
        var title = Place(tile, "Title", new Vector2(0, 0.5f), new Vector2(208, 10), new Vector2(560, 64), new Vector2(0, 0))
            .SceneObject.AddComponent<Text>();
        title.Content = $"Avatar {index + 1}";
        title.FontSize = UITheme.BodySize;
        title.Style = FontStyle.Bold;
        title.Color = UITheme.TextPrimary;
        var subtitle = Place(tile, "Subtitle", new Vector2(0, 0.5f), new Vector2(208, -6), new Vector2(560, 48), new Vector2(0, 1))
            .SceneObject.AddComponent<Text>();
        // Varies the text per tile and includes a colour tag: index 40 gives channel 4 and 20
        // clips (280 % 90 + 10).
        subtitle.Content = $"Channel {(index % 37) + 1} · <color=#FF8672>{(index * 7) % 90 + 10} clips</color>";
        subtitle.FontSize = UITheme.CaptionSize;
        subtitle.Color = UITheme.TextSecondary;
        var switchRect = Place(tile, "Toggle", new Vector2(1, 0.5f), new Vector2(-32, 0), new Vector2(120, 68), new Vector2(1, 0.5f));
        var track = switchRect.SceneObject.AddComponent<Image>();
        track.Color = UITheme.SurfaceRaised;
        // Half the height of 68, so the ends are round; the knob's 26 likewise makes its 52-unit
        // square a circle.
        track.CornerRadius = 34;
        var knob = Place(switchRect, "Knob", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(52, 52), new Vector2(1, 0.5f))
            .SceneObject.AddComponent<Image>();
        knob.Color = UITheme.Accent;
        knob.CornerRadius = 26;
        var toggle = switchRect.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Graphic = knob;
        toggle.SetIsOnWithoutNotify(index % 3 == 0);
        // The toggle shows its state when enabled, before the knob was given to it.
        knob.Enabled = toggle.IsOn;
    }

    private static RectTransform Child(SceneObject parent, string name) =>
        parent.World.CreateObject(name, parent).AddComponent<RectTransform>();

    /// <summary>
    /// Both anchors get the same point, so size is absolute and does not follow the parent;
    /// position is the offset from that point to the pivot.
    /// </summary>
    private static RectTransform Place(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var rect = Child(parent.SceneObject, name);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A small gradient picture, different for each index.</summary>
    private static Sprite Thumbnail(int index)
    {
        const int size = 64;
        var texture = new Texture(size, size, name: $"thumbnail {index}");
        var hue = index / 16f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Runs along the diagonal from 0 to 126/128, just short of the end colour.
                var t = (x + y) / (2f * size);
                texture.SetPixel(x, y, Color.Lerp(new Color(hue, 0.4f, 1 - hue), new Color(1, 0.53f, 0.45f), t));
            }
        }
        texture.Apply();
        return Sprite.From(texture);
    }
}
