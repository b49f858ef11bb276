using System.Text.Json;
using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>The canvas is drawn in a worker where the engine has OffscreenCanvas and on the page's thread where it
/// has none, alike: one recorded frame of the busy battle drawn by each.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class DrawingThreadTests(PublishedGame game)
{
    const int Frames = 12;

    [Fact]
    public async Task A_frame_drawn_in_the_worker_and_on_the_pages_thread_has_the_same_pixels()
    {
        string recorded;
        await using (var busy = await GamePage.Open(game, "?screen=Busy"))
        {
            await busy.ScreenShown("Busy");
            await busy.Page.WaitForFunctionAsync("() => gleamfort.draws > 300", null, new() { Timeout = 30_000 });
            Assert.Equal("worker", await busy.Page.EvaluateAsync<string>("() => gleamfort.drawing"));
            await busy.Frames(30);
            await busy.Page.EvaluateAsync("() => { gleamfort.record = true; }");
            await busy.Page.WaitForFunctionAsync("() => gleamfort.recorded", null, new() { Timeout = 10_000 });
            recorded = await busy.Page.EvaluateAsync<string>("() => JSON.stringify(gleamfort.recorded)");
            await busy.NoFaults();
        }

        var (inWorker, worker) = await Replayed(recorded, Drawing.Worker);
        var (onPage, page) = await Replayed(recorded, Drawing.Page);
        var (withoutOffscreen, without) = await Replayed(recorded, Drawing.WithoutOffscreenCanvas);
        Assert.Equal(["worker", "page", "page"], [inWorker, onPage, withoutOffscreen]);
        // The worker's canvas and the page's raster a few edges a level or two apart; without OffscreenCanvas the
        // pictures are page canvases, copied with smoothing of their own, a few more.
        foreach (var (other, name) in new[] { (page, "on the page's thread"), (without, "without OffscreenCanvas") })
        {
            var (differ, far, worst) = Apart(worker, other);
            Assert.True(differ < worker.Length / 1000 && far < 20,
                $"drawn {name}: {differ} of {worker.Length} channel values apart, {far} more than 32 levels (worst {worst})");
        }
    }

    /// <summary>How many channel values of two canvases differ, how many by more than 32 levels, and the largest difference.</summary>
    static (int Differ, int Far, int Worst) Apart(byte[] a, byte[] b)
    {
        Assert.Equal(a.Length, b.Length);
        int differ = 0, far = 0, worst = 0;
        for (var i = 0; i < a.Length; i++)
        {
            var d = Math.Abs(a[i] - b[i]);
            if (d > 0) differ++;
            if (d > 32) far++;
            worst = Math.Max(worst, d);
        }
        return (differ, far, worst);
    }

    enum Drawing { Worker, Page, WithoutOffscreenCanvas }

    /// <summary>The recorded frame drawn frame after frame by the client's drawing with no game (the benchmark's
    /// replay page): in the worker, kept on the page's thread by the developer's switch, or with OffscreenCanvas
    /// taken away before any script; where it was drawn and its canvas's pixels.</summary>
    async Task<(string Drawing, byte[] Pixels)> Replayed(string recorded, Drawing drawing)
    {
        var context = await game.Browser.NewContextAsync(new BrowserNewContextOptions
        {
            ViewportSize = new ViewportSize { Width = Phone.Tall.Width, Height = Phone.Tall.Height },
            DeviceScaleFactor = 2,
            HasTouch = true,
            IsMobile = true,
        });
        try
        {
            if (drawing == Drawing.WithoutOffscreenCanvas) await context.AddInitScriptAsync("delete globalThis.OffscreenCanvas;");
            var replayPage = await File.ReadAllTextAsync(Path.Combine(PublishedGame.RepositoryRoot(), "bench", "browser", "replay.html"));
            await context.RouteAsync("**/replay.html*", r => r.FulfillAsync(new() { ContentType = "text/html", Body = replayPage }));
            await context.RouteAsync("**/replay-frame.json", r => r.FulfillAsync(new() { ContentType = "application/json", Body = recorded }));
            var page = await context.NewPageAsync();
            var faults = new List<string>();
            page.PageError += (_, e) => faults.Add(e);
            page.Console += (_, m) => { if (m.Type == "error") faults.Add(m.Text); };
            await page.GotoAsync(game.Address + $"replay.html?frames={Frames}" + (drawing == Drawing.Page ? "&drawing=page" : ""));
            await page.WaitForFunctionAsync($"() => globalThis.gleamfort && gleamfort.frames >= {Frames}", null, new() { Timeout = 30_000 });
            // The worker's last frame reaches the page's canvas with the page's next frames.
            for (var i = 0; i < 5; i++) await page.EvaluateAsync("() => new Promise(r => requestAnimationFrame(() => r(0)))");
            var pixels = await page.EvaluateAsync<string>("""
                () => {
                  const shown = document.getElementById('game'), read = document.createElement('canvas');
                  read.width = shown.width; read.height = shown.height;
                  const c = read.getContext('2d', { willReadFrequently: true });
                  c.drawImage(shown, 0, 0);
                  const bytes = c.getImageData(0, 0, read.width, read.height).data;
                  let text = '';
                  for (let i = 0; i < bytes.length; i += 8192) text += String.fromCharCode(...bytes.subarray(i, i + 8192));
                  return btoa(text);
                }
                """);
            Assert.Empty(faults);
            return (await page.EvaluateAsync<string>("() => gleamfort.drawing"), Convert.FromBase64String(pixels));
        }
        finally
        {
            await context.CloseAsync();
        }
    }
}
