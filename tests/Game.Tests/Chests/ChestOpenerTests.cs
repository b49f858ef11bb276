using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;
using Gleamfort.Tests.Menu;
using MenuPages = Gleamfort.Screens.MenuPages;

namespace Gleamfort.Tests.Chests;

/// <summary>
/// The menu's chest table: the builder puts every kind in it once, and the pass, the road and the shop
/// open each of their chests through it, on the track the design gives, under the layer it belongs to.
/// </summary>
public class ChestOpenerTests
{
    /// <summary>What the stand-ins opened, in order, as "role kind track under parent".</summary>
    sealed class Seen
    {
        public readonly List<string> lines = [];
    }

    /// <summary>A chest overlay or popup that only tells how it was opened; its template reads the premium track, so a track left as the template has it shows.</summary>
    sealed class StandIn : Component, IChestOverlay
    {
        public ChestKind kind;
        public string role = "";
        public bool isBattlePass = true;
        public Seen? seen;
        bool IChestOverlay.isBattlePass { get => isBattlePass; set => isBattlePass = value; }
        public void Active() => seen?.lines.Add($"{role} {kind} {(isBattlePass ? "premium" : "free")} under {gameObject.parent?.name}");
    }

    static ChestTable StandIns(MenuManager hub, Seen seen)
    {
        var table = new ChestTable(hub.layers);
        foreach (var kind in Enum.GetValues<ChestKind>())
            table.Add(new(kind, Template(kind, "overlay", seen), Template(kind, "info", seen), ChestRules.Of(kind).PassTable is not null));
        return table;
    }

    static GameObject Template(ChestKind kind, string role, Seen seen)
    {
        var template = new GameObject(role + " " + kind);
        var standIn = template.AddComponent<StandIn>();
        (standIn.kind, standIn.role, standIn.seen) = (kind, role, seen);
        template.SetActive(false);
        return template;
    }

