/*
 * Drives a menu with simulated drags, presses and direct page changes, lets host time pass, then
 * reads the pager's page, the tabs' state and the lists' scroll positions. Pages run from left to
 * right as shop, battle, cards, quests and pass, so a drag to the left moves to a higher page.
 * Helpers add lists and cards to the running menu and wire their buttons afterwards, since the
 * wiring has to find the buttons in place. The hub follows the pager with a delay, so the waits
 * between steps are part of what is tested. The last test leaves for a battle and inspects what is
 * drawn on the way back.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Screens;
using Gleamfort.Tests.Battle;

namespace Gleamfort.Tests.Menu;

/// <summary>The pager by a finger: drags from buttons go on to the pager or the page's lists, the tab bar's pace, the lists put back.</summary>
public class PagerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no test sees pages, lists or cards that
    /// another one left behind.
    /// </summary>
    readonly MenuScreen menu = new(() => Game.Prefs.SetInt("Training", 1));
    /// <summary>
    /// Read through the screen at each use, so nothing here holds on to a manager from before a
    /// switch of screens.
    /// </summary>
    MenuManager Hub => menu.Hub;
    HorizontalPager Pager => Hub.pager!;

    /// <summary>A list on a page, taller than its view, with a button in its middle; the buttons get their button scrolls.</summary>
    ScrollRect List(int page, string name)
    {
        var view = Ui.Add<Image>(name, Objects.FindByName("Page " + page)!.transform, 900, 700);
        view.color = Color.clear;
        var list = view.gameObject.AddComponent<ScrollRect>();
        list.horizontal = false;
        // Content of 2100 in a view of 700 leaves 1400 to scroll, enough for the drags below to
        // move it clearly.
        list.content = Ui.New(name + " Content", view.transform, 900, 2100).rectTransform;
        ScreenKit.Image(list.content, name + " Button", "button", Vector2.Zero, 700, 200).gameObject.AddComponent<Button>();
        // Has to follow the creation of the button, which gets its BtnScroll here; Scroll looks
        // that component up by the button's name.
        BtnScroll.WireButtons(Hub, Hub.pages, Hub.layers);
        return list;
    }

    static BtnScroll Scroll(string button) => Objects.FindByName(button)!.GetComponent<BtnScroll>()!;

    /// <summary>
    /// The point is where the element stands at this moment, so a page has to be at rest before the
    /// point is taken.
    /// </summary>
    Vector2 At(string element) => MenuScreen.Screen(Objects.FindByName(element)!.transform.position);

    void Drag(Vector2 from, Vector2 by)
    {
        menu.Host.SteppedDrag(from, from + by);
        // Gives the pager time to settle on a page, so that callers can check the page right after
        // the drag.
        menu.Host.RunSeconds(0.6);
    }

    void ToPage(int page)
    {
        Pager.GoToPage(page, instant: true);
        // The pager jumps at once but the hub's tracking lags behind it, so this wait lets both
        // agree before a test goes on.
        menu.Host.RunSeconds(0.5);
    }

    /// <summary>
    /// Each row is a drag from Play on the battle page and the page it ends on. Equal amounts
    /// sideways and upright, as -300 and 300, still turn the page; -120 and 300 do not. A sideways
    /// drag of only 40 is too short and falls back.
    /// </summary>
    public static TheoryData<string, float, float, int> Drags => new()
    {
        { "exactly 45 degrees pages", -300, 300, MenuPages.Cards },
        { "mainly sideways pages", 300, -120, MenuPages.Shop },
        { "mainly upright stays", -120, 300, MenuPages.Battle },
        { "a short sideways drag settles back", -40, 0, MenuPages.Battle },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_from_the_play_button_pages_when_it_is_not_mainly_upright_and_never_presses_it(string name, float dx, float dy, int page)
    {
        Drag(At("Play"), new Vector2(dx, dy));
        // The loading canvas appears when Play starts a battle, so its being inactive shows that
        // the drag was not taken as a press.
        Assert.True((page, false) == (Pager.currentPage, Hub.canvasLoading!.gameObject.activeSelf), name);
        Assert.True(Hub.battleBtn!.GetComponent<Button>()!.enabled, "the button takes taps again after the drag");
    }

    [Fact]
    public void An_upright_drag_on_a_listed_button_scrolls_its_page_list_and_a_sideways_one_pages()
    {
        var cards = List(MenuPages.Cards, "Cards");
        // Names the list to which the button's scroll hands its upright drags.
        Scroll("Cards Button").cardsScrollRect = cards;
        ToPage(MenuPages.Cards);
        var before = cards.verticalNormalizedPosition;
        Drag(At("Cards Button"), new Vector2(20, 400));
        Assert.Equal(MenuPages.Cards, Pager.currentPage);
        // A normalized position of 1 is the top and 0 the bottom, so dragging the content upwards
        // lowers it. The margin of 0.1 rules out mere jitter.
        Assert.True(cards.verticalNormalizedPosition < before - 0.1f, $"list from {before} to {cards.verticalNormalizedPosition}");
        Drag(At("Cards Button"), new Vector2(-400, 30));
        Assert.Equal(MenuPages.Quests, Pager.currentPage);
    }

    [Fact]
    public void An_upright_drag_on_a_page_without_lists_reaches_none_and_the_button_stays_off_until_the_drag_ends()
    {
        var quests = List(MenuPages.Quests, "Quest");
        var scroll = Scroll("Quest Button");
        // With both quest lists cleared, the button's scroll has none of them to hand an upright
        // drag to.
        scroll.questDailyRect = scroll.questSeasonalRect = null;
        ToPage(MenuPages.Quests);
        var before = quests.verticalNormalizedPosition;
        var button = Objects.FindByName("Quest Button")!.GetComponent<Button>()!;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var from = At("Quest Button");
        // Filled in by the callback while the drag is under way, because afterwards the button is
        // enabled again and the pause could not be seen.
        var heldOff = false;
        // The button's own list is still reached: the button lies in it.
        menu.Host.SteppedDrag(from, from + new Vector2(0, 300), () => heldOff = !button.enabled);
        menu.Host.RunSeconds(0.3);
        Assert.True((heldOff, button.enabled, clicks, MenuPages.Quests) == (true, true, 0, Pager.currentPage));
        Assert.NotEqual(before, quests.verticalNormalizedPosition);
    }

    [Fact]
    public void The_tabs_follow_the_pager_at_most_once_each_fifth_of_a_second()
    {
        Pager.GoToPage(MenuPages.Shop, instant: true);
        menu.Host.Step();
        Assert.Equal(MenuPages.Shop, Hub.lastPage);
        Pager.GoToPage(MenuPages.Pass, instant: true);
        // After 0.15 s, less than a fifth of a second, the hub still holds the shop; another 0.1 s
        // makes 0.25 s and the pass is taken over.
        menu.Host.RunSeconds(0.15);
        Assert.Equal(MenuPages.Shop, Hub.lastPage);
        menu.Host.RunSeconds(0.1);
        Assert.Equal(MenuPages.Pass, Hub.lastPage);
        // The widths are checked only after this wait, and to within half a unit, so a tab still
        // changing its width has time to finish.
        menu.Host.RunSeconds(0.3);
        Assert.Equal(Hub.clickedWidth, Hub.buttons[MenuPages.Pass].rectTransform.width, 0.5f);
        Assert.All(Hub.buttons.Where((_, i) => i != MenuPages.Pass), t => Assert.Equal(Hub.defaultWidth, t.rectTransform.width, 0.5f));
    }

    [Fact]
    public void Every_tab_keeps_its_spot_and_width_whichever_page_shows_and_only_the_pages_own_tab_is_lit()
    {
        (float X, float Width)[] Spots() => [.. Hub.buttons.Select(t => (t.transform.position.X, t.rectTransform.width))];
        // Taken before any press, as the measure for all the pages that follow. The round ends on
        // the battle page, so coming back to it is covered too.
        var first = Spots();
        foreach (var page in new[] { MenuPages.Shop, MenuPages.Pass, MenuPages.Cards, MenuPages.Quests, MenuPages.Battle })
        {
            menu.Press("Tab " + page);
            menu.Host.RunSeconds(0.5);
            Assert.Equal(page, Pager.currentPage);
            var spots = Spots();
            for (var i = 0; i < first.Length; i++)
            {
                Assert.Equal(first[i].X, spots[i].X, 3);
                // Compared to three decimals, so lighting a tab must not resize it or push its
                // neighbours aside.
                Assert.Equal(first[i].Width, spots[i].Width, 3);
                Assert.Equal(i == page ? "tab_on" : "tab", Hub.buttons[i].sprite);
            }
        }
    }

    [Fact]
    public void A_pressed_tab_lights_at_once_and_pauses_the_tracking_until_the_pager_rests_on_its_page_or_a_finger_is_on_it()
    {
        menu.Press("Tab 4");
        // Hub.lastPage already names the pressed page here, before time is run for the pager to
        // get there.
        Assert.True((Hub.block, Hub.lastPage, Hub.buttons[4].sprite) == (true, MenuPages.Pass, "tab_on"));
        menu.Host.RunSeconds(1);
        Assert.True((MenuPages.Pass, false) == (Pager.currentPage, Hub.block), "the page reached releases the tracking");
        menu.Press("Tab 0");
        menu.Host.RunSeconds(1);
        // The tab's press alone, with no turn to come: a finger on the pager releases the tracking.
        Hub.Choose(MenuPages.Shop);
        // Choose sets the block without turning the pager, so no arrival would lift it; the drag
        // below has to do that.
        Assert.True(Hub.block);
        Drag(At("MainScroll"), new Vector2(-400, 0));
        Assert.True((Hub.block, Pager.currentPage, Hub.lastPage) == (false, MenuPages.Battle, MenuPages.Battle));
    }

    [Fact]
    public void Leaving_the_shop_or_the_cards_puts_their_lists_back_at_the_top_a_tenth_of_a_second_later_but_not_while_a_tab_is_held()
    {
        var shop = Hub.shopScroll = List(MenuPages.Shop, "Shop");
        var cards = Hub.cardsScroll = List(MenuPages.Cards, "Cards");
        ToPage(MenuPages.Shop);
        // Both lists go to the bottom, so that a return to the top can be told from a list that
        // never moved.
        shop.verticalNormalizedPosition = cards.verticalNormalizedPosition = 0f;
        menu.Host.Step(10);
        // The shop is showing and keeps its place. The cards are back at the top though their page
        // was not left after they were moved: not showing is enough.
        Assert.Equal((0f, 1f), (shop.verticalNormalizedPosition, cards.verticalNormalizedPosition));
        var held = -1f;
        // The callback reads the list during the drag, when it must still be at the bottom even
        // though the page is already moving away.
        menu.Host.SteppedDrag(At("MainScroll"), At("MainScroll") + new Vector2(-400, 0), () => held = shop.verticalNormalizedPosition);
        Assert.Equal(MenuPages.Battle, Pager.currentPage);
        menu.Host.Step(4);
        // Four steps after the drag the list still waits and after eight it is at the top, which
        // bounds the delay from both sides.
        Assert.Equal((0f, 0f), (held, shop.verticalNormalizedPosition));
        menu.Host.Step(4);
        Assert.Equal(1f, shop.verticalNormalizedPosition);

        // Stands for a finger held on a tab. From here the cards stay at the bottom for the whole
        // half second that follows, although the shop is showing.
        Hub.DownBottomBtn();
        menu.Host.RunSeconds(0.2);
        cards.verticalNormalizedPosition = 0f;
        Pager.GoToPage(MenuPages.Shop, instant: true);
        menu.Host.RunSeconds(0.5);
        Assert.Equal(0f, cards.verticalNormalizedPosition);
        Hub.UpBottomBtn();
        // Lifting the finger does not reset the list at once: after 0.15 s it is still at the
        // bottom, and by 0.35 s it is at the top.
        menu.Host.RunSeconds(0.15);
        Assert.Equal(0f, cards.verticalNormalizedPosition);
        menu.Host.RunSeconds(0.2);
        Assert.Equal(1f, cards.verticalNormalizedPosition);
    }

    /// <summary>A bare hero card with its button scroll, as the card templates have.</summary>
    HeroDeck HeroCard(string name, Transform parent)
    {
        // As a copy of a hero card template, which knows the hub.
        var image = ScreenKit.Image(parent, name, "card", Vector2.Zero, 200, 260);
        image.gameObject.AddComponent<BtnScroll>();
        // Run again for each card, so that the BtnScroll just added learns the hub, its pages and
        // its layers.
        BtnScroll.WireButtons(Hub, Hub.pages, Hub.layers);
        var card = image.gameObject.AddComponent<HeroDeck>();
        card.menuManager = Hub;
        return card;
    }

    [Fact]
    public void A_card_made_while_a_hero_is_previewed_takes_taps_once_the_preview_is_over()
    {
        ToPage(MenuPages.Cards);
        Hub.fromLocation = true;
        var card = HeroCard("Previewed", Objects.FindByName("Page 2")!.transform);
        // The card lives through its first frame while the preview flag is still set, which is the
        // situation under test.
        menu.Host.Step();
        menu.Press("Previewed");
        Assert.Null(Hub.lastHeroDeck);
        Hub.fromLocation = false;
        menu.Press("Previewed");
        // The same card answers once the flag is cleared, with no rewiring in between, so the flag
        // has to be read at the press and not kept from the card's start.
        Assert.Same(card, Hub.lastHeroDeck);
        menu.Press("Tab 2");
        menu.Host.RunSeconds(0.3);
        // Pressing a tab, even that of the page already showing, lets go of the chosen card.
        Assert.Null(Hub.lastHeroDeck);
    }

    [Fact]
    public void Blocked_buttons_neither_pass_drags_nor_take_taps_and_an_unblock_within_the_block_delay_is_overridden()
    {
        var card = HeroCard("Blocked", Objects.FindByName("Page 1")!.transform);
        menu.Host.Step();
        BtnScroll.BlockBtnScroll(Hub);
        // The block takes hold only after a short delay, so this unblock comes too early and the
        // pending block wins. The 0.1 s below lets it take hold.
        BtnScroll.EnableBtnScroll();
        menu.Host.RunSeconds(0.1);
        menu.Press("Blocked");
        Drag(At("Blocked"), new Vector2(-400, 0));
        Assert.True((Hub.lastHeroDeck, Pager.currentPage) == (null, MenuPages.Battle));
        // Given after the delay has passed, the same call does free the buttons, and the next
        // press reaches the card.
        BtnScroll.EnableBtnScroll();
        menu.Press("Blocked");
        Assert.Same(card, Hub.lastHeroDeck);
    }

    /// <summary>
    /// The number is the time budget in milliseconds for building and waking a screen. At 1e-9 any
    /// piece of work uses it up; 0 has the menu built at its switch.
    /// </summary>
    public static TheoryData<string, double> Returns => new()
    {
        { "built at its switch", 0 },
        // As the browser builds it: behind the battle's result, then woken over frames, a part a frame.
        { "built behind the battle and woken over frames", 1e-9 },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Back_from_a_won_battle_the_menus_first_frame_shows_the_battle_page_and_a_tap_on_its_play_plays(string name, double budget)
    {
        var host = menu.Host;
        var screens = host.World.Screens;
        (screens.SpreadMilliseconds, screens.BehindMilliseconds) = (budget, budget);
        Hub.Battle();
        // Waits for the old menu to be gone as well, so that the menu examined later can only be
        // the new one.
        Assert.True(host.RunUntil(() => Objects.FindLive<LevelInfo>() is not null && Objects.Find<MenuManager>() is null, 60 * 30), "the battle never came");
        host.RunSeconds(1);
        Objects.FindLive<LevelInfo>()!.Win(new(10, 10, 20f, false, 4, 0, 300, 0));
        host.RunSeconds(6);
        Objects.Find<GameManager>()!.LoadMenu();
        // The frame after which the menu stands whole is the first one drawn, before any frame of its own; before
        // it the menu is drawn ahead (its pictures made meanwhile) as it is built and woken.
        var ahead = new DrawList();
        var playsAhead = new List<float>();
        // The condition also does work: on each check it collects where Play is drawn in the
        // screen being prepared, and it ends the wait as soon as the menu is active and no switch
        // is under way.
        Assert.True(host.RunUntil(() =>
        {
            if (screens.Upcoming is { } upcoming)
            {
                ahead.Collect(upcoming);
                foreach (var e in ahead.Entries)
                    if (e.kind == DrawKind.Image && e.source.gameObject.name == "Play") playsAhead.Add(OffCentre(e));
            }
            return screens.ActiveName == ScreenNames.Menu && !screens.Switching;
        }, 60 * 30), "the menu never came back");
        // Play must be seen ahead of time with a budget and not without one. This also keeps the
        // check below from passing on an empty list.
        Assert.Equal(budget > 0, playsAhead.Count > 0);
        Assert.All(playsAhead, x => Assert.True(MathF.Abs(x) < 0.01f, $"{name}: Play drawn ahead {x} off the middle"));
        // Built before the host takes another step, so it is the menu's first frame; the array
        // keeps that frame for the checks below.
        var drawn = DrawList.Build().Entries.ToArray();
        var play = Assert.Single(drawn, e => e.kind == DrawKind.Image && e.source.gameObject.name == "Play");
        var tap = Screen(play);
        Assert.True(MathF.Abs(tap.X - Display.frame.X / 2) < 1f, $"{name}: Play drawn at {tap}, not at the screen's middle");
        // The lit tab is the second, index 1, which is the battle page; the entries are compared
        // in the order in which they are drawn.
        Assert.Equal(["tab", "tab_on", "tab", "tab", "tab"], drawn.Where(e => e.source.gameObject.name.StartsWith("Tab ", StringComparison.Ordinal)).Select(e => e.sprite));
        var shopUnderPlay = drawn.Where(e => OnPage(e.source.transform, MenuPages.Shop) && Holds(e, play.center)).Select(e => e.source.gameObject.name);
        Assert.True(!shopUnderPlay.Any(), $"{name}: the shop drawn under Play: {string.Join(", ", shopUnderPlay)}");

        // The top bar shows the counters as they stood before the battle from that frame on, for its rewards to fly up.
        var counters = (stars: Hub.starTxt!.text, gold: Hub.coinTxt!.text);
        // The hub already holds the gold with the reward while the text still shows the amount
        // before it, so the two have to differ.
        Assert.NotEqual(NumberText.Integer(Hub.coin), counters.gold);

        // Taps the point where Play was drawn, not where its object is said to be, so picture and
        // touch area have to agree.
        host.Tap(tap.X, tap.Y);
        host.Step();
        Assert.Equal(counters, (Hub.starTxt.text, Hub.coinTxt.text));
        Assert.True(Hub.canvasLoading!.gameObject.activeSelf, name + ": Play did not start the battle");
        Assert.Empty(Objects.FindAllWithTag(PopupLayers.PanelTag));
    }

    /// <summary>
    /// Climbs from the transform itself to the root, so the page's own picture counts as being on
    /// the page.
    /// </summary>
    static bool OnPage(Transform t, int page)
    {
        for (var at = t; at is not null; at = at.parent)
            if (at.gameObject.name == "Page " + page) return true;
        return false;
    }

    /// <summary>How far an entry stands right of the screen's middle, in its own space (the menu's camera looks at the world's origin).</summary>
    static float OffCentre(DrawEntry e) => e.space == DrawSpace.World ? e.center.X : e.center.X - Display.frame.X / 2;

    /// <summary>
    /// World entries are projected at depth 0; others already have their centre in screen
    /// coordinates.
    /// </summary>
    static Vector2 Screen(DrawEntry e) => e.space == DrawSpace.World ? MenuScreen.Screen(new Vector3(e.center, 0)) : e.center;

    /// <summary>Whether an entry covers a point of its own space.</summary>
    static bool Holds(DrawEntry e, Vector2 point) =>
        MathF.Abs(e.center.X - point.X) * 2 <= e.size.X && MathF.Abs(e.center.Y - point.Y) * 2 <= e.size.Y;
}
