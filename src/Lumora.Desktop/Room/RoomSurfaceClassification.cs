namespace Lumora.Desktop.Room;

/// <summary>What a surface of the room is, as plane detection reports it.</summary>
public enum RoomSurfaceClassification
{
    None,
    Wall,
    Floor,
    Ceiling,
    Table,
    Seat,
    Door,
    Window,
}
