using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The shop page, a list: the daily offers (the free gift and the hero-card offers) under their title
/// with the refresh-by-advert button, the shop's chests, and the gold packs at its end; the offer board
/// and the advert driver behind them; the offer and gold-pack confirmations and the two not-enough
/// dialogs as templates opened over the menu.
/// </summary>
public static class MenuShop
{
    public const float TileWidth = 330, TileHeight = 400, PackHeight = 340, Gap = 360;
    const float TitleY = 730, FirstRowY = 455, CountsY = 170, RowStep = 420, ChestShelfY = -235, ChestY = -470, ShelfY = -705, PackY = -940;
    /// <summary>The shelf's middle lies this far below the top of the list, which ends under the gold packs.</summary>
    const float ShelfMiddle = 820, ListHeight = 1960;

    public static void Build(RectTransform page, MenuManager menu)
    {
        // A list that scrolls where the phone is too short for it.
        var view = ScreenKit.Fill(page, "ShopScroll", null, Color.clear);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var rect = Ui.New("ShopContent", view.transform, Canvas.ReferenceWidth, ListHeight).rectTransform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition = Vector2.Zero;
        scroll.content = rect;
        (menu.shopScroll, menu.contentShop) = (scroll, rect);
        var shelf = Ui.New("Shelf", rect, Canvas.ReferenceWidth, 0).rectTransform;
        shelf.anchorMin = shelf.anchorMax = new Vector2(0.5f, 1f);
        shelf.anchoredPosition = new Vector2(0, -ShelfMiddle);

        var board = new GameObject("OfferBoard").AddComponent<OfferBoard>();
        (board.collection, board.wallet, board.layers, board.goldOrigin) = (menu.collection, menu.wallet, menu.layers, menu);
        menu.offers = board;
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        ads.menuManager = menu;

        var offers = OfferContent.Shipped;
        Quiet(ScreenKit.Label(shelf, "DailyOffers", 66, new Vector2(-200, TitleY), 640, 110));
        Refresh(shelf, board, ads);
        for (var i = 0; i < offers.freeTiles.Length; i++)
            board.dailyOffers.Add(Tile(shelf, board, menu, offers, i));
        Quiet(ScreenKit.Label(shelf, "ShopChests", 66, new Vector2(0, ChestShelfY), 900, 110));
        ShopChests.Build(shelf, menu, ChestY, Gap, TileWidth, PackHeight);
        Quiet(ScreenKit.Label(shelf, "GoldShelf", 66, new Vector2(0, ShelfY), 900, 110));
        for (var i = 0; i < offers.goldPacks.Length; i++)
            Pack(shelf, board, offers.goldPacks[i], new Vector2((i - (offers.goldPacks.Length - 1) / 2f) * Gap, PackY));

        if (menu.buttons.Count > MenuPages.Shop)
        {
            // The shop tab's dot: either dot shows it.
            var tab = menu.buttons[MenuPages.Shop].transform;
            board.notifyShopFree = Dot(tab, new Vector2(70, 70));
            board.notifyShopRefresh = Dot(tab, new Vector2(70, 70));
        }
        board.confPurchase = ConfirmOffer();
        board.confPurchaseGold = ConfirmGold();
        // The confirmations' copies buy through this menu's hub (the templates outlive a menu).
        board.confPurchase.GetComponent<ConfirmPurchase>()!.menuManager = menu;
        board.confPurchaseGold.GetComponent<ConfirmPurchaseGold>()!.menuManager = menu;
        menu.notEnoughGold = NotEnough("NotEnoughGold", "NotEnoughGoldText", "ToGoldShop");
        // The shop sells no rubies: the ruby dialog says where they are won and leads to the pass.
        menu.notEnoughRuby = NotEnough("NotEnoughRuby", "NotEnoughRubiesText", "ToPass");
        ToPass(menu.notEnoughRuby, menu);
    }

