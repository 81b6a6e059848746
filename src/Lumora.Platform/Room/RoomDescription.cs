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

    /// <summary>The light reaching every place from all round (the sky, light thrown back by walls).</summary>
    public required Color AmbientColor { get; init; }

    public required float AmbientIntensity { get; init; }

    /// <summary>The lamps, windows and the sun.</summary>
    public required IReadOnlyList<RoomLight> Lights { get; init; }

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
        RoomAmbientFile? Ambient,
        List<RoomLightFile>? Lights,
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
            var ambient = Ambient ?? new RoomAmbientFile(null, null);
            var ambientIntensity = ambient.Intensity ?? (Outdoor ? 0.55f : 0.45f);
            if (!float.IsFinite(ambientIntensity) || ambientIntensity < 0f || ambientIntensity > 10f)
            {
                throw new FormatException($"Room ambient intensity {ambientIntensity} is outside 0 to 10");
            }
            var lights = Lights is { } listed
                ? listed.Select((light, index) => light.ToLight(index)).ToList()
                : DefaultLights(size, Outdoor);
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
                AmbientColor = ambient.Color ?? (Outdoor ? SkyColor ?? Color.FromHex("#9CC7E8") : Color.FromHex("#F3ECE2")),
                AmbientIntensity = ambientIntensity,
                Lights = lights,
                StartPosition = StartPosition ?? new Vector3(0f, 1.45f, -size.Z / 3f),
                StartYaw = StartYaw,
                StartPitch = StartPitch,
            };
        }
    }

    /// <summary>A room file without lights: the sun high to one side outdoors, one ceiling lamp indoors.</summary>
    private static List<RoomLight> DefaultLights(Vector3 size, bool outdoor) => outdoor
        ? [new RoomLight("Sun", RoomLightKind.Directional, Vector3.Zero, Vector3.Normalize(new Vector3(0.4f, -1f, 0.5f)), Color.FromHex("#FFF4E0"), 1.1f)]
        : [new RoomLight("Ceiling lamp", RoomLightKind.Point, new Vector3(0f, size.Y - 0.15f, 0f), Vector3.Zero, Color.FromHex("#FFE7C7"), 1.4f)];

    private sealed record RoomAmbientFile(Color? Color, float? Intensity);

    private sealed record RoomLightFile(string? Name, string? Kind, Vector3? Position, Vector3? Direction, Color? Color, float? Intensity)
    {
        public RoomLight ToLight(int index)
        {
            var label = Name ?? $"light {index}";
            var kindText = Kind ?? nameof(RoomLightKind.Point);
            if (!Enum.TryParse<RoomLightKind>(kindText, ignoreCase: true, out var kind) || !Enum.IsDefined(kind))
            {
                throw new FormatException($"Room light \"{label}\" has the unknown kind \"{kindText}\" (point or directional)");
            }
            var intensity = Intensity ?? 1f;
            if (!float.IsFinite(intensity) || intensity < 0f || intensity > 100f)
            {
                throw new FormatException($"Room light \"{label}\" has the intensity {intensity}, outside 0 to 100");
            }
            var color = Color ?? Lumora.Platform.Engine.Color.White;
            if (kind == RoomLightKind.Directional)
            {
                var direction = Direction ?? throw new FormatException($"Room light \"{label}\" is directional and has no \"direction\"");
                if (direction.LengthSquared() < 1e-6f)
                {
                    throw new FormatException($"Room light \"{label}\" has no length to its \"direction\"");
                }
                return new RoomLight(label, kind, Vector3.Zero, Vector3.Normalize(direction), color, intensity);
            }
            return new RoomLight(label, kind, Position ?? throw new FormatException($"Room light \"{label}\" has no \"position\""), Vector3.Zero, color, intensity);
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
