/*
 * Pins down how SystemManagement creates, finds and initialises managers, and what happens to
 * duplicates. Three small managers stand for the cases: one plain, one that depends on another,
 * and one whose set-up never completes. GetMgr or m_instance builds the registry on demand, as an
 * object named "_SystemManager" that carries its managers as components. The initialisation order
 * is recorded in a static list shared by the managers and emptied before each test.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Testing;

namespace Lumora.App.Tests.Core;

public sealed class ManagerRegistryTests : IDisposable
{
    /// <summary>
    /// The list is static because the managers are created by the registry and cannot be handed a
    /// reference. xUnit builds a new instance of this class for each test and runs the tests of one
    /// class in turn, so clearing it in the constructor is enough.
    /// </summary>
    private static readonly List<string> _initialised = [];
    private readonly HeadlessHost _host = new();

    public ManagerRegistryTests() => _initialised.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class TrackerMgr : SingletonManager<TrackerMgr>
    {
        public int InitialiseCalls;
        protected override string DuplicateWarning => "Removing extra tracker manager";

        /// <summary>
        /// The name is added after the base call, so the list gives the order in which set-ups
        /// finished, not the order in which they began.
        /// </summary>
        public override void Initialise()
        {
            InitialiseCalls++;
            base.Initialise();
            _initialised.Add(nameof(TrackerMgr));
        }
    }

    private sealed class RecogniserMgr : SingletonManager<RecogniserMgr>
    {
        protected override string DuplicateWarning => "Removing extra recogniser manager";

        public override void Initialise()
        {
            // Asking for the tracker before the base call forces the tracker's set-up to finish
            // first. That is the way a manager states its dependency.
            SystemManagement.GetMgr<TrackerMgr>();
            base.Initialise();
            _initialised.Add(nameof(RecogniserMgr));
        }
    }

    private sealed class FailingMgr : SingletonManager<FailingMgr>
    {
        public int InitialiseCalls;
        protected override string? DuplicateWarning => null;

        /// <summary>
        /// The base method is not called, so m_initialised stays false and GetMgr tries again at
        /// each request.
        /// </summary>
        public override void Initialise() => InitialiseCalls++;
    }

    [Fact]
    public void The_first_request_builds_the_registry_as_the_new_root_and_orders_initialisation()
    {
        using var scope = _host.World.Enter();
        var oldRoot = _host.World.CreateObject("Scene root");
        oldRoot.Tag = "Root";

        var recogniser = SystemManagement.GetMgr<RecogniserMgr>();

        var registryObject = recogniser.SceneObject;
        Assert.Equal("_SystemManager", registryObject.Name);
        Assert.Equal("Root", registryObject.Tag);
        // The registry goes above the former root and takes over its "Root" tag, leaving the old
        // object "Untagged", so only one of the two carries the tag.
        Assert.Same(registryObject, oldRoot.Parent);
        Assert.Equal("Untagged", oldRoot.Tag);
        Assert.Equal(
            [typeof(SystemManagement), typeof(RecogniserMgr), typeof(TrackerMgr)],
            registryObject.Components.Select(c => c.GetType()));
        // The component order above is the reverse for these two: the recogniser was added first,
        // but it asked for the tracker during its own set-up, so the tracker finished first.
        Assert.Equal([nameof(TrackerMgr), nameof(RecogniserMgr)], _initialised);
        Assert.True(SystemManagement.m_instance.m_initialised);
    }

    [Fact]
    public void Repeated_requests_return_one_manager_initialised_once_unless_set_up_failed()
    {
        using var scope = _host.World.Enter();
        var first = TrackerMgr.m_instance;
        Assert.Same(first, SystemManagement.GetMgr<TrackerMgr>());
        Assert.Equal(1, first.InitialiseCalls);

        var failing = SystemManagement.GetMgr<FailingMgr>();
        SystemManagement.GetMgr<FailingMgr>();
        SystemManagement.GetMgr<FailingMgr>();
        Assert.False(failing.m_initialised);
        // Three requests give three attempts, against one for the tracker, which was also
        // requested more than once but had succeeded.
        Assert.Equal(3, failing.InitialiseCalls);
    }

    [Fact]
    public void A_second_registry_removes_itself_with_a_warning()
    {
        using var scope = _host.World.Enter();
        var registry = SystemManagement.m_instance;
        var extra = _host.World.CreateObject("Extra").AddComponent<SystemManagement>();
        _host.Step();
        Assert.Contains("Removing extra system manager", _host.LogCapture.Texts(LogKind.Warning));
        Assert.False(extra.IsAlive());
        // Only the extra component is removed; the object it was added to stays, since it may
        // carry other things.
        Assert.True(extra.SceneObject.IsAlive());
        Assert.True(registry.IsAlive());
        Assert.Same(registry, SystemManagement.m_instance);
    }

    [Fact]
    public void A_duplicate_manager_removes_itself_and_the_first_keeps_its_state()
    {
        using var scope = _host.World.Enter();
        var manager = TrackerMgr.m_instance;
        // The 7 marks the first manager's state. Another initialisation would make it 8, and a
        // replacement would not have it.
        manager.InitialiseCalls = 7;
        var duplicate = _host.World.CreateObject("Other").AddComponent<TrackerMgr>();
        _host.Step();
        Assert.Contains("Removing extra tracker manager", _host.LogCapture.Texts(LogKind.Warning));
        Assert.False(duplicate.IsAlive());
        Assert.Same(manager, TrackerMgr.m_instance);
        Assert.Equal(7, manager.InitialiseCalls);
    }

    [Fact]
    public void A_scene_manager_elsewhere_answers_for_its_class_uninitialised_but_is_not_what_GetMgr_returns()
    {
        using var scope = _host.World.Enter();
        // With the field cleared, the next TrackerMgr to wake can claim it, even on an object
        // outside the registry. The checks read _instance, the plain field, so that reading it
        // builds nothing.
        TrackerMgr._instance = null;
        var elsewhere = _host.World.CreateObject("Elsewhere").AddComponent<TrackerMgr>();
        _host.Step();
        Assert.Same(elsewhere, TrackerMgr._instance);
        Assert.False(elsewhere.m_initialised);
        var fromRegistry = SystemManagement.GetMgr<TrackerMgr>();
        Assert.NotSame(elsewhere, fromRegistry);
        Assert.Equal("_SystemManager", fromRegistry.SceneObject.Name);
    }

    [Fact]
    public void After_the_registry_object_is_destroyed_a_new_registry_and_manager_are_built()
    {
        using var scope = _host.World.Enter();
        var manager = TrackerMgr.m_instance;
        var registry = SystemManagement.m_instance;
        // Destroying the registry's object takes its managers along. The Step lets the destruction
        // take effect before m_instance is read again, which must then build new ones instead of
        // returning dead references.
        registry.SceneObject.Destroy();
        _host.Step();

        var fresh = TrackerMgr.m_instance;
        Assert.NotSame(manager, fresh);
        Assert.True(fresh.IsAlive());
        Assert.NotSame(registry, SystemManagement.m_instance);
        Assert.True(SystemManagement.m_instance.IsAlive());
    }
}
