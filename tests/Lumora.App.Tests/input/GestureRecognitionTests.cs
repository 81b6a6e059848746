/*
 * Turns scripted finger movements into gestures through a headless host and checks type, strength
 * and position, then two components that react to gestures or touches. The constructor registers a
 * listener that collects every reported gesture in _gestures, and the tests filter that list.
 * Frame plays one frame of touches, and Stroke builds a whole one-finger movement from it,
 * including the empty frames after the lift. Several filters compare GestureType values by order,
 * so they depend on the order in which the enum declares its members.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Input;
using Lumora.Platform.Logging;
using Lumora.Testing;
using static GestureManager;

namespace Lumora.App.Tests.Input;

public sealed class GestureRecognitionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(GestureType Type, float Strength, Vector2 Position)> _gestures = [];

    public GestureRecognitionTests()
    {
        using var scope = _host.World.Enter();
        SystemManagement.GetMgr<GestureManager>().RegisterListener((t, s, p) => _gestures.Add((t, s, p)));
    }

    public void Dispose() => _host.Dispose();

    private void Frame(params Touch[] touches)
    {
        _host.Input.QueueFrame(touches);
        _host.Step();
    }

    private static Touch At(Vector2 position, TouchPhase phase, int id = 0) => new(id, position, Vector2.Zero, phase);

    /// <summary>A finger that goes down at <paramref name="start"/>, moves by each step in turn, and is lifted.</summary>
    private void Stroke(Vector2 start, params Vector2[] steps)
    {
        Frame(At(start, TouchPhase.Began));
        var position = start;
        for (var i = 0; i < steps.Length; i++)
        {
            position += steps[i];
            // The last step arrives together with the lift, so it is the movement that decides a
            // swipe's direction and strength. Without any step the finger would never be lifted.
            Frame(At(position, i == steps.Length - 1 ? TouchPhase.Ended : TouchPhase.Moved));
        }
        // A lifted finger is reported only in a later frame, so the stroke needs empty frames
        // before its gesture can be read.
        Frame();
        Frame();
    }

    /// <summary>
    /// Takes the types up to SwipeDown as those made by a lift, which leaves out the slides
    /// reported while the finger was moving. Last throws if there was no such gesture.
    /// </summary>
    private (GestureType Type, float Strength, Vector2 Position) LastLift() =>
        _gestures.Last(g => g.Type <= GestureType.SwipeDown);

    [Fact]
    public void A_quick_tap_is_a_touch_of_strength_zero_at_the_lift_position()
    {
        Stroke(new(100, 100), new Vector2(0.05f, 0));
        Assert.Equal((GestureType.Touch, 0f, new Vector2(100.05f, 100)), Assert.Single(_gestures));
    }

    [Fact]
    public void A_finger_held_still_for_longer_than_half_a_second_ends_as_an_upward_swipe_of_strength_zero()
    {
        // 48 frames of 1/60 s make 0.8 s, past the half second that separates a touch from a
        // swipe. With no movement to give a direction, the result is SwipeUp.
        Stroke(new(100, 100), Enumerable.Repeat(Vector2.Zero, 48).ToArray());
        Assert.Equal((GestureType.SwipeUp, 0f), (LastLift().Type, LastLift().Strength));
    }

    [Fact]
    public void A_flick_is_a_swipe_in_the_direction_of_its_last_movement_with_its_length_as_strength()
    {
        // Only the last movement counts: (-30, 10) has the length √(900 + 100) ≈ 31.62 and is
        // mostly horizontal, hence SwipeLeft. The position is the sum of both steps, (500 - 35,
        // 500 + 10).
        Stroke(new(500, 500), new Vector2(-5, 0), new Vector2(-30, 10));
        var swipe = LastLift();
        Assert.Equal(GestureType.SwipeLeft, swipe.Type);
        Assert.Equal(31.62f, swipe.Strength, 2);
        Assert.Equal(new Vector2(465, 510), swipe.Position);
    }

    /// <summary>
    /// A movement of length exactly 1 makes no slide, while 1.5 does. For (5, 5) the length is √50
    /// ≈ 7.0711, and as both parts are equal the sign of x picks the direction.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, null, 0f)]
    [InlineData(0f, -1.5f, GestureType.SlideDown, 1.5f)]
    [InlineData(5f, 5f, GestureType.SlideRight, 7.0711f)]
    [InlineData(-5f, 5f, GestureType.SlideLeft, 7.0711f)]
    [InlineData(5f, -5f, GestureType.SlideRight, 7.0711f)]
    [InlineData(0f, 3f, GestureType.SlideUp, 3f)]
    public void A_moving_finger_slides_only_past_the_threshold_and_diagonals_resolve_sideways(
        float x, float y, GestureType? expected, float strength)
    {
        var step = new Vector2(x, y);
        // Equal steps give each slide the same expected strength, so all of them can be checked
        // against one value.
        Stroke(new(300, 300), step, step, step, step);
        var slides = _gestures.Where(g => g.Type >= GestureType.SlideLeft && g.Type <= GestureType.SlideDown).ToList();
        if (expected is null)
        {
            Assert.Empty(slides);
            return;
        }
        Assert.NotEmpty(slides);
        Assert.All(slides, s => Assert.Equal((expected.Value, strength), (s.Type, MathF.Round(s.Strength, 4))));
    }

    [Fact]
    public void Two_fingers_pinch_from_start_through_middle_to_an_end_at_the_last_midpoint()
    {
        using var log = new LogCapture();
        // The fingers are 400 - 100 = 300 apart with their midpoint at x = 250, which are the
        // strength and position of PinchStart. Moving the second finger to 500 makes that 400 and
        // 300 for PinchMid.
        Frame(At(new(100, 200), TouchPhase.Began, 0), At(new(400, 200), TouchPhase.Began, 1));
        Frame(At(new(100, 200), TouchPhase.Stationary, 0), At(new(400, 200), TouchPhase.Stationary, 1));
        Frame(At(new(100, 200), TouchPhase.Stationary, 0), At(new(500, 200), TouchPhase.Moved, 1));
        Frame(At(new(100, 200), TouchPhase.Stationary, 0), At(new(500, 200), TouchPhase.Ended, 1));
        // The first finger stays down, so the pinch has to end because one of its two fingers is
        // gone, not because all were lifted.
        for (var i = 0; i < 3; i++)
        {
            Frame(At(new(100, 200), TouchPhase.Stationary, 0));
        }

        var pinch = _gestures.Where(g => g.Type >= GestureType.PinchStart).ToList();
        Assert.Equal((GestureType.PinchStart, 300f, new Vector2(250, 200)), pinch[0]);
        Assert.Contains((GestureType.PinchMid, 400f, new Vector2(300, 200)), pinch);
        Assert.Equal((GestureType.PinchEnd, 0f, new Vector2(300, 200)), pinch[^1]);
        Assert.Single(pinch, g => g.Type == GestureType.PinchStart);
        Assert.Single(pinch, g => g.Type == GestureType.PinchEnd);
        // The finger that left the pinch is still judged on its own: it was down briefly and did
        // not move in its last frame, so it also yields a touch.
        Assert.Single(_gestures, g => g.Type is GestureType.Touch && g.Position == new Vector2(500, 200));
        Assert.Contains("Pinch Start", log.Texts(LogKind.Log));
        using var scope = _host.World.Enter();
        Assert.False(GestureManager.m_instance.m_pinching);
        Assert.Equal(Vector2.Zero, GestureManager.m_instance.m_pinchCenter);
    }

    [Fact]
    public void Three_fingers_make_no_pinch_but_each_moving_finger_slides()
    {
        Frame(At(new(100, 100), TouchPhase.Began, 0), At(new(200, 100), TouchPhase.Began, 1), At(new(300, 100), TouchPhase.Began, 2));
        for (var i = 1; i <= 4; i++)
        {
            // Finger 0 moves up at a fixed x of 100 and finger 2 moves left at a fixed y of 100,
            // so the unchanged coordinate helps to tell whose slide was reported.
            Frame(At(new(100, 100 + 3 * i), TouchPhase.Moved, 0), At(new(200, 100), TouchPhase.Stationary, 1),
                At(new(300 - 3 * i, 100), TouchPhase.Moved, 2));
        }
        Assert.DoesNotContain(_gestures, g => g.Type >= GestureType.PinchStart);
        Assert.Contains(_gestures, g => g.Type == GestureType.SlideUp && g.Position.X == 100);
        Assert.Contains(_gestures, g => g.Type == GestureType.SlideLeft && g.Position.Y == 100);
    }

    [Theory]
    [InlineData(60f, 1)]
    [InlineData(60.5f, 1)]
    [InlineData(59.9f, 0)]
    public void CallOnGesture_triggers_its_receiver_from_the_strength_requirement_on(float strength, int calls)
    {
        var target = _host.World.CreateObject("target").AddComponent<CallCounter>();
        var owner = _host.World.CreateObject("caller");
        // The object is inactive while the component is added, so target, gestures and requirement
        // are all set before it becomes active.
        owner.SetActive(false);
        var caller = owner.AddComponent<CallOnGesture>();
        caller.m_target = target;
        caller.m_gestures = [GestureType.SwipeLeft];
        caller.m_strengthRequirement = 60f;
        owner.SetActive(true);

        using var scope = _host.World.Enter();
        GestureManager.m_instance.SimulateGesture(GestureType.SwipeLeft, strength, Vector2.Zero);
        // Strong enough for the requirement but of a type that is not listed, so it must not add
        // to the count. The cases show that a strength equal to the requirement, 60, does trigger.
        GestureManager.m_instance.SimulateGesture(GestureType.SwipeRight, 100f, Vector2.Zero);
        Assert.Equal(calls, target.Calls);
    }

    [Fact]
    public void FloatTouchKinematics_follows_the_finger_and_keeps_the_offset_taken_when_it_went_down()
    {
        var target = _host.World.CreateObject("value").AddComponent<ClampedValue>();
        target.Value = 0.5f;
        var owner = _host.World.CreateObject("drag");
        owner.SetActive(false);
        owner.AddComponent<FloatTouchKinematics>().m_targetObject = target;
        owner.SetActive(true);
        _host.Step();

        // The finger goes down at y = 100 while the value is 0.5. That offset is kept, so y =
        // 100.25 gives 0.5 + 0.25 = 0.75.
        Frame(At(new(10, 100), TouchPhase.Began));
        Frame(At(new(10, 100.25f), TouchPhase.Moved));
        Assert.Equal(0.75f, target.Value, 4);
        Frame(At(new(10, 103), TouchPhase.Moved));
        Assert.Equal(1f, target.Value);
        // The offset is not taken anew when the value hits its limit: 0.5 + 0.75 = 1.25 is still
        // clamped to 1, and only at 100.25 does the value come back to 0.75.
        Frame(At(new(10, 100.75f), TouchPhase.Moved));
        Assert.Equal(1f, target.Value);
        Frame(At(new(10, 100.25f), TouchPhase.Moved));
        Assert.Equal(0.75f, target.Value, 4);
        Frame(At(new(10, 104), TouchPhase.Moved));
        Frame(At(new(10, 104), TouchPhase.Ended));
        Frame();
        Frame();
        Assert.Equal(1f, target.Value);

        // A new touch takes a new offset from the current value: 1 at y = 50, so half a unit down
        // gives 0.5.
        Frame(At(new(10, 50), TouchPhase.Began));
        Frame(At(new(10, 49.5f), TouchPhase.Moved));
        Assert.Equal(0.5f, target.Value, 4);
    }

    /// <summary>
    /// Counts both overloads, so the test does not depend on which one the caller uses.
    /// </summary>
    private sealed class CallCounter : Component, ICallFunction
    {
        public int Calls { get; private set; }

        public void CallFunction() => Calls++;

        public void CallFunction(SceneObject i_var) => Calls++;
    }

    private sealed class ClampedValue : Component, IFrameFloat
    {
        public float Value { get; set; }

        /// <summary>
        /// Stores and returns the clamped value, which lets the drag test push past the limit and
        /// see what happens on the way back.
        /// </summary>
        public float UpdateFloat(float i_val) => Value = Math.Clamp(i_val, 0f, 1f);

        public float GetFloat() => Value;
    }
}
