namespace Gleamfort.Units;

/// <summary>Whom a unit aims at.</summary>
public enum Goal
{
    /// <summary>The leading enemy, chosen again every frame.</summary>
    FirstMob = 0,
    /// <summary>A random live enemy, chosen again at each attack.</summary>
    RandomMob = 1,
    /// <summary>The enemy with the most life (only the sniper chooses by it; others keep their target).</summary>
    MaxLifeMob = 2,
    /// <summary>Keeps the target the unit has.</summary>
    None = 3,
}
