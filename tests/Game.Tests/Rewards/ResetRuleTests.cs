using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Rewards;
using Outcome = Gleamfort.Rewards.ResetTest.Outcome;

namespace Gleamfort.Tests.Rewards;

/// <summary>The rules of the day's boundary: which answers are used, when a set is drawn, which ends are stored, how long a retry waits.</summary>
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

    static string T(DateTime instant) => ResetInstants.Text(instant);

    public static TheoryData<string, string?, string?, bool, DateTime, DateTime, Outcome, DateTime, bool, DateTime?> Stored => new()
    {
        // name, stored end, furthest end, set file exists, service's now, fetched instant: outcome, end held, stored anew, furthest end after
        { "a first start", null, null, false, Now, Midnight, Outcome.First, Midnight, true, Midnight },
        { "sets but no instant stored", null, null, true, Now, Midnight, Outcome.Keep, Midnight, true, Midnight },
        { "an instant that cannot be read", "19/12/2026 00:00:00", null, true, Now, Midnight, Outcome.Keep, Midnight, true, Midnight },
        { "the same instant", T(Midnight), T(Midnight), true, Now, Midnight, Outcome.Keep, Midnight, false, Midnight },
        { "the clock moved back a day", T(Midnight.AddDays(1)), T(Midnight.AddDays(1)), true, Now, Midnight, Outcome.Keep, Midnight.AddDays(1), false, Midnight.AddDays(1) },
        { "the stored end reached", T(Midnight), T(Midnight), true, Midnight.AddMinutes(1), Midnight.AddDays(1), Outcome.New, Midnight.AddDays(1), true, Midnight.AddDays(1) },
        { "the end reached days late", T(Midnight), T(Midnight), true, Midnight.AddDays(2), Midnight.AddDays(3), Outcome.New, Midnight.AddDays(3), true, Midnight.AddDays(3) },
        { "a later instant before the end is reached", T(Midnight), T(Midnight), true, Now, Midnight.AddHours(6), Outcome.Keep, Midnight, false, Midnight },
        // An older save keeps no furthest end: the held end stands for it, and the first end stored keeps the larger.
        { "an older save's end reached", T(Midnight), null, true, Midnight.AddMinutes(1), Midnight.AddDays(1), Outcome.New, Midnight.AddDays(1), true, Midnight.AddDays(1) },
        { "an older save's end thirty days ahead", T(Midnight.AddDays(30)), null, true, Now, Midnight, Outcome.Keep, Midnight, true, Midnight.AddDays(30) },
        // A stored end further beyond the answer than a day: the service's end is taken, nothing drawn, the furthest end kept.
        { "the clock once thirty days ahead", T(Midnight.AddDays(30)), T(Midnight.AddDays(30)), true, Now, Midnight, Outcome.Keep, Midnight, true, Midnight.AddDays(30) },
        { "a day and a second ahead", T(Midnight.AddDays(1).AddSeconds(1)), T(Midnight.AddDays(1).AddSeconds(1)), true, Now, Midnight, Outcome.Keep, Midnight, true, Midnight.AddDays(1).AddSeconds(1) },
        { "damaged storage: the year 9999", T(new DateTime(9999, 12, 31, 23, 59, 59)), null, true, Now, Midnight, Outcome.Keep, Midnight, true, new DateTime(9999, 12, 31, 23, 59, 59) },
        { "the calendar's last instant", T(DateTime.MaxValue), T(Midnight), true, Now, Midnight, Outcome.Keep, Midnight, true, Midnight },
        // The furthest end held is never drawn again, nor the day before it; one further beyond the answer lets the real days come.
        { "the clock two days ahead again", T(Midnight), T(Midnight.AddDays(2)), true, Now.AddDays(2), Midnight.AddDays(2), Outcome.Keep, Midnight.AddDays(2), true, Midnight.AddDays(2) },
        { "the clock behind, then right again", T(Midnight.AddDays(-2)), T(Midnight), true, Now, Midnight, Outcome.Keep, Midnight, true, Midnight },
        { "the day before the furthest end", T(Midnight), T(Midnight.AddDays(2)), true, Now.AddDays(1), Midnight.AddDays(1), Outcome.Keep, Midnight.AddDays(1), true, Midnight.AddDays(2) },
        { "the next real day after thirty days ahead", T(Midnight), T(Midnight.AddDays(30)), true, Midnight.AddMinutes(1), Midnight.AddDays(1), Outcome.New, Midnight.AddDays(1), true, Midnight.AddDays(30) },
        { "the day past the furthest end", T(Midnight.AddDays(2)), T(Midnight.AddDays(2)), true, Midnight.AddDays(2).AddMinutes(1), Midnight.AddDays(3), Outcome.New, Midnight.AddDays(3), true, Midnight.AddDays(3) },
        { "a furthest end that cannot be read", T(Midnight), "2026-12-21", true, Midnight.AddMinutes(1), Midnight.AddDays(1), Outcome.New, Midnight.AddDays(1), true, Midnight.AddDays(1) },
        // A set held without its file (damaged, kept aside) is drawn again for the end held; a new day past the end comes as ever.
        { "the set's file lost before its end", T(Midnight), T(Midnight), false, Now, Midnight, Outcome.Again, Midnight, false, Midnight },
        { "the set's file lost, the clock once thirty days ahead", T(Midnight.AddDays(30)), T(Midnight.AddDays(30)), false, Now, Midnight, Outcome.Again, Midnight, true, Midnight.AddDays(30) },
        { "the set's file lost, its end reached", T(Midnight), T(Midnight), false, Midnight.AddMinutes(1), Midnight.AddDays(1), Outcome.New, Midnight.AddDays(1), true, Midnight.AddDays(1) },
        // An answer already past at the service's time: only a new player's first set is drawn on it, and nothing is stored.
        { "a first start on a stale answer", null, null, false, Midnight.AddHours(1), Midnight, Outcome.First, default, false, null },
        { "a stale answer that cannot be read beside", "19/12/2026 00:00:00", null, false, Midnight.AddHours(1), Midnight, Outcome.First, default, false, null },
        { "a stale answer once the first set is held", null, null, true, Midnight.AddHours(1), Midnight, Outcome.Refused, default, false, null },
        { "a stale answer past the stored end", T(Midnight), T(Midnight), true, Midnight.AddHours(1), Midnight, Outcome.Refused, default, false, Midnight },
        { "an answer at the service's very second", T(Midnight), T(Midnight), true, Midnight, Midnight, Outcome.Refused, default, false, Midnight },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_set_is_drawn_only_once_the_service_reached_the_stored_end_and_names_one_past_the_furthest(
        string name, string? stored, string? furthest, bool setExists, DateTime now, DateTime fetched, Outcome outcome, DateTime end, bool store, DateTime? furthestAfter)
    {
        var log = new CollectingLog();
        _ = new HeadlessHost(services: Platform.InMemory(log: log));
        if (stored is not null) Game.Prefs.SetString(Preferences.LastDailyQuest.Key, stored);
        if (furthest is not null) Game.Prefs.SetString(Preferences.FurthestDailyQuest.Key, furthest);
        var verdict = ResetTest.Decide(ResetKind.Daily, now, fetched, setExists);
        Assert.True(verdict == new ResetTest.Verdict(outcome, end, store), $"{name}: {verdict}");
        // A later end taken back is said in the log.
        var takenBack = store && ResetInstants.Read(Preferences.LastDailyQuest) > fetched;
        Assert.True(takenBack == log.Lines.Any(l => l.Contains("not believable", StringComparison.Ordinal)), name);
        if (verdict.Store) ResetKind.Daily.Store(verdict.End);
        Assert.True(furthestAfter == ResetKind.Daily.FurthestEnd, $"{name}: furthest {ResetKind.Daily.FurthestEnd}");
    }

    /// <summary>A stored season end is believed up to the service's own season end; beyond it, by a minute or a month, it is not.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1.0 / 1440, true)]
    [InlineData(31, true)]
    [InlineData(3000, true)]
    public void A_stored_season_end_beyond_the_services_own_is_not_believed(double days, bool replaced)
    {
        _ = new HeadlessHost();
        var seasonEnd = new DateTime(2026, 12, 31, 23, 59, 0);
        var stored = seasonEnd.AddDays(days);
        Game.Prefs.SetString(Preferences.LastSeasonalQuest.Key, ResetInstants.Text(stored));
        var verdict = ResetTest.Decide(ResetKind.Season, Now, seasonEnd, setExists: true);
        Assert.Equal(new ResetTest.Verdict(Outcome.Keep, replaced ? seasonEnd : stored, replaced), verdict);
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
