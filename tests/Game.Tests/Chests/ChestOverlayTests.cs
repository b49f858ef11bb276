/*
 * Drives chest overlays inside a whole menu, from the payment made on opening through the stages
 * of the reveal to the overlay's removal. A test opens a chest through the hub or its chest table,
 * then alternates running the host's clock with taps and reads the fields of ChestOpen. The clock
 * matters: a stage left to run ends with clickNext active, while an earlier tap lands as a skip.
 * An overlay ended by a tap is gone only once the host has stepped again, so the final checks step
 * or run first. The second class walks the kinds through their reveals and collects the sprite
 * names drawn on the way.
 */
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;
using Gleamfort.Tests.Menu;

namespace Gleamfort.Tests.Chests;

/// <summary>The chest overlays of the menu: opened by the hub, paid at once, revealed tap by tap.</summary>
public class ChestOverlayTests
{
    static MenuScreen Menu(int location = 1) =>
        new(() => MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 10, ["Location"] = location }));

    /// <summary>
    /// Single throws when no overlay or more than one is alive, so each use also checks that
    /// exactly one chest opened.
    /// </summary>
    static ChestOpen Opened() => Objects.FindAll<ChestOpen>().Single(o => Objects.Alive(o));

    [Fact]
    public void A_wood_chest_pays_at_once_and_its_taps_count_down_to_its_removal()
    {
        // The second arena: the first has no rare hero to find.
        var menu = Menu(location: 2);
        menu.Hub.WoodChest(false);
        var open = Opened();
        // The tables are indexed from zero by arena, so arena 2 reads entry 1.
        var record = ChestTables.Shipped.infoWood[1];
        // The upper bound of the gold draw is exclusive and InRange is inclusive, hence the minus
        // one.
        Assert.InRange(open.coin, record.coinFrom, record.coinTo - 1);
        // No tap has been made yet: the gold is in the hub and in the stored profile as soon as
        // the chest opens, so leaving during the reveal loses nothing.
        Assert.Equal(10 + open.coin, menu.Hub.coin);
        Assert.Contains("\"Coin\":" + (10 + open.coin), menu.StoredProfile());
        // The count starts at 2, one for each group of cards this chest pays: common and rare.
        Assert.Equal(("2", "wood"), (open.countText!.text, menu.Log[^1]));

        var seen = new List<string>();
        for (var tap = 0; tap < 4; tap++)
        {
            // Two seconds outlast a stage, so the tap below goes on to the next one instead of
            // skipping.
            menu.Host.RunSeconds(2);
            // Every stage ends with the tap going on.
            Assert.True(open.clickNext!.activeSelf, $"tap {tap}");
            Assert.False(open.clickSkip!.activeSelf, $"tap {tap}");
            menu.Tap(MenuScreen.Screen(open.clickNext.transform.position));
            seen.Add(open.countText.text);
        }
        // From 2, the taps lead to the common card (1), the rare card (0), the summary (-1) and
        // the end (-2). The last text can still be read because the overlay goes only with the
        // step that follows.
        Assert.Equal(["1", "0", "-1", "-2"], seen);
        menu.Host.Step();
        Assert.False(Objects.Alive(open.gameObject));
    }

    [Fact]
    public void The_summary_lists_the_gold_and_each_group_with_the_cards_paid()
    {
        var menu = Menu(location: 2);
        menu.Hub.WoodChest(false);
        var open = Opened();
        // Three taps pass the gold, the common and the rare card, and the summary stands. A fourth
        // would remove the overlay.
        for (var tap = 0; tap < 3; tap++)
        {
            menu.Host.RunSeconds(2);
            menu.Tap(MenuScreen.Screen(open.clickNext!.transform.position));
        }
        var record = ChestTables.Shipped.infoWood[1];
        // A slot's text sits on its first child, and an inactive slot is written as "-". Gold
        // fills the first slot and the groups follow in order of rarity, so two of the five slots
        // stay empty.
        var slots = open.receivedObjects.Select(s => s.activeSelf ? s.GetChild(0).GetComponent<Text>()!.text : "-");
        Assert.Equal(["+" + open.coin, "x" + record.commonCard, "x" + record.rareCard, "-", "-"], slots);
        Assert.Equal(open.commonHero!.GetComponent<HeroDeck>()!.preview!.sprite, open.receivedObjects[1].GetComponent<Image>()!.sprite);
        Assert.False(open.cardsCount!.activeSelf);
        // The three shown stand in the middle of the screen.
        menu.Host.Step();
        // The row is centred when the midpoint of its first and last visible slot is half the
        // frame's width, compared to one decimal place.
        var xs = open.receivedObjects.Where(s => s.activeSelf).Select(s => MenuScreen.Screen(s.transform.position).X).ToList();
        Assert.Equal(Display.frame.X / 2, (xs[0] + xs[^1]) / 2, 1);
    }

    [Fact]
    public void A_chest_reveals_copies_of_the_menus_hero_cards_set_up_with_the_cards_it_paid()
    {
        var menu = Menu(location: 2);
        var hub = menu.Hub;
        hub.WoodChest(false);
        var open = Opened();
        // The overlay shares the hub's own card list, and its common candidates are the cards of
        // that list open by arena 2, in the same order.
        Assert.Same(hub.cards, open.cards);
        Assert.Equal(open.commonArray, hub.cards.Where(c => c.rarity == HeroDeck.Rarity.Common && c.opensInArena <= 2).Select(c => c.gameObject));
        var common = open.commonHero!.GetComponent<HeroDeck>()!;
        // The revealed card is a copy: it is not among the hub's cards but has the index of one of
        // them, so what the reveal changes on it leaves the menu's card alone.
        Assert.DoesNotContain(common, hub.cards);
        Assert.Contains(hub.cards, c => c.index == common.index);
        Assert.False(common.gameObject.activeSelf);
        menu.Host.RunSeconds(2);
        menu.Tap(MenuScreen.Screen(open.clickNext!.transform.position));
        menu.Host.RunSeconds(2);
        Assert.True(common.gameObject.activeSelf);
        // The first group is the common one, so cards[0] is the number the card shows before the
        // slash.
        Assert.StartsWith(NumberText.Integer(open.Grant!.cards[0]) + "/", common.cardsTxt!.text);
        Assert.False(common.mana!.activeSelf);
    }

    public static TheoryData<bool, string> Tracks => new() { { true, "infoSilverBP" }, { false, "infoSilver" } };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_silver_chest_reads_the_table_of_its_track(bool premium, string table)
    {
        var menu = Menu(location: 2);
        menu.Hub.SilverChest(premium);
        var open = Opened();
        var tables = ChestTables.Shipped;
        // Same compares references: the grant must hold the very record of the shipped table, and
        // one with equal numbers from the other track would not pass.
        Assert.Same(table == "infoSilverBP" ? tables.infoSilverBP[1] : tables.infoSilver[1], open.Grant!.record);
        Assert.Equal(premium, open.isBattlePass);
    }

    public static TheoryData<ChestKind> Kinds => [.. Enum.GetValues<ChestKind>()];

    /// <summary>
    /// A hurried player taps a reveal every 150 ms, cutting every stage short: each skip hands the tap on,
    /// so the reveal reaches the summary and its removal as a patient player's does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Hurried_taps_reach_the_summary_and_the_removal_that_patient_taps_reach(ChestKind kind)
    {
        // Plays one whole reveal in a fresh menu and returns its summary and gold as text. Two
        // runs can only match if both menus roll the same chest, so a difference points to the
        // pace of the taps.
        string Reveal(double every)
        {
            var menu = Menu(location: 4);
            var open = (ChestOpen)menu.Hub.chests.Open(kind, false)!;
            var summary = "";
            // The bound of 20 taps ends the loop when a reveal gets stuck, and the assertion below
            // then reports it.
            for (var tap = 0; tap < 20 && Objects.Alive(open.gameObject); tap++)
            {
                menu.Tap(MenuScreen.Screen(open.transform.position));
                menu.Host.RunSeconds(every);
                // The summary is read the first time it shows, since the slots are gone once the
                // overlay is removed.
                if (summary == "" && open.receivedText!.gameObject.activeSelf)
                    summary = string.Join(" ", open.receivedObjects.Select(s => s.activeSelf ? s.GetChild(0).GetComponent<Text>()!.text : "-"));
            }
            menu.Host.Step();
            Assert.False(Objects.Alive(open.gameObject) || summary == "", $"{kind} after taps every {every} s: summary \"{summary}\", still open {Objects.Alive(open.gameObject)}");
            return $"{summary}, gold {menu.Hub.coin}";
        }
        Assert.Equal(Reveal(every: 2), Reveal(every: 0.15));
    }

    public static TheoryData<ChestKind, double> KindsHammered
    {
        get
        {
            var data = new TheoryData<ChestKind, double>();
            foreach (var kind in Enum.GetValues<ChestKind>())
                foreach (var every in (double[])[0.1, 0.3]) data.Add(kind, every);
            return data;
        }
    }

    /// <summary>
    /// A chest opened over the shop and hammered on a hero-card offer beneath it, every 100 or 300 ms for
    /// 3 s, then tapped slowly while it stands: it ends having paid once, and the offer its end uncovered
    /// under the thumb is neither opened nor bought. A tap after a pause opens the offer, as it always did.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindsHammered))]
    public void A_chest_hammered_over_the_shop_pays_once_and_opens_no_offer_beneath(ChestKind kind, double every)
    {
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 10_000, ["Location"] = 4 }));
        menu.Press("Tab " + Gleamfort.Screens.MenuPages.Shop);
        menu.Host.RunSeconds(1.5);
        var board = Objects.Find<OfferBoard>()!;
        board.NewDailyOffers();
        menu.Host.Step();
        // The offer must cost something and show a hero, so that opening it leaves a popup and
        // buying it changes the gold.
        var offer = board.dailyOffers.First(t => !t.isFree && t.ShowsHero);
        // The point is taken before the chest covers the offer, and every hammering tap goes
        // there.
        var thumb = MenuScreen.Screen(offer.transform.position);
        var open = (ChestOpen)menu.Hub.chests.Open(kind, false)!;
        // The snapshot follows the opening, which has already paid. A second payment or a purchase
        // would change the gold or the stored profile.
        var paid = (menu.Hub.coin, menu.StoredProfile());

        for (var t = 0.0; t < 3; t += every)
        {
            menu.Host.RunSeconds(every);
            menu.Host.Tap(thumb.X, thumb.Y);
        }
        // The pending check matters: an overlay ended by the last tap may still count as alive,
        // and another round would wait 1.5 s and then tap the uncovered offer, opening it.
        for (var tap = 0; tap < 20 && Objects.Alive(open.gameObject) && !open.gameObject.IsPendingDestroy; tap++)
        {
            menu.Host.RunSeconds(1.5);
            menu.Host.Tap(thumb.X, thumb.Y);
        }
        menu.Host.RunSeconds(2);
        Assert.False(Objects.Alive(open.gameObject), kind + " is still open");
        Assert.Equal(paid, (menu.Hub.coin, menu.StoredProfile()));
        Assert.DoesNotContain(menu.Hub.heroInfoParent!.gameObject.children, c => c.activeSelf && !c.IsPendingDestroy);

        // This tap proves that the offer really lies under the thumb, without which the checks
        // above would pass on an empty spot.
        menu.Tap(thumb);
        Assert.NotNull(Objects.Find<ConfirmPurchase>());
    }

    [Fact]
    public void A_skip_in_the_gold_stage_puts_the_gold_and_the_open_chest_in_their_end_pose_and_cards_rest_opaque()
    {
        var menu = Menu();
        menu.Hub.GoldChest(false);
        var open = Opened();
        menu.Host.RunSeconds(0.5);
        // A faint colour is planted as if a fade were under way, so the check for an alpha of 1
        // below shows that the skip resets it.
        open.cardRare!.GetComponent<Image>()!.color = new Color(1, 1, 1, 0.2f);
        open.Skip();
        Assert.Equal((open.skipCardPos, open.skipCoinTextPos, open.skipChestPos),
            (((RectTransform)open.coinCard!.transform).anchoredPosition, ((RectTransform)open.coinText!.transform).anchoredPosition, ((RectTransform)open.chestOpen!.transform).anchoredPosition));
        Assert.Equal((false, true), (open.chest!.activeSelf, open.chestOpen.activeSelf));
        Assert.Equal((1f, false), (open.cardRare.GetComponent<Image>()!.color.a, open.cardRare.activeSelf));
        // The stage is over: the next tap goes on.
        Assert.Equal((false, true), (open.clickSkip!.activeSelf, open.clickNext!.activeSelf));
    }
}

