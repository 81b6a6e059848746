/*
 * Moves a whole-number slider from 0 to 100 by tap, drag and code, checking value, fill and
 * events.
 */
using System.Numerics;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class SliderTests
{
    [Fact]
    public void Pressing_and_dragging_set_the_value_and_the_fill_follows()
    {
        using var ui = new UIFixture();
        var slider = ui.AddWith<Image>("Slider", ui.Canvas, 100, 100, 1000, 50).SceneObject.AddComponent<Slider>();
        var fill = ui.World.CreateObject("Fill", slider.SceneObject).AddComponent<Image>().RectTransform;
        // No extra size, so the fill matches its anchored share exactly.
        fill.SizeDelta = Vector2.Zero;
        slider.FillRect = fill;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        ui.Host.Step();

        // (350 - 100) / 1000 = 0.25, so the value is 25 and the fill 250 wide.
        ui.Tap(350, 125);
        Assert.Equal(25f, slider.Value);
        Assert.Equal(new Rect(100, 100, 250, 50), fill.ScreenRect);

        // Ends beyond the right edge at 1100, so the value stops at the maximum.
        ui.Drag(new Vector2(350, 125), new Vector2(2000, 125), steps: 3);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(100f, values[^1]);

        var notified = values.Count;
        slider.SetValueWithoutNotify(40);
        Assert.Equal(notified, values.Count);
        Assert.Equal(0.4f, slider.NormalizedValue, 0.0001f);
    }
}
