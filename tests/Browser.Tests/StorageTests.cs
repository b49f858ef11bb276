using System.Text;

namespace Gleamfort.Browser.Tests;

[Collection(PublishedGameCollection.Name)]
public sealed class StorageTests(PublishedGame game)
{
    const string Notice = "Your progress could not be saved.";
    const string Waiting = "Gleamfort is open in another tab. It goes on here once that one is closed.";

    static double Distance(double ax, double ay, double bx, double by) => Math.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    /// <summary>A player with a profile and an active mana quest whose browser storage then refuses every write.</summary>
    static string FullStorage()
    {
        var profile = Convert.ToHexString(Encoding.UTF8.GetBytes("""{"Star":100,"MaxStar":100,"CurrentToken":3,"Coin":50,"Critical":200}"""));
        return $$"""
            (() => {
              const seed = {
                'gleamfort:prefs': JSON.stringify({ 'i:Training': 1, 'i:TrainingStep': 2, 's:ArenaName': 'BloomingMeadows', 'i:ArenaLevel': 7 }),
                'gleamfort:folders': '/\n/Quests',
                'gleamfort:file:/Data.json': '{{profile}}',
                'gleamfort:file:/Quests/SpendMana.json': '{"CurrentValue":0}',
              };
              for (const [key, value] of Object.entries(seed)) localStorage.setItem(key, value);
              Storage.prototype.setItem = function () { throw new DOMException('The quota has been exceeded.', 'QuotaExceededError'); };
            })();
            """;
    }

    [Fact]
    public async Task A_battle_on_a_storage_that_refuses_every_write_ends_on_its_result_screen_and_says_so()
    {
        // With the developer's debug log on: the refused writes are logged to the console.
        await using var page = await GamePage.Open(game, "?screen=Game", initScript: FullStorage(), debugLog: true);
        await page.ScreenShown("Game");
        var card = await page.WaitForSprite(s => s.sprite.StartsWith("card_", StringComparison.Ordinal) && s.fy > 0.85);
        var tile = (await page.Sprites()).Where(s => s.sprite.StartsWith("tile_", StringComparison.Ordinal))
            .OrderBy(t => Distance(t.fx, t.fy, 0.5, 0.45)).First();

        // The card placed spends mana, and the mana quest cannot be saved.
        await page.Drag(card.fx, card.fy, tile.fx, tile.fy);
        await page.WaitForText(t => t == Notice, 240);
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, "refused-write.png") });

        await page.Tap(await page.WaitForText(t => t == "Start"));
        var speed = await page.WaitForSprite(s => s.sprite == "icon_speed");
        await page.Tap(new GamePage.DrawnText("", speed.fx, speed.fy));
        await page.WaitForText(t => t is "Defeat" or "Victory!", 60 * 180);
        await page.WaitForText(t => t == Notice, 60);
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, "refused-write-result.png") });

        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal) || line.Contains("ran into a problem", StringComparison.Ordinal));
        Assert.Contains(page.Console, line => line.Contains("Could not save /Data.json", StringComparison.Ordinal));
    }

    /// <summary>Counts the page's own writes to its storage.</summary>
    const string CountWrites = """
        (() => {
          const set = Storage.prototype.setItem;
          globalThis.storageWrites = 0;
          Storage.prototype.setItem = function (key, value) { globalThis.storageWrites++; return set.call(this, key, value); };
        })();
        """;

    /// <summary>A page served by a network address has no lock: the tabs then share a lease in storage.</summary>
    const string NoLocks = "Object.defineProperty(Navigator.prototype, 'locks', { get: () => undefined });";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_second_tab_waits_and_writes_nothing_until_it_is_the_only_one(bool locks)
    {
        await using var first = await GamePage.Open(game, "?screen=Test", initScript: locks ? null : NoLocks);
        var second = await first.Beside(game, "?screen=Test", CountWrites);
        await second.Page.WaitForSelectorAsync("#waiting", new() { Timeout = 30_000 });
        Assert.Equal(Waiting, await second.Page.TextContentAsync("#waiting"));
        await second.Page.WaitForTimeoutAsync(2_000);
        Assert.Null(await second.Page.EvaluateAsync<string?>("() => document.getElementById('game').dataset.frames ?? null"));
        Assert.Equal(0, await second.Page.EvaluateAsync<int>("() => globalThis.storageWrites"));
        await second.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, $"second-tab-{(locks ? "lock" : "lease")}.png") });

        await first.Page.CloseAsync();
        await second.FramesDrawn();
        await second.ScreenShown("Test");
        Assert.Null(await second.Page.QuerySelectorAsync("#waiting"));
    }
}
