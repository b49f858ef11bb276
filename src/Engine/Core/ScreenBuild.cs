using System.Diagnostics;

namespace Gleamfort.Engine;

/// <summary>
/// A screen's builder run part by part (it yields between parts), with no hook called. In place, what it
/// makes joins the screen's roots at once. Staged, while the screen before it still runs and is drawn, what
/// it makes stays apart: during each part the world's roots are the objects kept across screens and what the
/// builder has made so far, so that everything it makes and finds is the new screen's; between parts the old
/// screen has its roots back and sees none of the new ones, and the tweens the builder starts wait until
/// the new screen is switched in.
/// </summary>
sealed class ScreenBuild
{
    readonly World world;
    readonly IEnumerator<object?> parts;
    readonly HashSet<GameObject>? before;
    readonly List<GameObject>? stage;
    readonly List<GameObject> survivors = [];

    ScreenBuild(World world, IEnumerator<object?> parts, bool staged)
    {
        this.world = world;
        this.parts = parts;
        if (staged) stage = [];
        else before = new HashSet<GameObject>(world.Roots, ReferenceEqualityComparer.Instance);
    }

    public static ScreenBuild InPlace(World world, IEnumerator<object?> parts) => new(world, parts, staged: false);

    public static ScreenBuild Staged(World world, IEnumerator<object?> parts) => new(world, parts, staged: true);

    /// <summary>The roots the builder made, in the order made; known once it is done.</summary>
    public List<GameObject>? Made { get; private set; }

    public bool Done => Made is not null;

    /// <summary>Staged, the roots made so far (between parts, without the objects kept across screens); else null.</summary>
    public List<GameObject>? StagedRoots => stage;

    /// <summary>Parts until done or until the budget in milliseconds is spent.</summary>
    public void Run(double budgetMilliseconds)
    {
        var started = Stopwatch.GetTimestamp();
        while (Step() && Stopwatch.GetElapsedTime(started).TotalMilliseconds < budgetMilliseconds) { }
    }

    /// <summary>One part; false once the builder has nothing left.</summary>
    public bool Step()
    {
        if (Done) return false;
        var live = world.Roots;
        if (stage is not null)
        {
            survivors.Clear();
            foreach (var root in live)
                if (root.SurvivesScreens && !root.Destroyed) survivors.Add(root);
            stage.InsertRange(0, survivors);
            world.Roots = stage;
        }
        bool more;
        world.Building = true;
        world.Staging = stage is not null;
        try { more = parts.MoveNext(); }
        finally
        {
            world.Building = false;
            world.Staging = false;
            if (stage is not null)
            {
                world.Roots = live;
                foreach (var s in survivors) stage.Remove(s);
            }
        }
        if (more) return true;
        parts.Dispose();
        Made = stage ?? [];
        if (before is not null)
            foreach (var root in world.Roots)
                if (!before.Contains(root)) Made.Add(root);
        return false;
    }

    /// <summary>The tweens the builder started play from now on: its screen is switched in.</summary>
    public void Release() => world.Tweens?.ReleaseHeld(world.Clock.FrameCount);

    /// <summary>A staged build given up: what it made goes without ever having woken (its tweens with it).</summary>
    public void Discard()
    {
        parts.Dispose();
        if (stage is null) return;
        foreach (var root in stage.ToArray()) world.DestroyNow(root);
        stage.Clear();
        Release();
    }
}
