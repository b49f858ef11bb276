/*
 * Builds scroll tweens on Tweens.To, each tied to the scroll view's game object, so destroying
 * that object ends the tween.
 */
using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Tweens of a scroll view's normalised position (0 to 1 on each axis).</summary>
public static class ScrollTweens
{
    /// <summary>
    /// Both axes are written each frame; the single-axis tweens below go through their own
    /// property.
    /// </summary>
    public static ValueTween<Vector2> DoNormalizedPos(this ScrollRect s, Vector2 end, float duration) =>
        Tweens.To(s.gameObject, () => s.normalizedPosition, v => s.normalizedPosition = v, end, duration);

    public static ValueTween<float> DoHorizontalNormalizedPos(this ScrollRect s, float end, float duration) =>
        Tweens.To(s.gameObject, () => s.horizontalNormalizedPosition, x => s.horizontalNormalizedPosition = x, end, duration);

    /// <summary>
    /// The end is passed on unclamped, so callers keep it within 0 to 1.
    /// </summary>
    public static ValueTween<float> DoVerticalNormalizedPos(this ScrollRect s, float end, float duration) =>
        Tweens.To(s.gameObject, () => s.verticalNormalizedPosition, y => s.verticalNormalizedPosition = y, end, duration);
}
