using static Gleamfort.Panels.PanelStats;

namespace Gleamfort.Panels;

/// <summary>
/// A hero kind's panel: its stat texts in the order the panel writes them, and its level-up rows in
/// the order the level-up screen makes them.
/// </summary>
public sealed record PanelKind(string Name, PanelStat[] Texts, PanelStat[] Rows)
{
    /// <summary>The number of level-up rows.</summary>
    public int featuresCount => Rows.Length;

    public static readonly PanelKind Acrimonious = new("Acrimonious", [Damage, DamageFromPoison, AttackInterval], [Damage, AttackInterval, DamageFromPoison]);
    public static readonly PanelKind Azog = new("Azog", [FuryDamage], [FuryDamage]);
    public static readonly PanelKind Bomber = new("Bomber", [Damage, StunningChance, StunningTime, AttackInterval], [Damage, AttackInterval, StunningChance, StunningTime]);
    public static readonly PanelKind Doomfire = new("Doomfire", [Damage, DamageFromFire, AttackInterval], [Damage, AttackInterval, DamageFromFire]);
    public static readonly PanelKind Frozen = new("Frozen", [Damage, GoalSlowdown, AttackInterval], [Damage, AttackInterval, GoalSlowdown]);
    public static readonly PanelKind Gears = new("Gears", [Damage, IncreasedDamageAdd, AttackInterval], [Damage, AttackInterval, IncreasedDamageAdd]);
    public static readonly PanelKind ManaMaker = new("ManaMaker", [ManaSpeed], [ManaSpeed]);
    public static readonly PanelKind Morphaqua = new("Morphaqua", [Damage, IncrAtckSpeed], [Damage, IncrAtckSpeed]);
    public static readonly PanelKind Reaper = new("Reaper", [Damage, InstantKillChance], [Damage, InstantKillChance]);
    public static readonly PanelKind Slark = new("Slark", [Damage, PuddleChance, AttackInterval], [Damage, AttackInterval, PuddleChance]);
    public static readonly PanelKind Sniper = new("Sniper", [Damage, IncreasedDamage], [Damage, IncreasedDamage]);
    public static readonly PanelKind Thunder = new("Thunder", [Damage, DamageFromElectricity, AttackInterval], [Damage, AttackInterval, DamageFromElectricity]);
    public static readonly PanelKind TimeMage = new("TimeMage", [Damage, MoveChance, AttackInterval], [Damage, AttackInterval, MoveChance]);
    public static readonly PanelKind Venomancer = new("Venomancer", [DamageFromTrap, AttackInterval], [DamageFromTrap, AttackInterval]);
    public static readonly PanelKind Witch = new("Witch", [Damage, ArmorDestruct], [Damage, ArmorDestruct]);

    public static readonly IReadOnlyList<PanelKind> All =
        [Acrimonious, Azog, Bomber, Doomfire, Frozen, Gears, ManaMaker, Morphaqua, Reaper, Slark, Sniper, Thunder, TimeMage, Venomancer, Witch];
}
