using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>What the game's content allows a profile: its arenas and their openings, its star road's end and rewards, the most stars a battle pays, its pass tiers, its avatars and frames.</summary>
public static class ProfileOfGame
{
    static ProfileRules? rules;

    public static ProfileRules Rules => rules ??= Of(StarRoad.Milestones);

    static ProfileRules Of(RoadMilestone[] road)
    {
        var openings = new int[StarRoad.LocationCount];
        for (var location = 1; location <= openings.Length; location++) openings[location - 1] = StarRules.Opening(road, location)!.count;
        var rewards = new List<int>();
        foreach (var milestone in road)
            if (!milestone.isNewArena) rewards.Add(milestone.count);
        return new ProfileRules(openings, road[^1].count, [.. rewards], road[^1].count + RoadClaims.PastEnd,
            Battle.BattleRewards.MostStars, PassTiers.Shipped.Count, MenuSettings.AvatarArenas.Length, MenuSettings.FrameArenas.Length);
    }
}
