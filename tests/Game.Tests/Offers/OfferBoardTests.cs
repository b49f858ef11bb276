using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Progression;
using Gleamfort.Rewards;
using Gleamfort.Tests.Menu;

namespace Gleamfort.Tests.Offers;

public class OfferBoardTests
{
    /// <summary>The menu with its collection of heroes 1 to 15 (their shipped rarities), each with its record, and a wallet.</summary>
    sealed class Shop
    {
        public readonly MenuScreen Menu;
        public MenuManager Hub => Menu.Hub;
        public OfferBoard Board => Objects.Find<OfferBoard>()!;
        public List<DailyOffer> Tiles => Board.dailyOffers;

        public Shop(int coin = 0, int gem = 0, Action? saved = null, int seed = 1)
        {
            Menu = new MenuScreen(() =>
            {
                MenuScreen.SaveProfile(new JsonObject { ["Coin"] = coin, ["Gem"] = gem });
                saved?.Invoke();
            }, frames: 1, seed: seed);
        }

        /// <summary>The menu again, with the files as they are.</summary>
        public void Reopen()
        {
            Menu.Open(frames: 1);
        }

        public int Cards(int hero) => OfferHeroes.Card(Hub.instantiatedCards, hero)!.gameObject.GetComponent<IHeroRecord>()!.currentCardsCount;

        public int Paid(int i = 0) => Tiles.FindIndex(t => !t.isFree && t.ShowsHero) is var at && at >= 0 ? at + i : -1;

        public void Press(Button button)
        {
            button.Click();
            Menu.Host.Step();
        }

        /// <summary>How many dialogs of a kind are open over the menu, shown or hidden under another.</summary>
        public int Open<T>() where T : Component => Objects.FindAll<T>(includeInactive: true).Count(d => d.transform.parent == Hub.heroInfoParent && !d.gameObject.IsPendingDestroy);

        public T Dialog<T>() where T : Component => Objects.FindAll<T>().Single(d => d.transform.parent == Hub.heroInfoParent);

        public string Look() => string.Join(" | ", Tiles.Select(t =>
            (t.IsBought ? "bought " : "") + (t.ShowsHero ? $"{t.heroIndex} {t.howMuch!.text} {t.price!.text}" : Gift(t))));

        static string Gift(DailyOffer t) => new[] { t.gold, t.ruby, t.woodChest, t.silverChest }.FirstOrDefault(g => g!.activeSelf)?.name ?? "nothing";
    }

    [Fact]
    public void A_roll_paints_every_tile_writes_one_entry_for_each_and_clears_the_bought_marks()
    {
        var shop = new Shop(saved: () => Game.Files.WriteAllText(OfferFiles.BoughtPath, """{"1":1}"""));
        shop.Board.NewDailyOffers();
        // The hub names the shop's tiles and parts as the board holds them.
        Assert.Equal(shop.Tiles, shop.Hub.dailyOffers);
        Assert.Equal((shop.Board.confPurchase, shop.Board.confPurchaseGold, shop.Board.refresh, shop.Board.notifyFree),
            (shop.Hub.confPurchase, shop.Hub.confPurchaseGold, shop.Hub.refresh, shop.Hub.notifyFree));

        Assert.False(shop.Menu.Files.Exists(OfferFiles.BoughtPath));
        var stored = Json.ParseObject(shop.Menu.Stored(OfferFiles.OffersPath)!);
        Assert.Equal(shop.Tiles.Count, stored.Count);
        for (var i = 0; i < shop.Tiles.Count; i++)
        {
            var tile = shop.Tiles[i];
            Assert.False(tile.IsBought);
            Assert.Equal(tile.isFree ? OfferFiles.FreeKey : i.ToString(), stored.ElementAt(i).Key);
            if (tile.isFree) continue;
            Assert.True(tile.ShowsHero);
            Assert.Equal("x" + tile.howMuchInt, tile.howMuch!.text);
            var card = OfferHeroes.Card(shop.Hub.instantiatedCards, tile.heroIndex)!;
            Assert.Equal(OfferPrices.Price((int)card.rarity, tile.howMuchInt), tile.priceInt);
            Assert.Equal(tile.priceInt.ToString(), tile.price!.text);
            Assert.Equal((card.preview!.sprite, card.nameTxt!.text), (tile.preview!.sprite, tile.name!.text));
        }
    }

