using System.Collections.Concurrent;

namespace Gleamfort.Engine;

/// <summary>Calls the hooks of components, once each where the life of a component says once.</summary>
internal static class Lifecycle
{
    static readonly ConcurrentDictionary<Type, bool> framed = new();

    /// <summary>Whether the component's class (or one it stands on) has a per-frame hook of its own.</summary>
    public static bool OverridesFrame(Component c) =>
        framed.TryGetValue(c.GetType(), out var has) ? has : framed[c.GetType()] = c.FrameHookOwner != typeof(Component);

    /// <summary>Created (once) then enabled, for a component whose object has become active.</summary>
    public static void Wake(Component c)
    {
        if (Create(c) is { } parts)
            while (parts.MoveNext()) { }
        Enable(c);
    }

    /// <summary>The created hook, the first time the component's object is active; the parts of its start
    /// still to run before <see cref="Enable"/>, if it has any.</summary>
    public static IEnumerator<object?>? Create(Component c)
    {
        if (c.State.Created || c.State.Destroyed || !c.gameObject.activeInHierarchy) return null;
        c.State.Created = true;
        c.gameObject.World.Register(c);
        c.CallCreated();
        return c.CallCreatedInParts()?.GetEnumerator();
    }

    /// <summary>The enabled hook, and the first frame queued, where the component is on and its object active.</summary>
    public static void Enable(Component c)
    {
        if (!c.enabled || c.State.Destroyed || !c.gameObject.activeInHierarchy) return;
        c.CallEnabled();
        QueueStart(c);
    }

    public static void QueueStart(Component c)
    {
        if (c.State.Started || c.State.StartQueued) return;
        c.State.StartQueued = true;
        c.gameObject.World.PendingStarts.Add(c);
    }

    public static void CallDisabled(Component c)
    {
        if (c.State.Created && !c.State.Destroyed) c.CallDisabled();
    }
}
