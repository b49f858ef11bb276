using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>What the game's content allows a profile: its arenas, its star road's rewards, its pass tiers, its avatars and frames.</summary>
public static class ProfileOfGame
{
    static ProfileRules? rules;

    public static ProfileRules Rules => rules ??= Of(StarRoad.Milestones);

    static ProfileRules Of(RoadMilestone[] road)
    {
        var rewards = new List<int>();
        foreach (var milestone in road)
            if (!milestone.isNewArena) rewards.Add(milestone.count);
        return new ProfileRules(StarRoad.LocationCount, [.. rewards], road[^1].count + RoadClaims.PastEnd,
            PassTiers.Shipped.Count, MenuSettings.AvatarArenas.Length, MenuSettings.FrameArenas.Length);
    }
}
