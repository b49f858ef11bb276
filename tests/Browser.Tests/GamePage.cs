using System.Text.Json;
using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>The game open in a fresh browser context, with the page's own report of what it drew.</summary>
sealed class GamePage : IAsyncDisposable
{
    readonly IBrowserContext context;
    /// <summary>False for a page opened beside another in its context: it closes only itself.</summary>
    readonly bool ownsContext;
    public IPage Page { get; }
    public List<string> Console { get; } = [];

    GamePage(IBrowserContext context, IPage page, bool ownsContext = true)
    {
        this.context = context;
        this.ownsContext = ownsContext;
        Page = page;
        page.Console += (_, m) => Console.Add(m.Type + ": " + m.Text);
        page.PageError += (_, e) => Console.Add("error: " + e);
    }

    /// <summary>A phone-sized portrait page at a high screen density; the script runs before the page's own in every page of its context.</summary>
    public static async Task<GamePage> Open(PublishedGame game, string path = "", string? prefs = null, string? initScript = null)
    {
        var context = await game.Browser.NewContextAsync(new BrowserNewContextOptions
        {
            ViewportSize = new ViewportSize { Width = 390, Height = 760 },
            DeviceScaleFactor = 2,
            HasTouch = true,
        });
        await context.AddInitScriptAsync("addEventListener('DOMContentLoaded', () => { if (globalThis.gleamfort) gleamfort.watch = true; });");
        // Preferences the player starts with, stored before the game first reads them.
        if (prefs is not null)
            await context.AddInitScriptAsync($"if (!localStorage.getItem('gleamfort:prefs')) localStorage.setItem('gleamfort:prefs', {JsonSerializer.Serialize(prefs)});");
        if (initScript is not null) await context.AddInitScriptAsync(initScript);
        var page = await context.NewPageAsync();
        var p = new GamePage(context, page);
        await p.Load(game.Address + path);
        return p;
    }

    /// <summary>Another tab of the game beside this one, sharing its storage; it does not wait for frames.</summary>
    public async Task<GamePage> Beside(PublishedGame game, string path = "", string? pageScript = null)
    {
        var page = await context.NewPageAsync();
        if (pageScript is not null) await page.AddInitScriptAsync(pageScript);
        var p = new GamePage(context, page, ownsContext: false);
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

    /// <summary>A text of the last frame: its centre as fractions of the canvas and its size as a fraction of its height.</summary>
    public record DrawnText(string text, double fx, double fy, double fs = 0);

    public async Task<List<DrawnText>> Texts()
    {
        var json = await Page.EvaluateAsync<string>("() => JSON.stringify(gleamfort.texts)");
        return JsonSerializer.Deserialize<List<DrawnText>>(json) ?? [];
    }

    /// <summary>A picture of the last frame (sprite, image or skeleton) by its sprite name, at its centre.</summary>
    public record DrawnSprite(string sprite, double fx, double fy);

    public async Task<List<DrawnSprite>> Sprites()
    {
        var json = await Page.EvaluateAsync<string>("() => JSON.stringify(gleamfort.sprites)");
        return JsonSerializer.Deserialize<List<DrawnSprite>>(json) ?? [];
    }

    public Task NextFrame() => Page.EvaluateAsync("() => new Promise(r => requestAnimationFrame(() => r(0)))");

    /// <summary>Waits until some drawn picture satisfies the test.</summary>
    public async Task<DrawnSprite> WaitForSprite(Func<DrawnSprite, bool> test, int frames = 600)
    {
        List<DrawnSprite> seen = [];
        for (var i = 0; i < frames; i++)
        {
            seen = await Sprites();
            if (seen.FirstOrDefault(test) is { } found) return found;
            await NextFrame();
        }
        throw new Xunit.Sdk.XunitException("Not drawn. Sprites: " + string.Join(" | ", seen.Select(s => s.sprite).Distinct())
            + "\nConsole:\n" + string.Join('\n', Console));
    }

    /// <summary>A finger pressed at one point of the canvas, moved there in steps a frame apart, held a moment and lifted.</summary>
    public async Task Drag(double fromX, double fromY, double toX, double toY, int steps = 12)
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

    /// <summary>Taps the canvas where a text was drawn, as a finger would.</summary>
    public async Task Tap(DrawnText where)
    {
        var box = await Page.Locator("#game").BoundingBoxAsync() ?? throw new InvalidOperationException("No canvas.");
        await Page.Mouse.ClickAsync((float)(box.X + where.fx * box.Width), (float)(box.Y + where.fy * box.Height));
    }

    public async ValueTask DisposeAsync()
    {
        if (ownsContext) await context.CloseAsync();
        else await Page.CloseAsync();
    }
}
