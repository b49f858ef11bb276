namespace Gleamfort.Panels;

/// <summary>What a hero's panel reads of its progression record and level table, read afresh at each use.</summary>
public interface IPanelHero
{
    /// <summary>L, the hero's level.</summary>
    int Level { get; }
    /// <summary>N, the records of the level table; the hero is at its last level when L ≥ N.</summary>
    int Records { get; }
    /// <summary>Cards collected towards the next upgrade.</summary>
    int Cards { get; }
    /// <summary>Mana price of the hero's battle card.</summary>
    int Price { get; }
    int HowMuchCards(int record);
    int UpgradePrice(int record);
    int CriticalAdd(int record);
    /// <summary>A statistic of a level record, an int one as a float.</summary>
    float Stat(int record, PanelStat stat);
    /// <summary>The progression record's increase of a statistic per level.</summary>
    float Difference(PanelStat stat);
}
