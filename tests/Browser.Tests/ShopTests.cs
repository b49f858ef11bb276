using System.Text;

namespace Gleamfort.Browser.Tests;

/// <summary>The shop as a player meets it, by pointer on a phone: the daily offers, the gold packs and the rewarded advert.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class ShopTests(PublishedGame game)
{
    /// <summary>A player with gold and rubies, stored before the game starts.</summary>
    static SeedFile Wallet(int coin, int gem) => SeedFile.Profile($$"""{"Coin":{{coin}},"Gem":{{gem}},"Critical":200,"Location":1}""");

    /// <summary>Today's offers as a roll left them: the gold gift, then five common heroes' cards, five each (50 gold).</summary>
    const string TodaysOffers = """{"Free":-1,"1":[3,5],"2":[2,5],"3":[8,5],"4":[10,5],"5":[1,5]}""";

    /// <summary>Today's quests, so that the first start keeps today's offers rather than rolling its own.</summary>
    const string TodaysQuests = """{"0":"EliminateMobs","1":"SpendMana","2":"DealDamage","3":"CompleteWaves"}""";

    static async Task<GamePage> OpenShop(PublishedGame game, int coin, int gem, string offers = "")
    {
        var page = await GamePage.Open(game, "", GamePage.PastTutorial,
            files: offers.Length > 0 ? [Wallet(coin, gem), new("/Daily.json", TodaysQuests), new("/DailyOffers.json", offers)] : [Wallet(coin, gem)]);
        await page.ScreenShown("Menu");
        await Frames(page, 30);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_chest" && s.fy > 0.85));
        await page.OnScreen("Daily offers");
        await Frames(page, 30);
        return page;
    }

    /// <summary>The stored profile, decoded.</summary>
    static async Task<string> Profile(GamePage page)
    {
        var hex = await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:file:/Data.json')") ?? "";
        return Encoding.UTF8.GetString(Convert.FromHexString(hex));
    }

    static async Task<bool> AdvertShown(GamePage page) => await page.Page.EvaluateAsync<bool>("() => !!document.getElementById('advert')");

    /// <summary>The offer tiles' amounts and counts the player sees.</summary>
    static async Task<List<string>> Offers(GamePage page) =>
        [.. (await page.Texts()).Where(t => t.fx is > 0 and < 1 && t.fy is > 0.15 and < 0.75 && (t.text.StartsWith('x') || t.text == "250")).Select(t => t.text)];

    static async Task Frames(GamePage page, int count)
    {
        for (var i = 0; i < count; i++) await page.NextFrame();
    }

    static async Task<string?> StoredOffers(GamePage page) =>
        await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:file:/DailyOffers.json')");

    [Fact]
    public async Task A_new_players_shop_shows_the_first_days_offers_and_an_advert_watched_to_its_end_brings_new_ones_once_a_day()
    {
        await using var page = await OpenShop(game, 0, 0);
        // The first day's quests came with the first offers: every tile shows its gift or its hero's cards.
        for (var i = 0; i < 300 && (await Offers(page)).Count(t => t.StartsWith('x')) < 5; i++) await page.NextFrame();
        await Frames(page, 10);
        await page.Shot("shop");
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        var first = await StoredOffers(page);
        Assert.NotNull(first);
        Assert.True((await Offers(page)).Count(t => t.StartsWith('x')) >= 5, string.Join(", ", await Offers(page)));
        var refresh = await page.OnScreen("New offers");

        // Closed before its end: no reward, and the next advert loads.
        await page.Tap(refresh);
        await page.Page.WaitForSelectorAsync("#advert");
        await page.Shot("shop-advert");
        await page.Page.ClickAsync(".advert-close");
        await Frames(page, 20);
        Assert.False(await AdvertShown(page));
        Assert.Equal(first, await StoredOffers(page));

        // Watched to its end: the offers are rolled anew.
        await page.Tap(refresh);
        await page.Page.WaitForSelectorAsync("#advert.complete", new() { Timeout = 20_000 });
        await page.Page.ClickAsync(".advert-close");
        await Frames(page, 20);
        await page.Shot("shop-new-offers");
        Assert.NotEqual(first, await StoredOffers(page));
        Assert.True((await Offers(page)).Count(t => t.StartsWith('x')) >= 5);

        // Once a day: the refresh shows no advert any more.
        await page.Tap(refresh);
        await Frames(page, 20);
        Assert.False(await AdvertShown(page));
    }

    [Fact]
    public async Task An_offer_tile_is_bought_with_gold_and_stays_bought()
    {
        await using var page = await OpenShop(game, 5000, 0, TodaysOffers);
        await page.Shot("shop-offers");
        // The second tile of the top row: the starter hero's five cards.
        var tile = (await page.Texts()).Where(t => t.text == "x5" && t.fx is > 0.35 and < 0.65).OrderBy(t => t.fy).First();
        await page.Tap(tile.fx, tile.fy + 0.06);
        var buy = await page.OnScreen("Buy");
        await Frames(page, 10);
        await page.Shot("shop-offer-confirmation");
        await page.Tap(buy);
        await page.OnScreen("Bought");
        await Frames(page, 30);
        await page.Shot("shop-offer-bought");
        Assert.Contains("\"Coin\":4950", await Profile(page));
        Assert.Equal("""{"1":1}""", await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:file:/DailyOffersBought.json')"));

        // Back in the menu later, the tile is still bought.
        await page.Reload();
        await page.ScreenShown("Menu");
        await Frames(page, 30);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_chest" && s.fy > 0.85));
        await page.OnScreen("Bought");
    }

    /// <summary>The dialogs of the page drawn now: their Close buttons.</summary>
    static async Task<int> CloseButtons(GamePage page) => (await page.Texts()).Count(t => t.text == "Close" && t.fx is > 0 and < 1);

    [Fact]
    public async Task Short_of_gold_or_rubies_one_dialog_shows_at_a_time_and_the_rubies_lead_to_the_pass()
    {
        await using var page = await OpenShop(game, 0, 5, TodaysOffers);
        var tile = (await page.Texts()).Where(t => t.text == "x5" && t.fx is > 0.35 and < 0.65).OrderBy(t => t.fy).First();
        await page.Tap(tile.fx, tile.fy + 0.06);
        await page.Tap(await page.OnScreen("Buy"));
        // The missing gold for rubies, alone: the offer under it hides until it closes.
        await page.OnScreen("Buy the missing gold for rubies?");
        await Frames(page, 10);
        await page.Shot("shop-missing-gold");
        Assert.Equal(1, await CloseButtons(page));
        await page.Tap(await page.OnScreen("Close"));
        await Frames(page, 10);
        Assert.Equal(1, await CloseButtons(page));
        Assert.DoesNotContain(await page.Texts(), t => t.text == "Buy the missing gold for rubies?");
        await page.Tap(await page.OnScreen("Close"));
        await Frames(page, 10);

        // A gold pack without its rubies: the dialog says where rubies are won, and its button leads to the pass.
        await page.Tap(await page.OnScreen("Pouch of gold"));
        await page.Tap(await page.OnScreen("Buy"));
        await page.WaitForText(t => t.StartsWith("Not enough rubies. Rubies are won", StringComparison.Ordinal));
        await Frames(page, 10);
        await page.Shot("shop-rubies-short");
        Assert.Equal(1, await CloseButtons(page));
        await page.Tap(await page.OnScreen("To the pass"));
        await page.WaitForSprite(s => s.sprite == "pass_header" && s.fx is > 0.3 and < 0.7, 240);
        await Frames(page, 20);
        Assert.Equal(0, await CloseButtons(page));
        await page.NoFaults();
    }

    [Fact]
    public async Task A_gold_pack_is_bought_for_rubies_through_its_confirmation()
    {
        await using var page = await OpenShop(game, 0, 100);
        await page.Tap(await page.OnScreen("Pouch of gold"));
        var buy = await page.OnScreen("Buy");
        await Frames(page, 10);
        await page.Shot("shop-gold-confirmation");
        await page.Tap(buy);
        await Frames(page, 30);
        await page.Shot("shop-gold-bought");
        Assert.DoesNotContain(await page.Texts(), t => t.text == "Buy");
        Assert.Contains("\"Coin\":1000", await Profile(page));
        Assert.Contains("\"Gem\":40", await Profile(page));
    }
}
