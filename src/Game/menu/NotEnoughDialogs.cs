using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The not-enough dialogs, opened over the menu when a payment is short; <paramref name="toMenu"/> links a dialog to the menu that opens it.</summary>
sealed class NotEnoughDialogs(PopupLayers layers, Action<INotEnoughDialog> toMenu)
{
    /// <summary>A not-enough dialog opened over the menu, told what it offers and, for missing gold, the purchase to press again.</summary>
    public void Open(GameObject? template, bool missingGold, bool moreGold, bool moreRuby, int price = 0, Button? btn = null, int missing = 0)
    {
        if (template?.GetComponent<INotEnoughDialog>() is not { } dialog)
        {
            Game.Log("The not-enough dialog is not in this menu.");
            return;
        }
        dialog.buyMissingGold = missingGold;
        dialog.buyMoreGold = moreGold;
        dialog.buyMoreRuby = moreRuby;
        toMenu(dialog);
        if (missingGold)
        {
            dialog.currentPrice = price;
            dialog.btn = btn;
            dialog.notEnoughGold = missing;
        }
        Objects.Copy(template, layers.heroInfoParent);
    }
}
