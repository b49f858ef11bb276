using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Rewards;
using MenuScreen = Gleamfort.Tests.Menu.MenuScreen;

namespace Gleamfort.Tests.Rewards;

/// <summary>The day's reset on the browser's kind of storage, with each of its writes refused in turn and the game started again.</summary>
public class RefusedResetTests
{
    static readonly DateTime Evening = new(2026, 12, 18, 20, 0, 0);
    static readonly DateTime Midnight = new(2026, 12, 19, 0, 0, 0);
    const string NewDay = "New Daily Quests!!!";

    /// <summary>One visit of the menu at a time of the service's clock, on the store as it stands; the new days it drew.</summary>
    static int Visit(MemoryTextStore store, DateTime at, Func<string, bool>? refuses = null)
    {
        var log = new CollectingLog();
        var server = new TimeServer(DateTime.UtcNow);
        var host = new HeadlessHost(1, new Platform
        {
            Preferences = new StoredPreferences(store, "prefs", log),
            AppFolder = new StoredAppFolder(store, log),
            Http = server,
            Device = new FakeDevice(),
            Log = log,
        });
        server.ShowAt(at);
        store.Refuses = refuses ?? (_ => false);
        _ = new MenuScreen(() => Game.Prefs.SetInt("Training", 1), frames: 1, host: host);
        host.RunSeconds(1);
        store.Refuses = _ => false;
        return log.Lines.Count(l => l == NewDay);
    }

    /// <summary>Yesterday's visit: its quests under way and its entry card picked up, which a new day resets.</summary>
    static MemoryTextStore YesterdayPlayed()
    {
        var store = new MemoryTextStore();
        Assert.Equal(0, Visit(store, Evening));
        foreach (var key in store.Texts.Keys.Where(k => k.StartsWith("file:/Quests/", StringComparison.Ordinal)).ToList())
            store.Set(key, "{\"CurrentValue\":5}");
        var prefs = Json.ParseObject(store.Get("prefs")!);
        prefs["i:" + Preferences.EnterTheGame.Key] = 1;
        store.Set("prefs", prefs.ToJsonString());
        return store;
    }

    /// <summary>Every key the storage holds with its text, in key order.</summary>
    static string Held(MemoryTextStore store) =>
        string.Join("\n", store.Texts.OrderBy(t => t.Key, StringComparer.Ordinal).Select(t => t.Key + " " + t.Value));

    static int NewDayWrites()
    {
        var writes = 0;
        Assert.Equal(1, Visit(YesterdayPlayed(), Midnight.AddHours(1), _ => { writes++; return false; }));
        Assert.True(writes > 5, $"{writes} writes");
        return writes;
    }

    [Fact]
    public void A_new_day_with_any_one_of_its_writes_refused_then_a_restart_is_drawn_once()
    {
        var writes = NewDayWrites();
        for (var refused = 1; refused <= writes; refused++)
        {
            var store = YesterdayPlayed();
            var count = 0;
            var drawn = Visit(store, Midnight.AddHours(1), _ => ++count == refused);
            drawn += Visit(store, Midnight.AddHours(2));
            Assert.True(drawn == 1, $"write {refused} of {writes} refused: {drawn} new days");
            var stored = Json.ParseObject(store.Get("prefs")!).GetString("s:" + Preferences.LastDailyQuest.Key);
            Assert.True(ResetInstants.Text(Midnight.AddDays(1)) == stored, $"write {refused} of {writes} refused: {stored} stored");
        }
    }

    /// <summary>
    /// The storage fills up at one of the new day's writes and the page goes: what it holds is the old day
    /// whole or the new one whole, so the next visit leaves it as a sound new day does.
    /// </summary>
    [Fact]
    public void A_new_day_cut_short_at_any_of_its_writes_is_kept_whole_or_drawn_again_whole()
    {
        var sound = YesterdayPlayed();
        Visit(sound, Midnight.AddHours(1));
        Visit(sound, Midnight.AddHours(2));
        var newDay = Held(sound);

        var writes = NewDayWrites();
        for (var full = 1; full <= writes; full++)
        {
            var store = YesterdayPlayed();
            var count = 0;
            Visit(store, Midnight.AddHours(1), _ => ++count >= full);
            Visit(store, Midnight.AddHours(2));
            var held = Held(store);
            Assert.True(newDay == held, $"storage full from write {full} of {writes}, held apart from a sound new day:\n{string.Join("\n", held.Split('\n').Except(newDay.Split('\n')))}");
        }
    }
}
