namespace Lumora.Platform.Room;

public enum RoomLightKind
{
    /// <summary>Light spreading from one place: a lamp, a window.</summary>
    Point,

    /// <summary>Parallel light from far away: the sun.</summary>
    Directional,
}
