using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Rotations about the screen's axis.</summary>
public static class Angles
{
    public const float Deg2Rad = MathF.PI / 180f;

    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Deg2Rad);

    /// <summary>The z angle of a rotation in degrees, in [0, 360).</summary>
    public static float ZOf(Quaternion q) => Degrees(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));

    /// <summary>The angle of a turn given by its sine and cosine, in degrees, in [0, 360) (never -0).</summary>
    internal static float Degrees(float sin, float cos)
    {
        var deg = MathF.Atan2(sin, cos) / Deg2Rad;
        if (deg <= 0) deg += 360f;
        if (deg >= 360f || MathF.Abs(deg - 360f) < 1e-4f) deg = 0f;
        return deg;
    }
}
