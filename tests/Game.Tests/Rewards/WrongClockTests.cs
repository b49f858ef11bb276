using Gleamfort.Core;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Rewards;

/// <summary>The online chain against a time service whose clock was wrong: once far ahead, or answering a reset already past.</summary>
public class WrongClockTests
{
    static readonly DateTime Evening = new(2026, 12, 18, 20, 0, 0);
    static readonly DateTime Midnight = new(2026, 12, 19, 0, 0, 0);
    const string NewDay = "New Daily Quests!!!";
    const string DailyPath = "/Gleamfort/timeDaily.php";

    [Fact]
    public void A_service_once_far_ahead_and_back_draws_no_day_twice_and_the_next_midnight_resets_again()
    {
        var q = new QuestMenu(Evening);
        q.Reopen(Evening.AddDays(30));
        Assert.Equal((1, 1), (q.Count(NewDay), q.Count("New Seasonal Quests!!!")));
        var (daily, seasonal) = (q.Daily, q.Seasonal);
        Tests.Menu.MenuScreen.ActiveQuest(daily[0], 3);
        q.Hub.enterTheGame!.GetComponent<Quests>()!.PickUpButton();

        // Back on time: the sets drawn ahead stay with their progress, and they end at the service's midnight.
        q.Reopen(Evening.AddHours(1));
        Assert.Equal((1, 1), (q.Count(NewDay), q.Count("New Seasonal Quests!!!")));
        Assert.Equal(daily, q.Daily);
        Assert.Equal(seasonal, q.Seasonal);
        Assert.Equal(3, QuestFiles.Progress(daily[0]));
        Assert.Contains(q.Log, l => l.StartsWith("LastDailyQuest 2027-01-18-00-00-00 lies 30 days beyond the time service's 2026-12-19-00-00-00: not believable", StringComparison.Ordinal));
        Assert.Contains(q.Log, l => l.StartsWith("LastSeasonalQuest 2027-01-31-23-59-00 lies 31 days beyond the time service's 2026-12-31-23-59-00: not believable", StringComparison.Ordinal));
        Assert.Equal(Midnight, ResetInstants.Read(Preferences.LastDailyQuest));
        Assert.StartsWith("New quests in 2h 59m", q.Hub.countDaily!.text);
        Assert.StartsWith("Season ends in 13d 2h", q.Hub.countSeasonal!.text);
        q.Reopen(Evening.AddHours(2));
        Assert.Equal(1, q.Count(NewDay));
        Assert.Equal(2, q.Log.Count(l => l.Contains("not believable")));

        q.Reopen(Midnight.AddHours(1));
        Assert.Equal(2, q.Count(NewDay));
        Assert.True(q.Hub.enterTheGame!.activeSelf);
        Assert.Equal(Midnight.AddDays(1), ResetInstants.Read(Preferences.LastDailyQuest));
    }

    [Fact]
    public void A_stale_daily_answer_gives_a_new_player_the_first_day_once_and_stores_nothing_from_it()
    {
        var q = new QuestMenu(Midnight.AddHours(1), serve: s => s.Always[DailyPath] = "2026-12-19-00-00-00");
        var first = q.Daily;
        Assert.Equal(4, first.Count);
        Assert.Equal(8, q.Seasonal.Count);
        Assert.Contains(q.Log, l => l.Contains("answered \"2026-12-19-00-00-00\", already past"));
        Assert.Equal("New quests in ", q.Hub.countDaily!.text);
        Assert.StartsWith("Season ends in 12d", q.Hub.countSeasonal!.text);
        // Five starts, and the retries between them: no second day is drawn on the stale answer.
        for (var start = 2; start <= 5; start++) q.Reopen(Midnight.AddHours(start), seconds: 40);
        Assert.Equal((1, 0), (q.Count("FirstDailyQuest"), q.Count(NewDay)));
        Assert.Equal(first, q.Daily);
        Assert.False(q.Menu.Prefs.HasKey(Preferences.LastDailyQuest.Key));

        // The service right again: the day held ends at its midnight, and then a new one comes.
        q.Server.Always.Clear();
        q.Reopen(Midnight.AddHours(6));
        Assert.Equal((1, 0), (q.Count("FirstDailyQuest"), q.Count(NewDay)));
        Assert.Equal(Midnight.AddDays(1), ResetInstants.Read(Preferences.LastDailyQuest));
        q.Reopen(Midnight.AddDays(1).AddHours(1));
        Assert.Equal(1, q.Count(NewDay));
    }

