/*
 * Loads the published game in a fresh browser context, recording console lines and responses from
 * before navigation until frames are drawn, then checks the policy header, the runtime's
 * compression and the total download size.
 */
using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>The client as a phone's browser downloads it from the server: under its content policy, compressed.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class ServedClientTests(PublishedGame game)
{
    [Fact]
    public async Task The_game_runs_under_the_servers_content_policy_and_arrives_within_its_size()
    {
        await using var context = await game.Browser.NewContextAsync();
        var page = await context.NewPageAsync();
        var console = new List<string>();
        var responses = new List<IResponse>();
        page.Console += (_, m) => { lock (console) console.Add(m.Type + ": " + m.Text); };
        page.Response += (_, r) => { lock (responses) responses.Add(r); };

        var document = await page.GotoAsync(game.Address);
        // Passing three frames shows the game loop is running, so the snapshots below cover the
        // whole startup.
        await page.WaitForFunctionAsync("() => globalThis.gleamfort && gleamfort.frames > 3", null,
            new PageWaitForFunctionOptions { Timeout = 60_000 });

        List<IResponse> downloads;
        List<string> messages;
        // Copied under the handlers' lock: a late response could otherwise change the list during
        // the awaited loop below and make its enumeration throw.
        lock (responses) downloads = [.. responses];
        lock (console) messages = [.. console];
        Assert.Contains("script-src 'self' 'wasm-unsafe-eval'", await document!.HeaderValueAsync("content-security-policy") ?? "");
        // The browser reports blocked content on the console, which the header check alone would
        // miss.
        Assert.DoesNotContain(messages, line => line.Contains("Content Security Policy", StringComparison.Ordinal));
        var runtime = Assert.Single(downloads, r => r.Url.Contains("/_framework/dotnet.native.", StringComparison.Ordinal) && r.Url.EndsWith(".wasm", StringComparison.Ordinal));
        Assert.Equal("br", await runtime.HeaderValueAsync("content-encoding"));
        long onTheWire = 0;
        // ResponseBodySize counts the body as transferred, so Brotli's savings count towards the
        // limit and headers do not.
        foreach (var r in downloads) onTheWire += (await r.Request.SizesAsync()).ResponseBodySize;
        // The compiled client carries the game's code in its runtime; the interpreted one does not.
        var most = game.ClientCompilation == "ahead-of-time" ? 8_000_000 : 3_000_000;
        Assert.True(onTheWire < most, $"{onTheWire} bytes in {downloads.Count} downloads of the {game.ClientCompilation} client");
    }
}
