
namespace Gleamfort.Menu;

/// <summary>The hub's daily-offer operations: forwards to the offer board, quiet while the shop is not in the menu.</summary>
public sealed partial class MenuManager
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
}
