using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>A gold pack of the shop; its button opens the pack's confirmation.</summary>
public sealed class GoldShop : Component
{
    public Image? icon;
    public Text? nameTxt;
    public Text? howMuchTxt;
    public Text? priceTxt;
    public int howMuchGold;
    /// <summary>Rubies.</summary>
    public int price;
    public OfferBoard? board;

    /// <summary>The screen gives the shop's board; without it the pack's button does nothing.</summary>
    protected override void OnCreated()
    {
        if (board is null) Game.Log($"The gold pack {gameObject.name} has no offer board: its button does nothing.");
    }

    /// <summary>The pack's button: the shop's board opens its confirmation.</summary>
    public void Click() => board?.ConfirmPurchaseGold(this);
}
