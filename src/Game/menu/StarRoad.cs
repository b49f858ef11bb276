using Gleamfort.Battle;

namespace Gleamfort.Menu;

/// <summary>
/// The road of star milestones as the menu stands now: one milestone per arena, in arena order, each
/// opening its arena (location 1 to 4) at its star count.
/// </summary>
public static class StarRoad
{
    public readonly record struct Milestone(int stars, int location, Tiles.Arena arena);

    public static readonly Milestone[] Milestones =
    [
        new(0, 1, Tiles.Arena.BloomingMeadows),
        new(400, 2, Tiles.Arena.IceValley),
        new(1000, 3, Tiles.Arena.OldCemetery),
        new(2000, 4, Tiles.Arena.SultryDesert),
    ];

    /// <summary>The first milestone that opens the given location; null when none does.</summary>
    public static Milestone? Opening(int location)
    {
        foreach (var milestone in Milestones)
            if (milestone.location == location) return milestone;
        return null;
    }

    /// <summary>The location an arena is, by the first milestone that opens it; 0 when none does.</summary>
    public static int LocationOf(Tiles.Arena arena)
    {
        foreach (var milestone in Milestones)
            if (milestone.arena == arena) return milestone.location;
        return 0;
    }

    /// <summary>The arenas that exist: locations 1 to the last milestone's.</summary>
    public static int LocationCount => Milestones[^1].location;

    /// <summary>A stored location kept to the arenas that exist (a missing or 0 location is the first).</summary>
    public static int ClampLocation(int location) => Math.Clamp(location, 1, LocationCount);

    /// <summary>The label key of an arena's display name.</summary>
    public static string NameKey(Tiles.Arena arena) => "Arena" + arena;
}
