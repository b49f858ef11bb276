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
        Assert.Equal(Midnight, ResetInstants.Read(Preferences.LastDailyQuest));
        Assert.StartsWith("New quests in 2h 59m", q.Hub.countDaily!.text);
        q.Reopen(Evening.AddHours(2));
        Assert.Equal(1, q.Count(NewDay));
        Assert.Single(q.Log, l => l.Contains("not believable"));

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
}
