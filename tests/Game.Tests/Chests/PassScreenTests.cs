/*
 * Drives the menu's pass page in a running menu and compares what it shows with what the hub and
 * the stored profile hold. Pass saves a profile, opens the page by its tab and lets it settle; the
 * tests then read it through Screen and press its items, by pointer with Tap or directly on the
 * component. Ten tokens open a tier, tiers count from 0 in code and from 1 on screen, and the last
 * of the 53 cells is the bonus chest. Claims run premium then free on each tier, so the two claim
 * counts decide which reward is due.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Rewards;
using ChestPopups = Gleamfort.Screens.ChestPopups;
using MenuPages = Gleamfort.Screens.MenuPages;
using Gleamfort.Tests.Menu;

namespace Gleamfort.Tests.Chests;

/// <summary>The pass page of the menu: shown by its tab, claimed by pointer, paid once per claim.</summary>
public class PassScreenTests
{
    /// <summary>
    /// The counts are saved in the setup callback, so they are in place before the tab is pressed;
    /// the 1.5 seconds let the page finish arriving before a test reads or taps it.
    /// </summary>
    static MenuScreen Pass(int tokens, int free = 0, int premium = 0, int gem = 0, int coin = 100)
    {
        var menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            MenuScreen.SaveProfile(new JsonObject
            {
                ["Coin"] = coin, ["Gem"] = gem, ["CurrentToken"] = tokens, ["ClaimedFree"] = free, ["ClaimedBattlePass"] = premium,
            });
        });
        menu.Press("Tab " + MenuPages.Pass);
        menu.Host.RunSeconds(1.5);
        return menu;
    }

    static BattlePass Screen => Objects.Find<BattlePass>()!;
    static int Cells => Screen.allContent.Count;

    static void Tap(MenuScreen menu, GameObject item) => menu.Host.Tap(MenuScreen.Screen(item.transform.position).X, MenuScreen.Screen(item.transform.position).Y);

    /// <summary>
    /// 25 tokens are two full tens and 5 over, so tier 2 is open, shown as 3, and the plate hangs
    /// on cell 3, the first one still closed.
    /// </summary>
    public static TheoryData<int, string, string, float, int> Tiers => new()
    {
        { 0, "1", "0/10", 0f, 1 },
        { 25, "3", "5/10", 0.5f, 3 },
    };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void The_pass_shows_the_open_tier_its_progress_and_the_plate_on_the_next(int tokens, string tier, string progress, float fill, int plate)
    {
        Pass(tokens);
        var pass = Screen;
        Assert.Equal((tier, progress, fill), (pass.tokenCount!.text, pass.fillCount!.text, pass.tokenSlider!.fillAmount));
        Assert.Same(pass.allContent[plate].gameObject.GetChild(0), pass.ironPlane!.transform.parent!.gameObject);
        Assert.Equal(Enumerable.Range(0, Cells).Select(c => c < plate), pass.allContent.Select(c => c.levelOpened));
        // Nothing claimed: the marker stands on tier 0's premium item, which is due.
        Assert.Same(pass.allContent[0].itemPass, pass.claim!.transform.parent!.gameObject);
        Assert.True(pass.allContent[0].claimBP);
    }

    [Fact]
    public void The_hubs_pass_operations_press_the_item_just_pressed_when_it_is_of_their_track()
    {
        var menu = Pass(15, free: 0, premium: 1);
        var hub = menu.Hub;
        var gold = hub.coin;
        // GoldOpenBP and GoldOpen take no item; they go by the dispatcher's selected object. Here
        // that is a free item, so the premium operation must leave claims and gold alone while the
        // free one pays.
        InputDispatcher.current!.selected = Screen.allContent[0].itemFree;
        hub.GoldOpenBP();
        Assert.Equal((0, gold), (hub.claimedFree, hub.coin));
        hub.GoldOpen();
        Assert.Equal(1, hub.claimedFree);
        Assert.True(hub.coin > gold, "the free tier's gold is paid");
    }

    [Fact]
    public void At_the_last_tier_the_plate_goes_and_the_bonus_cell_opens_then_pays_beyond_it()
    {
        // 51 tens make 510 tokens, which opens tier 51, the last before the bonus cell; the bonus
        // needs another ten, 520.
        var menu = Pass(10 * (53 - 2));
        var pass = Screen;
        var bonus = pass.allContent[^1];
        Assert.Equal(53, Cells);
        Assert.Equal((false, false, false), (pass.tokenCount!.gameObject.activeSelf, Objects.Alive(pass.ironPlane), bonus.notOpened!.activeSelf));
        Assert.False(bonus.claimBonus);

        // The pass reads the tokens as saved.
        menu.Hub.profile.Set(ProfileValue.CurrentToken, 10 * (Cells - 1));
        // Refresh by itself does not open the bonus with 520 tokens already set in the profile; it
        // opens only after the hub's UpdateData, so that call has to come first.
        pass.Refresh();
        Assert.False(bonus.claimBonus);
        menu.Hub.UpdateData();
        pass.Refresh();
        Assert.True(bonus.claimBonus && bonus.levelOpened);
        Assert.Same(bonus.bonusChest, pass.claim!.transform.parent!.gameObject);
        // A tier reward still due keeps its flag while the marker waits on the bonus chest.
        Assert.True(pass.allContent[0].claimBP);
    }

    [Fact]
    public void Claims_go_premium_then_free_tier_by_tier_and_a_locked_tier_tells_that_tokens_are_missing()
    {
        var menu = Pass(15);
        var pass = Screen;
        var order = new List<string>();
        // Four claims are possible with 15 tokens, yet six rounds press the items of three tiers:
        // the spare rounds show that the count stops at 2/2 instead of running into tier 2.
        for (var i = 0; i < 6; i++)
        {
            foreach (var cell in pass.allContent.Take(3))
            {
                cell.itemPass!.GetComponent<PassItem>()!.Press();
                cell.itemFree!.GetComponent<PassItem>()!.Press();
            }
            order.Add(menu.Hub.claimedBP + "/" + menu.Hub.claimedFree);
            foreach (var overlay in Objects.FindAll<ChestOpen>()) Objects.Destroy(overlay.gameObject);
            menu.Host.Step();
        }
        // Tiers 0 and 1 are open: four claims, and the marker leaves once tier 2 is due.
        Assert.Equal("2/2", order[^1]);
        Assert.False(pass.claim!.gameObject.activeSelf);
        Assert.Contains("\"ClaimedFree\":2", menu.StoredProfile());
        Assert.Contains("\"ClaimedBattlePass\":2", menu.StoredProfile());
        Assert.False(pass.allContent[2].levelOpened);
        Assert.True(menu.Hub.needMoreToken!.someAnimation[0].Play);
    }

    /// <summary>A notice shows while its words are drawn; its words.</summary>
    static string? Shown(AnimationPro notice) =>
        notice.gameObject.GetComponent<Text>()!.color.a > 0.5f ? notice.gameObject.GetComponent<Text>()!.text : null;

    [Theory]
    // claims made (free, premium), the reward tapped: the notice, or none
    [InlineData(0, 0, "Free 0", "Claim the marked reward on tier 1 first")]
    [InlineData(0, 0, "Premium 1", "Claim the marked reward on tier 1 first")]
    [InlineData(1, 1, "Free 1", "Claim the marked reward on tier 2 first")]
    [InlineData(1, 1, "Free 0", null)]
    [InlineData(0, 0, "Premium 0", null)]
    public void A_tap_on_a_reward_before_its_turn_pays_nothing_and_says_which_goes_first(int free, int premium, string reward, string? notice)
    {
        // With 15 tokens tiers 0 and 1 are open. After claims 0/0 the premium item of tier 0 is
        // due, after 1/1 that of tier 1, and the notice names the tier counted from 1. A reward
        // already claimed, or the one due itself, gives no notice.
        var menu = Pass(15, free, premium);
        var parts = reward.Split(' ');
        var cell = Screen.allContent[int.Parse(parts[1])];
        var coin = menu.Hub.coin;
        Tap(menu, parts[0] == "Free" ? cell.itemFree! : cell.itemPass!);
        menu.Host.RunSeconds(0.3);
        var board = Objects.Find<PassBoard>()!;
        Assert.Equal(notice, Shown(board.notDue!));
        // Balances are compared only where a notice is expected, because a tap on the reward that
        // is due does claim it.
        if (notice is not null) Assert.Equal((free, premium, coin), (menu.Hub.claimedFree, menu.Hub.claimedBP, menu.Hub.coin));
    }

    /// <summary>
    /// Seconds run between two presses: 0 sends the second straight after the first, 0.03 lets the
    /// menu run briefly in between.
    /// </summary>
    public static TheoryData<double> Gaps => new() { 0, 0.03 };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void Two_quick_presses_on_a_gold_reward_pay_it_once(double gap)
    {
        // Tier 0's premium reward is claimed: its free gold is due.
        var menu = Pass(5, free: 0, premium: 1, coin: 100);
        var item = Screen.allContent[0].itemFree!;
        var gold = item.GetComponent<GoldAndRuby>()!.count;
        Assert.True(gold > 0);
        Tap(menu, item);
        if (gap > 0) menu.Host.RunSeconds(gap);
        Tap(menu, item);
        menu.Host.RunSeconds(0.2);
        Assert.Equal((100 + gold, 1), (menu.Hub.coin, menu.Hub.claimedFree));
        Assert.Contains("\"Coin\":" + (100 + gold), menu.StoredProfile());
    }

    [Fact]
    public void A_gold_reward_shows_its_received_panel_over_a_dimmed_menu_which_lets_taps_through_and_fades_away()
    {
        var menu = Pass(15, free: 0, premium: 1, coin: 100);
        var (gold, next) = (Screen.allContent[0].itemFree!, Screen.allContent[1].itemPass!);
        Tap(menu, gold);
        menu.Host.RunSeconds(0.5);
        var panel = Objects.Find<GoldAndRubyPanel>()!;
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal(ChestPopups.ReceivedDim, panel.gameObject.GetChild(0).GetComponent<Image>()!.color.a, 3);
        // A tap while it shows reaches the next reward beneath: tier 2's premium chest is claimed.
        Tap(menu, next);
        menu.Host.Step();
        Assert.Equal((1, 2), (menu.Hub.claimedFree, menu.Hub.claimedBP));
        foreach (var overlay in Objects.FindAll<ChestOpen>()) Objects.Destroy(overlay.gameObject);
        menu.Host.RunSeconds(ChestPopups.ReceivedSeconds + ChestPopups.ReceivedFade);
        Assert.False(Objects.Alive(panel));
    }

    [Theory]
    [MemberData(nameof(Gaps))]
    public void Two_quick_taps_on_the_bonus_chest_open_one_chest_for_ten_tokens(double gap)
    {
        // 525 tokens with 52 claims on each track leave no tier reward due, only the bonus. One
        // opening takes 10 and leaves 515, below the 520 a further bonus needs; a second would
        // leave 505.
        var menu = Pass(10 * (53 - 1) + 5, free: 52, premium: 52);
        var chest = Screen.allContent[^1].bonusChest!;
        Tap(menu, chest);
        if (gap > 0) menu.Host.RunSeconds(gap);
        // The second press calls the item directly, so it arrives even if the chest opened by the
        // first tap covers it.
        chest.GetComponent<PassItem>()!.Press();
        menu.Host.RunSeconds(0.3);
        Assert.Equal(10 * (53 - 2) + 5, menu.Hub.currentToken);
        Assert.Single(Objects.FindAll<ChestOpen>(), o => o.bonus);
        // The refresh after the claim: no more bonus is due.
        Assert.False(Screen.allContent[^1].claimBonus);
    }

    /// <summary>
    /// A tier costs 30 rubies and adds 10 tokens; 29 is one short, so neither count moves.
    /// </summary>
    public static TheoryData<int, int, int> Purchases => new() { { 30, 0, 10 }, { 29, 29, 0 } };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_tier_costs_its_rubies_exactly(int gem, int gemAfter, int tokensAdded)
    {
        var menu = Pass(3, gem: gem);
        menu.Press("BuyTier");
        menu.Host.RunSeconds(1.5);
        Assert.Equal((gemAfter, 3 + tokensAdded), (menu.Hub.gem, menu.Hub.currentToken));
        // 3 tokens plus 10 make 13, which is tier 1, shown as 2; a refused purchase leaves 3
        // tokens and tier 0, shown as 1.
        Assert.Equal(tokensAdded > 0 ? "2" : "1", Screen.tokenCount!.text);
        Assert.Equal(tokensAdded == 0, menu.Log.Contains("Not enought ruby!"));
        // Refused, the player is told the price; the notice has played and gone by now.
        Assert.Equal(tokensAdded == 0, Objects.Find<PassBoard>()!.tierPrice!.someAnimation[0].Play);
    }

    [Fact]
    public void A_tier_the_tokens_cannot_hold_any_more_is_not_sold()
    {
        // Adding 10 to this count would pass the largest int. The 30 rubies are enough for the
        // price, so only the token limit can refuse, and neither balance may change.
        var menu = Pass(int.MaxValue - 5, gem: 30);
        menu.Press("BuyTier");
        menu.Host.RunSeconds(1.5);
        Assert.Equal((30, int.MaxValue - 5), (menu.Hub.gem, menu.Hub.currentToken));
        Assert.Contains(menu.Log, l => l.Contains("no tier bought", StringComparison.Ordinal));
    }

    [Fact]
    public void A_silver_chest_not_due_explains_the_premium_chest_and_a_due_one_opens_it()
    {
        // Tier 0's premium reward is a silver chest.
        var menu = Pass(0, free: 0, premium: 1);
        // The premium count of 1 means this reward has already been claimed, so it is not due and
        // the tap may only explain the chest.
        var item = Screen.allContent[0].itemPass!;
        Tap(menu, item);
        var popup = Objects.FindAll<InfoChestBattlePass>().Single(p => Objects.Alive(p) && p.gameObject == menu.Hub.lastInfoBP);
        var record = ChestTables.Shipped.infoSilverBP[0];
        Assert.Equal(($"{record.coinFrom}-{record.coinTo}", "x" + record.rareCard, "x" + record.epicCard), (popup.coin!.text, popup.rareTxt!.text, popup.epicTxt!.text));
        Assert.True(popup.isBattlePass);
        Assert.DoesNotContain(Objects.FindAll<ChestOpen>(), o => Objects.Alive(o));
    }

    [Fact]
    public void The_pass_takes_the_tokens_the_hub_holds_even_with_a_damaged_profile_file()
    {
        var menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            MenuScreen.SaveProfile(new JsonObject { ["CurrentToken"] = 25 });
        });
        // The file is overwritten after the menu has taken its 25 tokens and before the pass is
        // first shown, so a page that read the file again could not show tier 3 and 5/10.
        menu.Files.WriteAllText("/Data.json", "not a profile");
        menu.Press("Tab " + MenuPages.Pass);
        menu.Host.RunSeconds(1);
        Assert.Equal(("3", "5/10"), (Screen.tokenCount!.text, Screen.fillCount!.text));
    }

    /// <summary>
    /// 509 tokens stand on tier 50, one token short of the next, so the number shows; 510 reach the
    /// last tier and hide it.
    /// </summary>
    public static TheoryData<int, bool> TopBarTiers => new() { { 10 * (53 - 3) + 9, true }, { 10 * (53 - 2), false } };

    [Theory]
    [MemberData(nameof(TopBarTiers))]
    public void The_top_bar_counts_the_pass_tiers_and_hides_its_number_at_the_last(int tokens, bool numberShown)
    {
        var menu = Pass(tokens);
        Assert.Equal(Cells, menu.Hub.rewards!.BattlePassTiers);
        Assert.Equal(numberShown, menu.Hub.tokenCount!.gameObject.activeSelf);
    }

    [Fact]
    public void At_the_top_of_the_list_the_marker_on_the_first_tier_stands_clear_of_the_header()
    {
        Pass(0);
        var marker = (RectTransform)Screen.claim!.transform;
        var header = (RectTransform)Objects.FindByName("PassHeader")!.transform;
        // Rect heights are local, so half of each is scaled by lossyScale before it meets the
        // world position; the sum gives an edge only while the pivot is at the centre.
        var markerTop = marker.position.Y + marker.rect.height / 2 * marker.lossyScale.Y;
        var headerBottom = header.position.Y - header.rect.height / 2 * header.lossyScale.Y;
        Assert.True(markerTop < headerBottom, $"the marker's top {markerTop} is under the header from {headerBottom}");
    }

    /// <summary>After a won battle with a road reward to claim (the first lies at 30 stars) or none, the pass is shown, then left for the battle page.</summary>
    public static TheoryData<int, bool> RoadWaits => new() { { 50, true }, { 20, false } };

    [Theory]
    [MemberData(nameof(RoadWaits))]
    public void Leaving_the_pass_opens_the_road_that_waited_for_it_after_a_won_battle(int stars, bool opens)
    {
        var menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            MenuScreen.SaveProfile(new JsonObject { ["Star"] = stars, ["MaxStar"] = stars, ["Location"] = 1 });
            var carrier = new GameObject("CheckWinStar").AddComponent<CheckWinStar>();
            (carrier.win, carrier.starCount, carrier.goldCount, carrier.winTokens) = (true, 20, 12, 7);
        });
        var hub = menu.Hub;
        // The shine starts enlarged to 1.4 with alpha 0.8, away from the resting state checked at
        // the end, so those checks fail unless something resets it.
        var holder = new GameObject("ShineHolder");
        holder.transform.localScale = new Vector3(1.4f, 1.4f, 1f);
        var shine = new GameObject("Shine").AddComponent<Image>();
        shine.transform.SetParent(holder.transform);
        shine.color = new Color(1f, 0.9f, 0.5f, 0.8f);
        hub.bgShine = shine;
        hub.OpenPage(MenuManager.PassPage);
        // The wait covers the star, gold and token flights and the road's own delay, with half a
        // second over. With 50 stars the road would have opened by then, so finding it shut with
        // winStar still set shows that it waits.
        menu.Host.RunSeconds(MenuManager.StarFlightDelay + MenuManager.GoldFlightDelay + MenuManager.TokenFlightDelay + MenuManager.RoadOpenDelay + 0.5);
        Assert.Equal((false, true), (hub.locationsSlider!.Shown, hub.winStar));
        Tap(menu, Screen.allContent[1].itemFree!);
        Assert.NotNull(hub.lastInfoBP);

        hub.OpenPage(MenuManager.BattlePage);
        menu.Host.RunSeconds(0.3);
        // With 50 stars the road opens and winStar is cleared; with 20 no reward is reached, so
        // the road stays shut and the flag stays set.
        Assert.Equal((opens, !opens), (hub.locationsSlider.Shown, hub.winStar));
        // The road's shine is out at its resting size, the list at its top with its cells hidden, the popup gone.
        Assert.Equal((0f, 0.9f, Vector3.One), (shine.color.a, shine.color.g, holder.transform.localScale));
        Assert.Equal(1f, hub.battlePassScroll!.verticalNormalizedPosition);
        Assert.All(Screen.allContent, c => Assert.False(c.can || c.gameObject.GetChild(0).activeSelf));
        Assert.Null(hub.lastInfoBP);
    }

    /// <summary>A tab tapped away from the pass and the pass's tab tapped again so many seconds later.</summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.1)]
    [InlineData(0.5)]
    public void The_pass_left_and_shown_again_at_once_shows_its_tiers_and_the_claim_due_as_it_did(double away)
    {
        var menu = Pass(95);
        var pass = Screen;
        // One digit a cell, 1 where the content is switched on, so a single comparison covers
        // which cells the list shows.
        string Shown() => string.Concat(pass.allContent.Select(c => c.gameObject.GetChild(0).activeSelf ? '1' : '0'));
        var calm = Shown();
        // Without this check, two pages with every cell hidden would compare equal.
        Assert.StartsWith("11", calm);
        menu.Press("Tab " + MenuPages.Quests);
        menu.Host.RunSeconds(away);
        menu.Press("Tab " + MenuPages.Pass);
        menu.Host.RunSeconds(1.5);
        Assert.Equal(calm, Shown());
        Assert.True(pass.claim!.gameObject.activeInHierarchy, "the marker on the claim due is hidden");
        Assert.True(pass.allContent.All(c => c.can), "a cell no longer shows as the list scrolls");
        Tap(menu, pass.allContent[0].itemPass!);
        Assert.Equal(1, menu.Hub.claimedBP);
    }
}