    [Fact]
    public void The_menu_start_rebuilds_the_tiles_and_bought_marks_300_ms_later()
    {
        var shop = new Shop(coin: 100_000);
        shop.Board.NewDailyOffers();
        shop.Tiles[shop.Paid(1)].Buy();
        shop.Dialog<ConfirmPurchase>().Buy();
        shop.Tiles.Single(t => t.isFree).FreeHero();
        var look = shop.Look();
        Assert.Equal(2, look.Split("bought").Length - 1);

        shop.Reopen();
        shop.Menu.Host.RunSeconds(0.25);
        Assert.DoesNotContain("bought", shop.Look());
        shop.Menu.Host.RunSeconds(0.1);
        Assert.Equal(look, shop.Look());
    }

    /// <summary>
    /// Before the day's first roll (the time service has not answered yet) the tiles show no offer: a
    /// tap on one takes nothing and marks nothing, and the gift is there once the roll comes.
    /// </summary>
    [Fact]
    public void A_tile_showing_no_offer_yet_takes_no_tap_and_its_gift_stays_for_the_roll()
    {
        var shop = new Shop(coin: 1000);
        foreach (var tile in shop.Tiles)
        {
            tile.Buy();
            tile.FreeHero();
        }
        shop.Menu.Host.Step();
        Assert.Equal(shop.Tiles.Count, shop.Look().Split("nothing").Length - 1);
        Assert.DoesNotContain("bought", shop.Look());
        Assert.Equal(0, SaveWrites.Preference(Preferences.FreeDaily));
        Assert.True(shop.Board.notifyFree!.activeSelf);
        Assert.Null(shop.Menu.Stored(OfferFiles.BoughtPath));
        Assert.Equal(0, shop.Open<ConfirmPurchase>());
        Assert.Equal(1000, shop.Hub.coin);

        shop.Board.NewDailyOffers();
        shop.Tiles.Single(t => t.isFree).FreeHero();
        Assert.Equal(1, SaveWrites.Preference(Preferences.FreeDaily));
        Assert.True(shop.Tiles.Single(t => t.isFree).IsBought);
    }

    [Fact]
    public void A_stored_offer_of_more_cards_than_its_rarity_holds_is_kept_to_that_most_at_its_price()
    {
        var shop = new Shop();
        shop.Board.NewDailyOffers();
        var at = shop.Paid();
        var stored = Json.ParseObject(shop.Menu.Stored(OfferFiles.OffersPath)!);
        var hero = stored[at.ToString()]![0]!.GetValue<int>();
        stored[at.ToString()] = new JsonArray(hero, 88_586);
        Game.Files.WriteAllText(OfferFiles.OffersPath, stored.ToJsonString());

        shop.Reopen();
        shop.Menu.Host.RunSeconds(0.35);
        var rarity = (int)OfferHeroes.Card(shop.Hub.instantiatedCards, hero)!.rarity;
        var most = OfferPrices.MaxCount(rarity);
        Assert.Equal((most, OfferPrices.Price(rarity, most)), (shop.Tiles[at].howMuchInt, shop.Tiles[at].priceInt));
        Assert.Contains(shop.Menu.Log, l => l.Contains("offers 88586 cards", StringComparison.Ordinal));
    }

    [Fact]
    public void Buying_an_offer_with_the_gold_there_grants_its_cards_once_and_marks_the_tile()
    {
        var shop = new Shop(coin: 5000);
        shop.Board.NewDailyOffers();
        var tile = shop.Tiles[shop.Paid()];
        tile.Buy();
        var dialog = shop.Dialog<ConfirmPurchase>();
        Assert.Equal(tile.price!.text, dialog.price!.text);
        Assert.NotEqual(dialog.notEnoughtGold, dialog.price.color);
        dialog.Buy();
        dialog.Buy();
        shop.Menu.Host.Step();

        Assert.Equal(5000 - tile.priceInt, shop.Hub.coin);
        Assert.Equal(tile.howMuchInt, shop.Cards(tile.heroIndex));
        var reveal = Assert.Single(shop.Hub.bottomParent!.gameObject.GetComponentsInChildren<IndividualHeroOpen>());
        Assert.Equal(("x" + tile.howMuchInt, tile.heroIndex), (reveal.howMuchText!.text, reveal.hero!.index));
        Assert.True(tile.IsBought);
        Assert.Equal($"{{\"{shop.Paid()}\":{shop.Paid()}}}", shop.Menu.Stored(OfferFiles.BoughtPath));
        Assert.Equal(0, shop.Open<ConfirmPurchase>());
        tile.Buy();
        Assert.Contains("alreadyBought", shop.Menu.Log);
    }

