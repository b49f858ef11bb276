/*
 * Tests the level-up of a hero record, first on a bare record and then on the menu. In the bare
 * tests a FrozenData gets its table, loads a saved file and is given a wallet, and Upgrade is
 * called. The wallet and the event handler write to one shared list, which shows the order of
 * saving, paying and raising the event, while a noting folder shows how often the file was
 * written. The last test checks which open info panel follows the record.
 */
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Panels;
using Gleamfort.Progression;
using Gleamfort.Units;
using Gleamfort.Tests.Menu;
using Yant;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Progression;

/// <summary>The record's level-up without a screen (its rule is in <see cref="RuleTests"/>); then the panels that follow it on the menu.</summary>
[InvariantCulture]
public class LevelUpTests
{
    /// <summary>A wallet that notes its moves, and what the hero file held when the gold went.</summary>
    sealed class NotedWallet(int gold) : IUpgradeWallet
    {
        /// <summary>
        /// The event handler in the test adds to this list too, so its order is the order of all
        /// the steps.
        /// </summary>
        public readonly List<string> Moves = [];
        public int Gold { get; private set; } = gold;

        public void Pay(int gold)
        {
            // Reads the hero file at the moment of payment: the new level in this text proves that
            // the save came before the gold went.
            Moves.Add($"pay {gold} over {Encrypt.LoadEncrypt(SaveWrites.Read("/Frozen.json")!)}");
            Gold -= gold;
        }

        public void AddCritical(int critical) => Moves.Add($"critical +{critical}");
    }

    /// <summary>An app folder that notes the files it was given.</summary>
    sealed class NotedFolder : MemoryAppFolder
    {
        public readonly List<string> Writes = [];
        /// <summary>
        /// Notes the path, then stores the text as usual, so that later reads still find it.
        /// </summary>
        public override void WriteAllText(string path, string text)
        {
            Writes.Add(path);
            base.WriteAllText(path, text);
        }
    }

