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

/// <summary>The upgrade's three tests, in their order: the last level, then the cards, then the gold (equal is enough).</summary>
public static class HeroUpgrade
{
    public static UpgradeStep Check(LevelRecord[] table, int level, int cards, int coin)
    {
        if (CardDisplay.IsLastLevel(table, level)) return UpgradeStep.LastLevel;
        var next = (UpgradeRecord)table[level];
        if (cards < next.howMuchCards) return UpgradeStep.NeedCards;
        return coin < next.upgradePrice ? UpgradeStep.NeedGold : UpgradeStep.LevelUp;
    }
}
