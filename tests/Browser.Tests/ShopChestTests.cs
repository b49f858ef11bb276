using System.Text;
using System.Text.Json.Nodes;

namespace Gleamfort.Browser.Tests;

/// <summary>The shop's chests by pointer on a phone: a chest of a later arena tells where it opens; one of this arena is bought for rubies and revealed tap by tap.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class ShopChestTests(PublishedGame game)
{
    const int Rubies = 200, GiantPrice = 120;

    /// <summary>A player in the first arena with rubies, stored before the game starts.</summary>
    static readonly SeedFile Wallet = SeedFile.Profile($$"""{"Coin":0,"Gem":{{Rubies}},"Critical":200,"Location":1}""");

    static async Task<JsonNode> StoredProfile(GamePage page)
    {
        var hex = await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:file:/Data.json')") ?? "";
        return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromHexString(hex.Replace("-", ""))))!;
    }

    static async Task<List<string>> TopBar(GamePage page) => [.. (await page.Texts()).Where(t => t.fy < 0.14).Select(t => t.text)];

    static async Task Frames(GamePage page, int count)
    {
        for (var i = 0; i < count; i++) await page.NextFrame();
    }

    /// <summary>A picture on the screen (the pager's other pages lie beside it).</summary>
    static async Task<GamePage.DrawnSprite> OnScreen(GamePage page, string sprite) =>
        await page.WaitForSprite(s => s.sprite == sprite && s.fx is > 0 and < 1, 240);

    [Fact]
    public async Task A_chest_of_this_arena_is_bought_for_rubies_and_revealed_while_a_later_one_tells_its_arena()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, files: [Wallet]);
        await page.ScreenShown("Menu");
        await Frames(page, 30);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_chest" && s.fy > 0.85));
        await OnScreen(page, "chest_giant");
        await Frames(page, 30);
        await page.Shot("shop-chests");
        Assert.Contains(Rubies.ToString(), await TopBar(page));

        // The master chest opens in arena 2: greyed under its lock, and a press tells so.
        Assert.Equal(2, (await page.Sprites()).Count(s => s.sprite == "shop_chest_locked" && s.fx is > 0 and < 1));
        await page.Tap(await OnScreen(page, "chest_master"));
        await page.WaitForText(t => t == "Opens in arena 2", 60);
        await page.Shot("shop-chest-locked");

        // The giant chest: what it holds and its price, bought for its rubies (found where it stands now:
        // the shop may have been sliding in when it was first seen).
        await page.Tap(await OnScreen(page, "chest_giant"));
        // The popup names the arena its numbers are for (the tile shows its arena only while locked).
        await page.WaitForText(t => t == "Arena 1", 60);
        await Frames(page, 10);
        await page.Shot("shop-chest-info");
        await page.Tap((await page.Texts()).Single(t => t.text == "Buy"));
        await page.WaitForSprite(s => s.sprite == "chest_gold_card", 240);
        var profile = await StoredProfile(page);
        Assert.Equal(Rubies - GiantPrice, profile["Gem"]!.GetValue<int>());
        var paid = profile["Coin"]!.GetValue<int>();
        Assert.True(paid > 0, "the chest paid no gold");
        await page.Shot("shop-chest-gold");

        // Tap by tap through the hero groups the first arena's heroes allow, to the summary.
        for (var tap = 1; tap <= 5 && !(await page.Texts()).Any(t => t.text == "You received"); tap++)
        {
            await Frames(page, 100);
            await page.Tap(0.5, 0.5);
            await Frames(page, 60);
            await page.Shot("shop-chest-tap" + tap);
        }
        await page.WaitForText(t => t == "You received", 10);
        await page.Tap(0.5, 0.5);
        await Frames(page, 30);
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite == "chest_shine");
        var wallet = await TopBar(page);
        Assert.Contains((Rubies - GiantPrice).ToString(), wallet);
        Assert.Contains(paid.ToString(), wallet);
        await page.Shot("shop-chest-done");
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
    }

    [Fact]
    public async Task On_a_small_phone_the_shop_scrolls_from_its_chests_to_its_gold_packs()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, phone: Phone.Small, files: [Wallet]);
        await page.ScreenShown("Menu");
        await Frames(page, 30);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_chest" && s.fy > 0.85));
        var giant = await OnScreen(page, "chest_giant");
        await Frames(page, 30);
        await page.Shot("shop-chests");
        // The tab bar's top: the chests stand above it, the gold packs lie under it until the list moves.
        var tabs = (await page.Sprites()).Where(s => s.sprite is "tab" or "tab_on" && s.fy > 0.8).Min(s => s.fy - s.fh / 2);
        Assert.True(giant.fy + giant.fh / 2 < tabs, $"the giant chest reaches {giant.fy + giant.fh / 2}, the tab bar starts at {tabs}");
        async Task<double> CartBottom() => (await page.Texts()).Single(t => t.text == "Cart of gold" && t.fx is > 0 and < 1).fy + 0.1;
        Assert.True(await CartBottom() > tabs);

        // An upright drag from a chest moves the list, not the pages.
        await page.Drag(0.5, 0.75, 0.5, 0.35);
        await Frames(page, 60);
        await page.Shot("shop-gold-packs");
        Assert.True(await CartBottom() < tabs, "the gold packs stay under the tab bar");
        Assert.Contains(await page.Texts(), t => t.text == "Giant chest" && t.fx is > 0 and < 1);
    }
}
