namespace Gleamfort.Progression;

/// <summary>How a generated statistic moves from one level record to the next.</summary>
public enum StepRule
{
    /// <summary>Kept at the record type's default in every record, never zeroed.</summary>
    None,
    IntAdd,
    FloatAddRounded,
    FloatSubtractRounded,
    FloatAdd,
    FloatSubtract,
    /// <summary>No step: the base value rounded to hundredths again each level.</summary>
    ReRounded,
}

public static class StepRules
{
    public static float Next(StepRule rule, float current, float step) => rule switch
    {
        StepRule.None => current,
        StepRule.IntAdd => (int)current + (int)step,
        StepRule.FloatAddRounded => Hundredths(current + step),
        StepRule.FloatSubtractRounded => Hundredths(current - step),
        StepRule.FloatAdd => current + step,
        StepRule.FloatSubtract => current - step,
        StepRule.ReRounded => Hundredths(current),
        _ => throw new ArgumentOutOfRangeException(nameof(rule)),
    };

    /// <summary>Rounded to hundredths in single precision, an exact half to the even neighbour.</summary>
    public static float Hundredths(float value)
    {
        var scaled = value * 100f;
        return MathF.Round(scaled, MidpointRounding.ToEven) / 100f;
    }
}
