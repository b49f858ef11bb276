namespace Gleamfort.Menu;

/// <summary>
/// The rules a star road must keep for the menu and the battle to follow it; a road that breaks one is
/// refused with a message naming the milestone.
/// </summary>
public static class RoadCheck
{
    /// <summary>Milestones from one arena's opening (its own included) to the next: the battle's levels of an arena.</summary>
    public const int MilestonesPerArena = 7;

    public static RoadMilestone[] Checked(RoadMilestone[] road)
    {
        if (Fault(road) is { } fault) throw new FormatException("star road: " + fault);
        return road;
    }

    /// <summary>What is wrong with the road; null when nothing is.</summary>
    public static string? Fault(RoadMilestone[] road)
    {
        if (road.Length < 2) return "it needs at least two milestones";
        if (!road[0].isNewArena || road[0].location != 1 || road[0].count < 0)
            return "the first milestone must open location 1 at 0 stars or more";
        RoadMilestone opening = road[0];
        var inArena = 0;
        for (var i = 0; i < road.Length; i++)
        {
            var m = road[i];
            if (i > 0 && m.count <= road[i - 1].count)
                return $"milestone {i} at {m.count} stars is not above milestone {i - 1} at {road[i - 1].count}";
            if (m.isNewArena)
            {
                if (i > 0 && m.location != opening.location + 1)
                    return $"milestone {i} opens location {m.location} after location {opening.location}";
                for (var k = 0; k < i; k++)
                    if (road[k].isNewArena && road[k].arena == m.arena) return $"milestone {i} opens {m.arena} a second time";
                opening = m;
                inArena = 0;
            }
            else if (PaysNothing(m)) return $"milestone {i} at {m.count} stars pays nothing";
            else if (m.isHeroCard && Array.IndexOf(opening.heroes, m.hero) < 0)
                return $"milestone {i} pays cards of {m.hero}, who is not a hero of {opening.arena}";
            if (++inArena > MilestonesPerArena)
                return $"milestone {i}: {opening.arena} has more than {MilestonesPerArena} milestones";
        }
        return null;
    }

    static bool PaysNothing(RoadMilestone m) => m.reward == RoadReward.None || m.amount <= 0 || (m.isHeroCard && m.hero.Length == 0);
}
