using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Engine;

public sealed class TransformTests : IDisposable
{
    private readonly PlatformHost _host = new();

    public void Dispose() => _host.Dispose();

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
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_round_trip_in_z_x_y_order(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(x, y, z);
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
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
        Assert.Equal(270f, child.LocalEulerAngles.Y, 2);
        Near(new Vector3(1, 1, 1), child.LossyScale);

        var other = _host.World.CreateObject("other");
        other.LocalPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), other.LocalPosition);
        Near(new Vector3(1, 2, 1), other.Position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var o = _host.World.CreateObject("o");
        o.Position = new Vector3(0, 1, 0);
        o.LookAt(new Vector3(3, 1, 3));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), o.Forward);
    }
}
