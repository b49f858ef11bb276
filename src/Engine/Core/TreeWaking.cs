namespace Gleamfort.Engine;

/// <summary>
/// A tree's hooks woken one object at a time, in the order <see cref="World.WakeTree"/> wakes them at once
/// (parents first, components in their order, children by index as they stand when reached), so that a
/// spread screen change can end a frame between any two objects, and between two parts of a component's
/// start in parts. What a hook switches off waits.
/// </summary>
sealed class TreeWaking
{
    readonly Stack<(GameObject Parent, int NextChild)> path = new();
    /// <summary>The object whose components are waking, the next of them, and one whose start has parts left.</summary>
    GameObject? waking;
    int nextComponent;
    Component? starting;
    IEnumerator<object?>? parts;

    /// <summary>Wakes the root itself (or begins to); false when it is not active and nothing of it wakes.</summary>
    public bool Begin(GameObject root)
    {
        path.Clear();
        waking = null;
        parts = null;
        return Enter(root);
    }

    /// <summary>Wakes the next object of the tree, or runs the next part of a component's start; false once the tree is done.</summary>
    public bool Next()
    {
        if (waking is not null)
        {
            WakeComponents();
            return true;
        }
        while (path.TryPop(out var top))
        {
            if (top.NextChild >= top.Parent.Children.Count) continue;
            var child = top.Parent.Children[top.NextChild];
            path.Push((top.Parent, top.NextChild + 1));
            if (Enter(child)) return true;
        }
        return false;
    }

    bool Enter(GameObject go)
    {
        if (!go.activeInHierarchy) return false;
        waking = go;
        nextComponent = 0;
        WakeComponents();
        return true;
    }

    /// <summary>The object's components on from where they stand, until one has parts of its start left.</summary>
    void WakeComponents()
    {
        var go = waking!;
        if (parts is not null)
        {
            if (parts.MoveNext()) return;
            parts = null;
            Lifecycle.Enable(starting!);
        }
        while (nextComponent < go.Components.Count)
        {
            var c = go.Components[nextComponent++];
            parts = Lifecycle.Create(c);
            if (parts is not null)
            {
                starting = c;
                return;
            }
            Lifecycle.Enable(c);
        }
        waking = null;
        path.Push((go, 0));
    }
}
