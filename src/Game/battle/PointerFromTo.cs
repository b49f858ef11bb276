using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The tutorial's hint pointer: it fades in at one object, moves or jumps to another, fades out and
/// starts again after a pause, reading both ends afresh each time.
/// </summary>
public sealed class PointerFromTo : Component
{
    public bool playOnStart;
    public float delay;
    public float duration;
    public float interval;
    public GameObject? from;
    public Vector3 indentFrom;
    public GameObject? to;
    public Vector3 indentTo;
    public bool jump;
    public float jumpForce;
    Sequence? seq;

    Image? image => gameObject.GetComponent<Image>();

    protected override void OnEnabled()
    {
        if (playOnStart) DelayedCalls.Invoke(this, Do, delay);
    }

    public void Do()
    {
        if (!Objects.Alive(from) || !Objects.Alive(to) || image is not { } picture) return;
        transform.position = from!.transform.position + indentFrom;
        seq?.Kill();
        var end = to!.transform.position + indentTo;
        seq = Tweens.Sequence()
            .Append(picture.DoFade(1f, 0.1f))
            .AppendInterval(0.1f)
            .Append(jump ? transform.DoJump(end, jumpForce, 1, duration) : transform.DoMove(end, duration))
            .Append(picture.DoFade(0f, 0.1f))
            .OnComplete(() => DelayedCalls.Invoke(this, Do, interval));
    }

    protected override void OnDisabled()
    {
        seq?.Kill();
        seq = null;
        DelayedCalls.Cancel(this, Do);
        if (image is { } picture) picture.color = picture.color.WithAlpha(0f);
    }
}
