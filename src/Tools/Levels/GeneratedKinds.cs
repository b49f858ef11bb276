/*
 * Holds a fixed table, keyed by kind name, of the statistics in each upgradable kind's level
 * record. Each row is built with the Int and Float helpers of GeneratedStat and the rules of
 * StepRule, both imported statically so that a row reads as plain data. Nothing is computed here
 * beyond building the table once, when the type is first used.
 */
using static Gleamfort.Tools.Levels.GeneratedStat;
using static Gleamfort.Tools.Levels.StepRule;

namespace Gleamfort.Tools.Levels;

/// <summary>
/// The fifteen upgradable kinds' level records as the generator writes them: their statistics in the
/// order of the record's fields (between the card count and the upgrade price), each with the record
/// type's default and, for the generated ones, the rule and step of its rise.
/// </summary>
public static class GeneratedKinds
{
    /// <summary>
    /// The order within a row matters and differs by kind: attackInterval is second for Bomber,
    /// third for Doomfire, first for Venomancer and absent for ManaMaker, so find a statistic by
    /// name and not by a shared position. Int takes a default and a step, Float a default, a rule
    /// and a step. Steps are written as positive numbers and the rule gives the direction, as in
    /// Bomber's attackInterval, 0.8 with FloatSubtractRounded and 0.01. ReRounded is given no step,
    /// and a lone default, such as Azog's firstPhaseTime of 4, has no rise. Keys match by exact
    /// case, and a repeated key would silently replace the earlier row.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, GeneratedStat[]> Stats = new Dictionary<string, GeneratedStat[]>(StringComparer.Ordinal)
    {
        ["Acrimonious"] = [Int("damage", 20, 2), Float("attackInterval", 1.5f, FloatSubtractRounded, 0.02f), Int("damageFromPoison", 16, 4)],
        ["Azog"] = [Int("damage", 20, 3), Float("attackInterval", 0.6f), Float("firstPhaseTime", 4), Float("secondPhaseTime", 1), Float("responseInterval", 6)],
        ["Bomber"] = [Int("damage", 30, 5), Float("attackInterval", 0.8f, FloatSubtractRounded, 0.01f), Float("stunningChance", 4, FloatAddRounded, 1), Float("stunningTime", 3, FloatAddRounded, 0.2f)],
        ["Doomfire"] = [Int("damage", 20, 3), Int("damageFromFire", 20, 3), Float("attackInterval", 0.8f, FloatSubtractRounded, 0.01f)],
        ["Frozen"] = [Int("damage", 30, 3), Float("attackInterval", 1.5f, FloatSubtract, 0.02f), Float("goalSlowdown", 5, FloatAdd, 0.5f)],
        ["Gears"] = [Int("damage", 150, 10), Float("attackInterval", 0.7f, FloatSubtractRounded, 0.02f), Float("increasedDamageAdd", 4, FloatAddRounded, 0.5f)],
        ["ManaMaker"] = [Float("manaSpeed", 5, FloatAddRounded, 0.5f)],
        ["Morphaqua"] = [Int("damage", 20, 3), Float("attackInterval", 0.45f, ReRounded), Int("incrAtckSpeed", 10, 2)],
        ["Reaper"] = [Int("damage", 40, 5), Float("attackInterval", 1, ReRounded), Float("instantKillChance", 4, FloatAddRounded, 0.2f)],
        ["Slark"] = [Int("damage", 50, 20), Float("attackInterval", 0.64f, FloatSubtractRounded, 0.01f), Float("puddleChance", 4, FloatAddRounded, 0.2f)],
        ["Sniper"] = [Int("damage", 100, 10), Float("attackInterval", 1, ReRounded), Float("increasedDamage", 50, FloatAddRounded, 10)],
        ["Thunder"] = [Int("damage", 30, 3), Int("damageFromElectricity", 30, 3), Float("attackInterval", 0.7f, FloatSubtractRounded, 0.02f)],
        ["TimeMage"] = [Int("damage", 50, 4), Float("attackInterval", 1, FloatSubtractRounded, 0.02f), Float("moveChance", 3, FloatAddRounded, 0.5f)],
        ["Venomancer"] = [Float("attackInterval", 5, FloatSubtractRounded, 0.02f), Int("damageFromTrap", 120, 5), Float("trapLifeTime", 3)],
        ["Witch"] = [Int("damage", 30, 10), Float("attackInterval", 1.5f, ReRounded), Float("armorDestruct", 3, FloatAdd, 0.5f)],
    };
}
