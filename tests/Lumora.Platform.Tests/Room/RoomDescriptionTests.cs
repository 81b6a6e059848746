/*
 * Checks how room descriptions are parsed and loaded. RoomDescription.Parse is fed JSON directly,
 * both well formed and faulty, while RoomLoader is asked for its default, for a built-in name and
 * for a file path. The two differ on failure: Parse throws a FormatException, whereas Load logs an
 * error and hands back the default room. The geometry checks rely on the room being centred on the
 * origin in X and Z.
 */
using Lumora.Platform.AR;
using Lumora.Platform.Logging;
using Lumora.Platform.Room;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Room;

public sealed class RoomDescriptionTests
{
    [Fact]
    public void The_default_room_has_a_floor_to_stand_on_and_furniture_of_several_classifications_inside_its_walls()
    {
        var room = RoomLoader.Default();

        Assert.True(room.Size.X >= 3 && room.Size.Z >= 3 && room.Size.Y >= 2.2f);
        // Superset takes the required set first, so the room may hold further classifications but
        // must have at least these four.
        Assert.Superset(new HashSet<PlaneClassification> { PlaneClassification.Table, PlaneClassification.Seat,
            PlaneClassification.Door, PlaneClassification.Window }, room.Boxes.Select(b => b.Classification).ToHashSet());
        // Half the size is the distance from the origin to a wall. Only box centres are tested, so
        // a box may still reach past a wall with its edge; the name is passed so that a failure
        // tells which box it was.
        Assert.All(room.Boxes, box => Assert.True(MathF.Abs(box.Center.X) <= room.Size.X / 2 && MathF.Abs(box.Center.Z) <= room.Size.Z / 2, box.Name));
        Assert.InRange(room.StartPosition.Y, 1f, 2f);
    }

    [Theory]
    [InlineData("", "not valid")]
    [InlineData("{ \"name\": \"x\" }", "no \"size\"")]
    [InlineData("{ \"size\": [0.2, 2, 3] }", "outside")]
    [InlineData("{ \"size\": [4, 2.5] }", "[x, y, z]")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"floorColor\": \"brown\" }", "\"brown\"")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"boxes\": [ { \"name\": \"T\", \"center\": [0, 0, 0] } ] }", "\"T\" has no \"size\"")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"boxes\": [ { \"name\": \"T\", \"center\": [0, 0, 0], \"size\": [1, 0, 1] } ] }", "not positive")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"boxes\": [ { \"name\": \"T\", \"classification\": \"Sofa\", \"center\": [0, 0, 0], \"size\": [1, 1, 1] } ] }", "\"Sofa\"")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"lights\": [ { \"name\": \"L\", \"kind\": \"spot\", \"position\": [0, 2, 0] } ] }", "\"L\" has the unknown kind \"spot\"")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"lights\": [ { \"name\": \"Sun\", \"kind\": \"directional\" } ] }", "\"Sun\" is directional and has no \"direction\"")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"lights\": [ { \"name\": \"Sun\", \"kind\": \"directional\", \"direction\": [0, 0, 0] } ] }", "no length")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"lights\": [ { \"name\": \"L\" } ] }", "\"L\" has no \"position\"")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"lights\": [ { \"name\": \"L\", \"position\": [0, 2, 0], \"intensity\": -1 } ] }", "intensity -1")]
    [InlineData("{ \"size\": [4, 2.5, 4], \"ambient\": { \"intensity\": 11 } }", "ambient intensity 11")]
    public void A_bad_room_file_is_refused_with_a_message_naming_the_fault(string json, string expected)
    {
        // Assert.Throws wants exactly FormatException, so a JSON or argument exception escaping
        // from Parse would fail the row. The expected text is only a fragment of the message,
        // chosen to pin the faulty key, name or value.
        var failure = Assert.Throws<FormatException>(() => RoomDescription.Parse(json));
        Assert.Contains(expected, failure.Message);
    }

    [Fact]
    public void A_room_file_that_cannot_be_used_leaves_the_default_room_and_an_error_in_the_log()
    {
        // The random part keeps parallel runs from sharing a file. The content is valid JSON whose
        // size has two numbers instead of three, so the failure comes from the room rules and not
        // from the JSON syntax.
        var path = Path.Combine(Path.GetTempPath(), $"room-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, "{ \"size\": [4, 2.5] }");
        using var log = new LogCapture();
        try
        {
            var room = RoomLoader.Load(path);

            Assert.Equal(RoomLoader.Default().Name, room.Name);
            // The path has to be in the error, because the caller gets a usable room and no
            // exception to tell it which file was ignored.
            Assert.Contains(log.Texts(LogKind.Error), text => text.Contains(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_valid_room_file_is_read_with_its_boxes()
    {
        var room = RoomDescription.Parse("""
            { "name": "Studio", "size": [3, 2.4, 4], "wallColor": "#102030",
              "boxes": [ { "name": "Desk", "classification": "table", "center": [0, 0.37, 1], "size": [1.2, 0.74, 0.6], "yaw": 30 } ] }
            """);

        Assert.Equal(("Studio", 0x10 / 255f), (room.Name, room.WallColor.R));
        var desk = Assert.Single(room.Boxes);
        Assert.Equal((PlaneClassification.Table, 30f), (desk.Classification, desk.Yaw));
        // The JSON gives no start position, so it is derived from the size: a depth of 4 puts the
        // start at -4/3, about -1.333, a third of the depth from the centre. The comparison is to
        // three decimals.
        Assert.Equal(-4f / 3f, room.StartPosition.Z, 3);
    }

    [Theory]
    [InlineData(RoomLoader.LivingRoom, false)]
    [InlineData(RoomLoader.Studio, false)]
    [InlineData(RoomLoader.Patio, true)]
    public void Each_built_in_room_is_named_by_the_room_setting_and_has_its_furniture_inside(string name, bool outdoor)
    {
        var room = RoomLoader.Load(name);

        Assert.Equal(outdoor, room.Outdoor);
        Assert.Contains(room.Boxes, b => b.Classification == PlaneClassification.Table);
        Assert.Contains(room.Boxes, b => b.Classification == PlaneClassification.Seat);
        Assert.All(room.Boxes, box => Assert.True(MathF.Abs(box.Center.X) <= room.Size.X / 2 && MathF.Abs(box.Center.Z) <= room.Size.Z / 2, box.Name));
        Assert.InRange(room.StartPosition.X, room.WalkableMin.X, room.WalkableMax.X);
        // WalkableMin and WalkableMax are flat: their Y component bounds the room's Z axis, not
        // its height.
        Assert.InRange(room.StartPosition.Z, room.WalkableMin.Y, room.WalkableMax.Y);
    }
}
