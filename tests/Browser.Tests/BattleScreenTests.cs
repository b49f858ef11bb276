namespace Gleamfort.Browser.Tests;

[Collection(PublishedGameCollection.Name)]
public sealed class BattleScreenTests(PublishedGame game)
{
    [Fact]
    public async Task The_battle_screen_draws_the_board_the_hand_and_the_mana_bar()
    {
        await using var page = await GamePage.Open(game, "?screen=Game");
        await page.ScreenShown("Game");
        // The hand's price labels and the mana count are drawn once the hand is dealt.
        var mana = await page.WaitForText(t => t == "5");
        Assert.True(mana.fy > 0.75, $"the mana count stands at {mana.fy:0.00} of the height, not under the board");
        var prices = (await page.Texts()).Where(t => int.TryParse(t.text, out _) && t.fy > 0.85).ToList();
        Assert.True(prices.Count >= 4, "hand prices drawn: " + string.Join(", ", prices.Select(p => p.text)));
        // 70 cells, the background, the decoration, the teleport and castle, four cards and ten pips.
        var draws = await page.Page.EvaluateAsync<int>("() => gleamfort.draws");
        Assert.True(draws > 100, $"only {draws} things drawn");
        var placeholders = await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites ?? []");
        Assert.Empty(placeholders);
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, "battle-screen.png") });
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }
}
