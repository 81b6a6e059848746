namespace Lumora.Platform.AR;

/// <summary>What a tracked plane is, as plane detection classifies its surface.</summary>
public enum PlaneClassification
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
