using static Gleamfort.Panels.RowFormat;
using static Gleamfort.Panels.StatForm;

namespace Gleamfort.Panels;

/// <summary>The statistics the fifteen panels show, one entry each (the fury kind's damage has its own), by the names the kinds' content gives their rows.</summary>
public static class PanelStats
{
    /// <summary>The last row of four panels starts by the fire row's name, whatever it counts.</summary>
    const string FireStarter = "DamageFromFireInvoke";

    public static readonly PanelStat Damage = new("damage", "damage", true, WholeNumber, Integer, "DamageInvoke");
    /// <summary>The fury kind's damage: a space before its increment, and it counts in tenths.</summary>
    public static readonly PanelStat FuryDamage = Damage with { Name = "furyDamage", Form = WholeNumberSpaced, DecimalSteps = true };
    public static readonly PanelStat AttackInterval = new("attackInterval", "attackInterval", false, StatForm.Interval, RowFormat.Interval, "AttackIntervalInvoke");
    public static readonly PanelStat DamageFromPoison = new("damageFromPoison", "damageFromPoison", true, WholeNumber, Integer, "DamageFromPoisonInvoke");
    public static readonly PanelStat StunningChance = new("stunningChance", "stunningChance", false, StatForm.Percent, RowFormat.Percent, "StunningChanceInvoke");
    public static readonly PanelStat StunningTime = new("stunningTime", "stunningTime", false, StatForm.Duration, RowFormat.Duration, "StunningTimeInvoke");
    /// <summary>Fire damage around the target, shown as the area damage.</summary>
    public static readonly PanelStat DamageFromFire = new("damageFromFire", "damageFromFire", true, WholeNumber, Integer, FireStarter);
    public static readonly PanelStat GoalSlowdown = new("goalSlowdown", "goalSlowdown", false, StatForm.Percent, RowFormat.Percent, FireStarter);
    public static readonly PanelStat IncreasedDamageAdd = new("increasedDamageAdd", "increasedDamageAdd", false, StatForm.Percent, RowFormat.Percent, "IncreasedDamageAddInvoke");
    public static readonly PanelStat ManaSpeed = new("manaSpeed", "manaSpeed", false, StatForm.Percent, RowFormat.Percent, "ManaSpeedInvoke");
    public static readonly PanelStat IncrAtckSpeed = new("incrAtckSpeed", "incrAtckSpeed", true, StatForm.WholePercent, RowFormat.WholePercent, FireStarter);
    public static readonly PanelStat InstantKillChance = new("instantKillChance", "instantKillChance", false, StatForm.Percent, RowFormat.Percent, "InstantKillChanceInvoke");
    public static readonly PanelStat PuddleChance = new("puddleChance", "puddleChance", false, StatForm.Percent, RowFormat.Percent, "PuddleChanceInvoke");
    public static readonly PanelStat IncreasedDamage = new("increasedDamage", "increasedDamage", false, StatForm.Percent, RowFormat.Percent, "IncreasedDamageInvoke");
    public static readonly PanelStat DamageFromElectricity = new("damageFromElectricity", "damageFromElectricity", true, WholeNumber, Integer, FireStarter);
    public static readonly PanelStat MoveChance = new("moveChance", "moveChance", false, StatForm.Percent, RowFormat.Percent, "MoveChanceInvoke");
    public static readonly PanelStat DamageFromTrap = new("damageFromTrap", "damageFromTrap", true, WholeNumber, Integer, "DamageFromTrapInvoke");
    public static readonly PanelStat ArmorDestruct = new("armorDestruct", "armorDestruct", false, StatForm.Percent, RowFormat.Percent, "ArmorDestructInvoke");

    public static readonly IReadOnlyList<PanelStat> All =
    [
        Damage, FuryDamage, AttackInterval, DamageFromPoison, StunningChance, StunningTime, DamageFromFire, GoalSlowdown, IncreasedDamageAdd,
        ManaSpeed, IncrAtckSpeed, InstantKillChance, PuddleChance, IncreasedDamage, DamageFromElectricity, MoveChance, DamageFromTrap, ArmorDestruct,
    ];

    /// <summary>The statistic a kind's content names a row by; null for a name no panel shows.</summary>
    public static PanelStat? Named(string name)
    {
        foreach (var stat in All)
            if (stat.Name == name) return stat;
        return null;
    }
}
