using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// Authoring aid beside a step animation player: each frame it copies the pose of an object into every
/// step marked to record, so an animation can be posed by hand.
/// </summary>
public sealed class Record : Component
{
    public AnimationPro? anim;
    public GameObject? obj;

    protected override void OnFirstFrame() => anim = gameObject.GetComponent<AnimationPro>();

    protected override void OnFrame()
    {
        if (anim is null || obj is null || !Objects.Alive(obj)) return;
        foreach (var a in anim.someAnimation)
            foreach (var step in a.al)
                if (step.record) CopyPose(step);
    }

    /// <summary>Mesh, then sprite, then UI element: a later kind overwrites.</summary>
    void CopyPose(all step)
    {
        var o = obj!;
        var t = o.transform;
        var scale = new Vector2(t.localScale.X, t.localScale.Y);
        if (o.HasComponent<MeshRenderer>() || o.HasComponent<SpriteRenderer>())
        {
            step.rotation = EulerAngles.Of(t.rotation);
            step.position = t.position;
            step.scale = scale;
        }
        if (o.GetComponent<SpriteRenderer>() is { } sprite) step.Fade = sprite.color.a;
        if (t is RectTransform r && (o.HasComponent<Graphic>() || o.HasComponent<UiSkeleton>()))
        {
            step.rotation = EulerAngles.Of(t.rotation);
            step.position = new Vector3(r.anchoredPosition, 0);
            step.scale = scale;
            if (o.GetComponent<Image>() is { } image) step.Fade = o.GetComponent<CanvasGroup>()?.alpha ?? image.color.a;
        }
    }
}
