using Lumora.Platform.Logging;

namespace Lumora.Desktop.Room;

/// <summary>Finds the room to show: the file the settings name, or the default room built into the program.</summary>
public static class RoomLoader
{
    private const string DefaultRoomResource = "Lumora.Desktop.Room.default-room.json";

    public static RoomDescription Default()
    {
        using var stream = typeof(RoomLoader).Assembly.GetManifestResourceStream(DefaultRoomResource)
            ?? throw new InvalidOperationException($"The default room {DefaultRoomResource} is missing from the program");
        using var reader = new StreamReader(stream);
        return RoomDescription.Parse(reader.ReadToEnd());
    }

    /// <summary>The room in <paramref name="path"/>, or the default room (with a logged error) when it cannot be read.</summary>
    public static RoomDescription Load(string path)
    {
        if (path.Length == 0)
        {
            return Default();
        }
        try
        {
            return RoomDescription.Parse(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error($"Room file {path} cannot be used ({exception.Message}); showing the default room");
            return Default();
        }
    }
}
