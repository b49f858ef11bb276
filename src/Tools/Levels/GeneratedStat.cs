namespace Gleamfort.Tools.Levels;

/// <summary>
/// One statistic of a level record as the generator writes it: its field, whether it is a float, the
/// record type's default, its step rule and the step: the default of the progression record's field
/// named after the statistic with "Difference".
/// </summary>
public sealed record GeneratedStat(string Field, bool IsFloat, float Default, StepRule Rule, float Step)
{
    /// <summary>Zeroed below the start level and stepped from level to level.</summary>
    public bool Generated => Rule != StepRule.None;

    public string StepField => Rule is StepRule.None or StepRule.ReRounded ? "" : Field + "Difference";

    /// <summary>An int statistic kept at its default.</summary>
    public static GeneratedStat Int(string field, int value) => new(field, false, value, StepRule.None, 0);

    /// <summary>An int statistic that rises by its step each level.</summary>
    public static GeneratedStat Int(string field, int value, int step) => new(field, false, value, StepRule.IntAdd, step);

    public static GeneratedStat Float(string field, float value, StepRule rule = StepRule.None, float step = 0) =>
        new(field, true, value, rule, step);

    /// <summary>The value one level later.</summary>
    public float Next(float current) => StepRules.Next(Rule, current, Step);
}
