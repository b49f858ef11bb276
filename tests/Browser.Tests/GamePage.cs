using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>A phone's screen in CSS pixels, upright.</summary>
public sealed record Phone(int Width, int Height)
{
    /// <summary>A tall phone of today and the smallest phone the game is played on.</summary>
    public static readonly Phone Tall = new(390, 844), Small = new(320, 568);

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>The phone a test names by its size ("390x844").</summary>
    public static Phone Named(string size) => size == Small.ToString() ? Small : Tall;
}

/// <summary>A save file put in storage before the page loads: the profile and the heroes' files hex-encoded, as the
/// game writes them, the others as they are.</summary>
public sealed record SeedFile(string Path, string Json, bool Hex = false)
{
    public static SeedFile Profile(string json) => new("/Data.json", json, Hex: true);

    public static SeedFile Hero(string kind, string json) => new("/" + kind + ".json", json, Hex: true);

    public string Stored => Hex ? Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(Json)) : Json;
}

/// <summary>The game open in a fresh browser context, with the page's own report of what it drew.</summary>
sealed class GamePage : IAsyncDisposable
{
    readonly IBrowserContext context;
    /// <summary>False for a page opened beside another in its context: it closes only itself.</summary>
    readonly bool ownsContext;
    readonly PublishedGame game;
    public IPage Page { get; }
    public Phone Phone { get; }
    public List<string> Console { get; } = [];

    GamePage(IBrowserContext context, IPage page, PublishedGame game, Phone phone, bool ownsContext = true)
    {
        this.context = context;
        this.game = game;
        this.ownsContext = ownsContext;
        Page = page;
        Phone = phone;
        page.Console += (_, m) => Console.Add(m.Type + ": " + m.Text);
        page.PageError += (_, e) => Console.Add("error: " + e);
    }

    /// <summary>The preferences of a player past the tutorial battles, in English.</summary>
    public const string PastTutorial = """{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN"}""";

    /// <summary>A script that makes the page's scripts take it for the WebKit engine (an iPhone's browser), as the
    /// drawing tells engines apart.</summary>
    public const string AsWebKit = "Object.defineProperty(navigator, 'userAgent', { get: () => "
        + "'Mozilla/5.0 (iPhone; CPU iPhone OS 18_0 like Mac OS X) AppleWebKit/605.1.15 (KHTML, like Gecko) Version/18.0 Mobile/15E148 Safari/604.1' });";

    /// <summary>A phone-sized portrait page at a high screen density (a tall phone unless another is named);
    /// the preferences and files are the storage the player starts with, the script runs before the page's
    /// own in every page of its context. With the debug log, the client's setting that writes it to the
    /// console is on, as a developer turns it on. On a desktop the page is a window of that size, with a mouse.</summary>
    public static async Task<GamePage> Open(PublishedGame game, string path = "", string? prefs = null, string? initScript = null,
        Phone? phone = null, bool debugLog = false, IReadOnlyList<SeedFile>? files = null, Func<IRoute, Task>? timeService = null,
        bool desktop = false)
    {
        phone ??= Phone.Tall;
        var context = await game.Browser.NewContextAsync(new BrowserNewContextOptions
        {
            ViewportSize = new ViewportSize { Width = phone.Width, Height = phone.Height },
            DeviceScaleFactor = 2,
            HasTouch = !desktop,
            IsMobile = !desktop,
        });
        await context.AddInitScriptAsync("addEventListener('DOMContentLoaded', () => { if (globalThis.gleamfort) gleamfort.watch = true; });");
        if (prefs is not null || files is { Count: > 0 }) await context.AddInitScriptAsync(Seed(prefs, files ?? []));
        if (initScript is not null) await context.AddInitScriptAsync(initScript);
        if (debugLog) await context.RouteAsync("**/appsettings.json", WithDebugLog);
        if (timeService is not null) await context.RouteAsync("**/Gleamfort/time*.php", timeService);
        var page = await context.NewPageAsync();
        var p = new GamePage(context, page, game, phone);
        await p.Load(game.Address + path);
        return p;
    }

    /// <summary>The client's settings as served, with the debug log written to the console.</summary>
    static async Task WithDebugLog(IRoute route)
    {
        var served = await route.FetchAsync();
        var settings = JsonNode.Parse(await served.TextAsync())!;
        settings["Gleamfort"]!["DebugLog"] = true;
        await route.FulfillAsync(new() { Response = served, Body = settings.ToJsonString() });
    }

    /// <summary>The storage keys and texts of preferences and save files, as the game stores them.</summary>
    static Dictionary<string, string> Stored(string? prefs, IEnumerable<SeedFile> files)
    {
        var stored = files.ToDictionary(f => "gleamfort:file:" + f.Path, f => f.Stored);
        if (prefs is not null) stored["gleamfort:prefs"] = prefs;
        return stored;
    }

