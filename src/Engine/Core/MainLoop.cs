using System.Runtime.CompilerServices;

namespace Gleamfort.Engine;

/// <summary>
/// A world's synchronisation context: every continuation posted here, and every awaited delay, runs on
/// that world's frame loop, never on a pool thread. Each world has its own; its frames make it the
/// context of the thread that steps them.
/// </summary>
public sealed class MainLoop : SynchronizationContext
{
    readonly Queue<(SendOrPostCallback Call, object? State)> posted = new();
    readonly List<RealDelay> delays = [];
    readonly World world;
    readonly Lock gate = new();

    internal MainLoop(World world) => this.world = world;

    /// <summary>The loop of the world running on this thread.</summary>
    static MainLoop Running => World.Current.Loop;

    /// <summary>Runs an action on the running world's loop at the next chance.</summary>
    public static void Post(Action action) => Running.Post(static s => ((Action)s!)(), action);

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Waits real milliseconds whatever the time scale. With an owner, the rest of the
    /// awaiting code is dropped when the owner is gone by then (and it runs on the owner's world).</summary>
    public static RealDelay Delay(int milliseconds, GameObject? owner = null)
    {
        var loop = owner?.World.Loop ?? Running;
        return new(loop, loop.world.Clock.RealTime + milliseconds / 1000.0, owner);
    }

    internal void Add(RealDelay d) => delays.Add(d);

    /// <summary>Makes this loop the context of the thread that steps its world.</summary>
    internal void Enter() => SetSynchronizationContext(this);

    /// <summary>Runs the delays that are due and the posted work. What these queue in turn waits for
    /// the next pass, so a loop of zero delays cannot hold the frame.</summary>
    internal void RunDue()
    {
        Enter();
        var now = world.Clock.RealTime;
        var count = delays.Count;
        for (var i = 0; i < count; i++)
        {
            var d = delays[i];
            if (now + 1e-9 < d.Due) continue;
            delays.RemoveAt(i--);
            count--;
            d.Fire();
        }
        int waiting;
        lock (gate) waiting = posted.Count;
        for (var i = 0; i < waiting; i++)
        {
            (SendOrPostCallback Call, object? State) item;
            lock (gate) item = posted.Dequeue();
            item.Call(item.State);
        }
    }

    /// <summary>True when posted work or delays are waiting (hosts use it to keep stepping).</summary>
    public bool HasWork
    {
        get
        {
            lock (gate) return posted.Count > 0 || delays.Count > 0;
        }
    }
}

/// <summary>An awaitable real-time delay of a world's loop.</summary>
public sealed class RealDelay : INotifyCompletion
{
    readonly MainLoop loop;
    readonly GameObject? owner;
    Action? continuation;
    bool done;
    internal double Due { get; }

    internal RealDelay(MainLoop loop, double due, GameObject? owner)
    {
        this.loop = loop;
        Due = due;
        this.owner = owner;
    }

    public RealDelay GetAwaiter() => this;
    public bool IsCompleted => done;
    public void GetResult() { }

    public void OnCompleted(Action continuation)
    {
        this.continuation = continuation;
        loop.Add(this);
    }

    internal void Fire()
    {
        done = true;
        if (owner is not null && !Objects.Alive(owner)) return;
        continuation?.Invoke();
    }
}
