using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>The game's canvas casts its shadow only where the page shows it: beside the upright column of a
/// wide window. Upright on a phone it fills the screen and casts none (the WebKit engine would paint the
/// unseen shadow anew with every frame).</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class PageShadowTests(PublishedGame game)
{
    /// <summary>The page's screenshot read back in the page: the red, green and blue at each point.</summary>
    const string PixelsAt = """
        async ([png, points]) => {
          const bitmap = await createImageBitmap(new Blob([Uint8Array.from(atob(png), (ch) => ch.charCodeAt(0))], { type: 'image/png' }));
          const c = new OffscreenCanvas(bitmap.width, bitmap.height).getContext('2d');
          c.drawImage(bitmap, 0, 0);
          return points.map(([x, y]) => Array.from(c.getImageData(x, y, 1, 1).data.slice(0, 3)));
        }
        """;

    [Fact]
    public async Task Only_the_column_of_a_wide_window_casts_a_shadow()
    {
        await using (var phone = await GamePage.Open(game, "", GamePage.PastTutorial))
        {
            await phone.ScreenShown("Menu");
            Assert.Equal("none", await phone.Page.EvaluateAsync<string>("() => getComputedStyle(document.getElementById('game')).boxShadow"));
        }

        var context = await game.Browser.NewContextAsync(new() { ViewportSize = new() { Width = 1280, Height = 720 } });
        await using var _ = context;
        var page = await context.NewPageAsync();
        await page.GotoAsync(game.Address);
        await page.WaitForFunctionAsync("() => Number(document.getElementById('game').dataset.frames) > 0", null, new() { Timeout = 60_000 });
        var left = (int)(await page.Locator("#game").BoundingBoxAsync())!.X;
        Assert.True(left > 300, $"the column starts at {left}");
        var png = Convert.ToBase64String(await page.ScreenshotAsync(new() { Type = ScreenshotType.Png }));
        var pixels = await page.EvaluateAsync<int[][]>(PixelsAt, new object[] { png, new[] { new[] { left - 3, 360 }, new[] { left - 200, 360 } } });
        var (near, far) = (pixels[0], pixels[1]);
        Assert.Equal(new[] { 0x0b, 0x10, 0x24 }, far);
        Assert.True(near.Sum() < far.Sum() - 8, $"beside the column {string.Join(",", near)}, away from it {string.Join(",", far)}");
    }
}