    /// <summary>A script that stores the preferences and files before the game first reads them, into a storage
    /// that holds none of them yet: a reload keeps what the game saved since.</summary>
    static string Seed(string? prefs, IEnumerable<SeedFile> files) => $$"""
        (() => {
          const seed = {{JsonSerializer.Serialize(Stored(prefs, files))}};
          if (Object.keys(seed).some(key => localStorage.getItem(key) !== null)) return;
          for (const [key, value] of Object.entries(seed)) localStorage.setItem(key, value);
        })();
        """;

    /// <summary>Save files written into the page's storage now, over what is there; the game reads them on its next load.</summary>
    public Task Store(params SeedFile[] files) =>
        Page.EvaluateAsync("seed => { for (const [key, value] of Object.entries(seed)) localStorage.setItem(key, value); }", Stored(null, files));

    /// <summary>Another tab of the game beside this one, sharing its storage; it does not wait for frames.</summary>
    public async Task<GamePage> Beside(PublishedGame game, string path = "", string? pageScript = null)
    {
        var page = await context.NewPageAsync();
        if (pageScript is not null) await page.AddInitScriptAsync(pageScript);
        var p = new GamePage(context, page, game, Phone, ownsContext: false);
        await page.GotoAsync(game.Address + path);
        return p;
    }

    async Task Load(string address)
    {
        await Page.GotoAsync(address);
        await FramesDrawn();
    }

    public async Task Reload()
    {
        await Page.ReloadAsync();
        await FramesDrawn();
    }

    /// <summary>Waits until the game drew a few frames, its first frame among them.</summary>
    public async Task FramesDrawn()
    {
        try
        {
            await Page.WaitForFunctionAsync("() => globalThis.gleamfort && (gleamfort.watch = true) && gleamfort.frames > 3",
                null, new PageWaitForFunctionOptions { Timeout = 60_000 });
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException("No frame was drawn. Page console:\n" + string.Join('\n', Console), e);
        }
    }

    /// <summary>The page hidden or shown again, as a phone's browser does when the player leaves for another app and comes back.</summary>
    public Task Hide(bool hidden) => Page.EvaluateAsync("""
        hidden => {
          Object.defineProperty(document, 'visibilityState', { configurable: true, get: () => hidden ? 'hidden' : 'visible' });
          Object.defineProperty(document, 'hidden', { configurable: true, get: () => hidden });
          document.dispatchEvent(new Event('visibilitychange'));
        }
        """, hidden);

    /// <summary>Waits until the game runs the named screen (the canvas mirrors its name).</summary>
    public async Task ScreenShown(string name)
    {
        try
        {
            await Page.WaitForFunctionAsync($"() => document.getElementById('game').dataset.screen === '{name}'",
                null, new PageWaitForFunctionOptions { Timeout = 30_000 });
        }
        catch (TimeoutException e)
        {
            var shown = await Page.EvaluateAsync<string?>("() => document.getElementById('game').dataset.screen");
            throw new TimeoutException($"Screen {name} not shown (showing {shown}). Page console:\n" + string.Join('\n', Console), e);
        }
    }

    /// <summary>Saves what the page shows as test output, named after the phone it is shown on.</summary>
    public Task Shot(string name) => Page.ScreenshotAsync(new() { Path = Path.Combine(game.Screenshots, $"{name}-{Phone}.png") });

    /// <summary>A text of the last frame, at its place in the drawing order: the centre of the block its
    /// letters cover and that block's size, as fractions of the canvas, and its font size as a fraction of its height;
    /// world for a text in the world's space (the board's, and those of a canvas bound to the camera).</summary>
    public record DrawnText(string text, double fx, double fy, double fs = 0, int order = 0, double fw = 0, double fh = 0, bool world = false)
    {
        public bool Overlaps(DrawnText o) =>
            Math.Abs(fx - o.fx) * 2 < fw + o.fw && Math.Abs(fy - o.fy) * 2 < fh + o.fh;
    }

    public async Task<List<DrawnText>> Texts()
    {
        var json = await Page.EvaluateAsync<string>("() => JSON.stringify(gleamfort.texts)");
        return JsonSerializer.Deserialize<List<DrawnText>>(json) ?? [];
    }

    /// <summary>A picture of the last frame by its sprite name and kind (0 a world sprite, 1 an interface
    /// image, 4 a skeleton, 5 particles), at its place in the drawing order, its centre and size as fractions of the canvas;
    /// tap for a control's tap area.</summary>
    public record DrawnSprite(string sprite, double fx, double fy, int kind = 0, int order = 0, double fw = 0, double fh = 0, bool tap = false)
    {
        public bool IsWorld => kind is 0 or 4 or 5;
        public bool Overlaps(double x, double y, double w, double h) => Math.Abs(fx - x) * 2 < fw + w && Math.Abs(fy - y) * 2 < fh + h;
        public bool Holds(double x, double y) => Math.Abs(fx - x) * 2 <= fw && Math.Abs(fy - y) * 2 <= fh;
    }

