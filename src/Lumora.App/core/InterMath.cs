using System.Numerics;
using Lumora.Platform.Engine;

namespace YUTIL;

/// <summary>Small vector and rotation formulas.</summary>
public static class InterMath
{
    /// <summary>Quadratic ease-in-out from start to end over <paramref name="i_endTime"/>; times past the end continue the curve.</summary>
    public static Vector3 EaseInOutQuad(Vector3 i_start, Vector3 i_end, float i_time, float i_endTime)
    {
        var change = i_end - i_start;
        var t = i_time / (i_endTime / 2f);
        if (t < 1f)
        {
            return i_start + (change / 2f * t * t);
        }
        var u = t - 1f;
        return i_start - (change / 2f * ((u * (u - 2f)) - 1f));
    }

    /// <summary>The turn about the vertical axis alone.</summary>
    public static Quaternion JustYRotation(Quaternion i_quat)
    {
        var angles = EulerAngles.FromQuaternion(i_quat);
        return EulerAngles.ToQuaternion(0f, angles.Y, 0f);
    }

    /// <summary>The mean of the points; the list must not be empty.</summary>
    public static Vector3 CenterOfPoints(IReadOnlyList<Vector3> i_vectors)
    {
        if (i_vectors.Count == 0)
        {
            throw new ArgumentException("The centre of no points is undefined", nameof(i_vectors));
        }
        var sum = Vector3.Zero;
        foreach (var point in i_vectors)
        {
            sum += point;
        }
        return sum / i_vectors.Count;
    }
}