    /// <summary>
    /// Eight visits on one evening to a self-hosted server started by turns with and without a clock
    /// offset (days; 0 is right), then a visit on each of the next three real evenings. Each visit: what
    /// it drew ("F" the first sets, "D" a new day, "S" a new season, "-" nothing), then the daily and the
    /// season countdowns as shown.
    /// </summary>
    public static TheoryData<string, int[], string[]> Turns => new()
    {
        { "a day ahead by turns", [0, 1, 0, 1, 0, 1, 0, 1], [
            "F 3h 59m /13d 3h ", "D 3h 59m /12d 3h ", "- /13d 3h ", "- 3h 59m /12d 3h ", "- /13d 3h ", "- 3h 59m /12d 3h ", "- /13d 3h ", "- 3h 59m /12d 3h ",
            "- 3h 59m /12d 3h ", "D 3h 59m /11d 3h ", "D 3h 59m /10d 3h "] },
        { "two days ahead by turns", [0, 2, 0, 2, 0, 2, 0, 2], [
            "F 3h 59m /13d 3h ", "D 3h 59m /11d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /11d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /11d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /11d 3h ",
            "- /12d 3h ", "- 3h 59m /11d 3h ", "D 3h 59m /10d 3h "] },
        { "thirty days ahead by turns", [0, 30, 0, 30, 0, 30, 0, 30], [
            "F 3h 59m /13d 3h ", "B 3h 59m /14d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /14d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /14d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /14d 3h ",
            "- 3h 59m /12d 3h ", "D 3h 59m /11d 3h ", "D 3h 59m /10d 3h "] },
        { "two days behind by turns", [0, -2, 0, -2, 0, -2, 0, -2], [
            "F 3h 59m /13d 3h ", "- 3h 59m /15d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /15d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /15d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /15d 3h ",
            "D 3h 59m /12d 3h ", "D 3h 59m /11d 3h ", "D 3h 59m /10d 3h "] },
        { "thirty days behind by turns", [0, -30, 0, -30, 0, -30, 0, -30], [
            "F 3h 59m /13d 3h ", "- 3h 59m /12d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /12d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /12d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /12d 3h ",
            "D 3h 59m /12d 3h ", "D 3h 59m /11d 3h ", "D 3h 59m /10d 3h "] },
        { "thirty days ahead once, then right", [0, 30, 0, 0, 0, 0, 0, 0], [
            "F 3h 59m /13d 3h ", "B 3h 59m /14d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /13d 3h ", "- 3h 59m /13d 3h ",
            "D 3h 59m /12d 3h ", "D 3h 59m /11d 3h ", "D 3h 59m /10d 3h "] },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_service_clock_moved_by_turns_draws_each_day_and_season_once_and_the_real_days_after_it_come(string name, int[] offsets, string[] visits)
    {
        var settings = new Server.ServerSettings();
        var q = new QuestMenu(Evening, settings: settings);
        var entryPaid = 0;
        var daysDrawn = new List<DateTime>();
        var seasonsDrawn = new List<DateTime>();
        var (days, seasons) = (0, 0);
        var shown = new List<string>();
        for (var visit = 0; visit < 11; visit++)
        {
            var offset = visit < offsets.Length ? offsets[visit] : 0;
            var real = visit < offsets.Length ? Evening.AddSeconds(5 * visit) : Evening.AddDays(visit - offsets.Length + 1);
            if (visit > 0)
            {
                settings.ClockOffset = TimeSpan.FromDays(offset);
                q.Reopen(real.AddDays(offset));
            }
            var newDay = q.Count(NewDay) > days;
            var newSeason = q.Count("New Seasonal Quests!!!") > seasons;
            (days, seasons) = (q.Count(NewDay), q.Count("New Seasonal Quests!!!"));
            if (newDay) daysDrawn.Add(q.Hub.daily);
            if (newSeason) seasonsDrawn.Add(q.Hub.seasonal);
            var drew = visit == 0 ? "F" : newDay && newSeason ? "B" : newDay ? "D" : newSeason ? "S" : "-";
            shown.Add($"{drew} {q.Hub.countDaily!.text["New quests in ".Length..]}/{q.Hub.countSeasonal!.text["Season ends in ".Length..]}");
            if (q.Hub.enterTheGame!.activeSelf)
            {
                q.Hub.enterTheGame.GetComponent<Quests>()!.PickUpButton();
                entryPaid++;
            }
        }
        Assert.True(visits.SequenceEqual(shown), $"{name}:\n{string.Join("\n", shown)}");
        // No day or season drawn twice for one end, and the entry card paid once a day: the first and each new one.
        Assert.Equal(daysDrawn.Distinct(), daysDrawn);
        Assert.Equal(seasonsDrawn.Distinct(), seasonsDrawn);
        Assert.Equal(1 + days, entryPaid);
    }

    /// <summary>
    /// A season drawn on a December visit with the clock thirty days ahead is January's: back on time the
    /// countdown shows December's end; past it January draws no second season and counts down to its own
    /// end, with the progress made since; February's season comes at January's end.
    /// </summary>
    [Fact]
    public void A_season_drawn_a_month_ahead_is_held_to_its_own_end_with_its_countdown_and_the_next_comes()
    {
        const string NewSeason = "New Seasonal Quests!!!";
        var settings = new Server.ServerSettings();
        var q = new QuestMenu(Evening, settings: settings);
        settings.ClockOffset = TimeSpan.FromDays(30);
        q.Reopen(Evening.AddDays(30));
        settings.ClockOffset = TimeSpan.Zero;
        q.Reopen(Evening.AddMinutes(1));
        Assert.Equal(1, q.Count(NewSeason));
        Assert.Equal("Season ends in 13d 3h ", q.Hub.countSeasonal!.text);
        var quest = q.Seasonal[0];
        Tests.Menu.MenuScreen.ActiveQuest(quest, 7);

        // The menu open over December's end: the service names January's, drawn already.
        q.Reopen(new DateTime(2026, 12, 31, 23, 58, 30), seconds: 90);
        Assert.Equal(1, q.Count(NewSeason));
        Assert.Contains("LastSeasonalQuest: sets were held up to 2027-01-31-23-59-00 already, none is drawn again for 2027-01-31-23-59-00.", q.Log);
        Assert.Equal(7, QuestFiles.Progress(quest));
        Assert.Equal("Season ends in 30d 23h ", q.Hub.countSeasonal.text);
        Assert.Equal(new DateTime(2027, 1, 31, 23, 59, 0), ResetInstants.Read(Preferences.LastSeasonalQuest));
        q.Reopen(new DateTime(2027, 1, 15, 12, 0, 0));
        Assert.Equal("Season ends in 16d 11h ", q.Hub.countSeasonal.text);

        q.Reopen(new DateTime(2027, 1, 31, 23, 58, 30), seconds: 90);
        Assert.Equal(2, q.Count(NewSeason));
        Assert.Equal(0, QuestFiles.Progress(quest));
        Assert.Equal("Season ends in 27d 23h ", q.Hub.countSeasonal.text);
    }
}
