using System.Text;
using System.Text.Json.Nodes;

namespace Gleamfort.Browser.Tests;

/// <summary>The pass page by pointer on a phone: a chest reward claimed, opened and revealed tap by tap, then gold claimed into the wallet.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class PassTests(PublishedGame game)
{
    /// <summary>The stored profile's gold, decoded as the game stores it.</summary>
    static async Task<int> StoredGold(GamePage page)
    {
        var hex = await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:file:/Data.json')") ?? "";
        var text = Encoding.UTF8.GetString(Convert.FromHexString(hex.Replace("-", "")));
        return JsonNode.Parse(text)!["Coin"]!.GetValue<int>();
    }

    static async Task<List<string>> TopBar(GamePage page) => [.. (await page.Texts()).Where(t => t.fy < 0.14).Select(t => t.text)];

    static async Task Frames(GamePage page, int count)
    {
        for (var i = 0; i < count; i++) await page.NextFrame();
    }

    [Fact]
    public async Task A_claimed_chest_is_revealed_tap_by_tap_and_claimed_gold_lands_in_the_wallet()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await Frames(page, 30);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_token" && s.fy > 0.85));
        // The page is in view once its header stands on the screen and its cells have shown.
        await page.WaitForSprite(s => s.sprite == "pass_header" && s.fx is > 0.3 and < 0.7, 240);
        await Frames(page, 60);
        await page.Shot("pass");
        Assert.Equal(0, await StoredGold(page));

        // Tier 1's premium silver chest is due, under the marker: it opens over the menu and pays at once.
        var marker = await page.WaitForSprite(s => s.sprite == "pass_marker");
        var chest = (await page.Sprites()).Where(s => s.sprite == "chest_silver").OrderBy(s => Math.Abs(s.fx - marker.fx) + Math.Abs(s.fy - marker.fy)).First();
        await page.Tap(chest);
        await page.WaitForSprite(s => s.sprite == "chest_gold_card", 240);
        var paid = await StoredGold(page);
        Assert.True(paid > 0, "the chest paid no gold");
        await page.Shot("chest-gold");

        // Tap by tap through the hero groups the first arena's heroes allow, to the summary.
        for (var tap = 1; tap <= 4 && !(await page.Texts()).Any(t => t.text == "You received"); tap++)
        {
            await Frames(page, 100);
            await page.Tap(0.5, 0.5);
            await Frames(page, 60);
            await page.Shot("chest-tap" + tap);
        }
        await page.WaitForText(t => t == "You received", 10);
        await page.Tap(0.5, 0.5);
        await Frames(page, 30);
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite == "chest_shine");
        Assert.Contains(paid.ToString(), await TopBar(page));

        // Then the free gold of tier 1: its received panel, and the wallet shows it.
        await Frames(page, 30);
        // On the screen: the battle page's road bar beside the pass shows a gold icon too.
        var gold = (await page.Sprites()).Where(s => s.sprite == "icon_gold" && s.fy > 0.2 && s.fx is > 0 and < 0.5).OrderBy(s => s.fy).First();
        await page.Tap(gold);
        await page.WaitForText(t => t == "40", 240);
        await page.Shot("pass-gold");
        Assert.Equal(paid + 40, await StoredGold(page));
        await Frames(page, 30);
        await page.Tap(0.5, 0.5);
        await Frames(page, 30);
        Assert.Contains((paid + 40).ToString(), await TopBar(page));
        await page.Shot("pass-claimed");
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
    }
}