    /// <summary>
    /// Short of gold for a 2000-gold offer: the missing gold for rubies (none up to 16 missing gold, as
    /// meant) completes the purchase at once and closes the dialog, a second tap trading nothing; without
    /// the rubies, the way to the gold packs.
    /// </summary>
    [Theory]
    [InlineData(40, 10, true)]
    [InlineData(16, 0, true)]
    [InlineData(17, 1, true)]
    [InlineData(1000, 60, true)]
    [InlineData(1000, 59, false)]
    public void Missing_gold_is_paid_in_rubies_once_or_sends_to_the_gold_packs(int missing, int gem, bool paysInRubies)
    {
        var shop = new Shop();
        shop.Board.NewDailyOffers();
        var tile = shop.Tiles[shop.Paid()];
        tile.priceInt = 2000;
        shop.Hub.profile.Set(ProfileValue.Coin, 2000 - missing);
        shop.Hub.profile.Set(ProfileValue.Gem, gem);
        tile.Buy();
        var confirm = shop.Dialog<ConfirmPurchase>();
        Assert.Equal(confirm.notEnoughtGold, confirm.price!.color);
        shop.Press(confirm.buyBtn!);

        var notEnough = shop.Dialog<NotEnoughGoldOrRuby>();
        // One dialog at a time: the offer hides under the one opened over it.
        Assert.False(confirm.gameObject.activeSelf);
        Assert.Equal((paysInRubies, !paysInRubies), (notEnough.buyMissingGold, notEnough.buyMoreGold));
        Assert.Equal((paysInRubies, !paysInRubies), (notEnough.missingGoldBtn!.activeSelf, notEnough.moreGoldBtn!.activeSelf));
        if (paysInRubies) Assert.Equal(OfferPrices.RubiesFor(missing).ToString(), notEnough.gemPrice!.text);
        notEnough.Buy();
        notEnough.Buy();
        shop.Menu.Host.Step();

        Assert.Equal((0, 0), (shop.Open<ConfirmPurchase>(), shop.Open<NotEnoughGoldOrRuby>()));
        if (paysInRubies)
        {
            Assert.Equal((0, gem - OfferPrices.RubiesFor(missing)), (shop.Hub.coin, shop.Hub.gem));
            Assert.True(tile.IsBought);
            Assert.Equal(tile.howMuchInt, shop.Cards(tile.heroIndex));
        }
        else
        {
            Assert.Equal((2000 - missing, gem), (shop.Hub.coin, shop.Hub.gem));
            Assert.False(tile.IsBought);
            Assert.Equal(MenuManager.ShopPage, shop.Hub.pager!.currentPage);
        }
    }

