/*
 * Exposes, as typed properties on one component class per hero kind, the per-level increases that
 * step the default level table. The level record type each class passes to its generic base finds
 * its kind, and through it the content and the unit that takes the table. The properties keep no
 * state: they pass a statistic's name to the shared record, whose constructor has already taken
 * the increases from the content. RecordKinds adds these classes to hero cards by kind name, so a
 * new class needs an entry there too.
 */
using Gleamfort.Units;

namespace Gleamfort.Progression;

// The fifteen records: each names its kind's increases per level; their values, the badges and
// everything else come from the kind's content and the shared record.

public sealed class AcrimoniousData : HeroRecord<AcrimoniousProperties>
{
    /// <summary>
    /// The string is the level record's field name, also the key in the content's "differences" and
    /// "stepRules"; renaming the field means changing all of them together.
    /// </summary>
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    public int damageFromPoisonDifference { get => IntDifference("damageFromPoison"); set => SetDifference("damageFromPoison", value); }
    /// <summary>
    /// The content's step rule decides the direction: under a subtracting rule a positive increase
    /// lowers the statistic, so 1.5 with 0.25 gives 1.25 at the next level.
    /// </summary>
    public float attackIntervalDifference { get => Difference("attackInterval"); set => SetDifference("attackInterval", value); }
}

/// <summary>
/// Statics of a generic class are separate per type argument, so this kind's content is loaded with
/// its first record and reused by later ones.
/// </summary>
public sealed class AzogData : HeroRecord<AzogProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
}

public sealed class BomberData : HeroRecord<BomberProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    /// <summary>
    /// Under FloatAddRounded the rounded result is what the next level builds on: 0.5 with 0.125
    /// makes 0.625, kept as 0.62.
    /// </summary>
    public float stunningChanceDifference { get => Difference("stunningChance"); set => SetDifference("stunningChance", value); }
    public float stunningTimeDifference { get => Difference("stunningTime"); set => SetDifference("stunningTime", value); }
    public float attackIntervalDifference { get => Difference("attackInterval"); set => SetDifference("attackInterval", value); }
}

public sealed class DoomfireData : HeroRecord<DoomfireProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    public int damageFromFireDifference { get => IntDifference("damageFromFire"); set => SetDifference("damageFromFire", value); }
    public float attackIntervalDifference { get => Difference("attackInterval"); set => SetDifference("attackInterval", value); }
}

public sealed class FrozenData : HeroRecord<FrozenProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    /// <summary>
    /// ResetTable reads the increase only after its wait, so a value set during the wait still
    /// shapes the new table.
    /// </summary>
    public float goalSlowdownDifference { get => Difference("goalSlowdown"); set => SetDifference("goalSlowdown", value); }
    public float attackIntervalDifference { get => Difference("attackInterval"); set => SetDifference("attackInterval", value); }
}

public sealed class GearsData : HeroRecord<GearsProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    public float increasedDamageAddDifference { get => Difference("increasedDamageAdd"); set => SetDifference("increasedDamageAdd", value); }
    public float attackIntervalDifference { get => Difference("attackInterval"); set => SetDifference("attackInterval", value); }
}

public sealed class ManaMakerData : HeroRecord<ManaMakerProperties>
{
    /// <summary>
    /// A kind needs at least one increase, since parsing its content throws when "differences" is
    /// missing or empty.
    /// </summary>
    public float manaSpeedDifference { get => Difference("manaSpeed"); set => SetDifference("manaSpeed", value); }
}

public sealed class MorphaquaData : HeroRecord<MorphaquaProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    /// <summary>
    /// Under IntAdd the fraction of an increase is cut before adding: 2.7 adds 2, and 0.9 leaves
    /// the statistic unchanged at every level.
    /// </summary>
    public int incrAtckSpeedDifference { get => IntDifference("incrAtckSpeed"); set => SetDifference("incrAtckSpeed", value); }
}

public sealed class ReaperData : HeroRecord<ReaperProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    public float instantKillChanceDifference { get => Difference("instantKillChance"); set => SetDifference("instantKillChance", value); }
}

public sealed class SlarkData : HeroRecord<SlarkProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    public float puddleChanceDifference { get => Difference("puddleChance"); set => SetDifference("puddleChance", value); }
    public float attackIntervalDifference { get => Difference("attackInterval"); set => SetDifference("attackInterval", value); }
}

public sealed class SniperData : HeroRecord<SniperProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    public float increasedDamageDifference { get => Difference("increasedDamage"); set => SetDifference("increasedDamage", value); }
}

public sealed class ThunderData : HeroRecord<ThunderProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    /// <summary>
    /// Levels below the start level are zeroed without using up a step: starting at level 3 with
    /// base 10 and increase 2, levels 1 to 4 hold 0, 0, 10 and 12.
    /// </summary>
    public int damageFromElectricityDifference { get => IntDifference("damageFromElectricity"); set => SetDifference("damageFromElectricity", value); }
    public float attackIntervalDifference { get => Difference("attackInterval"); set => SetDifference("attackInterval", value); }
}

public sealed class TimeMageData : HeroRecord<TimeMageProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    public float moveChanceDifference { get => Difference("moveChance"); set => SetDifference("moveChance", value); }
    public float attackIntervalDifference { get => Difference("attackInterval"); set => SetDifference("attackInterval", value); }
}

public sealed class VenomancerData : HeroRecord<VenomancerProperties>
{
    public int damageFromTrapDifference { get => IntDifference("damageFromTrap"); set => SetDifference("damageFromTrap", value); }
    public float attackIntervalDifference { get => Difference("attackInterval"); set => SetDifference("attackInterval", value); }
}

public sealed class WitchData : HeroRecord<WitchProperties>
{
    public int damageDifference { get => IntDifference("damage"); set => SetDifference("damage", value); }
    /// <summary>
    /// Read by the reset only for adding or subtracting rules; None keeps the record's default and
    /// ReRounded steps by 0.
    /// </summary>
    public float armorDestructDifference { get => Difference("armorDestruct"); set => SetDifference("armorDestruct", value); }
}
