using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Makes tweens over any value through a getter and a setter, and sequences.</summary>
public static class Tweens
{
    static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = Vector2.Lerp;
    static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = Vector3.Lerp;
    static readonly Func<Color, Color, float, Color> LerpColor = Color.LerpUnclamped;
    static readonly Func<Quaternion, Quaternion, float, Quaternion> LerpRotation = Quaternion.Slerp;

    public static Sequence Sequence() => new();

    public static ValueTween<float> To(GameObject? owner, Func<float> get, Action<float> set, float end, float duration) =>
        new(owner, get, set, end, duration, LerpFloat);

    public static ValueTween<Vector2> To(GameObject? owner, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(owner, get, set, end, duration, LerpVector2);

    public static ValueTween<Vector3> To(GameObject? owner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(owner, get, set, end, duration, LerpVector3);

    public static ValueTween<Color> To(GameObject? owner, Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(owner, get, set, end, duration, LerpColor);

    /// <summary>The shortest turn between two rotations.</summary>
    public static ValueTween<Quaternion> To(GameObject? owner, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new(owner, get, set, end, duration, LerpRotation);

    /// <summary>Only the opacity of a colour, keeping its red, green and blue as they are each frame.</summary>
    public static ValueTween<float> Fade(GameObject? owner, Func<Color> get, Action<Color> set, float alpha, float duration) =>
        To(owner, () => get().a, a => set(get().WithAlpha(a)), alpha, duration);

    /// <summary>Jumps to a target fixed now: a straight move plus arcs of the given height (negative
    /// goes down), one per jump, back on the line at the end of each.</summary>
    public static ValueTween<Vector3> Jump(GameObject? owner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float power, int jumps, float duration)
    {
        var count = Math.Max(1, jumps);
        return new(owner, get, set, end, duration, (a, b, t) => Vector3.Lerp(a, b, t) + Vector3.UnitY * (power * Arc(t * count)));
    }

    public static ValueTween<Vector2> Jump(GameObject? owner, Func<Vector2> get, Action<Vector2> set, Vector2 end, float power, int jumps, float duration)
    {
        var count = Math.Max(1, jumps);
        return new(owner, get, set, end, duration, (a, b, t) => Vector2.Lerp(a, b, t) + Vector2.UnitY * (power * Arc(t * count)));
    }

    /// <summary>0 at each whole phase, 1 half way between.</summary>
    static float Arc(float phase)
    {
        var f = phase - MathF.Floor(phase);
        return 4f * f * (1f - f);
    }
}
