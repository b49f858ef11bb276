/*
 * Checks the information popups against the shipped chest tables, then buying from them and the
 * arena gate of the shop's chests. Each test builds a menu from a profile with set gems and arena,
 * opens or copies a popup through the hub, and reads its texts, the hub's gems and the overlays
 * alive afterwards. A purchase is checked after a host step, since the closed popup goes only
 * then. RubyOffer stands in for the dialog shown when gems are short.
 */
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Rewards;
using Gleamfort.Tests.Menu;

namespace Gleamfort.Tests.Chests;

/// <summary>The chest information popups: what they list from the shared tables, and the shop chests they sell.</summary>
public class ChestPopupTests
{
    static MenuScreen Menu(int gem = 0, int location = 1) =>
        new(() => MenuScreen.SaveProfile(new JsonObject { ["Gem"] = gem, ["Location"] = location }));

    /// <summary>
    /// Requires exactly one live popup, so a popup opened twice fails here.
    /// </summary>
    static InfoChestBattlePass Opened() => Objects.FindAll<InfoChestBattlePass>().Single(p => Objects.Alive(p));

    /// <summary>Per popup: its gold, common, rare, epic and legendary texts ("" where the popup has no row) at arena 2.</summary>
    public static TheoryData<string, string> Lists
    {
        get
        {
            // The expected texts are built from the shipped tables, so new numbers there need no
            // change here; only the format is fixed. Entry 1 serves arena 2.
            var t = ChestTables.Shipped;
            var gold = t.infoGold[1];
            var master = t.infoMaster[1];
            var magical = t.infoMagical[1];
            // The texts run gold, common, rare, epic, legendary. A range of x0-x1 stands where the
            // legendary card depends on a roll, as for gold and master, and x1 where it is
            // certain, as for magical.
            return new()
            {
                { "gold", $"{gold.coinFrom}-{gold.coinTo}|x{gold.commonCard}|x{gold.rareCard}||x0-x1" },
                { "legendary", $"||||x{t.infoLegendary[1].legendaryCard}" },
                { "master", $"{master.coins}|x{master.commonCard}|x{master.rareCard}|x{master.epicCard}|x0-x1" },
                { "magical", $"{magical.coins}|x{magical.commonCard}|x{magical.rareCard}|x{magical.epicCard}|x1" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_popup_lists_what_its_chest_holds_at_the_arena(string kind, string shown)
    {
        var menu = Menu(location: 2);
        var hub = menu.Hub;
        var template = kind switch { "gold" => hub.infoGold, "legendary" => hub.infoLegendary, "master" => hub.infoMaster, _ => hub.infoMagical };
        // A copy is filled in, so the hub's template stays as it was. Active is what writes the
        // texts, so they are read only after it.
        var popup = Objects.Copy(template!, hub.heroInfoParent).GetComponent<InfoChestBattlePass>()!;
        popup.Active();
        // A popup without a row has null for that text, which counts as empty and leaves nothing
        // between the bars.
        Assert.Equal(shown, string.Join("|", new[] { popup.coin, popup.commonTxt, popup.rareTxt, popup.epicTxt, popup.legendaryTxt }.Select(x => x?.text ?? "")));
    }

    /// <summary>
    /// The giant chest costs 120, so these two cases stand on either side of the limit: the exact
    /// price buys, one gem less does not.
    /// </summary>
    public static TheoryData<int, bool> Rubies => new() { { 120, true }, { 119, false } };

    [Theory]
    [MemberData(nameof(Rubies))]
    public void A_shop_chest_is_bought_with_exactly_its_price(int gem, bool bought)
    {
        var menu = Menu(gem);
        var hub = menu.Hub;
        var ruby = new GameObject("NotEnoughRuby").AddComponent<RubyOffer>();
        hub.notEnoughRuby = ruby.gameObject;
        hub.InfoGiant();
        var popup = Opened();
        Assert.Equal((120, "120", "Arena 1"), (popup.price, popup.priceTxt!.text, popup.arenaTxt!.text));
        // The price takes the notEnoughGold colour only when the gems fall short, and this shows
        // before any press on buy.
        Assert.Equal(bought, popup.priceTxt.color != popup.notEnoughGold);
        popup.Buy();
        menu.Host.Step();
        Assert.Equal(bought ? 0 : gem, hub.gem);
        Assert.Equal(bought, Objects.FindAll<ChestOpen>().Any(o => Objects.Alive(o) && o.giant));
        Assert.Equal(bought, !Objects.Alive(popup));
        Assert.Equal(bought ? 0 : 1, Objects.FindAll<RubyOffer>().Count(o => o != ruby));
    }

    [Fact]
    public void Two_taps_on_a_shop_chest_in_one_frame_buy_one_chest()
    {
        // 240 gems would pay for two chests, so the second Buy cannot fail for want of gems; it
        // has to be stopped because the popup is already sold.
        var menu = Menu(gem: 240);
        var hub = menu.Hub;
        hub.InfoGiant();
        var popup = Opened();
        popup.Buy();
        popup.Buy();
        menu.Host.Step();
        Assert.Equal(120, hub.gem);
        Assert.Single(Objects.FindAll<ChestOpen>(), o => Objects.Alive(o) && o.giant);
    }

    /// <summary>
    /// The gate includes its own arena: at arena 2 a chest that opens in 2 can be opened, at arena
    /// 1 it cannot.
    /// </summary>
    public static TheoryData<int, int, bool> Arenas => new() { { 2, 2, true }, { 1, 2, false } };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void A_shop_chest_opens_from_its_arena_on_and_tells_the_arena_before(int location, int opensIn, bool opens)
    {
        var menu = Menu(location: location);
        var button = new GameObject("ShopChest");
        var text = button.AddComponent<Text>();
        // The label holds only the prefix, and the shop chest appends its arena number during the
        // steps below.
        text.text = "Arena ";
        var shop = button.AddComponent<ShopChest>();
        (shop.opensInArena, shop.arenaText, shop.menuManager) = (opensIn, text, menu.Hub);
        var opened = 0;
        // The counter tells whether CheckArena raised ifOpen; otherwise the notice must play and
        // name the arena needed.
        shop.ifOpen.AddListener(() => opened++);
        menu.Host.Step(2);
        Assert.Equal("Arena " + opensIn, text.text);
        shop.CheckArena();
        Assert.Equal(opens ? 1 : 0, opened);
        var notice = menu.Hub.chestWillOpen!;
        Assert.Equal(!opens, notice.someAnimation[0].Play);
        if (!opens) Assert.Contains(opensIn.ToString(), notice.gameObject.GetComponent<Text>()!.text);
    }

    /// <summary>A stand-in not-enough-rubies dialog.</summary>
    sealed class RubyOffer : Component, Gleamfort.Menu.INotEnoughDialog
    {
        public bool missingGold, moreGold, moreRuby;
        public Gleamfort.Menu.MenuManager? hub;
        public int price, missing;
        public Button? button;
        bool Gleamfort.Menu.INotEnoughDialog.buyMissingGold { get => missingGold; set => missingGold = value; }
        bool Gleamfort.Menu.INotEnoughDialog.buyMoreGold { get => moreGold; set => moreGold = value; }
        bool Gleamfort.Menu.INotEnoughDialog.buyMoreRuby { get => moreRuby; set => moreRuby = value; }
        Gleamfort.Menu.MenuManager? Gleamfort.Menu.INotEnoughDialog.menuManager { get => hub; set => hub = value; }
        int Gleamfort.Menu.INotEnoughDialog.currentPrice { get => price; set => price = value; }
        int Gleamfort.Menu.INotEnoughDialog.notEnoughGold { get => missing; set => missing = value; }
        Button? Gleamfort.Menu.INotEnoughDialog.btn { get => button; set => button = value; }
    }
}
