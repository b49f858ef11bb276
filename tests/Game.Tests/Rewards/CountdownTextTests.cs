/*
 * Pins the countdown texts and the reading of the server's time answers, without a menu or a
 * clock. Spans go through CountdownText.Daily and Season with the unit letters of a language, and
 * Shown folds the resulting step into one comparable string. The rows sit on the limits where the
 * two countdowns part: Daily leaves the text alone from one day up, Season only above 31 days, and
 * at exactly one second Season has ended while Daily still writes "1s ".
 */
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Rewards;

public class CountdownTextTests
{
    /// <summary>Remaining span, the daily text or its end ("end"), the season text or its end; null keeps the text there was.</summary>
    public static TheoryData<string, string?, string?> Spans => new()
    {
        { "40.00:00:00", null, null },
        { "31.00:00:00", null, "31d 0h " },
        { "31.00:00:01", null, null },
        { "1.02:03:04", null, "1d 2h " },
        { "1.00:00:00", null, "1d 0h " },
        { "23:59:59", "23h 59m ", "23h 59m " },
        { "01:00:00", "1h 0m ", "1h 0m " },
        { "00:59:59", "59m 59s ", "59m 59s " },
        { "00:01:00", "1m 0s ", "1m 0s " },
        { "00:00:59", "59s ", "59s " },
        { "00:00:01.001", "1s ", "1s " },
        { "00:00:01", "1s ", "end" },
        { "00:00:00.999", "end", "end" },
        { "-00:00:05", "end", "end" },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void The_countdowns_write_the_largest_two_units_and_end_below_one_second_or_at_one_for_the_season(string span, string? daily, string? season)
    {
        var r = TimeSpan.Parse(span, System.Globalization.CultureInfo.InvariantCulture);
        var units = CountdownText.Units("EN");
        Assert.Equal(daily, Shown(CountdownText.Daily(r, units)));
        Assert.Equal(season, Shown(CountdownText.Season(r, units)));
    }

    /// <summary>
    /// An end wins over any text, and a step without either gives null, which the table uses for
    /// "keep the old text".
    /// </summary>
    static string? Shown(CountdownText.Step step) => step.End ? "end" : step.Text;

    [Theory]
    [InlineData("RU", "1д 2ч ", "2ч 3м ", "3м 4с ")]
    [InlineData("EN", "1d 2h ", "2h 3m ", "3m 4s ")]
    [InlineData("DE", "1d 2h ", "2h 3m ", "3m 4s ")]
    [InlineData("KO", "1d 2h ", "2h 3m ", "3m 4s ")]
    [InlineData("JA", "1d 2h ", "2h 3m ", "3m 4s ")]
    [InlineData("XX", "1d 2h ", "2h 3m ", "3m 4s ")]
    public void Russian_players_read_Russian_unit_letters_and_every_other_language_English_ones(string lang, string days, string hours, string minutes)
    {
        var units = CountdownText.Units(lang);
        // The season countdown is used for the days because the daily one writes no text for a day
        // or more.
        Assert.Equal(days, CountdownText.Season(new TimeSpan(1, 2, 3, 4), units).Text);
        Assert.Equal(hours, CountdownText.Daily(new TimeSpan(2, 3, 4), units).Text);
        Assert.Equal(minutes, CountdownText.Daily(new TimeSpan(0, 3, 4), units).Text);
    }

    /// <summary>
    /// The refused rows each break one rule: an hour of one digit, other separators, missing
    /// seconds, an hour of 24, then text that is no time at all. The expected result is null, not
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("2026-12-19-04-00-00", "2026-12-19T04:00:00")]
    [InlineData("2026-12-19-4-00-00", null)]
    [InlineData("2026-12-19 04:00:00", null)]
    [InlineData("2026-12-19-04-00", null)]
    [InlineData("2026-12-19-24-00-00", null)]
    [InlineData("<html>down</html>", null)]
    [InlineData("", null)]
    public void Time_answers_are_read_in_their_one_fixed_form(string body, string? instant)
    {
        Assert.Equal(instant is null ? null : DateTime.Parse(instant, System.Globalization.CultureInfo.InvariantCulture), ServerTimeText.Read(body));
        // The season form has no seconds: cutting three characters turns "2026-12-19-04-00-00"
        // into "2026-12-19-04-00", which must give the same instant.
        if (instant is not null) Assert.Equal(ServerTimeText.Read(body), ServerTimeText.ReadSeason(body[..^3]));
    }
}