    /// <summary>The refresh-by-advert button with its dot; greyed out once used today.</summary>
    static void Refresh(Transform shelf, OfferBoard board, AdsManager ads)
    {
        var button = ScreenKit.Button(shelf, "RefreshOffers", "NewOffers", new Vector2(340, TitleY),
            EventCall.To(ads, static it => it.ShowRewardedAd(AdsManager.RefreshOffers)), 380, ScreenKit.Thumb, "button_green");
        var caption = button.gameObject.GetComponentInChildren<Text>()!.rectTransform;
        // Between the advert's icon and the dot on the corner.
        caption.anchoredPosition = new Vector2(25, caption.anchoredPosition.Y);
        caption.sizeDelta = new Vector2(256, caption.sizeDelta.Y);
        Quiet(ScreenKit.Image(button.transform, "AdvertIcon", "icon_ad", new Vector2(-140, 8), 64, 64));
        button.gameObject.AddComponent<GreyOutEffect>().enabled = false;
        board.refresh = button;
        board.notifyRefresh = Dot(button.transform, new Vector2(180, 64));
    }

    static DailyOffer Tile(Transform shelf, OfferBoard board, MenuManager menu, OfferContent offers, int i)
    {
        var at = new Vector2((i % 3 - 1) * Gap, FirstRowY - i / 3 * RowStep);
        var back = ScreenKit.Image(shelf, "Offer " + i, "offer_tile", at, TileWidth, TileHeight);
        var tile = back.gameObject.AddComponent<DailyOffer>();
        tile.board = board;
        tile.isFree = offers.freeTiles[i];
        tile.defaultSprite = "offer_tile";
        tile.boughtSprite = "offer_tile_bought";
        var t = back.transform;

        // The hero's card, its cards collected and offered on a row above it, clear of its frame.
        var hero = Ui.New("Hero", t, TileWidth, TileHeight);
        tile.hero = hero;
        tile.shineBg = Quiet(ScreenKit.Image(hero.transform, "Shine", "hint_glow", new Vector2(0, 40), 270, 230));
        tile.preview = Quiet(ScreenKit.Image(hero.transform, "Preview", "", new Vector2(0, 40), 168, 212));
        tile.name = Quiet(ScreenKit.Plain(hero.transform, "Name", "", new Vector2(0, -95), 38, 300, 56));
        tile.collected = Quiet(ScreenKit.Plain(hero.transform, "Collected", "", new Vector2(-78, CountsY), 34, 140, 48));
        tile.gold = Gift(t, "GoldGift", "icon_gold", offers.freeGold);
        tile.ruby = Gift(t, "RubyGift", "icon_ruby", offers.freeRubies);
        tile.woodChest = Gift(t, "WoodChestGift", "gift_wood", 0);
        tile.silverChest = Gift(t, "SilverChestGift", "gift_silver", 0);
        var (gold, rubies) = (offers.freeGold, offers.freeRubies);
        tile.goldEvent.Bind(menu, it => it.BuyCoin(gold));
        tile.rubyEvent.Bind(menu, it => it.BuyGem(rubies));
        tile.woodEvent.Bind(menu.chests, static it => it.Open(ChestKind.Wood, false));
        tile.silverEvent.Bind(menu.chests, static it => it.Open(ChestKind.Silver, false));
        foreach (var content in new[] { tile.hero, tile.gold, tile.ruby, tile.woodChest, tile.silverChest }) content.SetActive(false);

        tile.howMuch = Quiet(ScreenKit.Plain(t, "HowMuch", "", new Vector2(78, CountsY), 40, 140, 48));
        var price = ScreenKit.Image(t, "PriceBox", "bar_back", new Vector2(0, -150), 280, 70);
        price.raycastTarget = false;
        if (tile.isFree)
        {
            // The gift's "Free" goes with its price, which the bought look hides.
            tile.price = Quiet(ScreenKit.Plain(price.transform, "Price", "", Vector2.Zero, 40, 250, 60));
            Quiet(ScreenKit.Label(tile.price.transform, "FreeGift", 40, Vector2.Zero, 250, 60));
            board.notifyFree = Dot(t, new Vector2(140, 190));
        }
        else
        {
            // The coin stands in the price text, so the bought look hides both.
            tile.price = Quiet(ScreenKit.Plain(price.transform, "Price", "", new Vector2(25, 0), 40, 180, 56));
            Quiet(ScreenKit.Image(tile.price.transform, "PriceIcon", "icon_gold", new Vector2(-120, 0), 56, 56));
        }
        tile.bought = Quiet(ScreenKit.Label(t, "Bought", 44, new Vector2(0, -150), 280, 64)).gameObject;
        tile.boughtIcon = Quiet(ScreenKit.Image(t, "BoughtIcon", "icon_check", new Vector2(0, 40), 150, 150)).gameObject;
        tile.Default();
        back.gameObject.AddComponent<Button>().onClick.Bind(tile.isFree
            ? EventCall.To(tile, static it => it.FreeHero())
            : EventCall.To(tile, static it => it.Buy()));
        return tile;
    }