    static MenuScreen Menu(JsonObject profile) => new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        MenuScreen.SaveProfile(profile);
    });

    [Fact]
    public void The_menus_table_holds_every_kind_once_with_its_own_overlay_and_popup()
    {
        var hub = Menu(new JsonObject { ["Location"] = 1 }).Hub;
        var kinds = Enum.GetValues<ChestKind>();
        Assert.Equal(kinds, hub.chests.Entries.Select(e => e!.kind));
        Assert.All(hub.chests.Entries, e =>
        {
            Assert.Equal(e!.kind, e.overlay.GetComponent<ChestOpen>()!.Kind);
            Assert.Equal(e.kind, e.info.GetComponent<InfoChestBattlePass>()!.Kind);
            Assert.Equal(e.kind is ChestKind.Silver or ChestKind.Oak or ChestKind.Gold or ChestKind.Bonus, e.passTable);
        });
        Assert.Equal(kinds.Length, hub.chests.Entries.Select(e => e!.overlay).Distinct().Count());
        // The hub's names are the table's.
        Assert.Equal(hub.chests.Entries.Select(e => e!.overlay), [hub.woodChest, hub.silverChest, hub.oakChest, hub.goldChest,
            hub.legendaryChest, hub.bonusChest, hub.giantChest, hub.masterChest, hub.magicalChest]);
        Assert.Equal(hub.chests.Entries.Select(e => e!.info), [hub.infoWood, hub.infoSilver, hub.infoOak, hub.infoGold,
            hub.infoLegendary, hub.infoBonus, hub.infoGiant, hub.infoMaster, hub.infoMagical]);
        Assert.Throws<InvalidOperationException>(() => hub.chests.Add(hub.chests[ChestKind.Wood]!));
    }

    /// <summary>
    /// Per chest of the pass (the first tier that holds it on its track): what its claim opens, then what a
    /// second press on it (claimed now, so not due) explains. Wood and legendary chests have one table for
    /// both tracks: the claim tells the free one, the popup stays as its template is.
    /// </summary>
    public static TheoryData<ChestKind, PassTrack, string, string> PassChests => new()
    {
        { ChestKind.Silver, PassTrack.Premium, "premium", "premium" },
        { ChestKind.Silver, PassTrack.Free, "free", "free" },
        { ChestKind.Oak, PassTrack.Premium, "premium", "premium" },
        { ChestKind.Oak, PassTrack.Free, "free", "free" },
        { ChestKind.Gold, PassTrack.Premium, "premium", "premium" },
        { ChestKind.Gold, PassTrack.Free, "free", "free" },
        { ChestKind.Wood, PassTrack.Free, "free", "premium" },
        { ChestKind.Legendary, PassTrack.Premium, "free", "premium" },
    };

    [Theory]
    [MemberData(nameof(PassChests))]
    public void The_pass_opens_and_explains_each_of_its_chests_through_the_table(ChestKind kind, PassTrack track, string opened, string explained)
    {
        var tier = Enumerable.Range(0, PassTiers.Shipped.Count).First(t => PassTiers.Shipped[t] is var r
            && (track == PassTrack.Free ? r.free : r.premium) is { kind: PassRewardKind.Chest } reward && reward.chest == kind);
        // Tier t open, and its reward of the track the claim due: the premium one on a tie, the free one once the premium is claimed.
        var menu = Menu(new JsonObject
        {
            ["CurrentToken"] = 10 * tier + 5, ["ClaimedFree"] = tier, ["ClaimedBattlePass"] = track == PassTrack.Premium ? tier : tier + 1,
        });
        menu.Press("Tab " + MenuPages.Pass);
        menu.Host.RunSeconds(1.5);
        var seen = new Seen();
        Objects.Find<PassBoard>()!.chests = StandIns(menu.Hub, seen);
        var cell = Objects.Find<BattlePass>()!.allContent[tier];
        var item = (track == PassTrack.Free ? cell.itemFree : cell.itemPass)!.GetComponent<PassItem>()!;
        item.Press();
        item.Press();
        Assert.Equal([$"overlay {kind} {opened} under BottomParent", $"info {kind} {explained} under BattlePass"], seen.lines);
        // The popup stays over the pass until the next press there.
        Assert.Equal(("info", kind), (menu.Hub.lastInfoBP!.GetComponent<StandIn>()!.role, menu.Hub.lastInfoBP.GetComponent<StandIn>()!.kind));
    }

    [Fact]
    public void The_pass_opens_its_bonus_chest_and_explains_it_when_not_due_through_the_table()
    {
        var menu = Menu(new JsonObject { ["CurrentToken"] = 10 * (53 - 1) + 5, ["ClaimedFree"] = 52, ["ClaimedBattlePass"] = 52 });
        menu.Press("Tab " + MenuPages.Pass);
        menu.Host.RunSeconds(1.5);
        var seen = new Seen();
        Objects.Find<PassBoard>()!.chests = StandIns(menu.Hub, seen);
        var bonus = Objects.Find<BattlePass>()!.allContent[^1].bonusChest!.GetComponent<PassItem>()!;
        bonus.Press();
        bonus.Press();
        Assert.Equal(["overlay Bonus free under BottomParent", "info Bonus free under BattlePass"], seen.lines);
    }

    public static TheoryData<ChestKind> RoadChests => [.. RoadMilestone.Chests];

    [Theory]
    [MemberData(nameof(RoadChests))]
    public void The_road_opens_each_of_its_chests_through_the_table(ChestKind kind)
    {
        var hub = Menu(new JsonObject { ["Location"] = 1 }).Hub;
        var seen = new Seen();
        hub.chests = StandIns(hub, seen);
        Assert.True(hub.ClaimRoadReward(RoadMilestone.Chest(0, kind)));
        Assert.Equal([$"overlay {kind} free under BottomParent"], seen.lines);
    }

    [Fact]
    public void A_road_chest_the_menu_holds_none_of_stays_to_be_claimed()
    {
        var menu = Menu(new JsonObject { ["Location"] = 1 });
        menu.Hub.chests = new ChestTable(menu.Hub.layers);
        Assert.False(menu.Hub.ClaimRoadReward(RoadMilestone.Chest(0, ChestKind.Gold)));
        Assert.Contains("This chest is not in this menu.", menu.Log);
    }

    public static TheoryData<ChestKind> ShopChests => [.. ChestTables.Shipped.shopChests.Select(c => c.kind)];

    /// <summary>A shop chest's tile opens the popup of its kind among the popups; the popup's buy opens that kind through the table, on the template's track.</summary>
    [Theory]
    [MemberData(nameof(ShopChests))]
    public void The_shop_opens_each_of_its_chests_through_the_table(ChestKind kind)
    {
        var menu = Menu(new JsonObject { ["Gem"] = 5000, ["Location"] = 4 });
        menu.Press("Tab " + MenuPages.Shop);
        menu.Host.RunSeconds(0.6);
        Objects.FindByName("ShopChest " + ChestRules.Of(kind).Name)!.GetComponent<ShopChest>()!.CheckArena();
        var popup = Objects.FindAll<InfoChestBattlePass>().Single(p => Objects.Alive(p) && p.gameObject.activeInHierarchy);
        Assert.Equal((kind, menu.Hub.heroInfoParent), (popup.Kind, popup.transform.parent));
        var seen = new Seen();
        popup.chests = StandIns(menu.Hub, seen);
        popup.Buy();
        Assert.Equal([$"overlay {kind} premium under BottomParent"], seen.lines);
    }

    public static TheoryData<ChestKind> OfferChests => [ChestKind.Wood, ChestKind.Silver];

    [Theory]
    [MemberData(nameof(OfferChests))]
    public void A_daily_offers_chest_opens_on_the_free_track(ChestKind kind)
    {
        var menu = Menu(new JsonObject { ["Location"] = 2 });
        var tile = Objects.FindAll<DailyOffer>().First();
        (kind == ChestKind.Wood ? tile.woodEvent : tile.silverEvent).Invoke();
        var open = Objects.FindAll<ChestOpen>().Single(o => Objects.Alive(o));
        Assert.Equal((kind, false, menu.Hub.bottomParent), (open.Kind, open.isBattlePass, open.transform.parent));
    }
}
