using System.Diagnostics;

namespace Gleamfort.Engine;

/// <summary>
/// A screen being switched in, once the old screen's objects are gone: the new one built part by part
/// (unless it was built staged beforehand), then woken object by object, then announced. Made whole at
/// once, or over several frames within a time budget each, in which the game stands still and nothing is drawn.
/// </summary>
sealed class ScreenSwitch(string name, ScreenBuild build, Action<string> loaded)
{
    readonly TreeWaking tree = new();
    int woken;
    bool inTree;
    /// <summary>Every object woken. A spread change ends that frame there and announces the screen in the next: the
    /// host meanwhile draws the whole new screen ahead (its pictures made), so its first frame only copies them.</summary>
    bool wokenWhole;

    /// <summary>Goes on until done (true) or until the budget in milliseconds is spent (0: no budget).</summary>
    public bool Run(double budgetMilliseconds)
    {
        var started = Stopwatch.GetTimestamp();
        while (Step())
            if (budgetMilliseconds > 0 && (wokenWhole || Stopwatch.GetElapsedTime(started).TotalMilliseconds >= budgetMilliseconds)) return false;
        return true;
    }

    /// <summary>One part of the change; false once nothing is left.</summary>
    bool Step()
    {
        if (!build.Done)
        {
            build.Step();
            return true;
        }
        var waking = build.Made!;
        if (inTree && tree.Next()) return true;
        inTree = false;
        while (woken < waking.Count)
        {
            inTree = tree.Begin(waking[woken++]);
            if (inTree) return true;
        }
        if (!wokenWhole)
        {
            wokenWhole = true;
            return true;
        }
        loaded(name);
        return false;
    }
}
