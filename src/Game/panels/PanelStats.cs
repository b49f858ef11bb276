namespace Gleamfort.Panels;

/// <summary>The statistics the fifteen panels show, one entry each (the fury kind's damage has its own).</summary>
public static class PanelStats
{
    /// <summary>The last row of four panels starts by the fire row's name, whatever it counts.</summary>
    const string FireStarter = "DamageFromFireInvoke";

    public static readonly PanelStat Damage = new("damage", true, StatForm.WholeNumber, RowFormat.Integer);
    /// <summary>The fury kind's damage: a space before its increment, and it counts in tenths.</summary>
    public static readonly PanelStat FuryDamage = Damage with { Form = StatForm.WholeNumberSpaced, Feature = "featuredamage", DecimalSteps = true };
    public static readonly PanelStat AttackInterval = new("attackInterval", false, StatForm.Interval, RowFormat.Interval);
    public static readonly PanelStat DamageFromPoison = new("damageFromPoison", true, StatForm.WholeNumber, RowFormat.Integer);
    public static readonly PanelStat StunningChance = new("stunningChance", false, StatForm.Percent, RowFormat.Percent);
    public static readonly PanelStat StunningTime = new("stunningTime", false, StatForm.Duration, RowFormat.Duration);
    /// <summary>Fire damage around the target, shown as the area damage.</summary>
    public static readonly PanelStat DamageFromFire = new("damageFromFire", true, StatForm.WholeNumber, RowFormat.Integer) { Text = "areaDamageTxt", Feature = "featureAreaDamage" };
    public static readonly PanelStat GoalSlowdown = new("goalSlowdown", false, StatForm.Percent, RowFormat.Percent) { Starter = FireStarter };
    public static readonly PanelStat IncreasedDamageAdd = new("increasedDamageAdd", false, StatForm.Percent, RowFormat.Percent) { Feature = "featureincreasedDamageAdd" };
    public static readonly PanelStat ManaSpeed = new("manaSpeed", false, StatForm.Percent, RowFormat.Percent);
    public static readonly PanelStat IncrAtckSpeed = new("incrAtckSpeed", true, StatForm.WholePercent, RowFormat.WholePercent) { Starter = FireStarter };
    public static readonly PanelStat InstantKillChance = new("instantKillChance", false, StatForm.Percent, RowFormat.Percent);
    public static readonly PanelStat PuddleChance = new("puddleChance", false, StatForm.Percent, RowFormat.Percent);
    public static readonly PanelStat IncreasedDamage = new("increasedDamage", false, StatForm.Percent, RowFormat.Percent);
    public static readonly PanelStat DamageFromElectricity = new("damageFromElectricity", true, StatForm.WholeNumber, RowFormat.Integer) { Starter = FireStarter };
    public static readonly PanelStat MoveChance = new("moveChance", false, StatForm.Percent, RowFormat.Percent);
    public static readonly PanelStat DamageFromTrap = new("damageFromTrap", true, StatForm.WholeNumber, RowFormat.Integer);
    public static readonly PanelStat ArmorDestruct = new("armorDestruct", false, StatForm.Percent, RowFormat.Percent);
}
