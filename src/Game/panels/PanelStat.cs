namespace Gleamfort.Panels;

/// <summary>
/// One statistic of a hero kind as its panel shows it: the level record's field, the progression
/// record's increase field, whether both are whole numbers, the panel's text and feature row, how it
/// is written on the panel and how it counts on the level-up screen.
/// </summary>
public sealed record PanelStat(string Field, bool IsInt, StatForm Form, RowFormat Row)
{
    /// <summary>The progression record's increase per level.</summary>
    public string Difference => Field + "Difference";
    /// <summary>The panel's text of the statistic.</summary>
    public string Text { get; init; } = Field + "Txt";
    /// <summary>The panel's feature row, the source of the level-up row's icon and label.</summary>
    public string Feature { get; init; } = "feature" + char.ToUpperInvariant(Field[0]) + Field[1..];
    /// <summary>The name of the delayed call that starts the row's count on the level-up screen.</summary>
    public string Starter { get; init; } = char.ToUpperInvariant(Field[0]) + Field[1..] + "Invoke";
    /// <summary>Counts with one decimal and ends on a whole number (the fury kind's damage).</summary>
    public bool DecimalSteps { get; init; }

    /// <summary>A whole-number value as a whole number, a fraction with seven significant digits at most.</summary>
    public string Number(float value) => IsInt ? Engine.NumberText.Integer((int)value) : Engine.NumberText.Float(value);
}
