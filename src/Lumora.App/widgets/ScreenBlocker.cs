using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Quillon;

/// <summary>The full-screen click blocker of the toolkit's popups: darkens the screen behind them and takes the taps outside.</summary>
public static class ScreenBlocker
{
    public const string c_name = "Blocker";

    /// <summary>A "Blocker" stretched over <paramref name="i_canvas"/>, drawn at <paramref name="i_sortingOrder"/>, calling <paramref name="i_onTap"/> when tapped.</summary>
    public static SceneObject Create(World i_world, SceneObject? i_canvas, int i_sortingOrder, Action i_onTap)
    {
        var blocker = i_world.CreateObject(c_name, i_canvas);
        var rect = blocker.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        blocker.AddComponent<Canvas>().SortingOrder = i_sortingOrder;
        blocker.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        blocker.AddComponent<Button>().OnClick.AddListener(i_onTap);
        return blocker;
    }
}
