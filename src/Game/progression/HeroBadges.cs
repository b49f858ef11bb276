namespace Gleamfort.Progression;

/// <summary>What a hero does, shown as a badge on its info panel.</summary>
public enum Type { Damage = 0, Debuff = 1, Support = 2 }

/// <summary>
/// Whom a hero aims at, as its info panel's badge names it: the kind's targeting rule itself, value for
/// value, so a badge never tells another rule than the unit fights by.
/// </summary>
public enum Goal
{
    First = (int)Units.Goal.FirstMob,
    Random = (int)Units.Goal.RandomMob,
    MaxHealth = (int)Units.Goal.MaxLifeMob,
    Null = (int)Units.Goal.None,
}
