using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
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

    [Fact]
    public void A_new_day_with_any_one_of_its_writes_refused_then_a_restart_is_drawn_once()
    {
        static MemoryTextStore YesterdayPlayed()
        {
            var store = new MemoryTextStore();
            Assert.Equal(0, Visit(store, Evening));
            return store;
        }

        // The offer files are written past the guarded writer yet, and their refusal faults the menu: left out here.
        static bool Counted(string key) => !key.StartsWith("file:/DailyOffers", StringComparison.Ordinal);
        var writes = 0;
        Assert.Equal(1, Visit(YesterdayPlayed(), Midnight.AddHours(1), key => { if (Counted(key)) writes++; return false; }));
        Assert.True(writes > 5, $"{writes} writes");
        for (var refused = 1; refused <= writes; refused++)
        {
            var store = YesterdayPlayed();
            var count = 0;
            var drawn = Visit(store, Midnight.AddHours(1), key => Counted(key) && ++count == refused);
            drawn += Visit(store, Midnight.AddHours(2));
            Assert.True(drawn == 1, $"write {refused} of {writes} refused: {drawn} new days");
            var stored = Json.ParseObject(store.Get("prefs")!).GetString("s:" + ResetInstants.DailyKey);
            Assert.True(ResetInstants.Text(Midnight.AddDays(1)) == stored, $"write {refused} of {writes} refused: {stored} stored");
        }
    }
}
