namespace Gleamfort.Progress;

/// <summary>
/// What the game's content allows a profile to hold: the arenas there are, the star road's rewards (the
/// claim pointer stands at most at the first reward above the best total, or past the road's end once
/// every reward is reached), the pass's tiers and the avatars and frames to choose from. The screen
/// builders give it from the content; <see cref="Wide"/> holds only what every profile must.
/// </summary>
public sealed record ProfileRules(int Locations, int[] RoadRewards, int RoadClaimEnd, int PassTiers, int Avatars, int Frames)
{
    public static readonly ProfileRules Wide = new(int.MaxValue, [], int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);

    /// <summary>The furthest the road's claim pointer may stand for a best total.</summary>
    public int ClaimLimit(int maxStar)
    {
        foreach (var count in RoadRewards)
            if (count > maxStar) return count;
        return RoadClaimEnd;
    }
}
