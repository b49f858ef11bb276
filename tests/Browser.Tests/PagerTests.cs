namespace Gleamfort.Browser.Tests;

/// <summary>The menu's pager by a finger on a phone: swipes turn the pages, from a button too, and the tab bar follows.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class PagerTests(PublishedGame game)
{
    const string PastTutorial = """{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN"}""";

    /// <summary>The icon in the lit (wide) tab: the page the tab bar shows.</summary>
    static async Task<string> LitTab(GamePage page)
    {
        var sprites = await page.Sprites();
        // The tab bar's lit tab (the cards page's deck tabs use the same plate).
        var lit = sprites.FirstOrDefault(s => s.sprite == "tab_on" && s.fy > 0.85);
        if (lit is null) return "";
        return sprites.FirstOrDefault(s => s.sprite.StartsWith("icon_", StringComparison.Ordinal) && lit.Holds(s.fx, s.fy) && s.order > lit.order)?.sprite ?? "";
    }

    static async Task Shows(GamePage page, string icon)
    {
        for (var i = 0; i < 120; i++)
        {
            if (await LitTab(page) == icon) return;
            await page.NextFrame();
        }
        throw new Xunit.Sdk.XunitException($"the lit tab shows {await LitTab(page)}, not {icon}");
    }

    [Fact]
    public async Task Swipes_turn_the_pages_from_a_button_or_the_page_and_an_upright_drag_on_the_play_button_neither_pages_nor_plays()
    {
        await using var page = await GamePage.Open(game, "", PastTutorial);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "Play");
        await Shows(page, "icon_sword");
        for (var i = 0; i < 20; i++) await page.NextFrame();
        await page.Shot("pager-battle");
        // Where the play button stands once the pager shows its first page.
        var play = await page.WaitForText(t => t == "Play");
        Assert.InRange(play.fx, 0.4, 0.6);

        // Nearly 45 degrees from the play button (a finger's pixels decide an exact 45 either way; the
        // headless tests take exactly 45): the next page, and the battle is not started.
        await page.Drag(play.fx, play.fy, play.fx - 0.3, play.fy - 0.25 * page.Phone.Width / page.Phone.Height);
        await Shows(page, "icon_card");
        for (var i = 0; i < 30; i++) await page.NextFrame();
        await page.Shot("pager-cards");
        Assert.Equal("Menu", await page.Page.EvaluateAsync<string>("() => document.getElementById('game').dataset.screen"));
        Assert.DoesNotContain(await page.Texts(), t => t.text == "Play" && t.fx is > 0 and < 1);

        // On the page itself, back and on again.
        await page.Drag(0.2, 0.5, 0.8, 0.52);
        await Shows(page, "icon_sword");
        await page.Drag(0.8, 0.5, 0.2, 0.48);
        await page.Drag(0.8, 0.5, 0.2, 0.48);
        await Shows(page, "icon_check");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85));
        await Shows(page, "icon_sword");

        // Upright on the play button: the page stays and the button is not pressed.
        for (var i = 0; i < 60; i++) await page.NextFrame();
        play = await page.WaitForText(t => t == "Play");
        Assert.InRange(play.fx, 0.4, 0.6);
        await page.Drag(play.fx, play.fy, play.fx + 0.02, play.fy - 0.25);
        for (var i = 0; i < 30; i++) await page.NextFrame();
        await Shows(page, "icon_sword");
        Assert.Equal("Menu", await page.Page.EvaluateAsync<string>("() => document.getElementById('game').dataset.screen"));

        // Thumb-sized tabs, the narrow ones too.
        Assert.All((await page.Sprites()).Where(s => s.sprite is "tab" or "tab_on"),
            t => Assert.True(t.fw * page.Phone.Width >= 44 && t.fh * page.Phone.Height >= 44, $"tab {t.fw * page.Phone.Width} x {t.fh * page.Phone.Height}"));
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>
    /// The texts of each menu visit's first frame (the first frame that shows the top bar's name), and a
    /// tap, once asked for, made by a finger right after that frame is drawn, at a point given as fractions of the canvas.
    /// </summary>
    const string MenuFirstFrame = """
        (() => {
          const pageFrame = globalThis.requestAnimationFrame.bind(globalThis);
          globalThis.menuFirstFrames = [];
          globalThis.tapOnMenu = null;
          let inMenu = false;
          const tap = ({ fx, fy }) => {
            const canvas = document.getElementById('game');
            const box = canvas.getBoundingClientRect();
            const at = { clientX: box.left + fx * box.width, clientY: box.top + fy * box.height, pointerId: 1, pointerType: 'mouse', isPrimary: true, bubbles: true };
            canvas.dispatchEvent(new PointerEvent('pointerdown', { ...at, buttons: 1 }));
            canvas.dispatchEvent(new PointerEvent('pointerup', at));
          };
          const drawn = () => {
            const texts = globalThis.gleamfort?.texts ?? [];
            const menu = texts.some(t => t.text === 'User12345');
            if (menu && !inMenu) {
              menuFirstFrames.push(JSON.stringify(texts));
              if (tapOnMenu) tap(tapOnMenu);
              tapOnMenu = null;
            }
            inMenu = menu;
          };
          globalThis.requestAnimationFrame = (callback) => pageFrame((now) => { try { callback(now); } finally { drawn(); } });
        })();
        """;

    [Fact]
    public async Task Back_from_a_battle_the_menu_shows_the_battle_page_from_its_first_frame_and_play_tapped_in_it_plays()
    {
        await using var page = await GamePage.Open(game, "", PastTutorial, initScript: MenuTests.FiveHeroes() + MenuFirstFrame);
        await page.ScreenShown("Menu");
        var play = await page.AtRest("Play");
        // The loading screen fades out over the menu first, taking the taps meanwhile.
        for (var i = 0; i < 600 && (await page.Sprites()).Any(s => s.sprite == "loading_bg"); i++) await page.NextFrame();
        await page.Tap(play);
        await page.ScreenShown("Game");
        await MenuTests.PlayToTheEnd(page);
        await page.Page.EvaluateAsync("at => { tapOnMenu = at; }", new { play.fx, play.fy });
        await page.Tap(await page.OnScreen("Menu"));
        await page.ScreenShown("Menu");
        var first = System.Text.Json.JsonSerializer.Deserialize<List<GamePage.DrawnText>>(
            await page.Page.EvaluateAsync<string>("() => menuFirstFrames.at(-1)"))!.Where(t => t.fx is > 0 and < 1).ToList();
        Assert.True(first.Any(t => t.text == "Play" && Math.Abs(t.fx - play.fx) < 0.01) && first.All(t => t.text != "Chest of gold"),
            "the menu's first frame after the battle: " + string.Join(" | ", first.Select(t => t.text)));
        await page.ScreenShown("Game");
        await page.NoFaults();
    }
}
