/*
 * Tests how the world finds objects and components and how scene loads replace them. Searches
 * cover tag, name, type and a predicate over active components, with inactive objects left out
 * unless the caller asks for them. Scenes are registered as builder functions and then loaded at
 * once or over several frames. Destruction takes effect when the host steps, so tests step before
 * they check that something is gone.
 */
using Lumora.Platform.Engine;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Engine;

public sealed class FindAndSceneTests : IDisposable
{
    private readonly PlatformHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Marker : Component;

    [Fact]
    public void Asking_for_an_active_component_sees_those_attached_activated_and_destroyed_after_the_first_question()
    {
        var world = _host.World;
        // Asked before a Marker exists, so that any answer or list the world remembers from this
        // first question would be exposed as stale by the checks that follow.
        Assert.False(world.AnyActive<Marker>(static _ => true));

        var later = world.CreateObject("later");
        later.SetActive(false);
        var marker = later.AddComponent<Marker>();
        Assert.False(world.AnyActive<Marker>(static _ => true));
        later.SetActive(true);
        Assert.True(world.AnyActive<Marker>(m => m.Name == "later"));
        // A query for the base type must find the component too, so whatever index the world keeps
        // can't go by exact type alone.
        Assert.True(world.AnyActive<Component>(c => ReferenceEquals(c, marker)));
        Assert.False(world.AnyActive<Marker>(m => m.Name == "other"));

        marker.Destroy();
        _host.Step();
        Assert.False(world.AnyActive<Marker>(static _ => true));
        Assert.False(world.AnyActive<Component>(c => ReferenceEquals(c, marker)));
    }

    [Fact]
    public void Finding_by_tag_name_and_type_skips_inactive_objects_unless_asked()
    {
        var active = _host.World.CreateObject("active");
        active.Tag = "Root";
        active.AddComponent<Marker>();
        var hidden = _host.World.CreateObject("hidden", active);
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        Assert.Same(active, _host.World.FindWithTag("Root"));
        Assert.Null(_host.World.Find("hidden"));
        Assert.Same(hidden, _host.World.Find("hidden", includeInactive: true));
        Assert.Single(_host.World.FindComponents<Marker>());
        Assert.Equal(2, _host.World.FindComponents<Marker>(includeInactive: true).Count);
        // Searching from an object finds its inactive child without being asked, unlike the search
        // through the world above.
        Assert.Same(hidden, active.Find("hidden"));
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_objects_and_builds_the_new_one()
    {
        _host.World.Scenes.Register("A", w => w.CreateObject("fromA").AddComponent<Marker>());
        _host.World.Scenes.Register("B", w => w.CreateObject("fromB"));
        _host.World.LoadScene("A");
        // Available straight after LoadScene, before a step: the synchronous load builds the new
        // scene within the call.
        var marker = _host.World.FindComponent<Marker>()!;
        _host.Step();

        var operation = _host.World.LoadSceneAsync("B");
        var progress = new List<float>();
        // The load only moves forward as frames run, so the loop has to step the host or it would
        // never end.
        while (!operation.IsDone)
        {
            progress.Add(operation.Progress);
            _host.Step();
        }
        // Equal to its own sorted copy means progress never went down, though it may repeat a
        // value.
        Assert.True(progress.SequenceEqual(progress.Order()));
        Assert.Equal(1f, operation.Progress);
        Assert.False(marker.IsAlive());
        Assert.NotNull(_host.World.Find("fromB"));
        Assert.Null(_host.World.Find("fromA", includeInactive: true));
        Assert.Equal("B", _host.World.CurrentSceneName);
    }

    [Fact]
    public void Objects_kept_across_scene_loads_stay_with_their_children_and_keep_running()
    {
        _host.World.Scenes.Register("A", w => w.CreateObject("fromA"));
        _host.World.Scenes.Register("B", w => w.CreateObject("fromB"));
        _host.World.LoadScene("A");
        var kept = _host.World.CreateObject("kept");
        var child = _host.World.CreateObject("child", kept);
        var marker = child.AddComponent<Marker>();
        // Called on the child, but the mark has to reach its root: a kept child can't outlive a
        // parent that is destroyed. The asserts check this on kept itself.
        child.KeepAcrossSceneLoads();
        _host.Step();

        // Two loads with no step between them, so the second starts before a frame has cleaned up
        // after the first.
        _host.World.LoadScene("B");
        _host.World.LoadScene("A");
        _host.Step();

        Assert.True(kept.KeptAcrossSceneLoads);
        Assert.True(marker.IsAlive());
        Assert.Same(kept, _host.World.Find("kept"));
        // Scene A was built twice. Exactly one fromA root shows that the first copy went away.
        Assert.Single(_host.World.Roots, r => r.Name == "fromA");
        Assert.Null(_host.World.Find("fromB"));
    }

    [Fact]
    public void A_template_instantiates_under_its_parent()
    {
        // The template holds only a function that builds the object under a given parent, so the
        // parent passed to Instantiate must reach it.
        var template = new ObjectTemplate("Tile", parent => _host.World.CreateObject("Tile", parent));
        var list = _host.World.CreateObject("List");
        var tile = template.Instantiate(list);
        Assert.Same(list, tile.Parent);
        Assert.Contains(tile, list.Children);
    }
}
