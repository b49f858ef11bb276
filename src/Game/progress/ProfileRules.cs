namespace Gleamfort.Progress;

/// <summary>
/// What the game's content allows a profile to hold: the arenas there are and the best total that opens
/// each (an arena is held only once the best total has opened it), the star road's end (the menu keeps
/// the stars at it), the road's rewards (the claim pointer stands at most at the first reward above the
/// best total, or past the road's end once every reward is reached), the most stars one battle pays (a
/// win at the road's end carries the best total past it by as much), the pass's tiers and the avatars
/// and frames to choose from. The screen builders give it from the content; <see cref="Wide"/> holds only
/// what every profile must.
/// </summary>
public sealed record ProfileRules(int[] ArenaOpenings, int RoadEnd, int[] RoadRewards, int RoadClaimEnd, int BattleStars, int PassTiers, int Avatars, int Frames)
{
    /// <summary>No road known: any arena, any total.</summary>
    public static readonly ProfileRules Wide = new([], int.MaxValue, [], int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);

    /// <summary>The furthest a best total may stand: the road's end and one battle's stars past it.</summary>
    public int BestEnd => (int)Math.Min((long)Math.Max(0, RoadEnd) + Math.Max(0, BattleStars), int.MaxValue);

    /// <summary>The arenas a best total has opened, the first always; without a road, any number.</summary>
    public int OpenedArenas(int maxStar)
    {
        if (ArenaOpenings.Length == 0) return int.MaxValue;
        var opened = 1;
        while (opened < ArenaOpenings.Length && ArenaOpenings[opened] <= maxStar) opened++;
        return opened;
    }

    /// <summary>The furthest the road's claim pointer may stand for a best total.</summary>
    public int ClaimLimit(int maxStar)
    {
        foreach (var count in RoadRewards)
            if (count > maxStar) return count;
        return RoadClaimEnd;
    }
}
