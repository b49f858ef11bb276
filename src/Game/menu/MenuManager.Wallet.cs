using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The wallet's operations by the hub's names, forwards to the wallet, which checks, counts and saves
/// them, and to the shop's payments over it. A payment the balance cannot cover is refused and changes
/// nothing; the ruby payments then offer rubies.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The not-enough dialogs' templates (each carries an <see cref="INotEnoughDialog"/>), opened as copies under <see cref="heroInfoParent"/>.</summary>
    public GameObject? notEnoughGold;
    public GameObject? notEnoughRuby;

    public void BuyCoin(int count) => wallet.Add(ProfileValue.Coin, count);

    /// <summary>Gold spent; false, and nothing spent, when the player does not hold it.</summary>
    public bool LoseCoin(int count) => wallet.Pay(ProfileValue.Coin, count);

    /// <summary>Rubies spent; false, and nothing spent, when the player does not hold them.</summary>
    public bool LoseGem(int count) => wallet.Pay(ProfileValue.Gem, count);

    public void CriticalAdd(int count) => wallet.Add(ProfileValue.Critical, count);

    /// <summary>Rubies given (the shop's free gift), saved.</summary>
    public void BuyGem(int count) => wallet.Add(ProfileValue.Gem, count);

    /// <summary>Pays rubies when the player holds them; otherwise offers more rubies and pays nothing.</summary>
    public bool PayGems(int count) => shop.PayGems(count);

    /// <summary>Gold for rubies, bound to the screen: refused with the ruby offer when the rubies are short.</summary>
    public void BuyGoldForGem(int countGold, int loseGems) => shop.BuyGoldForGem(countGold, loseGems);

    /// <summary>Gold bought for rubies from a confirmed pack: saved, announced, and flown in from the pack.</summary>
    public void BuyGold(int countGold, int loseGem) => shop.BuyGold(countGold, loseGem);

    /// <summary>Rubies for gold as one change: refused, and logged, when the rubies are short or the gold would not fit.</summary>
    public bool ExchangeGems(int gems, int gold) => shop.ExchangeGems(gems, gold);

    /// <summary>The store-purchase quest completed, while it is active.</summary>
    public void StorePurchase() => ShopPayments.StorePurchase();

    /// <summary>The not-enough-gold dialog offering more gold.</summary>
    public void BuyMoreGold() => notEnoughDialogs.Open(notEnoughGold, missingGold: false, moreGold: true, moreRuby: false);

    /// <summary>The not-enough-gold dialog offering the missing gold for rubies, then pressing the buy button again.</summary>
    public void BuyMissingGold(int Price, Button btn, int notEnough) =>
        notEnoughDialogs.Open(notEnoughGold, missingGold: true, moreGold: false, moreRuby: false, Price, btn, notEnough);

    /// <summary>The not-enough-rubies dialog.</summary>
    public void BuyMoreRuby() => notEnoughDialogs.Open(notEnoughRuby, missingGold: false, moreGold: false, moreRuby: true);

    NotEnoughDialogs notEnoughDialogs;
    ShopPayments shop;
}
