using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>Where the client's drawing draws: in its worker, kept on the page's thread by the developer's switch, or
/// on the page's thread with OffscreenCanvas taken away before any script.</summary>
public enum Drawing { Worker, Page, WithoutOffscreenCanvas }

/// <summary>One recorded frame of the settled busy battle drawn frame after frame by the client's drawing with no game
/// (the benchmark's replay page, bench/browser/replay.html): the same pixels every frame, the atlas, the turned and
/// spark steps and the labels among them.</summary>
static class ReplayedFrame
{
    static Task<string>? recorded;

    /// <summary>The busy battle's frame, recorded once a run.</summary>
    public static Task<string> Busy(PublishedGame game) => recorded ??= Record(game);

    static async Task<string> Record(PublishedGame game)
    {
        await using var busy = await GamePage.Open(game, "?screen=Busy");
        await busy.ScreenShown("Busy");
        await busy.Page.WaitForFunctionAsync("() => gleamfort.draws > 300", null, new() { Timeout = 30_000 });
        Assert.Equal("worker", await busy.Page.EvaluateAsync<string>("() => gleamfort.drawing"));
        await busy.Frames(30);
        await busy.Page.EvaluateAsync("() => { gleamfort.record = true; }");
        await busy.Page.WaitForFunctionAsync("() => gleamfort.recorded", null, new() { Timeout = 10_000 });
        var json = await busy.Page.EvaluateAsync<string>("() => JSON.stringify(gleamfort.recorded)");
        await busy.NoFaults();
        return json;
    }

    /// <summary>The replay page in a context of its own, drawn as asked, the page's script run before the page's own
    /// scripts and the worker's before the drawing worker's (for a test's hooks), with its faults (page errors and
    /// console errors); once it drew frames frames, or for ever (0). The caller closes its context.</summary>
    public static async Task<(IPage Page, List<string> Faults)> Open(PublishedGame game, string recorded, Drawing drawing, int frames = 0,
        string? pageScript = null, string? workerScript = null)
    {
        var context = await game.Browser.NewContextAsync(new BrowserNewContextOptions
        {
            ViewportSize = new ViewportSize { Width = Phone.Tall.Width, Height = Phone.Tall.Height },
            DeviceScaleFactor = 2,
            HasTouch = true,
            IsMobile = true,
        });
        if (drawing == Drawing.WithoutOffscreenCanvas) await context.AddInitScriptAsync("delete globalThis.OffscreenCanvas;");
        if (pageScript is not null) await context.AddInitScriptAsync(pageScript);
        if (workerScript is not null)
            await context.RouteAsync("**/js/draw-worker.js", async r =>
            {
                var served = await r.FetchAsync();
                await r.FulfillAsync(new() { Response = served, Body = workerScript + "\n" + await served.TextAsync() });
            });
        var replayPage = await File.ReadAllTextAsync(Path.Combine(PublishedGame.RepositoryRoot(), "bench", "browser", "replay.html"));
        await context.RouteAsync("**/replay.html*", r => r.FulfillAsync(new() { ContentType = "text/html", Body = replayPage }));
        await context.RouteAsync("**/replay-frame.json", r => r.FulfillAsync(new() { ContentType = "application/json", Body = recorded }));
        var page = await context.NewPageAsync();
        var faults = new List<string>();
        page.PageError += (_, e) => faults.Add(e);
        page.Console += (_, m) => { if (m.Type == "error") faults.Add(m.Text); };
        var query = (frames > 0 ? $"?frames={frames}" : "?") + (drawing == Drawing.Page ? "&drawing=page" : "");
        await page.GotoAsync(game.Address + "replay.html" + query);
        await page.WaitForFunctionAsync($"() => globalThis.gleamfort && gleamfort.frames >= {Math.Max(frames, 12)}", null, new() { Timeout = 30_000 });
        return (page, faults);
    }

    /// <summary>Waits until the page's canvas shows the frames drawn so far: a worker's frames reach it with the page's
    /// next frames.</summary>
    public static async Task Settled(IPage page)
    {
        for (var i = 0; i < 5; i++) await page.EvaluateAsync("() => new Promise(r => requestAnimationFrame(() => r(0)))");
    }

    /// <summary>A page function: the game's canvas as RGBA bytes.</summary>
    public const string Pixels = """
        () => {
          const shown = document.getElementById('game'), read = document.createElement('canvas');
          read.width = shown.width; read.height = shown.height;
          const c = read.getContext('2d', { willReadFrequently: true });
          c.drawImage(shown, 0, 0);
          return c.getImageData(0, 0, read.width, read.height).data;
        }
        """;

    /// <summary>The game's canvas as RGBA bytes.</summary>
    public static async Task<byte[]> PixelsOf(IPage page) => Convert.FromBase64String(await page.EvaluateAsync<string>("() => { const bytes = (" + Pixels + """
        )();
          let text = '';
          for (let i = 0; i < bytes.length; i += 8192) text += String.fromCharCode(...bytes.subarray(i, i + 8192));
          return btoa(text);
        }
        """));

    /// <summary>How many channel values of two canvases differ, how many by more than 32 levels, and the largest difference.</summary>
    public static (int Differ, int Far, int Worst) Apart(byte[] a, byte[] b)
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
}
