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
}
