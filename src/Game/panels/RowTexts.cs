using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>The texts of a stat row on the level-up screen: while it counts, at its end, and after a skip.</summary>
public static class RowTexts
{
    const string Yellow = "<color=#FFFF00>", End = "</color>";

    /// <summary>The old value, with no unit, as the row is made.</summary>
    public static string Initial(PanelStat stat, float old) =>
        NumberText.Fixed(old, stat.Row == RowFormat.Interval ? 2 : 0);

    public static string Step(PanelStat stat, float value) => stat.Row switch
    {
        RowFormat.Integer => NumberText.Fixed(value, stat.DecimalSteps ? 1 : 0),
        RowFormat.WholePercent => NumberText.Fixed(value, 0),
        RowFormat.Interval or RowFormat.Duration => NumberText.Fixed(value, 3) + "s",
        RowFormat.Percent => NumberText.Fixed(value, 1) + "%",
        _ => throw new ArgumentOutOfRangeException(nameof(stat)),
    };

    /// <summary>The row's end: seconds are written anew from the value, the other rows append to the text on show.</summary>
    public static string Ending(PanelStat stat, string shown, float value, float difference)
    {
        var d = NumberText.Float(difference);
        return stat.Row switch
        {
            RowFormat.Integer => (stat.DecimalSteps ? NumberText.Fixed(value, 0) : shown) + " " + Yellow + "+" + d + End,
            RowFormat.Interval => NumberText.Fixed(value, 2) + "s " + Yellow + "-" + d + "s" + End,
            RowFormat.Duration => NumberText.Fixed(value, 2) + "s " + Yellow + "+" + d + "s" + End,
            RowFormat.WholePercent => shown + "% " + Yellow + "+" + d + "%" + End,
            RowFormat.Percent => shown + " " + Yellow + "+" + d + "%" + End,
            _ => throw new ArgumentOutOfRangeException(nameof(stat)),
        };
    }

    /// <summary>A skipped row: the new level's table value, with as many decimals as it needs.</summary>
    public static string Final(PanelStat stat, float value, float difference)
    {
        var v = stat.Number(value);
        var d = stat.Number(difference);
        return stat.Row switch
        {
            RowFormat.Integer => v + " " + Yellow + "+" + d + End,
            RowFormat.Interval => v + "s " + Yellow + "-" + d + "s" + End,
            RowFormat.Duration => v + "s " + Yellow + "+" + d + "s" + End,
            _ => v + "% " + Yellow + "+" + d + "%" + End,
        };
    }
}
