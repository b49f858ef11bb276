using System.Collections;

namespace Gleamfort.Engine;

/// <summary>Something a routine can wait for. Asked once per frame from the frame after the wait began.</summary>
public interface IWait
{
    bool KeepWaiting(FrameClock clock);

    /// <summary>Called each time a routine yields this wait, so one wait object can be yielded again.</summary>
    void Begin(FrameClock clock) { }
}

/// <summary>Waits game seconds, counted from the moment it is yielded; can be kept and yielded again.</summary>
public sealed class WaitSeconds(float seconds) : IWait
{
    double until;
    public void Begin(FrameClock clock) => until = clock.Time + seconds;
    public bool KeepWaiting(FrameClock clock) => clock.Time + 1e-9 < until;
}

/// <summary>Waits real seconds, whatever the time scale; can be kept and yielded again.</summary>
public sealed class WaitRealSeconds(float seconds) : IWait
{
    double until;
    public void Begin(FrameClock clock) => until = clock.RealTime + seconds;
    public bool KeepWaiting(FrameClock clock) => clock.RealTime + 1e-9 < until;
}

/// <summary>Waits until a moment of real time (a routine that keeps a steady beat waits for each beat's moment, so it never drifts).</summary>
public sealed class WaitRealTime(double moment) : IWait
{
    public bool KeepWaiting(FrameClock clock) => clock.RealTime + 1e-9 < moment;
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting(FrameClock clock) => !condition();
}

/// <summary>A running routine; stop it through <see cref="Routines.Stop"/>.</summary>
public sealed class Routine
{
    internal readonly IEnumerator Steps;
    internal readonly Component Owner;
    internal IWait? Wait;
    internal int WaitFrom;
    internal bool Finished;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public bool IsRunning => !Finished;

    /// <summary>Runs one step; false when the routine has ended.</summary>
    internal bool Advance(FrameClock clock)
    {
        if (Finished) return false;
        if (!Steps.MoveNext())
        {
            Finished = true;
            return false;
        }
        Wait = Steps.Current switch
        {
            null => null,
            IWait w => w,
            IEnumerator nested => new NestedWait(Owner, nested),
            _ => null,
        };
        Wait?.Begin(clock);
        WaitFrom = clock.FrameCount;
        return true;
    }
}

/// <summary>A routine that waits for another to end.</summary>
internal sealed class NestedWait : IWait
{
    readonly Routine inner;
    public NestedWait(Component owner, IEnumerator steps) => inner = Routines.Start(owner, steps);
    public bool KeepWaiting(FrameClock clock) => inner.IsRunning;
}

/// <summary>Timed routines: iterators whose first step runs inside the starting call; every wait lasts
/// at least one frame; they end when their object is destroyed or deactivated.</summary>
public static class Routines
{
    public static Routine Start(Component owner, IEnumerator steps)
    {
        var world = owner.gameObject.World;
        var r = new Routine(owner, steps);
        if (owner.State.Destroyed || !owner.gameObject.activeInHierarchy)
        {
            r.Finished = true;
            world.Services.Log.Log($"Routine could not start: {owner.gameObject.name} is inactive.");
            return r;
        }
        world.RoutineList.Add(r);
        r.Advance(world.Clock);
        return r;
    }

    /// <summary>Stops one routine; a missing or ended one is left alone.</summary>
    public static void Stop(Routine? routine)
    {
        if (routine is not null) routine.Finished = true;
    }

    public static void StopAllOf(Component owner) => owner.gameObject.World.RoutineList.StopOwner(owner);
    internal static void StopAllOf(GameObject go) => go.World.RoutineList.StopObject(go);
}

internal sealed class RoutineList
{
    readonly List<Routine> routines = [];

    public void Add(Routine r) => routines.Add(r);

    public void StopOwner(Component c)
    {
        foreach (var r in routines)
            if (r.Owner == c) r.Finished = true;
    }

    public void StopObject(GameObject go)
    {
        foreach (var r in routines)
            if (r.Owner.gameObject == go) r.Finished = true;
    }

    public void RunDue(World world)
    {
        var frame = world.Clock.FrameCount;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Finished || r.WaitFrom >= frame) continue;
            if (r.Wait is not null && r.Wait.KeepWaiting(world.Clock)) continue;
            r.Advance(world.Clock);
        }
        routines.RemoveAll(static r => r.Finished);
    }
}
