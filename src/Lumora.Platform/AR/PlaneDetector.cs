/*
 * Turns a moving camera's view of a room into planes that grow and merge over time. Each Update
 * first adds viewing time to the grid cells of each surface (Look), then rebuilds planes only on
 * surfaces where a cell has just become tracked (Regroup, Outline). The cell grids carry the state
 * between steps: seconds seen, and the id of the owning plane, which must agree with the plane
 * dictionary. Tracked cells stay tracked until Reset, so pieces of a surface can grow or join but
 * never split.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;

namespace Lumora.Platform.AR;

/// <summary>
/// Simulated plane detection over a room. Each step, every cell of every surface that the camera sees (in view,
/// within range, not edge-on, not hidden behind a box) gains the step's seconds; a cell seen for
/// <see cref="SecondsToTrack"/> (plain, untextured surfaces take <see cref="PlainSurfaceFactor"/> times longer)
/// becomes tracked. Connected tracked cells of one surface form one plane whose outline is their convex hull;
/// when two pieces of a surface grow together the older plane takes in the newer, which is removed.
/// </summary>
public sealed class PlaneDetector
{
    public const float CellSize = 0.2f;
    public const double SecondsToTrack = 2.0;
    public const double PlainSurfaceFactor = 2.0;
    public const float MinimumRange = 0.1f;
    public const float MaximumRange = 5f;

    /// <summary>The least cosine between the surface's normal and the line of sight (about 78 degrees off).</summary>
    public const float MinimumFacing = 0.2f;

    /// <summary>
    /// Summed frame times can land just under the threshold through rounding: ten steps of 0.1 give
    /// 0.9999999999999999, not 1.
    /// </summary>
    private const double Tolerance = 1e-9;

    private readonly RoomGeometry _geometry;
    private readonly SurfaceCoverage[] _coverage;
    private readonly Dictionary<int, DetectedPlane> _planes = [];
    private readonly List<DetectedPlane> _ordered = [];
    private readonly Stack<int> _fill = new();
    /// <summary>
    /// Starts at 1 because 0 in a cell's owner means no plane. Reset leaves it alone, so ids from
    /// before a reset are not handed out again.
    /// </summary>
    private int _nextId = 1;

    public PlaneDetector(RoomGeometry geometry)
    {
        _geometry = geometry;
        _coverage = [.. geometry.Surfaces.Select(static s => new SurfaceCoverage(s))];
    }

    public RoomGeometry Geometry => _geometry;

    /// <summary>The tracked planes, oldest first.</summary>
    public IReadOnlyList<DetectedPlane> Planes => _ordered;

    /// <summary>Forgets everything seen; the planes are reported removed.</summary>
    public PlaneChanges Reset()
    {
        // Copied, because the list itself is emptied below and the caller still needs the planes.
        var removed = _ordered.ToList();
        // Owners and planes must go together: an owner id left in a grid would be looked up in the
        // emptied dictionary by Regroup.
        foreach (var coverage in _coverage)
        {
            coverage.Clear();
        }
        _planes.Clear();
        _ordered.Clear();
        return removed.Count == 0 ? PlaneChanges.None : new PlaneChanges([], [], removed);
    }

    /// <summary>Looks from <paramref name="camera"/> for <paramref name="seconds"/> and reports what changed.</summary>
    public PlaneChanges Update(Pose camera, float verticalFieldOfView, float aspect, double seconds)
    {
        if (seconds <= 0)
        {
            return PlaneChanges.None;
        }
        // Dividing by 360 halves the angle while converting it to radians: 62 degrees gives tan
        // 31° ≈ 0.6, the half height of the view at depth 1.
        var tanY = MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
        var tanX = tanY * aspect;
        var (right, up, forward) = (camera.Right, camera.Up, camera.Forward);
        foreach (var coverage in _coverage)
        {
            Look(coverage, camera.Position, right, up, forward, tanX, tanY, seconds);
        }
        List<DetectedPlane>? added = null, updated = null, removed = null;
        foreach (var coverage in _coverage)
        {
            if (coverage.Changed)
            {
                coverage.Changed = false;
                Regroup(coverage, ref added, ref updated, ref removed);
            }
        }
        if (added is null && updated is null && removed is null)
        {
            return PlaneChanges.None;
        }
        // Ids rise as planes are created, so sorting by id gives oldest first.
        _ordered.Clear();
        _ordered.AddRange(_planes.Values.OrderBy(static p => p.Id));
        return new PlaneChanges(added ?? [], updated ?? [], removed ?? []);
    }

    private void Look(SurfaceCoverage coverage, Vector3 eye, Vector3 right, Vector3 up, Vector3 forward, float tanX, float tanY, double seconds)
    {
        var surface = coverage.Surface;
        // An eye behind the surface, or exactly in its plane, sees none of its cells.
        if (Vector3.Dot(surface.Normal, eye - surface.Center) <= 0)
        {
            return;
        }
        // Textured surfaces need 2 seconds, plain ones 4. Regroup must use the same threshold.
        var needed = SecondsToTrack * (surface.Textured ? 1 : PlainSurfaceFactor);
        var centers = coverage.Centers;
        var look = coverage.Seconds;
        for (var i = 0; i < centers.Length; i++)
        {
            // A tracked cell gains no more time, so it raises Changed only once, on the step that
            // crosses the threshold.
            if (look[i] >= needed - Tolerance)
            {
                continue;
            }
            var sight = centers[i] - eye;
            var z = Vector3.Dot(sight, forward);
            // Only the cell's centre is tested. At depth 2 with tanY 0.6 it may lie up to 1.2
            // above or below the view's axis; a depth of 0 or less is not in front of the camera.
            if (z <= 0 || MathF.Abs(Vector3.Dot(sight, right)) > z * tanX || MathF.Abs(Vector3.Dot(sight, up)) > z * tanY)
            {
                continue;
            }
            var distance = sight.Length();
            // The facing test compares the cosine times the distance, which avoids a division and
            // so holds at distance 0 too.
            if (distance < MinimumRange || distance > MaximumRange || -Vector3.Dot(sight, surface.Normal) < MinimumFacing * distance)
            {
                continue;
            }
            if (_geometry.IsHidden(eye, centers[i], surface.BoxIndex))
            {
                continue;
            }
            look[i] += seconds;
            if (look[i] >= needed - Tolerance)
            {
                coverage.Changed = true;
            }
        }
    }

    /// <summary>Works out the connected pieces of tracked cells and matches them to the planes they came from.</summary>
    private void Regroup(SurfaceCoverage coverage, ref List<DetectedPlane>? added, ref List<DetectedPlane>? updated, ref List<DetectedPlane>? removed)
    {
        var needed = SecondsToTrack * (coverage.Surface.Textured ? 1 : PlainSurfaceFactor);
        var (columns, rows) = (coverage.Columns, coverage.Rows);
        // One flood fill per unvisited tracked cell; each fill collects one connected piece.
        var visited = new bool[columns * rows];
        var piece = new List<int>();
        var previous = new HashSet<int>();
        for (var start = 0; start < visited.Length; start++)
        {
            if (visited[start] || coverage.Seconds[start] < needed - Tolerance)
            {
                continue;
            }
            piece.Clear();
            previous.Clear();
            _fill.Push(start);
            // Marked when pushed, not when popped, so that no cell enters the stack twice.
            visited[start] = true;
            while (_fill.TryPop(out var cell))
            {
                piece.Add(cell);
                // Gathers the planes this piece was part of before; newly tracked cells still have
                // owner 0.
                if (coverage.Owner[cell] != 0)
                {
                    previous.Add(coverage.Owner[cell]);
                }
                // Undoes row * columns + column: with 5 columns, cell 13 is column 3, row 2.
                var (column, row) = (cell % columns, cell / columns);
                for (var dr = -1; dr <= 1; dr++)
                {
                    // All eight neighbours count, so cells touching only at a corner belong to one
                    // piece.
                    for (var dc = -1; dc <= 1; dc++)
                    {
                        var (c, r) = (column + dc, row + dr);
                        if (c < 0 || r < 0 || c >= columns || r >= rows)
                        {
                            continue;
                        }
                        var next = (r * columns) + c;
                        if (!visited[next] && coverage.Seconds[next] >= needed - Tolerance)
                        {
                            visited[next] = true;
                            _fill.Push(next);
                        }
                    }
                }
            }
            DetectedPlane plane;
            if (previous.Count == 0)
            {
                plane = new DetectedPlane(_nextId++, coverage.Surface);
                _planes.Add(plane.Id, plane);
                (added ??= []).Add(plane);
            }
            else
            {
                // The lowest id is the oldest plane and survives: a piece with owners 3 and 7
                // keeps 3 and removes 7.
                plane = _planes[previous.Min()];
                foreach (var merged in previous.Where(id => id != plane.Id))
                {
                    (removed ??= []).Add(_planes[merged]);
                    _planes.Remove(merged);
                }
                // Pieces only gain cells, so an equal count means the same cells and nothing to
                // report. After a merge the piece is always larger than the surviving plane was,
                // so this never skips the new ownership below.
                if (plane.CellCount == piece.Count)
                {
                    continue;
                }
                (updated ??= []).Add(plane);
            }
            // Also overwrites the ids of merged planes, which are no longer in the dictionary.
            foreach (var cell in piece)
            {
                coverage.Owner[cell] = plane.Id;
            }
            Outline(coverage, piece, plane);
        }
    }

    private static void Outline(SurfaceCoverage coverage, List<int> piece, DetectedPlane plane)
    {
        var corners = new List<Vector2>(piece.Count * 4);
        foreach (var cell in piece)
        {
            var (u0, u1, v0, v1) = coverage.CellRect(cell % coverage.Columns, cell / coverage.Columns);
            corners.Add(new(u0, v0));
            corners.Add(new(u1, v0));
            corners.Add(new(u1, v1));
            corners.Add(new(u0, v1));
        }
        // The hull fills notches, so an L-shaped piece gets an outline that also covers surface
        // not yet tracked.
        var hull = ConvexHull.Of(corners);
        var min = hull.Aggregate(Vector2.Min);
        var max = hull.Aggregate(Vector2.Max);
        // The centre of the bounding rectangle, not the mean of the cells: u from -0.4 to 1.0
        // gives middle 0.3 and extent 0.7.
        var middle = (min + max) / 2;
        var surface = coverage.Surface;
        plane.Pose = new Pose(surface.PointAt(middle.X, middle.Y), surface.Rotation);
        // Made relative to the middle, which the pose now sits at; pose and outline have to change
        // together, as the centre shifts when the plane grows.
        plane.Boundary = [.. hull.Select(p => p - middle)];
        plane.Extents = (max - min) / 2;
        // Regroup compares this count next time to tell whether the piece has grown.
        plane.CellCount = piece.Count;
    }
}
