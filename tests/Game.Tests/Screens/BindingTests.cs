/*
 * Loads the registered screens one after another and inspects their components by reflection,
 * hidden ones included. One search walks from a component's fields down to its event lists and
 * hands each call to Problem, which returns null or a message; another collects step cues once
 * their owner has looked them up. Problems are gathered over all screens and reported together
 * with the path to each. Smaller tests feed the same checks known good and bad input, to show that
 * they can fail.
 */
using System.Collections;
using System.Reflection;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Screens;

/// <summary>
/// Every call the screen data binds (buttons, step animations' completion lists, the battle's and the
/// menu's own event lists) names, as its label, a public operation its target has: checked on every
/// screen the game builds and every template it registers, so a slip shows here, not on a tap.
/// </summary>
public class BindingTests
{
    /// <summary>
    /// Non-public fields are included because a component may keep its lists and cues in private
    /// ones.
    /// </summary>
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Every_bound_call_names_a_public_operation_of_its_target()
    {
        var host = new HeadlessHost();
        GameScreens.Register(host.World);
        var problems = new List<string>();
        int bound = 0, steps = 0;
        foreach (var (screen, _) in GameScreens.All)
        {
            host.Load(screen);
            foreach (var component in Objects.FindAll<Component>(includeInactive: true))
                foreach (var (list, at) in EventLists(component))
                    foreach (var call in list.calls)
                    {
                        bound++;
                        // The path built by Visit starts with the field's name, so a list under
                        // the first entry of someAnimation has a path beginning
                        // "someAnimation[0]." and counts as a step.
                        if (at.Contains("someAnimation")) steps++;
                        if (Problem(call) is { } problem) problems.Add($"{screen}: {PathOf(component.gameObject)} {component.GetType().Name}.{at}: {problem}");
                    }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        // Guards against an empty pass: if the search stopped finding lists, there would be no
        // problems either. Lower these floors only when bindings have really been removed.
        Assert.True(bound > 1000 && steps > 100, $"only {bound} bound calls found, {steps} of them in step animations");
    }

    /// <summary>The animations the game plays by cue (found once as each owner is built) are on their players.</summary>
    [Fact]
    public void Every_step_cue_names_an_animation_of_its_player()
    {
        var host = new HeadlessHost();
        GameScreens.Register(host.World);
        var problems = new List<string>();
        var owners = new HashSet<Type>();
        var cues = 0;
        foreach (var (screen, _) in GameScreens.All)
        {
            host.Load(screen);
            foreach (var component in Objects.FindAll<Component>(includeInactive: true))
            {
                if (component is not IFindsStepCues owner) continue;
                // Looks the cues up before the fields are read, so that the check doesn't depend
                // on whether the owner has already done so.
                owner.FindCues();
                owners.Add(component.GetType());
                foreach (var (cue, at) in CuesOf(component))
                {
                    // A cue without a player is not counted, and it is not Missing either, so the
                    // message below can rely on a player being there.
                    if (cue.player is not null) cues++;
                    if (cue.Missing) problems.Add($"{screen}: {PathOf(component.gameObject)} {component.GetType().Name}.{at}: {PathOf(cue.player!.gameObject)} has no animation \"{cue.name}\"");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        Assert.True(owners.Count >= 15 && cues > 500, $"only {cues} cues found, on {owners.Count} kinds of owner");
    }

    [Fact]
    public void A_cue_whose_player_lacks_the_animation_is_found()
    {
        var player = new AnimationPro { someAnimation = [new() { name = "Play" }] };
        Assert.False(StepCue.Of(player, "Play").Missing);
        // Names are matched by case: "play" does not find "Play".
        Assert.True(StepCue.Of(player, "play").Missing);
        Assert.False(StepCue.Of((AnimationPro?)null, "Play").Missing);
    }

    static IEnumerable<(StepCue Cue, string At)> CuesOf(Component component)
    {
        // Arrays are opened and each cue gets its index in the label, as in "cues[2]". A null
        // field matches neither case and is passed over.
        foreach (var f in Lineage(component.GetType()).SelectMany(t => t.GetFields(Fields | BindingFlags.DeclaredOnly)))
            switch (f.GetValue(component))
            {
                case StepCue cue: yield return (cue, f.Name); break;
                case StepCue[] list:
                    for (var i = 0; i < list.Length; i++) yield return (list[i], $"{f.Name}[{i}]");
                    break;
            }
    }

    sealed class Locked : Component
    {
        void Open() { }
        /// <summary>
        /// The lambda stands inside the class because Open is private and could not be called from
        /// outside it.
        /// </summary>
        public static EventCall Bound() => EventCall.To(new Locked(), static it => it.Open());
    }

    [Fact]
    public void A_label_that_names_no_public_operation_of_its_target_is_found()
    {
        Assert.Null(Problem(EventCall.To(new AnimationPro(), static it => it.Kill())));
        Assert.Contains("no public operation Open", Problem(Locked.Bound()));
        // Restart compiles like a method of AnimationPro but is an extension declared below, so
        // the type's own methods don't include it.
        Assert.Contains("no public operation Restart", Problem(EventCall.To(new AnimationPro(), static it => it.Restart())));
        Assert.Contains("no target", Problem(EventCall.SetActive(null, true)));
    }

    static string? Problem(EventCall call)
    {
        // The target is tested first, since its type is needed for the lookup at the end.
        if (call.target is null) return $"\"{call.label}\" has no target";
        if (call.operation is null) return $"\"{call.label}\" binds no operation";
        var type = call.target.GetType();
        // Compares names only, so any overload will do, and inherited public methods count too.
        return type.GetMethods(BindingFlags.Instance | BindingFlags.Public).Any(m => m.Name == call.label) ? null : $"{type.Name} has no public operation {call.label}";
    }

    /// <summary>The event lists a component holds: in its fields and in the records and lists under them.</summary>
    static IEnumerable<(EventList List, string At)> EventLists(Component component)
    {
        // Compares by reference, so two separate records with equal values are both searched,
        // while an object reached twice is visited once. The set is new for each component.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var found = new List<(EventList, string)>();
        foreach (var f in Lineage(component.GetType()).SelectMany(t => t.GetFields(Fields | BindingFlags.DeclaredOnly)))
            Visit(f.GetValue(component), f.Name, seen, found);
        return found;
    }

    static void Visit(object? value, string at, HashSet<object> seen, List<(EventList, string)> found)
    {
        // Components and game objects end the walk, since the caller visits components by itself
        // and following references would report their lists under the wrong owner. The Add comes
        // last because it also marks the value as seen, which stops cycles.
        if (value is null or string or GameObject or Component or Transform or Delegate || value.GetType().IsValueType || !seen.Add(value)) return;
        if (value is EventList list)
        {
            found.Add((list, at));
            return;
        }
        // Must come after the EventList test and before the field walk, so that arrays and lists
        // are searched by item and not by their internal fields.
        if (value is IList items)
        {
            for (var i = 0; i < items.Count; i++) Visit(items[i], $"{at}[{i}]", seen, found);
            return;
        }
        // Only types marked serializable are opened; other objects end the walk here.
        if (!value.GetType().IsDefined(typeof(SerializableAttribute), false)) return;
        foreach (var f in value.GetType().GetFields(Fields)) Visit(f.GetValue(value), $"{at}.{f.Name}", seen, found);
    }

    static IEnumerable<Type> Lineage(Type type)
    {
        // Reflection on a derived type leaves out the private fields of its bases, so callers ask
        // each type for its declared fields. Component itself is excluded.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType) yield return t;
    }

    static string PathOf(GameObject go) => go.parent is null ? go.name : PathOf(go.parent) + "/" + go.name;
}

/// <summary>An operation a step player seems to have that is not its own.</summary>
file static class StepPlayerExtras
{
    public static void Restart(this AnimationPro player) => player.Kill();
}
