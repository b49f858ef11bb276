/*
 * Follows cards granted to a hero through GetCards and checks what changes with them: the card's
 * look, the owned grid, the deck and the hero's file. The outcome depends on whether the hero was
 * owned, not found or locked, whether the deck has room, and how near the hero is to its card cap.
 * At prepares these cases by writing the profile and hero files before the menu starts. Grid order
 * and deck files are settled about 100 ms after a grant, so some values are read both before and
 * after that wait.
 */
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Tests.Menu;
using Gleamfort.Units;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Progression;

[InvariantCulture]
public class GrantTests
{
    /// <summary>
    /// A hero listed here gets its own file and starts as owned; one left out, apart from the
    /// starter, is granted for the first time.
    /// </summary>
    static MenuScreen At(int location, params (string Kind, int Level, int Cards)[] heroes) => new(() =>
    {
        MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 0, ["Critical"] = 200, ["Location"] = location });
        foreach (var (kind, level, cards) in heroes) Save(kind, level, cards);
    }, frames: 2);

    /// <summary>
    /// Lists all children in grid order, whether active or not.
    /// </summary>
    static string Owned(MenuScreen menu) => string.Join(' ', Enumerable.Range(0, menu.Hub.cardCollection!.childCount)
        .Select(i => menu.Hub.cardCollection.GetChild(i).GetComponent<HeroDeck>()!.index).Select(i => HeroKinds.ByIndex(i)!.Name));

    [Fact]
    public void A_first_grant_marks_the_hero_new_decks_it_and_regroups_the_owned_grid_by_rarity_100_ms_later()
    {
        var menu = At(2);
        // Starts at 0 so that the 1 expected below can only come from the grants.
        menu.Hub.cardsScroll!.verticalNormalizedPosition = 0f;
        Collection(menu, "Witch").GetCards(2);
        Collection(menu, "Frozen").GetCards(1);
        var frozen = Collection(menu, "Frozen");
        Assert.True(frozen.isNew && frozen.newObj!.activeSelf && !frozen.notOpenedBool && frozen.bottom!.activeSelf);
        Assert.Equal(2, menu.Hub.newHeroesCount);
        Assert.True(menu.Hub.newHero!.activeSelf);
        Assert.Equal("2", menu.Hub.newHero.GetChild(0).GetComponent<Text>()!.text);
        // Slots fill in the order of the grants: Witch (9), then Frozen (4).
        Assert.Equal("3 9 4 0 0 0 0 0", Slots(1));
        Assert.True(Decks.SlotsOf(1)[2]!.newObj!.activeSelf);
        Assert.Equal(1f, menu.Hub.cardsScroll.verticalNormalizedPosition, 3);
        // Until the delayed regrouping runs, the grid keeps the order of the grants; afterwards
        // Frozen stands before Witch.
        Assert.Equal("Morphaqua Witch Frozen", Owned(menu));
        menu.Host.RunSeconds(0.15);
        Assert.Equal("Morphaqua Frozen Witch", Owned(menu));
        Assert.Equal("""{"Deck1":3,"Deck2":9,"Deck3":4,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", menu.Stored("/Deck1.json"));
        Assert.Equal("""{"HeroLevel":3,"HeroCurrentCards":2}""", Stored(menu, "Witch"));
    }

    [Fact]
    public void A_grant_to_an_owned_hero_changes_its_bar_and_counter_and_repaints_its_deck_cards_only()
    {
        var menu = At(1, ("Frozen", 2, 3));
        Decks.Choose(Collection(menu, "Frozen"));
        menu.Host.RunSeconds(0.15);
        // Taken before the grant, so the checks on it below prove that the existing deck card is
        // repainted, not replaced by another.
        var deckCopy = Decks.SlotsOf(1)[1]!;
        Collection(menu, "Frozen").GetCards(4);
        var card = Collection(menu, "Frozen");
        // 3 stored cards and 4 granted make 7, of the 4 that the next level takes. The bar's fill
        // may go past 1, hence the Math.Min.
        Assert.Equal(("7/4", 1f), (card.cardsTxt!.text, Math.Min(card.fill!.fillAmount, 1f)));
        Assert.False(card.isNew || card.newObj!.activeSelf);
        Assert.Equal(0, menu.Hub.newHeroesCount);
        Assert.Equal(("7/4", 7), (deckCopy.cardsTxt!.text, deckCopy.currentCardsCount));
        Assert.Equal("3 4 0 0 0 0 0 0", Slots(1));
        // The upgrade flag and the full bar's sprite are checked only after another frame.
        menu.Host.Step();
        Assert.True(card.isUpgrade);
        Assert.Equal(menu.Hub.fullBar, card.fill.sprite);
        menu.Host.RunSeconds(0.15);
        Assert.Equal("Morphaqua Frozen", Owned(menu));
    }

    /// <summary>
    /// At level 14 the cap is 50000: 49990 + 10 just reaches it and 49990 + 500 is cut to it, and
    /// both log the message. At level 15 the 4 cards stay 4 and nothing is logged.
    /// </summary>
    public static TheoryData<string, int, int, int, string, bool> Caps => new()
    {
        // kind, level, cards, granted -> stored cards, "Max Cards" logged
        { "Frozen", 15, 4, 10, "4", false },
        { "Frozen", 14, 49990, 10, "50000", true },
        { "Frozen", 14, 49990, 500, "50000", true },
        { "Frozen", 14, 100, 5, "105", false },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void A_grant_stops_at_the_card_cap_and_at_the_last_level_gives_nothing_but_still_saves(string kind, int level, int cards, int granted, string stored, bool max)
    {
        var menu = At(1, (kind, level, cards));
        Collection(menu, kind).GetCards(granted);
        Assert.Equal($$"""{"HeroLevel":{{level}},"HeroCurrentCards":{{stored}}}""", Stored(menu, kind));
        Assert.Equal(max, menu.Log.Contains("Max Cards - True"));
        Assert.Equal(max, Record(Collection(menu, kind)).maxCards);
    }

    [Fact]
    public void A_grant_to_a_locked_hero_gives_the_cards_and_the_owned_grid_but_no_marker_and_no_deck_place()
    {
        // Azog opens in a later arena than location 1, so the grant reaches a card that is still
        // locked.
        var menu = At(1);
        Collection(menu, "Azog").GetCards(1);
        var azog = Collection(menu, "Azog");
        Assert.False(azog.isNew || azog.newObj!.activeSelf || azog.arenaOpenBool);
        Assert.Equal("3 0 0 0 0 0 0 0", Slots(1));
        Assert.Contains("Azog", Owned(menu));
    }

    [Fact]
    public void A_first_grant_while_the_deck_is_full_leaves_the_deck_but_grants_the_cards()
    {
        // These seven and Morphaqua take all eight slots.
        string[] deck = ["Doomfire", "Thunder", "Frozen", "Slark", "Acrimonious", "Bomber", "Witch"];
        var menu = At(2, [.. deck.Select(k => (k, 3, 1))]);
        foreach (var kind in deck) Decks.Choose(Collection(menu, kind));
        menu.Host.RunSeconds(0.15);
        Assert.Equal("3 1 2 4 5 8 10 9", Slots(1));
        Collection(menu, "Sniper").GetCards(1);
        Assert.Equal("3 1 2 4 5 8 10 9", Slots(1));
        Assert.Contains("Set Position Manually", menu.Log);
        // The refused deck place does not undo the grant: Sniper has its base level 3 and the one
        // card.
        Assert.Equal("""{"HeroLevel":3,"HeroCurrentCards":1}""", Stored(menu, "Sniper"));
    }
}
