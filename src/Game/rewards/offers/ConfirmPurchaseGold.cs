using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>The confirmation of a gold pack: with the rubies there the gold is bought and flies in and the dialog closes; without, the ruby packs are offered.</summary>
public sealed class ConfirmPurchaseGold : Component
{
    public Image? icon;
    public Text? nameTxt;
    public Text? priceTxt;
    public Text? howMuchTxt;
    /// <summary>The colour of a price the player cannot pay.</summary>
    public Color notEnoughGold = Color.red;
    public int howMuchGold;
    /// <summary>Rubies.</summary>
    public int price;
    public MenuManager? menuManager;
    bool done;

    protected override void OnCreated()
    {
        if (priceTxt is not null && menuManager is not null && menuManager.gem < price) priceTxt.color = notEnoughGold;
    }

    public void Buy()
    {
        if (done || menuManager is not { } hub) return;
        if (hub.gem < price)
        {
            hub.BuyMoreRuby();
            return;
        }
        done = true;
        SaveWrites.OneStep(() => hub.BuyGold(howMuchGold, price));
        Objects.Destroy(gameObject);
    }
}
