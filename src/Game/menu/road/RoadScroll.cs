namespace Gleamfort.Menu;

/// <summary>
/// Where the road's list goes when it shows or after a claim, in world units from the window's foot:
/// an arena jumped to stands at the foot, the reward to claim a unit above it, and the counter, when it
/// stands well above its arena, glides to one and a half units above it.
/// </summary>
public static class RoadScroll
{
    public const float ClaimRest = 1f, CounterRest = 1.5f;
    /// <summary>The counter glides into view when it stands more than this above its arena.</summary>
    public const float CounterReach = 3.7f;

    /// <summary>The first milestone that opens the location; -1 when none does.</summary>
    public static int ArenaOf(RoadMilestone[] road, int location)
    {
        for (var i = 0; i < road.Length; i++)
            if (road[i].isNewArena && road[i].location == location) return i;
        return -1;
    }

    /// <summary>The nearest arena milestone at or below a cell; -1 when none is.</summary>
    public static int ArenaAtOrBelow(RoadMilestone[] road, int cell)
    {
        for (var i = Math.Min(cell, road.Length - 1); i >= 0; i--)
            if (road[i].isNewArena) return i;
        return -1;
    }

    /// <summary>Claims at the last two milestones, or past the road's end, show the road's top.</summary>
    public static bool NearTheEnd(RoadMilestone[] road, int claimedLocation) =>
        claimedLocation >= road[^1].count || road.Length > 1 && claimedLocation == road[^2].count;

    public static bool CounterAbove(float counterY, float arenaY) => counterY - arenaY > CounterReach;
}
