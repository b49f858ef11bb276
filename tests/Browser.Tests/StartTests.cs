using System.Text.Json;
using Xunit.Abstractions;

namespace Gleamfort.Browser.Tests;

/// <summary>The game's start on a fresh page: nothing on it moves while it loads, and how long it takes
/// is reported as a measurement (never a pass or fail on time).</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class StartTests(PublishedGame game, ITestOutputHelper output)
{
    /// <summary>From before the page's own script: the page's layout shifts added up, and on every animation
    /// frame the longest gap between two, the first frame the game drew and the first it drew of the menu.</summary>
    const string Watch = """
        (() => {
          const start = globalThis.gleamfortStart = { shift: 0, firstFrame: 0, menuReady: 0, longestFrame: 0, longestBeforeMenu: 0 };
          new PerformanceObserver(list => { for (const e of list.getEntries()) if (!e.hadRecentInput) start.shift += e.value; })
            .observe({ type: 'layout-shift', buffered: true });
          let last = 0;
          const frame = (now) => {
            if (last > 0) {
              start.longestFrame = Math.max(start.longestFrame, now - last);
              if (!start.menuReady) start.longestBeforeMenu = start.longestFrame;
            }
            last = now;
            const drawn = globalThis.gleamfort?.frames ?? 0;
            if (drawn > 0 && !start.firstFrame) start.firstFrame = now;
            if (drawn > 0 && !start.menuReady && document.getElementById('game')?.dataset.screen === 'Menu') start.menuReady = now;
            requestAnimationFrame(frame);
          };
          requestAnimationFrame(frame);
        })();
        """;

    record Start(double shift, double firstFrame, double menuReady, double longestFrame, double longestBeforeMenu);

    [Theory]
    [InlineData("390x844")]
    [InlineData("320x568")]
    public async Task The_page_keeps_still_while_the_game_starts_and_reports_how_long_it_took(string phone)
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, Watch, Phone.Named(phone));
        await page.ScreenShown("Menu");
        await page.Page.WaitForFunctionAsync("() => gleamfortStart.menuReady > 0", null, new() { Timeout = 30_000 });
        await page.Frames(60);
        var start = JsonSerializer.Deserialize<Start>(await page.Page.EvaluateAsync<string>("() => JSON.stringify(gleamfortStart)"))!;
        output.WriteLine($"Start, {game.ClientCompilation} client, headless Chromium at {phone}: first frame {start.firstFrame / 1000:F2} s, "
            + $"menu ready {start.menuReady / 1000:F2} s, longest frame {start.longestBeforeMenu:F0} ms up to the menu "
            + $"and {start.longestFrame:F0} ms with its first second, layout shift {start.shift:F3}");

        Assert.Equal(0, start.shift);
        var box = await page.Page.Locator("#game").BoundingBoxAsync();
        Assert.Equal(page.Phone.Width, box!.Width, 1);
        Assert.Equal(page.Phone.Height, box.Height, 1);
        await page.NoFaults();
    }

    /// <summary>From before the page's own script, on every animation frame ahead of the game's: the frames in
    /// which the game drew nothing (a screen change under way), and the texts of the first frame drawn on the menu.</summary>
    const string Change = """
        (() => {
          const change = globalThis.gleamfortChange = { undrawn: 0, firstMenu: null };
          let drawn = 0;
          const frame = () => {
            const g = globalThis.gleamfort;
            if (g) {
              g.watch = true;
              const screen = document.getElementById('game')?.dataset.screen;
              if (g.frames > 0 && g.frames === drawn && !change.firstMenu) change.undrawn++;
              if (g.frames > drawn && screen === 'Menu' && !change.firstMenu) change.firstMenu = g.texts.map(t => t.text);
              drawn = g.frames;
            }
            requestAnimationFrame(frame);
          };
          requestAnimationFrame(frame);
        })();
        """;

    [Fact]
    public async Task The_menu_is_built_over_several_frames_behind_the_loading_screen_and_shows_whole_once_built()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, Change);
        await page.ScreenShown("Menu");
        await page.Page.WaitForFunctionAsync("() => gleamfortChange.firstMenu !== null", null, new() { Timeout = 30_000 });
        await page.Shot("start-first-menu-frame");
        await page.Frames(90);
        var undrawn = await page.Page.EvaluateAsync<int>("() => gleamfortChange.undrawn");
        var first = await page.Page.EvaluateAsync<string[]>("() => gleamfortChange.firstMenu");
        var settled = (await page.Texts()).Where(t => t.fx is > 0 and < 1 && t.fy is > 0 and < 1).Select(t => t.text).ToList();
        await page.Shot("start-settled-menu");

        // The change went on over frames in which the page kept the loading screen.
        Assert.InRange(undrawn, 2, int.MaxValue);
        // The first frame drawn on the menu still shows the loading screen over it, and every text the settled
        // menu shows on the canvas was drawn (its numbers aside, and the countdowns, which end once the time
        // service answers), its pager not yet turned to the battle page: nothing of the menu came later.
        Assert.Contains("100%", first);
        Assert.DoesNotContain("100%", settled);
        static string Words(string text) => new string([.. text.Where(c => !char.IsDigit(c))]).Trim();
        Assert.DoesNotContain(settled, s => !first.Any(f => Words(s).StartsWith(Words(f), StringComparison.Ordinal)));
        Assert.Contains("Play", first);
        await page.NoFaults();
    }

    /// <summary>From before the page's own script, on every animation frame ahead of the game's: the frames the page
    /// drew once the canvas was sized for the game and before the game drew its first, how many of them still
    /// showed the page's title, and whether the title was gone once the game drew.</summary>
    const string Steps = """
        (() => {
          const steps = globalThis.gleamfortSteps = { sized: 0, titled: 0, titleGone: null };
          const frame = () => {
            const canvas = document.getElementById('game');
            const drawn = globalThis.gleamfort?.frames ?? 0;
            if (canvas && drawn === 0 && (canvas.width !== 300 || canvas.height !== 150)) {
              steps.sized++;
              if (document.getElementById('boot')) steps.titled++;
            }
            if (drawn > 0 && steps.titleGone === null) steps.titleGone = !document.getElementById('boot');
            requestAnimationFrame(frame);
          };
          requestAnimationFrame(frame);
        })();
        """;

    record StepCounts(int sized, int titled, bool? titleGone);

    [Fact]
    public async Task The_start_goes_in_steps_the_page_draws_between_with_its_title_up_until_the_game_draws()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, Steps);
        await page.FramesDrawn();
        var steps = JsonSerializer.Deserialize<StepCounts>(await page.Page.EvaluateAsync<string>("() => JSON.stringify(gleamfortSteps)"))!;

        // The world, the loading screen's build and its first pictures each take a task of their own: the page
        // draws a frame after each, not one long task before the game's first frame.
        Assert.InRange(steps.sized, 3, int.MaxValue);
        Assert.Equal(steps.sized, steps.titled);
        Assert.True(steps.titleGone);
        await page.NoFaults();
    }

    /// <summary>A start that cannot go on says so on the page instead of leaving the title up: a settings
    /// file that is not JSON stops Main; a runtime module that never arrives, or no settings file (the
    /// runtime fetches it too), stops the runtime itself, and so does a network that drops the runtime's loader
    /// or the game's page code; where a reload may fetch what was dropped, a button under the message reloads.</summary>
    [Theory]
    [InlineData("**/appsettings.json", "{ not json")]
    [InlineData("**/appsettings.json", "")]
    [InlineData("**/_framework/dotnet.native.*.wasm", null)]
    [InlineData("**/_framework/dotnet.js", null)]
    [InlineData("**/js/gleamfort.js", null)]
    [InlineData("**/js/render.js", null)]
    public async Task A_start_that_cannot_go_on_shows_the_fault_message(string file, string? served)
    {
        var context = await game.Browser.NewContextAsync(new() { ViewportSize = new() { Width = 390, Height = 844 } });
        await using var _ = context;
        await context.RouteAsync(file, route => served switch
        {
            null => route.AbortAsync(),
            "" => route.FulfillAsync(new() { Status = 404, Body = "" }),
            _ => route.FulfillAsync(new() { Status = 200, ContentType = "application/json", Body = served }),
        });
        var page = await context.NewPageAsync();
        await page.GotoAsync(game.Address);
        var fault = await page.WaitForSelectorAsync("#fault", new() { Timeout = 60_000 });
        Assert.StartsWith("Gleamfort ran into a problem. Reload the page to go on.", await fault!.TextContentAsync(), StringComparison.Ordinal);
        Assert.Equal(0, await page.EvaluateAsync<int>("() => globalThis.gleamfort?.frames ?? 0"));
        if (served is not null) return;
        await context.UnrouteAsync(file);
        await page.Locator("#fault .fault-reload").ClickAsync();
        await page.WaitForFunctionAsync("() => globalThis.gleamfort?.frames > 3", null, new() { Timeout = 60_000 });
    }
}