    /// <summary>A gift of the free tile: its picture and, for gold and rubies, the amount.</summary>
    static GameObject Gift(Transform tile, string name, string sprite, int amount)
    {
        var gift = Ui.New(name, tile, TileWidth, TileHeight);
        // The amount stands between the picture and the price's plate.
        Quiet(ScreenKit.Image(gift.transform, "Picture", sprite, new Vector2(0, 48), 190, 190));
        if (amount > 0) Quiet(ScreenKit.Plain(gift.transform, "Amount", amount.ToString(), new Vector2(0, -82), 44, 280, 56));
        return gift;
    }

    static void Pack(Transform shelf, OfferBoard board, GoldPack look, Vector2 at)
    {
        var back = ScreenKit.Image(shelf, look.Name, "offer_tile", at, TileWidth, PackHeight);
        var pack = back.gameObject.AddComponent<GoldShop>();
        pack.board = board;
        pack.howMuchGold = look.Gold;
        pack.price = look.Rubies;
        // The name's two lines at the top, the gold's amount clear of the pack's picture and its price.
        pack.nameTxt = Quiet(ScreenKit.Label(back.transform, look.Name, 36, new Vector2(0, 126), 310, 70));
        pack.icon = Quiet(ScreenKit.Image(back.transform, "Icon", look.Icon, new Vector2(0, 28), 180, 128));
        pack.howMuchTxt = Quiet(ScreenKit.Plain(back.transform, "Gold", look.Gold.ToString(), new Vector2(0, -66), 42, 280, 54));
        var price = Quiet(ScreenKit.Image(back.transform, "PriceBox", "bar_back", new Vector2(0, -128), 250, 64));
        Quiet(ScreenKit.Image(price.transform, "PriceIcon", "icon_ruby", new Vector2(-85, 0), 52, 52));
        pack.priceTxt = Quiet(ScreenKit.Plain(price.transform, "Price", look.Rubies.ToString(), new Vector2(25, 0), 38, 160, 52));
        back.gameObject.AddComponent<Button>().onClick.Bind(pack, static it => it.Click());
    }

    /// <summary>The offer's confirmation: the hero, its cards and price, buy and close.</summary>
    static GameObject ConfirmOffer()
    {
        if (Templates.TryGet("ConfirmPurchase", out var made)) return made.GetChild(0);
        var (root, panel) = Dialog("ConfirmPurchase", 760);
        var dialog = root.AddComponent<ConfirmPurchase>();
        dialog.preview = Quiet(ScreenKit.Image(panel, "Preview", "", new Vector2(0, 160), 220, 280));
        dialog.nameTxt = Quiet(ScreenKit.Plain(panel, "Name", "", new Vector2(0, -20), 48, 600, 70));
        dialog.howMuch = Quiet(ScreenKit.Plain(panel, "HowMuch", "", new Vector2(-140, -100), 46, 240, 64));
        dialog.collected = Quiet(ScreenKit.Plain(panel, "Collected", "", new Vector2(140, -100), 40, 240, 64));
        dialog.buyBtn = ScreenKit.Button(panel, "Buy", "Buy", new Vector2(0, -270), EventCall.To(dialog, static it => it.Buy()), 420, ScreenKit.Thumb, "button_green");
        Quiet(ScreenKit.Image(panel, "PriceIcon", "icon_gold", new Vector2(-70, -150), 54, 54));
        dialog.price = Quiet(ScreenKit.Plain(panel, "Price", "", new Vector2(30, -150), 44, 170, 56));
        Close(panel, root, 760);
        return Templates.Register(root.transform.parent!.gameObject).GetChild(0);
    }

