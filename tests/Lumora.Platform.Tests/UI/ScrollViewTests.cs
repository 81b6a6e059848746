/*
 * Tests scrolling by drag, glide, wheel and code on a view 1000 units high over content 3000 high.
 * Build sets up the scene for a given movement type and runs the first layout; the caller disposes
 * the fixture. The content's y runs from 0 at the top to 2000 at the bottom, while the normalised
 * position runs the other way, from 1 to 0.
 */
using System.Numerics;
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A 1000-unit vertical view over 3000 units of content, top aligned (normalised 1).</summary>
    private static (UIFixture UI, ScrollRect View, RectTransform Content) Build(MovementType movement)
    {
        var ui = new UIFixture();
        var view = ui.AddWith<Image>("View", ui.Canvas, 0, 0, 1000, 1000).SceneObject.AddComponent<ScrollRect>();
        view.Horizontal = false;
        view.MovementType = movement;
        var content = ui.World.CreateObject("Content", view.SceneObject).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 3000);
        view.Content = content;
        ui.Host.Step();
        return (ui, view, content);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_down()
    {
        var (ui, view, content) = Build(MovementType.Elastic);
        using var _ = ui;
        Assert.Equal(1f, view.VerticalNormalizedPosition, 0.001f);

        ui.Drag(new(500, 300), new(500, 600), steps: 3);
        // Position and speed are taken right after release, as the baseline for the glide.
        var released = content.AnchoredPosition.Y;
        var speed = view.Velocity.Y;
        Assert.True(speed > 1000, $"speed {speed}");

        ui.Host.Step(10);
        var later = view.Velocity.Y;
        Assert.True(content.AnchoredPosition.Y > released + 100);
        Assert.InRange(later, 1, speed * 0.9f);

        ui.Host.StepSeconds(10);
        // Exactly zero: the glide comes to a full stop and does not keep fading.
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void Clamped_content_stops_at_the_edge()
    {
        var (ui, view, content) = Build(MovementType.Clamped);
        using var _ = ui;

        // Pulling down while already at the top has nowhere to go.
        ui.Drag(new(500, 900), new(500, 600), steps: 3);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 0.001f);

        // Three drags of 800 ask for 2400, more than the 2000 there is, so the content must stop
        // at the end.
        ui.Drag(new(500, 100), new(500, 900), steps: 2);
        ui.Drag(new(500, 100), new(500, 900), steps: 2);
        ui.Drag(new(500, 100), new(500, 900), steps: 2);
        ui.Host.StepSeconds(3);
        Assert.Equal(2000f, content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_edge_springs_back()
    {
        var (ui, view, content) = Build(MovementType.Elastic);
        using var _ = ui;

        // Queues the drag without running it, unlike the fixture's own Drag, so the test can look
        // at the content while it is still held. The pull must stay short of the finger's 300
        // units, as the edge resists.
        ui.Input.Drag(new(500, 900), new(500, 600), steps: 3);
        ui.Host.Step(4);
        var pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -299, -1);
        // Lets the rest of the gesture play out, so the spring back can begin.
        ui.Host.Step(2);

        ui.Host.StepSeconds(2);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void Normalised_position_moves_the_content()
    {
        var (ui, view, content) = Build(MovementType.Clamped);
        using var _ = ui;
        var values = new List<Vector2>();
        view.OnValueChanged.AddListener(values.Add);

        view.VerticalNormalizedPosition = 0.25f;

        // (1 - 0.25) x 2000 = 1500, applied and reported by the setter without a step.
        Assert.Equal(1500f, content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0.25f, values.Single().Y, 0.001f);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        var (ui, view, content) = Build(MovementType.Clamped);
        using var _ = ui;
        view.ScrollSensitivity = 100;

        // Three notches down at a sensitivity of 100 move the content 300.
        ui.Input.Scroll(new Vector2(500, 500), new Vector2(0, -3));
        ui.Host.Step();
        Assert.Equal(300f, content.AnchoredPosition.Y);

        // y = 1500 is above the view, which ends at 1000, so nothing moves.
        ui.Input.Scroll(new Vector2(500, 1500), new Vector2(0, -3));
        ui.Host.Step();
        Assert.Equal(300f, content.AnchoredPosition.Y);
    }
}
