using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Gleamfort.Engine;

/// <summary>
/// Operations of a component called by name after game seconds, on the first frame at or after they
/// are due. Pending calls of one name are kept apart; a destroyed component's calls are dropped.
/// </summary>
public static class DelayedCalls
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    /// <summary>Calls the operation after the seconds; a wait below zero or not a number is none.</summary>
    public static void Invoke(Component target, string method, float seconds) =>
        World.Current.Delayed.Add(new PendingCall(target, method, World.Current.Clock.Time + (seconds > 0 ? seconds : 0)));

    /// <summary>Cancels every pending call of the component.</summary>
    public static void CancelAll(Component target) => World.Current.Delayed.RemoveAll(target, null);

    /// <summary>Cancels the pending calls of one name.</summary>
    public static void Cancel(Component target, string method) => World.Current.Delayed.RemoveAll(target, method);

    public static bool IsPending(Component target, string method) => World.Current.Delayed.Has(target, method);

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

internal readonly record struct PendingCall(Component Target, string Method, double Due);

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

    public void RemoveAll(Component target, string? method)
    {
        for (var i = calls.Count - 1; i >= 0; i--)
            if (Matches(calls[i], target, method)) calls.RemoveAt(i);
        // A call cancelled by one that runs before it in this frame's batch does not run either.
        for (var i = due.Count - 1; i > running; i--)
            if (Matches(due[i], target, method)) due.RemoveAt(i);
    }

    static bool Matches(PendingCall c, Component target, string? method) =>
        c.Target == target && (method is null || c.Method == method);

    public bool Has(Component target, string method)
    {
        foreach (var c in calls)
            if (c.Target == target && c.Method == method) return true;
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
                var m = DelayedCalls.Find(call.Target.GetType(), call.Method);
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
