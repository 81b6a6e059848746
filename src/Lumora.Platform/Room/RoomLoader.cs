using Lumora.Platform.Logging;

namespace Lumora.Platform.Room;

/// <summary>
/// Finds the room to show from the room setting: empty for the living room, the name of a built-in room
/// (<see cref="BuiltInNames"/>), or the path of a room file.
/// </summary>
public static class RoomLoader
{
    public const string LivingRoom = "living-room";
    public const string Studio = "studio";
    public const string Patio = "patio";

    public static IReadOnlyList<string> BuiltInNames { get; } = [LivingRoom, Studio, Patio];

    public static RoomDescription Default() => BuiltIn(LivingRoom);

    /// <summary>One of the rooms built into the program, by name.</summary>
    public static RoomDescription BuiltIn(string name)
    {
        if (!BuiltInNames.Contains(name))
        {
            throw new ArgumentException($"There is no built-in room \"{name}\"", nameof(name));
        }
        var resource = $"Lumora.Platform.Room.{name}.json";
        using var stream = typeof(RoomLoader).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The room {resource} is missing from the program");
        using var reader = new StreamReader(stream);
        return RoomDescription.Parse(reader.ReadToEnd());
    }

    /// <summary>The room the setting names, or the default room (with a logged error) when its file cannot be read.</summary>
    public static RoomDescription Load(string setting)
    {
        if (setting.Length == 0)
        {
            return Default();
        }
        if (BuiltInNames.Contains(setting))
        {
            return BuiltIn(setting);
        }
        try
        {
            return RoomDescription.Parse(File.ReadAllText(setting));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error($"Room file {setting} cannot be used ({exception.Message}); showing the default room");
            return Default();
        }
    }
}
