namespace Gleamfort.Engine;

/// <summary>
/// A tree's hooks woken one object at a time, in the order <see cref="World.WakeTree"/> wakes them at once
/// (parents first, components in their order, children by index as they stand when reached), so that a
/// spread screen change can end a frame between any two objects. What a hook switches off waits.
/// </summary>
sealed class TreeWaking
{
    readonly Stack<(GameObject Parent, int NextChild)> path = new();

    /// <summary>Wakes the root itself; false when it is not active and nothing of it wakes.</summary>
    public bool Begin(GameObject root)
    {
        path.Clear();
        return Enter(root);
    }

    /// <summary>Wakes the next object of the tree; false once the tree is done.</summary>
    public bool Next()
    {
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
        for (var i = 0; i < go.Components.Count; i++) Lifecycle.Wake(go.Components[i]);
        path.Push((go, 0));
        return true;
    }
}
