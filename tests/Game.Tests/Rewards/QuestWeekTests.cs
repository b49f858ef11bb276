using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Rewards;
using Gleamfort.Server;

namespace Gleamfort.Tests.Rewards;

public class QuestWeekTests
{
    /// <summary>
    /// A week of evenings on a server whose clock runs five and a half hours ahead, each evening the
    /// menu open from 23:58:30 to past midnight: seven new days and, on the sixth evening, the season's
    /// end, each once; no set drawn twice; nothing deleted outside the quest folder.
    /// </summary>
    [Fact]
    public void A_week_of_evenings_across_midnight_resets_each_day_and_the_season_once()
    {
        var settings = new ServerSettings { ClockOffset = new TimeSpan(5, 30, 0), SeasonDays = 7, SeasonStart = new DateTime(2026, 12, 17) };
        var first = new DateTime(2026, 12, 18, 23, 58, 30);
        var q = new QuestMenu(first, settings: settings, seconds: 0);
        Game.Files.WriteAllText("/Keep.json", "{\"kept\":1}");
        q.Folder.Changed.Clear();
        for (var evening = 0; evening < 7; evening++)
        {
            if (evening > 0) q.Reopen(first.AddDays(evening), seconds: 0);
            q.Run(100);
            Assert.Equal(evening + 1, q.Count("New Daily Quests!!!"));
            Assert.Equal(evening < 5 ? 0 : 1, q.Count("New Seasonal Quests!!!"));
            Assert.Equal(q.Server.Now.Date.AddDays(1), q.Hub.daily);
            Assert.Equal(4, q.Board.choosedQuests.Count);
            Assert.Equal(q.Board.choosedQuests.Select(c => c.gameObject.name), q.Daily);
            Assert.Equal(8, q.Board.choosedSeasonalQuests.Count);
            // Four daily quests beside the two fixed daily cards, and eight seasonal ones.
            Assert.Equal(4 + 2 + 8, q.Hub.dailyParent!.childCount + q.Hub.seasonalParent!.childCount);
        }
        // The first start and seven new days; the service, a moment behind the menu's clock, was asked again a moment later.
        Assert.Equal(8, q.Count("FirstDailyQuest"));
        Assert.Contains(q.Log, l => l.Contains("has not reached the end of the sets yet"));
        Assert.Equal(2, q.Count("FirstSeasonalQuest"));
        Assert.Equal(new DateTime(2026, 12, 30, 23, 59, 0), q.Hub.seasonal);
        Assert.Equal("{\"kept\":1}", Game.Files.ReadAllText("/Keep.json"));
        // The resets delete only quest progress files (and the note of their step); the menu's own saves (profile, decks, heroes) are not theirs.
        Assert.All(q.Folder.Deleted, p => Assert.True(p.StartsWith("/Quests/", StringComparison.Ordinal) || p == SaveWrites.PendingPath, p));
        Assert.DoesNotContain("/Keep.json", q.Folder.Changed);
        Assert.All(Game.Files.ListFiles("/Quests"), p => Assert.True(QuestKinds.IsQuestName(p["/Quests/".Length..^".json".Length]), p));
    }
}
