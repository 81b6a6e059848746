using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Platform.Tests.AR;

/// <summary>The body holding the simulated phone walks around furniture, not through it.</summary>
public sealed class PhonePoseWalkingTests
{
    /// <summary>A sofa 2 m wide and 0.8 m deep whose middle stands 2 m ahead (+z) of the origin, turned by <paramref name="yaw"/>.</summary>
    private static RoomBox Sofa(float yaw = 0) => new("Sofa", PlaneClassification.Seat, new Vector3(0, 0.4f, 2f), new Vector3(2f, 0.8f, 0.8f), yaw, Color.White);

    private static SimulatedPhonePose WalkerFacingZ(params RoomBox[] boxes)
    {
        var pose = new SimulatedPhonePose();
        pose.LimitTo(new Vector2(-5, -5), new Vector2(5, 5));
        pose.Place(new Vector3(0, 1.45f, 0), 0, 0);
        pose.AvoidObstacles(boxes);
        return pose;
    }

    private static void WalkForward(SimulatedPhonePose pose, float metres, float rightMetres = 0)
    {
        for (var i = 0; i < 100; i++)
        {
            pose.Walk(metres / 100, rightMetres / 100);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void Walking_into_furniture_stops_the_body_at_its_edge(float yaw)
    {
        var pose = WalkerFacingZ(Sofa(yaw));
        WalkForward(pose, 4);

        // Facing the sofa's front (0.4 m deep) or its end (1 m long) once it is turned.
        var halfDepth = yaw == 0 ? 0.4f : 1f;
        Assert.InRange(pose.Position.Z, 2f - halfDepth - SimulatedPhonePose.BodyRadius - 0.05f, 2f - halfDepth - SimulatedPhonePose.BodyRadius);
    }

    [Fact]
    public void Walking_at_an_angle_into_furniture_slides_along_it_and_past_it()
    {
        var pose = WalkerFacingZ(Sofa());
        WalkForward(pose, 4, rightMetres: 4);

        Assert.True(pose.Position.X > 1.2f, "slid along the front");
        WalkForward(pose, 2);
        Assert.True(pose.Position.Z > 2.5f, "walked on once past its end");
    }

    [Theory]
    [InlineData("Rug", 0.005f, 0.01f)]
    [InlineData("Picture", 1.6f, 0.6f)]
    public void Rugs_and_boxes_up_on_the_walls_are_walked_under_or_over(string name, float centreHeight, float height)
    {
        var pose = WalkerFacingZ(new RoomBox(name, PlaneClassification.None, new Vector3(0, centreHeight, 2f), new Vector3(2f, height, 0.8f), 0, Color.White));
        WalkForward(pose, 4);

        Assert.Equal(4f, pose.Position.Z, 2);
    }
}
