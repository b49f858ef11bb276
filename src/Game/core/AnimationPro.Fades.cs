using Gleamfort.Engine;

namespace Gleamfort.Core;

// The fade of a tween step, by what the element carries.
public sealed partial class AnimationPro
{
    static readonly Color FadedOutline = new(0.4f, 0.4f, 0.4f, 0f);

    /// <summary>A label's group or colour, its plain outline, then its soft and fitted outlines; else an
    /// image's group or colour; else the group and the UI skeleton.</summary>
    void JoinUIFade(Sequence seq, all step, Ease ease)
    {
        var go = gameObject;
        var d = step.durationDot;
        var fade = step.Fade;
        var group = go.GetComponent<CanvasGroup>();
        if (go.GetComponent<Text>() is { } label)
        {
            var presentAlpha = group?.alpha ?? label.color.a;
            seq.Join(FadeOf(group, label, fade, d).SetEase(ease));
            if (go.GetComponent<Outline>() is { } plain)
                seq.Join(Tweens.Fade(go, () => plain.color, c => plain.color = c, fade, d).SetEase(ease));
            foreach (TextOutline? outline in (TextOutline?[])[go.GetComponent<SoftOutline>(), go.GetComponent<FittedOutline>()])
            {
                if (outline is null) continue;
                outline.color = outline.color.WithAlpha(presentAlpha);
                var end = fade != 0 ? new Color(0, 0, 0, fade) : FadedOutline;
                seq.Join(Tweens.To(go, () => outline.color, c => outline.color = c, end, d).SetEase(ease));
            }
        }
        else if (go.GetComponent<Image>() is { } image) seq.Join(FadeOf(group, image, fade, d).SetEase(ease));
        else
        {
            if (group is not null) seq.Join(GroupFade(group, fade, d).SetEase(ease));
            if (go.GetComponent<UiSkeleton>() is { } skeleton) seq.Join(skeleton.DoFade(fade, d).SetEase(ease));
        }
    }

    static Tween FadeOf(CanvasGroup? group, Graphic graphic, float fade, float d) =>
        group is not null ? GroupFade(group, fade, d) : Tweens.Fade(graphic.gameObject, () => graphic.color, c => graphic.color = c, fade, d);

    static ValueTween<float> GroupFade(CanvasGroup group, float fade, float d) =>
        Tweens.To(group.gameObject, () => group.alpha, a => group.alpha = a, fade, d);

    /// <summary>A sprite's colour; a mesh's own material, drawn plain (not grey) when it shows a skeleton.</summary>
    void JoinWorldFade(Sequence seq, all step)
    {
        var go = gameObject;
        if (whatType == RendererKind.Sprite && go.GetComponent<SpriteRenderer>() is { } sprite)
            seq.Join(sprite.DoFade(step.Fade, step.durationDot));
        else if (go.GetComponent<MeshRenderer>() is { } mesh)
        {
            var own = mesh.material;
            if (go.HasComponent<WorldSkeleton>()) own.greyscale = false;
            seq.Join(own.DoFade(go, step.Fade, step.durationDot));
        }
    }
}
