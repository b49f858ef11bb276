using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// The confirmation of a paid offer: with the gold there it grants the cards it shows, takes the gold,
/// marks the tile and closes; with gold missing it offers the missing gold for rubies (60 per 1000) when
/// the rubies are there, and more gold from the shop otherwise, and stays open. When its tile shows
/// another offer (a new day's roll, the refresh), it closes having bought nothing.
/// </summary>
public sealed class ConfirmPurchase : Component
{
    public Image? preview;
    public Image? fill;
    public Image? arrow;
    public Text? howMuch;
    public Text? collected;
    public Text? nameTxt;
    public Text? price;
    public Button? buyBtn;
    /// <summary>The colour of a price the player cannot pay.</summary>
    public Color notEnoughtGold = Color.red;
    public DailyOffer? dailyOffer;
    /// <summary>The hero whose cards the dialog shows.</summary>
    public int heroIndex;
    public int howMuchInt;
    public int priceInt;
    public MenuManager? menuManager;
    bool done;

    protected override void OnCreated()
    {
        if (price is not null && menuManager is not null && menuManager.coin < priceInt) price.color = notEnoughtGold;
        if (dailyOffer is not null) dailyOffer.OfferChanged += OfferGone;
    }

    protected override void OnDestroyed()
    {
        if (dailyOffer is not null) dailyOffer.OfferChanged -= OfferGone;
    }

    void OfferGone()
    {
        if (done) return;
        done = true;
        Game.Log("The offer under its open confirmation changed: the dialog closes, nothing bought.");
        Objects.Destroy(gameObject);
    }

    /// <summary>The gold, the cards and the tile's bought mark as one step saved whole or not at all; a tile bought meanwhile (by another of its dialogs) buys nothing.</summary>
    public void Buy()
    {
        if (done || menuManager is not { } hub || dailyOffer is null) return;
        if (dailyOffer.IsBought)
        {
            done = true;
            Objects.Destroy(gameObject);
            return;
        }
        if (hub.coin >= priceInt)
        {
            done = true;
            SaveWrites.OneStep(() =>
            {
                if (!hub.LoseCoin(priceInt)) return;
                dailyOffer.Bought();
                dailyOffer.board?.Grant(heroIndex, howMuchInt);
                dailyOffer.board?.BoughtDailyOffer();
            });
            Objects.Destroy(gameObject);
            return;
        }
        var missing = priceInt - hub.coin;
        var rubies = OfferPrices.RubiesFor(missing);
        if (hub.gem < rubies) hub.BuyMoreGold();
        else hub.BuyMissingGold(rubies, buyBtn!, missing);
    }
}
