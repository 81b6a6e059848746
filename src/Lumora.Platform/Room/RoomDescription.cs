using System.Numerics;
using System.Text.Json;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;

namespace Lumora.Platform.Room;

/// <summary>
/// The room the simulated phone's camera sees: a box of <see cref="Size"/> metres with its floor at y = 0 and its
/// centre over the origin, and the boxes inside it (furniture, doors, windows), each with the classification its
/// surface carries when tracked. An outdoor room has ground and sky instead of walls and a ceiling.
/// </summary>
public sealed record RoomDescription
{
    public required string Name { get; init; }

    /// <summary>Width (x), height (y) and depth (z) in metres.</summary>
    public required Vector3 Size { get; init; }

    public required Color FloorColor { get; init; }

    public required Color WallColor { get; init; }

    public required Color CeilingColor { get; init; }

    /// <summary>Open air: no walls and no ceiling; <see cref="SkyColor"/> shows above.</summary>
    public bool Outdoor { get; init; }

    public Color SkyColor { get; init; } = Color.FromHex("#9CC7E8");

    public required IReadOnlyList<RoomBox> Boxes { get; init; }

    /// <summary>Where the phone starts: position, yaw and pitch in degrees.</summary>
    public required Vector3 StartPosition { get; init; }

    public float StartYaw { get; init; }

    /// <summary>How close to a wall the phone may come, in metres.</summary>
    public const float WallClearance = 0.2f;

    /// <summary>The corners (x, z) of the floor area the phone may walk, inside the walls.</summary>
    public Vector2 WalkableMin => new((-Size.X / 2f) + WallClearance, (-Size.Z / 2f) + WallClearance);

    public Vector2 WalkableMax => new((Size.X / 2f) - WallClearance, (Size.Z / 2f) - WallClearance);

    public float StartPitch { get; init; }

    private static readonly JsonSerializerOptions _json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new RoomJsonConverters.Vector3Converter(), new RoomJsonConverters.ColorConverter() },
    };

    /// <summary>Reads a room file's text; a clear <see cref="FormatException"/> for anything that is not a valid room.</summary>
    public static RoomDescription Parse(string json)
    {
        RoomFile? file;
        try
        {
            file = JsonSerializer.Deserialize<RoomFile>(json, _json);
        }
        catch (JsonException exception)
        {
            throw new FormatException($"Room file is not valid: {exception.Message}", exception);
        }
        return (file ?? throw new FormatException("Room file is empty")).ToDescription();
    }

    private sealed record RoomFile(
        string? Name,
        Vector3? Size,
        Color? FloorColor,
        Color? WallColor,
        Color? CeilingColor,
        bool Outdoor,
        Color? SkyColor,
        List<RoomBoxFile>? Boxes,
        Vector3? StartPosition,
        float StartYaw,
        float StartPitch)
    {
        public RoomDescription ToDescription()
        {
            var size = Size ?? throw new FormatException("Room file has no \"size\"");
            if (size.X < 1f || size.Y < 1.5f || size.Z < 1f || size.X > 100f || size.Y > 20f || size.Z > 100f)
            {
                throw new FormatException($"Room size {size} is outside 1 x 1.5 x 1 to 100 x 20 x 100 metres");
            }
            var boxes = (Boxes ?? []).Select((box, index) => box.ToBox(index)).ToList();
            return new RoomDescription
            {
                Name = Name ?? "Room",
                Size = size,
                FloorColor = FloorColor ?? Color.FromHex("#8A6A4F"),
                WallColor = WallColor ?? Color.FromHex("#D8D2C8"),
                CeilingColor = CeilingColor ?? Color.FromHex("#F1EEE9"),
                Outdoor = Outdoor,
                SkyColor = SkyColor ?? Color.FromHex("#9CC7E8"),
                Boxes = boxes,
                StartPosition = StartPosition ?? new Vector3(0f, 1.45f, -size.Z / 3f),
                StartYaw = StartYaw,
                StartPitch = StartPitch,
            };
        }
    }

    private sealed record RoomBoxFile(string? Name, string? Classification, Vector3? Center, Vector3? Size, float Yaw, Color? Color)
    {
        public RoomBox ToBox(int index)
        {
            var label = Name ?? $"box {index}";
            var size = Size ?? throw new FormatException($"Room box \"{label}\" has no \"size\"");
            if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
            {
                throw new FormatException($"Room box \"{label}\" has a size that is not positive");
            }
            var classification = Classification ?? nameof(PlaneClassification.None);
            if (!Enum.TryParse<PlaneClassification>(classification, ignoreCase: true, out var kind) || !Enum.IsDefined(kind))
            {
                throw new FormatException($"Room box \"{label}\" has the unknown classification \"{classification}\"");
            }
            return new RoomBox(label, kind, Center ?? throw new FormatException($"Room box \"{label}\" has no \"center\""), size, Yaw,
                Color ?? Lumora.Platform.Engine.Color.Gray);
        }
    }
}
