using Gleamfort.Engine;

namespace Gleamfort.Core;

// Temporary until the engine's presentation lands.
public sealed partial class AnimationPro
{
    public int inputOffCount;
    void KillSequence() { }
    void SwitchOwnContacts(bool on) { _ = on; }
    void StartTweenStep(all step)
    {
        if (step.durationDot == 0) step.durationDot = 0.01f;
        DelayedCalls.Invoke(this, nameof(Complete), step.intervalTime + step.durationDot);
    }
    void StartClip(all step)
    {
        DelayedCalls.Invoke(this, nameof(Complete), step.durationAnim);
        SwitchInput(step.offEventTriggerAnim, step.onEventTriggerAnim, step.afterTime);
    }
    void StartParticles(all step)
    {
        DelayedCalls.Invoke(this, nameof(Complete), step.durationPart);
        SwitchInput(step.offEventTriggerPart, step.onEventTriggerPart, step.afterTime);
    }
    public void StartSkeleton() => DelayedCalls.Invoke(this, nameof(Complete), 1);
    public void EventOff() => inputOffCount++;
    public void EventOn() { ForgetEventOnsDue(); inputOffCount--; }
    static object? Events(all s) => s;
    static object? EventsAnim(all s) => s;
    static object? EventsFrame(all s) => s;
    static object? EventsPart(all s) => s;
    static object? EventsSkeleton(all s) => s;
    static void RunList(object? list) { _ = list; }
}
