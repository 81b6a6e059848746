using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.Platform.Device;

/// <summary>
/// The system's busy indicator on the <see cref="SystemOverlay"/>: a ring of dots, one bright and the others
/// fading behind it as it goes round, on a dark rounded card; its style sets its size.
/// </summary>
internal sealed class BusyIndicatorView
{
    private const int DotCount = 8;
    private const double TurnsPerSecond = 1;

    private readonly SceneObject _card;
    private readonly Image[] _dots;
    private readonly World _world;

    private BusyIndicatorView(SceneObject card, Image[] dots)
    {
        _card = card;
        _dots = dots;
        _world = card.World;
    }

    public static BusyIndicatorView Build(SceneObject parent, string name)
    {
        var world = parent.World;
        var card = UIObjects.Panel(world, name, parent, OverlayLook.Surface with { A = 0.92f }, 40);
        var dots = new Image[DotCount];
        for (var i = 0; i < DotCount; i++)
        {
            var dot = UIObjects.Panel(world, "Dot" + i, card.SceneObject, OverlayLook.Accent, 14);
            dot.RaycastTarget = false;
            var angle = i * MathF.Tau / DotCount;
            var anchor = new Vector2(0.5f, 0.5f) + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 0.3f);
            dot.RectTransform.At(anchor, new Vector2(28, 28)).Pivot = new Vector2(0.5f, 0.5f);
            dots[i] = dot;
        }
        card.SceneObject.SetActive(false);
        return new BusyIndicatorView(card.SceneObject, dots);
    }

    /// <summary>Shows the indicator in <paramref name="style"/> and moves it on, or hides it for null.</summary>
    public void Show(BusyIndicatorStyle? style)
    {
        _card.SetActive(style is not null);
        if (style is not { } shown)
        {
            return;
        }
        var size = shown == BusyIndicatorStyle.Large ? 240 : 140;
        _card.GetComponent<RectTransform>()!.Centre(size, size);
        var lead = (int)(_world.Clock.RealTime * TurnsPerSecond * DotCount) % DotCount;
        for (var i = 0; i < DotCount; i++)
        {
            var behind = (lead - i + DotCount) % DotCount;
            _dots[i].Color = OverlayLook.Accent with { A = 1f - (behind / (float)DotCount) };
        }
    }
}
