using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Rotations as angles in degrees about x, y and z (z applied first, then x, then y).</summary>
public static class EulerAngles
{
    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Angles.Deg2Rad, degrees.X * Angles.Deg2Rad, degrees.Z * Angles.Deg2Rad);

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 Of(Quaternion q)
    {
        var sinX = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        var x = MathF.Asin(sinX);
        var y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(x / Angles.Deg2Rad), Wrap(y / Angles.Deg2Rad), Wrap(z / Angles.Deg2Rad));
    }

    static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        return deg >= 360f - 1e-3f || deg < 1e-3f ? 0f : deg;
    }
}
