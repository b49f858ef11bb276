using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The shop's row of chests, one button a chest the chest table prices: its name, the chest and its
/// ruby price; until the player reaches its arena the chest is greyed under a lock with the arena it
/// opens in. A press on an open chest shows what it holds, with its buy button.
/// </summary>
public static class ShopChests
{
    public static void Build(Transform shelf, MenuManager menu, float y, float gap, float width, float height)
    {
        var chests = ChestTables.Shipped.shopChests;
        for (var i = 0; i < chests.Length; i++)
            Tile(shelf, menu, chests[i], new Vector2((i - (chests.Length - 1) / 2f) * gap, y), width, height);
    }

    static void Tile(Transform shelf, MenuManager menu, ChestTables.ShopChestPrice chest, Vector2 at, float width, float height)
    {
        var name = ChestRules.Of(chest.kind).Name;
        var back = ScreenKit.Image(shelf, "ShopChest " + name, "shop_chest", at, width, height);
        var button = back.gameObject.AddComponent<ShopChest>();
        (button.opensInArena, button.menuManager) = (chest.opensInArena, menu);
        var kind = chest.kind;
        button.ifOpen.Bind(menu.chests, it => it.OpenShopInfo(kind));
        var t = back.transform;
        var top = height / 2;
        // The name's two lines above the chest, which stands clear of them and of the price.
        ScreenKit.Label(t, "ChestName" + chest.kind, 36, new Vector2(0, top - 44), width - 20, 70).raycastTarget = false;
        var picture = ScreenKit.Picture(t, "Chest", "chest_" + name, new Vector2(0, 2), 200, 165);
        button.grey = picture.gameObject.AddComponent<GreyOutEffect>();
        button.grey.enabled = false;

        var price = ScreenKit.Picture(t, "PriceBox", "bar_back", new Vector2(0, -top + 42), width - 80, 64);
        ScreenKit.Picture(price.transform, "PriceIcon", "icon_ruby", new Vector2(-85, 0), 52, 52);
        ScreenKit.Plain(price.transform, "Price", NumberText.Integer(chest.price), new Vector2(25, 0), 38, 160, 52).raycastTarget = false;
        button.openLook = price.gameObject;

        var locked = ScreenKit.Picture(t, "Locked", "shop_chest_locked", Vector2.Zero, width, height);
        ScreenKit.Picture(locked.transform, "Lock", "icon_lock", new Vector2(0, 10), 110, 110);
        button.arenaText = ScreenKit.Label(locked.transform, "ShopChestArena", 36, new Vector2(0, -top + 42), width - 40, 60);
        button.arenaText.raycastTarget = false;
        button.lockedLook = locked.gameObject;
        locked.gameObject.SetActive(false);

        back.gameObject.AddComponent<Button>().onClick.Bind(button, static it => it.CheckArena());
    }
}
