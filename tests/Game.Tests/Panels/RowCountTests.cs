/*
 * Checks the texts of a level-up row at its three moments: opening, counting and standing
 * finished. RowTexts.Initial gives the opening text, RowCount.Step the counted ones until Done,
 * and RowCount.End the last one with the coloured increase. RowTexts.Final gives the text of a row
 * that was skipped, and its decimals can differ from those of a counted row.
 */
using Gleamfort.Panels;

namespace Gleamfort.Tests.Panels;

/// <summary>A level-up row's count: its step texts one after another, and its end text.</summary>
[InvariantCulture]
public class RowCountTests
{
    /// <summary>
    /// Steps are fifths of the difference: 10 to 20 reads 12, 14, 16, 18, 20. Where the float sum
    /// stops just short of the target, a sixth step lands on it and repeats the text, as for 1.5
    /// less 0.02. A difference of zero gives no step, and one of -5 goes straight to its target 5.
    /// </summary>
    [Theory]
    [InlineData("attackInterval", 1.5f, 0.02f, "1.496s|1.492s|1.488s|1.484s|1.480s|1.480s", "1.48s <color=#FFFF00>-0.02s</color>")]
    [InlineData("attackInterval", 1f, 0.02f, "0.996s|0.992s|0.988s|0.984s|0.980s", "0.98s <color=#FFFF00>-0.02s</color>")]
    [InlineData("stunningTime", 3f, 0.2f, "3.040s|3.080s|3.120s|3.160s|3.200s|3.200s", "3.20s <color=#FFFF00>+0.2s</color>")]
    [InlineData("stunningChance", 1f, 1f, "1.2%|1.4%|1.6%|1.8%|2.0%", "2.0% <color=#FFFF00>+1%</color>")]
    [InlineData("damageFromPoison", 16f, 4f, "17|18|18|19|20|20", "20 <color=#FFFF00>+4</color>")]
    [InlineData("damage", 10f, 10f, "12|14|16|18|20", "20 <color=#FFFF00>+10</color>")]
    [InlineData("damage", 3f, 3f, "4|4|5|5|6|6", "6 <color=#FFFF00>+3</color>")]
    [InlineData("incrAtckSpeed", 10f, 2f, "10|11|11|12|12|12", "12% <color=#FFFF00>+2%</color>")]
    [InlineData("goalSlowdown", 10f, 0.5f, "10.1%|10.2%|10.3%|10.4%|10.5%", "10.5% <color=#FFFF00>+0.5%</color>")]
    [InlineData("fury", 20f, 3f, "20.6|21.2|21.8|22.4|23.0", "23 <color=#FFFF00>+3</color>")]
    [InlineData("damage", 7f, 0f, "", "7 <color=#FFFF00>+0</color>")]
    [InlineData("attackInterval", 0.9f, 0f, "", "0.90s <color=#FFFF00>-0s</color>")]
    [InlineData("damage", 10f, -5f, "5", "5 <color=#FFFF00>+-5</color>")]
    public void A_row_counts_in_fifths_never_past_its_target(string field, float old, float difference, string steps, string end)
    {
        // The fury row is taken from its own member, the others by field from the full list, where
        // First throws for an unknown name.
        var stat = field == "fury" ? PanelStats.FuryDamage : PanelStats.All.First(r => r.Field == field);
        var count = new RowCount(stat, old, difference);
        // The limit of 20 turns a count that does not finish into a failed comparison instead of a
        // hanging test. With no step made, End is handed the opening text.
        var shown = new List<string> { RowTexts.Initial(stat, old) };
        while (!count.Done && shown.Count < 20) shown.Add(count.Step());
        Assert.Equal(steps, string.Join("|", shown.Skip(1)));
        Assert.Equal(end, count.End(shown[^1]));
    }

    [Theory]
    [InlineData("attackInterval", 1.5f, "1.50")]
    [InlineData("goalSlowdown", 10.6f, "11")]
    [InlineData("stunningTime", 3f, "3")]
    [InlineData("damage", 24f, "24")]
    public void A_row_opens_on_the_old_value_without_its_unit(string field, float old, string text) =>
        Assert.Equal(text, RowTexts.Initial(PanelStats.All.First(r => r.Field == field), old));

    /// <summary>
    /// The value passed is the new level's and already contains the increase, so 26 with 2 stays
    /// 26. An interval of 0.9 reads 0.9s here, while a counted row ends on 0.90s.
    /// </summary>
    [Theory]
    [InlineData("attackInterval", 0.98f, 0.02f, "0.98s <color=#FFFF00>-0.02s</color>")]
    [InlineData("attackInterval", 0.9f, 0.02f, "0.9s <color=#FFFF00>-0.02s</color>")]
    [InlineData("armorDestruct", 12.5f, 0.5f, "12.5% <color=#FFFF00>+0.5%</color>")]
    [InlineData("stunningTime", 3.2f, 0.2f, "3.2s <color=#FFFF00>+0.2s</color>")]
    [InlineData("incrAtckSpeed", 12f, 2f, "12% <color=#FFFF00>+2%</color>")]
    [InlineData("damage", 26f, 2f, "26 <color=#FFFF00>+2</color>")]
    public void A_skipped_row_shows_the_new_levels_value_with_as_many_decimals_as_it_needs(string field, float value, float difference, string text) =>
        Assert.Equal(text, RowTexts.Final(PanelStats.All.First(r => r.Field == field), value, difference));
}
