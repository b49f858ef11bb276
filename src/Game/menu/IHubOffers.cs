namespace Gleamfort.Menu;

/// <summary>
/// What the hub asks of the shop's daily offers (the rewards room implements it on the offer board and
/// the screen builder sets <see cref="MenuManager.offers"/>); null means the shop is not in this menu.
/// </summary>
public interface IHubOffers
{
    /// <summary>Every tile rolled anew and the roll saved; the bought marks go.</summary>
    void NewDailyOffers();
    /// <summary>Today's refresh by advert used, the free gift available again, the shop's dots repainted.</summary>
    void Refresh();
    /// <summary>The tiles rebuilt from their files (a moment later).</summary>
    void DailyOffersJsonParse();
    /// <summary>The tiles take their heroes' card bars again.</summary>
    void UpdateDailyOffers();
    /// <summary>The shop's dots and refresh button set from their preferences.</summary>
    void CheckOtherNotify();
    /// <summary>The bought marks saved, the dots again.</summary>
    void BoughtDailyOffer();
    /// <summary>A gold pack's confirmation filled from the pack and opened.</summary>
    void ConfirmPurchaseGold(Engine.Component goldShop);

    /// <summary>The tiles in tile order, the two confirmation templates, the refresh button, the shop's dots and the tiles' refresh gate.</summary>
    IReadOnlyList<Engine.Component> dailyOffers { get; }
    Engine.GameObject? confPurchase { get; }
    Engine.GameObject? confPurchaseGold { get; }
    Engine.Button? refresh { get; }
    Engine.GameObject? notifyFree { get; }
    Engine.GameObject? notifyShopFree { get; }
    Engine.GameObject? notifyRefresh { get; }
    Engine.GameObject? notifyShopRefresh { get; }
    bool canUpdateOffer { get; }
}
