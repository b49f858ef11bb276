/*
 * Checks how StatTexts.Of writes a statistic in its forms, with and without the increase, under
 * two cultures. The table gives a value, its increase and the expected texts; the test builds a
 * statistic of that form, switches the current culture and compares four results.
 */
using System.Globalization;
using Gleamfort.Panels;

namespace Gleamfort.Tests.Panels;

/// <summary>The stat-text forms of the info panel, in a culture with a decimal point and one with a decimal comma.</summary>
public class StatTextTests
{
    /// <summary>
    /// The forms differ in the unit, in the space before the colour tag and in the sign: an
    /// interval gets shorter, so its increase is written with a minus. The value 1.4200001 checks
    /// that float noise is rounded away, and the last row that very small and very large numbers
    /// turn to exponents.
    /// </summary>
    public static TheoryData<StatForm, bool, float, float, string, string, string> Forms => new()
    {
        // form, whole number, value, increase, plain, with increase (decimal point), with increase (decimal comma)
        { StatForm.WholeNumber, true, 30, 10, "30", "30<color=#FFFF00>+10</color>", "30<color=#FFFF00>+10</color>" },
        { StatForm.WholeNumberSpaced, true, 20, 3, "20", "20 <color=#FFFF00>+3</color>", "20 <color=#FFFF00>+3</color>" },
        { StatForm.WholeNumber, true, -5, 0, "-5", "-5<color=#FFFF00>+0</color>", "-5<color=#FFFF00>+0</color>" },
        { StatForm.Percent, false, 0.5f, 0.5f, "0.5%", "0.5% <color=#FFFF00>+0.5%</color>", "0,5% <color=#FFFF00>+0,5%</color>" },
        { StatForm.Percent, false, 12, 0.2f, "12%", "12% <color=#FFFF00>+0.2%</color>", "12% <color=#FFFF00>+0,2%</color>" },
        { StatForm.WholePercent, true, 10, 2, "10%", "10%<color=#FFFF00>+2%</color>", "10%<color=#FFFF00>+2%</color>" },
        { StatForm.Interval, false, 0.96f, 0.02f, "0.96s", "0.96s<color=#FFFF00>-0.02s</color>", "0,96s<color=#FFFF00>-0,02s</color>" },
        { StatForm.Interval, false, 1.4200001f, 0.02f, "1.42s", "1.42s<color=#FFFF00>-0.02s</color>", "1,42s<color=#FFFF00>-0,02s</color>" },
        { StatForm.Duration, false, 3, 0.2f, "3s", "3s <color=#FFFF00>+0.2s</color>", "3s <color=#FFFF00>+0,2s</color>" },
        { StatForm.Percent, false, 0.00005f, 20_000_000, "5E-05%", "5E-05% <color=#FFFF00>+2E+07%</color>", "5E-05% <color=#FFFF00>+2E+07%</color>" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_statistic_reads_as_its_form_in_the_current_culture(StatForm form, bool whole, float value, float increase, string plain, string point, string comma)
    {
        // Built by hand so that the form and the whole-number flag alone vary between the rows.
        var stat = new PanelStat("x", "x", whole, form, RowFormat.Integer, "");
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            // At the last level there is nothing more to gain, so the increase is left out
            // whatever its value.
            Assert.Equal(plain, StatTexts.Of(stat, value, increase, lastLevel: true));
            Assert.Equal(point, StatTexts.Of(stat, value, increase, lastLevel: false));
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(comma, StatTexts.Of(stat, value, increase, lastLevel: false));
            // The plain texts contain no point but the decimal one, so swapping it gives the comma
            // form without another column.
            Assert.Equal(plain.Replace('.', ','), StatTexts.Of(stat, value, increase, lastLevel: true));
        }
        finally
        {
            // Restored even when an assertion throws, since later tests on the same thread would
            // otherwise run under the German culture.
            CultureInfo.CurrentCulture = before;
        }
    }
}
