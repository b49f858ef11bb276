/*
 * Checks the star road as the player meets it: the bar on the battle page, the cells and bars of
 * the road screen, the claims, the scrolling, and what follows a win or a new arena. Menu saves a
 * profile, and after a win also leaves a CheckWinStar carrier, before the menu starts; OpenRoad,
 * Slider and Cell then lead to the parts under test. Time moves through the host alone, so a test
 * can stop halfway through a glide or a fade. A claim pointer of 1830 + PastEnd stands for a road
 * with nothing left to claim, which keeps claim marks and claim scrolling out of the tests about
 * bars and counters.
 */
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;
using MenuArena = Gleamfort.Screens.MenuArena;
using StepKit = Gleamfort.Screens.StepKit;
using Gleamfort.Tests.Menu;

namespace Gleamfort.Tests.Road;

/// <summary>The road on the menu: the battle page's bar, the road screen's looks, bars and claims, and its opening after a win.</summary>
public class RoadScreenTests
{
    static readonly RoadMilestone[] Road = RoadTable.Authored;

    /// <summary>
    /// star is the current total and maxStar the best one. With won set, a carrier holding 20
    /// stars, 12 gold and 7 tokens waits in the scene, and the menu plays its rewards as after a
    /// real battle.
    /// </summary>
    static MenuScreen Menu(int star, int maxStar, int location, int claimed = 0, int coin = 0, bool won = false) => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        MenuScreen.SaveProfile(new JsonObject { ["Star"] = star, ["MaxStar"] = maxStar, ["Coin"] = coin, ["Location"] = location, ["ClaimedLocation"] = claimed });
        if (!won) return;
        var carrier = new GameObject("CheckWinStar").AddComponent<CheckWinStar>();
        (carrier.win, carrier.starCount, carrier.goldCount, carrier.winTokens) = (true, 20, 12, 7);
    });

    /// <summary>The road opened as its bar opens it, its list come to rest.</summary>
    static void OpenRoad(MenuScreen menu)
    {
        menu.Hub.OpenRoad();
        menu.Host.RunSeconds(LocationsSlider.GlideSeconds + 0.1);
    }

    /// <summary>
    /// The slider comes from the hub, so it can be read before the road has been opened, as the
    /// test after a won battle does.
    /// </summary>
    static LocationsSlider Slider(MenuScreen menu) => menu.Hub.locationsSlider!;

    static RewardsCount Cell(MenuScreen menu, int count) => Slider(menu).progressCount.Single(c => c.count == count);

    static bool Shown(GameObject? o) => o is { activeInHierarchy: true };

    [Fact]
    public void The_start_applies_the_star_rules_and_the_first_reward_reached_becomes_the_one_to_claim()
    {
        // The saved location 1 is out of step with 250 stars on purpose: the start must raise it
        // to 2 and move the pointer from 0 to 30, and store both.
        var menu = Menu(star: 250, maxStar: 250, location: 1);
        var hub = menu.Hub;
        Assert.Equal((250, 250, 2, 30), (hub.star, hub.maxStar, hub.currentLocation, hub.claimedLocation));
        Assert.Contains("\"Location\":2", menu.StoredProfile());
        Assert.Contains("\"ClaimedLocation\":30", menu.StoredProfile());
        Assert.True(Shown(hub.howMuchClaim));
        // The six waiting are the rewards from 30 to 220; 240 is an arena and 290 is still out of
        // reach.
        Assert.Equal("6", hub.howMuchClaim!.GetChild(0).GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_battle_page_bar_shows_the_arena_share_and_previews_the_next_reward()
    {
        var menu = Menu(star: 300, maxStar: 320, location: 2, claimed: 1830 + RoadClaims.PastEnd);
        var hub = menu.Hub;
        // Arena 2 spans 240 to 640, 400 stars. The front bar follows the current stars, 300 - 240
        // = 60, and the rear bar the best total, 320 - 240 = 80.
        Assert.Equal((60f / 400, 80f / 400), (hub.fillFront!.fillAmount, hub.fillRear!.fillAmount));
        Assert.True(Shown(hub.showReward) && Shown(hub.showMiniReward));
        Assert.False(Shown(hub.howMuchClaim) || Shown(hub.showRewardNewArena) || Shown(hub.showRewardClaim));
        Assert.Equal("icon_gold", hub.showReward!.GetChild(0).GetComponent<Image>()!.sprite);
        // The hidden bar's width marks where the next reward stands, 340 - 240 = 100 of the 400
        // stars.
        Assert.Equal(hub.fillFront.rectTransform.width * 100f / 400, hub.fillFake!.sizeDelta.X, 2);
        // The stars out of the next reward's count over the bar, and the level the next battle plays on the play button.
        Assert.Equal(("300/340", "Level 2"), (hub.roadBarCount!.text, hub.battleLevel!.text));
        Assert.True(Shown(hub.battleLevel.gameObject));
    }

    [Fact]
    public void After_a_win_the_play_button_names_its_level_while_the_rewards_still_fly()
    {
        var menu = Menu(star: 300, maxStar: 320, location: 2, claimed: 1830 + RoadClaims.PastEnd, won: true);
        menu.Host.RunSeconds(0.2);
        // The carrier still exists after 0.2 s, which proves that the rewards are in flight when
        // the label is read.
        Assert.NotNull(Objects.Find<CheckWinStar>());
        Assert.Equal("Level 2", menu.Hub.battleLevel!.text);
    }

    [Fact]
    public void Next_to_the_arena_the_bar_previews_its_boss_and_at_the_end_nothing()
    {
        var next = Menu(star: 630, maxStar: 630, location: 2, claimed: 1830 + RoadClaims.PastEnd);
        // No reward lies between 630 and the arena at 640, so the next arena's boss takes the
        // place of the reward's picture.
        Assert.True(Shown(next.Hub.showRewardNewArena));
        Assert.Equal("boss_lich", next.Hub.showRewardNewArena!.GetChild(0).GetComponent<Image>()!.sprite);
        Assert.Equal(("630/640", "Level 7"), (next.Hub.roadBarCount!.text, next.Hub.battleLevel!.text));
        var end = Menu(star: 1830, maxStar: 1830, location: 4, claimed: 1830 + RoadClaims.PastEnd);
        // With nothing ahead none of the four previews shows, and the count on the bar drops its
        // second half.
        Assert.DoesNotContain(new[] { end.Hub.showReward, end.Hub.showMiniReward, end.Hub.showRewardClaim, end.Hub.showRewardNewArena }, Shown);
        Assert.Equal(("1830", "Level 7"), (end.Hub.roadBarCount!.text, end.Hub.battleLevel!.text));
    }

    [Fact]
    public void While_play_leads_to_the_tutorial_no_battle_level_shows()
    {
        // Training is left unset here, unlike in Menu, so play leads to the tutorial; the count on
        // the bar does not depend on it.
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject { ["Star"] = 40, ["MaxStar"] = 40, ["Location"] = 1 }));
        Assert.False(Shown(menu.Hub.battleLevel!.gameObject));
        Assert.Equal("40/70", menu.Hub.roadBarCount!.text);
    }

    [Fact]
    public void The_road_bar_opens_the_road_with_each_cell_in_its_look()
    {
        // The numbers give four looks at once: 220 lies below the pointer, 290 is the one to
        // claim, 340 is reached by the best total of 350 but waits its turn, and 400 is not
        // reached. With the current 300 stars alone, 340 would be covered.
        var menu = Menu(star: 300, maxStar: 350, location: 2, claimed: 290);
        menu.Press("RoadBar");
        var slider = Slider(menu);
        Assert.True(slider.Shown);
        Assert.Equal(Road.Length, slider.progressCount.Count);
        Assert.Equal(RewardsCount.ClaimedLook, Cell(menu, 220).platform!.sprite);
        Assert.Equal(RewardsCount.ClaimLook, Cell(menu, 290).platform!.sprite);
        Assert.Equal(RewardsCount.ReachedLook, Cell(menu, 340).platform!.sprite);
        Assert.Equal(RewardsCount.CoveredLook, Cell(menu, 400).platform!.sprite);
        Assert.True(Shown(Cell(menu, 290).claimBtn) && Shown(Cell(menu, 400).modelNotAviable) && !Shown(Cell(menu, 340).modelNotAviable));
        Assert.True(slider.claim);
        // The top bar stays in view above the road.
        Assert.True(Shown(menu.Hub.topGold));
    }

    [Theory]
    [InlineData(240, 7)]
    [InlineData(270, 7)]
    [InlineData(1830, 27)]
    public void The_bars_stand_at_their_milestones_and_the_counter_on_the_front_bar(int star, int milestone)
    {
        var menu = Menu(star, star, StarRoad.ClampLocation(star >= 1180 ? 4 : 2), claimed: 1830 + RoadClaims.PastEnd);
        OpenRoad(menu);
        // The front bar takes a second to grow after the road opens, so its height is read once
        // that is over.
        menu.Host.RunSeconds(1.2);
        var slider = Slider(menu);
        var at = ((RectTransform)slider.progressCount[milestone].transform).anchoredPosition.Y;
        var next = milestone + 1 < Road.Length ? ((RectTransform)slider.progressCount[milestone + 1].transform).anchoredPosition.Y : at;
        // Between two milestones the height runs in proportion to the stars: 270 is 30 of the 50
        // from 240 to 290, three fifths of the way up. The last milestone has no next one and
        // gives its own height.
        var expected = milestone + 1 < Road.Length ? at + (next - at) * (star - Road[milestone].count) / (Road[milestone + 1].count - Road[milestone].count) : at;
        Assert.Equal(expected, slider.frontHeight, 2);
        Assert.Equal(expected, slider.rearHeight, 2);
        Assert.Equal(star.ToString(), slider.starText!.text);
    }

    [Fact]
    public void A_tall_front_bar_grows_its_last_750_in_one_second()
    {
        var menu = Menu(star: 800, maxStar: 800, location: 3, claimed: 1830 + RoadClaims.PastEnd);
        menu.Hub.OpenRoad();
        var slider = Slider(menu);
        var full = RoadBars.Height(Road, [.. slider.progressCount.Select(c => ((RectTransform)c.transform).anchoredPosition.Y)], 800);
        // Read right after opening, before time has run: the bar starts GrowFrom below its full
        // height, not at the foot of the road.
        Assert.Equal(full - LocationsSlider.GrowFrom, slider.frontHeight, 1);
        menu.Host.RunSeconds(0.5);
        // After half the time less than a quarter of the growth may remain, which even growth
        // would miss with a half; the bar has to start fast and slow down.
        Assert.InRange(slider.frontHeight, full - LocationsSlider.GrowFrom / 4, full - 1);
        menu.Host.RunSeconds(0.6);
        Assert.Equal(full, slider.frontHeight, 1);
    }

    [Fact]
    public void Only_cells_inside_the_window_are_drawn_and_the_bars_are_cut_to_it()
    {
        // The pointer at 710 is above the 700 stars, so nothing waits to be claimed, and the cells
        // around the counter are the ones in view.
        var menu = Menu(star: 700, maxStar: 700, location: 3, claimed: 710);
        OpenRoad(menu);
        menu.Host.RunSeconds(1.2);
        var slider = Slider(menu);
        var drawn = slider.progressCount.Where(c => Shown(c.child)).Select(c => c.count).ToList();
        Assert.Contains(640, drawn);
        Assert.Contains(710, drawn);
        Assert.DoesNotContain(0, drawn);
        Assert.DoesNotContain(1830, drawn);
        // The range leaves room for the window's size while still failing if the whole road were
        // drawn.
        Assert.InRange(drawn.Count, 4, 9);
        var content = slider.content!;
        var window = ((RectTransform)slider.scroll!.transform).height;
        var front = (RectTransform)slider.transform;
        // The window's lower edge in the content's coordinates is the content's offset with its
        // sign turned; the bar must begin no lower and end no higher than the window, give or take
        // rounding.
        Assert.True(front.anchoredPosition.Y >= -content.anchoredPosition.Y - 0.01f);
        Assert.True(front.anchoredPosition.Y + front.sizeDelta.Y <= -content.anchoredPosition.Y + window + 0.01f);
    }

    [Fact]
    public void Claims_pay_through_the_hub_save_once_and_move_on_in_road_order()
    {
        var menu = Menu(star: 250, maxStar: 250, location: 2, claimed: 220, coin: 10);
        OpenRoad(menu);
        var gold = Cell(menu, 220);
        menu.Tap(MenuScreen.Screen(gold.claimBtn!.transform.position));
        var hub = menu.Hub;
        // The gold reward pays 150 on top of 10. The pointer passes over the arena at 240 to 290,
        // which 250 stars do not reach, so the claim state and the badge go out.
        Assert.Equal((160, 290), (hub.coin, hub.claimedLocation));
        Assert.Contains("\"Coin\":160", menu.StoredProfile());
        Assert.Equal(RewardsCount.ClaimedLook, gold.platform!.sprite);
        Assert.False(Slider(menu).claim);
        Assert.False(Shown(hub.howMuchClaim));
        // Tapped again, nothing more is paid.
        gold.ClaimButton();
        Assert.Equal(160, hub.coin);
    }

    [Fact]
    public void Once_the_last_waiting_reward_is_claimed_the_bar_shows_the_next_rewards_mark_alone()
    {
        var menu = Menu(star: 250, maxStar: 250, location: 2, claimed: 220, coin: 10);
        var hub = menu.Hub;
        // While a reward waits, the claim mark replaces both previews of the next reward.
        Assert.True(Shown(hub.showRewardClaim));
        Assert.False(Shown(hub.showReward) || Shown(hub.showMiniReward));
        OpenRoad(menu);
        Cell(menu, 220).ClaimButton();
        menu.Host.Step();

        // The mark on the bar comes back with the next reward's picture; the reward preview at the bar's end stays hidden.
        var next = Road.First(m => !m.isNewArena && m.count > 250);
        // activeSelf reads each object's own switch, so the result does not depend on whether the
        // page around it is in view.
        Assert.True(hub.showMiniReward!.activeSelf);
        Assert.Equal(next.preview, hub.showMiniReward.GetChild(0).GetComponent<Image>()!.sprite);
        Assert.False(hub.showReward!.activeSelf || hub.showRewardClaim!.activeSelf || hub.showRewardNewArena!.activeSelf || hub.howMuchClaim!.activeSelf);
        // The hidden preview still gets the new picture, so it is up to date if it is shown later.
        Assert.Equal(next.preview, hub.showReward.GetChild(0).GetComponent<Image>()!.sprite);
    }

    /// <summary>
    /// The stars in each case reach the chest's count and the pointer stands on it, so the chest is
    /// the reward to claim.
    /// </summary>
    [Theory]
    [InlineData(150, 239, 1, "wood")]
    [InlineData(400, 450, 2, "silver")]
    [InlineData(860, 900, 3, "gold")]
    [InlineData(1560, 1600, 4, "legendary")]
    public void A_chest_reward_opens_its_chest_over_the_menu_and_the_road_moves_on(int count, int star, int location, string chest)
    {
        var menu = Menu(star, star, location, claimed: count);
        OpenRoad(menu);
        var cell = Cell(menu, count);
        Assert.Equal("milestone_chest_" + chest, cell.preview);
        menu.Tap(MenuScreen.Screen(cell.claimBtn!.transform.position));
        Assert.NotEqual(count, menu.Hub.claimedLocation);
        // The chest's overlay hangs under bottomParent, where the hero overlay also opens, and is
        // found by its interface whatever the chest's kind.
        Assert.NotEmpty(menu.Hub.bottomParent!.gameObject.GetComponentsInChildren<IChestOverlay>());
    }

    [Fact]
    public void A_covered_cell_says_more_stars_are_needed()
    {
        var menu = Menu(star: 10, maxStar: 10, location: 1);
        OpenRoad(menu);
        menu.Host.Step();
        // With 10 stars the reward at 30 is covered; the cover itself takes the tap and plays the
        // hint.
        var cover = Cell(menu, 30).modelNotAviable!;
        menu.Tap(MenuScreen.Screen(cover.transform.position));
        Assert.True(menu.Hub.needMoreStars!.isPlaying);
    }

    [Fact]
    public void The_close_hides_the_road_and_the_battle_page_shows_again()
    {
        var menu = Menu(star: 10, maxStar: 10, location: 1);
        OpenRoad(menu);
        menu.Press("RoadClose");
        menu.Host.RunSeconds(0.3);
        Assert.False(Slider(menu).Shown);
        Assert.True(Shown(menu.Hub.battleBtn));
    }

    /// <summary>
    /// With the pass page open the road must not open over it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void After_a_won_battle_the_road_opens_by_itself_unless_the_pass_shows(bool passShows, bool opens)
    {
        var menu = Menu(star: 50, maxStar: 50, location: 1, won: true);
        if (passShows) menu.Hub.OpenPage(MenuManager.PassPage);
        // This stops 0.2 s after the three reward flights, the next wait ends 0.1 s before the
        // road is due, and the last one 0.4 s after it, so an opening that comes too early or too
        // late fails.
        menu.Host.RunSeconds(MenuManager.StarFlightDelay + MenuManager.GoldFlightDelay + MenuManager.TokenFlightDelay + 0.2);
        Assert.False(Slider(menu).Shown);
        menu.Host.RunSeconds(MenuManager.RoadOpenDelay - 0.3);
        Assert.False(Slider(menu).Shown);
        menu.Host.RunSeconds(0.5);
        Assert.Equal(opens, Slider(menu).Shown);
        // winStar is cleared when the road opens by itself and stays set when the pass page held
        // it back.
        Assert.Equal(!opens, menu.Hub.winStar);
    }

    /// <summary>How far above the road's foot a cell (or the counter) stands, in world units.</summary>
    static float AboveFoot(MenuScreen menu, Transform what) => what.position.Y - Slider(menu).Foot();

    [Fact]
    public void With_a_reward_to_claim_the_road_jumps_to_its_arena_then_glides_the_reward_near_the_foot()
    {
        var menu = Menu(star: 450, maxStar: 450, location: 2, claimed: 400);
        menu.Hub.OpenRoad();
        menu.Host.Step();
        // One frame after opening, the arena at 240 is already at the foot, so this first move is
        // a jump; the 0.3 allows for the glide having begun.
        Assert.Equal(0f, AboveFoot(menu, Cell(menu, 240).transform), 0.3f);
        menu.Host.RunSeconds(LocationsSlider.GlideSeconds / 2);
        var midway = AboveFoot(menu, Cell(menu, 400).transform);
        menu.Host.RunSeconds(LocationsSlider.GlideSeconds / 2 + 0.1);
        var rest = AboveFoot(menu, Cell(menu, 400).transform);
        Assert.Equal(RoadScroll.ClaimRest, rest, 0.05f);
        // Halfway through, the cell must still be clearly above its resting place; a second jump
        // in place of the glide would fail here.
        Assert.True(midway > rest + 0.1f, $"the glide is under way at {midway}");
    }

    [Fact]
    public void A_counter_well_above_its_arena_glides_into_view_and_the_road_end_glides_to_the_top()
    {
        // The pointer at 1020 is above the 1000 stars, so there is no reward to glide to and the
        // counter is brought into view instead.
        var counter = Menu(star: 1000, maxStar: 1000, location: 3, claimed: 1020);
        OpenRoad(counter);
        Assert.Equal(RoadScroll.CounterRest, AboveFoot(counter, Slider(counter).starShowerReal!), 0.05f);

        var end = Menu(star: 1700, maxStar: 1700, location: 4, claimed: 1680);
        end.Hub.OpenRoad();
        end.Host.Step();
        Assert.Equal(0f, AboveFoot(end, Cell(end, 1180).transform), 0.3f);
        // The normalized position is 1 at the top, so a value below 0.99 after the first frame
        // shows that the list has yet to travel there.
        Assert.True(Slider(end).scroll!.verticalNormalizedPosition < 0.99f, $"{Slider(end).scroll!.verticalNormalizedPosition}");
        end.Host.RunSeconds(LocationsSlider.ToTopSeconds + 0.1);
        Assert.Equal(1f, Slider(end).scroll!.verticalNormalizedPosition, 0.01f);
    }

    [Fact]
    public void A_claim_jumps_at_once_to_the_next_reward_to_claim()
    {
        var menu = Menu(star: 450, maxStar: 450, location: 2, claimed: 340);
        OpenRoad(menu);
        Cell(menu, 340).ClaimButton();
        Assert.Equal(400, menu.Hub.claimedLocation);
        // No time runs between the claim and this check, so the new reward's place has to be set
        // by the claim itself.
        Assert.Equal(RoadScroll.ClaimRest, AboveFoot(menu, Cell(menu, 400).transform), 0.05f);
    }

    [Fact]
    public void The_front_bar_stands_in_its_interval_and_the_counter_on_its_anchor()
    {
        var menu = Menu(star: 300, maxStar: 420, location: 2, claimed: 1830 + RoadClaims.PastEnd);
        OpenRoad(menu);
        var slider = Slider(menu);
        // 300 stars fall in the interval from 290, milestone 8, and the best total of 420 in the
        // one from 400, milestone 10. bottom and top are the heights of milestones 8 and 9, around
        // the current stars.
        Assert.Equal((8, 10), (slider.index, slider.indexMax));
        Assert.Equal((((RectTransform)slider.progressCount[8].transform).anchoredPosition.Y, ((RectTransform)slider.progressCount[9].transform).anchoredPosition.Y),
            (slider.bottom, slider.top));
        // The visible counter is compared with its anchor in world height.
        Assert.Equal(slider.starShowerFake!.position.Y, slider.starShowerReal!.position.Y, 3);
    }

    [Fact]
    public void The_close_puts_the_road_shine_out_at_once_and_fades_the_road_a_moment_later()
    {
        var menu = Menu(star: 10, maxStar: 10, location: 1);
        OpenRoad(menu);
        var hub = menu.Hub;
        var shine = hub.bgShine!;
        // The shine is set to full and enlarged by hand, as if caught in mid-animation, so that
        // the close has something to reset.
        shine.color = shine.color.WithAlpha(1f);
        shine.transform.parent!.localScale = new System.Numerics.Vector3(1.3f, 1.3f, 1f);
        hub.CloseLocation();
        Assert.Equal(0f, shine.color.a);
        Assert.Equal(System.Numerics.Vector3.One, shine.transform.parent.localScale);
        // The road is still opaque right after the close; its fade is over 0.15 s later, and then
        // the slider counts as hidden.
        Assert.Equal(1f, hub.bgLocation!.alpha);
        menu.Host.RunSeconds(0.15);
        Assert.Equal(0f, hub.bgLocation.alpha);
        Assert.False(Slider(menu).Shown);
    }

    [Fact]
    public void An_arena_opening_runs_the_old_ground_out_over_the_new_then_the_boss_steps_forward_and_changes()
    {
        var menu = Menu(star: 230, maxStar: 230, location: 1);
        var hub = menu.Hub;
        // The list of arenas starts at 0, so arena 1 is the meadow at index 0 and arena 2 the ice
        // at index 1.
        var (meadow, ice) = (hub.locations[0], hub.locations[1]);
        var effect = new GameObject("Meadow sparkles");
        var sparkles = StepKit.Animate(effect, "End", StepKit.Fade(0f, 0.5f));
        (meadow.hasEffect, meadow.effect) = (true, effect);
        // The hub finds its animations as it is built: it takes the effect as if the screen had it.
        hub.FindCues();
        var boss = hub.bossView!;
        var bossSteps = boss.gameObject.GetComponent<AnimationPro>()!;
        var runOut = meadow.locationBg!.GetComponent<TransitionEffect>()!;

        // 230 + 20 = 250 crosses into arena 2.
        hub.Star(20);
        Assert.Equal(2, hub.currentLocation);
        Assert.True(ice.locationBg!.activeSelf && meadow.locationBg.activeSelf);
        // A lower sibling index is drawn first, so the old ground covers the new one until it has
        // run out.
        Assert.True(ice.locationBg.transform.GetSiblingIndex() < meadow.locationBg.transform.GetSiblingIndex(), "the new ground shows beneath the old");
        menu.Host.Step();
        Assert.True(sparkles.isPlaying, "the old arena's effect plays its end");
        menu.Host.RunSeconds(MenuArena.RunOutSeconds / 2);
        // The factor falls to 0 over RunOutSeconds; halfway, it may lie between 0.3 and 0.7.
        Assert.InRange(runOut.effectFactor, 0.3f, 0.7f);
        menu.Host.RunSeconds(MenuArena.RunOutSeconds / 2 + 0.1);
        Assert.Equal(0f, runOut.effectFactor);
        Assert.Equal(("boss_golem", false), (boss.sprite, bossSteps.isPlaying));
        // The time already run is taken off, which stops this just after BossDelay: the boss moves
        // but keeps its old picture until BossSwapDelay has passed as well.
        menu.Host.RunSeconds(MenuManager.BossDelay - MenuArena.RunOutSeconds);
        Assert.Equal(("boss_golem", true), (boss.sprite, bossSteps.isPlaying));
        menu.Host.RunSeconds(MenuManager.BossSwapDelay + 0.05);
        Assert.Equal("boss_frost_giant", boss.sprite);
    }
}
