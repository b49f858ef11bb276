using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Menu;
using static Gleamfort.Tests.Progression.Heroes;

namespace Gleamfort.Tests.Menu;

/// <summary>A grant arriving while a card of the owned grid is chosen.</summary>
[InvariantCulture]
public class CardRegroupTests
{
    readonly MenuScreen menu = new(() =>
    {
        Game.Prefs.SetInt("Training", 1);
        MenuScreen.SaveProfile(new JsonObject { ["Coin"] = 100, ["Critical"] = 200, ["Location"] = 2 });
        Save("Frozen", 1, 1);
        Save("Witch", 1, 1);
    }, frames: 2);

    [Fact]
    public void A_grant_that_regroups_the_owned_grid_lets_the_chosen_card_go_first_so_the_grid_stays_in_rarity_order()
    {
        menu.Press("Tab 2");
        menu.Host.RunSeconds(1);
        var witch = Collection(menu, "Witch");
        menu.Tap(MenuScreen.Screen(witch.nameTxt!.transform.position));
        menu.Host.RunSeconds(0.5);
        Assert.Same(witch, menu.Hub.lastHeroDeck);

        // A common hero found while the rare card is chosen joins the grid's end, then the grid regroups.
        Collection(menu, "Slark").GetCards(1);
        menu.Host.RunSeconds(1);
        menu.Press("Tab 2");
        menu.Host.RunSeconds(1);

        var owned = menu.Hub.cardCollection!;
        var rarities = Enumerable.Range(0, owned.childCount).Select(i => (int)owned.GetChild(i).GetComponent<HeroDeck>()!.rarity).ToList();
        Assert.Equal(rarities.Order(), rarities);
        Assert.Null(menu.Hub.lastHeroDeck);
        Assert.Equal(Vector3.One, witch.transform.localScale);
    }
}
