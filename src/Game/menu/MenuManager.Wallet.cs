using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The wallet: every change of gold, rubies or critical damage goes through the profile's checked
/// operations and ends in a save. A payment the balance cannot cover is refused and changes nothing;
/// the ruby payments then offer rubies.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The not-enough dialogs' templates (each carries an <see cref="INotEnoughDialog"/>), opened as copies under <see cref="heroInfoParent"/>.</summary>
    public GameObject? notEnoughGold;
    public GameObject? notEnoughRuby;

    public void BuyCoin(int count) => payments.Grant(ProfileValue.Coin, count);

    /// <summary>Gold spent; false, and nothing spent, when the player does not hold it.</summary>
    public bool LoseCoin(int count) => payments.Spend(ProfileValue.Coin, count);

    /// <summary>Rubies spent; false, and nothing spent, when the player does not hold them.</summary>
    public bool LoseGem(int count) => payments.Spend(ProfileValue.Gem, count);

    public void CriticalAdd(int count) => payments.Grant(ProfileValue.Critical, count);

    /// <summary>Rubies given (the shop's free gift), saved.</summary>
    public void BuyGem(int count) => payments.Grant(ProfileValue.Gem, count);

    /// <summary>Pays rubies when the player holds them; otherwise offers more rubies and pays nothing.</summary>
    public bool PayGems(int count)
    {
        if (!Wallet.CanPay(gem, count))
        {
            BuyMoreRuby();
            return false;
        }
        return LoseGem(count);
    }

    /// <summary>Gold for rubies, bound to the screen: refused with the ruby offer when the rubies are short.</summary>
    public void BuyGoldForGem(int countGold, int loseGems)
    {
        if (!payments.Exchange(loseGems, countGold, inShop: true)) BuyMoreRuby();
    }

    /// <summary>Gold bought for rubies from a confirmed pack: saved, announced, and flown in from the pack.</summary>
    public void BuyGold(int countGold, int loseGem)
    {
        if (!payments.Exchange(loseGem, countGold, inShop: true)) return;
        ReceivedGoldAnim(countGold);
        GoldToTopAnim(countGold);
        goldBoxBounces.Play();
        Game.Log("Buyed" + countGold + "Gold!");
    }

    /// <summary>Rubies for gold as one change: refused, and logged, when the rubies are short or the gold would not fit.</summary>
    public bool ExchangeGems(int gems, int gold) => payments.Exchange(gems, gold, inShop: false);

    /// <summary>The store-purchase quest completed, while it is active.</summary>
    public void StorePurchase() => QuestProgress.Set("StorePurchase", 1);

    /// <summary>The not-enough-gold dialog offering more gold.</summary>
    public void BuyMoreGold() => payments.OpenNotEnough(notEnoughGold, missingGold: false, moreGold: true, moreRuby: false);

    /// <summary>The not-enough-gold dialog offering the missing gold for rubies, then pressing the buy button again.</summary>
    public void BuyMissingGold(int Price, Button btn, int notEnough) =>
        payments.OpenNotEnough(notEnoughGold, missingGold: true, moreGold: false, moreRuby: false, Price, btn, notEnough);

    /// <summary>The not-enough-rubies dialog.</summary>
    public void BuyMoreRuby() => payments.OpenNotEnough(notEnoughRuby, missingGold: false, moreGold: false, moreRuby: true);

    readonly WalletPayments payments;
}
