namespace Gleamfort.Engine;

public static class AnimationTweens
{
    /// <summary>Carries the skeleton's opacity to a value, keeping its red, green and blue.</summary>
    public static ValueTween<float> DoFade(this Skeleton skeleton, float alpha, float duration) =>
        Tweens.Fade(skeleton.gameObject, () => skeleton.color, c => skeleton.color = c, alpha, duration);

    public static ValueTween<Color> DoColor(this Skeleton skeleton, Color end, float duration) =>
        Tweens.To(skeleton.gameObject, () => skeleton.color, c => skeleton.color = c, end, duration);
}
