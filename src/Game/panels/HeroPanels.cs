using Gleamfort.Engine;

namespace Gleamfort.Panels;

// The fifteen heroes' info panels: each declares its feature rows and stat texts and lists them in its
// kind's level-up row order; everything they do is the panel's.

public sealed class AcrimoniousPanelData : PanelData
{
    public GameObject? featureDamage, featureAttackInterval, featureDamageFromPoison;
    public Text? damageTxt, attackIntervalTxt, damageFromPoisonTxt;
    public override PanelKind Kind => PanelKind.Acrimonious;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureAttackInterval, attackIntervalTxt), (featureDamageFromPoison, damageFromPoisonTxt)];
}

public sealed class AzogPanelData : PanelData
{
    public GameObject? featuredamage;
    public Text? damageTxt;
    public override PanelKind Kind => PanelKind.Azog;
    protected override (GameObject?, Text?)[] Rows => [(featuredamage, damageTxt)];
}

public sealed class BomberPanelData : PanelData
{
    public GameObject? featureDamage, featureAttackInterval, featureStunningChance, featureStunningTime;
    public Text? damageTxt, attackIntervalTxt, stunningChanceTxt, stunningTimeTxt;
    public override PanelKind Kind => PanelKind.Bomber;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureAttackInterval, attackIntervalTxt), (featureStunningChance, stunningChanceTxt), (featureStunningTime, stunningTimeTxt)];
}

public sealed class DoomfirePanelData : PanelData
{
    public GameObject? featureDamage, featureAttackInterval, featureAreaDamage;
    public Text? damageTxt, attackIntervalTxt, areaDamageTxt;
    public override PanelKind Kind => PanelKind.Doomfire;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureAttackInterval, attackIntervalTxt), (featureAreaDamage, areaDamageTxt)];
}

public sealed class FrozenPanelData : PanelData
{
    public GameObject? featureDamage, featureAttackInterval, featureGoalSlowdown;
    public Text? damageTxt, attackIntervalTxt, goalSlowdownTxt;
    public override PanelKind Kind => PanelKind.Frozen;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureAttackInterval, attackIntervalTxt), (featureGoalSlowdown, goalSlowdownTxt)];
}

public sealed class GearsPanelData : PanelData
{
    public GameObject? featureDamage, featureAttackInterval, featureincreasedDamageAdd;
    public Text? damageTxt, attackIntervalTxt, increasedDamageAddTxt;
    public override PanelKind Kind => PanelKind.Gears;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureAttackInterval, attackIntervalTxt), (featureincreasedDamageAdd, increasedDamageAddTxt)];
}

public sealed class ManaMakerPanelData : PanelData
{
    public GameObject? featureManaSpeed;
    public Text? manaSpeedTxt;
    public override PanelKind Kind => PanelKind.ManaMaker;
    protected override (GameObject?, Text?)[] Rows => [(featureManaSpeed, manaSpeedTxt)];
}

public sealed class MorphaquaPanelData : PanelData
{
    public GameObject? featureDamage, featureIncrAtckSpeed;
    public Text? damageTxt, incrAtckSpeedTxt;
    public override PanelKind Kind => PanelKind.Morphaqua;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureIncrAtckSpeed, incrAtckSpeedTxt)];
}

public sealed class ReaperPanelData : PanelData
{
    public GameObject? featureDamage, featureInstantKillChance;
    public Text? damageTxt, instantKillChanceTxt;
    public override PanelKind Kind => PanelKind.Reaper;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureInstantKillChance, instantKillChanceTxt)];
}

public sealed class SlarkPanelData : PanelData
{
    public GameObject? featureDamage, featureAttackInterval, featurePuddleChance;
    public Text? damageTxt, attackIntervalTxt, puddleChanceTxt;
    public override PanelKind Kind => PanelKind.Slark;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureAttackInterval, attackIntervalTxt), (featurePuddleChance, puddleChanceTxt)];
}

public sealed class SniperPanelData : PanelData
{
    public GameObject? featureDamage, featureIncreasedDamage;
    public Text? damageTxt, increasedDamageTxt;
    public override PanelKind Kind => PanelKind.Sniper;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureIncreasedDamage, increasedDamageTxt)];
}

public sealed class ThunderPanelData : PanelData
{
    public GameObject? featureDamage, featureAttackInterval, featureDamageFromElectricity;
    public Text? damageTxt, attackIntervalTxt, damageFromElectricityTxt;
    public override PanelKind Kind => PanelKind.Thunder;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureAttackInterval, attackIntervalTxt), (featureDamageFromElectricity, damageFromElectricityTxt)];
}

public sealed class TimeMagePanelData : PanelData
{
    public GameObject? featureDamage, featureAttackInterval, featureMoveChance;
    public Text? damageTxt, attackIntervalTxt, moveChanceTxt;
    public override PanelKind Kind => PanelKind.TimeMage;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureAttackInterval, attackIntervalTxt), (featureMoveChance, moveChanceTxt)];
}

public sealed class VenomancerPanelData : PanelData
{
    public GameObject? featureDamageFromTrap, featureAttackInterval;
    public Text? damageFromTrapTxt, attackIntervalTxt;
    public override PanelKind Kind => PanelKind.Venomancer;
    protected override (GameObject?, Text?)[] Rows => [(featureDamageFromTrap, damageFromTrapTxt), (featureAttackInterval, attackIntervalTxt)];
}

public sealed class WitchPanelData : PanelData
{
    public GameObject? featureDamage, featureArmorDestruct;
    public Text? damageTxt, armorDestructTxt;
    public override PanelKind Kind => PanelKind.Witch;
    protected override (GameObject?, Text?)[] Rows => [(featureDamage, damageTxt), (featureArmorDestruct, armorDestructTxt)];
}
