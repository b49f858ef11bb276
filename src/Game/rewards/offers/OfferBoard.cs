using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Rewards;

/// <summary>
/// The hub's daily offers and shop dialogs: rolls the tiles and saves the roll, rebuilds them from the
/// offer files at the menu start, keeps the bought marks, paints the shop's dots and refresh button,
/// refreshes the tiles' card bars at most once per 0.1 s (a call inside that time is caught up at its
/// end) and opens the offer and gold-pack confirmations.
/// </summary>
public sealed class OfferBoard : Component, IHubOffers
{
    public const int RebuildDelayMs = 300;
    public const float UpdateInterval = 0.1f;

    /// <summary>The tiles in tile order.</summary>
    public List<DailyOffer> dailyOffers = [];
    /// <summary>Given by the screen: the collection the hero tiles show and grant, the wallet (the arena a roll is for), the layers the confirmations open in, and where bought gold flies from.</summary>
    public CardCollection? collection;
    public Wallet? wallet;
    public PopupLayers? layers;
    public IGoldPackOrigin? goldOrigin;
    /// <summary>The templates of the offer and the gold-pack confirmations.</summary>
    public GameObject? confPurchase;
    public GameObject? confPurchaseGold;
    /// <summary>The refresh-by-advert button, greyed out once used today.</summary>
    public Button? refresh;
    public GameObject? notifyFree;
    public GameObject? notifyShopFree;
    public GameObject? notifyRefresh;
    public GameObject? notifyShopRefresh;
    public bool canUpdateOffer = true;
    /// <summary>A card-bar refresh asked for while one had just run: it runs when the interval ends.</summary>
    bool updateWaiting;

    IReadOnlyList<Component> IHubOffers.dailyOffers => dailyOffers;
    GameObject? IHubOffers.confPurchase => confPurchase;
    GameObject? IHubOffers.confPurchaseGold => confPurchaseGold;
    Button? IHubOffers.refresh => refresh;
    GameObject? IHubOffers.notifyFree => notifyFree;
    GameObject? IHubOffers.notifyShopFree => notifyShopFree;
    GameObject? IHubOffers.notifyRefresh => notifyRefresh;
    GameObject? IHubOffers.notifyShopRefresh => notifyShopRefresh;
    bool IHubOffers.canUpdateOffer => canUpdateOffer;

    void IHubOffers.ConfirmPurchaseGold(Component goldShop)
    {
        if (goldShop is GoldShop pack) ConfirmPurchaseGold(pack);
    }

    bool[] FreeTiles()
    {
        var free = new bool[dailyOffers.Count];
        for (var i = 0; i < free.Length; i++) free[i] = dailyOffers[i].isFree;
        return free;
    }

    List<HeroDeck> Cards => collection?.instantiatedCards ?? [];

    public void NewDailyOffers()
    {
        OfferFiles.DeleteBought();
        var free = FreeTiles();
        var entries = OfferRoll.Roll(free, OfferHeroes.Of(Cards), wallet?.Profile.Location ?? 1, Game.Random);
        for (var i = 0; i < entries.Length; i++)
        {
            dailyOffers[i].Default();
            dailyOffers[i].Show(entries[i], entries[i].IsHero ? OfferHeroes.Card(Cards, entries[i].Hero) : null);
        }
        OfferFiles.WriteOffers(free, entries);
    }

    public void DailyOffersJsonParse() => DelayedCalls.InvokeReal(this, RebuildTiles, RebuildDelayMs / 1000f);

    /// <summary>
    /// The tiles as the offer files hold them; a hero that is not in the collection leaves its tile as it
    /// is, and more cards than an offer of the hero's rarity holds are kept to that most (logged). A day
    /// drawn whose offer file is gone (damaged and kept aside) has its offers rolled again.
    /// </summary>
    public void RebuildTiles()
    {
        var offers = OfferFiles.ReadOffers(dailyOffers.Count);
        if (!SaveWrites.Exists(OfferFiles.OffersPath) && SaveWrites.Exists(QuestFiles.Daily))
        {
            Game.Log($"{OfferFiles.OffersPath} is missing for the day drawn: its offers are rolled again.");
            SaveWrites.OneStep(NewDailyOffers);
            return;
        }
        foreach (var stored in offers)
        {
            var offer = stored.Entry;
            var card = offer.IsHero ? OfferHeroes.Card(Cards, offer.Hero) : null;
            if (offer.IsHero && card is null) continue;
            if (card is not null)
            {
                var most = OfferPrices.MaxCount((int)card.rarity);
                if (most <= 0) continue;
                if (offer.Count > most)
                {
                    Game.Log($"{OfferFiles.OffersPath}: tile {stored.Tile} offers {offer.Count} cards of hero {offer.Hero}: kept to {most}.");
                    offer = offer with { Count = most };
                }
                if (stored.Paid) offer = offer with { Price = OfferPrices.Price((int)card.rarity, offer.Count) };
            }
            dailyOffers[stored.Tile].Show(offer, card);
        }
        foreach (var tile in OfferFiles.ReadBought(dailyOffers.Count)) dailyOffers[tile].Bought();
    }