    /// <summary>
    /// From level 2 a step takes 4 cards and 10 gold, so 9 cards leave 5. The cap drops by the
    /// cards already spent on levels: 2 at level 2, and 2 + 4 = 6 at level 3. A record loaded at
    /// level 15 has cap 0. Empty moves mean a refusal, or no level left.
    /// </summary>
    public static TheoryData<int, int, int, string, string, int, string> Changes => new()
    {
        // level, cards, gold -> the hero file after, the wallet's moves and the event, the card cap after, the log
        { 1, 2, 5, """{"HeroLevel":2,"HeroCurrentCards":0}""",
            """pay 5 over {"HeroLevel":2,"HeroCurrentCards":0}; critical +1; raised at level 2 with 0 cards""", 88586 - 2, "" },
        { 2, 9, 100, """{"HeroLevel":3,"HeroCurrentCards":5}""",
            """pay 10 over {"HeroLevel":3,"HeroCurrentCards":5}; critical +2; raised at level 3 with 5 cards""", 88586 - 6, "" },
        // To the last level: the cap stays what the load made it.
        { 14, 50000, 100000, """{"HeroLevel":15,"HeroCurrentCards":0}""",
            """pay 100000 over {"HeroLevel":15,"HeroCurrentCards":0}; critical +6; raised at level 15 with 0 cards""", 50000, "" },
        { 15, 7, 100000, """{"HeroLevel":15,"HeroCurrentCards":7}""", "", 0, "" },
        { 2, 3, 100, """{"HeroLevel":2,"HeroCurrentCards":3}""", "", 88586 - 2, "Upgrade unavailable!" },
        // Both short: the cards are told, not the gold.
        { 2, 3, 0, """{"HeroLevel":2,"HeroCurrentCards":3}""", "", 88586 - 2, "Upgrade unavailable!" },
        { 2, 4, 9, """{"HeroLevel":2,"HeroCurrentCards":4}""", "", 88586 - 2, "Not enough money" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_level_up_saves_the_hero_before_it_pays_then_raises_its_event_once_and_a_refusal_changes_and_saves_nothing(
        int level, int cards, int gold, string stored, string moves, int cap, string log)
    {
        var folder = new NotedFolder();
        // Built before Save, so that the hero file goes to the noting folder.
        var host = new HeadlessHost(1, new Platform
        {
            Preferences = new MemoryPreferences(),
            AppFolder = folder,
            Http = new ScriptedHttp(),
            Device = new FakeDevice(),
            Log = new CollectingLog(),
        });
        Save("Frozen", level, cards);
        var record = new GameObject("Frozen").AddComponent<FrozenData>();
        record.UseTable(HeroContent.Load(HeroKinds.ByName("Frozen")!).properties);
        record.LoadRecord();
        var wallet = new NotedWallet(gold);
        record.Wallet = wallet;
        // Reads the record while the event runs, so the entry shows that level and cards are
        // already changed by then.
        record.LeveledUp += () => wallet.Moves.Add($"raised at level {record.currentLevel} with {record.currentCardsCount} cards");
        // Drops the writes made by the setup, leaving only those of Upgrade to be counted.
        folder.Writes.Clear();

        record.Upgrade();

        Assert.Equal(moves, string.Join("; ", wallet.Moves));
        Assert.Equal(stored, Encrypt.LoadEncrypt(Game.Files.ReadAllText("/Frozen.json")));
        // A success writes the hero file exactly once; a refusal writes nothing.
        Assert.Equal(moves.Length > 0 ? ["/Frozen.json"] : [], folder.Writes);
        Assert.Equal(cap, record.CardCapNow);
        var lines = ((CollectingLog)host.Services.Log).Lines;
        Assert.Equal(log, string.Join(" ", lines.Where(l => l is "Upgrade unavailable!" or "Not enough money")));
    }

    [Fact]
    public void A_record_without_a_wallet_levels_up_nothing()
    {
        new HeadlessHost();
        // 2 cards are enough for the step to level 2, so it is not a lack of cards that stops the
        // upgrade.
        Save("Frozen", 1, 2);
        var record = new GameObject("Frozen").AddComponent<FrozenData>();
        record.UseTable(HeroContent.Load(HeroKinds.ByName("Frozen")!).properties);
        record.LoadRecord();
        var raised = 0;
        record.LeveledUp += () => raised++;
        record.Upgrade();
        Assert.Equal((1, 2, 0), (record.currentLevel, record.currentCardsCount, raised));
    }

    [Fact]
    public void After_a_level_up_the_records_newest_panel_shows_it_an_older_or_closed_one_stays_as_it_was()
    {
        var menu = new MenuScreen(() =>
        {
            // Enough for both upgrades below, which take 5 and 10 gold, and 2 and 4 of the 50
            // cards.
            MenuScreen.SaveProfile(new System.Text.Json.Nodes.JsonObject { ["Coin"] = 1000, ["Critical"] = 200 });
            Save("Frozen", 1, 50);
        }, frames: 2);
        var record = Record(Collection(menu, "Frozen"));
        record.InfoPanel();
        // Must be fetched before the second InfoPanel call, which puts the new panel in the same
        // field.
        var older = record.instInfoHero!.GetComponent<PanelData>()!;
        record.InfoPanel();
        var newest = record.instInfoHero!.GetComponent<PanelData>()!;
        menu.Host.Step();

        record.Upgrade();
        // 50 - 2 = 48 cards are left, and the next step takes 4.
        Assert.Equal(("Level 1", "Level 2", "48/4"), (older.levelTxt!.text, newest.levelTxt!.text, newest.cardsTxt!.text));

        Objects.Destroy(newest.gameObject);
        // Gives the destroyed panel a frame to go before the next upgrade.
        menu.Host.Step();
        record.Upgrade();
        // The older panel does not take over when the newest is gone, yet the record and its
        // collection card still move on to level 3.
        Assert.Equal((3, "Level 1"), (record.currentLevel, older.levelTxt!.text));
        Assert.Equal("Level 3", Collection(menu, "Frozen").levelTxt!.text);
    }
}
