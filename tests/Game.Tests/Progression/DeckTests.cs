/*
 * Covers the decks on the menu: filling and emptying slots, refused choices, switching the current
 * deck, and reading back deck files that are damaged or out of range. Changes show on the panel at
 * once but reach the files a moment later, so the tests run the host for a fraction of a second
 * before they read a save. Expected slots are strings of hero indices, as Slots builds them.
 * Heroes other than the starter must have a file before the menu starts, which the setup action
 * passed to MenuScreen writes.
 */
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Tests.Menu;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Progression;

[InvariantCulture]
public class DeckTests
{
    /// <summary>
    /// The values are hero indices by slot: 3 is Morphaqua, the starter, and 0 is empty.
    /// </summary>
    const string FirstDeck = """{"Deck1":3,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""";
    const string EmptyDeck = """{"Deck1":0,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""";

    /// <summary>
    /// The files are written before the menu loads, so these heroes are owned from the start.
    /// Morphaqua needs no entry, as it already sits in the first slot.
    /// </summary>
    static MenuScreen Owning(params string[] kinds) => new(() =>
    {
        foreach (var kind in kinds) Save(kind, 2, 0);
    }, frames: 2);

    /// <summary>A notice shows while its words are drawn.</summary>
    static bool Shows(Gleamfort.Core.AnimationPro notice) => notice.gameObject.GetComponent<Text>()!.color.a > 0.5f;

