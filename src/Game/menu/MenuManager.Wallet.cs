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

    public void BuyCoin(int count) => Grant(ProfileValue.Coin, count);

    /// <summary>Gold spent; false, and nothing spent, when the player does not hold it.</summary>
    public bool LoseCoin(int count) => Spend(ProfileValue.Coin, count);

    /// <summary>Rubies spent; false, and nothing spent, when the player does not hold them.</summary>
    public bool LoseGem(int count) => Spend(ProfileValue.Gem, count);

    public void CriticalAdd(int count) => Grant(ProfileValue.Critical, count);

    /// <summary>Rubies given (the shop's free gift), saved.</summary>
    public void BuyGem(int count) => Grant(ProfileValue.Gem, count);

    void Grant(ProfileValue value, int count)
    {
        profile.Add(value, count);
        UpdateData();
    }

    bool Spend(ProfileValue value, int count)
    {
        if (!profile.Pay(value, count))
        {
            Game.Log($"Not enough {value} for {count}: nothing spent.");
            return false;
        }
        UpdateData();
        return true;
    }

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
        if (!StoreGold(countGold, loseGems)) BuyMoreRuby();
    }

    /// <summary>Gold bought for rubies from a confirmed pack: saved, announced, and flown in from the pack.</summary>
    public void BuyGold(int countGold, int loseGem)
    {
        if (!StoreGold(countGold, loseGem)) return;
        ReceivedGoldAnim(countGold);
        GoldToTopAnim(countGold);
        Bounce(topGold?.transform.parent?.gameObject);
        Game.Log("Buyed" + countGold + "Gold!");
    }

    /// <summary>Gold bought in the shop: the store-purchase quest completed with it.</summary>
    bool StoreGold(int gold, int gems)
    {
        if (!profile.Exchange(ProfileValue.Gem, gems, ProfileValue.Coin, gold)) return Refused(gems, gold);
        StorePurchase();
        UpdateData();
        return true;
    }

    /// <summary>Rubies for gold as one change: refused, and logged, when the rubies are short or the gold would not fit.</summary>
    public bool ExchangeGems(int gems, int gold)
    {
        if (!profile.Exchange(ProfileValue.Gem, gems, ProfileValue.Coin, gold)) return Refused(gems, gold);
        UpdateData();
        return true;
    }

    bool Refused(int gems, int gold)
    {
        Game.Log($"{gold} gold for {gems} rubies refused: rubies {gem}, gold {coin}.");
        return false;
    }

    /// <summary>The store-purchase quest completed, while it is active.</summary>
    public void StorePurchase() => QuestProgress.Set("StorePurchase", 1);

    /// <summary>The not-enough-gold dialog offering more gold.</summary>
    public void BuyMoreGold() => OpenNotEnough(notEnoughGold, missingGold: false, moreGold: true, moreRuby: false);

    /// <summary>The not-enough-gold dialog offering the missing gold for rubies, then pressing the buy button again.</summary>
    public void BuyMissingGold(int Price, Button btn, int notEnough) =>
        OpenNotEnough(notEnoughGold, missingGold: true, moreGold: false, moreRuby: false, Price, btn, notEnough);

    /// <summary>The not-enough-rubies dialog.</summary>
    public void BuyMoreRuby() => OpenNotEnough(notEnoughRuby, missingGold: false, moreGold: false, moreRuby: true);

    void OpenNotEnough(GameObject? template, bool missingGold, bool moreGold, bool moreRuby, int price = 0, Button? btn = null, int missing = 0)
    {
        if (template?.GetComponent<INotEnoughDialog>() is not { } dialog)
        {
            Game.Log("The not-enough dialog is not in this menu.");
            return;
        }
        dialog.buyMissingGold = missingGold;
        dialog.buyMoreGold = moreGold;
        dialog.buyMoreRuby = moreRuby;
        dialog.menuManager = this;
        if (missingGold)
        {
            dialog.currentPrice = price;
            dialog.btn = btn;
            dialog.notEnoughGold = missing;
        }
        Objects.Copy(template, heroInfoParent);
    }
}
