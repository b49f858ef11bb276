/*
 * Checks the three plain-text time pages, and that settings out of range are refused. Each page
 * test starts a server with a chosen UTC time and compares whole bodies, so padding, field order
 * and stray characters all count. The clock moves only when a test sets it, which allows checks to
 * the second around a reset or a season's end.
 */
using System.Text.RegularExpressions;

namespace Gleamfort.Server.Tests;

public class TimeServiceTests
{
    const string Current = "/Gleamfort/timeCurrent.php";
    const string Daily = "/Gleamfort/timeDaily.php";
    const string Season = "/Gleamfort/timeSeason.php";

    [Fact]
    public async Task The_three_paths_answer_bare_zero_padded_texts()
    {
        await using var server = await RunningServer.Start(new DateTime(2025, 3, 7, 9, 5, 3), "--DailyResetHour", "4");
        var current = await server.Body(Current);
        var daily = await server.Body(Daily);
        var season = await server.Body(Season);

        // At 09:05:03 the reset at 4 has passed, so the daily text names the next day. The season
        // text stops at the minute and has five fields where the others have six.
        Assert.Equal("2025-03-07-09-05-03", current);
        Assert.Equal("2025-03-08-04-00-00", daily);
        Assert.Equal("2025-03-31-23-59", season);
        Assert.Matches(new Regex(@"\A\d{4}-\d{2}-\d{2}-\d{2}-\d{2}-\d{2}\z"), daily);
        Assert.Matches(new Regex(@"\A\d{4}-\d{2}-\d{2}-\d{2}-\d{2}\z"), season);
    }

    [Fact]
    public async Task Afternoon_hours_are_on_a_24_hour_clock()
    {
        // At 21:00:09 the reset at 22 is still to come, so it falls on the same day.
        await using var server = await RunningServer.Start(new DateTime(2025, 11, 2, 21, 0, 9), "--DailyResetHour", "22");
        Assert.Equal("2025-11-02-21-00-09", await server.Body(Current));
        Assert.Equal("2025-11-02-22-00-00", await server.Body(Daily));
    }

    [Fact]
    public async Task The_daily_instant_is_strictly_ahead_and_stays_until_it_has_passed()
    {
        // The real clock stands two hours behind the game's clock.
        await using var server = await RunningServer.Start(new DateTime(2025, 6, 1, 1, 59, 58),
            "--DailyResetHour", "4", "--ClockOffset", "02:00:00");
        // The offset is added to the real clock: 01:59:58 plus two hours gives 03:59:58, two
        // seconds before the reset.
        Assert.Equal("2025-06-01-03-59-58", await server.Body(Current));
        Assert.Equal("2025-06-01-04-00-00", await server.Body(Daily));

        // The same server is asked again after the clock moves, so the answer must follow the
        // clock and not the time of starting.
        server.Clock.Utc = server.Clock.Utc.AddSeconds(1);
        Assert.Equal("2025-06-01-04-00-00", await server.Body(Daily));

        // At the reset instant itself the next one is due.
        server.Clock.Utc = server.Clock.Utc.AddSeconds(1);
        Assert.Equal("2025-06-01-04-00-00", await server.Body(Current));
        Assert.Equal("2025-06-02-04-00-00", await server.Body(Daily));
    }

    /// <summary>
    /// A season is over at 23:59:00 itself: on 30 April 23:58:59 still gives that day, while
    /// 23:59:00 on 31 January already gives the end of February. The first case covers the leap
    /// day, the last the change of year.
    /// </summary>
    [Theory]
    [InlineData("2024-02-10 12:00:00", "2024-02-29-23-59")]
    [InlineData("2025-02-01 00:00:00", "2025-02-28-23-59")]
    [InlineData("2025-04-30 23:58:59", "2025-04-30-23-59")]
    [InlineData("2025-01-31 23:59:00", "2025-02-28-23-59")]
    [InlineData("2025-12-31 23:59:30", "2026-01-31-23-59")]
    public async Task A_calendar_season_ends_on_its_months_last_day(string now, string end)
    {
        await using var server = await RunningServer.Start(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(end, await server.Body(Season));
    }

    /// <summary>
    /// Seasons of 14 days from 1 January cover the 1st to the 14th, then the 15th to the 28th, so
    /// the 20th falls in the second. A time before the start belongs to a season counted backwards,
    /// which ends the day before the start.
    /// </summary>
    [Theory]
    [InlineData("2025-01-01 00:00:00", "2025-01-14-23-59")]
    [InlineData("2025-01-20 08:00:00", "2025-01-28-23-59")]
    [InlineData("2024-12-31 10:00:00", "2024-12-31-23-59")]
    public async Task Seasons_of_a_fixed_length_count_from_their_start(string now, string end)
    {
        await using var server = await RunningServer.Start(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture),
            "--SeasonDays", "14", "--SeasonStart", "2025-01-01");
        Assert.Equal(end, await server.Body(Season));
    }

    /// <summary>
    /// "127.1" is here because .NET's address parser accepts such short forms, yet the setting must
    /// refuse them. An offset of -3651 days is one day past the limit of 3650.
    /// </summary>
    [Theory]
    [InlineData("--SeasonDays", "32")]
    [InlineData("--DailyResetHour", "24")]
    [InlineData("--Port", "70000")]
    [InlineData("--Address", "banana")]
    [InlineData("--Address", "999.1.1.1")]
    [InlineData("--Address", "127.1")]
    [InlineData("--Address", "")]
    [InlineData("--ClockOffset", "3000000.00:00:00")]
    [InlineData("--ClockOffset", "-3651.00:00:00")]
    public void Settings_out_of_range_are_refused_with_a_message(string name, string value)
    {
        // Build is enough to trigger the refusal, so no server is started. The message must name
        // the setting, without its leading dashes.
        var e = Assert.Throws<InvalidOperationException>(() => GleamfortServer.Build([name, value]));
        Assert.Contains(name.TrimStart('-'), e.Message);
    }
}
