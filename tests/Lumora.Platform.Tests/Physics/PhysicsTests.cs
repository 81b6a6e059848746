/*
 * Tests ray casts and trigger events on colliders placed in a simulated world. Shape and Add build
 * an object with one collider, and PhysicsScene.Of(World) answers rays straight away, without a
 * host step. Trigger events do need steps: the host compares overlaps as it steps and tells
 * ITriggerHandler components, which TriggerLog records in order.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Physics;
using Lumora.Platform.Rendering;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly PlatformHost _host = new();

    private World World => _host.World;

    public void Dispose() => _host.Dispose();

    private T Shape<T>(string name, Vector3 position, int layer = 0) where T : Collider, new()
    {
        var sceneObject = World.CreateObject(name);
        sceneObject.LocalPosition = position;
        sceneObject.Layer = layer;
        return sceneObject.AddComponent<T>();
    }

    /// <summary>
    /// The box is centred at 4 and one unit deep, so its near face is at 3.5: a ray of 3.9 reaches
    /// it and one of 3.4 ends short of it.
    /// </summary>
    [Theory]
    [InlineData(3.9f, true)]
    [InlineData(3.4f, false)]
    public void A_ray_reaches_a_collider_only_within_its_length(float length, bool hits)
    {
        Shape<BoxCollider>("Box", new Vector3(0, 0, 4)).Size = new Vector3(1, 1, 1);

        Assert.Equal(hits, PhysicsScene.Of(World).Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), length, PhysicsScene.AllLayers, out var hit));
        if (hits)
        {
            Assert.Equal(3.5f, hit.Distance, 4);
            Assert.Equal("Box", hit.Collider.Name);
        }
    }

    [Fact]
    public void A_layer_mask_passes_over_colliders_on_other_layers_to_the_nearest_one_it_counts()
    {
        Shape<SphereCollider>("Near", new Vector3(0, 0, 2), layer: 0).Radius = 0.5f;
        // On layer 10, the capsule's near side is at 3 - 0.25 = 2.75, behind the sphere's at 2 -
        // 0.5 = 1.5.
        Shape<CapsuleCollider>("Far", new Vector3(0, 0, 3), layer: 10).Radius = 0.25f;

        // The mask has one bit per layer, so 1 << 10 counts layer 10 alone and the ray passes
        // through the nearer sphere on layer 0.
        Assert.True(PhysicsScene.Of(World).Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 10, 1 << 10, out var masked));
        Assert.Equal(("Far", 2.75f), (masked.Collider.Name, MathF.Round(masked.Distance, 3)));
        Assert.True(PhysicsScene.Of(World).Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 10, PhysicsScene.AllLayers, out var nearest));
        Assert.Equal(("Near", 1.5f), (nearest.Collider.Name, MathF.Round(nearest.Distance, 3)));
    }

    [Fact]
    public void Shapes_follow_their_objects_scale_and_turn_and_an_inactive_one_is_not_hit()
    {
        var box = Shape<BoxCollider>("Box", new Vector3(0, 0, 5));
        box.SceneObject.LocalScale = new Vector3(1, 1, 2);
        // The quarter turn about Y lays the doubled depth along X. The near face is then at 5 -
        // 0.5 = 4.5 instead of 4, and the box reaches from -1 to 1 across, so a ray at x = 0.9
        // hits.
        box.SceneObject.LocalEulerAngles = new Vector3(0, 90, 0);
        var physics = PhysicsScene.Of(World);

        Assert.True(physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 10, PhysicsScene.AllLayers, out var turned));
        Assert.Equal(4.5f, turned.Distance, 4);
        Assert.True(physics.Raycast(new Ray(new Vector3(0.9f, 0, 0), Vector3.UnitZ), 10, PhysicsScene.AllLayers, out _), "two metres wide across once turned");

        // The next ray is cast without a step in between, so deactivating must count at once.
        box.SceneObject.SetActive(false);
        Assert.False(physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 10, PhysicsScene.AllLayers, out _));
    }

    [Fact]
    public void A_ray_from_a_camera_through_a_screen_point_goes_where_the_point_shows()
    {
        _host.Input.ScreenSize = new Vector2(1000, 2000);
        var camera = World.CreateObject("Camera").AddComponent<Camera>();
        // With 90 degrees from top to bottom, the view at depth 1 reaches tan 45 = 1 up, and half
        // of that sideways on a 1000 x 2000 screen. The point (0.5, 1, 1) therefore shows at the
        // top right corner, (1000, 2000).
        camera.FieldOfView = 90;
        Shape<SphereCollider>("Top right", new Vector3(0.5f, 1, 1)).Radius = 0.05f;
        _host.Step();

        var ray = camera.ScreenPointToRay(new Vector2(1000, 2000));

        Assert.True(PhysicsScene.Of(World).Raycast(ray, 4, PhysicsScene.AllLayers, out var hit));
        Assert.Equal("Top right", hit.Collider.Name);
        Assert.Equal(new Vector2(1000, 2000), camera.WorldToScreenPoint(new Vector3(0.5f, 1, 1))!.Value);
    }

    [Theory]
    [InlineData("box", "sphere")]
    [InlineData("box", "capsule")]
    [InlineData("box", "box")]
    [InlineData("sphere", "capsule")]
    [InlineData("capsule", "capsule")]
    public void Walking_a_collider_into_a_trigger_and_out_again_tells_both_sides_once_each_way(string movingKind, string triggerKind)
    {
        var trigger = Add(triggerKind, "Volume", Vector3.Zero);
        trigger.IsTrigger = true;
        var moving = Add(movingKind, "Walker", new Vector3(0, 0, -3));
        var walker = moving.SceneObject.AddComponent<TriggerLog>();
        var volume = trigger.SceneObject.AddComponent<TriggerLog>();

        // The three positions around the centre would reveal a repeated enter, and the last
        // position, given twice, a repeated exit.
        foreach (var z in new[] { -3f, -2f, -0.2f, 0f, 0.2f, 3f, 3f })
        {
            moving.SceneObject.LocalPosition = new Vector3(0, 0, z);
            _host.Step();
        }

        Assert.Equal(["enter Volume", "exit Volume"], walker.Events);
        Assert.Equal(["enter Walker", "exit Walker"], volume.Events);
    }

    [Fact]
    public void Two_colliders_that_are_not_triggers_tell_nothing_and_a_disabled_one_leaves_without_an_exit()
    {
        var solid = Shape<SphereCollider>("Solid", Vector3.Zero);
        // The centres are 0.5 apart, so the spheres overlap from the start and the silence of the
        // first step is not due to distance.
        var walker = Shape<SphereCollider>("Walker", new Vector3(0, 0, 0.5f));
        var log = walker.SceneObject.AddComponent<TriggerLog>();
        _host.Step();
        Assert.Empty(log.Events);

        // Becoming a trigger during an overlap counts as an enter, told here to the side that is
        // not the trigger.
        solid.IsTrigger = true;
        _host.Step();
        // The overlap ends by disabling, not by moving apart, and two further steps bring no exit.
        solid.Enabled = false;
        _host.Step(2);

        Assert.Equal(["enter Solid"], log.Events);
    }

    /// <summary>
    /// A kind other than box or sphere gives a capsule.
    /// </summary>
    private Collider Add(string kind, string name, Vector3 position) => kind switch
    {
        "box" => Shape<BoxCollider>(name, position),
        "sphere" => Shape<SphereCollider>(name, position),
        _ => Shape<CapsuleCollider>(name, position),
    };

    private sealed class TriggerLog : Component, ITriggerHandler
    {
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");

        public void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");
    }
}
