using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>The panel's tints of what the player cannot afford, and the upgrade's tests as the record makes them.</summary>
public static class UpgradeCheck
{
    /// <summary>The progression record's own three tests on the hero the panel shows.</summary>
    public static UpgradeStep Of(IPanelHero hero, int coin) => HeroUpgrade.Check(hero.Table, hero.Level, hero.Cards, coin);

    /// <summary>The price shows in the not-enough colour (never at the last level).</summary>
    public static bool GoldShort(IPanelHero hero, int coin) => hero.Level < hero.Records && coin < hero.UpgradePrice(hero.Level);

    /// <summary>The upgrade button shows in the not-enough-cards colour (never at the last level).</summary>
    public static bool CardsShort(IPanelHero hero) => hero.Level < hero.Records && hero.Cards < hero.HowMuchCards(hero.Level);
}