    /// <summary>
    /// A dialog left open while its tile shows another offer (a new day's roll, or the tiles painted from
    /// the files at the menu start): it closes, and so does the missing-gold offer opened over it; nothing
    /// is paid, no hero gets cards and no tile is marked bought.
    /// </summary>
    [Theory]
    [InlineData("roll", true)]
    [InlineData("roll", false)]
    [InlineData("files", true)]
    [InlineData("files", false)]
    public void An_open_confirmation_closes_when_its_tile_shows_another_offer(string change, bool goldThere)
    {
        var coin = goldThere ? 100_000 : 0;
        var shop = new Shop(coin: coin, gem: 1000);
        shop.Board.NewDailyOffers();
        var tile = shop.Tiles[shop.Paid()];
        tile.Buy();
        var confirm = shop.Dialog<ConfirmPurchase>();
        if (!goldThere) shop.Press(confirm.buyBtn!);
        var notEnough = goldThere ? null : shop.Dialog<NotEnoughGoldOrRuby>();

        if (change == "roll") shop.Board.NewDailyOffers();
        else shop.Board.RebuildTiles();
        // A tap in the same frame buys nothing; after the frame the dialogs are gone by themselves.
        if (change == "files") shop.Menu.Host.Step();
        if (notEnough is null) confirm.Buy();
        else notEnough.Buy();
        shop.Menu.Host.Step();

        Assert.Equal((0, 0), (shop.Open<ConfirmPurchase>(), shop.Open<NotEnoughGoldOrRuby>()));
        Assert.Equal((coin, 1000), (shop.Hub.coin, shop.Hub.gem));
        Assert.All(shop.Hub.instantiatedCards, c => Assert.Equal(0, shop.Cards(c.index)));
        Assert.DoesNotContain(shop.Tiles, t => t.IsBought);
        Assert.False(shop.Menu.Files.Exists(OfferFiles.BoughtPath));
        Assert.Contains("The offer under its open confirmation changed: the dialog closes, nothing bought.", shop.Menu.Log);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(59, false)]
    public void A_gold_pack_is_bought_with_the_rubies_there_or_offers_more_rubies(int gem, bool bought)
    {
        var shop = new Shop(coin: 10, gem: gem);
        var pack = Objects.FindAll<GoldShop>().OrderBy(p => p.price).First();
        pack.Click();
        var confirm = shop.Dialog<ConfirmPurchaseGold>();
        Assert.Equal(pack.priceTxt!.text, confirm.priceTxt!.text);
        Assert.Equal(!bought, confirm.priceTxt.color == confirm.notEnoughGold);
        confirm.Buy();
        // Bought, the dialog is gone: a second tap buys nothing more.
        if (bought) confirm.Buy();
        shop.Menu.Host.Step();

        Assert.Equal(bought ? (10 + pack.howMuchGold, gem - pack.price) : (10, gem), (shop.Hub.coin, shop.Hub.gem));
        Assert.Equal(bought ? 0 : 1, shop.Open<ConfirmPurchaseGold>());
        Assert.Equal(bought ? 0 : 1, Objects.FindAll<NotEnoughGoldOrRuby>().Count(d => d.transform.parent == shop.Hub.heroInfoParent && d.buyMoreRuby));
        if (bought) return;
        // The rubies dialog over the pack, which hides meanwhile: it says where rubies are won and leads to the pass.
        var rubies = Objects.FindAll<NotEnoughGoldOrRuby>().Single(d => d.transform.parent == shop.Hub.heroInfoParent);
        Assert.False(confirm.gameObject.activeSelf);
        Assert.Contains("battle pass", rubies.moreGoldTxt!.GetComponent<Text>()!.text);
        Assert.Equal("To the pass", rubies.moreGoldBtn!.GetComponentInChildren<Text>()!.text);
        shop.Press(rubies.moreGoldBtn.GetComponent<Button>()!);
        shop.Menu.Host.RunSeconds(0.5);
        Assert.Equal((0, 0, MenuManager.PassPage), (shop.Open<ConfirmPurchaseGold>(), shop.Open<NotEnoughGoldOrRuby>(), shop.Hub.pager!.currentPage));
    }

