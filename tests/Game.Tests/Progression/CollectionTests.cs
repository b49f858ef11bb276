/*
 * Checks what a menu started without any setup action shows and stores. Both tests build a new
 * MenuScreen and run it for a few frames. The first then reads the two grids and the look of the
 * instantiated cards, the second the hero and deck files. Hero files are compared through the
 * Heroes helpers, deck files through the menu itself.
 */
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Tests.Menu;
using Gleamfort.Units;

namespace Gleamfort.Tests.Progression;

[InvariantCulture]
public class CollectionTests
{
    /// <summary>
    /// Keeps child order and skips inactive cards, so the expected strings fix the order of a grid
    /// as well as its members.
    /// </summary>
    static string Names(GameObject grid) => string.Join(' ', Enumerable.Range(0, grid.childCount)
        .Select(i => grid.GetChild(i).GetComponent<HeroDeck>()!).Where(c => c.gameObject.activeSelf).Select(c => HeroKinds.ByIndex(c.index)!.Name));

    [Fact]
    public void The_first_start_owns_only_the_starter_hero_shows_arena_ones_not_found_and_later_ones_locked_with_their_arena()
    {
        var menu = new MenuScreen(frames: 2);
        Assert.Equal("Morphaqua", Names(menu.Hub.cardCollection!));
        Assert.Equal("Doomfire Thunder Frozen Slark Acrimonious Bomber Witch Sniper Reaper Gears ManaMaker TimeMage Venomancer Azog",
            Names(menu.Hub.cardNotFound!));
        foreach (var card in menu.Hub.instantiatedCards)
        {
            // The locked flag is tested first, so a card with both flags set counts as locked.
            var look = card.arenaOpenBool ? "locked" : card.notOpenedBool ? "not found" : "owned";
            // Index 3 is Morphaqua; for the other heroes an arena above 1 means locked.
            var expected = card.index == 3 ? "owned" : card.opensInArena > 1 ? "locked" : "not found";
            Assert.Equal(expected, look);
            Assert.Equal(look == "owned", card.bottom!.activeSelf);
            Assert.Equal(look != "owned", card.preview!.gameObject.GetComponent<GreyOutEffect>()!.enabled);
            if (look == "locked") Assert.Equal("Arena " + card.opensInArena, card.arenaOpenTxt!.text);
        }
        Assert.Equal(15, menu.Hub.instantiatedCards.Count);
    }

    [Fact]
    public void The_first_start_writes_every_hero_file_at_its_rarity_s_base_level_and_the_decks_first_start_values()
    {
        var menu = new MenuScreen(frames: 10);
        foreach (var kind in HeroKinds.All.Where(k => k.Name != "Joker"))
        {
            // Rarity 0 gives level 1 and rarity 1 gives level 3.
            var level = 2 * HeroContent.Load(kind).rarity + 1;
            Assert.Equal($$"""{"HeroLevel":{{level}},"HeroCurrentCards":0}""", Heroes.Stored(menu, kind.Name));
        }
        Assert.False(menu.Files.Exists("/Joker.json"));
        // A rare hero's file: level 3, no cards, as the game stores it.
        Assert.Equal("7B224865726F4C6576656C223A332C224865726F43757272656E744361726473223A307D", menu.Files.ReadAllText("/Sniper.json"));
        Assert.Equal("""{"CurrentDeck":1}""", menu.Stored("/CurrentDeck.json"));
        // Only the first deck starts with a hero: 3 is Morphaqua's index, 0 an empty slot.
        Assert.Equal("""{"Deck1":3,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", menu.Stored("/Deck1.json"));
        Assert.Equal("""{"Deck1":0,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", menu.Stored("/Deck3.json"));
        Assert.Equal("3 0 0 0 0 0 0 0", Heroes.Slots(1));
    }
}
