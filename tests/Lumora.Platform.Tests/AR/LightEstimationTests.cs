/*
 * Builds small rooms from JSON, or takes built-in ones, and checks how LightEstimator splits the
 * light at a point into one main light and an ambient rest. Most tests call the estimator directly
 * and compare direction, colour and share. The last one goes through the ARLightEstimation
 * component instead, which needs the room registered as a service and an origin linked to a
 * session.
 */
using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Platform.Tests.AR;

/// <summary>The light at a place of the room: the strongest light there leads, the rest arrives from all round.</summary>
public sealed class LightEstimationTests
{
    /// <summary>
    /// In the $$ string single braces are JSON and double braces insert a value. The lights
    /// argument is the inside of the array, while ambient replaces the whole object, so a caller
    /// that passes only an intensity gives no colour.
    /// </summary>
    private static RoomDescription Room(string lights, string ambient = "{ \"color\": \"#FFFFFF\", \"intensity\": 0.4 }") =>
        RoomDescription.Parse($$"""{ "size": [6, 3, 6], "ambient": {{ambient}}, "lights": [{{lights}}] }""");

    [Theory]
    [InlineData(-2f, -1f)]
    [InlineData(2f, 1f)]
    public void The_main_light_is_the_lamp_nearest_the_place(float x, float expectedSide)
    {
        // At x = -2 the left lamp is 0.5 away and the right one 4.5; at x = 2 it is the reverse.
        // Both have the same intensity, so distance alone decides.
        var room = Room("""
            { "name": "Left", "position": [-2.5, 1.5, 0], "color": "#FFD29A", "intensity": 1 },
            { "name": "Right", "position": [2.5, 1.5, 0], "color": "#CFE0FF", "intensity": 1 }
            """);

        var estimate = new LightEstimator(room).Estimate(new Vector3(x, 1.5f, 0));

        // The light travels away from the lamp: from the left lamp towards +x.
        Assert.Equal(-expectedSide, MathF.Sign(estimate.MainLightDirection.X));
        Assert.Equal(1f, estimate.MainLightDirection.Length(), 3);
        // The colour tells the lamps apart independently of the direction: the left one has more
        // red than blue (FF against 9A), the right one less (CF against FF).
        var warm = estimate.MainLightColor.R > estimate.MainLightColor.B;
        Assert.Equal(expectedSide < 0, warm);
    }

    [Fact]
    public void Ambient_and_main_light_add_up_to_one_and_sunlight_is_harder_than_a_far_lamp()
    {
        var sunny = new LightEstimator(Room("""{ "kind": "directional", "direction": [0.3, -1, 0.2], "intensity": 1.2 }""", "{ \"intensity\": 0.5 }"));
        // The lamp hangs in one upper corner and is measured near the opposite one, about 7 away,
        // so little of its light arrives and ambient dominates.
        var dim = new LightEstimator(Room("""{ "position": [2.8, 2.9, 2.8], "intensity": 1 }"""));

        var sun = sunny.Estimate(new Vector3(0, 1, 0));
        var lamp = dim.Estimate(new Vector3(-2, 1, -2));

        Assert.Equal(1f, sun.AmbientIntensity + sun.MainLightIntensity, 4);
        Assert.Equal(1f, lamp.AmbientIntensity + lamp.MainLightIntensity, 4);
        Assert.True(sun.MainLightShare > 0.6f, $"sun share {sun.MainLightShare}");
        Assert.True(lamp.MainLightShare < 0.3f, $"lamp share {lamp.MainLightShare}");
        // A directional light has the same direction at every place, so the estimate must equal
        // the room's direction scaled to length one.
        Assert.Equal(Vector3.Normalize(new Vector3(0.3f, -1, 0.2f)), sun.MainLightDirection);
    }

    [Fact]
    public void A_room_without_lights_gets_a_ceiling_lamp_indoors_and_the_sun_outdoors()
    {
        // Neither description has a lights entry; the single light is already there after parsing,
        // before an estimator is involved.
        var indoor = RoomDescription.Parse("""{ "size": [4, 2.5, 4] }""");
        var outdoor = RoomDescription.Parse("""{ "size": [4, 2.5, 4], "outdoor": true }""");

        Assert.Equal(RoomLightKind.Point, Assert.Single(indoor.Lights).Kind);
        Assert.True(indoor.Lights[0].Position.Y > 2f);
        Assert.Equal(RoomLightKind.Directional, Assert.Single(outdoor.Lights).Kind);
    }

    [Fact]
    public void The_patio_and_the_studio_light_an_avatar_differently()
    {
        // Both rooms are measured at the same point, so the differences come from their lights.
        var place = new Vector3(0.2f, 1.2f, 0.2f);

        var patio = new LightEstimator(RoomLoader.BuiltIn(RoomLoader.Patio)).Estimate(place);
        var studio = new LightEstimator(RoomLoader.BuiltIn(RoomLoader.Studio)).Estimate(place);

        Assert.True(patio.MainLightShare > studio.MainLightShare + 0.1f, $"patio {patio.MainLightShare}, studio {studio.MainLightShare}");
        // For unit vectors a dot product below 0.8 means the directions are more than about 37
        // degrees apart.
        Assert.True(Vector3.Dot(patio.MainLightDirection, studio.MainLightDirection) < 0.8f);
    }

    [Fact]
    public void The_session_estimates_only_while_it_tracks()
    {
        using var world = new World();
        world.Services.Register(new RoomGeometry(RoomLoader.BuiltIn(RoomLoader.Patio)));
        var session = world.CreateObject("Session").AddComponent<ARSession>();
        var originObject = world.CreateObject("Origin");
        originObject.AddComponent<ARSessionOrigin>().Session = session;
        var estimation = originObject.AddComponent<ARLightEstimation>();

        // The world is not stepped between the switches, so the estimate has to follow the
        // session's state at once.
        session.Enabled = false;
        Assert.Null(estimation.EstimateAt(Vector3.UnitY));
        session.Enabled = true;
        Assert.NotNull(estimation.EstimateAt(Vector3.UnitY));
    }
}