    [Fact]
    public void A_hero_removed_from_slot_3_leaves_it_empty_until_the_next_choice_fills_it()
    {
        var menu = Owning("Doomfire", "Thunder", "Frozen", "Slark");
        foreach (var kind in new[] { "Doomfire", "Thunder", "Frozen" }) Collection(menu, kind).Choose();
        Assert.Equal("3 1 2 4 0 0 0 0", Slots(1));
        // Slot lists count from 0, so [2] is the third slot, which holds Thunder (2).
        Decks.SlotsOf(1)[2]!.RemoveCard();
        menu.Host.Step();
        Assert.Equal("3 1 0 4 0 0 0 0", Slots(1));
        Collection(menu, "Slark").Choose();
        // Slark (5) takes the gap in the third slot, not the free fifth one.
        Assert.Equal("3 1 5 4 0 0 0 0", Slots(1));
        menu.Host.RunSeconds(0.15);
        Assert.Equal("""{"Deck1":3,"Deck2":1,"Deck3":5,"Deck4":4,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", menu.Stored("/Deck1.json"));
    }

    [Fact]
    public void Choosing_a_hero_already_in_the_deck_or_into_a_full_deck_changes_nothing_and_says_why()
    {
        var menu = Owning("Doomfire", "Thunder", "Frozen", "Slark", "Acrimonious", "Bomber", "Sniper", "Reaper");
        menu.Host.RunSeconds(0.15);
        Collection(menu, "Morphaqua").Choose();
        Assert.Contains("This Card already exist", menu.Log);
        menu.Host.RunSeconds(0.3);
        Assert.Equal(("This hero is already in the deck", true), (menu.Hub.alreadyInDeck!.gameObject.GetComponent<Text>()!.text, Shows(menu.Hub.alreadyInDeck)));
        Assert.False(Shows(menu.Hub.deckFull!));
        // Seven choices after Morphaqua fill all eight slots, so Reaper below finds no room.
        foreach (var kind in new[] { "Doomfire", "Thunder", "Frozen", "Slark", "Acrimonious", "Bomber", "Sniper" }) Collection(menu, kind).Choose();
        menu.Host.RunSeconds(0.15);
        // Read only after the delayed save has run, so that the comparison below is with the full
        // deck.
        var full = menu.Stored("/Deck1.json");
        Collection(menu, "Reaper").Choose();
        menu.Host.RunSeconds(0.15);
        Assert.Contains("Set Position Manually", menu.Log);
        Assert.True(Shows(menu.Hub.deckFull!));
        Assert.Equal(full, menu.Stored("/Deck1.json"));
        Assert.Equal("3 1 2 4 5 8 10 12", Slots(1));
    }

    [Fact]
    public void A_tab_switch_writes_the_current_deck_100_ms_later_marks_it_for_battle_and_play_then_reads_it()
    {
        var menu = new MenuScreen(() => Game.Prefs.SetInt("Training", 1), frames: 2);
        // One digit for each mark in order: "010" means that only the second deck is marked for
        // battle.
        string Marked() => string.Concat(menu.Hub.battleDeckMarks.Select(m => m!.activeInHierarchy ? '1' : '0'));
        menu.Press("Tab 2");
        menu.Host.RunSeconds(1);
        Assert.Equal("100", Marked());
        menu.Press("DeckTab 2");
        Assert.Equal("010", Marked());
        Assert.True(Decks.panels[1].activeSelf && !Decks.panels[0].activeSelf);
        Assert.Equal(menu.Hub.selectedClr, menu.Hub.decksBttn[1].GetComponent<Image>()!.color);
        Assert.Equal(menu.Hub.defaultClr, menu.Hub.decksBttn[0].GetComponent<Image>()!.color);
        // The panel and the mark already show deck 2 here, while the file still holds 1 until the
        // delayed write.
        Assert.Equal("""{"CurrentDeck":1}""", menu.Stored("/CurrentDeck.json"));
        menu.Host.RunSeconds(0.12);
        Assert.Equal("""{"CurrentDeck":2}""", menu.Stored("/CurrentDeck.json"));
        Assert.Equal(FirstDeck, menu.Stored("/Deck1.json"));
        menu.Open(2);
        // Decks looks the panel up afresh, so this reads the one present after Open, and its deck
        // 2 must come from what was kept.
        Assert.Equal(2, Decks.currentDeck);
        Assert.True(Decks.panels[1].activeSelf);
        Assert.Equal("010", Marked());
    }

    [Fact]
    public void Play_right_after_a_deck_change_reads_the_deck_as_shown_and_saves_it_at_once()
    {
        var menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            Save("Doomfire", 2, 0);
        }, frames: 2);
        var hub = menu.Hub;
        hub.Battle();
        // With Morphaqua alone in the deck, Battle does not bring up the loading canvas; a second
        // hero is enough for it.
        Assert.False(hub.canvasLoading!.gameObject.activeSelf);
        Collection(menu, "Doomfire").Choose();
        hub.Battle();
        Assert.True(hub.canvasLoading.gameObject.activeSelf);
        // No time is run between the choice and this read, so the delayed save cannot account for
        // the text: Battle has to write the deck itself.
        Assert.Equal("""{"Deck1":3,"Deck2":1,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", menu.Stored("/Deck1.json"));
    }

    /// <summary>
    /// Text that is not a JSON object is replaced by the first-start value and copied aside. A
    /// readable deck number out of range is only clamped, 7 to 3 and 0 to 1, with no copy.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Damaged => new()
    {
        // file, stored text -> the file after the menu start, the copy kept aside, the log
        { "/Deck2.json", "[3,4]", EmptyDeck, "[3,4]", "damaged" },
        { "/Deck1.json", """{"Deck1":""", FirstDeck, """{"Deck1":""", "damaged" },
        { "/CurrentDeck.json", "7", """{"CurrentDeck":1}""", "7", "damaged" },
        { "/CurrentDeck.json", """{"CurrentDeck":7}""", """{"CurrentDeck":3}""", "", "deck 7 is outside 1 to 3" },
        { "/CurrentDeck.json", """{"CurrentDeck":0}""", """{"CurrentDeck":1}""", "", "deck 0 is outside 1 to 3" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_deck_file_that_cannot_be_used_starts_afresh_or_is_clamped_and_the_old_one_is_kept(string file, string stored, string after, string aside, string log)
    {
        var menu = new MenuScreen(() => Game.Files.WriteAllText(file, stored), frames: 1);
        Assert.Equal(after, menu.Stored(file));
        // An empty expected copy stands for no ".damaged" file, for which Stored gives null.
        Assert.Equal(aside.Length > 0 ? aside : null, menu.Stored(file + ".damaged"));
        Assert.Contains(menu.Log, l => l.Contains(log, StringComparison.Ordinal));
    }
}
