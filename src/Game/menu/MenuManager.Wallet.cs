using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The wallet: every change of gold, rubies or critical damage ends in a save. The plain operations
/// take what they are given (callers compare first); the ruby payments check the balance and offer
/// rubies when it is short.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The not-enough dialogs' templates (each carries an <see cref="INotEnoughDialog"/>), opened as copies under <see cref="heroInfoParent"/>.</summary>
    public GameObject? notEnoughGold;
    public GameObject? notEnoughRuby;

    public void BuyCoin(int count)
    {
        coin = Counter.Add(coin, count);
        UpdateData();
    }

    public void LoseCoin(int count)
    {
        coin = Counter.Add(coin, -count);
        UpdateData();
    }

    public void LoseGem(int count)
    {
        gem = Counter.Add(gem, -count);
        UpdateData();
    }

    public void CriticalAdd(int count)
    {
        critical = Counter.Add(critical, count);
        UpdateData();
    }

    /// <summary>Pays rubies when the player holds them; otherwise offers more rubies and pays nothing.</summary>
    public bool PayGems(int count)
    {
        if (!Wallet.CanPay(gem, count))
        {
            BuyMoreRuby();
            return false;
        }
        LoseGem(count);
        return true;
    }

    /// <summary>Gold for rubies, bound to the screen: refused with the ruby offer when the rubies are short.</summary>
    public void BuyGoldForGem(int countGold, int loseGems)
    {
        if (!Wallet.CanPay(gem, loseGems))
        {
            BuyMoreRuby();
            return;
        }
        coin = Counter.Add(coin, countGold);
        gem = Counter.Add(gem, -loseGems);
        StorePurchase();
        UpdateData();
    }

    /// <summary>Gold bought for rubies from a confirmed pack: saved, announced, and flown in from the pack.</summary>
    public void BuyGold(int countGold, int loseGem)
    {
        coin = Counter.Add(coin, countGold);
        gem = Counter.Add(gem, -loseGem);
        StorePurchase();
        UpdateData();
        ReceivedGoldAnim(countGold);
        GoldToTopAnim(countGold);
        Bounce(topGold?.transform.parent?.gameObject);
        Game.Log("Buyed" + countGold + "Gold!");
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
