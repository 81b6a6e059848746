/*
 * Checks the conversions between the engine's coordinates and Raylib's: screen points with the
 * other vertical origin, and a world with the z axis mirrored. The three-dimensional tests compare
 * two routes, converting a placed point against placing a converted point, which must agree.
 */
using System.Numerics;
using Lumora.Desktop.Rendering;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;

namespace Lumora.Desktop.Tests.Rendering;

public sealed class RaylibConventionsTests
{
    [Fact]
    public void Screen_points_and_rectangles_flip_between_the_bottom_left_and_top_left_origins()
    {
        Assert.Equal(new Vector2(10, 1160), RaylibConventions.ToScreen(new Vector2(10, 10), 1170));
        // The rectangle's bottom edge is at 30 and its top at 30 + 40 = 70, so from the window's
        // top it starts at 1170 - 70 = 1100.
        var rectangle = RaylibConventions.ToWindow(20, 30, 100, 40, 1170);
        Assert.Equal((20f, 1100f, 100f, 40f), (rectangle.X, rectangle.Y, rectangle.Width, rectangle.Height));
    }

    [Fact]
    public void A_converted_rotation_and_model_matrix_place_points_where_converting_the_placed_point_does()
    {
        var rotation = EulerAngles.ToQuaternion(25, 70, -15);
        // Row vectors apply this from left to right: scale, rotate, translate. Unequal scales and
        // three different angles let a mixed-up axis or order show.
        var localToWorld = Matrix4x4.CreateScale(1, 2, 0.5f) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(1, 2, 3);
        var point = new Vector3(0.3f, -0.7f, 1.1f);

        var engine = RaylibConventions.ToRaylib(Vector3.Transform(point, localToWorld));
        // Raylib multiplies column vectors: transposing back gives the row-vector form for System.Numerics.
        var raylib = Vector3.Transform(RaylibConventions.ToRaylib(point), Matrix4x4.Transpose(RaylibConventions.ToRaylibModel(localToWorld)));
        var rotated = Vector3.Transform(RaylibConventions.ToRaylib(point), RaylibConventions.ToRaylib(rotation));

        Assert.True(Vector3.Distance(engine, raylib) < 1e-4f, $"{engine} vs {raylib}");
        Assert.True(Vector3.Distance(RaylibConventions.ToRaylib(Vector3.Transform(point, rotation)), rotated) < 1e-4f);
    }

    [Fact]
    public void The_camera_looks_along_the_phones_forward_with_right_kept_on_the_right()
    {
        var pose = new SimulatedPhonePose();
        pose.Place(new Vector3(0, 1.5f, 0), yaw: 0, pitch: 0);

        var camera = RaylibConventions.ToCamera(pose);

        // The engine looks along +z at yaw 0, which is -z for Raylib.
        Assert.Equal(new Vector3(0, 1.5f, -1), camera.Target);
        // In Raylib's right-handed world, forward x up is the camera's right: the engine's +x must stay there.
        Assert.Equal(Vector3.UnitX, Vector3.Cross(camera.Target - camera.Position, camera.Up));
    }

    /// <summary>
    /// Roundness is the radius over half the shorter side: 10 / 20 = 0.5, while 30 / 20 = 1.5 is
    /// capped at 1.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 40, 0.5f)]
    [InlineData(30, 100, 40, 1f)]
    [InlineData(0, 100, 40, 0f)]
    public void Corner_radius_becomes_raylibs_roundness(float radius, float width, float height, float roundness)
    {
        Assert.Equal(roundness, RaylibConventions.Roundness(radius, width, height), 4);
    }
}
