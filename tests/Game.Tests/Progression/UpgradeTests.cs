/*
 * Runs hero upgrades on a headless menu and checks what is stored, what is shown and in which
 * order the files are written. Menu prepares a saved profile and one Frozen hero; a test then
 * upgrades through the collection card or straight through its record, and reads the results from
 * the hub, the stored files and the labels. NotedWrites replaces the app folder where the write
 * order matters, and Dialog fills the place of the not-enough-gold dialog.
 */
using Gleamfort.Core;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Tests.Menu;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Progression;

[InvariantCulture]
public class UpgradeTests
{
    /// <summary>An app folder that notes the order of its writes.</summary>
    sealed class NotedWrites : MemoryAppFolder
    {
        public readonly List<string> Writes = [];
        public override void WriteAllText(string path, string text)
        {
            // The path is noted before the base call, so the list follows the order in which the
            // writes were asked for.
            Writes.Add(path);
            base.WriteAllText(path, text);
        }
    }

    /// <summary>A not-enough dialog that does nothing but exist.</summary>
    sealed class Dialog : Component, INotEnoughDialog
    {
        public bool buyMissingGold { get; set; }
        public bool buyMoreGold { get; set; }
        public bool buyMoreRuby { get; set; }
        public MenuManager? menuManager { get; set; }
        public int currentPrice { get; set; }
        public int notEnoughGold { get; set; }
        public Button? btn { get; set; }
    }

    static MenuScreen Menu(int coin, int level, int cards, NotedWrites? folder = null)
    {
        // Without a folder the host gets a null platform. With one, a whole platform of in-memory
        // and scripted services is built around it, so the noted folder is the one the game writes
        // to.
        var host = new HeadlessHost(1, folder is null ? null : new Platform
        {
            Preferences = new MemoryPreferences(),
            AppFolder = folder,
            Http = new ScriptedHttp(),
            Device = new FakeDevice(),
            Log = new CollectingLog(),
        });
        return new(() =>
        {
            // The saved critical of 200 is the base for the expected values: 201 in the table
            // below means a bonus of 1.
            MenuScreen.SaveProfile(new JsonObject { ["Coin"] = coin, ["Critical"] = 200, ["Location"] = 1 });
            Save("Frozen", level, cards);
        }, frames: 2, host: host);
    }

    /// <summary>
    /// The second row traced: level 2 needs 4 cards and 10 gold and gives 2 critical, so 9 cards
    /// leave 5, 100 gold leave 90, and 200 critical become 202. In the last three rows nothing is
    /// spent: the last level, too few cards, and one gold too few.
    /// </summary>
    public static TheoryData<int, int, int, string, int, int, string, string> Upgrades => new()
    {
        // level, cards, gold -> stored hero, gold, critical, card's level and counter, what the player is told
        { 1, 2, 5, """{"HeroLevel":2,"HeroCurrentCards":0}""", 0, 201, "Level 2 0/4", "" },
        { 2, 9, 100, """{"HeroLevel":3,"HeroCurrentCards":5}""", 90, 202, "Level 3 5/10", "" },
        { 14, 50000, 100000, """{"HeroLevel":15,"HeroCurrentCards":0}""", 0, 206, "Level 15 Max", "" },
        { 15, 7, 100000, """{"HeroLevel":15,"HeroCurrentCards":7}""", 100000, 200, "Level 15 Max", "" },
        { 2, 3, 100, """{"HeroLevel":2,"HeroCurrentCards":3}""", 100, 200, "Level 2 3/4", "4 cards needed to upgrade" },
        { 2, 4, 9, """{"HeroLevel":2,"HeroCurrentCards":4}""", 9, 200, "Level 2 4/4", "dialog" },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void The_upgrade_spends_the_next_records_cards_and_gold_and_adds_its_critical_bonus(
        int level, int cards, int gold, string stored, int goldAfter, int critical, string card, string told)
    {
        var menu = Menu(gold, level, cards);
        var dialog = new GameObject("NotEnoughGold");
        // The dialog object is switched off, which is why the search for a Dialog further down
        // includes inactive ones.
        dialog.SetActive(false);
        dialog.AddComponent<Dialog>();
        menu.Hub.notEnoughGold = dialog;
        var frozen = Collection(menu, "Frozen");
        frozen.UpgradeCard();
        Assert.Equal(stored, Stored(menu, "Frozen"));
        Assert.Equal((goldAfter, critical), (menu.Hub.coin, menu.Hub.critical));
        Assert.Contains($"\"Coin\":{goldAfter}", menu.StoredProfile());
        Assert.Equal(card, frozen.levelTxt!.text + " " + frozen.cardsTxt!.text);
        var notice = menu.Hub.needMoreCard!.gameObject.GetComponent<Text>()!.text;
        var opened = menu.Hub.heroInfoParent!.gameObject.GetComponentsInChildren<Dialog>(includeInactive: true).Count > 0;
        // A notice still holding a '#' counts as not shown; only then is a Dialog under
        // heroInfoParent looked for, and with neither the player was told nothing.
        Assert.Equal(told, !notice.Contains('#') ? notice : opened ? "dialog" : "");
    }

    [Fact]
    public void The_upgrade_notes_the_hero_file_and_the_profile_as_one_step_before_it_writes_each_once()
    {
        var folder = new NotedWrites();
        var menu = Menu(5, 1, 2, folder);
        // Drops the writes made while the menu was set up, leaving the upgrade's own.
        folder.Writes.Clear();
        Record(Collection(menu, "Frozen")).Upgrade();
        // The pending note has to come before both files. Comparing the whole list also fails on a
        // repeated or an additional write.
        Assert.Equal([SaveWrites.PendingPath, "/Frozen.json", "/Data.json"], folder.Writes);
    }

    [Fact]
    public void After_an_upgrade_its_cards_show_the_level_in_the_label_s_own_words_and_the_cap_counts_the_remaining_upgrades()
    {
        var menu = Menu(100, 1, 2);
        var frozen = Collection(menu, "Frozen");
        frozen.Choose();
        var prefix = frozen.startText;
        Record(frozen).Upgrade();
        Assert.Equal(prefix + "2", frozen.levelTxt!.text);
        // The deck card of the hero shows it too, at once.
        Assert.Equal((prefix + "2", "0/4"), (Decks.SlotsOf(1)[1]!.levelTxt!.text, Decks.SlotsOf(1)[1]!.cardsTxt!.text));
        // The cap at level 1 is 88586, and the upgrade to level 2 used up 2 of those cards.
        Assert.Equal(88586 - 2, Record(frozen).CardCapNow);
        menu.Open(2);
        // The card is fetched anew after the menu is opened again, so the cap must also follow
        // from what was stored.
        Assert.Equal(88586 - 2, Record(Collection(menu, "Frozen")).CardCapNow);
    }
}
