using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Panels;

/// <summary>What a hero's panel reads of its progression record and level table, read afresh at each use.</summary>
public interface IPanelHero
{
    /// <summary>L, the hero's level.</summary>
    int Level { get; }
    /// <summary>Cards collected towards the next upgrade.</summary>
    int Cards { get; }
    /// <summary>Mana price of the hero's battle card.</summary>
    int Price { get; }
    /// <summary>Common 0, Rare 1, Epic 2, Legendary 3: the rarity badge.</summary>
    int Rarity { get; }
    /// <summary>Damage 0, Debuff 1, Support 2: the type badge.</summary>
    int Type { get; }
    /// <summary>First 0, Random 1, MaxHealth 2, Null 3: the targeting badge.</summary>
    int Goal { get; }
    /// <summary>The text the panel's level label held as it was filled (the record's start level text): the level is written after it.</summary>
    string LevelPrefix { get; set; }
    /// <summary>The level table: record i describes level i + 1, record L the next upgrade.</summary>
    LevelRecord[] Table { get; }
    /// <summary>The progression record's increase of a statistic per level.</summary>
    float Difference(PanelStat stat);
    /// <summary>The record's own upgrade: it makes the panel's three tests again, spends, raises the level and saves.</summary>
    void Upgrade();

    /// <summary>N, the records of the level table; the hero is at its last level when L ≥ N.</summary>
    int Records => Table.Length;
    int HowMuchCards(int record) => Table[record].howMuchCards;
    int UpgradePrice(int record) => ((UpgradeRecord)Table[record]).upgradePrice;
    int CriticalAdd(int record) => ((UpgradeRecord)Table[record]).criticalAdd;
    /// <summary>A statistic of a level record, an int one as a float.</summary>
    float Stat(int record, PanelStat stat) => RecordFields.Read(Table[record], stat.Field);
}
