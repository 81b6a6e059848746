using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using UIImage = Lumora.Platform.UI.Image;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws the UI from the frame's draw list (canvases by sorting order, then hierarchy order, each tree depth first),
/// each graphic clipped to the masks above it by the scissor.
/// </summary>
public sealed class UiRenderer(UiImagePainter images, UiTextPainter texts)
{
    private readonly ScissorClip _clip = new();

    public void Draw(World world, System.Numerics.Vector2 windowSize)
    {
        var items = UIRoot.Of(world).DrawList.Items;
        var full = new Rect(0, 0, windowSize.X, windowSize.Y);
        _clip.Begin(windowSize.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Visible)
            {
                continue;
            }
            var clip = item.Clip.Intersect(full);
            if (clip.Width <= 0 || clip.Height <= 0)
            {
                continue;
            }
            _clip.Set(clip == full ? null : clip);
            switch (item.Graphic)
            {
                case UIImage image:
                    images.Draw(image, item, windowSize.Y);
                    break;
                case RawImage raw:
                    images.Draw(raw, item, windowSize.Y);
                    break;
                case Text text:
                    texts.Draw(text, item, windowSize.Y);
                    break;
            }
        }
        _clip.Set(null);
    }
}