    [Fact]
    public void A_dialog_closed_over_an_offer_gives_the_offer_back()
    {
        var shop = new Shop(coin: 5, gem: 0);
        shop.Board.NewDailyOffers();
        shop.Tiles[shop.Paid()].Buy();
        var confirm = shop.Dialog<ConfirmPurchase>();
        shop.Press(confirm.buyBtn!);
        var notEnough = shop.Dialog<NotEnoughGoldOrRuby>();
        Assert.False(confirm.gameObject.activeSelf);
        shop.Press(notEnough.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Close"));
        Assert.Equal((1, 0, true), (shop.Open<ConfirmPurchase>(), shop.Open<NotEnoughGoldOrRuby>(), confirm.gameObject.activeSelf));
    }

    /// <summary>Each free gift taken once: gold and rubies into the wallet, hero cards through their reveal, a chest opened over the menu; the dot goes.</summary>
    [Theory]
    [InlineData(OfferRoll.Gold, 250, 0, 0, 0)]
    [InlineData(OfferRoll.Rubies, 0, 10, 0, 0)]
    [InlineData(OfferRoll.HeroCards, 0, 0, 5, 0)]
    [InlineData(OfferRoll.WoodChest, -1, 0, -1, 1)]
    [InlineData(OfferRoll.SilverChest, -1, 0, -1, 1)]
    public void The_free_gift_is_taken_once(int gift, int gold, int rubies, int cards, int chests)
    {
        var shop = new Shop();
        var free = shop.Tiles.Single(t => t.isFree);
        free.Show(new OfferEntry(gift, gift == OfferRoll.HeroCards ? 3 : 0, cards, 0), OfferHeroes.Card(shop.Hub.instantiatedCards, 3));
        shop.Board.CheckOtherNotify();
        Assert.True(shop.Board.notifyFree!.activeSelf);

        free.FreeHero();
        free.FreeHero();

        // A chest pays its own gold and cards.
        if (chests == 0) Assert.Equal((gold, rubies, cards), (shop.Hub.coin, shop.Hub.gem, shop.Cards(3)));
        Assert.Equal(chests, shop.Hub.bottomParent!.gameObject.GetComponentsInChildren<IChestOverlay>().Count);
        // Hero cards are revealed as every hero-card reward is.
        Assert.Equal(gift == OfferRoll.HeroCards ? 1 : 0, shop.Hub.bottomParent.gameObject.GetComponentsInChildren<IndividualHeroOpen>().Count);
        Assert.Equal(1, shop.Menu.Prefs.GetInt("FreeDaily"));
        Assert.False(shop.Board.notifyFree.activeSelf);
        Assert.Contains("Already bought", shop.Menu.Log);
    }

    [Fact]
    public void The_refresh_by_advert_greys_its_button_and_brings_the_free_gift_back()
    {
        var shop = new Shop(saved: () => Game.Prefs.SetInt("FreeDaily", 1));
        var board = shop.Board;
        Assert.Equal((true, true, true, false, false), (board.notifyRefresh!.activeSelf, board.notifyShopRefresh!.activeSelf,
            board.refresh!.interactable, board.notifyFree!.activeSelf, board.notifyShopFree!.activeSelf));

        board.Refresh();

        Assert.Equal((false, false, false, true, true), (board.notifyRefresh.activeSelf, board.notifyShopRefresh.activeSelf,
            board.refresh.interactable, board.notifyFree.activeSelf, board.notifyShopFree.activeSelf));
        Assert.True(board.refresh.gameObject.GetComponent<GreyOutEffect>()!.enabled);
        Assert.Equal((1, 0), (shop.Menu.Prefs.GetInt("RefreshTapped"), shop.Menu.Prefs.GetInt("FreeDaily")));
    }

    /// <summary>Calls within 0.1 s of a refresh are caught up once at its end, so the last bar shows.</summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(5, 1, 2)]
    public void Card_bar_refreshes_run_once_per_interval_and_once_more_at_its_end(int calls, int now, int afterInterval)
    {
        var shop = new Shop();
        shop.Board.NewDailyOffers();
        var tile = shop.Tiles[shop.Paid()];
        // The record's own repaint of its bar refreshes the tiles too: off, so only these calls count.
        var card = OfferHeroes.Card(shop.Hub.instantiatedCards, tile.heroIndex)!;
        card.gameObject.GetComponent<HeroRecord>()!.enabled = false;
        shop.Menu.Host.RunSeconds(0.2);
        var before = shop.Menu.Log.Count(l => l == "updateDaily");
        for (var i = 0; i < calls; i++)
        {
            card.cardsTxt!.text = (i + 1) + "/10";
            shop.Hub.UpdateDailyOffers();
        }
        Assert.Equal(now, shop.Menu.Log.Count(l => l == "updateDaily") - before);
        Assert.Equal("1/10", tile.collected!.text);
        shop.Menu.Host.RunSeconds(0.2);
        Assert.Equal(afterInterval, shop.Menu.Log.Count(l => l == "updateDaily") - before);
        Assert.Equal(calls + "/10", tile.collected.text);
        Assert.True(shop.Board.canUpdateOffer);
    }
}
