/*
 * Lists the names the upgradable heroes' progression classes must keep, checked by NamesTests as
 * its "5 hero progression" case. Kinds is the shared source: it generates two rows per kind here
 * and two more per kind in PanelNames, so adding a kind demands both a Data class and a PanelData
 * class of that name. The remaining rows name the Difference fields of single kinds and the values
 * of two enumerations.
 */
using static Gleamfort.Tests.Names.Name;

namespace Gleamfort.Tests.Names;

/// <summary>Hero progression: the fifteen progression records with their hero files, grants and upgrades.</summary>
static class ProgressionNames
{
    /// <summary>The fifteen upgradable kinds, each with a progression record and an info panel of one shape.</summary>
    public static readonly string[] Kinds =
        ["Acrimonious", "Azog", "Bomber", "Doomfire", "Frozen", "Gears", "ManaMaker", "Morphaqua", "Reaper", "Slark", "Sniper", "Thunder",
         "TimeMage", "Venomancer", "Witch"];

    /// <summary>
    /// Fifteen names looked for on each kind's Data class or a base class of it, as fields or
    /// properties.
    /// </summary>
    const string Record = "price rarity type goal infoPanel properties currentLevel currentCardsCount maxCards instInfoHero startLevelText " +
        "startCards lastCardsCount maxCardsCount menuManager";
    /// <summary>
    /// Bare names, so a method passes whatever its parameters are; writing Upgrade(int) instead
    /// would pin them.
    /// </summary>
    const string RecordOperations = "BuyCards Upgrade UpdateData UpdateHeroDeck CardTap ButtonClick InfoPanel InfoPanelLocation GenerateDefaultLevelTable";

    /// <summary>
    /// Has to stay below Kinds: static initializers run in textual order, so above it Kinds would
    /// still be null when Select reads it and the class would fail to initialize. Goal is written
    /// with its qualifier because UnitNames lists Units.Goal as well, and a bare "Goal" would match
    /// both and be reported as "Goal (type: 2 types of that name)". Value rows ask an enumeration
    /// for its value names, not for their numbers or order.
    /// </summary>
    public static readonly NameRow[] Rows =
    [
        .. Kinds.Select(k => new NameRow(k + "Data", Field, Record)),
        .. Kinds.Select(k => new NameRow(k + "Data", Operation, RecordOperations)),
        new("AcrimoniousData", Field, "attackIntervalDifference damageFromPoisonDifference damageDifference"),
        new("AzogData", Field, "damageDifference"),
        new("BomberData", Field, "stunningTimeDifference attackIntervalDifference stunningChanceDifference damageDifference"),
        new("DoomfireData", Field, "attackIntervalDifference damageDifference damageFromFireDifference"),
        new("FrozenData", Field, "attackIntervalDifference goalSlowdownDifference damageDifference"),
        new("GearsData", Field, "increasedDamageAddDifference attackIntervalDifference damageDifference"),
        new("ManaMakerData", Field, "manaSpeedDifference"),
        new("MorphaquaData", Field, "incrAtckSpeedDifference damageDifference"),
        new("ReaperData", Field, "instantKillChanceDifference damageDifference"),
        new("SlarkData", Field, "puddleChanceDifference attackIntervalDifference damageDifference"),
        new("SniperData", Field, "damageDifference increasedDamageDifference"),
        new("ThunderData", Field, "attackIntervalDifference damageDifference damageFromElectricityDifference"),
        new("TimeMageData", Field, "attackIntervalDifference damageDifference moveChanceDifference"),
        new("VenomancerData", Field, "attackIntervalDifference damageFromTrapDifference"),
        new("WitchData", Field, "armorDestructDifference damageDifference"),
        new("Progression.Type", Value, "Damage Debuff Support"),
        new("Progression.Goal", Value, "First Random MaxHealth Null"),
    ];
}
