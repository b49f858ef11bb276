using Gleamfort.Engine;
using Gleamfort.Units;
using static Gleamfort.Panels.PanelStats;

namespace Gleamfort.Panels;

// The fifteen heroes' info panels: each names its feature rows and stat texts; their order comes from
// the kind's content, and everything they do is the panel's.

public sealed class AcrimoniousPanelData : PanelData<AcrimoniousProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(AttackInterval); set => SetFeature(AttackInterval, value); }
    public GameObject? featureDamageFromPoison { get => Feature(DamageFromPoison); set => SetFeature(DamageFromPoison, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? attackIntervalTxt { get => StatText(AttackInterval); set => SetStatText(AttackInterval, value); }
    public Text? damageFromPoisonTxt { get => StatText(DamageFromPoison); set => SetStatText(DamageFromPoison, value); }
}

public sealed class AzogPanelData : PanelData<AzogProperties>
{
    public GameObject? featuredamage { get => Feature(FuryDamage); set => SetFeature(FuryDamage, value); }
    public Text? damageTxt { get => StatText(FuryDamage); set => SetStatText(FuryDamage, value); }
}

public sealed class BomberPanelData : PanelData<BomberProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(AttackInterval); set => SetFeature(AttackInterval, value); }
    public GameObject? featureStunningChance { get => Feature(StunningChance); set => SetFeature(StunningChance, value); }
    public GameObject? featureStunningTime { get => Feature(StunningTime); set => SetFeature(StunningTime, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? attackIntervalTxt { get => StatText(AttackInterval); set => SetStatText(AttackInterval, value); }
    public Text? stunningChanceTxt { get => StatText(StunningChance); set => SetStatText(StunningChance, value); }
    public Text? stunningTimeTxt { get => StatText(StunningTime); set => SetStatText(StunningTime, value); }
}

public sealed class DoomfirePanelData : PanelData<DoomfireProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(AttackInterval); set => SetFeature(AttackInterval, value); }
    public GameObject? featureAreaDamage { get => Feature(DamageFromFire); set => SetFeature(DamageFromFire, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? attackIntervalTxt { get => StatText(AttackInterval); set => SetStatText(AttackInterval, value); }
    public Text? areaDamageTxt { get => StatText(DamageFromFire); set => SetStatText(DamageFromFire, value); }
}

public sealed class FrozenPanelData : PanelData<FrozenProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(AttackInterval); set => SetFeature(AttackInterval, value); }
    public GameObject? featureGoalSlowdown { get => Feature(GoalSlowdown); set => SetFeature(GoalSlowdown, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? attackIntervalTxt { get => StatText(AttackInterval); set => SetStatText(AttackInterval, value); }
    public Text? goalSlowdownTxt { get => StatText(GoalSlowdown); set => SetStatText(GoalSlowdown, value); }
}

public sealed class GearsPanelData : PanelData<GearsProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(AttackInterval); set => SetFeature(AttackInterval, value); }
    public GameObject? featureincreasedDamageAdd { get => Feature(IncreasedDamageAdd); set => SetFeature(IncreasedDamageAdd, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? attackIntervalTxt { get => StatText(AttackInterval); set => SetStatText(AttackInterval, value); }
    public Text? increasedDamageAddTxt { get => StatText(IncreasedDamageAdd); set => SetStatText(IncreasedDamageAdd, value); }
}

public sealed class ManaMakerPanelData : PanelData<ManaMakerProperties>
{
    public GameObject? featureManaSpeed { get => Feature(ManaSpeed); set => SetFeature(ManaSpeed, value); }
    public Text? manaSpeedTxt { get => StatText(ManaSpeed); set => SetStatText(ManaSpeed, value); }
}

public sealed class MorphaquaPanelData : PanelData<MorphaquaProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureIncrAtckSpeed { get => Feature(IncrAtckSpeed); set => SetFeature(IncrAtckSpeed, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? incrAtckSpeedTxt { get => StatText(IncrAtckSpeed); set => SetStatText(IncrAtckSpeed, value); }
}

public sealed class ReaperPanelData : PanelData<ReaperProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureInstantKillChance { get => Feature(InstantKillChance); set => SetFeature(InstantKillChance, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? instantKillChanceTxt { get => StatText(InstantKillChance); set => SetStatText(InstantKillChance, value); }
}

public sealed class SlarkPanelData : PanelData<SlarkProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(AttackInterval); set => SetFeature(AttackInterval, value); }
    public GameObject? featurePuddleChance { get => Feature(PuddleChance); set => SetFeature(PuddleChance, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? attackIntervalTxt { get => StatText(AttackInterval); set => SetStatText(AttackInterval, value); }
    public Text? puddleChanceTxt { get => StatText(PuddleChance); set => SetStatText(PuddleChance, value); }
}

public sealed class SniperPanelData : PanelData<SniperProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureIncreasedDamage { get => Feature(IncreasedDamage); set => SetFeature(IncreasedDamage, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? increasedDamageTxt { get => StatText(IncreasedDamage); set => SetStatText(IncreasedDamage, value); }
}

public sealed class ThunderPanelData : PanelData<ThunderProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(AttackInterval); set => SetFeature(AttackInterval, value); }
    public GameObject? featureDamageFromElectricity { get => Feature(DamageFromElectricity); set => SetFeature(DamageFromElectricity, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? attackIntervalTxt { get => StatText(AttackInterval); set => SetStatText(AttackInterval, value); }
    public Text? damageFromElectricityTxt { get => StatText(DamageFromElectricity); set => SetStatText(DamageFromElectricity, value); }
}

public sealed class TimeMagePanelData : PanelData<TimeMageProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureAttackInterval { get => Feature(AttackInterval); set => SetFeature(AttackInterval, value); }
    public GameObject? featureMoveChance { get => Feature(MoveChance); set => SetFeature(MoveChance, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? attackIntervalTxt { get => StatText(AttackInterval); set => SetStatText(AttackInterval, value); }
    public Text? moveChanceTxt { get => StatText(MoveChance); set => SetStatText(MoveChance, value); }
}

public sealed class VenomancerPanelData : PanelData<VenomancerProperties>
{
    public GameObject? featureDamageFromTrap { get => Feature(DamageFromTrap); set => SetFeature(DamageFromTrap, value); }
    public GameObject? featureAttackInterval { get => Feature(AttackInterval); set => SetFeature(AttackInterval, value); }
    public Text? damageFromTrapTxt { get => StatText(DamageFromTrap); set => SetStatText(DamageFromTrap, value); }
    public Text? attackIntervalTxt { get => StatText(AttackInterval); set => SetStatText(AttackInterval, value); }
}

public sealed class WitchPanelData : PanelData<WitchProperties>
{
    public GameObject? featureDamage { get => Feature(Damage); set => SetFeature(Damage, value); }
    public GameObject? featureArmorDestruct { get => Feature(ArmorDestruct); set => SetFeature(ArmorDestruct, value); }
    public Text? damageTxt { get => StatText(Damage); set => SetStatText(Damage, value); }
    public Text? armorDestructTxt { get => StatText(ArmorDestruct); set => SetStatText(ArmorDestruct, value); }
}
