using System.Numerics;
using Lumora.Platform.Engine;

namespace Lumora.Platform.AR;

/// <summary>
/// Where the simulated phone is and where its camera looks, in world space (left-handed, y up, metres).
/// Yaw turns right for positive degrees; pitch looks down for positive degrees; the phone never rolls.
/// </summary>
public sealed class SimulatedPhonePose
{
    public const float MinimumHeight = 0.15f;
    public const float MaximumHeight = 2.6f;
    public const float MaximumPitch = 90f;

    private Room.RoomBox[] _obstacles = [];

    private Vector3 _position = new(0f, 1.45f, -1.2f);
    private float _pitch = 12f;
    private Vector2 _floorMin = new(float.NegativeInfinity);
    private Vector2 _floorMax = new(float.PositiveInfinity);

    /// <summary>Where the phone is; it stays within its heights and, once given, the floor area it may walk.</summary>
    public Vector3 Position
    {
        get => _position;
        set => _position = new Vector3(
            Math.Clamp(value.X, _floorMin.X, _floorMax.X),
            Math.Clamp(value.Y, MinimumHeight, MaximumHeight),
            Math.Clamp(value.Z, _floorMin.Y, _floorMax.Y));
    }

    /// <summary>Degrees about the world's y axis, in [0, 360).</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees about the camera's x axis, positive looking down, within ±<see cref="MaximumPitch"/>.</summary>
    public float Pitch
    {
        get => _pitch;
        private set => _pitch = Math.Clamp(value, -MaximumPitch, MaximumPitch);
    }

    /// <summary>The camera's vertical field of view in degrees (a phone's main camera held upright).</summary>
    public float VerticalFieldOfView { get; set; } = 62f;

    public Quaternion Rotation => EulerAngles.ToQuaternion(Pitch, Yaw, 0f);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void Turn(float yawDegrees, float pitchDegrees)
    {
        Yaw = EulerAngles.Normalise(Yaw + yawDegrees);
        Pitch += pitchDegrees;
    }

    /// <summary>Moves along the floor relative to where the phone faces, keeping its height.</summary>
    public void Walk(float forwardMetres, float rightMetres)
    {
        var heading = EulerAngles.ToQuaternion(0f, Yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var right = Vector3.Transform(Vector3.UnitX, heading);
        var step = (forward * forwardMetres) + (right * rightMetres);
        // Into furniture the body does not go: it slides along it where it can, else it stays.
        foreach (var tried in new[] { step, step with { Z = 0f }, step with { X = 0f } })
        {
            if (!Blocked(_position + tried))
            {
                Position = _position + tried;
                return;
            }
        }
    }

    /// <summary>Half the width of the body holding the phone, in metres: how near it comes to furniture.</summary>
    public const float BodyRadius = 0.25f;

    /// <summary>Furniture the body cannot walk through (boxes that do not block walking are left out).</summary>
    public void AvoidObstacles(IEnumerable<Room.RoomBox> boxes) => _obstacles = [.. boxes.Where(b => b.BlocksWalking)];

    /// <summary>Whether a step to <paramref name="target"/> walks into furniture that the body is not already in.</summary>
    private bool Blocked(Vector3 target)
    {
        var from = new Vector2(_position.X, _position.Z);
        var to = new Vector2(target.X, target.Z);
        return _obstacles.Any(o => o.Touches(to, BodyRadius) && !o.Touches(from, BodyRadius));
    }

    public void Raise(float metres) => Position += new Vector3(0f, metres, 0f);

    /// <summary>Keeps the phone over the floor between two corners (x, z), as walls would.</summary>
    public void LimitTo(Vector2 floorMin, Vector2 floorMax)
    {
        _floorMin = Vector2.Min(floorMin, floorMax);
        _floorMax = Vector2.Max(floorMin, floorMax);
        Position = _position;
    }

    /// <summary>Puts the phone at a place, looking at the given angles.</summary>
    public void Place(Vector3 position, float yaw, float pitch)
    {
        Position = position;
        Yaw = EulerAngles.Normalise(yaw);
        Pitch = pitch;
    }
}
