using System.Text;
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Rewards;
using Gleamfort.Screens;
using Gleamfort.Tests.Rewards;

namespace Gleamfort.Tests.Play;

/// <summary>
/// A player whose storage refuses every write (full, or switched off): the game loads, the menu shows
/// every page and the star road, rewards are claimed, the play button plays a battle to its end and the
/// menu comes back, all without a fault; the save notice tells the player, and the storage keeps what it held.
/// </summary>
public class FullStorageTests
{
    const string PrefsKey = "prefs";

    [Fact]
    public void A_storage_that_refuses_every_write_never_faults_the_game_and_play_still_plays()
    {
        var store = new MemoryTextStore();
        store.Set(StoredAppFolder.FoldersKey, "/\n/Quests");
        store.Set(PrefsKey, """{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN","i:CurrentLang":0}""");
        var profile = new JsonObject { ["Star"] = 40, ["MaxStar"] = 40, ["Coin"] = 500, ["Gem"] = 100, ["Critical"] = 200, ["Location"] = 1, ["CurrentToken"] = 25 };
        store.Set("file:/Data.json", Convert.ToHexString(Encoding.UTF8.GetBytes(profile.ToJsonString())));
        var held = new SortedDictionary<string, string>(store.Texts, StringComparer.Ordinal);
        store.Refuses = _ => true;

        var log = new CollectingLog();
        var server = new TimeServer(new DateTime(2026, 12, 18, 12, 0, 0, DateTimeKind.Utc));
        var host = new HeadlessHost(1, new Platform
        {
            Preferences = new StoredPreferences(store, PrefsKey, log),
            AppFolder = new StoredAppFolder(store, log),
            Http = server,
            Device = new FakeDevice(),
            Log = log,
        });
        GameScreens.Register(host.World);
        host.Load(ScreenNames.StartLoading);
        Assert.True(host.RunUntil(() => Objects.Find<MenuManager>() is not null, 60 * 30), "the menu never came");
        host.RunSeconds(2);

        VisitEverything(host);
        // Rewards claimed on the full storage: the road's gold and the shop's free gift.
        var hub = Objects.Find<MenuManager>()!;
        hub.OpenRoad();
        host.Step();
        hub.locationsSlider!.progressCount.Single(c => c.count == 30).ClaimButton();
        hub.CloseLocation();
        Objects.Find<OfferBoard>()!.dailyOffers[0].FreeHero();
        host.RunSeconds(1);

        hub.Battle();
        Assert.True(host.RunUntil(() => Objects.FindLive<LevelInfo>() is not null && Objects.Find<MenuManager>() is null, 60 * 30), "the battle never came");
        host.RunSeconds(1);
        Objects.FindLive<LevelInfo>()!.Win(new(10, 10, 20f, false, 4, 0, 300, 0));
        host.RunSeconds(6);
        var battle = Objects.Find<GameManager>()!;
        Assert.True(battle.winBool);
        battle.LoadMenu();
        Assert.True(host.RunUntil(() => Objects.Find<MenuManager>() is not null, 60 * 30), "the menu never came back");
        host.RunSeconds(4);
        VisitEverything(host);

        var notice = Objects.Find<SaveNotice>();
        Assert.NotNull(notice);
        Assert.Equal("Your progress could not be saved.", notice!.label!.text);
        Assert.Equal(held, store.Texts);
        Assert.DoesNotContain(log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>Every page of the pager in turn by its tab, then the star road.</summary>
    static void VisitEverything(HeadlessHost host)
    {
        for (var page = 0; page < 5; page++)
        {
            Press(host, "Tab " + page);
            host.RunSeconds(1);
        }
        Press(host, "Tab " + MenuPages.Battle);
        var hub = Objects.Find<MenuManager>()!;
        hub.OpenRoad();
        host.RunSeconds(1);
        hub.CloseLocation();
        host.RunSeconds(0.5);
    }

    static void Press(HeadlessHost host, string element)
    {
        var at = Camera.main!.WorldToScreenPoint(Objects.FindByName(element)!.transform.position);
        host.Tap(at.X, at.Y);
        host.Step();
    }
}
