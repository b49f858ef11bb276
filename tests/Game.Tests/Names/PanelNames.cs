/*
 * Lists the names the hero info panel classes must keep, as rows that NamesTests runs as its "6
 * hero info panels" case. The test asks each row which names it cannot find by reflection over the
 * compiled assemblies, then prints them all in one failure message. Rows common to the fifteen
 * kinds are generated from ProgressionNames.Kinds, and the rows after them add what a single kind
 * shows. The check runs one way: a name listed here must exist in the code, while a member that
 * exists only in the code passes unnoticed.
 */
using static Gleamfort.Tests.Names.Name;

namespace Gleamfort.Tests.Names;

/// <summary>Hero info panels: the panel base, the fifteen panels and their level-up screen.</summary>
static class PanelNames
{
    /// <summary>
    /// Fifteen names asked of PanelData and again of each kind's panel, so one edit here changes
    /// sixteen rows. NameRow looks through the owner and then its base classes, so a kind's panel
    /// passes by inheriting these members or by declaring its own, and fails when it does neither.
    /// The space that ends the first piece is needed, because the joined text is split at spaces;
    /// without it notEnoughColor and notEnoughCard would fuse into one name that is reported
    /// missing.
    /// </summary>
    const string Panel = "levelTxt priceTxt cardsTxt upgradeTxt criticalTxt criticalParent upgradeBtn fill arrow fromLocation notEnoughColor " +
        "notEnoughCard heroDeckCard outsideDeck heroData";

