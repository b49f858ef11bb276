using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// Finds the authoring traps of step animations: a step with several kinds (it completes once per
/// kind), a kind whose duration is 0 (its completion list runs twice) and input switched off with no
/// later step or completion list switching it on. Screen tests run it over every player of their screen and templates.
/// </summary>
public static class StepAnimationCheck
{
    /// <summary>Every trap of every player in the running world, templates and inactive objects included.</summary>
    public static List<string> ProblemsInWorld()
    {
        var problems = new List<string>();
        foreach (var player in Objects.FindAll<AnimationPro>(includeInactive: true)) problems.AddRange(Problems(player));
        return problems;
    }

    public static List<string> Problems(AnimationPro player)
    {
        var problems = new List<string>();
        var where = PathOf(player.gameObject);
        foreach (var a in player.someAnimation)
        {
            var inputOff = -1;
            for (var i = 0; i < a.al.Count; i++)
            {
                var step = a.al[i];
                var at = $"{where}: animation \"{a.name}\" step {i}";
                var kinds = Kinds(step);
                if (kinds.Count(k => k.On) > 1) problems.Add($"{at}: several kinds, so it completes once per kind");
                foreach (var k in kinds)
                {
                    if (!k.On) continue;
                    if (k.Duration == 0) problems.Add($"{at}: {k.Name} has duration 0, so its completion list runs twice");
                    if (k.SwitchesOff) inputOff = i;
                    if (k.SwitchesOn) inputOff = -1;
                }
            }
            if (inputOff >= 0) problems.Add($"{where}: animation \"{a.name}\" step {inputOff}: input switched off and no later step switches it on");
        }
        return problems;
    }

    readonly record struct Kind(string Name, bool On, float? Duration, bool SwitchesOff, bool SwitchesOn);

    static Kind[] Kinds(all s) =>
    [
        new("the tween", s.checkDot, null, s.offEventTrigger, s.onEventTrigger || CallsEventOn(s.Events)),
        new("the clip", s.checkAnim, s.durationAnim, s.offEventTriggerAnim, s.onEventTriggerAnim || CallsEventOn(s.eventsAnim)),
        new("the frame sequence", s.checkFrame, null, s.offEventTriggerFrame, s.onEventTriggerFrame || CallsEventOn(s.eventsFrame)),
        new("the particles", s.checkPart, s.durationPart, s.offEventTriggerPart, s.onEventTriggerPart || CallsEventOn(s.eventsPart)),
        new("the skeleton", s.checkSkeleton, s.durationSkeleton, s.offEventTriggerSkeleton, s.onEventTriggerSkeleton || CallsEventOn(s.eventsSkeleton)),
    ];

    /// <summary>A completion list that switches input on itself.</summary>
    static bool CallsEventOn(EventList list) => list.calls.Exists(c => c.label == nameof(AnimationPro.EventOn));

    static string PathOf(GameObject go) => go.parent is null ? go.name : PathOf(go.parent) + "/" + go.name;
}
