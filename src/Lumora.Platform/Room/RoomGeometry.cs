using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Physics;

namespace Lumora.Platform.Room;

/// <summary>
/// The room as plane detection sees it: the surfaces that can become tracked planes (the floor; the walls and
/// the ceiling indoors; the tops of tables and seats; the room-facing sides of walls, doors and windows) and
/// the boxes that hide what lies behind them.
/// </summary>
public sealed class RoomGeometry
{
    /// <summary>How far before a target a box must be hit to hide it: things lying on a surface (a rug) do not.</summary>
    public const float OcclusionMargin = 0.05f;

    private readonly Matrix4x4[] _worldToBox;

    public RoomGeometry(RoomDescription room)
    {
        Room = room;
        Surfaces = BuildSurfaces(room);
        _worldToBox = [.. room.Boxes.Select(static box => Matrix4x4.Invert(box.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity)];
    }

    public RoomDescription Room { get; }

    public IReadOnlyList<RoomSurface> Surfaces { get; }

    /// <summary>Whether a box other than <paramref name="ownBox"/> stands between <paramref name="eye"/> and <paramref name="target"/>.</summary>
    public bool IsHidden(Vector3 eye, Vector3 target, int ownBox)
    {
        var offset = target - eye;
        var distance = offset.Length();
        if (distance <= OcclusionMargin)
        {
            return false;
        }
        var direction = offset / distance;
        for (var i = 0; i < _worldToBox.Length; i++)
        {
            if (i != ownBox && ShapeMath.RayUnitBox(eye, direction, _worldToBox[i], out var hit) && hit < distance - OcclusionMargin)
            {
                return true;
            }
        }
        return false;
    }

    private static List<RoomSurface> BuildSurfaces(RoomDescription room)
    {
        var half = room.Size / 2f;
        var surfaces = new List<RoomSurface>
        {
            new("Floor", PlaneClassification.Floor, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, new(half.X, half.Z), true, -1),
        };
        if (!room.Outdoor)
        {
            surfaces.Add(new("Ceiling", PlaneClassification.Ceiling, new(0, room.Size.Y, 0), Vector3.UnitX, -Vector3.UnitY, new(half.X, half.Z), false, -1));
            surfaces.Add(new("Far wall", PlaneClassification.Wall, new(0, half.Y, half.Z), Vector3.UnitX, -Vector3.UnitZ, new(half.X, half.Y), false, -1));
            surfaces.Add(new("Near wall", PlaneClassification.Wall, new(0, half.Y, -half.Z), -Vector3.UnitX, Vector3.UnitZ, new(half.X, half.Y), false, -1));
            surfaces.Add(new("Left wall", PlaneClassification.Wall, new(-half.X, half.Y, 0), Vector3.UnitZ, Vector3.UnitX, new(half.Z, half.Y), false, -1));
            surfaces.Add(new("Right wall", PlaneClassification.Wall, new(half.X, half.Y, 0), -Vector3.UnitZ, -Vector3.UnitX, new(half.Z, half.Y), false, -1));
        }
        for (var i = 0; i < room.Boxes.Count; i++)
        {
            if (BoxSurface(room.Boxes[i], i) is { } surface)
            {
                surfaces.Add(surface);
            }
        }
        return surfaces;
    }

    /// <summary>The top of a table or seat; the side of a wall, door or window that faces the room's centre.</summary>
    private static RoomSurface? BoxSurface(RoomBox box, int index)
    {
        var turn = EulerAngles.ToQuaternion(0f, box.Yaw, 0f);
        var right = Vector3.Transform(Vector3.UnitX, turn);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var half = box.Size / 2f;
        switch (box.Classification)
        {
            case PlaneClassification.Table or PlaneClassification.Seat:
                return new(box.Name, box.Classification, box.Center + new Vector3(0, half.Y, 0), right, Vector3.UnitY, new(half.X, half.Z), true, index);
            case PlaneClassification.Wall or PlaneClassification.Door or PlaneClassification.Window:
                // The thin horizontal axis is the one the face looks along; of its two faces, the one facing the centre.
                var (normal, depth, width) = half.X < half.Z ? (right, half.X, half.Z) : (forward, half.Z, half.X);
                var inward = new Vector3(-box.Center.X, 0, -box.Center.Z);
                if (Vector3.Dot(normal, inward) < 0)
                {
                    normal = -normal;
                }
                // U runs across the face horizontally so that V = U × normal points up.
                var u = Vector3.Cross(normal, Vector3.UnitY);
                return new(box.Name, box.Classification, box.Center + (normal * depth), Vector3.Normalize(u), normal, new(width, half.Y), box.Classification != PlaneClassification.Window, index);
            default:
                return null;
        }
    }
}
