using Gleamfort.Battle;

namespace Gleamfort.Menu;

/// <summary>The authored star road as the menu and the battle screen ask it: its milestones and its arenas.</summary>
public static class StarRoad
{
    /// <summary>The road's milestones in road order.</summary>
    public static RoadMilestone[] Milestones => RoadTable.Authored;

    /// <summary>The first milestone that opens the given location; null when none does.</summary>
    public static RoadMilestone? Opening(int location) => StarRules.Opening(Milestones, location);

    /// <summary>The location an arena is, by the first milestone that opens it; 0 when none does.</summary>
    public static int LocationOf(Tiles.Arena arena)
    {
        foreach (var milestone in Milestones)
            if (milestone.isNewArena && milestone.arena == arena) return milestone.location;
        return 0;
    }

    /// <summary>The arenas that exist: locations 1 to the last arena milestone's.</summary>
    public static int LocationCount
    {
        get
        {
            var count = 0;
            foreach (var milestone in Milestones)
                if (milestone.isNewArena) count = Math.Max(count, milestone.location);
            return count;
        }
    }

    /// <summary>A stored location kept to the arenas that exist (a missing or 0 location is the first).</summary>
    public static int ClampLocation(int location) => Math.Clamp(location, 1, LocationCount);

    /// <summary>The label key of an arena's display name.</summary>
    public static string NameKey(Tiles.Arena arena) => "Arena" + arena;
}
