using System.Runtime.InteropServices;
using Gleamfort.Engine.Services;

namespace Gleamfort.Engine;

/// <summary>
/// Everything that lives while the game runs: the screen's objects, the templates, the clocks, the
/// pending calls and the services. Hosts make a world and step its frames; objects and components
/// reach theirs through their object. Several worlds may run side by side, each on its own thread:
/// the one a thread made or stepped last is the one objects made there without a parent join.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] static World? current;
    /// <summary>The world running on this thread: what objects made without a parent join, and what the
    /// engine's shortcuts (the clock, the services, the finds) read when they are given no object.</summary>
    internal static World Current => current ?? throw new InvalidOperationException("No world is running.");
    internal static bool HasCurrent => current is not null;

    public FrameClock Clock { get; } = new();
    public Platform Services { get; }
    public IRandomSource Random { get; set; }
    public ScreenRegistry Screens { get; }
    internal MainLoop Loop { get; }
    internal TweenSystem? Tweens;
    object?[] locals = new object?[8];

    /// <summary>The screen's roots; while a staged screen is built, for each of its parts, the new screen's.</summary>
    internal List<GameObject> Roots = [];
    internal readonly List<GameObject> TemplateRoots = [];
    internal readonly List<Component> PendingStarts = [];
    readonly List<Component> frameComponents = [];
    readonly List<GameObject> destroyQueue = [];
    readonly List<(GameObject Target, double Due, int Life)> timedDestroys = [];
    internal readonly Dictionary<GameObject, CopyPool> Pools = new(ReferenceEqualityComparer.Instance);
    readonly List<IFrameSystem> systems = [];
    readonly List<Component> componentDestroyQueue = [];
    /// <summary>The children of the objects being destroyed, one run per level of the tree.</summary>
    readonly List<GameObject> destroyedChildren = [];
    internal readonly DelayedCallList Delayed = new();
    internal readonly DelayedCallList DelayedReal = new();
    internal readonly RoutineList RoutineList = new();
    internal readonly Dictionary<string, GameObject> TemplateIndex = new(StringComparer.Ordinal);
    internal bool Building;
    /// <summary>True during a part of a screen built behind the one shown (see <see cref="ScreenBuild"/>).</summary>
    internal bool Staging;
    internal bool MakingTemplate;
    /// <summary>Counts the world places of transforms forgotten after a move: while it stands still, nothing moved.</summary>
    internal long PlacesForgotten;

    /// <summary>True while the world plays the game; an authoring tool's world (a record reset on an author's stand)
    /// is made not playing, and the game's authoring aids act only there.</summary>
    public bool Playing { get; set; } = true;

    /// <summary>Runs at the start of each frame, after the clock advanced (input, scripted services).</summary>
    public event Action? BeforeFrame;

    public World(Platform services, IRandomSource? random = null)
    {
        Services = services;
        Random = random ?? new SeededRandom(Environment.TickCount);
        Screens = new ScreenRegistry(this);
        Loop = new MainLoop(this);
        current = this;
        Loop.Enter();
    }

    /// <summary>Makes this the world of the calling thread, as its frames do (for a host that builds
    /// or feeds input between frames on a thread that stepped another world).</summary>
    public void Enter()
    {
        current = this;
        Loop.Enter();
    }

    /// <summary>One instance of a registry for this world, made on first use: what belongs to one
    /// world (lists of its objects, tables that point at its templates) is never shared with another.</summary>
    public T Local<T>() where T : class, new()
    {
        var slot = LocalSlot<T>.Index;
        if (slot < locals.Length && locals[slot] is T found) return found;
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        var made = new T();
        locals[slot] = made;
        return made;
    }

    static int localSlots = -1;

    /// <summary>The place of one kind of registry in every world's list.</summary>
    static class LocalSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref localSlots);
    }

    /// <summary>Adds an engine system stepped every frame after the game's own per-frame hooks, in order (after
    /// those of its order added before it). One added while the systems step (from a system's step, a contact's
    /// hook) steps in its place: this frame when its place is still to come, from the next frame when it is passed.</summary>
    public void AddSystem(IFrameSystem system)
    {
        var at = systems.Count;
        while (at > 0 && systems[at - 1].Order > system.Order) at--;
        systems.Insert(at, system);
        if (at <= stepping) stepping++;
    }

    /// <summary>Takes a system out of the frame; one taken out while the systems step is not stepped again,
    /// and those after it step as they would have. False when the world does not step it.</summary>
    public bool RemoveSystem(IFrameSystem system)
    {
        var at = systems.IndexOf(system);
        if (at < 0) return false;
        systems.RemoveAt(at);
        if (at <= stepping) stepping--;
        return true;
    }

    public T? System<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>One frame: clock, input, first-frame hooks, per-frame hooks, delayed calls (on game time, then on real time), routines,
    /// engine systems, then the deferred destructions and a pending screen change (or the next part of
    /// a screen change spread over frames, alone).</summary>
    public void Frame(double realDelta)
    {
        current = this;
        // A screen change spread over frames: the game stands still until it is done.
        if (Screens.ContinueSwitch()) return;
        Clock.Advance(realDelta);
        BeforeFrame?.Invoke();
        Loop.RunDue();
        RunStarts();
        RunFrameHooks();
        Delayed.RunDue(Clock.Time);
        DelayedReal.RunDue(Clock.RealTime);
        RoutineList.RunDue(this);
        StepSystems();
        Loop.RunDue();
        EndOfFrame();
    }

    /// <summary>The place of the system stepping now; -1 outside the systems' step.</summary>
    int stepping = -1;

    /// <summary>The engine systems in order, by place: a system may add or remove one as it steps.</summary>
    void StepSystems()
    {
        try
        {
            for (stepping = 0; stepping < systems.Count; stepping++) systems[stepping].Step(this);
        }
        finally { stepping = -1; }
    }

    void RunStarts()
    {
        // Components queued while starting wait for the next frame.
        var count = PendingStarts.Count;
        for (var i = 0; i < count; i++)
        {
            var c = PendingStarts[i];
            c.State.StartQueued = false;
            if (c.State.Destroyed || c.State.Started) continue;
            if (!c.enabled || !c.gameObject.activeInHierarchy) continue;
            // An object on its way out (a placeholder replaced in its first frame) never starts.
            if (c.gameObject.IsPendingDestroy) continue;
            c.State.Started = true;
            c.CallFirstFrame();
        }
        PendingStarts.RemoveRange(0, count);
    }

    void RunFrameHooks()
    {
        // Components registered meanwhile are added after these and wait for the next frame.
        foreach (var c in CollectionsMarshal.AsSpan(frameComponents))
        {
            if (c.State.Destroyed || !c.State.Started || !c.enabled) continue;
            if (!c.gameObject.activeInHierarchy) continue;
            c.CallFrame();
        }
    }

    /// <summary>True while the frame's deferred destructions run.</summary>
    internal bool EndingFrame { get; private set; }

    void EndOfFrame()
    {
        EndingFrame = true;
        try { Release(); }
        finally { EndingFrame = false; }
        Screens.RunPendingLoad();
    }

    void Release()
    {
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due, life) = timedDestroys[i];
            if (Clock.Time + 1e-9 < due) continue;
            // A reused copy is not destroyed by a time set in an earlier life.
            if (target.Life == life) Destroy(target);
            timedDestroys.RemoveAt(i);
        }
        // Destroying can queue more (a hook destroying another object): run until none is left.
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyNow(componentDestroyQueue[i]);
            componentDestroyQueue.Clear();
            for (var i = 0; i < destroyQueue.Count; i++) Release(destroyQueue[i]);
            destroyQueue.Clear();
        }
        frameComponents.RemoveAll(static c => c.State.Destroyed || c.State.Parked);
    }

    internal void AddRoot(GameObject go)
    {
        if (MakingTemplate || go.IsTemplate)
        {
            go.IsTemplate = true;
            TemplateRoots.Add(go);
        }
        else Roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (!Roots.Remove(go)) TemplateRoots.Remove(go);
    }

    internal List<GameObject> RootsOf(GameObject go) => go.IsTemplate ? TemplateRoots : Roots;
    internal int RootIndex(GameObject go) => RootsOf(go).IndexOf(go);

    /// <summary>Registers a component for the per-frame hook, once, when it is created.</summary>
    internal void Register(Component c)
    {
        if (c.WantsFrame) frameComponents.Add(c);
    }

    internal void ComponentAdded(Component c)
    {
        if (!Building && c.gameObject.activeInHierarchy) Lifecycle.Wake(c);
    }

    internal void EnableComponent(Component c)
    {
        if (Building || !c.gameObject.activeInHierarchy) return;
        Lifecycle.Wake(c);
    }

    internal void Activate(GameObject go)
    {
        if (Building) return;
        WakeTree(go);
    }

    /// <summary>Created and enabled hooks over a tree, parents first, components in their order.</summary>
    internal void WakeTree(GameObject go)
    {
        // A hook may deactivate its own object or a parent: what is no longer active waits.
        if (!go.activeInHierarchy) return;
        for (var i = 0; i < go.Components.Count; i++) Lifecycle.Wake(go.Components[i]);
        for (var i = 0; i < go.Children.Count; i++) WakeTree(go.Children[i]);
    }

    internal void Deactivate(GameObject go)
    {
        if (!Building) SleepTree(go, true);
    }

    void SleepTree(GameObject go, bool top)
    {
        if (!top && !go.activeSelf) return;
        foreach (var c in go.Components)
            if (c.enabled) Lifecycle.CallDisabled(c);
        Routines.StopAllOf(go);
        for (var i = 0; i < go.Children.Count; i++) SleepTree(go.Children[i], false);
    }

    /// <summary>Destruction at the end of this frame; twice is harmless.</summary>
    public void Destroy(GameObject go)
    {
        if (go.Destroyed || go.PendingDestroy) return;
        go.PendingDestroy = true;
        destroyQueue.Add(go);
    }

    public void DestroyAfter(GameObject go, float seconds) => timedDestroys.Add((go, Clock.Time + seconds, go.Life));

    /// <summary>The end of a deferred destruction: a pooled copy is parked, anything else destroyed.</summary>
    void Release(GameObject go)
    {
        if (go.Pooled is { } pooled && pooled.TryPark(this)) return;
        DestroyNow(go);
    }

    /// <summary>Disabled hooks over an active tree, as when it is switched off.</summary>
    internal void Sleep(GameObject go) => SleepTree(go, true);

    /// <summary>Takes an object out of the screen without destroying it.</summary>
    internal void Detach(GameObject go)
    {
        if (go.Parent is null) RemoveRoot(go);
        else go.Parent.Children.Remove(go);
        go.Parent = null;
    }

    /// <summary>Puts a detached object back, last under its parent or last among the roots.</summary>
    internal void Attach(GameObject go, GameObject? parent)
    {
        go.Parent = parent;
        if (parent is null) AddRoot(go);
        else parent.Children.Add(go);
    }

    /// <summary>Destroys at once: disabled and destroyed hooks, children first leaving, then gone.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.Destroyed) return;
        var wasActive = go.activeInHierarchy;
        if (wasActive) SleepTree(go, true);
        MarkDestroyed(go);
        if (go.Parent is not null) go.Parent.Children.Remove(go);
        else RemoveRoot(go);
    }

    void MarkDestroyed(GameObject go)
    {
        go.Destroyed = true;
        go.PendingDestroy = true;
        foreach (var c in go.Components)
        {
            if (c.State.Destroyed) continue;
            c.State.Destroyed = true;
            DelayedCalls.CancelAll(c);
            if (c.State.Created) c.CallDestroyed();
        }
        Routines.StopAllOf(go);
        // The children as they were: a destroyed hook may take one out of the list.
        var from = destroyedChildren.Count;
        destroyedChildren.AddRange(go.Children);
        var to = destroyedChildren.Count;
        for (var i = from; i < to; i++) MarkDestroyed(destroyedChildren[i]);
        destroyedChildren.RemoveRange(from, to - from);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component c) => componentDestroyQueue.Add(c);

    public void DestroyNow(Component c)
    {
        if (c.State.Destroyed) return;
        if (c.enabled && c.gameObject.activeInHierarchy) Lifecycle.CallDisabled(c);
        c.State.Destroyed = true;
        DelayedCalls.CancelAll(c);
        Routines.StopAllOf(c);
        if (c.State.Created) c.CallDestroyed();
        c.gameObject.RemoveComponent(c);
    }

    /// <summary>Tells every component of the screen that the app went to the background or came back.</summary>
    public void AppPause(bool paused)
    {
        foreach (var go in Objects.Walk(Roots, includeInactive: false))
            foreach (var c in go.Components.ToArray())
                if (c.enabled && c.State.Created && !c.State.Destroyed) c.CallAppPause(paused);
    }
}

/// <summary>An engine part stepped once per frame (tweens, animation, contacts, drawing state).</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }
    void Step(World world);
}
