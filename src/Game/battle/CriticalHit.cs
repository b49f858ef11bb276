namespace Gleamfort.Battle;

/// <summary>When a shot is critical and what it then deals.</summary>
public static class CriticalHit
{
    /// <summary>The range of the profile's critical damage, in percent: no weaker than a normal hit, at most a hundredfold.</summary>
    public const int MinDamage = 100, MaxDamage = 10_000;

    /// <summary>The stored critical damage within its range; a value outside it is logged.</summary>
    public static float Sane(int stored)
    {
        var sane = Math.Clamp(stored, MinDamage, MaxDamage);
        if (sane != stored) Engine.Game.Log($"Critical damage {stored} is outside {MinDamage} to {MaxDamage}: {sane} is used.");
        return sane;
    }

    /// <summary>A draw r in [0, 100) makes the shot critical when it is at most the threshold (the hero level).</summary>
    public static bool IsCritical(int r, int threshold) => r <= threshold;

    /// <summary>Damage x critical damage / 100 in single precision, an exact half going to the even neighbour.</summary>
    public static int Damage(int damage, float criticalDamage)
    {
        var value = damage / 100f * criticalDamage;
        return (int)MathF.Round(value, MidpointRounding.ToEven);
    }
}
