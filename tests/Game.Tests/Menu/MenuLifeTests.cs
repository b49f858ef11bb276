/*
 * Plays the built menu through taps, swipes and hub calls, and checks what it shows, where play
 * leads and what leaving it stores. Tests that need the screen open a MenuScreen, whose optional
 * callback saves preferences or a profile before the menu starts. They then read or set the hub's
 * fields, and run the host between an action and its asserts so that the menu has frames in which
 * to react. The storage and culture tests share two fixed UTC instants.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Menu;

public class MenuLifeTests
{
    /// <summary>
    /// The two instants differ, so a mix-up of the daily and the seasonal value in storage would
    /// show.
    /// </summary>
    static readonly DateTime Daily = new(2026, 12, 19, 4, 0, 0, DateTimeKind.Utc);
    static readonly DateTime Season = new(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Leaving_stores_the_reset_instants_unless_a_new_game_is_under_way(int newGame, bool stored)
    {
        var menu = new MenuScreen();
        // The fallback of 1 makes this fail when the key is missing: the menu's start must really
        // have stored 0.
        Assert.Equal(0, menu.Prefs.GetInt("NewGame", 1));
        (menu.Hub.daily, menu.Hub.seasonal) = (Daily, Season);
        // Set only after the menu has opened, since the start has just stored 0. The value held at
        // the moment of leaving decides.
        menu.Prefs.SetInt("NewGame", newGame);
        menu.Host.Load(TestScreen.Name);
        Assert.Equal(stored, menu.Prefs.HasKey(Preferences.LastDailyQuest.Key));
        Assert.Equal(stored, menu.Prefs.HasKey(Preferences.LastSeasonalQuest.Key));
    }

    [Fact]
    public void Leaving_before_the_time_service_answered_stores_nothing()
    {
        // The scripted network of this host never answers, so the hub still has no reset instants
        // when the screen is left.
        var menu = new MenuScreen();
        menu.Host.Load(TestScreen.Name);
        Assert.False(menu.Prefs.HasKey(Preferences.LastDailyQuest.Key));
    }

    /// <summary>
    /// The cultures differ in calendar as well as in date order: th-TH counts Buddhist years, where
    /// 2026 is 2569, and ar-SA uses the Um al-Qura calendar. An instant written or parsed by the
    /// current culture would come back changed or not at all.
    /// </summary>
    [Theory]
    [InlineData("en-US", "ar-SA")]
    [InlineData("de-DE", "ja-JP")]
    [InlineData("th-TH", "fr-FR")]
    public void The_reset_instants_read_back_the_same_whatever_the_culture_they_were_written_in(string written, string read)
    {
        // The current culture outlives the test on its thread, so the finally block puts it back
        // even when an assert fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            var menu = new MenuScreen();
            // Changed after the menu has opened, so that the write on leaving runs under one
            // culture and the reads below under the other.
            CultureInfo.CurrentCulture = new CultureInfo(written);
            (menu.Hub.daily, menu.Hub.seasonal) = (Daily, Season);
            menu.Host.Load(TestScreen.Name);
            CultureInfo.CurrentCulture = new CultureInfo(read);
            Assert.Equal((Daily, Season), (ResetInstants.Read(Preferences.LastDailyQuest), ResetInstants.Read(Preferences.LastSeasonalQuest)));
            // DateTime equality compares ticks and ignores the kind, so the tuple above would pass
            // for a local or unspecified time too.
            Assert.Equal(DateTimeKind.Utc, ResetInstants.Read(Preferences.LastDailyQuest)!.Value.Kind);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void A_stored_instant_in_another_form_reads_as_none()
    {
        // The same moment as Daily, but day first and without a zone. The reader must answer null
        // rather than guess at the order of day and month.
        var menu = new MenuScreen(() => Game.Prefs.SetString(Preferences.LastDailyQuest.Key, "19/12/2026 04:00:00"));
        Assert.Null(ResetInstants.Read(Preferences.LastDailyQuest));
    }

    /// <summary>
    /// A deck of 8 is full, so (8, 9) passes with a hero left over. A smaller one must hold every
    /// hero owned: (5, 5) passes and (7, 9) does not. (0, 0) holds all there are and still fails,
    /// being empty. With owned null, a single hero is enough.
    /// </summary>
    [Theory]
    [InlineData(8, 9, true)]
    [InlineData(5, 5, true)]
    [InlineData(7, 9, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, null, true)]
    [InlineData(0, null, false)]
    public void The_deck_may_battle_when_full_or_holding_every_hero_owned_and_never_empty(int filled, int? owned, bool may) =>
        Assert.Equal(may, DeckCheck.MayBattle(filled, owned));

    [Fact]
    public void After_the_first_tutorial_battle_the_pass_tab_its_first_chest_and_the_way_back_are_lit_in_turn_then_play_leads_to_the_tutorial()
    {
        // A stored TrainingStep of 2 starts the tour; the next test shows that 1 or no value does
        // not.
        var menu = new MenuScreen(() => Game.Prefs.SetInt("TrainingStep", 2));
        menu.Host.RunSeconds(0.1);
        var hub = menu.Hub;
        // Lists every active object whose image takes the pointer. Comparing the whole list with
        // one button proves that nothing else on the screen can be tapped at that step.
        GameObject[] Touched() => [.. Objects.FindAll<Image>().Where(i => i.raycastTarget && i.gameObject.activeInHierarchy).Select(i => i.gameObject)];
        Assert.True(hub.battlePassShadow!.activeSelf);
        Assert.Equal([hub.battlePassBtn!], Touched());
        // Play is out of turn here, so the loading overlay must stay closed.
        menu.Press("Play");
        Assert.False(hub.canvasLoading!.gameObject.activeSelf);

        menu.Tap(MenuScreen.Screen(hub.battlePassBtn!.transform.position));
        menu.Host.RunSeconds(0.5);
        Assert.Equal(MenuPages.Pass, hub.pager!.currentPage);
        Assert.True((hub.battlePassShadow.activeSelf, hub.chestShadow!.activeSelf) == (false, true));
        Assert.Equal([hub.freeChest!], Touched());

        menu.Tap(MenuScreen.Screen(hub.freeChest!.transform.position));
        menu.Host.RunSeconds(0.5);
        // The sum accepts the claim on either counter, but there must be exactly one.
        Assert.Equal(1, hub.claimedBP + hub.claimedFree);
        // The chest opens over the menu and is tapped through.
        var chest = Objects.Find<Gleamfort.Rewards.ChestOpen>()!;
        // The limit of 8 taps keeps a chest that never closes from looping for ever; the assert
        // after the loop then reports it as still alive.
        for (var tap = 0; tap < 8 && Objects.Alive(chest); tap++)
        {
            // While the chest waits for its taps the way back is not lit yet.
            Assert.False(hub.closeBttnShadow!.activeSelf || hub.chestShadow.activeSelf, $"lit under the chest at tap {tap}");
            Assert.DoesNotContain(hub.closeBttn!, Touched());
            menu.Host.RunSeconds(2);
            // When there is nothing to tap yet, the round only lets another two seconds pass.
            if (chest.clickNext is { activeInHierarchy: true } next) menu.Tap(MenuScreen.Screen(next.transform.position));
        }
        // What the chest uncovered takes a tap once the taps have paused.
        menu.Host.RunSeconds(Cover.QuietSeconds);
        Assert.False(Objects.Alive(chest));
        Assert.True((hub.chestShadow.activeSelf, hub.closeBttnShadow!.activeSelf) == (false, true));

        menu.Tap(MenuScreen.Screen(hub.closeBttn!.transform.position));
        menu.Host.RunSeconds(0.5);
        Assert.Equal(MenuPages.Battle, hub.pager.currentPage);
        Assert.True((hub.closeBttnShadow.activeSelf, hub.battleShadow!.activeSelf) == (false, true));
        Assert.DoesNotContain(hub.battlePassBtn, Touched());
        // The same press that did nothing at the start of the tour must now open the overlay.
        menu.Press("Play");
        Assert.True(hub.canvasLoading.gameObject.activeSelf);
        Assert.Equal(ScreenNames.Training, hub.canvasLoading.SceneName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(null)]
    public void Before_the_first_tutorial_battle_is_won_no_tour_runs_and_play_leads_to_that_battle_again(int? step)
    {
        var menu = new MenuScreen(() =>
        {
            // A null step leaves the key unset, so a missing value and a stored 1 must behave
            // alike.
            if (step is { } s) Game.Prefs.SetInt("TrainingStep", s);
        });
        menu.Host.RunSeconds(0.5);
        var hub = menu.Hub;
        Assert.DoesNotContain(new[] { hub.battlePassShadow, hub.chestShadow, hub.closeBttnShadow, hub.battleShadow }, s => s!.activeSelf);
        // Every tab turns its page, the pass's first chest among the rest.
        menu.Tap(MenuScreen.Screen(hub.battlePassBtn!.transform.position));
        menu.Host.RunSeconds(0.5);
        Assert.Equal(MenuPages.Pass, hub.pager!.currentPage);
        // Turning to the pass page by hand must not start the tour's chest step, nor turning back
        // its battle step.
        Assert.False(hub.chestShadow!.activeSelf);
        menu.Press("Tab " + MenuPages.Battle);
        menu.Host.RunSeconds(0.5);
        Assert.Equal(MenuPages.Battle, hub.pager.currentPage);
        Assert.False(hub.battleShadow!.activeSelf);
        menu.Press("Play");
        Assert.Equal((true, ScreenNames.Training), (hub.canvasLoading!.gameObject.activeSelf, hub.canvasLoading.SceneName));
    }

    [Fact]
    public void Past_the_tutorial_the_play_button_is_not_lit_and_every_tab_turns_its_page()
    {
        var menu = new MenuScreen(() => Game.Prefs.SetInt("Training", 1));
        var hub = menu.Hub;
        Assert.False(hub.battleShadow!.activeSelf);
        Assert.Equal(MenuPages.Battle, hub.pager!.currentPage);
        for (var page = 0; page < MenuPages.All.Length; page++)
        {
            menu.Press("Tab " + page);
            menu.Host.RunSeconds(0.5);
            Assert.Equal(page, hub.pager.currentPage);
            Assert.Equal(page, hub.lastPage);
            // Comparing with a one-item list also fails when the hub has no button at this index,
            // which a check over all matches would let through.
            Assert.Equal(["tab_on"], hub.buttons.Where((t, i) => i == page).Select(t => t.sprite));
            Assert.All(hub.buttons.Where((t, i) => i != page), t => Assert.Equal("tab", t.sprite));
        }
    }

    [Fact]
    public void A_swipe_to_another_page_fires_the_swipe_event_once_and_a_drag_back_to_the_same_page_never()
    {
        var menu = new MenuScreen(() => Game.Prefs.SetInt("Training", 1));
        var hub = menu.Hub;
        var swipes = 0;
        hub.swipeEvent.AddListener(() => swipes++);
        var middle = MenuScreen.Screen(hub.pager!.transform.position);
        // A drag of 300 to the left turns from the battle page to the cards. The later one of 40
        // is too short to turn the page, so the count must stay at 1.
        Battle.PointerScript.SteppedDrag(menu.Host, middle, middle + new System.Numerics.Vector2(-300, 0));
        menu.Host.RunSeconds(0.5);
        Assert.Equal((MenuPages.Cards, 1), (hub.pager.currentPage, swipes));
        Battle.PointerScript.SteppedDrag(menu.Host, middle, middle + new System.Numerics.Vector2(-40, 0));
        menu.Host.RunSeconds(0.5);
        Assert.Equal((MenuPages.Cards, 1), (hub.pager.currentPage, swipes));
    }

    [InvariantCulture]
    [Fact]
    public void A_notice_writes_its_number_into_the_authored_text_and_leaves_the_words_alone()
    {
        var menu = new MenuScreen();
        var hub = menu.Hub;
        var label = hub.opensArena!.gameObject.GetComponent<Text>()!;
        // lastSymbol tells what now stands in the number's place: # before any call, 5 after the
        // second. The second call finds no # left in the label and must replace the 3.
        Assert.Equal(("Opens in arena #", "#"), (label.text, hub.lastSymbol));
        hub.OpensArenaAnim(3);
        Assert.Equal("Opens in arena 3", label.text);
        hub.OpensArenaAnim(5);
        Assert.Equal(("Opens in arena 5", "5"), (label.text, hub.lastSymbol));
        // A digit among the authored words is not a placeholder: the 3 stays while both # become
        // 7.
        Assert.Equal("Arena 3 opens: 7, then 7", NumberNotice.Fill("Arena 3 opens: #, then #", 7));
        // Two calls of different length: the 4 must replace the whole 12, leaving none of its
        // digits behind.
        hub.NeedMoreCard(12);
        hub.NeedMoreCard(4);
        Assert.Equal("4 cards needed to upgrade", hub.needMoreCard!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Going_to_the_ruby_packs_closes_the_popups_frees_the_buttons_turns_to_the_shop_and_brings_the_packs_to_the_middle()
    {
        var menu = new MenuScreen(() => Game.Prefs.SetInt("Training", 1));
        var hub = menu.Hub;
        // A hero previewed from the road blocked the buttons' drags.
        BtnScroll.BlockBtnScroll(hub);
        menu.Host.RunSeconds(0.05);
        Assert.All(Objects.FindAll<BtnScroll>(), s => Assert.True(s.block));
        var popup = Ui.New("Popup", hub.heroInfoParent);
        // The tag marks the object as a popup, which is how a bare object can stand in for a real
        // panel here.
        popup.tag = MenuManager.PanelTag;
        // Bare objects take the place of the shop's content and its ruby packs, so that the
        // distance to scroll is known exactly.
        hub.contentShop = Ui.New("ShopContent", hub.heroInfoParent).rectTransform;
        hub.rubiesCenterPos = Ui.New("Rubies", hub.contentShop).rectTransform;
        hub.rubiesCenterPos.position = new System.Numerics.Vector3(0, 3, 0);
        // The packs lie at world height 3 and must come to 0, so the content that holds them has
        // to end 3 below this start.
        var start = hub.contentShop.position.Y;
        hub.GoToShopRuby();
        menu.Host.RunSeconds(0.5);
        Assert.False(Objects.Alive(popup));
        Assert.All(Objects.FindAll<BtnScroll>(), s => Assert.False(s.block));
        Assert.Equal(start - 3, hub.contentShop.position.Y, 3);
        Assert.Equal((MenuManager.ShopPage, MenuManager.ShopPage), (hub.pager!.currentPage, hub.lastPage));
        Assert.Equal("tab_on", hub.buttons[MenuManager.ShopPage].sprite);
    }

    /// <summary>The badge shows the heroes upgradable now from the first frame, whatever count the profile saved.</summary>
    [Theory]
    [InlineData(1, 2, "1")]
    [InlineData(0, 2, "1")]
    [InlineData(4, 2, "1")]
    [InlineData(1, 0, null)]
    public void The_cards_tab_shows_the_true_upgrade_count_from_the_start(int saved, int frozenCards, string? shown)
    {
        // In all cases but the first the saved count is wrong. With 2 Frozen cards the badge must
        // read 1 even where 0 or 4 was saved, and with none it must be hidden although 1 was
        // saved.
        var menu = new MenuScreen(() =>
        {
            MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 120, ["Critical"] = 200, ["Location"] = 1, ["UpgradeHeroes"] = saved });
            Gleamfort.Tests.Progression.Heroes.Save("Frozen", 1, frozenCards);
        }, frames: 2);
        var badge = menu.Hub.upgradeHero!;
        // A hidden badge becomes null, so one comparison covers both the text and the hiding.
        Assert.Equal(shown, badge.activeSelf ? badge.GetChild(0).GetComponent<Text>()!.text : null);
    }

    [Fact]
    public void The_cards_tab_counts_the_heroes_that_can_be_upgraded_unless_new_heroes_wait()
    {
        var menu = new MenuScreen();
        var hub = menu.Hub;
        Assert.False(hub.upgradeHero!.activeSelf);
        for (var i = 0; i < 3; i++) hub.instantiatedCards.Add(new GameObject("Card " + i).AddComponent<HeroDeck>());
        hub.instantiatedCards[0].isUpgrade = hub.instantiatedCards[2].isUpgrade = true;
        // The hub counts the flagged cards as a frame runs, so a step has to come between setting
        // the flags and reading the badge.
        menu.Host.Step();
        Assert.True(hub.upgradeHero.activeSelf);
        Assert.Equal((2, "2"), (hub.upgradeHeroesCount, hub.upgradeHero.GetChild(0).GetComponent<Text>()!.text));
        hub.NewHeroCount(1);
        Assert.True(hub.newHero!.activeSelf);
        menu.Host.Step();
        Assert.False(hub.upgradeHero.activeSelf);
        // The waiting hero hides the badge but does not clear the count: 2 still goes into the
        // profile.
        hub.UpdateData();
        Assert.Contains("\"UpgradeHeroes\":2", menu.StoredProfile());
    }
}
