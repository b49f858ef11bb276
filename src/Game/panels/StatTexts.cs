using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>A statistic's text on the info panel: its value, and below the last level the yellow increment of the next upgrade.</summary>
public static class StatTexts
{
    const string Yellow = "<color=#FFFF00>", End = "</color>";

    public static string Plain(StatForm form, string value) => form switch
    {
        StatForm.Percent or StatForm.WholePercent => value + "%",
        StatForm.Interval or StatForm.Duration => value + "s",
        _ => value,
    };

    public static string Increase(StatForm form, string value, string difference) => form switch
    {
        StatForm.WholeNumber => value + Yellow + "+" + difference + End,
        StatForm.WholeNumberSpaced => value + " " + Yellow + "+" + difference + End,
        StatForm.Percent => value + "% " + Yellow + "+" + difference + "%" + End,
        StatForm.WholePercent => value + "%" + Yellow + "+" + difference + "%" + End,
        StatForm.Interval => value + "s" + Yellow + "-" + difference + "s" + End,
        StatForm.Duration => value + "s " + Yellow + "+" + difference + "s" + End,
        _ => throw new ArgumentOutOfRangeException(nameof(form)),
    };

    /// <summary>The stat text of a value and its increase, plain at the last level.</summary>
    public static string Of(PanelStat stat, float value, float difference, bool lastLevel) =>
        lastLevel ? Plain(stat.Form, stat.Number(value)) : Increase(stat.Form, stat.Number(value), stat.Number(difference));
}
