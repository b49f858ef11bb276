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
}
