using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>How a rotation tween turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation.</summary>
    Shortest,
    /// <summary>Angle by angle from the present angles to the target ones, which may pass 360.</summary>
    Beyond360,
}

/// <summary>Tweens of a transform's position, rotation and scale.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> DoMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t.gameObject, () => t.position, v => t.position = v, end, duration);

    public static ValueTween<float> DoMoveX(this Transform t, float end, float duration) =>
        Tweens.To(t.gameObject, () => t.position.X, x => t.position = t.position with { X = x }, end, duration);

    public static ValueTween<float> DoMoveY(this Transform t, float end, float duration) =>
        Tweens.To(t.gameObject, () => t.position.Y, y => t.position = t.position with { Y = y }, end, duration);

    public static ValueTween<Vector3> DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t.gameObject, () => t.localPosition, v => t.localPosition = v, end, duration);

    public static ValueTween<float> DoLocalMoveX(this Transform t, float end, float duration) =>
        Tweens.To(t.gameObject, () => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, end, duration);

    public static ValueTween<float> DoLocalMoveY(this Transform t, float end, float duration) =>
        Tweens.To(t.gameObject, () => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, end, duration);

    /// <summary>Jumps the world position to a target fixed now; a negative power jumps downwards.</summary>
    public static ValueTween<Vector3> DoJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tweens.Jump(t.gameObject, () => t.position, v => t.position = v, end, power, jumps, duration);

    /// <summary>Turns the world orientation to the given angles in degrees.</summary>
    public static Tween DoRotate(this Transform t, Vector3 degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? Tweens.To(t.gameObject, () => t.rotation, q => t.rotation = q, EulerAngles.ToRotation(degrees), duration)
            : Tweens.To(t.gameObject, () => EulerAngles.Of(t.rotation), v => t.rotation = EulerAngles.ToRotation(v), degrees, duration);

    public static ValueTween<Vector3> DoScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t.gameObject, () => t.localScale, v => t.localScale = v, end, duration);

    public static ValueTween<Vector3> DoScale(this Transform t, float end, float duration) =>
        t.DoScale(new Vector3(end, end, end), duration);
}
