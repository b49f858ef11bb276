using System.Collections;
using System.Reflection;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Screens;

/// <summary>
/// Every call the screen data binds (buttons, step animations' completion lists, the battle's and the
/// menu's own event lists) names, as its label, an operation its target has: checked on every screen
/// the game builds and every template it registers, so a rename or a slip shows here, not on a tap.
/// </summary>
public class BindingTests
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    const BindingFlags Methods = Fields | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_bound_call_names_an_operation_of_its_target()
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
                        if (at.Contains("someAnimation")) steps++;
                        if (Problem(call) is { } problem) problems.Add($"{screen}: {PathOf(component.gameObject)} {component.GetType().Name}.{at}: {problem}");
                    }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        Assert.True(bound > 1000 && steps > 100, $"only {bound} bound calls found, {steps} of them in step animations");
    }

    [Fact]
    public void A_label_that_names_no_operation_of_its_target_is_found()
    {
        Assert.Null(Problem(EventCall.To(new AnimationPro(), nameof(AnimationPro.Kill), static it => it.Kill())));
        Assert.Contains("no operation Play", Problem(EventCall.To(new AnimationPro(), "Play", static it => it.Kill())));
        Assert.Contains("no target", Problem(EventCall.SetActive(null, true)));
    }

    static string? Problem(EventCall call)
    {
        if (call.target is null) return $"\"{call.label}\" has no target";
        if (call.operation is null) return $"\"{call.label}\" binds no operation";
        var type = call.target.GetType();
        for (var t = type; t is not null; t = t.BaseType)
            if (t.GetMethods(Methods).Any(m => m.Name == call.label)) return null;
        return $"{type.Name} has no operation {call.label}";
    }

    /// <summary>The event lists a component holds: in its fields and in the records and lists under them.</summary>
    static IEnumerable<(EventList List, string At)> EventLists(Component component)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var found = new List<(EventList, string)>();
        foreach (var f in Lineage(component.GetType()).SelectMany(t => t.GetFields(Fields | BindingFlags.DeclaredOnly)))
            Visit(f.GetValue(component), f.Name, seen, found);
        return found;
    }

    static void Visit(object? value, string at, HashSet<object> seen, List<(EventList, string)> found)
    {
        if (value is null or string or GameObject or Component or Transform or Delegate || value.GetType().IsValueType || !seen.Add(value)) return;
        if (value is EventList list)
        {
            found.Add((list, at));
            return;
        }
        if (value is IList items)
        {
            for (var i = 0; i < items.Count; i++) Visit(items[i], $"{at}[{i}]", seen, found);
            return;
        }
        if (!value.GetType().IsDefined(typeof(SerializableAttribute), false)) return;
        foreach (var f in value.GetType().GetFields(Fields)) Visit(f.GetValue(value), $"{at}.{f.Name}", seen, found);
    }

    static IEnumerable<Type> Lineage(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType) yield return t;
    }

    static string PathOf(GameObject go) => go.parent is null ? go.name : PathOf(go.parent) + "/" + go.name;
}
