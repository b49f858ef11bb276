using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The hub's wallet moves, each through the profile's checked operations and ending in a save: a payment
/// the balance cannot cover is refused, logged and changes nothing.
/// </summary>
sealed class WalletPayments(MenuManager hub)
{
    public void Grant(ProfileValue value, int count)
    {
        hub.profile.Add(value, count);
        hub.UpdateData();
    }

    public bool Spend(ProfileValue value, int count)
    {
        if (!hub.profile.Pay(value, count))
        {
            Game.Log($"Not enough {value} for {count}: nothing spent.");
            return false;
        }
        hub.UpdateData();
        return true;
    }

    /// <summary>Rubies for gold as one change; a shop purchase also completes the store-purchase quest.</summary>
    public bool Exchange(int gems, int gold, bool inShop)
    {
        if (!hub.profile.Exchange(ProfileValue.Gem, gems, ProfileValue.Coin, gold))
        {
            Game.Log($"{gold} gold for {gems} rubies refused: rubies {hub.gem}, gold {hub.coin}.");
            return false;
        }
        if (inShop) hub.StorePurchase();
        hub.UpdateData();
        return true;
    }

    /// <summary>A not-enough dialog opened over the menu, told what it offers and, for missing gold, the purchase to press again.</summary>
    public void OpenNotEnough(GameObject? template, bool missingGold, bool moreGold, bool moreRuby, int price = 0, Button? btn = null, int missing = 0)
    {
        if (template?.GetComponent<INotEnoughDialog>() is not { } dialog)
        {
            Game.Log("The not-enough dialog is not in this menu.");
            return;
        }
        dialog.buyMissingGold = missingGold;
        dialog.buyMoreGold = moreGold;
        dialog.buyMoreRuby = moreRuby;
        dialog.menuManager = hub;
        if (missingGold)
        {
            dialog.currentPrice = price;
            dialog.btn = btn;
            dialog.notEnoughGold = missing;
        }
        Objects.Copy(template, hub.heroInfoParent);
    }
}
