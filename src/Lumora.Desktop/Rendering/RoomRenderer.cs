using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Draws the room as the AR camera image: a planked floor, the walls, the ceiling (indoors; the sky shows
/// outdoors) and the boxes inside.
/// Holds no GPU resources: everything is drawn from the description each frame. Call inside 3D mode.
/// </summary>
public sealed class RoomRenderer(RoomDescription room)
{
    private const float PlankWidth = 0.2f;
    private const float PlankLength = 1.2f;
    private const float PavingSize = 0.6f;

    public RoomDescription Room { get; } = room;

    /// <summary>What shows where nothing is drawn: the sky outdoors.</summary>
    public Color? Background => Room.Outdoor ? Room.SkyColor : null;

    public void Draw()
    {
        DrawFloor();
        if (!Room.Outdoor)
        {
            DrawShell();
        }
        foreach (var box in Room.Boxes)
        {
            ShadedGeometry.Box(box.LocalToWorld, box.Color);
        }
    }

    /// <summary>Planks indoors with staggered joints; square paving slabs outdoors.</summary>
    private void DrawFloor()
    {
        var half = Room.Size / 2f;
        var (width, length, stagger) = Room.Outdoor ? (PavingSize, PavingSize, 0f) : (PlankWidth, PlankLength, 0.37f);
        var rows = (int)MathF.Ceiling(Room.Size.X / width);
        for (var row = 0; row < rows; row++)
        {
            var x0 = -half.X + (row * width);
            var x1 = MathF.Min(x0 + width, half.X);
            var z = -half.Z - (length * ((row * stagger) % 1f));
            for (var piece = 0; z < half.Z; piece++, z += length)
            {
                var z0 = MathF.Max(z, -half.Z);
                var z1 = MathF.Min(z + length, half.Z);
                var tone = 0.9f + (0.1f * (((row * 7) + (piece * 3)) % 4 / 3f));
                var color = new Color(Room.FloorColor.R * tone, Room.FloorColor.G * tone, Room.FloorColor.B * tone);
                ShadedGeometry.Quad(new(x0, 0f, z0), new(x1, 0f, z0), new(x1, 0f, z1), new(x0, 0f, z1), Vector3.UnitY, color);
            }
        }
    }

    private void DrawShell()
    {
        var (x, y, z) = (Room.Size.X / 2f, Room.Size.Y, Room.Size.Z / 2f);
        Vector3 Corner(float cx, float cy, float cz) => new(cx, cy, cz);
        ShadedGeometry.Quad(Corner(-x, 0, z), Corner(x, 0, z), Corner(x, y, z), Corner(-x, y, z), -Vector3.UnitZ, Room.WallColor);
        ShadedGeometry.Quad(Corner(-x, 0, -z), Corner(x, 0, -z), Corner(x, y, -z), Corner(-x, y, -z), Vector3.UnitZ, Room.WallColor);
        ShadedGeometry.Quad(Corner(-x, 0, -z), Corner(-x, 0, z), Corner(-x, y, z), Corner(-x, y, -z), Vector3.UnitX, Room.WallColor);
        ShadedGeometry.Quad(Corner(x, 0, -z), Corner(x, 0, z), Corner(x, y, z), Corner(x, y, -z), -Vector3.UnitX, Room.WallColor);
        ShadedGeometry.Quad(Corner(-x, y, -z), Corner(x, y, -z), Corner(x, y, z), Corner(-x, y, z), -Vector3.UnitY, Room.CeilingColor);
    }
}
