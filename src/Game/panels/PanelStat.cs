namespace Gleamfort.Panels;

/// <summary>
/// One statistic of a hero kind as its panel shows it: its name in the kinds' content, the level
/// record's field, whether it is a whole number, how it is written on the panel, how it counts on the
/// level-up screen and the name of the delayed call that starts its count there.
/// </summary>
public sealed record PanelStat(string Name, string Field, bool IsInt, StatForm Form, RowFormat Row, string Starter)
{
    /// <summary>Counts with one decimal and ends on a whole number (the fury kind's damage).</summary>
    public bool DecimalSteps { get; init; }

    /// <summary>A whole-number value as a whole number, a fraction with seven significant digits at most.</summary>
    public string Number(float value) => IsInt ? Engine.NumberText.Integer((int)value) : Engine.NumberText.Float(value);
}
