using Gleamfort.Core;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Screens;

/// <summary>
/// The narrow parts of the menu, made once per menu and handed to the hub, which keeps their names as
/// forwards; the page builders hand each component the parts it uses.
/// </summary>
public static class MenuParts
{
    public static void Hand(MenuManager menu, Wallet wallet)
    {
        var layers = new PopupLayers();
        var collection = new CardCollection(layers, wallet, menu);
        // The offers that show a hero's bar take it again whenever a record paints one.
        collection.BarPainted += menu.UpdateDailyOffers;
        menu.wallet = wallet;
        menu.layers = layers;
        menu.chests = new ChestTable(layers);
        menu.pages = new MenuPager(layers);
        menu.collection = collection;
        menu.notices = new RewardNotices(layers, wallet);
        menu.deckTabs = new DeckTabs();
        menu.road = new RoadDoor();
        menu.MakeHelpers();
    }
}
