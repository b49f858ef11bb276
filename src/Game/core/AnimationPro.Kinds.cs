using Gleamfort.Engine;

namespace Gleamfort.Core;

// The clip, particle and skeleton kinds of a step: each completes by a delayed "Complete".
public sealed partial class AnimationPro
{
    void StartClip(all step)
    {
        if (step.durationAnim == 0) step.eventsAnim.Invoke();
        step.gameObjectAnim?.Play();
        DelayedCalls.Invoke(this, complete ??= Complete, step.durationAnim);
        SwitchInput(step.offEventTriggerAnim, step.onEventTriggerAnim, step.afterTime);
    }

    void StartParticles(all step)
    {
        if (step.durationPart == 0) step.eventsPart.Invoke();
        step.particle?.Play();
        DelayedCalls.Invoke(this, complete ??= Complete, step.durationPart);
        SwitchInput(step.offEventTriggerPart, step.onEventTriggerPart, step.afterTime);
        Game.Log("paeticle");
    }

    /// <summary>Plays the skeleton animation of the step that is current now, looping.</summary>
    public void StartSkeleton()
    {
        if (Current is not { } a || x >= a.al.Count) return;
        var step = a.al[x];
        Skeleton? target = step.spriteSkeleton ? step.skeletonSprite : step.skeleton;
        target?.SetAnimation(0, step.animationState, true);
        DelayedCalls.Invoke(this, complete ??= Complete, step.durationSkeleton);
    }
}
