/*
 * Feeds scripted touches to a headless host and checks what the finger manager records for each
 * finger. Frame queues the touches of one frame and steps the host once, so each call is one
 * tracking update. StartTracking must come before the touches, as it registers the listener that
 * fills _ended with each reported finger and the frame of its report.
 */
using System.Numerics;
using Lumora.Platform.Input;
using Lumora.Testing;

namespace Lumora.App.Tests.Input;

public sealed class FingerTrackingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(uFinger Finger, int Frame)> _ended = [];

    public void Dispose() => _host.Dispose();

    private FingerManager StartTracking()
    {
        using var scope = _host.World.Enter();
        var manager = SystemManagement.GetMgr<FingerManager>();
        // The frame count is read inside the callback, so a test can tell the frame of the report
        // from the frame of the lift.
        manager.RegisterListener(f => _ended.Add((f, _host.Clock.FrameCount)));
        return manager;
    }

    private void Frame(params Touch[] touches)
    {
        _host.Input.QueueFrame(touches);
        _host.Step();
    }

    /// <summary>
    /// The third argument is zero for every touch, so the velocities asserted here have to come
    /// from differences between positions.
    /// </summary>
    private static Touch At(Vector2 position, TouchPhase phase, int id = 0) => new(id, position, Vector2.Zero, phase);

    [Fact]
    public void A_tap_is_updated_in_its_began_and_ended_frames_and_reported_the_frame_after()
    {
        var manager = StartTracking();
        Frame(At(new(10, 10), TouchPhase.Began));
        var finger = Assert.Single(manager.m_fingers!);
        Assert.Equal(Vector2.Zero, finger.m_velocity);
        Assert.Equal(0f, finger.m_lifeLength);
        Assert.Equal(TouchPhase.Began, finger.m_phase);

        Frame(At(new(13, 14), TouchPhase.Ended));
        Assert.Equal(new Vector2(3, 4), finger.m_velocity);
        Assert.Empty(_ended);
        var endedFrame = _host.Clock.FrameCount;

        // A frame without touches is needed to get the report: the lift frame still lists the
        // finger, and the listener hears of it one frame later.
        Frame();
        Assert.Equal((finger, endedFrame + 1), Assert.Single(_ended));
        Assert.Empty(manager.m_fingers!);
        Assert.Equal(TouchPhase.Ended, finger.m_phase);
        Assert.Equal(new Vector2(13, 14), finger.m_position);
    }

    [Fact]
    public void A_finger_held_for_two_seconds_ends_once_with_its_life_length_and_last_movement()
    {
        StartTracking();
        Frame(At(new(50, 50), TouchPhase.Began));
        // The life length is 0 in the began frame; 119 held frames and the ended frame then add
        // 120 steps of 1/60 s, which makes 2 s.
        for (var i = 0; i < 119; i++)
        {
            Frame(At(new(50, 50), TouchPhase.Stationary));
        }
        Frame(At(new(50, 52), TouchPhase.Ended));
        Frame();
        // A second empty frame would expose a repeated report, which Assert.Single would reject.
        Frame();
        var (finger, _) = Assert.Single(_ended);
        Assert.Equal(2f, finger.m_lifeLength, 2);
        Assert.Equal(new Vector2(0, 2), finger.m_velocity);
    }

    [Fact]
    public void After_fifteen_updates_the_history_holds_updates_six_to_fifteen_and_momentum_is_their_mean()
    {
        var manager = StartTracking();
        var position = new Vector2(0, 0);
        Frame(At(position, TouchPhase.Began));
        // Update n (2..15) moves by n pixels to the right; update 1 is the began frame with no movement.
        for (var n = 2; n <= 15; n++)
        {
            position += new Vector2(n, 0);
            Frame(At(position, TouchPhase.Moved));
        }
        var finger = Assert.Single(manager.m_fingers!);
        // The history keeps the latest ten movements, oldest first. Of 15 updates those are 6 to
        // 15, with a mean of (6 + 15) / 2 = 10.5.
        Assert.Equal(Enumerable.Range(6, 10).Select(n => new Vector2(n, 0)), finger.m_deltaHistory);
        Assert.Equal(10.5f, finger.m_momentum.X, 4);
        Assert.Equal(0f, finger.m_momentum.Y);
    }

    [Fact]
    public void Two_fingers_down_in_one_frame_are_appended_in_order_and_both_updated()
    {
        var manager = StartTracking();
        Frame(At(new(1, 1), TouchPhase.Began, 0), At(new(9, 9), TouchPhase.Began, 1));
        Frame(At(new(2, 1), TouchPhase.Moved, 0), At(new(9, 7), TouchPhase.Moved, 1));
        Assert.Equal([0, 1], manager.m_fingers!.Select(f => f.m_fingerId));
        Assert.Equal([new Vector2(1, 0), new Vector2(0, -2)], manager.m_fingers!.Select(f => f.m_velocity));
    }

    [Fact]
    public void Without_touch_support_nothing_is_tracked_or_reported()
    {
        // Switched off before StartTracking, so support is already absent when the manager is
        // obtained; its finger list then stays null, not empty.
        _host.Input.TouchSupported = false;
        _host.Step();
        var manager = StartTracking();
        Frame(At(new(1, 1), TouchPhase.Began));
        Frame(At(new(1, 1), TouchPhase.Ended));
        Frame();
        Assert.Null(manager.m_fingers);
        Assert.False(manager.m_initialised);
        Assert.Empty(_ended);
    }
}
