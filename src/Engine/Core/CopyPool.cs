using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace Gleamfort.Engine;

/// <summary>
/// Copies of one template used again. A copy of a pool that is destroyed (at the end of the frame) is
/// switched off (disabled hooks, its delayed calls, routines and timed destruction dropped), taken out
/// of the screen and parked; the next copy reuses a parked one: its objects, transforms, enabled flags
/// and screen data reset from the template by the copy rules (the references into its own tree found
/// once, when it was first made), then placed and switched on. From the game's side it is a new copy:
/// it is not alive while parked, it was created once and is enabled again, and its first-frame hooks
/// run again. A template with a component holding state beyond its screen data (not marked
/// <see cref="ReusableAttribute"/>) is copied afresh every time. Parked copies go with the screen.
/// </summary>
public sealed class CopyPool
{
    readonly GameObject template;
    readonly World world;
    readonly Stack<PooledCopy> parked = new();
    readonly int screen;

    CopyPool(GameObject template, World world)
    {
        this.template = template;
        this.world = world;
        screen = world.Screens.Switches;
        Reuses = IsReusable(template);
    }

    /// <summary>False when the template holds a component that cannot be reset: every copy is a fresh one.</summary>
    public bool Reuses { get; }

    /// <summary>Copies waiting to be reused.</summary>
    public int Parked => parked.Count;

    /// <summary>The template's pool in the running world, made on first use.</summary>
    public static CopyPool Of(GameObject template)
    {
        var world = template.World;
        if (world.Pools.TryGetValue(template, out var pool) && pool.screen == world.Screens.Switches) return pool;
        pool = new CopyPool(template, world);
        world.Pools[template] = pool;
        return pool;
    }

    /// <summary>A copy at a world position with the rotation cleared, under a parent.</summary>
    public GameObject Copy(Vector3 position, Transform? parent = null) => Take(position, parent);

    /// <summary>A copy under a parent, keeping the template's local transform.</summary>
    public GameObject Copy(Transform parent) => Take(null, parent);

    GameObject Take(Vector3? position, Transform? parent)
    {
        // One parked while this frame ends waits: its place in the frame's work is not given up yet.
        while (parked.TryPeek(out var copy) && !(world.EndingFrame && copy.ParkedFrame == world.Clock.FrameCount))
        {
            parked.Pop();
            if (copy.TryReuse(template, position, parent?.gameObject)) return copy.Root;
        }
        return ObjectCopier.Copy(template, parent?.gameObject, position, Reuses ? this : null);
    }

    /// <summary>Still the pool of its world's current screen: a copy can be parked in it.</summary>
    internal bool Open => world.Screens.Switches == screen;

    internal void Park(PooledCopy copy) => parked.Push(copy);

    static bool IsReusable(GameObject go)
    {
        foreach (var c in go.Components)
            if (!IsReusable(c)) return false;
        foreach (var child in go.Children)
            if (!IsReusable(child)) return false;
        return true;
    }

    /// <summary>Every field is screen data the copy rules reset, or the type says the rest keeps itself right.</summary>
    static bool IsReusable(Component c) => IsReusable(c.GetType());

    // Every class a component stands on is a component too, whose fields its annotation keeps.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The bases of a component are components.")]
    static bool IsReusable([DynamicallyAccessedMembers(Component.CopiedMembers)] Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.IsDefined(typeof(ReusableAttribute), false)) continue;
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!FieldCopier.IsScreenData(f)) return false;
        }
        return true;
    }
}

/// <summary>One copy of a pool: its root, the template's parts paired with its own, the reference map.</summary>
internal sealed class PooledCopy
{
    readonly CopyPool pool;
    readonly Dictionary<object, object> map;
    readonly List<(Component From, Component To)> components;
    readonly List<(GameObject From, GameObject To)> objects = [];

    public GameObject Root { get; }
    public int ParkedFrame { get; private set; }

    public PooledCopy(CopyPool pool, GameObject root, Dictionary<object, object> map, List<(Component From, Component To)> components)
    {
        this.pool = pool;
        Root = root;
        this.map = map;
        this.components = components;
        foreach (var (from, to) in map)
            if (from is GameObject f) objects.Add((f, (GameObject)to));
    }

    /// <summary>Parks the copy instead of destroying it; false when it must be destroyed after all.</summary>
    public bool TryPark(World world)
    {
        if (!pool.Open || Root.Destroyed || Root.Parked || (Root.Parent?.IsPendingDestroy ?? false) || !Whole()) return false;
        if (Root.activeInHierarchy) world.Sleep(Root);
        foreach (var (_, to) in objects)
        {
            to.Parked = true;
            to.Life++;
            Routines.StopAllOf(to);
        }
        foreach (var (_, to) in components)
        {
            to.State.Parked = true;
            DelayedCalls.CancelAll(to);
            Routines.StopAllOf(to);
        }
        ParkedFrame = world.Clock.FrameCount;
        world.Detach(Root);
        Root.PendingDestroy = false;
        pool.Park(this);
        return true;
    }

    /// <summary>Every object and component of the first copy is still there and nothing was added.</summary>
    bool Whole()
    {
        foreach (var (from, to) in objects)
            if (to.Destroyed || to.Children.Count != from.Children.Count || to.Components.Count != from.Components.Count)
                return false;
        foreach (var (_, to) in components)
            if (to.State.Destroyed) return false;
        return true;
    }

    /// <summary>Resets the parked copy from the template, places it and switches it on.</summary>
    public bool TryReuse(GameObject template, Vector3? position, GameObject? parent)
    {
        if (!Whole() || parent is { Destroyed: true }) return false;
        foreach (var (from, to) in objects)
        {
            to.Parked = false;
            to.name = from.name;
            to.tag = from.tag;
            to.transform.CopyFrom(from.transform);
            to.SetActiveQuietly(to == Root ? false : from.activeSelf);
        }
        foreach (var (from, to) in components)
        {
            to.SetEnabledQuietly(from.enabled);
            to.State.Started = false;
            // Its per-frame work comes after what is already there, as a fresh copy's does.
            to.State.Parked = false;
            if (to.State.Created) Root.World.Register(to);
            FieldCopier.ResetFields(from, to, map);
            to.ClearForReuse();
        }
        Root.World.Attach(Root, parent);
        ObjectCopier.Place(Root, position);
        Root.SetActiveQuietly(template.activeSelf);
        ObjectCopier.Wake(Root);
        return true;
    }
}
