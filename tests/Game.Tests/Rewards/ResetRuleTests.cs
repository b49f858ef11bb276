using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Rewards;
using Outcome = Gleamfort.Rewards.ResetTest.Outcome;

namespace Gleamfort.Tests.Rewards;

/// <summary>The rules of the day's boundary: which answers are used, when a set is drawn, how long a retry waits.</summary>
public class ResetRuleTests
{
    static readonly DateTime Now = new(2026, 12, 18, 23, 54, 0);
    static readonly DateTime Midnight = new(2026, 12, 19, 0, 0, 0);

    public static TheoryData<string, DateTime?, DateTime?, string?> Answers => new()
    {
        { "the next midnight", Midnight, Now, null },
        { "a current time", Now, null, null },
        { "not an instant", null, Now, "not an instant" },
        { "the calendar's last second", DateTime.MaxValue.AddTicks(-DateTime.MaxValue.Ticks % TimeSpan.TicksPerSecond), Now, "calendar's end" },
        { "the calendar's last second as a current time", new DateTime(9999, 12, 31, 23, 59, 59), null, "calendar's end" },
        { "the calendar's first instant", DateTime.MinValue, null, "calendar's end" },
        { "the instant the service is at", Now, Now, "already past" },
        { "a midnight already past", Midnight.AddDays(-1), Now, "already past" },
        { "a year and two days on", Now.AddDays(368), Now, "more than a year" },
        { "a season's end a month on", Now.AddDays(31), Now, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Answers_the_calendar_cannot_carry_or_that_are_past_or_far_from_the_services_time_are_refused(string name, DateTime? instant, DateTime? now, string? problem)
    {
        var found = TimeAnswer.Problem(instant, now);
        if (problem is null) Assert.True(found is null, $"{name}: {found}");
        else Assert.True(found?.Contains(problem) == true, $"{name}: {found}");
    }

    public static TheoryData<string, string?, bool, DateTime, DateTime, Outcome, DateTime, bool> Stored => new()
    {
        // name, stored text, set file exists, service's now, fetched instant: outcome, end held, stored anew
        { "a first start", null, false, Now, Midnight, Outcome.First, Midnight, true },
        { "sets but no instant stored", null, true, Now, Midnight, Outcome.Keep, Midnight, true },
        { "an instant that cannot be read", "19/12/2026 00:00:00", true, Now, Midnight, Outcome.Keep, Midnight, true },
        { "the same instant", ResetInstants.Text(Midnight), true, Now, Midnight, Outcome.Keep, Midnight, false },
        { "the clock moved back a day", ResetInstants.Text(Midnight.AddDays(1)), true, Now, Midnight, Outcome.Keep, Midnight.AddDays(1), false },
        { "the stored end reached", ResetInstants.Text(Midnight), true, Midnight.AddMinutes(1), Midnight.AddDays(1), Outcome.New, Midnight.AddDays(1), true },
        { "the end reached days late", ResetInstants.Text(Midnight), true, Midnight.AddDays(2), Midnight.AddDays(3), Outcome.New, Midnight.AddDays(3), true },
        { "a later instant before the end is reached", ResetInstants.Text(Midnight), true, Now, Midnight.AddHours(6), Outcome.Keep, Midnight, false },
        // A stored end further beyond the answer than a day: the service's end is taken, nothing drawn.
        { "the clock once thirty days ahead", ResetInstants.Text(Midnight.AddDays(30)), true, Now, Midnight, Outcome.Keep, Midnight, true },
        { "a day and a second ahead", ResetInstants.Text(Midnight.AddDays(1).AddSeconds(1)), true, Now, Midnight, Outcome.Keep, Midnight, true },
        { "damaged storage: the year 9999", ResetInstants.Text(new DateTime(9999, 12, 31, 23, 59, 59)), true, Now, Midnight, Outcome.Keep, Midnight, true },
        { "the calendar's last instant", ResetInstants.Text(DateTime.MaxValue), true, Now, Midnight, Outcome.Keep, Midnight, true },
        // An answer already past at the service's time: only a new player's first set is drawn on it, and nothing is stored.
        { "a first start on a stale answer", null, false, Midnight.AddHours(1), Midnight, Outcome.First, default, false },
        { "a stale answer that cannot be read beside", "19/12/2026 00:00:00", false, Midnight.AddHours(1), Midnight, Outcome.First, default, false },
        { "a stale answer once the first set is held", null, true, Midnight.AddHours(1), Midnight, Outcome.Refused, default, false },
        { "a stale answer past the stored end", ResetInstants.Text(Midnight), true, Midnight.AddHours(1), Midnight, Outcome.Refused, default, false },
        { "an answer at the service's very second", ResetInstants.Text(Midnight), true, Midnight, Midnight, Outcome.Refused, default, false },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_set_is_drawn_only_once_the_service_reached_the_stored_end_and_names_a_later_one(
        string name, string? stored, bool setExists, DateTime now, DateTime fetched, Outcome outcome, DateTime end, bool store)
    {
        var log = new CollectingLog();
        _ = new HeadlessHost(services: Platform.InMemory(log: log));
        if (stored is not null) Game.Prefs.SetString(Preferences.LastDailyQuest.Key, stored);
        var verdict = ResetTest.Decide(Preferences.LastDailyQuest, ResetTest.OneDay, now, fetched, setExists);
        Assert.True(verdict == new ResetTest.Verdict(outcome, end, store), $"{name}: {verdict}");
        // A later end taken back is said in the log.
        var takenBack = store && ResetInstants.Read(Preferences.LastDailyQuest) > fetched;
        Assert.True(takenBack == log.Lines.Any(l => l.Contains("not believable", StringComparison.Ordinal)), name);
    }

    /// <summary>The season's end may lie one season (31 days) beyond the answer; further, it is not believed.</summary>
    [Theory]
    [InlineData(31, false)]
    [InlineData(32, true)]
    [InlineData(3000, true)]
    public void A_stored_season_end_is_believed_up_to_one_season_beyond_the_answer(int days, bool replaced)
    {
        _ = new HeadlessHost();
        var seasonEnd = new DateTime(2026, 12, 31, 23, 59, 0);
        Game.Prefs.SetString(Preferences.LastSeasonalQuest.Key, ResetInstants.Text(seasonEnd.AddDays(days)));
        var verdict = ResetTest.Decide(Preferences.LastSeasonalQuest, ResetTest.OneSeason, Now, seasonEnd, setExists: true);
        Assert.Equal(new ResetTest.Verdict(Outcome.Keep, replaced ? seasonEnd : seasonEnd.AddDays(days), replaced), verdict);
    }

    [Fact]
    public void A_stored_end_only_moves_on()
    {
        _ = new HeadlessHost();
        ResetInstants.Store(Preferences.LastDailyQuest, Midnight);
        ResetInstants.Store(Preferences.LastDailyQuest, Midnight.AddDays(-1));
        ResetInstants.Store(Preferences.LastDailyQuest, default);
        Assert.Equal(Midnight, ResetInstants.Read(Preferences.LastDailyQuest));
        ResetInstants.Store(Preferences.LastDailyQuest, Midnight.AddDays(1));
        Assert.Equal(Midnight.AddDays(1), ResetInstants.Read(Preferences.LastDailyQuest));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(5, 32)]
    [InlineData(9, 300)]
    [InlineData(int.MaxValue, 300)]
    public void Retries_wait_twice_as_long_each_time_up_to_five_minutes(int failures, float seconds) =>
        Assert.Equal(seconds, OnlineChain.RetrySeconds(failures));
}
