namespace Gleamfort.Units;

/// <summary>When a shot is critical and what it then deals.</summary>
public static class CriticalHit
{
    /// <summary>A draw r in [0, 100) makes the shot critical when it is at most the threshold (the hero level).</summary>
    public static bool IsCritical(int r, int threshold) => r <= threshold;

    /// <summary>Damage x critical damage / 100 in single precision, an exact half going to the even neighbour.</summary>
    public static int Damage(int damage, float criticalDamage)
    {
        var value = damage / 100f * criticalDamage;
        return (int)MathF.Round(value, MidpointRounding.ToEven);
    }
}
