using System.Diagnostics;

namespace Gleamfort.Engine;

/// <summary>
/// A screen being switched in, once the old screen's objects are gone: the new one built part by part
/// (its builder yields between parts), then woken object by object, then announced. Made whole at once, or
/// over several frames within a time budget each, in which the game stands still and nothing is drawn.
/// </summary>
sealed class ScreenSwitch(World world, string name, IEnumerator<object?> build, Action<string> loaded)
{
    readonly HashSet<GameObject> before = new(world.Roots, ReferenceEqualityComparer.Instance);
    readonly TreeWaking tree = new();
    List<GameObject>? waking;
    int woken;
    bool inTree;

    /// <summary>Goes on until done (true) or until the budget in milliseconds is spent (0: no budget).</summary>
    public bool Run(double budgetMilliseconds)
    {
        var started = Stopwatch.GetTimestamp();
        while (Step())
            if (budgetMilliseconds > 0 && Stopwatch.GetElapsedTime(started).TotalMilliseconds >= budgetMilliseconds) return false;
        return true;
    }

    /// <summary>One part of the change; false once nothing is left.</summary>
    bool Step()
    {
        if (waking is null)
        {
            world.Building = true;
            bool more;
            try { more = build.MoveNext(); }
            finally { world.Building = false; }
            if (!more)
            {
                build.Dispose();
                waking = [];
                foreach (var root in world.Roots)
                    if (!before.Contains(root)) waking.Add(root);
            }
            return true;
        }
        if (inTree && tree.Next()) return true;
        inTree = false;
        while (woken < waking.Count)
        {
            inTree = tree.Begin(waking[woken++]);
            if (inTree) return true;
        }
        loaded(name);
        return false;
    }
}
