/*
 * Supplies the starting values of the hero kinds' level statistics. LevelTable.New fills a table
 * with such records, while LevelTable.Read creates one per JSON row and sets just the fields that
 * row names, so a default here survives wherever content omits its key. Keys must equal field
 * names exactly: after a rename, rows with the old key throw FormatException. HeroUnit finds its
 * kind by comparing record types, so a kind's units depend on its own type being registered.
 */
namespace Gleamfort.Units;

// One level record per hero kind; record i of a kind's table describes hero level i + 1.
// Chances and other fields marked as percentages are 0 to 100; times are seconds.

[Serializable]
public sealed class AcrimoniousProperties : UpgradeRecord
{
    public int damage = 20;
    public float attackInterval = 1.5f;
    /// <summary>
    /// An int field takes only whole numbers from a row; 16.5 would throw FormatException.
    /// </summary>
    public int damageFromPoison = 16;
}

[Serializable]
public sealed class AzogProperties : UpgradeRecord
{
    public int damage = 20;
    public float attackInterval = 0.6f;
    public float firstPhaseTime = 4f;
    public float secondPhaseTime = 1f;
    public float responseInterval = 6f;
}

[Serializable]
public sealed class BomberProperties : UpgradeRecord
{
    public int damage = 30;
    public float attackInterval = 0.8f;
    public float stunningChance = 4f;
    public float stunningTime = 3f;
}

[Serializable]
public sealed class DoomfireProperties : UpgradeRecord
{
    public int damage = 20;
    public int damageFromFire = 20;
    public float attackInterval = 0.8f;
}

[Serializable]
public sealed class FrozenProperties : UpgradeRecord
{
    public int damage = 30;
    public float attackInterval = 1.5f;
    /// <summary>
    /// A float field also accepts a whole number such as 5 from a row.
    /// </summary>
    public float goalSlowdown = 5f;
}

[Serializable]
public sealed class GearsProperties : UpgradeRecord
{
    public int damage = 150;
    public float attackInterval = 0.7f;
    public float increasedDamageAdd = 4f;
}

/// <summary>Joker has no progression record: no upgrade price nor critical bonus.</summary>
[Serializable]
public sealed class JokerProperties : LevelRecord
{
    public int damage = 20;
    public float attackInterval = 1f;
    public int currentCardsCount;
}

[Serializable]
public sealed class ManaMakerProperties : UpgradeRecord
{
    /// <summary>
    /// ManaSpeed removes this percentage of the current mana time, so repeated placements compound:
    /// at 5, a time of 10 becomes 9.5, then 9.025.
    /// </summary>
    public float manaSpeed = 5f;
}

[Serializable]
public sealed class MorphaquaProperties : UpgradeRecord
{
    public int damage = 20;
    public float attackInterval = 0.45f;
    /// <summary>
    /// QuickAttack takes this percentage off the interval: at 10, 0.45 becomes 0.405. Merges raise
    /// the unit's copy, leaving the shared record unchanged.
    /// </summary>
    public int incrAtckSpeed = 10;
}

[Serializable]
public sealed class ReaperProperties : UpgradeRecord
{
    public int damage = 40;
    public float attackInterval = 1f;
    public float instantKillChance = 4f;
}

[Serializable]
public sealed class SlarkProperties : UpgradeRecord
{
    public int damage = 50;
    public float attackInterval = 0.64f;
    public float puddleChance = 4f;
}

[Serializable]
public sealed class SniperProperties : UpgradeRecord
{
    public int damage = 100;
    public float attackInterval = 1f;
    public float increasedDamage = 50f;
}

[Serializable]
public sealed class ThunderProperties : UpgradeRecord
{
    public int damage = 30;
    public int damageFromElectricity = 30;
    public float attackInterval = 0.7f;
}

[Serializable]
public sealed class TimeMageProperties : UpgradeRecord
{
    public int damage = 50;
    public float attackInterval = 1f;
    public float moveChance = 3f;
}

[Serializable]
public sealed class VenomancerProperties : UpgradeRecord
{
    public float attackInterval = 5f;
    /// <summary>
    /// Separate from the inherited damage, which starts at 0 for this kind.
    /// </summary>
    public int damageFromTrap = 120;
    public float trapLifeTime = 3f;
}

[Serializable]
public sealed class WitchProperties : UpgradeRecord
{
    public int damage = 30;
    public float attackInterval = 1.5f;
    public float armorDestruct = 3f;
}
