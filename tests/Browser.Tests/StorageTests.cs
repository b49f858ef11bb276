/*
 * Plays the published game in pages whose local storage refuses writes, and in a second tab opened
 * beside a first, and checks what the player is shown. FullStorage supplies the start script for
 * the refusing pages: it seeds a player, then makes further writes throw. One test fights a battle
 * directly on that storage; another goes menu, battle, menu, using EveryPage to visit the tabs
 * each time. The last test needs the first tab open before the second, since closing the first is
 * what lets the second start.
 */
using System.Text;

namespace Gleamfort.Browser.Tests;

/// <summary>
/// The collection hands the tests one shared published game, and xUnit does not run tests of one
/// collection at the same time.
/// </summary>
[Collection(PublishedGameCollection.Name)]
public sealed class StorageTests(PublishedGame game)
{
    /// <summary>
    /// This and the waiting text are compared whole, so a change of wording in the game has to be
    /// made here too.
    /// </summary>
    const string Notice = "Your progress could not be saved.";
    const string Waiting = "Gleamfort is open in another tab. It goes on here once that one is closed.";

    /// <summary>
    /// Straight-line distance between two points given as fractions of the screen. Across and down
    /// count alike, so 0.1 to the side equals 0.1 down whatever the screen's shape; that is enough
    /// for ranking tiles by nearness.
    /// </summary>
    static double Distance(double ax, double ay, double bx, double by) => Math.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    /// <summary>A player with a profile and an active mana quest whose browser storage then refuses every write.</summary>
    static string FullStorage()
    {
        // The profile is stored as the hexadecimal of its UTF-8 bytes, its opening brace and quote
        // becoming 7B22. Hexadecimal holds no quotes, so the text fits into the script's quoted
        // string without escaping.
        var profile = Convert.ToHexString(Encoding.UTF8.GetBytes("""{"Star":100,"MaxStar":100,"CurrentToken":3,"Coin":50,"Critical":200}"""));
        // Only doubled braces are filled in here, so the script's single braces stay as they are.
        // The seeding has to come before setItem is replaced: the other way round the first seed
        // would throw and the player would have no profile.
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
        // A card is taken only from the bottom 15% of the screen, so card pictures drawn higher up
        // are not picked for the drag.
        var card = await page.WaitForSprite(s => s.sprite.StartsWith("card_", StringComparison.Ordinal) && s.fy > 0.85);
        // The tile nearest to a point just above the middle of the screen is the drop target,
        // whatever the arena's layout.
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
        // The notice is awaited a second time, now that the battle's outcome is on screen; having
        // seen it after the card was placed is not enough.
        await page.WaitForText(t => t == Notice, 60);
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, "refused-write-result.png") });

        // The two checks belong together: the refused write of the profile must be logged, but not
        // as an error line and not as a crash of the game.
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal) || line.Contains("ran into a problem", StringComparison.Ordinal));
        Assert.Contains(page.Console, line => line.Contains("Could not save", StringComparison.Ordinal) && line.Contains("/Data.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// EveryPage visits the tabs in this order and takes the second entry as the battle page to end
    /// on, so moving Battle means changing that index.
    /// </summary>
    static readonly (string Icon, string Caption)[] Tabs =
        [("icon_chest", "Shop"), ("icon_sword", "Battle"), ("icon_card", "Cards"), ("icon_check", "Quests"), ("icon_token", "Pass")];

    /// <summary>Every page of the menu by its tab (the selected tab shows its caption), each drawn a moment; back on the battle page.</summary>
    static async Task EveryPage(GamePage page, string shots)
    {
        // Six rounds: the five tabs, then Battle again, because the caller goes on to look for the
        // Play button.
        foreach (var (icon, caption) in Tabs.Append(Tabs[1]))
        {
            var tab = await page.WaitForSprite(s => s.sprite == icon && s.fy > 0.85);
            // The first touch of a page may go to starting its sound, and a loaded host may drop one more:
            // a player taps again.
            for (var tries = 0; tries < 4 && !await Shown(page, caption); tries++)
            {
                // Reached only while the caption is missing, so a tab already selected is not
                // tapped. The 30 frames give the page time to turn before the next look.
                await page.Tap(tab);
                await page.Frames(30);
            }
            // The loop also ends after four taps without success, so the outcome is asked for once
            // more here.
            Assert.True(await Shown(page, caption), $"The {caption} tab does not show its page after four taps.");
            await page.Frames(40);
            await page.Shot($"{shots}-{caption}");
        }
    }

    /// <summary>
    /// The caption counts only in the bottom 15% of the screen, where the tabs lie; the same word
    /// higher on a page does not show that its tab is selected.
    /// </summary>
    static async Task<bool> Shown(GamePage page, string caption) =>
        (await page.Texts()).Any(t => t.text == caption && t.fy > 0.85);

    [Fact]
    public async Task On_a_storage_that_refuses_every_write_the_menu_shows_every_page_plays_a_battle_and_comes_back()
    {
        await using var page = await GamePage.Open(game, "", initScript: FullStorage(), debugLog: true);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == Notice, 240);
        await EveryPage(page, "full-storage");

        await page.Tap(await page.WaitForText(t => t == "Play"));
        await page.ScreenShown("Game");
        await MenuTests.PlayToTheEnd(page);
        for (var i = 0; i < 30; i++) await page.NextFrame();
        await page.Tap(await page.WaitForText(t => t == "Menu"));
        await page.ScreenShown("Menu");
        // Coming back from the battle must bring the notice up in the menu again.
        await page.WaitForText(t => t == Notice, 240);
        await EveryPage(page, "full-storage-after-battle");

        Assert.DoesNotContain(page.Console, line => line.Contains("ran into a problem", StringComparison.Ordinal));
        await page.NoFaults();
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
        // The checks below are for things that must not happen, and right after the message
        // appears they could pass too early. Two seconds give a tab that wrongly went on time to
        // draw or write.
        await second.Page.WaitForTimeoutAsync(2_000);
        // The attribute is absent, and so read as null, as long as no frame count has been put on
        // the canvas.
        Assert.Null(await second.Page.EvaluateAsync<string?>("() => document.getElementById('game').dataset.frames ?? null"));
        Assert.Equal(0, await second.Page.EvaluateAsync<int>("() => globalThis.storageWrites"));
        await second.Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, $"second-tab-{(locks ? "lock" : "lease")}.png") });

        // The second tab is not reloaded: it has to notice by itself that the first is gone, start
        // drawing and take its message down.
        await first.Page.CloseAsync();
        await second.FramesDrawn();
        await second.ScreenShown("Test");
        Assert.Null(await second.Page.QuerySelectorAsync("#waiting"));
    }
}
