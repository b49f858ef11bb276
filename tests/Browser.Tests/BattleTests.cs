namespace Gleamfort.Browser.Tests;

[Collection(PublishedGameCollection.Name)]
public sealed class BattleTests(PublishedGame game)
{
    static double Distance(double ax, double ay, double bx, double by) => Math.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    /// <summary>A damage number: digits floating over the board, larger than an enemy's life label.</summary>
    static bool DamageNumber(GamePage.DrawnText t) => t.text.Length > 0 && t.text.All(char.IsAsciiDigit) && t.fy is > 0.1 and < 0.8 && t.fs > 0.02;

    [Fact]
    public async Task A_card_dragged_onto_a_tile_drops_in_a_unit_that_fires_at_the_first_wave()
    {
        await using var page = await GamePage.Open(game, "?screen=Game");
        await page.ScreenShown("Game");
        var card = await page.WaitForSprite(s => s.sprite.StartsWith("card_", StringComparison.Ordinal) && s.fy > 0.85);
        var tiles = (await page.Sprites()).Where(s => s.sprite.StartsWith("tile_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(tiles);
        // A tile in the board's middle rows, nearest the centre line.
        var tile = tiles.OrderBy(t => Distance(t.fx, t.fy, 0.5, 0.45)).First();

        await page.Drag(card.fx, card.fy, tile.fx, tile.fy);
        var unit = await page.WaitForSprite(s => s.sprite.StartsWith("unit_", StringComparison.Ordinal) && Distance(s.fx, s.fy, tile.fx, tile.fy) < 0.03, 240);

        await page.Tap(await page.WaitForText(t => t == "Start"));
        GamePage.DrawnText? number = null;
        for (var i = 0; i < 60 * 60 && number is null; i++)
        {
            number = (await page.Texts()).FirstOrDefault(DamageNumber);
            if (number is null) await page.NextFrame();
        }
        Assert.True(number is not null, $"no damage number floated over the board; unit {unit.sprite}. Console:\n" + string.Join('\n', page.Console));
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, "battle.png") });
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>The hint pointer's two ends: it is sampled while it moves, and the two samples farthest apart are its ends.</summary>
    static async Task<(GamePage.DrawnSprite From, GamePage.DrawnSprite To)?> HintEnds(GamePage page)
    {
        var seen = new List<GamePage.DrawnSprite>();
        for (var i = 0; i < 150; i++)
        {
            seen.AddRange((await page.Sprites()).Where(s => s.sprite == "hint_hand"));
            await page.NextFrame();
        }
        if (seen.Count < 2) return null;
        var (a, b) = (seen[0], seen[0]);
        foreach (var x in seen)
            foreach (var y in seen)
                if (Distance(x.fx, x.fy, y.fx, y.fy) > Distance(a.fx, a.fy, b.fx, b.fy)) (a, b) = (x, y);
        if (Distance(a.fx, a.fy, b.fx, b.fy) < 0.05) return null;
        // A card is proposed from the hand, below the board; two units to merge go either way.
        return a.fy >= b.fy ? (a, b) : (b, a);
    }

    [Fact]
    public async Task The_first_tutorial_battle_is_finished_by_pointer_following_the_hint()
    {
        await using var page = await GamePage.Open(game, "?screen=Training", prefs: """{"i:TrainingStep":1}""");
        await page.ScreenShown("Training");
        const string Finished = "\"i:TrainingStep\":2";
        var drags = 0;
        for (var round = 0; round < 120; round++)
        {
            var stored = await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:prefs')") ?? "";
            if (stored.Contains(Finished, StringComparison.Ordinal)) break;
            var texts = await page.Texts();
            if (texts.FirstOrDefault(t => t.text is "Got it" or "Continue") is { } button)
            {
                await page.Tap(button);
                for (var i = 0; i < 20; i++) await page.NextFrame();
                continue;
            }
            if (await HintEnds(page) is var (from, to))
            {
                // The pointer rests a little above its target.
                await page.Drag(from.fx, from.fy, to.fx, to.fy + 0.015);
                drags++;
                if (drags == 1) await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, "tutorial.png") });
            }
        }
        var prefs = await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:prefs')") ?? "";
        Assert.True(prefs.Contains(Finished, StringComparison.Ordinal), $"after {drags} drags the tutorial is not done: {prefs}\nConsole:\n" + string.Join('\n', page.Console));
        await page.WaitForText(t => t == "Training complete!");
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, "tutorial-done.png") });
    }
}
