using Gleamfort.Menu;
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
        var slots = new int[DeckStore.Slots];
        for (var i = 0; i < Veterans.Length; i++)
        {
            var kind = HeroKinds.ByName(Veterans[i])!;
            new HeroFile(kind).Write(8, 0);
            slots[i] = kind.Index;
        }
        DeckStore.WriteCurrent(1);
        DeckStore.WriteDeck(1, slots);
    }

    /// <summary>
    /// A week of afternoons on a server whose clock runs five and a half hours ahead: each day the menu
    /// opens, the scripted player makes its choices, the bot plays two battles at triple speed and the
    /// player chooses again after each. Every day is a new quest day, the season ends once; and the
    /// profile and hero files hold exactly what the battles, the road, the chests, the quests and the pass
    /// said they paid, less what the upgrades said they spent.
    /// </summary>
    [Fact]
    public void A_week_of_play_saves_exactly_the_rewards_paid_less_the_upgrades()
    {
        var settings = new ServerSettings { ClockOffset = new TimeSpan(5, 30, 0), SeasonDays = 7, SeasonStart = new DateTime(2026, 12, 17) };
        var first = new DateTime(2026, 12, 18, 15, 0, 0);
        var q = new QuestMenu(first, VeteranDeck, settings, seconds: 2);
        var start = PlayTotals.Saved();
        var player = new MenuPlayer(q.Host, new PlayLedger());
        var won = 0;
        for (var day = 0; day < 7; day++)
        {
            if (day > 0) q.Reopen(first.AddDays(day), seconds: 2);
            Assert.Equal(day, q.Count("New Daily Quests!!!"));
            Assert.Equal(day < 6 ? 0 : 1, q.Count("New Seasonal Quests!!!"));
            player.Choose();
            for (var battle = 0; battle < BattlesADay; battle++)
            {
                var fight = player.Battle(tripleSpeed: true);
                Assert.NotNull(fight);
                if (fight.Won) won++;
                player.Choose();
            }
            Assert.Empty(player.Faults);
            Assert.Empty(player.Ledger.Expected(start).Differences(PlayTotals.Saved()));
        }
        // The first start drew a set and each new day one; no battle and no visit of the menu drew another.
        Assert.Equal(1, q.Count("FirstDailyQuest") - q.Count("New Daily Quests!!!"));
        Assert.Equal(6, q.Count("New Daily Quests!!!"));
        Assert.Equal(1, q.Count("New Seasonal Quests!!!"));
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