    /// <summary>A gold pack's confirmation: the pack, its gold and ruby price, buy and close.</summary>
    static GameObject ConfirmGold()
    {
        if (Templates.TryGet("ConfirmPurchaseGold", out var made)) return made.GetChild(0);
        var (root, panel) = Dialog("ConfirmPurchaseGold", 700);
        var dialog = root.AddComponent<ConfirmPurchaseGold>();
        dialog.nameTxt = Quiet(ScreenKit.Plain(panel, "Name", "", new Vector2(0, 250), 52, 600, 80));
        dialog.icon = Quiet(ScreenKit.Image(panel, "Icon", "", new Vector2(0, 100), 260, 220));
        dialog.howMuchTxt = Quiet(ScreenKit.Plain(panel, "Gold", "", new Vector2(0, -45), 50, 400, 70));
        var buy = ScreenKit.Button(panel, "Buy", "Buy", new Vector2(0, -245), EventCall.To(dialog, static it => it.Buy()), 420, ScreenKit.Thumb, "button_green");
        Quiet(ScreenKit.Image(panel, "PriceIcon", "icon_ruby", new Vector2(-70, -120), 54, 54));
        dialog.priceTxt = Quiet(ScreenKit.Plain(panel, "Price", "", new Vector2(30, -120), 44, 170, 56));
        Close(panel, root, 700);
        return Templates.Register(root.transform.parent!.gameObject).GetChild(0);
    }

    /// <summary>A not-enough dialog: the missing gold for rubies, or the way to the gold packs.</summary>
    static GameObject NotEnough(string name, string text, string toShop)
    {
        if (Templates.TryGet(name, out var made)) return made.GetChild(0);
        var (root, panel) = Dialog(name, 560);
        var dialog = root.AddComponent<NotEnoughGoldOrRuby>();
        dialog.moreGoldTxt = Quiet(ScreenKit.Label(panel, text, 50, new Vector2(0, 115), 780, 200)).gameObject;
        dialog.moreGoldBtn = ScreenKit.Button(panel, "ToShop", toShop, new Vector2(0, -120), EventCall.To(dialog, static it => it.Buy()), 460, ScreenKit.Thumb).gameObject;
        dialog.missingGoldTxt = Quiet(ScreenKit.Label(panel, "MissingGoldText", 46, new Vector2(0, 110), 700, 160)).gameObject;
        var pay = ScreenKit.Button(panel, "PayRubies", "Buy", new Vector2(0, -120), EventCall.To(dialog, static it => it.Buy()), 420, ScreenKit.Thumb, "button_green");
        dialog.gemPrice = Quiet(ScreenKit.Plain(dialog.missingGoldTxt.transform, "Rubies", "", new Vector2(30, -110), 44, 170, 56));
        Quiet(ScreenKit.Image(dialog.gemPrice.transform, "PriceIcon", "icon_ruby", new Vector2(-100, 0), 54, 54));
        dialog.missingGoldBtn = pay.gameObject;
        Close(panel, root, 560);
        return Templates.Register(root.transform.parent!.gameObject).GetChild(0);
    }

    /// <summary>The dialog's way on leads to the pass page (its popups closed) instead of the shop.</summary>
    static void ToPass(GameObject dialog, MenuManager menu)
    {
        if (dialog.GetComponent<NotEnoughGoldOrRuby>()?.moreGoldBtn?.GetComponent<Button>() is not { } button) return;
        button.onClick.calls.Clear();
        button.onClick.Bind(menu, static it => it.GoToPass());
    }

    /// <summary>
    /// A dialog template (the first child of a template holder) over a dimmed screen that takes every
    /// touch, tagged so that going to the shop closes it; the dialog it opens over hides meanwhile.
    /// </summary>
    static (GameObject Root, Transform Panel) Dialog(string name, float height)
    {
        var holder = Templates.New(name);
        var root = Ui.New(name, holder.transform, 0, 0);
        root.tag = MenuManager.PanelTag;
        var rect = root.rectTransform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        root.AddComponent<Image>().color = new Color(0.02f, 0.03f, 0.08f, 0.6f);
        // A dialog opened over another (the missing gold over an offer) hides it until it goes.
        root.AddComponent<CoverBelow>();
        var panel = ScreenKit.Image(root.transform, "Panel", "panel", Vector2.Zero, 900, height);
        return (root, panel.transform);
    }

    static void Close(Transform panel, GameObject root, float height)
    {
        ScreenKit.Button(panel, "Close", "Close", new Vector2(0, -height / 2 - 110),
            EventCall.To(root.AddComponent<ClosePanel>(), static it => it.Close()), 320, ScreenKit.Thumb, "button_red");
    }

    static GameObject Dot(Transform parent, Vector2 at)
    {
        var dot = Quiet(ScreenKit.Image(parent, "Dot", "circle", at, 48, 48));
        dot.color = Color.ParseHex("#FF3B30");
        return dot.gameObject;
    }

    static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }
}
