using System.Collections;
using System.Runtime.CompilerServices;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    private readonly PlatformHost _host = new();
    private readonly List<string> _events = [];

    public void Dispose() => _host.Dispose();

    private sealed class Owner : Component;

    private Owner NewOwner() => _host.World.CreateObject("owner").AddComponent<Owner>();

    /// <summary>
    /// Logs the frame before handing out each wait, and once more after the last one. Steps(null,
    /// Wait.NextFrame) gives step0 at frame 0, step1 at frame 1 and end at frame 2. Being an
    /// iterator, it logs nothing until the routine first advances it.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            _events.Add($"step{i}@{_host.Clock.FrameCount}");
            yield return waits[i];
        }
        _events.Add($"end@{_host.Clock.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_resumes_once_per_frame()
    {
        var routine = NewOwner().StartRoutine(Steps(null, Wait.NextFrame));
        Assert.Equal(["step0@0"], _events);
        _host.Step(3);
        Assert.Equal(["step0@0", "step1@1", "end@2"], _events);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// The finishing case leaves through the end of the iterator; the stopping case is cut off at
    /// its first yield, with a condition that would otherwise never come true. Both ways out must
    /// release the body.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_or_stopped_routine_lets_go_of_what_its_body_held(bool stopped)
    {
        var owner = NewOwner();
        // The array is created in a separate method that is not inlined, so no local or temporary
        // of this method can keep it alive through the collections below.
        var (routine, held) = StartHolding(owner, waitForever: stopped);
        if (stopped)
        {
            owner.StopRoutine(routine);
        }
        _host.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Reading the routine here keeps the handle itself reachable during the collections. The
        // array can therefore be gone only if the finished routine no longer refers to its
        // iterator or its wait.
        Assert.True(routine.IsDone);
        Assert.False(held.TryGetTarget(out _));
    }

    /// <summary>A routine whose body holds a large array, and a weak reference to that array.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Routine, WeakReference<byte[]>) StartHolding(Owner owner, bool waitForever)
    {
        var pixels = new byte[256 * 256 * 4];
        return (owner.StartRoutine(Holding(pixels, waitForever)), new WeakReference<byte[]>(pixels));
    }

    private static IEnumerator Holding(byte[] pixels, bool waitForever)
    {
        yield return null;
        // The condition captures the array too, so the wait object holds it as well as the
        // iterator. When not waiting forever, the condition is true on its first check and the
        // body ends.
        yield return Wait.Until(() => !waitForever && pixels.Length > 0);
    }

    [Fact]
    public void A_routine_that_stops_itself_runs_no_further()
    {
        var owner = NewOwner();
        Routine? routine = null;
        IEnumerator StopsItself()
        {
            _events.Add("before");
            // Stopping does not interrupt code that is already running: the body goes on to its
            // next yield and is simply not resumed after it, so "after" is never logged.
            owner.StopRoutine(routine);
            yield return null;
            _events.Add("after");
        }
        // A routine runs its first step inside StartRoutine, before the variable is assigned. The
        // one-frame delay lets the body see its own routine instead of null.
        routine = owner.StartRoutine(AfterAFrame(StopsItself()));
        _host.Step(3);

        Assert.Equal(["before"], _events);
        Assert.True(routine.IsDone);
    }

    private static IEnumerator AfterAFrame(IEnumerator body)
    {
        yield return null;
        yield return body;
    }

    [Theory]
    [InlineData(1.0, 0.0, 60)]   // scaled seconds at full speed
    [InlineData(0.5, 0.0, 120)]  // scaled seconds at half speed take twice the frames
    [InlineData(0.5, 1.0, 60)]   // real seconds ignore the time scale
    public void Waiting_for_seconds_follows_scaled_or_real_time(double timeScale, double real, int expectedFrames)
    {
        _host.Clock.TimeScale = (float)timeScale;
        var wait = real > 0 ? Wait.ForRealSeconds(1.0) : Wait.ForSeconds(1.0);
        var routine = NewOwner().StartRoutine(Steps(wait));
        var frames = 0;
        // Each frame is 1/60 s, so one second takes 60 frames at full speed and 120 at half speed.
        // The cap ends the loop if the wait never finishes.
        while (!routine.IsDone && frames < 1000)
        {
            _host.Step(1, 1.0 / 60.0);
            frames++;
        }
        // One extra frame is allowed, because sixty added float or double steps may fall just
        // short of a whole second.
        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void Until_nested_routines_and_end_of_frame_waits()
    {
        var flag = false;
        var owner = NewOwner();
        IEnumerator Inner()
        {
            _events.Add("inner");
            yield return Wait.Until(() => flag);
            _events.Add("inner-done");
        }
        IEnumerator Outer()
        {
            // The nested iterator starts at once, so "inner" is logged before any frame. In frame
            // 4 the flag is up: the inner routine ends, the outer one goes on to its end-of-frame
            // wait and finishes, all within that frame.
            yield return Inner();
            yield return Wait.EndOfFrame;
            _events.Add($"after-end-of-frame@{_host.Clock.FrameCount}");
        }
        var routine = owner.StartRoutine(Outer());
        _host.Step(3);
        Assert.Equal(["inner"], _events);
        flag = true;
        _host.Step();
        Assert.Equal(["inner", "inner-done", "after-end-of-frame@4"], _events);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void End_of_frame_waits_from_the_first_step_and_in_a_row_resume_once_a_frame_after_rendering()
    {
        var owner = NewOwner();
        _host.World.AfterRender += () => _events.Add($"rendered@{_host.Clock.FrameCount}");
        owner.StartRoutine(Steps(Wait.EndOfFrame, Wait.EndOfFrame, null));
        _host.Step(3);
        // The first step runs at frame 0, outside a frame, so its end-of-frame wait is met after
        // the rendering of frame 1. A second such wait begun there must last until frame 2 and not
        // complete again at once. The final null resumes in the ordinary part of frame 3, which is
        // why "end@3" comes before "rendered@3".
        Assert.Equal(["step0@0", "rendered@1", "step1@1", "rendered@2", "step2@2", "end@3", "rendered@3"], _events);
    }

    [Fact]
    public void Routines_stop_when_their_component_is_disabled_or_their_object_deactivated()
    {
        var first = NewOwner();
        var second = NewOwner();
        var a = first.StartRoutine(Steps(null, null, null));
        var b = second.StartRoutine(Steps(null, null, null));
        first.Enabled = false;
        second.SceneObject.SetActive(false);
        // Both are switched back on before any frame runs. A routine that merely checked its
        // owner's state at the next frame would carry on; here it must have ended at the moment of
        // switching off.
        first.Enabled = true;
        second.SceneObject.SetActive(true);
        _host.Step(5);
        Assert.True(a.IsDone);
        Assert.True(b.IsDone);
        Assert.Equal(["step0@0", "step0@0"], _events);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_stopped()
    {
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var owner = NewOwner();
        var before = owner.StartRoutine(Steps(null, null, null));
        var routine = owner.StartRoutine(Failing());
        // The failing routine sits between two healthy ones, so the log shows that neither the one
        // started before it nor the one after it misses a step in the frame of the exception.
        owner.StartRoutine(Steps(null, null, null));
        _host.Step(2);
        Assert.True(routine.IsDone);
        Assert.False(before.IsDone);
        Assert.Contains(_host.LogCapture.Messages, m => m.Text.Contains("routine broke"));
        Assert.Equal(["step0@0", "step0@0", "step1@1", "step1@1", "step2@2", "step2@2"], _events);
    }

    [Fact]
    public void A_wait_whose_condition_throws_is_logged_and_stops_only_its_routine()
    {
        var owner = NewOwner();
        // The exception comes from the wait's condition, not from the iterator body, so it has to
        // be caught where the condition is evaluated.
        var routine = owner.StartRoutine(Steps(Wait.Until(() => throw new InvalidOperationException("condition broke"))));
        var other = owner.StartRoutine(Steps(null, null));
        _host.Step(2);
        Assert.True(routine.IsDone);
        Assert.True(other.IsDone);
        Assert.Contains(_host.LogCapture.Messages, m => m.Text.Contains("condition broke"));
        Assert.Equal(["step0@0", "step0@0", "step1@1", "end@2"], _events);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_at_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var worker = new Thread(() => _host.World.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        // The worker has been joined, so the post has surely happened; the untouched -1 shows that
        // posting runs nothing by itself.
        Assert.Equal(-1, ranOn);
        _host.Step();
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Work_that_throws_is_logged_and_the_work_after_it_still_runs()
    {
        using var log = new LogCapture(_host.World);
        var ran = false;
        _host.World.MainThread.Post(() => throw new InvalidOperationException("handler failed"));
        _host.World.MainThread.Post(() => ran = true);

        _host.Step();

        Assert.True(ran);
        Assert.Contains(log.Messages, m => m.Kind == LogKind.Exception && m.Text.Contains("handler failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Work_that_posts_itself_again_runs_once_a_frame_instead_of_holding_the_frame()
    {
        var runs = 0;
        void Again()
        {
            // Bounded, so that a queue that drained what it was given meanwhile ends the test instead of hanging it.
            if (++runs < 100)
            {
                _host.World.MainThread.Post(Again);
            }
        }
        _host.World.MainThread.Post(Again);

        _host.Step();
        // Work posted while the queue is being run belongs to the next frame, hence one run after
        // one step and two after two.
        Assert.Equal(1, runs);
        _host.Step();
        Assert.Equal(2, runs);
    }
}
