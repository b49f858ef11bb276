/*
 * Plays the shop's chest row by pointer: Shop starts a menu with given rubies and arena and opens
 * the shop page, Tile finds a chest's tile, and Popup finds the popup its press opens. A press
 * leads to a notice when the arena is too low, or else to a popup whose Buy button either opens
 * the chest or brings up the ruby offer. The other tests leave the shop with a popup open, and
 * raise the arena while the shop shows.
 */
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Rewards;
using Gleamfort.Tests.Battle;
using Gleamfort.Tests.Menu;
using MenuPages = Gleamfort.Screens.MenuPages;

namespace Gleamfort.Tests.Chests;

/// <summary>The shop's row of chests by pointer: locked until their arena, bought for their rubies, the ruby offer when short.</summary>
public class ShopChestRowTests
{
    static MenuScreen Shop(int gem, int location)
    {
        var menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            MenuScreen.SaveProfile(new JsonObject { ["Gem"] = gem, ["Location"] = location });
        });
        menu.Press("Tab " + MenuPages.Shop);
        menu.Host.RunSeconds(0.6);
        return menu;
    }

    static ShopChest Tile(string chest) => Objects.FindByName("ShopChest " + chest)!.GetComponent<ShopChest>()!;

    /// <summary>
    /// Gives null when no popup is open and throws when there are two, so a press that opened a
    /// second popup would fail the test.
    /// </summary>
    static InfoChestBattlePass? Popup() => Objects.FindAll<InfoChestBattlePass>().SingleOrDefault(p => Objects.Alive(p) && p.gameObject.activeInHierarchy);

    static void PressBuy(MenuScreen menu, InfoChestBattlePass popup) =>
        menu.Tap(MenuScreen.Screen(popup.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Buy").transform.position));

    /// <summary>Per press: the chest, the arena, the rubies; then what the player sees and the rubies left.</summary>
    public static TheoryData<string, int, int, string> Presses => new()
    {
        { "giant", 1, 120, "bought, 0 rubies" },
        { "giant", 1, 119, "too few rubies, 119 rubies" },
        { "master", 1, 1000, "opens in arena 2, 1000 rubies" },
        { "master", 2, 300, "bought, 0 rubies" },
        { "magical", 2, 5000, "opens in arena 3, 5000 rubies" },
        { "magical", 4, 600, "bought, 0 rubies" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_shop_chest_opens_from_its_arena_for_exactly_its_rubies(string chest, int location, int gem, string outcome)
    {
        var menu = Shop(gem, location);
        var tile = Tile(chest);
        // The rows refused for their arena begin with "opens" and carry more rubies than the chest
        // costs, so the arena alone can hold them back.
        var locked = outcome.StartsWith("opens", StringComparison.Ordinal);
        // The locked look: the chest greyed under its lock and arena, no price.
        Assert.Equal((locked, locked, !locked), (tile.lockedLook!.activeInHierarchy, tile.grey!.enabled, tile.openLook!.activeInHierarchy));
        Assert.Equal("Arena " + tile.opensInArena, tile.arenaText!.text);

        menu.Press("ShopChest " + chest);
        string seen;
        if (Popup() is not { } popup)
        {
            var notice = menu.Hub.chestWillOpen!;
            seen = notice.someAnimation[0].Play ? notice.gameObject.GetComponent<Text>()!.text.ToLowerInvariant() : "nothing";
        }
        else
        {
            PressBuy(menu, popup);
            menu.Host.Step();
            var opened = Objects.FindAll<ChestOpen>().Where(o => Objects.Alive(o) && o.Kind == popup.Kind).ToList();
            var offer = Objects.FindAll<Component>().Count(c => c is Gleamfort.Menu.INotEnoughDialog && Objects.Alive(c) && c.gameObject.activeInHierarchy);
            // A purchase leaves one opened chest and no popup; a refusal for rubies keeps the
            // popup and adds one offer. Anything else turns into its three values as text, which
            // matches no row and shows in the failure.
            seen = (opened.Count, Objects.Alive(popup), offer) switch
            {
                (1, false, 0) => "bought",
                (0, true, 1) => "too few rubies",
                var other => other.ToString(),
            };
        }
        Assert.Equal(outcome, seen + ", " + menu.Hub.gem + " rubies");
        Assert.Contains("\"Gem\":" + menu.Hub.gem, menu.StoredProfile());
    }

    [Theory]
    [InlineData("tab")]
    [InlineData("swipe")]
    public void A_chests_popup_goes_when_the_shop_is_left_and_sells_nothing_on_another_page(string leave)
    {
        // 300 rubies and arena 4 would allow the giant chest at 120, so a balance still at 300
        // shows that nothing was sold.
        var menu = Shop(300, 4);
        menu.Press("ShopChest giant");
        var popup = Popup()!;
        // The shop beneath still takes the finger: the tab bar, or a swipe that starts on another chest.
        if (leave == "tab") menu.Press("Tab " + MenuPages.Cards);
        else menu.Host.SteppedDrag(MenuScreen.Screen(Tile("magical").transform.position), MenuScreen.Screen(Tile("magical").transform.position) - new System.Numerics.Vector2(500, 0));
        menu.Host.RunSeconds(0.6);
        // Makes sure the tab or swipe really changed the page; otherwise the next check would say
        // nothing about leaving.
        Assert.NotEqual(MenuPages.Shop, menu.Hub.pager!.currentPage);
        Assert.False(Objects.Alive(popup), "the shop's chest popup stayed over another page");
        Assert.Equal(300, menu.Hub.gem);
        menu.Press("Tab " + MenuPages.Shop);
        menu.Host.RunSeconds(0.6);
        Assert.Null(Popup());
    }

    [Fact]
    public void A_locked_chest_unlocks_as_its_arena_opens()
    {
        var menu = Shop(0, 1);
        Assert.True(Tile("master").lockedLook!.activeSelf);
        // Gives the hub the star count at which arena 2 opens. That is enough for the master
        // chest, while the magical one needs arena 3 and must stay locked.
        menu.Hub.Star(Gleamfort.Menu.StarRoad.Opening(2)!.count);
        menu.Host.Step();
        Assert.Equal((false, false, true), (Tile("master").lockedLook!.activeSelf, Tile("master").grey!.enabled, Tile("master").openLook!.activeSelf));
        Assert.True(Tile("magical").lockedLook!.activeSelf);
    }
}
