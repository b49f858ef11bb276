using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// Pays a road reward: gold and rubies into the wallet (saved with the claim that follows), hero cards
/// through the hero-card reveal, a chest through its overlay. A reward the menu cannot pay is logged and stays to be claimed.
/// </summary>
sealed class RoadRewardPay(MenuManager hub)
{
    public bool Pay(RoadMilestone reward)
    {
        switch (reward.reward)
        {
            case RoadReward.Gold:
                hub.wallet.Add(ProfileValue.Coin, reward.amount);
                hub.ReceivedGoldAnim(reward.amount);
                return true;
            case RoadReward.Ruby:
                hub.wallet.Add(ProfileValue.Gem, reward.amount);
                hub.ReceivedRubyAnim(reward.amount);
                return true;
            case RoadReward.HeroCards:
                return hub.IndividualHeroCardsClaim(reward.preview, reward.amount);
            case RoadReward.Chest:
                return hub.chests.Open(reward.chest, isBattlePass: false) is not null;
            default:
                Game.Log($"The milestone at {reward.count} stars pays nothing.");
                return false;
        }
    }
}
