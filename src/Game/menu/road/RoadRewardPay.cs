using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// Pays a road reward: gold and rubies into the wallet (saved with the claim that follows), hero cards
/// through the hero-card reveal, a chest through its overlay. A reward the menu cannot pay is logged and stays to be claimed.
/// </summary>
sealed class RoadRewardPay(Wallet wallet, RewardNotices notices, CardCollection collection, ChestTable chests)
{
    public bool Pay(RoadMilestone reward)
    {
        switch (reward.reward)
        {
            case RoadReward.Gold:
                wallet.Add(ProfileValue.Coin, reward.amount);
                notices.ReceivedGoldAnim(reward.amount);
                return true;
            case RoadReward.Ruby:
                wallet.Add(ProfileValue.Gem, reward.amount);
                notices.ReceivedRubyAnim(reward.amount);
                return true;
            case RoadReward.HeroCards:
                return collection.IndividualHeroCardsClaim(reward.preview, reward.amount);
            case RoadReward.Chest:
                return chests.Open(reward.chest, isBattlePass: false) is not null;
            default:
                Game.Log($"The milestone at {reward.count} stars pays nothing.");
                return false;
        }
    }
}
