using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Progression;

// The fifteen records: each kind's rarity, type and goal badges and its per-level increases;
// everything else is the shared record.

public sealed class AcrimoniousData : HeroRecord<AcrimoniousProperties>
{
    public int damageDifference = 2;
    public int damageFromPoisonDifference = 4;
    public float attackIntervalDifference = 0.02f;

    public AcrimoniousData() => (rarity, type, goal) = (HeroDeck.Rarity.Common, Type.Debuff, Goal.First);
}

public sealed class AzogData : HeroRecord<AzogProperties>
{
    public int damageDifference = 3;

    public AzogData() => (rarity, type, goal) = (HeroDeck.Rarity.Legendary, Type.Damage, Goal.First);
}

public sealed class BomberData : HeroRecord<BomberProperties>
{
    public int damageDifference = 5;
    public float stunningChanceDifference = 1f;
    public float stunningTimeDifference = 0.2f;
    public float attackIntervalDifference = 0.01f;

    public BomberData() => (rarity, type, goal) = (HeroDeck.Rarity.Common, Type.Debuff, Goal.First);
}

public sealed class DoomfireData : HeroRecord<DoomfireProperties>
{
    public int damageDifference = 3;
    public int damageFromFireDifference = 3;
    public float attackIntervalDifference = 0.01f;

    public DoomfireData() => (rarity, type, goal) = (HeroDeck.Rarity.Common, Type.Damage, Goal.First);
}

public sealed class FrozenData : HeroRecord<FrozenProperties>
{
    public int damageDifference = 3;
    public float goalSlowdownDifference = 0.5f;
    public float attackIntervalDifference = 0.02f;

    public FrozenData() => (rarity, type, goal) = (HeroDeck.Rarity.Common, Type.Debuff, Goal.First);
}

public sealed class GearsData : HeroRecord<GearsProperties>
{
    public int damageDifference = 10;
    public float increasedDamageAddDifference = 0.5f;
    public float attackIntervalDifference = 0.02f;

    public GearsData() => (rarity, type, goal) = (HeroDeck.Rarity.Epic, Type.Damage, Goal.First);
}

public sealed class ManaMakerData : HeroRecord<ManaMakerProperties>
{
    public float manaSpeedDifference = 0.5f;

    public ManaMakerData() => (rarity, type, goal) = (HeroDeck.Rarity.Epic, Type.Support, Goal.Null);
}

public sealed class MorphaquaData : HeroRecord<MorphaquaProperties>
{
    public int damageDifference = 3;
    public int incrAtckSpeedDifference = 2;

    public MorphaquaData() => (rarity, type, goal) = (HeroDeck.Rarity.Common, Type.Damage, Goal.First);
}

public sealed class ReaperData : HeroRecord<ReaperProperties>
{
    public int damageDifference = 5;
    public float instantKillChanceDifference = 0.2f;

    public ReaperData() => (rarity, type, goal) = (HeroDeck.Rarity.Epic, Type.Damage, Goal.Random);
}

public sealed class SlarkData : HeroRecord<SlarkProperties>
{
    public int damageDifference = 20;
    public float puddleChanceDifference = 0.2f;
    public float attackIntervalDifference = 0.01f;

    public SlarkData() => (rarity, type, goal) = (HeroDeck.Rarity.Common, Type.Damage, Goal.Random);
}

public sealed class SniperData : HeroRecord<SniperProperties>
{
    public int damageDifference = 10;
    public float increasedDamageDifference = 10f;

    public SniperData() => (rarity, type, goal) = (HeroDeck.Rarity.Rare, Type.Damage, Goal.MaxHealth);
}

public sealed class ThunderData : HeroRecord<ThunderProperties>
{
    public int damageDifference = 3;
    public int damageFromElectricityDifference = 3;
    public float attackIntervalDifference = 0.02f;

    public ThunderData() => (rarity, type, goal) = (HeroDeck.Rarity.Common, Type.Damage, Goal.First);
}

public sealed class TimeMageData : HeroRecord<TimeMageProperties>
{
    public int damageDifference = 4;
    public float moveChanceDifference = 0.5f;
    public float attackIntervalDifference = 0.02f;

    public TimeMageData() => (rarity, type, goal) = (HeroDeck.Rarity.Epic, Type.Debuff, Goal.Random);
}

public sealed class VenomancerData : HeroRecord<VenomancerProperties>
{
    public int damageFromTrapDifference = 5;
    public float attackIntervalDifference = 0.02f;

    public VenomancerData() => (rarity, type, goal) = (HeroDeck.Rarity.Epic, Type.Debuff, Goal.First);
}

public sealed class WitchData : HeroRecord<WitchProperties>
{
    public int damageDifference = 10;
    public float armorDestructDifference = 0.5f;

    public WitchData() => (rarity, type, goal) = (HeroDeck.Rarity.Rare, Type.Debuff, Goal.First);
}