/// <summary>Every chest overlay asks the browser only for drawings its art catalogue has.</summary>
public class ChestArtTests
{
    [Fact]
    public void Every_sprite_of_every_chest_through_its_reveal_has_a_drawing()
    {
        // All kinds are opened one after another in this one menu, so each overlay must be gone
        // before the next one opens.
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject { ["Location"] = 4 }));
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var kind in Enum.GetValues<ChestKind>())
        {
            var open = (ChestOpen)menu.Hub.chests.Open(kind, false)!;
            Assert.Equal(kind, open.Kind);
            for (var tap = 0; tap < 8 && Objects.Alive(open.gameObject); tap++)
            {
                // Sprites are sampled 0.6 s into a stage, while it is still moving; the further
                // 1.4 s let it finish, so the tap goes on.
                menu.Host.RunSeconds(0.6);
                seen.UnionWith(Battle.BattleArtTests.Drawn());
                menu.Host.RunSeconds(1.4);
                menu.Tap(MenuScreen.Screen(open.clickNext!.transform.position));
            }
            menu.Host.Step();
            Assert.False(Objects.Alive(open.gameObject), kind + " is still open");
        }
        // Joining the unknown names and comparing with an empty string makes a failure list the
        // missing drawings.
        Assert.Equal("", string.Join(", ", seen.Where(s => !Battle.BattleArtTests.Known(s))));
        // These two names show that the sampling reached an open chest and a glow; an empty set
        // would pass the check above.
        Assert.Contains("chest_magical_open", seen);
        Assert.Contains("chest_glow_legendary", seen);
    }
}
