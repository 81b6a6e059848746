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

    public static BusyIndicatorView Build(OverlayBuilder ui, SceneObject parent, string name)
    {
        var card = ui.Panel(name, parent, OverlayBuilder.Surface with { A = 0.92f }, 40);
        var dots = new Image[DotCount];
        for (var i = 0; i < DotCount; i++)
        {
            var dot = ui.Panel("Dot" + i, card.SceneObject, OverlayBuilder.Accent, 14);
            dot.RaycastTarget = false;
            var angle = i * MathF.Tau / DotCount;
            var centre = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 0.3f;
            var anchor = new Vector2(0.5f, 0.5f) + centre;
            OverlayBuilder.Place(dot.RectTransform, anchor, anchor, new Vector2(-14, -14), new Vector2(14, 14));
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
        OverlayBuilder.Place(_card.GetComponent<RectTransform>()!, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-size / 2, -size / 2), new Vector2(size / 2, size / 2));
        var lead = (int)(_world.Clock.RealTime * TurnsPerSecond * DotCount) % DotCount;
        for (var i = 0; i < DotCount; i++)
        {
            var behind = (lead - i + DotCount) % DotCount;
            _dots[i].Color = OverlayBuilder.Accent with { A = 1f - (behind / (float)DotCount) };
        }
    }
}