    public async Task<List<DrawnSprite>> Sprites()
    {
        var json = await Page.EvaluateAsync<string>("() => JSON.stringify(gleamfort.sprites)");
        return JsonSerializer.Deserialize<List<DrawnSprite>>(json) ?? [];
    }

    public Task NextFrame() => Page.EvaluateAsync("() => new Promise(r => requestAnimationFrame(() => r(0)))");

    /// <summary>Waits until some drawn picture satisfies the test.</summary>
    public Task<DrawnSprite> WaitForSprite(Func<DrawnSprite, bool> test, int frames = 600) => WaitForPicture(all => all.FirstOrDefault(test), frames);

    /// <summary>Waits until the pick finds a picture among those drawn.</summary>
    async Task<DrawnSprite> WaitForPicture(Func<List<DrawnSprite>, DrawnSprite?> pick, int frames = 600)
    {
        List<DrawnSprite> seen = [];
        for (var i = 0; i < frames; i++)
        {
            seen = await Sprites();
            if (pick(seen) is { } found) return found;
            await NextFrame();
        }
        throw new Xunit.Sdk.XunitException("Not drawn. Sprites: " + string.Join(" | ", seen.Select(s => s.sprite).Distinct())
            + "\nConsole:\n" + string.Join('\n', Console));
    }

    /// <summary>A finger pressed at one point of the canvas, moved there in steps a frame apart, held a
    /// moment (while the test may look) and lifted.</summary>
    public async Task Drag(double fromX, double fromY, double toX, double toY, int steps = 12, Func<Task>? held = null)
    {
        var box = await Page.Locator("#game").BoundingBoxAsync() ?? throw new InvalidOperationException("No canvas.");
        float X(double f) => (float)(box.X + f * box.Width);
        float Y(double f) => (float)(box.Y + f * box.Height);
        await Page.Mouse.MoveAsync(X(fromX), Y(fromY));
        await Page.Mouse.DownAsync();
        await NextFrame();
        for (var i = 1; i <= steps; i++)
        {
            var t = (double)i / steps;
            await Page.Mouse.MoveAsync(X(fromX + (toX - fromX) * t), Y(fromY + (toY - fromY) * t));
            await NextFrame();
        }
        for (var i = 0; i < 10; i++) await NextFrame();
        if (held is not null) await held();
        await Page.Mouse.UpAsync();
        await NextFrame();
    }

    /// <summary>Waits until some drawn text satisfies the test; the texts seen last when it never does.</summary>
    public async Task<DrawnText> WaitForText(Func<string, bool> test, int frames = 600)
    {
        List<DrawnText> seen = [];
        for (var i = 0; i < frames; i++)
        {
            seen = await Texts();
            if (seen.FirstOrDefault(t => test(t.text)) is { } found) return found;
            await Page.EvaluateAsync("() => new Promise(r => requestAnimationFrame(() => r(0)))");
        }
        throw new Xunit.Sdk.XunitException("Not drawn. Texts: " + string.Join(" | ", seen.Select(t => t.text))
            + "\nConsole:\n" + string.Join('\n', Console));
    }

    /// <summary>Waits until a text shows on the screen itself (the pager's other pages lie beside it) and gives it.</summary>
    public async Task<DrawnText> OnScreen(string text)
    {
        for (var i = 0; i < 600; i++)
        {
            if ((await Texts()).FirstOrDefault(t => t.text == text && t.fx is > 0 and < 1) is { } shown) return shown;
            await NextFrame();
        }
        throw new Xunit.Sdk.XunitException($"\"{text}\" is not on the screen. Console:\n" + string.Join('\n', Console));
    }

    /// <summary>A text on the screen that stands still from one frame to the next (a page's slide has come to rest).</summary>
    public Task<DrawnText> AtRest(string text) => Settled(() => OnScreen(text), t => (t.fx, t.fy), $"\"{text}\"");

    /// <summary>The picture the pick finds among those drawn, once it stands still from one frame to the next (a list's
    /// scroll or a card's pop has come to rest).</summary>
    public Task<DrawnSprite> AtRest(Func<List<DrawnSprite>, DrawnSprite?> pick) => Settled(() => WaitForPicture(pick), s => (s.fx, s.fy), "The picture");

