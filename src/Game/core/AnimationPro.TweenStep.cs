/*
 * Builds and starts the tween sequence of a step. StartTweenStep picks UISequence for an element
 * with a rect and WorldSequence otherwise; both wait out the interval, append the jump or move,
 * then join rotation, fade and scale. The sequence is kept in seq1, where KillSequence can stop
 * it, and its end calls Complete only if the run number is still the one it started with.
 */
using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Core;

// The tween step: one sequence of moves, turns, a fade and scales, on real time for a UI element and on
// game time for a sprite or a mesh. Its end completes the step unless a later start has come since.
public sealed partial class AnimationPro
{
    void StartTweenStep(all step)
    {
        // The value is written back to the step, so later plays of it also use 0.01 s.
        if (step.durationDot == 0) step.durationDot = 0.01f;
        // Without a renderer only the timing is kept: an interval of 0.5 and a duration of 0.3
        // complete the step after 0.8 s. Input is not switched on this path.
        if (!hasRenderer)
        {
            DelayedCalls.Invoke(this, complete ??= Complete, step.intervalTime + step.durationDot);
            return;
        }
        // The field rect is filled only at the first frame, so an earlier start falls back on the
        // transform.
        var seq = whatType == RendererKind.UIElement && (rect ?? transform as RectTransform) is { } r ? UISequence(step, r) : WorldSequence(step);
        // Copied now because StopRun raises run: a sequence started in run 4 completes nothing
        // once run is 5.
        var startedRun = run;
        seq.OnComplete(() =>
        {
            if (startedRun == run) Complete();
        });
        seq1 = seq;
        SwitchInput(step.offEventTrigger, step.onEventTrigger, step.afterTime);
    }

    Sequence UISequence(all step, RectTransform r)
    {
        var go = gameObject;
        var d = step.durationDot;
        var ease = step.linear ? Ease.Linear : Ease.OutQuad;
        var seq = Tweens.Sequence().SetRealTime();
        seq.AppendInterval(step.intervalTime);
        // The goal is the scale the element already has, so its size stays; this puts a short
        // tween after the interval even when jump and move are both off.
        seq.Append(r.DoScale(r.localScale, 0.01f));
        if (step.enableJumpAnchorPos)
            seq.Append(Tweens.Jump(go, () => r.anchoredPosition, v => r.anchoredPosition = v, new Vector2(step.jumpPosition.X, step.jumpPosition.Y), step.jumpPower, 1, d));
        if (!step.offPosition)
        {
            var offset = new Vector2(step.position.X, step.position.Y);
            // The goal is fixed here, before the interval has passed: from (10, 0) with an offset
            // of (5, 0) it is (15, 0), wherever the element is by then. Without addPosition the
            // offset is itself the goal, and a jump takes the place of that move.
            if (step.addPosition) seq.Append(AnchorMove(r, r.anchoredPosition + offset, d).SetEase(ease));
            else if (!step.enableJumpAnchorPos) seq.Append(AnchorMove(r, offset, d).SetEase(ease));
        }
        JoinRotations(seq, step, ease);
        if (!step.offFade) JoinUIFade(seq, step, ease);
        if (!step.offScale) seq.Join(r.DoScale(new Vector3(step.scale.X, step.scale.Y, 0), d));
        return seq;
    }

    /// <summary>
    /// The step's linear flag is not read here: rotations use OutQuad and the moves set no ease.
    /// </summary>
    Sequence WorldSequence(all step)
    {
        var t = transform;
        var d = step.durationDot;
        var seq = Tweens.Sequence();
        seq.AppendInterval(step.intervalTime);
        seq.Append(t.DoScale(t.localScale, 0.01f));
        if (step.enableJumpAnchorPos) seq.Append(t.DoJump(step.jumpPosition, step.jumpPower, 1, d));
        if (!step.offPosition)
        {
            var at = t.localPosition;
            // Only X and Y are relative; Z is taken as given. From (1, 2, 5) a step of (3, 0, -1)
            // leads to (4, 2, -1).
            if (step.addPosition) seq.Append(t.DoLocalMove(new Vector3(at.X + step.position.X, at.Y + step.position.Y, step.position.Z), d));
            else if (!step.enableJumpAnchorPos) seq.Append(t.DoLocalMove(step.position, d));
        }
        JoinRotations(seq, step, Ease.OutQuad);
        if (!step.offFade) JoinWorldFade(seq, step);
        if (!step.offScale) seq.Join(t.DoScale(new Vector3(step.scale.X, step.scale.Y, 0), d));
        return seq;
    }

    /// <summary>
    /// A step with neither Simple nor Beyond360 set does not turn, even with offRotation false.
    /// </summary>
    void JoinRotations(Sequence seq, all step, Ease ease)
    {
        if (step.offRotation) return;
        if (step.Simple) seq.Join(transform.DoRotate(step.rotation, step.durationDot).SetEase(ease));
        if (step.Beyond360) seq.Join(transform.DoRotate(step.rotation, step.durationDot, RotateMode.Beyond360).SetEase(ease));
    }

    static ValueTween<Vector2> AnchorMove(RectTransform r, Vector2 end, float d) =>
        Tweens.To(r.gameObject, () => r.anchoredPosition, v => r.anchoredPosition = v, end, d);

    /// <summary>
    /// StopRun calls this on every start and Kill, so it must accept a player that has had no tween
    /// step yet, when seq1 is null.
    /// </summary>
    void KillSequence() => seq1?.Kill();
}