    public void BoughtDailyOffer()
    {
        var bought = new List<int>();
        for (var i = 0; i < dailyOffers.Count; i++)
            if (dailyOffers[i].IsBought) bought.Add(i);
        OfferFiles.WriteBought(bought);
        CheckOtherNotify();
    }

    public void Refresh()
    {
        SaveWrites.SetPreference(Preferences.RefreshTapped, 1);
        SaveWrites.SetPreference(Preferences.FreeDaily, 0);
        CheckOtherNotify();
    }

    public void CheckOtherNotify()
    {
        var refreshed = SaveWrites.Preference(Preferences.RefreshTapped) == 1;
        notifyRefresh?.SetActive(!refreshed);
        notifyShopRefresh?.SetActive(!refreshed);
        if (refreshed && refresh is not null)
        {
            refresh.interactable = false;
            if (refresh.gameObject.GetComponent<GreyOutEffect>() is { } grey) grey.enabled = true;
        }
        var taken = SaveWrites.Preference(Preferences.FreeDaily) == 1;
        notifyFree?.SetActive(!taken);
        notifyShopFree?.SetActive(!taken);
    }

    public void UpdateDailyOffers()
    {
        if (!canUpdateOffer)
        {
            updateWaiting = true;
            return;
        }
        canUpdateOffer = false;
        Game.Log("updateDaily");
        foreach (var tile in dailyOffers)
            if (tile.ShowsHero && OfferHeroes.Card(Cards, tile.heroIndex) is { } card) tile.Paint(card);
        Tweens.Sequence().AppendInterval(UpdateInterval).OnComplete(IntervalEnded);
    }

    void IntervalEnded()
    {
        canUpdateOffer = true;
        if (!updateWaiting || !Objects.Alive(this)) return;
        updateWaiting = false;
        UpdateDailyOffers();
    }

    /// <summary>Cards of a hero for the player, through the collection's hero-card reveal (which grants them to the hero's collection card).</summary>
    public void Grant(int heroIndex, int count)
    {
        if (OfferHeroes.Card(Cards, heroIndex) is { preview.sprite: { } picture } && collection is not null && collection.IndividualHeroCardsClaim(picture, count)) return;
        Game.Log("No hero " + heroIndex + " in the collection: " + count + " cards not granted");
    }

    /// <summary>The offer's confirmation filled from the tile and opened (the template knows the hub from the screen).</summary>
    public void OpenConfirmation(DailyOffer tile)
    {
        if (confPurchase?.GetComponent<ConfirmPurchase>() is not { } dialog || dialog.menuManager is null) return;
        CopySprite(tile.preview, dialog.preview);
        CopySprite(tile.fill, dialog.fill);
        CopySprite(tile.arrow, dialog.arrow);
        CopyText(tile.howMuch, dialog.howMuch);
        CopyText(tile.collected, dialog.collected);
        CopyText(tile.name, dialog.nameTxt);
        CopyText(tile.price, dialog.price);
        dialog.dailyOffer = tile;
        dialog.heroIndex = tile.heroIndex;
        dialog.howMuchInt = tile.howMuchInt;
        dialog.priceInt = tile.priceInt;
        Objects.Copy(confPurchase, layers?.heroInfoParent);
    }

    /// <summary>A gold pack's confirmation filled from the pack and opened (the template knows the hub from the screen); the bought gold flies from the pack.</summary>
    public void ConfirmPurchaseGold(GoldShop pack)
    {
        if (confPurchaseGold?.GetComponent<ConfirmPurchaseGold>() is not { } dialog || dialog.menuManager is null) return;
        CopySprite(pack.icon, dialog.icon);
        CopyText(pack.nameTxt, dialog.nameTxt);
        CopyText(pack.priceTxt, dialog.priceTxt);
        CopyText(pack.howMuchTxt, dialog.howMuchTxt);
        dialog.price = pack.price;
        dialog.howMuchGold = pack.howMuchGold;
        Objects.Copy(confPurchaseGold, layers?.heroInfoParent);
        if (goldOrigin is not null) goldOrigin.lastGoldShop = pack.gameObject;
    }

    static void CopySprite(Image? from, Image? to)
    {
        if (from is null || to is null) return;
        to.sprite = from.sprite;
        to.fillAmount = from.fillAmount;
        to.color = from.color;
    }

    static void CopyText(Text? from, Text? to)
    {
        if (from is not null && to is not null) to.text = from.text;
    }
}