    /// <summary>What is found once it is where it was two frames before (a pop's turn is no rest): where a player's
    /// finger goes, not a place it is leaving.</summary>
    async Task<T> Settled<T>(Func<Task<T>> find, Func<T, (double X, double Y)> at, string what)
    {
        var before = await find();
        for (int i = 0, still = 0; i < 600; i++)
        {
            await NextFrame();
            var now = await find();
            var (x, y) = at(now);
            var (bx, by) = at(before);
            still = Math.Abs(x - bx) < 1e-4 && Math.Abs(y - by) < 1e-4 ? still + 1 : 0;
            if (still == 2) return now;
            before = now;
        }
        throw new Xunit.Sdk.XunitException($"{what} never came to rest.");
    }

    /// <summary>Taps the canvas where a text was drawn, as a finger would.</summary>
    public Task Tap(DrawnText where) => Tap(where.fx, where.fy);

    /// <summary>Taps the canvas where a picture was drawn.</summary>
    public Task Tap(DrawnSprite where) => Tap(where.fx, where.fy);

    /// <summary>Taps the canvas at a point given as fractions of its size.</summary>
    public async Task Tap(double fx, double fy)
    {
        var box = await Page.Locator("#game").BoundingBoxAsync() ?? throw new InvalidOperationException("No canvas.");
        await Page.Mouse.ClickAsync((float)(box.X + fx * box.Width), (float)(box.Y + fy * box.Height));
    }

    /// <summary>
    /// A thumb hammering one point of the canvas, given as fractions of its size: a tap every so many
    /// milliseconds for this long, each press on its own beat from the first. The taps are made in the page,
    /// on its frames, so a busy test machine slows the messages to the page but never the thumb; gives the
    /// widest gap in milliseconds between two presses as the page made them (a page that stalled widens it).
    /// </summary>
    public async Task<double> Hammer(double fx, double fy, int everyMs, int forMs) =>
        await Page.EvaluateAsync<double>("""
            ([fx, fy, every, length]) => new Promise(done => {
              const start = performance.now();
              let beat = 0, last = -1, widest = 0;
              const tap = () => {
                const canvas = document.getElementById('game');
                const r = canvas.getBoundingClientRect();
                const at = { clientX: r.left + fx * r.width, clientY: r.top + fy * r.height, pointerId: 1,
                  pointerType: 'mouse', isPrimary: true, bubbles: true, cancelable: true, button: 0 };
                canvas.dispatchEvent(new PointerEvent('pointerdown', { ...at, buttons: 1 }));
                canvas.dispatchEvent(new PointerEvent('pointerup', { ...at, buttons: 0 }));
              };
              const step = () => {
                const now = performance.now();
                if (now - start >= length) { done(widest); return; }
                if (now - start >= beat * every) {
                  tap();
                  if (last >= 0) widest = Math.max(widest, now - last);
                  last = now;
                  beat = Math.floor((now - start) / every) + 1;
                }
                requestAnimationFrame(step);
              };
              requestAnimationFrame(step);
            })
            """, new object[] { fx, fy, everyMs, forMs });

    /// <summary>Every save file but the decks as the page stores it, by its path: what a payment, a purchase
    /// or a claim writes (the decks take in a hero found, whenever the collection shows it).</summary>
    public async Task<string> SavedWallet() => await Page.EvaluateAsync<string>("""
        () => JSON.stringify(Object.keys(localStorage)
          .filter(k => k.startsWith('gleamfort:file:') && !/Deck\d*\.json$/.test(k)).sort()
          .map(k => [k, localStorage.getItem(k)]))
        """);

    /// <summary>A calm player's pause between taps: what an overlay's end uncovered takes the next tap once
    /// the taps have paused half a second, and 40 frames are more than that on any machine.</summary>
    public Task CalmPause() => Frames(40);

    /// <summary>Lets the game draw a number of frames.</summary>
    public async Task Frames(int count)
    {
        for (var i = 0; i < count; i++) await NextFrame();
    }

    /// <summary>A saved file as its text (the game may store it hex-encoded); empty when it is not saved.</summary>
    public async Task<string> SavedFile(string path)
    {
        var stored = await Page.EvaluateAsync<string?>($"() => localStorage.getItem('gleamfort:file:{path}')") ?? "";
        if (stored.Length == 0 || stored.Length % 2 != 0 || !stored.All(Uri.IsHexDigit)) return stored;
        return System.Text.Encoding.UTF8.GetString(Convert.FromHexString(stored));
    }

    /// <summary>The stored preferences, as the page keeps them.</summary>
    public async Task<string> SavedPrefs() => await Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:prefs')") ?? "";

    /// <summary>The page's faults so far: no error on its console, no sprite drawn without its art.</summary>
    public async Task NoFaults()
    {
        Assert.DoesNotContain(Console, line => line.StartsWith("error", StringComparison.Ordinal));
        Assert.Empty(await Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
    }

    public async ValueTask DisposeAsync()
    {
        if (ownsContext) await context.CloseAsync();
        else await Page.CloseAsync();
    }
}
