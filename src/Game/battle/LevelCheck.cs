/*
 * Collects the faults of a layout as texts in one list, so a single call can report several. A
 * missing board, bad cells, a missing start cell or a ring road end the check at once, because the
 * later steps build on them. The road checks read what FindWay leaves on the board, so they have
 * to come after it.
 */
using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>What a level layout must hold for a battle to be played on it.</summary>
public static class LevelCheck
{
    /// <summary>The faults of a layout; none for a playable one. Finds the road again from its start cell.</summary>
    public static List<string> Problems(GameObject layout)
    {
        var problems = new List<string>();
        if (!layout.CompareTag(LevelTags.LayoutRoot)) problems.Add($"the root is not tagged {LevelTags.LayoutRoot}");
        var board = layout.GetComponentInChildren<MapSorter>(includeInactive: true);
        if (board is null || !board.gameObject.CompareTag(LevelTags.Gameplay))
        {
            problems.Add($"no board tagged {LevelTags.Gameplay}");
            return problems;
        }
        var cells = board.objects;
        // Past this test no cell is null, which the later uses of c! rely on.
        if (cells.Length != MapSorter.CellCount || cells.Any(c => c is null) || cells.Distinct().Count() != cells.Length)
        {
            problems.Add($"the board needs {MapSorter.CellCount} distinct cells");
            return problems;
        }
        foreach (var c in cells)
            if (c!.activeSelf && !c.CompareTag(LevelTags.Tile) && !c.CompareTag(LevelTags.EnemyWay))
                problems.Add($"{c.name} is neither a tile nor a road cell");
        if (!cells.Any(c => MapSorter.IsKind(c, LevelTags.Tile))) problems.Add("no tile to place heroes on");
        if (board.startPos is < 1 or > MapSorter.CellCount)
        {
            problems.Add("no road start cell");
            return problems;
        }
        // Taken before FindWay runs, so the checks below see the new road only if FindWay refills
        // this same list.
        var road = board.wayPositions;
        if (!board.FindWay(board.startPos) || WalksACellTwice(road))
        {
            problems.Add("the road runs in a ring");
            return problems;
        }
        // The count is tested first, so road[0] is read only when it exists.
        if (road.Count < 3) problems.Add("the road has no second cell");
        else if (Vector3.Distance(board.teleportPos, road[0]) is < 0.39f or > 0.41f)
            problems.Add("the road does not start along a row or a column, so it has no teleport");
        if (!board.vertical && !board.horizontal) problems.Add("the road does not leave along a row or a column, so it has no castle");
        foreach (var c in cells)
            if (MapSorter.IsKind(c, LevelTags.EnemyWay) && !road.Any(p => Vector3.DistanceSquared(p, c!.transform.position) < 1e-10f))
                problems.Add($"{c!.name} is a road cell off the road");
        return problems;
    }

    /// <summary>
    /// Two points count as one cell within 0.00001 units, since 1e-10 is compared with the squared
    /// distance.
    /// </summary>
    static bool WalksACellTwice(List<Vector3> road)
    {
        for (var i = 0; i < road.Count; i++)
            for (var j = i + 1; j < road.Count; j++)
                if (Vector3.DistanceSquared(road[i], road[j]) < 1e-10f) return true;
        return false;
    }
}
