using Gleamfort.Units;

namespace Gleamfort.Progression;

public enum UpgradeStep
{
    /// <summary>At the last level nothing happens.</summary>
    LastLevel,
    /// <summary>Too few cards: the need-more-cards notice with the whole need.</summary>
    NeedCards,
    /// <summary>Too little gold (the caller has opened the gold offer).</summary>
    NeedGold,
    /// <summary>The cards and gold are there: one level up.</summary>
    LevelUp,
}

/// <summary>
/// One level up as the next-level record prices it: whether it can be made, the cards and gold it takes
/// and the critical damage it gives. At the last level there is no next record, and it takes and gives nothing.
/// </summary>
public readonly record struct UpgradeTerms(UpgradeStep Step, int Cards, int Gold, int Critical);

/// <summary>The upgrade's three tests, in their order: the last level, then the cards, then the gold (equal is enough).</summary>
public static class HeroUpgrade
{
    public static UpgradeStep Check(LevelRecord[] table, int level, int cards, int coin) => Terms(table, level, cards, coin).Step;

    public static UpgradeTerms Terms(LevelRecord[] table, int level, int cards, int coin)
    {
        if (CardDisplay.IsLastLevel(table, level)) return new(UpgradeStep.LastLevel, 0, 0, 0);
        var next = (UpgradeRecord)table[level];
        var step = cards < next.howMuchCards ? UpgradeStep.NeedCards
            : coin < next.upgradePrice ? UpgradeStep.NeedGold
            : UpgradeStep.LevelUp;
        return new(step, next.howMuchCards, next.upgradePrice, next.criticalAdd);
    }
}
