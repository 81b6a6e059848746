/*
 * Plays scripted mouse frames into one mapper and checks the touches it writes to the input state.
 * The mapper remembers the press, the last tap and the second finger between frames, so the order
 * of the Map calls in a test is part of the test. Expected positions assume a 540 x 1170 window on
 * a 1080 x 2340 phone screen: x doubles, and y is flipped before doubling.
 */
using System.Numerics;
using Lumora.Desktop.Input;
using Lumora.Platform.Input;

namespace Lumora.Desktop.Tests.Input;

public sealed class MouseTouchMapperTests
{
    private readonly MouseTouchMapper _mapper = new();
    private readonly DeviceScript _script = new();

    /// <summary>
    /// A fresh InputState per call means the list holds this frame's touches alone; what carries
    /// over lives in the mapper.
    /// </summary>
    private List<Touch> Map(DeviceSnapshot device)
    {
        var state = new InputState();
        _mapper.Map(device, state);
        return [.. state.Touches];
    }

    [Fact]
    public void A_press_hold_drag_and_release_is_one_finger_through_all_phases_in_the_phone_screens_pixels_from_the_bottom_left()
    {
        var began = Map(_script.Frame(new(100, 1070), left: true));
        var held = Map(_script.Frame(new(100, 1070), left: true));
        // The mouse goes 30 right and 20 up in the window, which becomes (60, 40) on the phone,
        // since y grows upwards there.
        var moved = Map(_script.Frame(new(130, 1050), left: true));
        var ended = Map(_script.Frame(new(130, 1050)));
        var after = Map(_script.Frame(new(130, 1050)));

        Assert.Equal(new Touch(0, new Vector2(200, 200), Vector2.Zero, TouchPhase.Began), Assert.Single(began));
        Assert.Equal(TouchPhase.Stationary, Assert.Single(held).Phase);
        var move = Assert.Single(moved);
        Assert.Equal((TouchPhase.Moved, new Vector2(260, 240), new Vector2(60, 40)), (move.Phase, move.Position, move.DeltaPosition));
        Assert.Equal((TouchPhase.Ended, new Vector2(260, 240)), (Assert.Single(ended).Phase, ended[0].Position));
        Assert.Empty(after);
    }

    /// <summary>
    /// Same place after 0.1 s counts as tap two; a pause of 0.5 s or a shift of 40 window pixels
    /// starts again at one.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0f, 2)]
    [InlineData(0.5, 0f, 1)]
    [InlineData(0.1, 40f, 1)]
    public void A_press_soon_after_a_tap_near_it_counts_as_the_next_tap(double pause, float offset, int expectedTapCount)
    {
        Map(_script.Frame(new(200, 600), left: true));
        Map(_script.Frame(new(200, 600)));
        var second = Map(_script.Frame(new(200 + offset, 600), left: true, seconds: pause));
        var secondEnd = Map(_script.Frame(new(200 + offset, 600)));

        Assert.Equal(expectedTapCount, Assert.Single(second).TapCount);
        Assert.Equal(expectedTapCount, Assert.Single(secondEnd).TapCount);
    }

    [Fact]
    public void A_long_press_or_a_drag_does_not_start_a_multi_tap()
    {
        Map(_script.Frame(new(200, 600), left: true));
        // Holding for 0.6 s makes this press too long to be a tap, so the press 0.05 s after its
        // release counts from one.
        Map(_script.Frame(new(200, 600), left: true, seconds: 0.6));
        Map(_script.Frame(new(200, 600)));
        var afterLongPress = Map(_script.Frame(new(200, 600), left: true, seconds: 0.05));
        // The drag comes back to its starting point before the release, so movement during the
        // press has to count, not just the distance between its ends.
        Map(_script.Frame(new(260, 600), left: true));
        Map(_script.Frame(new(200, 600)));
        var afterDrag = Map(_script.Frame(new(200, 600), left: true, seconds: 0.05));

        Assert.Equal(1, Assert.Single(afterLongPress).TapCount);
        Assert.Equal(1, Assert.Single(afterDrag).TapCount);
    }

    [Fact]
    public void Control_gives_a_second_finger_mirrored_through_the_screen_centre_for_as_long_as_it_is_held()
    {
        var began = Map(_script.Frame(new(170, 485), left: true, control: true));
        var moved = Map(_script.Frame(new(160, 475), left: true, control: true));
        // Letting go of control ends finger 1 only; finger 0 stays down until the button is
        // released.
        var released = Map(_script.Frame(new(160, 475), left: true));
        var pressedAgain = Map(_script.Frame(new(160, 475), left: true, control: true));
        var up = Map(_script.Frame(new(160, 475), control: true));

        // The pointer (170, 485) becomes (340, 1370); mirrored through the centre (540, 1170) that
        // is (1080 - 340, 2340 - 1370) = (740, 970).
        Assert.Equal([(0, TouchPhase.Began, new Vector2(340, 1370)), (1, TouchPhase.Began, new Vector2(740, 970))],
            began.Select(t => (t.FingerId, t.Phase, t.Position)));
        Assert.Equal((TouchPhase.Moved, new Vector2(760, 950), new Vector2(20, -20)), (moved[1].Phase, moved[1].Position, moved[1].DeltaPosition));
        Assert.Equal([(0, TouchPhase.Stationary), (1, TouchPhase.Ended)], released.Select(t => (t.FingerId, t.Phase)));
        Assert.Equal([(0, TouchPhase.Stationary), (1, TouchPhase.Began)], pressedAgain.Select(t => (t.FingerId, t.Phase)));
        Assert.Equal([(0, TouchPhase.Ended), (1, TouchPhase.Ended)], up.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void The_wheel_scrolls_at_the_pointer_which_is_known_only_inside_the_window()
    {
        var inside = new InputState();
        _mapper.Map(_script.Frame(new(100, 170), wheel: new Vector2(0, -2)), inside);
        var outside = new InputState();
        _mapper.Map(_script.Frame(new(-5, 170), inWindow: false), outside);

        Assert.Equal((new Vector2(0, -2), (Vector2?)new Vector2(200, 2000)), (inside.ScrollDelta, inside.PointerPosition));
        Assert.Null(outside.PointerPosition);
        Assert.Empty(inside.Touches);
    }
}
