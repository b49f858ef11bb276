using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Progression;
using Gleamfort.Server;
using Gleamfort.Tests.Rewards;
using Gleamfort.Tools.Bot;
using Gleamfort.Units;

namespace Gleamfort.Tests.Play;

public class PlayWeekTests
{
    const int BattlesADay = 2;
    static readonly string[] Veterans = ["Morphaqua", "Thunder", "Doomfire", "Slark"];

    /// <summary>Four heroes at level 8 in the first deck; the other heroes still to be found.</summary>
    static void VeteranDeck()
    {
        var slots = new int[DeckFiles.Slots];
        for (var i = 0; i < Veterans.Length; i++)
        {
            var kind = HeroKinds.ByName(Veterans[i])!;
            new HeroFile(kind).Write(8, 0);
            slots[i] = kind.Index;
        }
        DeckFiles.WriteCurrent(1);
        DeckFiles.WriteDeck(1, slots);
    }

    const string DailyPath = "/Gleamfort/timeDaily.php";

    /// <summary>
    /// A week of afternoons on a server whose clock runs five and a half hours ahead: each day the menu
    /// opens, the scripted player makes its choices, the bot plays two battles at triple speed and the
    /// player chooses again after each. Around the afternoons the service's clock goes back and forth
    /// across midnight, the service answers an earlier daily instant, one already past, instants at the
    /// calendar's ends, and fails at a midnight until a good answer the next evening; the phone sleeps
    /// three hours across a midnight. Each day is drawn once, when the service first shows it, never twice;
    /// the day's entry card pays once a day; the season ends once; and the profile and hero files hold
    /// exactly what the battles, the road, the chests, the quests and the pass said they paid, less what
    /// the upgrades said they spent.
    /// </summary>
    [Fact]
    public void A_week_of_play_saves_exactly_the_rewards_paid_less_the_upgrades_and_draws_each_day_once()
    {
        var settings = new ServerSettings { ClockOffset = new TimeSpan(5, 30, 0), SeasonDays = 7, SeasonStart = new DateTime(2026, 12, 17) };
        var first = new DateTime(2026, 12, 18, 15, 0, 0);
        DateTime At(int day, int hours, int minutes, int seconds = 0) => first.Date.AddDays(day) + new TimeSpan(hours, minutes, seconds);
        var q = new QuestMenu(first, VeteranDeck, settings, seconds: 2);
        var start = PlayTotals.Saved();
        var player = new MenuPlayer(q.Host, new PlayLedger());
        int NewDays() => q.Count("New Daily Quests!!!");
        void Saved()
        {
            Assert.Empty(player.Faults);
            Assert.Empty(player.Ledger.Expected(start).Differences(PlayTotals.Saved()));
        }
        void Visit(DateTime at, int newDays, double seconds = 2)
        {
            q.Reopen(at, seconds);
            Assert.Equal(newDays, NewDays());
            player.Choose();
            Saved();
        }

        // Before each afternoon (and after it): the visits of that day, and the days drawn once they are over.
        var before = new Dictionary<int, Action>
        {
            // The clock moved back and forth across midnight: only the first visit past it is a new day.
            [1] = () =>
            {
                Visit(At(0, 23, 54), 0);
                Visit(At(1, 0, 0, 30), 1);
                Visit(At(0, 23, 54), 1);
                Visit(At(1, 0, 1), 1);
            },
            // A daily answer already past is asked again; the good one a moment later draws the day.
            [2] = () =>
            {
                q.Server.Once[DailyPath] = "2026-12-20-00-00-00";
                Visit(At(2, 15, 0), 2, seconds: 4);
                Assert.Contains(q.Log, l => l.Contains("already past"));
            },
            // The service fails at the midnight the menu waits for, and all the next afternoon.
            [3] = () =>
            {
                Visit(At(2, 23, 59, 50), 2, seconds: 1);
                q.Server.Failing.Add(DailyPath);
                q.Run(30);
                Assert.Equal(2, NewDays());
                Visit(At(3, 15, 0), 2);
            },
            // Three hours asleep across midnight: the day is drawn on waking.
            [4] = () =>
            {
                Visit(At(3, 23, 30), 3);
                q.Background(TimeSpan.FromHours(3));
                Assert.Equal(4, NewDays());
                player.Choose();
                Saved();
            },
            // A daily answer at the calendar's end is refused; the next good one draws the day.
            [5] = () =>
            {
                q.Server.Once[DailyPath] = "9999-12-31-23-59-59";
                Visit(At(5, 15, 0), 5, seconds: 4);
            },
        };
        var after = new Dictionary<int, Action>
        {
            // An earlier daily instant, still ahead of the service's time, keeps the day.
            [2] = () =>
            {
                q.Server.Once[DailyPath] = "2026-12-20-23-00-00";
                Visit(At(2, 18, 0), 2);
            },
            // A good answer the next evening draws the day that was due.
            [3] = () =>
            {
                q.Server.Failing.Clear();
                Visit(At(3, 23, 0), 3);
            },
            // A current time of the calendar's first year, on waking: refused, asked again, nothing drawn.
            [5] = () =>
            {
                q.Server.Once["/Gleamfort/timeCurrent.php"] = "0001-01-01-00-00-00";
                q.Background(TimeSpan.FromMinutes(1), seconds: 4);
                Assert.Contains(q.Log, l => l.Contains("\"0001-01-01-00-00-00\", a date too near the calendar's end"));
                Assert.Equal(5, NewDays());
            },
        };

        int[] afternoons = [0, 1, 2, 2, 4, 5, 6];
        var won = 0;
        for (var day = 0; day < 7; day++)
        {
            if (before.TryGetValue(day, out var visits)) visits();
            if (day > 0) q.Reopen(first.AddDays(day), seconds: 2);
            Assert.Equal(afternoons[day], NewDays());
            Assert.Equal(day < 6 ? 0 : 1, q.Count("New Seasonal Quests!!!"));
            player.Choose();
            for (var battle = 0; battle < BattlesADay; battle++)
            {
                var fight = player.Battle(tripleSpeed: true);
                Assert.NotNull(fight);
                if (fight.Won) won++;
                player.Choose();
            }
            Saved();
            if (after.TryGetValue(day, out var later)) later();
        }
        // The first start drew a set and each new day one; no battle and no visit of the menu drew another.
        Assert.Equal(1, q.Count("FirstDailyQuest") - NewDays());
        Assert.Equal(6, NewDays());
        Assert.Equal(1, q.Count("New Seasonal Quests!!!"));
        // The day's entry card paid on the first day and on each new one, never more.
        Assert.Equal(7, player.Ledger.Lines.Count(l => l.StartsWith("quest EnterTheGame", StringComparison.Ordinal)));
        Assert.True(won > BattlesADay * 7 / 2, $"{won} battles won");
        // Every kind of payment and spending was made and booked.
        var lines = player.Ledger.Lines;
        foreach (var from in new[] { "battle:", "road at", "quest ", "pass Free", "pass Premium", "upgrade of" })
            Assert.Contains(lines, l => l.StartsWith(from, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(" chest: ", StringComparison.Ordinal));
        // A hero found on the road was upgraded.
        Assert.Contains("road at 70: 6 cards of Frozen", lines);
        Assert.Contains(lines, l => l.StartsWith("upgrade of Frozen", StringComparison.Ordinal));
    }
}
