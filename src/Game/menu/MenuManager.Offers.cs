using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The hub's daily-offer operations: forwards to the offer board, quiet while the shop is not in the menu; the gold pack confirmed last names where bought gold flies from.</summary>
public sealed partial class MenuManager : IGoldPackOrigin
{
    /// <summary>The shop's daily offers; null until the screen builder sets them.</summary>
    public IHubOffers? offers;
    /// <summary>The rewarded-advert unit; empty asks the advert service for its own.</summary>
    public string androidRewardedId = "";

    public void NewDailyOffers() => offers?.NewDailyOffers();
    public void Refresh() => offers?.Refresh();
    public void CheckOtherNotify() => offers?.CheckOtherNotify();
    public void DailyOffersJsonParse() => offers?.DailyOffersJsonParse();
    public void UpdateDailyOffers() => offers?.UpdateDailyOffers();
    public void BoughtDailyOffer() => offers?.BoughtDailyOffer();
    /// <summary>A gold pack's tap: its confirmation opens.</summary>
    public void ConfirmPurchaseGold(Component goldShop) => offers?.ConfirmPurchaseGold(goldShop);

    /// <summary>The shop's tiles, confirmation templates, refresh button and dots, and the tiles' refresh gate, as the offer board holds them.</summary>
    public IReadOnlyList<Component> dailyOffers => offers?.dailyOffers ?? [];
    public GameObject? confPurchase => offers?.confPurchase;
    public GameObject? confPurchaseGold => offers?.confPurchaseGold;
    public Button? refresh => offers?.refresh;
    public GameObject? notifyFree => offers?.notifyFree;
    public GameObject? notifyShopFree => offers?.notifyShopFree;
    public GameObject? notifyRefresh => offers?.notifyRefresh;
    public GameObject? notifyShopRefresh => offers?.notifyShopRefresh;
    public bool canUpdateOffer => offers?.canUpdateOffer ?? true;

    GameObject? IGoldPackOrigin.lastGoldShop { get => lastGoldShop; set => lastGoldShop = value; }
}
