using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>A drawing worker that ends (ended by the page, or ending itself as a crashed one does) is replaced by
/// drawing on the page's thread, on a fresh canvas in place of the one the worker held: the game draws on and answers
/// taps, and the stop is told once. A fault the worker survives is told as a fault, and the worker draws on.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class DrawingWorkerLossTests(PublishedGame game)
{
    /// <summary>From before the page's own script: every worker the page makes, for the test to end it.</summary>
    const string KeepWorkers = """
        (() => {
          const Made = globalThis.Worker, made = globalThis.gleamfortWorkers = [];
          globalThis.Worker = class extends Made { constructor(...args) { super(...args); made.push(this); } };
        })();
        """;

    const string Stopped = "Gleamfort: the drawing stopped";

    public enum Ending { EndedByThePage, EndedItself }

    [Theory]
    [InlineData("Menu", Ending.EndedByThePage)]
    [InlineData("Menu", Ending.EndedItself)]
    [InlineData("Game", Ending.EndedByThePage)]
    [InlineData("Game", Ending.EndedItself)]
    public async Task The_game_draws_on_and_answers_taps_once_its_drawing_worker_ended(string screen, Ending ending)
    {
        await using var page = await GamePage.Open(game, screen == "Game" ? "?screen=Game" : "", GamePage.PastTutorial, KeepWorkers);
        await page.ScreenShown(screen);
        if (screen == "Game")
        {
            // Mid-battle: the waves under way.
            await page.Tap(await page.WaitForText(t => t == "Start"));
            await page.WaitForSprite(s => s.sprite.StartsWith("mob_", StringComparison.Ordinal), 600);
        }
        else
        {
            // The menu at rest, the loading screen faded away.
            await page.AtRest("Play");
            await page.Page.WaitForFunctionAsync("() => !gleamfort.texts.some(t => t.text === 'Loading...')", null, new() { Timeout = 30_000 });
            await page.Frames(30);
        }
        Assert.Equal("worker", await page.Page.EvaluateAsync<string>("() => gleamfort.drawing"));
        var before = await ReplayedFrame.PixelsOf(page.Page);
        await page.Shot($"worker-ending-{screen}");

        if (ending == Ending.EndedByThePage) await page.Page.EvaluateAsync("() => gleamfortWorkers.forEach(w => w.terminate())");
        else await DrawingWorker(page).EvaluateAsync<int>("() => setTimeout(close, 0)");
        await page.Page.WaitForFunctionAsync("() => gleamfort.drawing === 'page'", null, new() { Timeout = 30_000 });
        var drawn = await page.Page.EvaluateAsync<int>("() => gleamfort.frames");
        await page.Page.WaitForFunctionAsync($"() => gleamfort.frames > {drawn + 30}", null, new() { Timeout = 30_000 });
        await page.Shot($"worker-ended-{screen}-{ending}");

        if (screen == "Menu")
        {
            // The menu at rest looks as the worker drew it.
            await page.AtRest("Play");
            var (differ, far, worst) = ReplayedFrame.Apart(before, await ReplayedFrame.PixelsOf(page.Page));
            Assert.True(far < before.Length / 1000, $"{far} of {before.Length} channel values more than 32 levels apart (worst {worst}), {differ} apart");
            await page.Tap(await page.AtRest("Play"));
            await page.ScreenShown("Game");
        }
        else
        {
            await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_pause"));
            await page.WaitForText(t => t == "Paused");
        }
        await page.Shot($"worker-ended-{screen}-{ending}-tapped");
        var errors = page.Console.Where(line => line.StartsWith("error", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 1 && errors[0].Contains(Stopped, StringComparison.Ordinal), string.Join('\n', page.Console));
    }

    [Fact]
    public async Task A_fault_the_drawing_worker_survives_is_told_as_a_fault_and_the_worker_draws_on()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial);
        await page.ScreenShown("Menu");
        await DrawingWorker(page).EvaluateAsync<int>("() => setTimeout(() => { throw new Error('a test fault'); }, 0)");
        var drawn = await page.Page.EvaluateAsync<int>("() => gleamfort.frames");
        // Longer than the worker may stay silent, counted in the page's frames.
        await page.Page.WaitForFunctionAsync($"() => gleamfort.frames > {drawn + 240}", null, new() { Timeout = 60_000 });
        Assert.Equal("worker", await page.Page.EvaluateAsync<string>("() => gleamfort.drawing"));
        Assert.Contains(page.Console, line => line.StartsWith("error", StringComparison.Ordinal) && line.Contains("a test fault", StringComparison.Ordinal));
        Assert.DoesNotContain(page.Console, line => line.Contains(Stopped, StringComparison.Ordinal));
        await page.Tap(await page.AtRest("Play"));
        await page.ScreenShown("Game");
    }

    [Fact]
    public async Task Where_the_page_cannot_draw_once_its_worker_ended_the_player_is_told_and_can_reload()
    {
        // A page whose own canvases give no 2D context: only the worker can draw.
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial,
            KeepWorkers + "HTMLCanvasElement.prototype.getContext = function () { return null; };");
        await page.ScreenShown("Menu");
        await page.Page.EvaluateAsync("() => gleamfortWorkers.forEach(w => w.terminate())");
        var reload = page.Page.Locator("#fault .fault-reload");
        await reload.WaitForAsync(new() { Timeout = 30_000 });
        Assert.Contains("Reload the page", await page.Page.Locator("#fault").InnerTextAsync(), StringComparison.Ordinal);
        await page.Shot("worker-ended-nothing-draws");
        Assert.Contains(page.Console, line => line.StartsWith("error", StringComparison.Ordinal) && line.Contains(Stopped, StringComparison.Ordinal));

        var reloaded = new TaskCompletionSource();
        page.Page.Load += (_, _) => reloaded.TrySetResult();
        await reload.ClickAsync();
        await reloaded.Task.WaitAsync(TimeSpan.FromSeconds(60));
        await page.FramesDrawn();
        await page.ScreenShown("Menu");
        Assert.Equal("worker", await page.Page.EvaluateAsync<string>("() => gleamfort.drawing"));
    }

    static IWorker DrawingWorker(GamePage page) =>
        page.Page.Workers.Single(w => w.Url.EndsWith("/js/draw-worker.js", StringComparison.Ordinal));
}
