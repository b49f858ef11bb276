namespace Gleamfort.Engine;

/// <summary>Tweens of the opacity and colour of what is drawn: sprites, texts, images, canvas groups,
/// materials and text outlines, and of an image's fill.</summary>
public static class DrawableTweens
{
    public static ValueTween<float> DoFade(this Drawable d, float alpha, float duration) =>
        Tweens.Fade(d.gameObject, () => d.color, c => d.color = c, alpha, duration);

    public static ValueTween<Color> DoColor(this Drawable d, Color end, float duration) =>
        Tweens.To(d.gameObject, () => d.color, c => d.color = c, end, duration);

    public static ValueTween<float> DoFade(this CanvasGroup g, float alpha, float duration) =>
        Tweens.To(g.gameObject, () => g.alpha, a => g.alpha = a, alpha, duration);

    /// <summary>Fades a material; every drawable that shares it fades with it. The owner ties the
    /// tween's life to an object.</summary>
    public static ValueTween<float> DoFade(this Material m, GameObject owner, float alpha, float duration) =>
        Tweens.Fade(owner, () => m.color, c => m.color = c, alpha, duration);

    public static ValueTween<float> DoFade(this TextOutline o, float alpha, float duration) =>
        Tweens.Fade(o.gameObject, () => o.color, c => o.color = c, alpha, duration);

    public static ValueTween<Color> DoColor(this TextOutline o, Color end, float duration) =>
        Tweens.To(o.gameObject, () => o.color, c => o.color = c, end, duration);

    /// <summary>The image keeps its fill between 0 and 1.</summary>
    public static ValueTween<float> DoFillAmount(this Image image, float end, float duration) =>
        Tweens.To(image.gameObject, () => image.fillAmount, f => image.fillAmount = f, end, duration);
}
