using System.Numerics;

namespace Lumora.Platform.Engine;

/// <summary>
/// Euler angles in degrees, applied z, then x, then y. In the left-handed y-up world a positive x angle
/// pitches forward (looking down) and a positive y angle turns right.
/// </summary>
public static class EulerAngles
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var x = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegreesToRadians);
        var y = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegreesToRadians);
        var z = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegreesToRadians);
        return y * x * z;
    }

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>The angles of a rotation, each normalised to [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinX = 2f * ((q.W * q.X) - (q.Y * q.Z));
        float x, y, z;
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            // Looking straight up or down: the y and z turns are about the same axis; put it all in y.
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            z = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }
        return new Vector3(Normalise(x * RadiansToDegrees), Normalise(y * RadiansToDegrees), Normalise(z * RadiansToDegrees));
    }

    /// <summary>The rotation whose forward (z) axis is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, z);
        if (right.LengthSquared() < 1e-10f)
        {
            right = Vector3.Cross(Vector3.UnitZ, z).LengthSquared() > 1e-10f ? Vector3.Cross(Vector3.UnitZ, z) : Vector3.UnitX;
        }
        var x = Vector3.Normalize(right);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Normalise(float degrees)
    {
        var result = degrees % 360f;
        if (result < 0)
        {
            result += 360f;
        }
        return result >= 360f ? 0f : result;
    }
}
