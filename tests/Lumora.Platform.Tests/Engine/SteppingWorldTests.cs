/*
 * Sets up two hosts with a world each and checks which world the static World.Stepping and a
 * shared slot resolve to. Components record what they see inside their callbacks, while the tests
 * step the worlds in turn, nested in entered scopes, or at once on two threads. Entering a world
 * returns a scope whose disposal brings back the previous world, and with no scope left both
 * static accessors throw. Log messages are attributed to a world in the same way.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Engine;

/// <summary>Each world's frames run in its own scope: the app's static accessors (slots) see the world that is stepping.</summary>
public sealed class SteppingWorldTests : IDisposable
{
    /// <summary>
    /// One static field shared by both worlds: the value read or written depends on the world being
    /// stepped, so access outside a scope throws.
    /// </summary>
    private static readonly WorldSlot<string> _label = new();

    private readonly PlatformHost _first = new();
    private readonly PlatformHost _second = new();

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    /// <summary>Notes, in every callback, which world was stepping and what the slot held there.</summary>
    private sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Builds entries such as "update:own:first": the callback, whether the stepping world is
        /// the component's own, and the slot's value there.
        /// </summary>
        private void Note(string callback) => Seen.Add($"{callback}:{(World.Stepping == World ? "own" : "other")}:{_label.Value}");

        protected override void OnCreate() => Note("create");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnDisable() => Note("disable");

        protected override void OnPause(bool paused) => Note("pause");
    }

    private void Label(PlatformHost host, string label)
    {
        // The slot can be written only while a world is entered; the scope closes when the method
        // returns.
        using var scope = host.World.Enter();
        _label.Value = label;
    }

    [Fact]
    public void Outside_every_frame_and_scope_no_world_is_stepping()
    {
        _first.Step();

        var failure = Assert.Throws<InvalidOperationException>(() => World.Stepping);
        Assert.Contains("No world is stepping", failure.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => _label.Value);
    }

    [Fact]
    public void Worlds_stepping_in_turn_each_see_their_own_slot_value_in_every_callback()
    {
        // The labels must be set before the components are added, because OnCreate runs within
        // AddComponent and already reads the slot.
        Label(_first, "first");
        Label(_second, "second");
        var a = _first.World.CreateObject("a").AddComponent<Witness>();
        var b = _second.World.CreateObject("b").AddComponent<Witness>();

        _first.Step();
        _second.Step();
        _first.Step();
        // Pausing and deactivating happen between frames, with no scope entered by the test, so
        // the world itself has to enter its scope around these callbacks.
        _second.World.SetPaused(true);
        a.SceneObject.SetActive(false);

        Assert.Equal(["create:own:first", "start:own:first", "update:own:first", "update:own:first", "disable:own:first"], a.Seen);
        Assert.Equal(["create:own:second", "start:own:second", "update:own:second", "pause:own:second"], b.Seen);
    }

    [Fact]
    public void A_callback_of_one_world_runs_in_its_own_scope_while_another_world_is_entered()
    {
        Label(_first, "first");
        Label(_second, "second");
        using var scope = _first.World.Enter();

        var witness = _second.World.CreateObject("b").AddComponent<Witness>();

        // The second world is never stepped, so creation is the sole callback. It must see
        // "second" although the first world is entered, and the first must be back afterwards.
        Assert.Equal(["create:own:second"], witness.Seen);
        Assert.Same(_first.World, World.Stepping);
        Assert.Equal("first", _label.Value);
    }

    [Fact]
    public void Scopes_nest_and_each_restores_the_one_before()
    {
        using (_first.World.Enter())
        {
            using (_second.World.Enter())
            {
                Assert.Same(_second.World, World.Stepping);
                // Stepping a world that is already entered opens and closes a scope of its own;
                // closing it must leave the outer scope in force.
                _second.Step();
                Assert.Same(_second.World, World.Stepping);
            }
            Assert.Same(_first.World, World.Stepping);
        }
        Assert.Throws<InvalidOperationException>(() => World.Stepping);
    }

    [Fact]
    public void A_message_logged_in_a_frame_names_its_world_and_each_host_captures_only_its_own()
    {
        _first.World.CreateObject("a").AddComponent<Speaker>().Text = "from the first";
        _second.World.CreateObject("b").AddComponent<Speaker>().Text = "from the second";

        _first.Step(2);
        _second.Step(2);

        Assert.Equal(["from the first"], _first.LogCapture.Texts(LogKind.Log));
        Assert.Equal(["from the second"], _second.LogCapture.Texts(LogKind.Log));
        Assert.All(_first.LogCapture.Messages, m => Assert.Same(_first.World, m.World));
    }

    private sealed class Speaker : Component
    {
        public string Text { get; set; } = "";

        /// <summary>
        /// Speaks in OnStart and not in OnCreate, since the text is assigned only after
        /// AddComponent has returned. Start runs once, so two frames still give one message.
        /// </summary>
        protected override void OnStart() => Log.Info(Text);
    }

    [Fact]
    public void Worlds_stepping_at_once_on_two_threads_never_see_each_others_values()
    {
        // ToArray creates the counters here, on the test's thread. Left lazy, the query would run
        // only in the final check and yield fresh counters that had seen no frame.
        var counters = new[] { _first, _second }.Select(host => host.World.CreateObject("counter").AddComponent<SlotCounter>()).ToArray();

        Parallel.ForEach([_first, _second], host => host.Step(300));

        Assert.All(counters, counter => Assert.Equal((300, 0), (counter.Frames, counter.Mismatches)));
    }

    /// <summary>Writes its own mark into the slot every frame and checks it is still there a moment later.</summary>
    private sealed class SlotCounter : Component
    {
        public int Frames { get; private set; }

        public int Mismatches { get; private set; }

        protected override void OnUpdate()
        {
            var mark = $"{GetHashCode()}:{Frames}";
            _label.Value = mark;
            // The spin widens the gap between write and read, giving the other thread time to
            // interfere. The marks differ by component hash and frame, so a leaked value would
            // show up as a mismatch.
            Thread.SpinWait(50);
            Mismatches += _label.Value == mark ? 0 : 1;
            Frames++;
        }
    }
}
