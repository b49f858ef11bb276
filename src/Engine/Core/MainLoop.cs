using System.Runtime.CompilerServices;

namespace Gleamfort.Engine;

/// <summary>
/// The engine's synchronisation context: every continuation posted here, and every awaited delay,
/// runs on the frame loop, never on a pool thread.
/// </summary>
public sealed class MainLoop : SynchronizationContext
{
    static MainLoop? instance;
    readonly Queue<(SendOrPostCallback Call, object? State)> posted = new();
    readonly List<RealDelay> delays = [];
    World world;
    readonly Lock gate = new();

    MainLoop(World world) => this.world = world;

    internal static void Attach(World world)
    {
        instance ??= new MainLoop(world);
        instance.world = world;
        lock (instance.gate) instance.posted.Clear();
        instance.delays.Clear();
        SetSynchronizationContext(instance);
    }

    static MainLoop Instance => instance ?? throw new InvalidOperationException("No world is running.");

    /// <summary>Runs an action on the main loop at the next chance.</summary>
    public static void Post(Action action) => Instance.Post(static s => ((Action)s!)(), action);

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Waits real milliseconds whatever the time scale. With an owner, the rest of the
    /// awaiting code is dropped when the owner is gone by then.</summary>
    public static RealDelay Delay(int milliseconds, GameObject? owner = null) =>
        new(Instance, Instance.world.Clock.RealTime + milliseconds / 1000.0, owner);

    internal void Add(RealDelay d) => delays.Add(d);

    /// <summary>Runs the delays that are due and the posted work. What these queue in turn waits for
    /// the next pass, so a loop of zero delays cannot hold the frame.</summary>
    internal static void RunDue()
    {
        var loop = Instance;
        SetSynchronizationContext(loop);
        var now = loop.world.Clock.RealTime;
        var count = loop.delays.Count;
        for (var i = 0; i < count; i++)
        {
            var d = loop.delays[i];
            if (now + 1e-9 < d.Due) continue;
            loop.delays.RemoveAt(i--);
            count--;
            d.Fire();
        }
        int waiting;
        lock (loop.gate) waiting = loop.posted.Count;
        for (var i = 0; i < waiting; i++)
        {
            (SendOrPostCallback Call, object? State) item;
            lock (loop.gate) item = loop.posted.Dequeue();
            item.Call(item.State);
        }
    }

    /// <summary>True when posted work or delays are waiting (hosts use it to keep stepping).</summary>
    public static bool HasWork
    {
        get
        {
            var loop = Instance;
            lock (loop.gate) return loop.posted.Count > 0 || loop.delays.Count > 0;
        }
    }
}

/// <summary>An awaitable real-time delay of the main loop.</summary>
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
