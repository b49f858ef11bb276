using Gleamfort.Battle;
using Gleamfort.Core;

namespace Gleamfort.Menu;

/// <summary>
/// How stars move the player along the road: the cap at the last milestone, the floor at the current
/// arena's opening, the arenas a best total opens, and the battle level within the current arena.
/// </summary>
public static class StarRules
{
    /// <summary>The star totals after adding stars, and the locations opened on the way, in road order.</summary>
    public readonly record struct Added(int star, int maxStar, int location, int[] openings);

    public static Added Add(RoadMilestone[] road, int star, int maxStar, int location, int stars)
    {
        star = Math.Min(Counter.Add(star, stars), road[^1].count);
        maxStar = Math.Max(maxStar, star);
        if (Opening(road, location) is { } current) star = Math.Max(star, current.count);
        var opened = new List<int>();
        foreach (var m in road)
        {
            if (!m.isNewArena || m.count > maxStar || m.location <= location) continue;
            location = m.location;
            opened.Add(location);
        }
        return new(star, maxStar, location, [.. opened]);
    }

    /// <summary>The first arena milestone that opens a location; null when none does.</summary>
    public static RoadMilestone? Opening(RoadMilestone[] road, int location)
    {
        foreach (var m in road)
            if (m.isNewArena && m.location == location) return m;
        return null;
    }

    /// <summary>
    /// The battle level in the current arena: the milestones from its opening to the star total, its own
    /// counted, kept to the battle's levels (1 to 7) whatever the road or the stored totals say.
    /// </summary>
    public static int ArenaLevel(RoadMilestone[] road, int location, int star)
    {
        var from = Opening(road, location)?.count ?? 0;
        var level = 0;
        foreach (var m in road)
            if (m.count >= from && m.count <= star) level++;
        return Math.Clamp(level, 1, BattleRewards.TopArenaLevel);
    }
}
