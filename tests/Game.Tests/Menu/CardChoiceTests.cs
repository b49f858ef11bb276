/*
 * Drives the cards page of a whole menu by simulated taps and drags, and checks what the hub then
 * holds as its selection, how the cards look and where the lists stand. xUnit makes a new instance
 * for each test case, so the field initializer builds a fresh menu from its own saved data and the
 * constructor then opens the cards page. Tests find a card by name, tap its current screen
 * position and run the host's clock forward until pops and scrolls have ended. The waits matter,
 * as a position read too early belongs to a card still moving.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Panels;
using Gleamfort.Screens;
using Gleamfort.Tests.Battle;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Menu;

/// <summary>Choosing a card on the cards page by a finger: taps select, pop and restore, drags scroll or page, the card's own buttons.</summary>
[InvariantCulture]
public class CardChoiceTests
{
    readonly MenuScreen menu = new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        // These balances are what the upgrade test counts from: 100 and 200 become 95 and 201
        // after one upgrade.
        MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 100, ["Critical"] = 200, ["Location"] = 1 });
        // Frozen is the one hero saved here, so the tests can use it as the open collection card
        // and Slark as the hero not found.
        Save("Frozen", 1, 1);
    }, frames: 2);

    MenuManager Hub => menu.Hub;

    public CardChoiceTests()
    {
        menu.Press("Tab 2");
        // The page turn has to be over before a test reads screen positions, or its taps would
        // land beside the cards.
        menu.Host.RunSeconds(1);
    }

    /// <summary>The cards of the table: Frozen's collection card, the starter's deck card, a hero not found, one locked by arena.</summary>
    HeroDeck Card(string name) => name switch
    {
        "deck" => Decks.SlotsOf(1)[0]!,
        _ => Collection(menu, name),
    };

    /// <summary>A tap on the card's name, which no button of a selected card covers.</summary>
    void TapCard(HeroDeck card) => menu.Tap(MenuScreen.Screen(card.nameTxt!.transform.position));

    /// <summary>A tap on a button of the selected card, once its scroll into view has ended.</summary>
    void TapButton(GameObject? button)
    {
        // The wait comes before the position is read: a button measured during the scroll would
        // have moved away by the time of the tap.
        menu.Host.RunSeconds(MenuManager.GoToHeroSeconds + 0.1);
        menu.Tap(MenuScreen.Screen(button!.transform.position));
    }

    /// <summary>How a card shows: "plain", or "selected" with the buttons it shows.</summary>
    static string Look(HeroDeck card)
    {
        // Both signs are needed: a card whose level shows again but whose scale is still on its
        // way back to one does not count as plain.
        if (card.level!.activeSelf && card.transform.localScale == Vector3.One) return "plain";
        // The names come in the fixed order of this array, so a collection card reads "selected
        // Info+Choose" and never the other way round.
        var shown = new[] { card.upgradeButton, card.infoButton, card.chooseButton, card.removeButton }.Where(b => b!.activeSelf).Select(b => b!.name);
        return "selected " + string.Join('+', shown);
    }

    /// <summary>Steps: a card to tap ("Frozen", "deck", "Slark" not found, "Witch" locked), "tab" a tap on another button (the cards page's own tab), "wait" a second.</summary>
    public static TheoryData<string, string, string?> Taps => new()
    {
        { "a tap selects an open card", "Frozen", "Frozen" },
        { "a hero not found never selects", "Slark", null },
        { "a hero locked by arena never selects", "Witch", null },
        { "a locked card leaves the selection alone", "Frozen Witch", "Frozen" },
        { "a re-tap reselects the card", "Frozen Frozen", "Frozen" },
        { "a tap on another card moves the selection", "Frozen deck", "deck" },
        { "a tap on another button restores it", "Frozen tab wait", null },
        { "the restore's pop end leaves a card selected meanwhile", "Frozen tab deck wait", "deck" },
    };

    /// <summary>
    /// Plays the steps of a row, lets the pops end, then checks the selection, the look of all four
    /// cards and the grid's layout, so a card wrongly left selected beside the right one fails too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void Taps_select_one_open_card_at_a_time_and_the_grids_lay_out_only_while_none_is(string name, string steps, string? selected)
    {
        // The loop itself adds no wait between steps. In "Frozen tab deck wait" the deck card is
        // therefore tapped before time is run for Frozen's pop back, whose late end must not clear
        // the new selection.
        foreach (var step in steps.Split(' '))
        {
            if (step == "tab") menu.Press("Tab 2");
            else if (step == "wait") menu.Host.RunSeconds(1);
            else TapCard(Card(step));
        }
        menu.Host.RunSeconds(0.5);
        // Null is asked about first, as there is no card to look up for it.
        Assert.True(selected is null ? Hub.lastHeroDeck is null : Hub.lastHeroDeck == Card(selected), $"{name}: {(Hub.lastHeroDeck as HeroDeck)?.gameObject.name}");
        var looks = new[] { "Frozen", "deck", "Slark", "Witch" }.Select(c => c + " " + Look(Card(c)));
        // For the row "Frozen deck" this expects Frozen, Slark and Witch plain and the deck card
        // "selected Info+Remove"; a deck card offers Remove where a collection card offers Choose.
        string Expected(string c) => c + " " + (c != selected ? "plain" : c == "deck" ? "selected Info+Remove" : "selected Info+Choose");
        Assert.Equal(new[] { "Frozen", "deck", "Slark", "Witch" }.Select(Expected), looks);
        // A selected card is moved to the end of its grid, and a grid lays out by child order, so
        // laying out now would move the card to the last cell.
        Assert.Equal(selected is null, Hub.cardCollection!.GetComponent<GridLayoutGroup>()!.enabled);
    }

    [Fact]
    public void The_selected_card_pops_over_its_neighbours_to_the_selected_scale_and_back_to_its_place_when_let_go()
    {
        var frozen = Card("Frozen");
        // Both places are noted before the tap, since selecting changes the card's index in the
        // grid and the grid's index in the list.
        var place = frozen.transform.GetSiblingIndex();
        var grid = Hub.cardCollection!.transform;
        var gridPlace = grid.GetSiblingIndex();
        TapCard(frozen);
        // Last in its grid, and its grid last in the list: its buttons reach over the row below.
        Assert.Equal((grid.childCount - 1, Hub.contentCards!.childCount - 1), (frozen.transform.GetSiblingIndex(), grid.GetSiblingIndex()));
        // Three frames in, the pop is caught while it overshoots; the later wait of 0.3 seconds
        // lets it settle on the exact scale.
        menu.Host.Step(3);
        Assert.True(frozen.transform.localScale.X > Hub.choosedScale.X, "the pop goes past the selected scale");
        menu.Host.RunSeconds(0.3);
        Assert.Equal((Hub.choosedScale, Hub.choosedSize), (frozen.transform.localScale, ((RectTransform)frozen.bottom!.transform).sizeDelta));
        menu.Press("Tab 2");
        menu.Host.RunSeconds(0.3);
        // Letting go has to restore all four together: the card's index, its grid's index, the
        // scale and the size of the bottom part.
        Assert.Equal((place, gridPlace, Vector3.One, Hub.defaultSize), (frozen.transform.GetSiblingIndex(), grid.GetSiblingIndex(), frozen.transform.localScale, ((RectTransform)frozen.bottom.transform).sizeDelta));
    }

    [Fact]
    public void A_selected_card_pauses_its_own_steps_while_it_pops_and_its_own_touch_handlers_while_it_is_selected()
    {
        var frozen = Card("Frozen");
        // The card gets an animation and a button of its own here, to show that they are paused
        // for different spans: the steps during the pop, the button as long as the card is
        // selected.
        var steps = StepKit.Animate(frozen.gameObject, "Shimmer", StepKit.Fade(1f, 0.5f));
        steps.someAnimation[0].playOnStart = true;
        var press = frozen.gameObject.AddComponent<Button>();
        TapCard(frozen);
        Assert.False(steps.enabled || press.enabled);
        // This handler has to be spared from the pause, as it is the one that brings further taps
        // on the card to the selection.
        Assert.True(frozen.gameObject.GetComponent<BtnScroll>()!.enabled, "a tap still reaches the selection");
        // Just past two pop lengths the card is still selected, so the steps must be running again
        // while the button stays off.
        menu.Host.RunSeconds(2 * MenuManager.PopSeconds + 0.05);
        Assert.True(steps.enabled && steps.isPlaying, "the steps start again once the pop has ended");
        Assert.False(press.enabled);
        menu.Press("Tab 2");
        menu.Host.RunSeconds(0.3);
        Assert.True(steps.enabled && press.enabled);
    }

    [Fact]
    public void A_tapped_collection_card_low_on_the_page_comes_to_rest_higher_and_a_deck_card_leaves_the_list_where_it_is()
    {
        var frozen = Card("Frozen");
        // A precondition: a card standing above this limit would need no scroll, and the check of
        // its resting height would prove nothing.
        Assert.True(frozen.WorldY < CardScroll.Low, $"Frozen's card stands at {frozen.WorldY}");
        // A list put off centre across the page (and in depth) is centred by the scroll to a card.
        void OffCentre() => Hub.contentCards!.position += new Vector3(0.05f, 0, 0.3f);
        OffCentre();
        TapCard(frozen);
        menu.Host.RunSeconds(MenuManager.GoToHeroSeconds + 0.1);
        Assert.Equal(CardScroll.RestLow, frozen.WorldY, 0.02f);
        Assert.Equal((0f, 0f), (Hub.contentCards!.position.X, Hub.contentCards.position.Z));
        // Tapped again, at rest now: the list only comes back to the centre.
        var height = Hub.contentCards.position.Y;
        // The card already stands at its resting height, so this second tap may correct only X and
        // Z; the height is compared with the one noted before.
        OffCentre();
        TapCard(frozen);
        menu.Host.RunSeconds(MenuManager.GoToHeroSeconds + 0.1);
        Assert.Equal((0f, 0f), (Hub.contentCards.position.X, Hub.contentCards.position.Z));
        Assert.Equal(height, Hub.contentCards.position.Y, 0.02f);
        // The whole position is compared for the deck card, so neither a scroll nor a centring may
        // happen.
        var list = Hub.contentCards.position;
        TapCard(Card("deck"));
        menu.Host.RunSeconds(MenuManager.GoToHeroSeconds + 0.1);
        Assert.Equal(list, Hub.contentCards.position);
    }

    [Fact]
    public void Use_pressed_while_the_card_still_scrolls_into_view_puts_the_hero_into_the_deck_and_the_list_at_its_top()
    {
        var frozen = Card("Frozen");
        TapCard(frozen);
        // Half the scroll time leaves the list moving when Use is tapped. TapButton is not used
        // here because it waits for the scroll to end.
        menu.Host.RunSeconds(MenuManager.GoToHeroSeconds / 2);
        menu.Tap(MenuScreen.Screen(frozen.chooseButton!.transform.position));
        menu.Host.RunSeconds(1);
        // The deck starts with one hero, so two slots are filled now and six stay 0.
        Assert.Equal("3 4 0 0 0 0 0 0", Slots(1));
        // A normalized position of 1 is the top of the list; the interrupted scroll to the card
        // must not pull the list down again.
        Assert.Equal(1f, Hub.cardsScroll!.verticalNormalizedPosition, 3);
    }

    public static TheoryData<string, float, float, bool> Drags => new()
    {
        // a drag starting on a card: upright scrolls the cards list, sideways turns the page; neither selects
        { "upright", 10, 500, false },
        { "sideways", -450, 20, true },
    };

    /// <summary>
    /// Each row moves along one main axis. Upright must shift the list by more than 100 and stay on
    /// the cards page; sideways must reach the quests page with the list moved by less than 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_on_a_card_scrolls_the_list_or_pages_and_selects_nothing(string name, float dx, float dy, bool pages)
    {
        var at = MenuScreen.Screen(Card("Frozen").nameTxt!.transform.position);
        var before = Hub.contentCards!.anchoredPosition.Y;
        menu.Host.SteppedDrag(at, at + new Vector2(dx, dy));
        menu.Host.RunSeconds(0.6);
        var scrolled = Hub.contentCards.anchoredPosition.Y - before;
        Assert.True(Hub.lastHeroDeck is null, name);
        Assert.Equal(pages ? MenuPages.Quests : MenuPages.Cards, Hub.pager!.currentPage);
        Assert.True(pages ? Math.Abs(scrolled) < 1 : scrolled > 100, $"{name}: the list moved {scrolled}");
    }

    [Fact]
    public void A_drag_of_the_list_lets_the_selected_card_go_and_a_tap_after_selects_again()
    {
        var frozen = Card("Frozen");
        TapCard(frozen);
        // The scroll to the card ends first, so that the drag alone is what lets the card go.
        menu.Host.RunSeconds(MenuManager.GoToHeroSeconds + 0.1);
        Assert.Same(frozen, Hub.lastHeroDeck);
        var at = MenuScreen.Screen(Card("deck").nameTxt!.transform.position);
        // The drag starts on the deck card, so the null selection afterwards also shows that the
        // release did not select the card under the finger.
        menu.Host.SteppedDrag(at, at + new Vector2(0, 300));
        menu.Host.RunSeconds(0.6);
        Assert.True((Hub.lastHeroDeck, Look(frozen)) == (null, "plain"), Look(frozen));
        TapCard(frozen);
        Assert.Same(frozen, Hub.lastHeroDeck);
    }

    [Fact]
    public void A_selected_card_destroyed_by_a_rebuild_of_the_collection_or_by_its_remove_button_is_no_selection()
    {
        TapCard(Card("Frozen"));
        // The rebuild replaces the collection's cards without any tap, so both the selection and
        // the grid's layout must recover by themselves.
        Hub.SortCardsByRarity();
        menu.Host.Step();
        Assert.Null(Hub.lastHeroDeck);
        Assert.True(Hub.cardCollection!.GetComponent<GridLayoutGroup>()!.enabled);

        var deck = Card("deck");
        TapCard(deck);
        TapButton(deck.removeButton);
        menu.Host.RunSeconds(0.3);
        Assert.False(Objects.Alive(deck));
        Assert.Null(Hub.lastHeroDeck);
        Assert.True(Hub.cardCollection.GetComponent<GridLayoutGroup>()!.enabled);
        // The removed hero was the only one in the deck, so all eight stored slots are 0.
        Assert.Equal("""{"Deck1":0,"Deck2":0,"Deck3":0,"Deck4":0,"Deck5":0,"Deck6":0,"Deck7":0,"Deck8":0}""", menu.Stored("/Deck1.json"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_use_button_puts_the_hero_into_the_deck_and_lets_the_card_go_on_a_later_visit_of_the_menu_too(int visits)
    {
        // Runs one time fewer than the visits: not at all for 1, and one reopening for 2. The card
        // is looked up only after the loop, so it belongs to the last visit.
        for (var v = 1; v < visits; v++)
        {
            menu.Open(2);
            menu.Press("Tab 2");
            menu.Host.RunSeconds(1);
        }
        var frozen = Card("Frozen");
        TapCard(frozen);
        TapButton(frozen.chooseButton);
        menu.Host.RunSeconds(0.3);
        Assert.Equal("3 4 0 0 0 0 0 0", Slots(1));
        Assert.Null(Hub.lastHeroDeck);
        Assert.Equal("plain", Look(frozen));
    }

    /// <summary>A tap as the browser hands it over: at the start of a frame, once its clock has moved.</summary>
    void TapInFrame(GameObject element)
    {
        var at = MenuScreen.Screen(element.transform.position);
        void Deliver()
        {
            // Unsubscribes before tapping, so the tap is delivered once; left subscribed, it would
            // repeat in every later frame.
            menu.Host.World.BeforeFrame -= Deliver;
            menu.Host.Tap(at.X, at.Y);
        }
        menu.Host.World.BeforeFrame += Deliver;
        menu.Host.Step();
    }

    /// <summary>
    /// The two taps come in successive frames, so the second card is chosen while the first is
    /// still being let go. The half second after them gives any late end of that pop time to do
    /// harm.
    /// </summary>
    [Theory]
    [InlineData("use")]
    [InlineData("tab")]
    public void A_card_tapped_in_the_frame_after_another_button_stays_selected(string button)
    {
        var frozen = Card("Frozen");
        TapCard(frozen);
        menu.Host.RunSeconds(MenuManager.GoToHeroSeconds + 0.1);
        TapInFrame(button == "use" ? frozen.chooseButton! : Objects.FindByName("Tab 2")!);
        var deck = Card("deck");
        TapInFrame(deck.nameTxt!.gameObject);
        menu.Host.RunSeconds(0.5);
        Assert.Same(deck, Hub.lastHeroDeck);
        Assert.Equal(("plain", "selected Info+Remove"), (Look(frozen), Look(deck)));
    }

    [Fact]
    public void Selecting_a_new_heroes_deck_card_takes_its_markers_off_both_cards_and_lowers_the_count_once()
    {
        var slark = Card("Slark");
        // One card of a hero not found opens it and also fills the deck's second slot, so two
        // cards carry the marker while the count rises by one only.
        slark.GetCards(1);
        menu.Host.RunSeconds(0.3);
        var deck = Decks.SlotsOf(1)[1]!;
        Assert.Equal((1, true, true), (Hub.newHeroesCount, slark.newObj!.activeSelf, deck.newObj!.activeSelf));
        TapCard(deck);
        Assert.Equal((0, false, false), (Hub.newHeroesCount, slark.newObj.activeSelf, deck.newObj.activeSelf));
        // The hero's other card is tapped as well: its marker is already gone, so the count has to
        // stay at 0 and not fall to -1.
        TapCard(slark);
        Assert.Equal(0, Hub.newHeroesCount);
    }

    [Fact]
    public void The_upgrade_button_of_a_selected_card_plays_the_level_up_over_the_heroes_panel_and_the_panel_shows_the_raised_hero_after()
    {
        var frozen = Card("Frozen");
        // One saved card and one granted make the two that the upgrade uses up, which is why the
        // card now offers Upgrade in place of Info.
        frozen.GetCards(1);
        menu.Host.RunSeconds(0.3);
        TapCard(frozen);
        Assert.Equal("selected Upgrade+Choose", Look(frozen));
        TapButton(frozen.upgradeButton);
        menu.Host.Step();
        var panel = Objects.Find<PanelData>()!;
        Assert.True(panel.upgradePanel!.activeSelf, "the level-up screen shows");
        Assert.False(Hub.pager!.gameObject.activeSelf);
        // Checked before the level-up screen is tapped away: the raised level, the spent cards and
        // both balances must be in place already.
        Assert.Equal(("""{"HeroLevel":2,"HeroCurrentCards":0}""", 95, 201), (Stored(menu, "Frozen"), Hub.coin, Hub.critical));
        menu.Host.RunSeconds(0.5);
        menu.Press("TapSkip");
        menu.Press("TapEnd");
        Assert.Equal((false, "Level 2"), (panel.upgradePanel.activeSelf, panel.levelTxt!.text));
        menu.Press("ClosePanel");
        menu.Host.Step();
        Assert.True(Hub.pager.gameObject.activeSelf);
        // The menu's own card has to follow the upgrade too, showing the new level and no cards
        // out of the four for the next.
        Assert.Equal(("Level 2", "0/4"), (frozen.levelTxt!.text, frozen.cardsTxt!.text));
    }
}
