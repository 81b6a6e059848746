using System.Numerics;
using Lumora.Platform.Room;

namespace Lumora.Platform.AR;

/// <summary>
/// What the camera has seen of one surface: a grid of cells of <see cref="PlaneDetector.CellSize"/> with the
/// seconds each has been looked at, and which plane each tracked cell belongs to (0 for none yet).
/// </summary>
internal sealed class SurfaceCoverage
{
    public SurfaceCoverage(RoomSurface surface)
    {
        Surface = surface;
        Columns = Math.Max(1, (int)MathF.Ceiling((2 * surface.HalfSize.X / PlaneDetector.CellSize) - 1e-3f));
        Rows = Math.Max(1, (int)MathF.Ceiling((2 * surface.HalfSize.Y / PlaneDetector.CellSize) - 1e-3f));
        Seconds = new double[Columns * Rows];
        Owner = new int[Columns * Rows];
        Centers = new Vector3[Columns * Rows];
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var (u0, u1, v0, v1) = CellRect(column, row);
                Centers[(row * Columns) + column] = surface.PointAt((u0 + u1) / 2, (v0 + v1) / 2);
            }
        }
    }

    public RoomSurface Surface { get; }

    public int Columns { get; }

    public int Rows { get; }

    public double[] Seconds { get; }

    /// <summary>The id of the plane a cell belongs to; 0 while the cell is not tracked.</summary>
    public int[] Owner { get; }

    public Vector3[] Centers { get; }

    /// <summary>Some cell became tracked since the planes were last worked out.</summary>
    public bool Changed { get; set; }

    /// <summary>The cell's rectangle in surface coordinates, cut at the surface's edges.</summary>
    public (float U0, float U1, float V0, float V1) CellRect(int column, int row)
    {
        var half = Surface.HalfSize;
        var u0 = -half.X + (column * PlaneDetector.CellSize);
        var v0 = -half.Y + (row * PlaneDetector.CellSize);
        return (u0, MathF.Min(u0 + PlaneDetector.CellSize, half.X), v0, MathF.Min(v0 + PlaneDetector.CellSize, half.Y));
    }

    public void Clear()
    {
        Array.Clear(Seconds);
        Array.Clear(Owner);
        Changed = false;
    }
}
