using System.Text.Json;
using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>The game open in a fresh browser context, with the page's own report of what it drew.</summary>
sealed class GamePage : IAsyncDisposable
{
    readonly IBrowserContext context;
    public IPage Page { get; }
    public List<string> Console { get; } = [];

    GamePage(IBrowserContext context, IPage page)
    {
        this.context = context;
        Page = page;
        page.Console += (_, m) => Console.Add(m.Type + ": " + m.Text);
        page.PageError += (_, e) => Console.Add("error: " + e);
    }

    /// <summary>A phone-sized portrait page at a high screen density.</summary>
    public static async Task<GamePage> Open(PublishedGame game, string path = "")
    {
        var context = await game.Browser.NewContextAsync(new BrowserNewContextOptions
        {
            ViewportSize = new ViewportSize { Width = 390, Height = 760 },
            DeviceScaleFactor = 2,
            HasTouch = true,
        });
        await context.AddInitScriptAsync("addEventListener('DOMContentLoaded', () => { if (globalThis.gleamfort) gleamfort.watch = true; });");
        var page = await context.NewPageAsync();
        var p = new GamePage(context, page);
        await p.Load(game.Address + path);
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

    public record DrawnText(string text, double fx, double fy);

    public async Task<List<DrawnText>> Texts()
    {
        var json = await Page.EvaluateAsync<string>("() => JSON.stringify(gleamfort.texts)");
        return JsonSerializer.Deserialize<List<DrawnText>>(json) ?? [];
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

    public async ValueTask DisposeAsync() => await context.CloseAsync();
}
