namespace Gleamfort.Browser.Tests;

[Collection(PublishedGameCollection.Name)]
public sealed class BattleScreenTests(PublishedGame game)
{
    [Theory]
    [InlineData("BloomingMeadows", 1)]
    [InlineData("IceValley", 3)]
    [InlineData("OldCemetery", 5)]
    [InlineData("SultryDesert", 7)]
    public async Task The_battle_screen_draws_the_board_the_hand_and_the_mana_bar(string arena, int level)
    {
        await using var page = await GamePage.Open(game, "?screen=Game");
        await page.Page.EvaluateAsync($$"""() => localStorage.setItem('gleamfort:prefs', JSON.stringify({ 's:ArenaName': '{{arena}}', 'i:ArenaLevel': {{level}} }))""");
        await page.Reload();
        await page.ScreenShown("Game");
        // The mana count under the board and the four hand cards' prices at the bottom, once the hand is dealt.
        var mana = await page.WaitForText(t => t == "5");
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, $"battle-{arena}.png") });
        Assert.InRange(mana.fy, 0.8, 0.9);
        var prices = (await page.Texts()).Where(t => int.TryParse(t.text, out _) && t.fy > 0.9).ToList();
        Assert.True(prices.Count >= 4, "hand prices drawn: " + string.Join(", ", prices.Select(p => p.text)));
        // The ground, the board's cells, the decoration, the teleport and castle, the cards and the pips.
        var draws = await page.Page.EvaluateAsync<int>("() => gleamfort.draws");
        Assert.True(draws > 80, $"only {draws} things drawn");
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }
}
