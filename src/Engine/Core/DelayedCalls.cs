namespace Gleamfort.Engine;

/// <summary>
/// Operations of a component called after game seconds (or real seconds, whatever the time scale), on
/// the first frame at or after they are due. Each call is a delegate with the component that owns it:
/// cancelled by the owner (one operation or all of them) and dropped when the owner is destroyed; it
/// still comes while the owner is switched off. Pending calls of one operation are kept apart.
/// </summary>
public static class DelayedCalls
{
    /// <summary>Calls the operation after game seconds; a wait below zero or not a number is none.</summary>
    public static void Invoke(Component owner, Action call, float seconds)
    {
        var world = owner.gameObject.World;
        world.Delayed.Add(new PendingCall(owner, call, world.Clock.Time + Wait(seconds)));
    }

    /// <summary>Calls the operation after real seconds, paused or not.</summary>
    public static void InvokeReal(Component owner, Action call, float seconds)
    {
        var world = owner.gameObject.World;
        world.DelayedReal.Add(new PendingCall(owner, call, world.Clock.RealTime + Wait(seconds)));
    }

    static double Wait(float seconds) => seconds > 0 ? seconds : 0;

    /// <summary>Cancels the pending calls of one operation (the same method on the same object).</summary>
    public static void Cancel(Component owner, Action call)
    {
        var world = owner.gameObject.World;
        world.Delayed.RemoveAll(owner, call);
        world.DelayedReal.RemoveAll(owner, call);
    }

    /// <summary>Cancels every pending call of the component.</summary>
    public static void CancelAll(Component owner)
    {
        var world = owner.gameObject.World;
        world.Delayed.RemoveAll(owner, null);
        world.DelayedReal.RemoveAll(owner, null);
    }

    public static bool IsPending(Component owner, Action call)
    {
        var world = owner.gameObject.World;
        return world.Delayed.Has(owner, call) || world.DelayedReal.Has(owner, call);
    }
}

internal readonly record struct PendingCall(Component Owner, Action Call, double Due)
{
    /// <summary>One of the owner's calls of this operation, or of any when none is given.</summary>
    public bool Of(Component owner, Action? call) => Owner == owner && (call is null || Call.Equals(call));
}

/// <summary>The world's pending delayed calls on one clock, in the order they fall due (those due at one time in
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

    public void RemoveAll(Component owner, Action? call)
    {
        for (var i = calls.Count - 1; i >= 0; i--)
            if (calls[i].Of(owner, call)) calls.RemoveAt(i);
        // A call cancelled by one that runs before it in this frame's batch does not run either.
        for (var i = due.Count - 1; i > running; i--)
            if (due[i].Of(owner, call)) due.RemoveAt(i);
    }

    public bool Has(Component owner, Action call)
    {
        foreach (var c in calls)
            if (c.Of(owner, call)) return true;
        return false;
    }

    /// <summary>Runs the calls due by the clock's time now.</summary>
    public void RunDue(double time)
    {
        var now = time + 1e-9;
        var count = 0;
        while (count < calls.Count && calls[count].Due <= now) due.Add(calls[count++]);
        if (count == 0) return;
        calls.RemoveRange(0, count);
        try
        {
            for (running = 0; running < due.Count; running++)
            {
                var call = due[running];
                if (!call.Owner.State.Destroyed) call.Call();
            }
        }
        finally
        {
            running = -1;
            due.Clear();
        }
    }
}
