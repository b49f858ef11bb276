namespace Gleamfort.Browser.Tests;

/// <summary>A canvas whose context was lost (a phone's GPU canvas, a GPU process that resets) comes back blank, and
/// every picture made for it with it; once it is restored the next frames are whole again, in the worker and on the
/// page's thread. The loss is played by hooks run before the drawing's scripts: every 2D context made is kept, and a
/// loss resets them all (their pixels gone, as a lost GPU leaves them), then the canvas hears its events.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class LostContextTests(PublishedGame game)
{
    /// <summary>The hooks, in the page or in the drawing worker: loseContext() and restoreContext(); the canvas drawn
    /// on is the page's (shown), or the one the page hands to the worker.</summary>
    static string Hooks(bool inWorker) => $$"""
        (() => {
          const contexts = [];
          const keep = (Canvas) => {
            const made = Canvas?.prototype.getContext;
            if (!made) return;
            Canvas.prototype.getContext = function (...args) {
              const c = made.apply(this, args);
              if (c) contexts.push(new WeakRef(c));
              return c;
            };
          };
          keep(globalThis.OffscreenCanvas);
          keep(globalThis.HTMLCanvasElement);
          let handed = null;
          addEventListener('message', (e) => { if (e.data?.kind === 'canvas') handed = e.data.canvas; });
          const shown = () => {{(inWorker ? "handed" : "document.getElementById('game')")}};
          globalThis.loseContext = () => {
            for (const kept of contexts) kept.deref()?.reset();
            shown().dispatchEvent(new Event('contextlost', { cancelable: true }));
          };
          globalThis.restoreContext = () => shown().dispatchEvent(new Event('contextrestored'));
        })();
        """;

    [Theory]
    [InlineData(Drawing.Worker)]
    [InlineData(Drawing.Page)]
    public async Task A_canvas_restored_after_its_context_was_lost_draws_the_same_frame_as_before(Drawing drawing)
    {
        var recorded = await ReplayedFrame.Busy(game);
        var inWorker = drawing == Drawing.Worker;
        var (page, faults) = await ReplayedFrame.Open(game, recorded, drawing,
            pageScript: inWorker ? null : Hooks(false), workerScript: inWorker ? Hooks(true) : null);
        try
        {
            Assert.Equal(inWorker ? "worker" : "page", await page.EvaluateAsync<string>("() => gleamfort.drawing"));
            var hooks = inWorker ? (Func<string, Task<int>>)(s => page.Workers.Single().EvaluateAsync<int>(s)) : s => page.EvaluateAsync<int>(s);
            await Frames(page, 30);
            var before = await ReplayedFrame.PixelsOf(page);
            await page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, $"context-before-loss-{drawing}.png") });

            await hooks("() => (loseContext(), 0)");
            await Frames(page, 10);
            var lost = ReplayedFrame.Apart(before, await ReplayedFrame.PixelsOf(page));
            await page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, $"context-lost-{drawing}.png") });
            // The loss played takes most pictures away: drawn on, the frames lack them.
            Assert.True(lost.Far > before.Length / 50, $"the loss took little away: {lost.Far} channel values more than 32 levels apart");

            await hooks("() => (restoreContext(), 0)");
            await Frames(page, 10);
            var restored = ReplayedFrame.Apart(before, await ReplayedFrame.PixelsOf(page));
            await page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, $"context-restored-{drawing}.png") });
            Assert.True(restored.Far < before.Length / 5000,
                $"restored: {restored.Far} of {before.Length} channel values more than 32 levels apart (worst {restored.Worst}); lost: {lost.Far}");
            Assert.Empty(faults);
        }
        finally
        {
            await page.Context.CloseAsync();
        }
    }

    /// <summary>Waits until the replay drew frames more frames and they reached the canvas.</summary>
    static async Task Frames(Microsoft.Playwright.IPage page, int frames)
    {
        var drawn = await page.EvaluateAsync<int>("() => gleamfort.frames");
        await page.WaitForFunctionAsync($"() => gleamfort.frames >= {drawn + frames}", null, new() { Timeout = 30_000 });
        await ReplayedFrame.Settled(page);
    }
}
