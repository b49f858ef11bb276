namespace Gleamfort.Browser.Tests;

/// <summary>Greyed pictures come out grey in a browser whose canvas has no filter, as in the engine every
/// iPhone browser uses: the grey is baked into the picture's bitmap, pixel by pixel.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class GreyTests(PublishedGame game)
{
    /// <summary>The canvas filter taken away before the page's own script runs.</summary>
    const string NoCanvasFilter = """
        for (const c of [globalThis.CanvasRenderingContext2D, globalThis.OffscreenCanvasRenderingContext2D])
          if (c) delete c.prototype.filter;
        """;

    static readonly SeedFile Wallet = SeedFile.Profile("""{"Coin":0,"Gem":0,"Critical":200,"Location":1}""");

    /// <summary>Of a picture drawn the way the frame draws it (copied from its bitmap at its drawn size, or
    /// turned and scaled on a canvas), the share of its seen pixels whose channels differ by more than a few steps.</summary>
    const string ColouredShare = """
        async ([sprite, w, h, grey, turned]) => {
          const art = await import('./js/art.js'), atlas = await import('./js/atlas.js');
          const canvas = new OffscreenCanvas(w + 8, h + 8), c = canvas.getContext('2d', { willReadFrequently: true });
          if (turned) {
            c.translate(canvas.width / 2, canvas.height / 2);
            c.rotate(0.3);
            art.drawSprite(c, sprite, w * 0.8, h * 0.8, 0xffffff, grey);
          } else atlas.drawPicture(c, art.spriteBitmap(sprite, w, h, 0xffffff, 0, grey), 4, 4);
          const px = c.getImageData(0, 0, canvas.width, canvas.height).data;
          let seen = 0, coloured = 0;
          for (let i = 0; i < px.length; i += 4) {
            if (px[i + 3] < 32) continue;
            seen++;
            if (Math.max(px[i], px[i + 1], px[i + 2]) - Math.min(px[i], px[i + 1], px[i + 2]) > 3) coloured++;
          }
          return seen === 0 ? -1 : coloured / seen;
        }
        """;

    [Fact]
    public async Task A_locked_chest_is_drawn_grey_on_a_canvas_without_a_filter()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, NoCanvasFilter, files: [Wallet]);
        Assert.False(await page.Page.EvaluateAsync<bool>("() => 'filter' in document.createElement('canvas').getContext('2d')"));
        await page.ScreenShown("Menu");
        await page.Frames(30);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_chest" && s.fy > 0.85));
        // The master chest opens in a later arena: greyed under its lock; the giant chest is open, in colour.
        var master = await page.WaitForSprite(s => s.sprite == "chest_master" && s.fx is > 0 and < 1, 240);
        var giant = await page.WaitForSprite(s => s.sprite == "chest_giant" && s.fx is > 0 and < 1, 240);
        await page.Frames(30);
        await page.Shot("grey-without-filter");

        var size = await page.Page.EvaluateAsync<int[]>("() => [document.getElementById('game').width, document.getElementById('game').height]");
        async Task<double> Coloured(GamePage.DrawnSprite s, double grey, bool turned) =>
            await page.Page.EvaluateAsync<double>(ColouredShare,
                new object[] { s.sprite, (int)Math.Round(s.fw * size[0]), (int)Math.Round(s.fh * size[1]), grey, turned });

        foreach (var turned in (bool[])[false, true])
        {
            // Grey all the way, nothing coloured is left; half grey keeps some colour; the open chest is in full colour.
            Assert.Equal(0, await Coloured(master, 1, turned));
            Assert.InRange(await Coloured(master, 0.5, turned), 0.2, 1);
            Assert.InRange(await Coloured(giant, 0, turned), 0.2, 1);
        }
        await page.NoFaults();
    }
}
