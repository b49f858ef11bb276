/*
 * Drives the current animation frame by frame: OnFrame first advances a running frame sequence,
 * then starts the step at x if one is due. StartStep launches each kind the step has on, and their
 * ends lead to Complete, which moves x and calls RunCompletionLists. The flag check marks a step
 * waiting to start, checkFrameSecond a running frame sequence, and once a sequence whose first
 * frame is still to be shown.
 */
using Gleamfort.Engine;

namespace Gleamfort.Core;

// Per-frame work: the frame sequence of the current step, then the start of a step that is due.
public sealed partial class AnimationPro
{
    protected override void OnFrame()
    {
        var a = Current;
        if (a is null) return;
        if (checkFrameSecond)
        {
            PlayFrames(a);
            // A completion list may have made another animation current.
            a = Current;
            if (a is null) return;
        }
        // StartStep clears check, so a step starts once; Complete sets it again. A step following
        // a frame sequence that ended just above can thus start in this same frame.
        if (a.Play && check && x < a.al.Count) StartStep(a.al[x]);
    }

    void PlayFrames(someAnimation a)
    {
        if (x >= a.al.Count)
        {
            checkFrameSecond = false;
            return;
        }
        var step = a.al[x];
        var frames = step.frames;
        if (once)
        {
            once = false;
            frameTime = eachTime = step.eachFrameDuration;
            ShowFrame(frames, index, true);
        }
        // With 3 frames of 0.1 s, frame 0 shows at once and index goes to 1, 2 and 3 after each
        // wait. At 3 there is nothing to show, but the last frame has had its full time; the next
        // call completes the step.
        if (index < frames.Length)
        {
            eachTime -= Clock.deltaTime;
            if (eachTime > 0) return;
            eachTime = frameTime;
            index++;
            ShowFrame(frames, index, true);
            if (step.offPreviousFrame) ShowFrame(frames, index - 1, false);
            return;
        }
        // Cleared before Complete, or the next step would be taken for a frame sequence already
        // running.
        checkFrameSecond = false;
        // With offPreviousFrame on, the frames were already hidden one by one.
        if (step.offAllFrame && !step.offPreviousFrame)
            for (var i = 0; i < frames.Length; i++) ShowFrame(frames, i, false);
        Complete();
    }

    /// <summary>
    /// The range check lets PlayFrames pass an index one past the end, and an empty list; destroyed
    /// frames are passed over.
    /// </summary>
    static void ShowFrame(GameObject[] frames, int i, bool on)
    {
        if (i >= 0 && i < frames.Length && Objects.Alive(frames[i])) frames[i].SetActive(on);
    }

    void StartStep(all step)
    {
        isPlaying = true;
        check = false;
        if (step.checkDot) StartTweenStep(step);
        if (step.checkAnim) StartClip(step);
        if (step.checkFrame)
        {
            // The delegate is kept in a field so that StopRun can cancel this same call.
            DelayedCalls.Invoke(this, startFrames ??= frameWait, step.waitTime);
            SwitchInput(step.offEventTriggerFrame, step.onEventTriggerFrame, step.afterTime);
        }
        if (step.checkPart) StartParticles(step);
        if (step.checkSkeleton)
        {
            if (step.durationSkeleton == 0) step.eventsSkeleton.Invoke();
            DelayedCalls.Invoke(this, startSkeleton ??= StartSkeleton, step.waitSkeletonTime);
            SwitchInput(step.offEventTriggerSkeleton, step.onEventTriggerSkeleton, step.afterTime);
        }
    }

    /// <summary>Starts the current step's frame sequence.</summary>
    public void frameWait() => checkFrameSecond = true;

    /// <summary>
    /// With both flags set, input goes off now and comes back after afterTime seconds.
    /// </summary>
    void SwitchInput(bool off, bool on, float afterTime)
    {
        if (off) EventOff();
        if (on) ScheduleEventOn(afterTime);
    }

    /// <summary>The finished step's lists, in kind order, each only if its kind is on.</summary>
    static void RunCompletionLists(all step)
    {
        // Complete calls this after it has moved x and reset the flags, so a list may start
        // another animation without its state being overwritten.
        if (step.checkDot) step.Events.Invoke();
        if (step.checkAnim) step.eventsAnim.Invoke();
        if (step.checkFrame) step.eventsFrame.Invoke();
        if (step.checkPart) step.eventsPart.Invoke();
        if (step.checkSkeleton) step.eventsSkeleton.Invoke();
    }
}
