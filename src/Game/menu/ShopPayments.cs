using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The shop's payments over the wallet: rubies paid, and gold bought for rubies with the store-purchase
/// quest it completes. A payment the rubies cannot cover is refused, changes nothing and offers rubies
/// (<paramref name="offerRubies"/>); bought gold is announced and flown in (<paramref name="flyGold"/>)
/// while the gold box bounces.
/// </summary>
sealed class ShopPayments(Wallet wallet, RewardNotices notices, Action offerRubies, Action<int> flyGold)
{
    StepCue goldBoxBounces;

    /// <summary>The box around the top bar's gold icon bounces with "Play".</summary>
    public void FindCues(GameObject? topGold) => goldBoxBounces = StepCue.Of(topGold?.transform.parent?.gameObject, "Play");

    /// <summary>Pays rubies when the player holds them; otherwise offers more rubies and pays nothing.</summary>
    public bool PayGems(int count)
    {
        if (!Wallet.CanPay(wallet.Profile.Gem, count))
        {
            offerRubies();
            return false;
        }
        return wallet.Pay(ProfileValue.Gem, count);
    }

    /// <summary>Gold for rubies, bound to the screen: refused with the ruby offer when the rubies are short.</summary>
    public void BuyGoldForGem(int countGold, int loseGems)
    {
        if (!Exchange(loseGems, countGold)) offerRubies();
    }

    /// <summary>Gold bought for rubies from a confirmed pack: saved, announced, and flown in from the pack.</summary>
    public void BuyGold(int countGold, int loseGem)
    {
        if (!Exchange(loseGem, countGold)) return;
        notices.ReceivedGoldAnim(countGold);
        flyGold(countGold);
        goldBoxBounces.Play();
        Game.Log("Buyed" + countGold + "Gold!");
    }

    /// <summary>Rubies for gold as one change: refused, and logged, when the rubies are short or the gold would not fit.</summary>
    public bool ExchangeGems(int gems, int gold) => wallet.Exchange(ProfileValue.Gem, gems, ProfileValue.Coin, gold);

    /// <summary>A shop purchase of gold for rubies and the store-purchase quest it completes, as one step.</summary>
    bool Exchange(int gems, int gold)
    {
        var bought = false;
        SaveWrites.OneStep(() =>
        {
            bought = ExchangeGems(gems, gold);
            if (bought) StorePurchase();
        });
        return bought;
    }

    /// <summary>The store-purchase quest completed, while it is active.</summary>
    public static void StorePurchase() => QuestProgress.Set("StorePurchase", 1);
}
