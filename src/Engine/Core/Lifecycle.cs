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
        if (c.State.Destroyed || !c.gameObject.activeInHierarchy) return;
        if (!c.State.Created)
        {
            c.State.Created = true;
            c.gameObject.World.Register(c);
            c.CallCreated();
        }
        if (c.enabled && !c.State.Destroyed && c.gameObject.activeInHierarchy)
        {
            c.CallEnabled();
            QueueStart(c);
        }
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
