using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Gleamfort.Engine;

/// <summary>
/// Operations of a component called after game seconds, on the first frame at or after they are due.
/// Each call is a delegate with the component that owns it: cancelled by the owner (one operation or
/// all of them) and dropped when the owner is destroyed. Pending calls of one operation are kept apart.
/// </summary>
public static class DelayedCalls
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    /// <summary>Calls the operation after the seconds; a wait below zero or not a number is none.</summary>
    public static void Invoke(Component owner, Action call, float seconds)
    {
        var world = owner.gameObject.World;
        world.Delayed.Add(new PendingCall(owner, call, null, world.Clock.Time + (seconds > 0 ? seconds : 0)));
    }

    /// <summary>Cancels the pending calls of one operation (the same method on the same object).</summary>
    public static void Cancel(Component owner, Action call) => owner.gameObject.World.Delayed.RemoveAll(owner, call, null);

    /// <summary>Cancels every pending call of the component.</summary>
    public static void CancelAll(Component owner) => owner.gameObject.World.Delayed.RemoveAll(owner, null, null);

    public static bool IsPending(Component owner, Action call) => owner.gameObject.World.Delayed.Has(owner, call, null);

    /// <summary>Calls the operation by name after the seconds (the name looked up when it is due).</summary>
    public static void Invoke(Component target, string method, float seconds)
    {
        var world = target.gameObject.World;
        world.Delayed.Add(new PendingCall(target, null, method, world.Clock.Time + (seconds > 0 ? seconds : 0)));
    }

    /// <summary>Cancels the pending calls of one name.</summary>
    public static void Cancel(Component target, string method) => target.gameObject.World.Delayed.RemoveAll(target, null, method);

    public static bool IsPending(Component target, string method) => target.gameObject.World.Delayed.Has(target, null, method);

    /// <summary>Calls a parameterless operation by name, now. Returns false when the type has none.</summary>
    public static bool CallByName(Component target, string method)
    {
        var m = Find(target.GetType(), method);
        if (m is null) return false;
        m.Invoke(target, null);
        return true;
    }

    internal static MethodInfo? Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string name) =>
        methods.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
                if (m is not null) return m;
            }
            return null;
        });
}

/// <summary>A pending call: its operation as a delegate, or (until every caller passes one) by name.</summary>
internal readonly record struct PendingCall(Component Target, Action? Call, string? Method, double Due)
{
    /// <summary>One of the owner's calls: every one when neither an operation nor a name is given.</summary>
    public bool Of(Component target, Action? call, string? method) =>
        Target == target
        && (call is null || (Call is not null && Call.Equals(call)))
        && (method is null || Method == method);
}

/// <summary>The world's pending delayed calls, in the order they fall due (those due at one time in
/// the order they were made), so that a frame takes the due ones from the front without sorting.</summary>
internal sealed class DelayedCallList
{
    readonly List<PendingCall> calls = [];
    readonly List<PendingCall> due = [];
    int running = -1;

    /// <summary>Puts the call after every call due no later than it.</summary>
    public void Add(PendingCall call)
    {
        int lo = 0, hi = calls.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (calls[mid].Due <= call.Due) lo = mid + 1;
            else hi = mid;
        }
        calls.Insert(lo, call);
    }

    public void RemoveAll(Component target, Action? call, string? method)
    {
        for (var i = calls.Count - 1; i >= 0; i--)
            if (calls[i].Of(target, call, method)) calls.RemoveAt(i);
        // A call cancelled by one that runs before it in this frame's batch does not run either.
        for (var i = due.Count - 1; i > running; i--)
            if (due[i].Of(target, call, method)) due.RemoveAt(i);
    }

    public bool Has(Component target, Action? call, string? method)
    {
        foreach (var c in calls)
            if (c.Of(target, call, method)) return true;
        return false;
    }

    public void RunDue(World world)
    {
        var now = world.Clock.Time + 1e-9;
        var count = 0;
        while (count < calls.Count && calls[count].Due <= now) due.Add(calls[count++]);
        if (count == 0) return;
        calls.RemoveRange(0, count);
        try
        {
            for (running = 0; running < due.Count; running++)
            {
                var call = due[running];
                if (call.Target.State.Destroyed) continue;
                if (call.Call is { } operation)
                {
                    operation();
                    continue;
                }
                var m = DelayedCalls.Find(call.Target.GetType(), call.Method!);
                if (m is null) world.Services.Log.Log($"Trying to invoke {call.Method} on {call.Target.GetType().Name}: no such operation.");
                else m.Invoke(call.Target, null);
            }
        }
        finally
        {
            running = -1;
            due.Clear();
        }
    }
}
