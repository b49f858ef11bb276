/*
 * Checks how hero cards from the road and from chests reach the collection, how a hero's panel
 * opened from the road behaves, and how the collection changes when an arena opens. Menu starts
 * the menu on a saved profile, OpenRoad brings the road to rest, and Cell and Overlay find the
 * objects to tap or inspect. A grant is compared in three places: the collection card in memory,
 * the hero in the save, and the claim pointer in the hub. The tests step the host where an effect
 * lands on a later frame, as with destroyed overlays and the block of the button scrolls.
 */
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Panels;
using Gleamfort.Rewards;
using Gleamfort.Screens;
using Gleamfort.Tests.Menu;
using Gleamfort.Units;
using static Gleamfort.Tests.Progression.Heroes;
using MenuScreen = Gleamfort.Tests.Menu.MenuScreen;

namespace Gleamfort.Tests.Road;

/// <summary>
/// Hero cards from the road and from chests, paid the one way into the menu's collection; the hero's
/// read-only panel from the road and the menu's taps it holds; the collection when an arena opens.
/// </summary>
[InvariantCulture]
public class RoadGrantTests
{
    /// <summary>
    /// Stars and best total are saved equal. The heroes are written in the same callback, before
    /// the collection is built from them.
    /// </summary>
    static MenuScreen Menu(int star, int claimed = 0, int location = 1, params (string Kind, int Level, int Cards)[] heroes) => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        MenuScreen.SaveProfile(new JsonObject { ["Star"] = star, ["MaxStar"] = star, ["Location"] = location, ["ClaimedLocation"] = claimed });
        foreach (var (kind, level, cards) in heroes) Save(kind, level, cards);
    }, frames: 2);

    static RewardsCount Cell(MenuScreen menu, int count) => menu.Hub.locationsSlider!.progressCount.Single(c => c.count == count);

    /// <summary>
    /// The extra 0.1 s lets the glide finish, so cell positions read afterwards hold for a tap.
    /// </summary>
    static void OpenRoad(MenuScreen menu)
    {
        menu.Hub.OpenRoad();
        menu.Host.RunSeconds(LocationsSlider.GlideSeconds + 0.1);
    }

    /// <summary>
    /// Destroyed overlays are filtered out, so one that has just ended does not count as open.
    /// </summary>
    static IndividualHeroOpen? Overlay(MenuScreen menu) =>
        menu.Hub.bottomParent!.gameObject.GetComponentsInChildren<IndividualHeroOpen>().FirstOrDefault(Objects.Alive);

    /// <summary>
    /// One blocked scroll is enough to count as blocked, so a false result means that every
    /// BtnScroll found is free.
    /// </summary>
    static bool Blocked(MenuScreen menu) => Objects.FindAll<BtnScroll>().Any(s => s.block);

    [Fact]
    public void A_road_hero_card_reward_finds_its_hero_decks_it_and_pays_its_cards_once()
    {
        var menu = Menu(star: 239, claimed: 190);
        OpenRoad(menu);
        var cell = Cell(menu, 190);
        // The position is kept from before the claim, so that the later tap can hit the same spot
        // once the button is gone.
        var claimAt = MenuScreen.Screen(cell.claimBtn!.transform.position);
        menu.Tap(claimAt);
        var open = Overlay(menu)!;
        var thunder = Collection(menu, "Thunder");
        Assert.True(open.unlocked);
        Assert.Equal((thunder.nameTxt!.text, thunder.rarityTxt!.text, "x8"), (open.nameText!.text, open.rarityText!.text, open.howMuchText!.text));
        Assert.Equal("""{"HeroLevel":1,"HeroCurrentCards":8}""", Stored(menu, "Thunder"));
        Assert.True(thunder.isNew && !thunder.notOpenedBool);
        // A found hero's card must sit under cardCollection itself, not just carry changed flags.
        Assert.Same(menu.Hub.cardCollection, thunder.gameObject.parent);
        menu.Host.RunSeconds(0.15);
        // The deck is read 0.15 s after the claim: the new hero has taken the second slot, and the
        // empty slots read 0.
        Assert.Equal($"3 {IndexOf("Thunder")} 0 0 0 0 0 0", Slots(1));
        Assert.Equal(220, menu.Hub.claimedLocation);
        // Where its claim stood, the claimed cell pays nothing more.
        open.End();
        menu.Host.Step();
        menu.Tap(claimAt);
        Assert.Equal("""{"HeroLevel":1,"HeroCurrentCards":8}""", Stored(menu, "Thunder"));
        Assert.Equal(1, menu.Hub.newHeroesCount);
    }

    [Fact]
    public void Every_hero_card_reward_of_the_road_names_its_heros_collection_card()
    {
        var menu = Menu(star: 0);
        // A claim finds its hero through the reward's picture, so picture and hero must name the
        // same card for each such entry of the table; an entry that does not match would pay the
        // wrong hero or none.
        foreach (var reward in RoadTable.Authored.Where(m => m.isHeroCard))
            Assert.Equal(IndexOf(reward.hero), menu.Hub.CardShowing(reward.preview)?.index);
        Assert.Null(menu.Hub.CardShowing("card_nobody"));
    }

    [Fact]
    public void A_hero_card_reward_whose_hero_has_no_card_grants_nothing_is_logged_and_stays_to_claim()
    {
        var menu = Menu(star: 239, claimed: 190);
        var thunder = Collection(menu, "Thunder");
        // The card leaves both the hub's list and the scene, so the search by picture has nothing
        // to find.
        menu.Hub.instantiatedCards.Remove(thunder);
        Objects.Destroy(thunder.gameObject);
        OpenRoad(menu);
        var cell = Cell(menu, 190);
        menu.Tap(MenuScreen.Screen(cell.claimBtn!.transform.position));
        Assert.Null(Overlay(menu));
        // The pointer and the button stay as they were, so the reward is not lost when nothing
        // could be granted.
        Assert.Equal(190, menu.Hub.claimedLocation);
        Assert.True(cell.claimBtn.activeInHierarchy);
        Assert.Equal("""{"HeroLevel":1,"HeroCurrentCards":0}""", Stored(menu, "Thunder"));
        Assert.Contains(menu.Log, l => l.Contains("No hero card shows card_thunder", StringComparison.Ordinal));
    }

    [Fact]
    public void A_chests_cards_reach_heroes_not_found_yet_and_find_them()
    {
        var menu = Menu(star: 240, location: 2);
        menu.Hub.WoodChest(false);
        var open = Objects.FindAll<ChestOpen>().Single(Objects.Alive);
        var picks = open.Picks!;
        Assert.NotEmpty(picks.groups);
        // The groups and the grant's cards run in parallel: cards[g] belongs to rarity groups[g],
        // whose hero is looked up in picked by that rarity.
        for (var g = 0; g < picks.groups.Count; g++)
        {
            var rarity = picks.groups[g];
            var hero = picks.picked[rarity]!.Value;
            var card = menu.Hub.instantiatedCards.Single(c => c.index == hero.index);
            var kind = HeroKinds.ByIndex(hero.index)!.Name;
            // The starter hero is owned from the beginning, so its cards unlock nothing; any other
            // hero picked is new in this profile.
            Assert.Equal(hero.index != HeroKinds.StarterIndex, open.UnlockedOf(rarity));
            Assert.False(card.notOpenedBool, kind);
            Assert.Same(menu.Hub.cardCollection, card.gameObject.parent);
            Assert.Contains("\"HeroCurrentCards\":" + open.Grant!.cards[g] + "}", Stored(menu, kind));
        }
    }

    [Fact]
    public void The_preview_from_the_road_shows_the_stored_hero_read_only()
    {
        var menu = Menu(star: 10, heroes: ("Frozen", 2, 1));
        OpenRoad(menu);
        // Upgraded elsewhere since the collection read it: the preview reads the file afresh.
        Save("Frozen", 4, 3);
        menu.Press("Hero Frozen");
        var record = RoadRecord(menu, "Frozen");
        // The panel belongs to the road's own record of the hero and hangs under heroInfoParent.
        // Its level ends in 4 and its cards start with 3, the later save, not the 2 and 1 the menu
        // started with.
        var panel = record.instInfoHero!.GetComponent<PanelData>()!;
        Assert.Same(menu.Hub.heroInfoParent!.gameObject, panel.gameObject.parent);
        Assert.True(panel.fromLocation);
        Assert.Same(record, panel.heroData);
        Assert.EndsWith("4", panel.levelTxt!.text, StringComparison.Ordinal);
        Assert.StartsWith("3/", panel.cardsTxt!.text, StringComparison.Ordinal);
        // Read-only here means that the upgrade button is hidden.
        Assert.False(panel.gameObject.GetComponent<InfoPanelNewHeroHelper>()!.upgradeBtn!.activeInHierarchy);
    }

    [Fact]
    public void The_previews_block_of_the_button_scrolls_lands_a_moment_after_it_opens_and_is_lifted_when_it_closes()
    {
        var menu = Menu(star: 10);
        OpenRoad(menu);
        Assert.False(Blocked(menu));
        menu.Press("Hero Thunder");
        var panel = RoadRecord(menu, "Thunder").instInfoHero!;
        // The block is checked after a further frame because it lands a moment after the panel
        // opens.
        menu.Host.Step();
        Assert.True(Blocked(menu));
        Assert.True(menu.Hub.fromLocation);
        var close = panel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "ClosePanel");
        menu.Tap(MenuScreen.Screen(close.transform.position));
        menu.Host.Step();
        Assert.False(Objects.Alive(panel));
        Assert.False(Blocked(menu));
        // The road is still open: its taps are still no card selection.
        Assert.True(menu.Hub.fromLocation);
        // fromLocation outlives the preview and ends with the road, 0.2 s being enough for the
        // close to take effect.
        menu.Hub.CloseLocation();
        menu.Host.RunSeconds(0.2);
        Assert.False(menu.Hub.fromLocation);
    }

    [Fact]
    public void A_preview_closed_before_its_block_lands_leaves_the_button_scrolls_free()
    {
        var menu = Menu(star: 10);
        OpenRoad(menu);
        // The panel is opened and destroyed with no frame between, so the delayed block comes due
        // when its panel is gone; if it landed then, no closing panel would be left to lift it.
        RoadRecord(menu, "Thunder").InfoPanelLocation();
        Objects.Destroy(RoadRecord(menu, "Thunder").instInfoHero);
        menu.Host.RunSeconds(0.1);
        Assert.False(Blocked(menu));
    }

    [Fact]
    public void When_an_arena_opens_its_heroes_leave_the_locked_cards_for_the_not_found_ones()
    {
        var menu = Menu(star: 239);
        Assert.True(Collection(menu, "Witch").arenaOpenBool);
        // 239 + 20 = 259 passes the 240 at which arena 2 begins.
        menu.Hub.Star(20);
        menu.Host.Step();
        Assert.Equal(2, menu.Hub.currentLocation);
        foreach (var card in menu.Hub.instantiatedCards)
        {
            var kind = HeroKinds.ByIndex(card.index)!.Name;
            // arenaOpenBool is true while the card is still locked behind a later arena, and
            // notOpenedBool is true for a hero whose arena is open but who has not been found. The
            // starter is neither.
            Assert.Equal(card.opensInArena > 2, card.arenaOpenBool);
            Assert.Equal(card.opensInArena <= 2 && card.index != HeroKinds.StarterIndex, card.notOpenedBool);
            Assert.True(Objects.Alive(card), kind);
        }
        // Moving cards between the groups must leave the hub's list sorted by rarity, lowest
        // first.
        Assert.Equal(menu.Hub.instantiatedCards.Select(c => (int)c.rarity).Order(), menu.Hub.instantiatedCards.Select(c => (int)c.rarity));
        // A chest or road reward for an arena-2 hero now finds it.
        Collection(menu, "Witch").GetCards(6);
        Assert.True(Collection(menu, "Witch").isNew);
    }
}
