namespace Gleamfort.Panels;

public enum UpgradeOutcome
{
    /// <summary>At the last level nothing happens.</summary>
    LastLevel,
    /// <summary>Too few cards: the need-more-cards notice (also when gold is short as well).</summary>
    NeedCards,
    /// <summary>Enough cards, too little gold: the not-enough-gold dialog.</summary>
    NeedGold,
    /// <summary>The level-up screen opens and the record upgrades.</summary>
    LevelUp,
}

/// <summary>The upgrade button's three tests, in the order the progression record makes them too, and the panel's tints.</summary>
public static class UpgradeCheck
{
    public static UpgradeOutcome Of(IPanelHero hero, int coin) =>
        hero.Level > hero.Records - 1 ? UpgradeOutcome.LastLevel
        : hero.Cards < hero.HowMuchCards(hero.Level) ? UpgradeOutcome.NeedCards
        : coin < hero.UpgradePrice(hero.Level) ? UpgradeOutcome.NeedGold
        : UpgradeOutcome.LevelUp;

    /// <summary>The price shows in the not-enough colour (never at the last level).</summary>
    public static bool GoldShort(IPanelHero hero, int coin) => hero.Level < hero.Records && coin < hero.UpgradePrice(hero.Level);

    /// <summary>The upgrade button shows in the not-enough-cards colour (never at the last level).</summary>
    public static bool CardsShort(IPanelHero hero) => hero.Level < hero.Records && hero.Cards < hero.HowMuchCards(hero.Level);
}
