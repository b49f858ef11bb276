using System.Text.Json;

namespace Gleamfort.Browser.Tests;

/// <summary>The menu's pictures are made while the loading screen still shows, so that its first frames only
/// copy them; and the menu looks as it does when every frame makes what it meets.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class PreparedMenuTests(PublishedGame game)
{
    /// <summary>How the page makes pictures ahead: as it does (a few milliseconds a frame), not at all, or all at
    /// once whatever it takes (what the menu shows first is then ready, however fast the machine).</summary>
    enum Ahead { Budgeted, Off, All }

    /// <summary>From before the page's own script: per frame drawn, the pictures it made and the labels it drew
    /// without one, and the frame that first drew the menu.</summary>
    static string Watch(Ahead ahead) => $$"""
        (() => {
          const seen = globalThis.gleamfortMade = { byFrame: {}, menuFrame: 0 };
          Object.defineProperty(globalThis, 'gleamfort', { configurable: true, set(stats) {
            Object.defineProperty(globalThis, 'gleamfort', { configurable: true, writable: true, value: stats });
            stats.prepareOff = {{(ahead == Ahead.Off ? "true" : "false")}};
            stats.prepareAll = {{(ahead == Ahead.All ? "true" : "false")}};
          } });
          const frame = () => {
            const g = globalThis.gleamfort;
            if (g?.frames > 0) seen.byFrame[g.frames] = g.made;
            requestAnimationFrame(frame);
          };
          requestAnimationFrame(frame);
          // The menu's frame is seen as it reaches the canvas: a worker may draw two between the page's frames.
          addEventListener('DOMContentLoaded', () => new MutationObserver(() => {
            if (seen.menuFrame || document.getElementById('game').dataset.screen !== 'Menu') return;
            seen.menuFrame = gleamfort.frames;
            seen.byFrame[gleamfort.frames] = gleamfort.made;
          }).observe(document.getElementById('game'), { attributes: true, attributeFilter: ['data-screen'] }));
        })();
        """;

    record Made(Dictionary<int, int> byFrame, int menuFrame);

    static async Task<GamePage> Menu(PublishedGame game, Ahead ahead, string prefs = GamePage.PastTutorial)
    {
        var page = await GamePage.Open(game, "", prefs, Watch(ahead));
        await page.ScreenShown("Menu");
        await page.Frames(120);
        return page;
    }

    [Fact]
    public async Task The_menus_first_frame_copies_pictures_made_while_the_loading_screen_showed()
    {
        await using var page = await Menu(game, Ahead.All);
        var made = JsonSerializer.Deserialize<Made>(await page.Page.EvaluateAsync<string>("() => JSON.stringify(gleamfortMade)"))!;
        var prepared = await page.Page.EvaluateAsync<int>("() => gleamfort.prepared ?? 0");

        Assert.InRange(prepared, 50, int.MaxValue);
        Assert.True(made.menuFrame > 0, "the menu's first frame was not seen");
        // Made as met, its first frame makes some eighty pictures and labels drawn letter by letter. (Its
        // second runs the menu's start, which writes the play button's level and the arenas' numbers and lights
        // the tab: what that meets is left to it.)
        var first = made.byFrame.GetValueOrDefault(made.menuFrame, -1);
        Assert.True(first is >= 0 and <= 5, $"the menu's first frame made {first} pictures and unbaked labels ({prepared} made ahead)");
        await page.NoFaults();
    }

    /// <summary>The settled canvas and its texts, with pictures made ahead and without.</summary>
    [Theory]
    [InlineData("EN", -1)]
    [InlineData("JA", 5)]
    public async Task The_menu_looks_the_same_with_its_pictures_made_ahead_and_made_as_met(string lang, int index)
    {
        var prefs = index < 0 ? GamePage.PastTutorial
            : $$"""{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"{{lang}}","i:CurrentLang":{{index}}}""";
        await using var ahead = await Menu(game, Ahead.Budgeted, prefs);
        var canvas = await ahead.Page.EvaluateAsync<string>("() => { const pixels = " + HalfPixels + """
            ;
              const bytes = pixels();
              let text = '';
              for (let i = 0; i < bytes.length; i += 8192) text += String.fromCharCode(...bytes.subarray(i, i + 8192));
              return btoa(text);
            }
            """);
        var texts = await TextsOnCanvas(ahead);
        Assert.InRange(await ahead.Page.EvaluateAsync<int>("() => gleamfort.prepared ?? 0"), 1, int.MaxValue);
        await ahead.Shot($"prepared-menu-{lang}");
        await ahead.NoFaults();

        await using var asMet = await Menu(game, Ahead.Off, prefs);
        await asMet.Shot($"unprepared-menu-{lang}");
        var apart = await asMet.Page.EvaluateAsync<JsonElement>("(other) => { const pixelsApart = " + PixelsApart.Function
            + ";\nconst pixels = " + HalfPixels + """
            ;
              const theirs = Uint8Array.from(atob(other), (c) => c.charCodeAt(0));
              return pixelsApart(pixels(), theirs, [0x10, 0x16]);
            }
            """, canvas);
        Assert.True(apart.GetProperty("ink").GetInt32() > 50_000, "the menu was hardly drawn");
        Assert.True(apart.GetProperty("apart").GetDouble() < 0.02,
            $"{apart.GetProperty("apart").GetDouble():P1} of the menu's pixels more than 64 levels apart (worst {apart.GetProperty("worst").GetInt32()})");
        Assert.Equal(texts, await TextsOnCanvas(asMet));
        await asMet.NoFaults();
    }

    /// <summary>A page function: the game's canvas at half its size, as RGBA bytes.</summary>
    const string HalfPixels = """
        () => {
          const shown = document.getElementById('game'), w = Math.floor(shown.width / 2), h = Math.floor(shown.height / 2);
          const c = new OffscreenCanvas(w, h).getContext('2d', { willReadFrequently: true });
          c.drawImage(shown, 0, 0, w, h);
          return c.getImageData(0, 0, w, h).data;
        }
        """;

    /// <summary>The texts the last frame drew on the canvas, without their digits (countdowns move on).</summary>
    static async Task<List<string>> TextsOnCanvas(GamePage page) =>
        (await page.Texts()).Where(t => t.fx is > 0 and < 1 && t.fy is > 0 and < 1)
            .Select(t => new string([.. t.text.Where(c => !char.IsDigit(c))])).Order(StringComparer.Ordinal).ToList();
}
