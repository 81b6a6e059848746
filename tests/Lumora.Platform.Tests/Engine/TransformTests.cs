/*
 * Checks the object hierarchy and its placement arithmetic: Euler angle conventions, re-parenting,
 * sibling order, inherited activity and LookAt. Each test builds a small tree in a fresh host's
 * world, changes it and compares the local or world values that result. Positions and directions
 * are compared with a tolerance, tree structure exactly.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Engine;

public sealed class TransformTests : IDisposable
{
    private readonly PlatformHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Accepts a distance below 0.001, as results that pass through sines and quaternions are
    /// rarely exact in floats.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // positive yaw turns forward to the right
    [InlineData(90, 0, 0, 0, -1, 0)]   // positive pitch looks down
    [InlineData(0, 0, 90, 0, 0, 1)]    // roll keeps forward
    public void Euler_angles_follow_the_left_handed_convention(float x, float y, float z, float fx, float fy, float fz)
    {
        var o = _host.World.CreateObject("o");
        o.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), o.Forward);
    }

    [Theory]
    [InlineData("root")]
    [InlineData("child")]
    [InlineData("grandchild")]
    public void An_object_cannot_become_a_child_of_itself_or_its_descendant_and_the_tree_stays_as_it_was(string newParent)
    {
        var root = _host.World.CreateObject("root");
        var child = _host.World.CreateObject("child", root);
        var grandchild = _host.World.CreateObject("grandchild", child);
        var target = newParent switch { "root" => root, "child" => child, _ => grandchild };

        // Without keeping the world placement, so that a tree turned into a loop fails here rather than overflowing the stack.
        var failure = Assert.Throws<InvalidOperationException>(() => root.SetParent(target, worldPositionStays: false));

        Assert.Equal("\"root\" cannot become a child of its own descendant", failure.Message);
        // Parent links and child lists are checked separately, because a move refused halfway
        // could leave the two disagreeing.
        Assert.Equal((null, root, child), (root.Parent, child.Parent, grandchild.Parent));
        Assert.Equal([child], root.Children);
        Assert.Equal([grandchild], child.Children);
        Assert.Empty(grandchild.Children);
    }

    [Fact]
    public void A_moved_object_leaves_its_old_place_takes_the_new_ones_activity_and_a_move_to_where_it_is_changes_nothing()
    {
        var world = _host.World;
        var first = world.CreateObject("first");
        var second = world.CreateObject("second");
        var a = world.CreateObject("a", first);
        var b = world.CreateObject("b", first);
        second.SetActive(false);

        a.SetParent(second);
        Assert.Equal([b], first.Children);
        Assert.Equal([a], second.Children);
        // With "a" gone, "b" moves up from index 1 to 0.
        Assert.Equal(0, b.SiblingIndex);
        // "a" was never switched off itself; it is inactive only through its new parent, and so
        // becomes active again once it is a root.
        Assert.False(a.ActiveInHierarchy);

        a.SetParent(null);
        Assert.Empty(second.Children);
        Assert.Equal(a, world.Roots[^1]);
        Assert.Equal(world.Roots.Count - 1, a.SiblingIndex);
        Assert.True(a.ActiveInHierarchy);

        b.SetSiblingIndex(0);
        var c = world.CreateObject("c", first);
        // "b" is already a child of "first". Removing and appending it again would give [c, b];
        // the order must stay [b, c].
        b.SetParent(first);
        Assert.Equal([b, c], first.Children);
    }

    [Theory]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_round_trip_in_z_x_y_order(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(x, y, z);
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Rotations are compared instead of angles, since different angle triples can describe the
        // same rotation. The absolute value is taken because q and -q are also the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
        // In a quaternion product the right-hand factor acts first, so this turns about Z, then X,
        // then Y.
        var zxy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * MathF.PI / 180) *
                  Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * MathF.PI / 180) *
                  Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180);
        Assert.True(MathF.Abs(Quaternion.Dot(zxy, q)) > 0.9999f);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_placement_unless_asked_not_to()
    {
        var parent = _host.World.CreateObject("parent");
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = _host.World.CreateObject("child");
        child.LocalPosition = new Vector3(5, 0, 0);

        child.SetParent(parent);
        Near(new Vector3(5, 0, 0), child.Position);
        Near(Vector3.UnitZ, child.Forward);
        // The child keeps facing +Z in the world under a parent turned by 90 degrees, so its local
        // yaw is -90, reported as 270. Its local scale must likewise halve to keep a world scale
        // of 1.
        Assert.Equal(270f, child.LocalEulerAngles.Y, 2);
        Near(new Vector3(1, 1, 1), child.LossyScale);

        var other = _host.World.CreateObject("other");
        other.LocalPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), other.LocalPosition);
        // The local (1, 0, 0) is doubled to (2, 0, 0), turned by the 90 degree yaw to (0, 0, -2),
        // and moved by (1, 2, 3) to (1, 2, 1).
        Near(new Vector3(1, 2, 1), other.Position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var o = _host.World.CreateObject("o");
        o.Position = new Vector3(0, 1, 0);
        o.LookAt(new Vector3(3, 1, 3));
        // The target is at the same height, so the direction (3, 0, 3) is level and points halfway
        // between +X and +Z.
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), o.Forward);
    }
}
