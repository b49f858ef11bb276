/*
 * Builds tweens that read and write a RectTransform through closures, tied to its game object. The
 * start value is read when the tween begins playing, not when it is made, so changes made in
 * between count.
 */
using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Tweens of a UI rectangle's anchored position and size.</summary>
public static class UiTweens
{
    public static ValueTween<Vector2> DoAnchorPos(this RectTransform r, Vector2 end, float duration) =>
        Tweens.To(r.gameObject, () => r.anchoredPosition, v => r.anchoredPosition = v, end, duration);

    /// <summary>
    /// Y is read afresh at each write, so an X and a Y tween can run together. From 0 to 100 with
    /// the default ease, half time gives 1 - 0.5 * 0.5 = 0.75, so X is 75.
    /// </summary>
    public static ValueTween<float> DoAnchorPosX(this RectTransform r, float end, float duration) =>
        Tweens.To(r.gameObject, () => r.anchoredPosition.X, x => r.anchoredPosition = r.anchoredPosition with { X = x }, end, duration);

    public static ValueTween<float> DoAnchorPosY(this RectTransform r, float end, float duration) =>
        Tweens.To(r.gameObject, () => r.anchoredPosition.Y, y => r.anchoredPosition = r.anchoredPosition with { Y = y }, end, duration);

    /// <summary>Jumps the anchored position to a target fixed now; a negative power jumps downwards.</summary>
    public static ValueTween<Vector2> DoJumpAnchorPos(this RectTransform r, Vector2 end, float power, int jumps, float duration) =>
        Tweens.Jump(r.gameObject, () => r.anchoredPosition, v => r.anchoredPosition = v, end, power, jumps, duration);

    public static ValueTween<Vector2> DoSizeDelta(this RectTransform r, Vector2 end, float duration) =>
        Tweens.To(r.gameObject, () => r.sizeDelta, v => r.sizeDelta = v, end, duration);

    /// <summary>
    /// Animates the width property itself, where DoSizeDelta writes both components of sizeDelta.
    /// </summary>
    public static ValueTween<float> DoWidth(this RectTransform r, float end, float duration) =>
        Tweens.To(r.gameObject, () => r.width, w => r.width = w, end, duration);

    public static ValueTween<float> DoHeight(this RectTransform r, float end, float duration) =>
        Tweens.To(r.gameObject, () => r.height, h => r.height = h, end, duration);
}
