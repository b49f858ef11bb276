using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// Where a transform lies in the world: position, rotation and scale, worked out from its parent's.
/// A rotation about the screen's axis alone (nearly everything in a 2D game) is kept as the cosine
/// and sine of its turn too, so that children and points are placed without quaternion maths.
/// </summary>
internal struct WorldPlace
{
    public readonly Vector3 Position;
    public readonly Quaternion Rotation;
    public readonly Vector3 Scale;
    /// <summary>True when the rotation turns about the screen's axis only; then it is this cosine and sine.</summary>
    readonly bool flat;
    readonly float cos, sin;
    float eulerZ;
    bool eulerKnown;

    public WorldPlace(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
        flat = rotation.X == 0 && rotation.Y == 0;
        if (!flat) return;
        var z2 = rotation.Z + rotation.Z;
        cos = 1f - rotation.Z * z2;
        sin = rotation.W * z2;
    }

    /// <summary>The place of a child with these local values.</summary>
    public readonly WorldPlace Child(Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        var position = Position + Turn(localPosition * Scale);
        var scale = localScale * Scale;
        if (!flat || localRotation.X != 0 || localRotation.Y != 0)
            return new WorldPlace(position, Quaternion.Normalize(Rotation * localRotation), scale);
        // The product of two turns about one axis, normalised as a quaternion would be.
        var z = Rotation.Z * localRotation.W + localRotation.Z * Rotation.W;
        var w = Rotation.W * localRotation.W - Rotation.Z * localRotation.Z;
        var length = MathF.Sqrt(z * z + w * w);
        return new WorldPlace(position, new Quaternion(0f, 0f, z / length, w / length), scale);
    }

    /// <summary>A vector turned by the rotation.</summary>
    public readonly Vector3 Turn(Vector3 v) =>
        flat ? new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z) : Vector3.Transform(v, Rotation);

    /// <summary>A vector turned back by the rotation.</summary>
    public readonly Vector3 TurnBack(Vector3 v) =>
        flat ? new Vector3(v.X * cos + v.Y * sin, v.Y * cos - v.X * sin, v.Z) : Vector3.Transform(v, Quaternion.Inverse(Rotation));

    /// <summary>The rotation's angle about the screen's axis, in degrees, worked out once.</summary>
    public float EulerZ()
    {
        if (eulerKnown) return eulerZ;
        eulerZ = flat ? Angles.Degrees(sin, cos) : Angles.ZOf(Rotation);
        eulerKnown = true;
        return eulerZ;
    }
}