    /// <summary>
    /// Each row is checked alone, so an owner may have several: AzogPanelData has four, two
    /// generated and two of its own. If that class were renamed, each of the four would yield
    /// "AzogPanelData (type)" and skip its names, giving a count of four. An owner matches a whole
    /// type name or the end of one after a dot, so "PanelData" does not pick up AzogPanelData.
    /// Matching respects case: damage and Damage are two members that must both exist, and
    /// featuredamage is looked up exactly so. A property satisfies a Field row too. Operations here
    /// carry no parentheses, so any overload passes.
    /// </summary>
    public static readonly NameRow[] Rows =
    [
        new("PanelData", Field, Panel),
        new("PanelData", Field, "chooseBtn removeBtn upgradePanel upgradeFill upgradeArrow upgradeLevelTxt upgradeCollected featureExample " +
            "criticalDamageParent criticalDamageTxt hero heroName white particle tapSkip tapEnd namePos levelTxtPos heroCardPos criticalPos " +
            "mainContent skip seq seq1 currentCards howMuchCards currentFeature criticalDamage instFeature instFeaturesFinished FillNumber " +
            "CriticalDamage"),
        new("PanelData", Operation, "SoundHeroUpgrade TapSkip Startt FillNumbers UpgradeFeatures CriticalDamageInvoke SeqComplete DamageInvoke " +
            "AttackIntervalInvoke DamageFromFireInvoke DamageFromPoisonInvoke StunningChanceInvoke StunningTimeInvoke " +
            "IncreasedDamageAddInvoke ManaSpeedInvoke InstantKillChanceInvoke PuddleChanceInvoke IncreasedDamageInvoke MoveChanceInvoke DamageFromTrapInvoke ArmorDestructInvoke"),
        .. ProgressionNames.Kinds.Select(k => new NameRow(k + "PanelData", Field, Panel)),
        .. ProgressionNames.Kinds.Select(k => new NameRow(k + "PanelData", Operation, "Upgrade Choose Remove")),
        new("AcrimoniousPanelData", Field, "featureDamage damageTxt attackIntervalTxt featureDamageFromPoison damageFromPoisonTxt " +
            "featureAttackInterval"),
        new("AzogPanelData", Field, "damageTxt featuredamage"),
        new("BomberPanelData", Field, "featureStunningTime featureDamage damageTxt attackIntervalTxt stunningTimeTxt " +
            "featureStunningChance stunningChanceTxt featureAttackInterval"),
        new("DoomfirePanelData", Field, "featureDamage damageTxt attackIntervalTxt featureAreaDamage areaDamageTxt featureAttackInterval"),
        new("FrozenPanelData", Field, "featureDamage damageTxt attackIntervalTxt goalSlowdownTxt featureGoalSlowdown " +
            "featureAttackInterval"),
        new("GearsPanelData", Field, "featureDamage damageTxt attackIntervalTxt increasedDamageAddTxt featureAttackInterval " +
            "featureincreasedDamageAdd"),
        new("ManaMakerPanelData", Field, "manaSpeedTxt featureManaSpeed"),
        new("MorphaquaPanelData", Field, "featureDamage featureIncrAtckSpeed damageTxt incrAtckSpeedTxt"),
        new("ReaperPanelData", Field, "featureInstantKillChance featureDamage damageTxt instantKillChanceTxt"),
        new("SlarkPanelData", Field, "puddleChanceTxt featureDamage damageTxt attackIntervalTxt featurePuddleChance featureAttackInterval"),
        new("SniperPanelData", Field, "featureDamage damageTxt featureIncreasedDamage increasedDamageTxt"),
        new("ThunderPanelData", Field, "featureDamage damageTxt attackIntervalTxt featureDamageFromElectricity damageFromElectricityTxt " +
            "featureAttackInterval"),
        new("TimeMagePanelData", Field, "featureMoveChance featureDamage moveChanceTxt damageTxt attackIntervalTxt featureAttackInterval"),
        new("VenomancerPanelData", Field, "damageFromTrapTxt attackIntervalTxt featureDamageFromTrap featureAttackInterval"),
        new("WitchPanelData", Field, "armorDestructTxt featureDamage damageTxt featureArmorDestruct"),
        // Each level-up row's value as it counts, its increase and its count.
        new("AcrimoniousPanelData", Field, "damage damageDifference Damage attackInterval attackIntervalDifference AttackInterval " +
            "damageFromPoison damageFromPoisonDifference DamageFromPoison"),
        new("AzogPanelData", Field, "damage damageDifference Damage"),
        new("BomberPanelData", Field, "damage damageDifference Damage attackInterval attackIntervalDifference AttackInterval stunningChance " +
            "stunningChanceDifference StunningChance stunningTime stunningTimeDifference StunningTime"),
        new("DoomfirePanelData", Field, "damage damageDifference Damage attackInterval attackIntervalDifference AttackInterval areaDamage " +
            "areaDamageDifference AreaDamage"),
        new("FrozenPanelData", Field, "damage damageDifference Damage attackInterval attackIntervalDifference AttackInterval goalSlowdown " +
            "goalSlowdownDifference GoalSlowdown"),
        new("GearsPanelData", Field, "damage damageDifference Damage attackInterval attackIntervalDifference AttackInterval " +
            "increasedDamageAdd increasedDamageAddDifference IncreasedDamageAdd"),
        new("ManaMakerPanelData", Field, "manaSpeed manaSpeedDifference ManaSpeed"),
        new("MorphaquaPanelData", Field, "damage damageDifference Damage incrAtckSpeed incrAtckSpeedDifference IncrAtckSpeed"),
        new("ReaperPanelData", Field, "damage damageDifference Damage instantKillChance instantKillChanceDifference InstantKillChance"),
        new("SlarkPanelData", Field, "damage damageDifference Damage attackInterval attackIntervalDifference AttackInterval puddleChance " +
            "puddleChanceDifference PuddleChance"),
        new("SniperPanelData", Field, "damage damageDifference Damage increasedDamage increasedDamageDifference IncreasedDamage"),
        new("ThunderPanelData", Field, "damage damageDifference Damage attackInterval attackIntervalDifference AttackInterval " +
            "damageFromElectricity damageFromElectricityDifference DamageFromElectricity"),
        new("TimeMagePanelData", Field, "damage damageDifference Damage attackInterval attackIntervalDifference AttackInterval moveChance " +
            "moveChanceDifference MoveChance"),
        new("VenomancerPanelData", Field, "damageFromTrap damageFromTrapDifference DamageFromTrap attackInterval attackIntervalDifference " +
            "AttackInterval"),
        new("WitchPanelData", Field, "damage damageDifference Damage armorDestruct armorDestructDifference ArmorDestruct"),
        new("InfoPanelNewHeroHelper", Field, "levelTxt priceTxt cardsTxt upgradeTxt criticalTxt fill arrow upgradePanel upgradeFill " +
            "upgradeArrow upgradeLevelTxt upgradeCollected featureExample criticalDamageParent criticalDamageTxt hero heroName white " +
            "particle tapSkip tapEnd namePos levelTxtPos heroCardPos criticalPos"),
        new("InfoPanelNewHeroHelper", Field, "criticalParent upgradeBtn chooseBtn removeBtn featuresParent common rare epic legendary " +
            "debuff support first random maxHealth nulll damage preview nameStr color isLegendary notEnoughColor notEnoughCard previews " +
            "objectsToChange nameHero legendaryExmpl"),
        new("InfoPanelNewHeroHelper", Operation, "FromLocation ButtonClick Do"),
    ];
}
