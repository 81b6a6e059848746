/*
 * Tests the order in which the world calls component callbacks as objects are created, switched on
 * and off, and destroyed. Recorder writes each callback to one shared list with its object's name
 * and the frame number, and the tests compare that list with the expected sequence. Within a
 * frame, starts come first, then updates, then late updates, then destruction. Work done between
 * steps carries the number of the last finished frame, which is 0 before the first step.
 */
using Lumora.Platform.Engine;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly PlatformHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static so that callbacks of several objects fall into one ordered list. It therefore
        /// outlives a test, and each test that reads it must clear it first. xUnit runs the tests
        /// of one class one after another, so they do not mix.
        /// </summary>
        public static readonly List<string> Events = [];
        public Action<Recorder>? OnStartAction;
        public Action? OnUpdateAction;

        /// <summary>
        /// Writes entries such as "a:start@1": object a started in frame 1.
        /// </summary>
        private void Record(string what) => Events.Add($"{Name}:{what}@{World.Clock.FrameCount}");

        protected override void OnCreate() => Record("create");
        protected override void OnEnable() => Record("enable");
        protected override void OnStart()
        {
            Record("start");
            OnStartAction?.Invoke(this);
        }
        protected override void OnUpdate()
        {
            Record("update");
            OnUpdateAction?.Invoke();
        }
        protected override void OnLateUpdate() => Record("late");
        protected override void OnDisable() => Record("disable");
        protected override void OnDestroy() => Record("destroy");
    }

    [Fact]
    public void Creation_runs_at_attach_and_start_comes_before_the_first_update_of_the_next_frame()
    {
        Recorder.Events.Clear();
        var a = _host.World.CreateObject("a");
        a.AddComponent<Recorder>();
        // Create and enable run inside AddComponent, before a frame has run. Start waits for the
        // next step.
        Assert.Equal(["a:create@0", "a:enable@0"], Recorder.Events);

        _host.Step();
        Assert.Equal(["a:create@0", "a:enable@0", "a:start@1", "a:update@1", "a:late@1"], Recorder.Events);
    }

    [Fact]
    public void A_component_created_during_a_frame_starts_in_the_next_one()
    {
        Recorder.Events.Clear();
        var a = _host.World.CreateObject("a");
        // Creates b while a is starting in frame 1. b is created and enabled on the spot but is
        // left out of that frame's starts, updates and late updates. In frame 2 it starts before
        // a's update, since all starts precede the updates.
        a.AddComponent<Recorder>().OnStartAction = r => r.World.CreateObject("b").AddComponent<Recorder>();
        _host.Step(2);
        Assert.Equal(
            ["a:create@0", "a:enable@0", "a:start@1", "b:create@1", "b:enable@1", "a:update@1", "a:late@1",
             "b:start@2", "a:update@2", "b:update@2", "a:late@2", "b:late@2"],
            Recorder.Events);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_inactive_objects_are_created_on_first_activation()
    {
        Recorder.Events.Clear();
        var parent = _host.World.CreateObject("p");
        var child = _host.World.CreateObject("c", parent);
        child.SetActive(false);
        child.AddComponent<Recorder>();
        // Attaching to an inactive object calls nothing at all. Even create is held back until the
        // object first becomes active.
        Assert.Empty(Recorder.Events);

        child.SetActive(true);
        Assert.Equal(["c:create@0", "c:enable@0"], Recorder.Events);
        // The child's own switch stays on, but it counts as inactive through its parent, so it is
        // disabled at once. Its start was still due and must not run in the next step.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("c:disable@0", Recorder.Events[^1]);
        _host.Step();
        Assert.DoesNotContain(Recorder.Events, e => e.StartsWith("c:start", StringComparison.Ordinal));
    }

    [Fact]
    public void A_component_disabled_before_its_start_starts_once_when_enabled_again()
    {
        Recorder.Events.Clear();
        var recorder = _host.World.CreateObject("a").AddComponent<Recorder>();
        recorder.Enabled = false;
        _host.Step(2);
        Assert.DoesNotContain(Recorder.Events, e => e.Contains("start", StringComparison.Ordinal));

        recorder.Enabled = true;
        // Enabling twice must not put the component in line for its start twice. Two frames passed
        // while it was off, so the single start comes in frame 3.
        recorder.Enabled = false;
        recorder.Enabled = true;
        _host.Step(2);
        Assert.Equal(["a:start@3"], Recorder.Events.Where(e => e.Contains("start", StringComparison.Ordinal)));
    }

    [Fact]
    public void Components_activated_in_any_order_start_in_the_order_they_were_attached()
    {
        Recorder.Events.Clear();
        var first = _host.World.CreateObject("first");
        first.SetActive(false);
        first.AddComponent<Recorder>();
        var second = _host.World.CreateObject("second");
        second.SetActive(false);
        second.AddComponent<Recorder>();
        _host.World.CreateObject("third").AddComponent<Recorder>();
        _host.Step();
        Assert.Equal(["third:start@1"], Recorder.Events.Where(e => e.Contains("start", StringComparison.Ordinal)));

        // second is activated before first, yet first starts first, because the order of
        // attachment decides. third was attached last but started a frame earlier, as it was the
        // only one active then.
        second.SetActive(true);
        first.SetActive(true);
        _host.Step();
        Assert.Equal(["third:start@1", "first:start@2", "second:start@2"], Recorder.Events.Where(e => e.Contains("start", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame_and_a_destroyed_reference_counts_as_absent()
    {
        Recorder.Events.Clear();
        var a = _host.World.CreateObject("a");
        var child = _host.World.CreateObject("child", a);
        var recorder = child.AddComponent<Recorder>();
        _host.Step();
        Recorder.Events.Clear();

        // Destroy only marks the object. It stays alive through frame 2, where the child still
        // gets its update and late update, followed by disable and destroy.
        a.Destroy();
        Assert.True(recorder.IsAlive());
        _host.Step();
        Assert.Equal(["child:update@2", "child:late@2", "child:disable@2", "child:destroy@2"], Recorder.Events);
        Assert.False(recorder.IsAlive());
        Assert.False(child.IsAlive());
        Assert.Null(_host.World.Find("child", includeInactive: true));
        Recorder? none = null;
        // IsAlive can be called on a null reference and answers false, so callers need no null
        // check of their own.
        Assert.False(none.IsAlive());
    }

    [Fact]
    public void Components_switched_off_or_on_during_the_updates_take_effect_at_once_and_keep_their_place()
    {
        var a = AddRecorder("a");
        var b = AddRecorder("b");
        var c = AddRecorder("c");
        _host.Step();
        Recorder.Events.Clear();

        // Runs inside the update pass of frame 2. b is switched off before its turn and gets no
        // update. c goes off and on again, keeps its place and is updated once.
        a.OnUpdateAction = () =>
        {
            b.Enabled = false;
            c.Enabled = false;
            c.Enabled = true;
        };
        // By now a has had its update, so switching it off costs it only the late update. That
        // leaves c alone in the late pass.
        c.OnUpdateAction = () => a.Enabled = false;
        _host.Step();
        Assert.Equal(
            ["a:update@2", "b:disable@2", "c:disable@2", "c:enable@2", "c:update@2", "a:disable@2", "c:late@2"],
            Recorder.Events);

        Recorder.Events.Clear();
        // Removes the switching so that the next frame shows plain order.
        a.OnUpdateAction = c.OnUpdateAction = null;
        // b is enabled before a, but the updates still run a, b, c. Neither starts again, as each
        // had its start in frame 1.
        b.Enabled = true;
        a.Enabled = true;
        _host.Step();
        Assert.Equal(
            ["b:enable@2", "a:enable@2", "a:update@3", "b:update@3", "c:update@3", "a:late@3", "b:late@3", "c:late@3"],
            Recorder.Events);
    }

    [Fact]
    public void After_a_destruction_the_remaining_components_are_still_switched_off_and_on_by_name()
    {
        var a = AddRecorder("a");
        AddRecorder("b");
        var c = AddRecorder("c");
        _host.Step();
        // Removing the first of three components moves the others up. Switching c off must still
        // hit c: a world going by a place noted before the removal would reach the wrong component
        // or none.
        a.Destroy();
        _host.Step();

        Recorder.Events.Clear();
        c.Enabled = false;
        _host.Step();
        c.Enabled = true;
        _host.Step();
        Assert.Equal(
            ["c:disable@2", "b:update@3", "b:late@3", "c:enable@3", "b:update@4", "c:update@4", "b:late@4", "c:late@4"],
            Recorder.Events);
    }

    /// <summary>
    /// Clears the shared list on each call, so after several calls only the last recorder's events
    /// remain. Tests that use it step and clear again before they compare.
    /// </summary>
    private Recorder AddRecorder(string name)
    {
        Recorder.Events.Clear();
        return _host.World.CreateObject(name).AddComponent<Recorder>();
    }

    [Fact]
    public void Destroying_only_a_component_keeps_its_object()
    {
        var a = _host.World.CreateObject("a");
        var recorder = a.AddComponent<Recorder>();
        recorder.Destroy();
        _host.Step();
        // Only the component goes. After the step its object lives on, and GetComponent no longer
        // returns it.
        Assert.True(a.IsAlive());
        Assert.Null(a.GetComponent<Recorder>());
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        Recorder.Events.Clear();
        _host.World.CreateObject("before").AddComponent<Recorder>();
        // Sits between the two recorders, so good is updated only if the exception does not break
        // off the pass. Two frames show that later frames run as well.
        _host.World.CreateObject("bad").AddComponent<Thrower>();
        _host.World.CreateObject("good").AddComponent<Recorder>();
        _host.Step(2);
        Assert.Equal(
            ["before:update@1", "good:update@1", "before:update@2", "good:update@2"],
            Recorder.Events.Where(e => e.Contains("update", StringComparison.Ordinal)));
        Assert.Contains(_host.LogCapture.Messages, m => m.Kind == Lumora.Platform.Logging.LogKind.Exception && m.Text.Contains("boom"));
    }

    /// <summary>Adds a rectangle to its object when created, as UI components do.</summary>
    private sealed class NeedsRectangle : Component
    {
        /// <summary>
        /// Attaches a further component while the object's components are being created, so the
        /// list grows during the walk over it.
        /// </summary>
        protected override void OnCreate() => SceneObject.AddComponent<Lumora.Platform.UI.RectTransform>();
    }

    [Fact]
    public void A_component_that_adds_a_component_when_its_hidden_object_is_shown_leaves_both_created_and_enabled()
    {
        var hidden = _host.World.CreateObject("Hidden");
        hidden.SetActive(false);
        var needs = hidden.AddComponent<NeedsRectangle>();
        // Attached after NeedsRectangle, so its turn comes once the rectangle has been added. It
        // would be the one skipped or handled twice if the growing list upset the walk.
        hidden.AddComponent<Recorder>();

        hidden.SetActive(true);

        Assert.True(needs.IsActiveAndEnabled);
        Assert.True(hidden.GetComponent<Lumora.Platform.UI.RectTransform>() is { IsActiveAndEnabled: true });
        Assert.True(hidden.GetComponent<Recorder>() is { IsActiveAndEnabled: true });
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
