using System.Text.Json;

namespace Gleamfort.Browser.Tests;

/// <summary>An effect's sparks look as they did filled one by one each frame, though the page now copies
/// one picture of the set, turned, added onto the board below it.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class SparkLookTests(PublishedGame game)
{
    record Apart(string look, int ink, double apart, int worst);

    /// <summary>Each effect drawn by the page and filled spark by spark on the game's board colour; of the
    /// pixels either drawing inks, the share more than 64 levels apart and the largest difference.</summary>
    const string Compare = "async () => { const pixelsApart = " + PixelsApart.Function + ";\n" + """
          const effects = await import('./js/effects.js'), atlas = await import('./js/atlas.js');
          const cases = [
            { w: 60, h: 60, tint: 0xffd040, time: 0 },
            { w: 96, h: 70, tint: 0x80ff60, time: 1.37 },
            { w: 31, h: 44, tint: 0xffffff, time: 2.9 },
            { w: 140, h: 140, tint: 0x40c0ff, time: 0.4 },
          ];
          const W = 200, H = 200;
          const board = (c) => { c.fillStyle = '#3d8a3a'; c.fillRect(0, 0, W, H); c.setTransform(1, 0, 0, 1, W / 2, H / 2); };
          const filled = (c, { w, h, tint, time }) => {
            const n = 10, radius = Math.max(1.5, Math.min(w, h) * 0.04);
            c.globalCompositeOperation = 'lighter';
            c.fillStyle = `rgba(${tint >> 16 & 255},${tint >> 8 & 255},${tint & 255},0.6)`;
            c.beginPath();
            for (let i = 0; i < n; i++) {
              const a = i * 2.399 + time * 2, r = ((i * 37) % 10) / 10 * Math.min(w, h) / 2;
              const x = Math.cos(a) * r, y = Math.sin(a) * r;
              c.moveTo(x + radius, y);
              c.arc(x, y, radius, 0, Math.PI * 2);
            }
            c.fill();
          };
          const drawn = (how, k) => {
            const canvas = new OffscreenCanvas(W, H), c = canvas.getContext('2d', { willReadFrequently: true });
            board(c);
            how(c, k);
            return c.getImageData(0, 0, W, H).data;
          };
          const compare = (look, a, b) => ({ look, ...pixelsApart(a, b, [0x3d, 0x8a]) });
          const page = (c, k) => effects.particles(c, 'fx_hit_spark', k.w, k.h, k.tint, 0, k.time);
          const out = [];
          for (const k of cases) {
            // Made in the frame it is first met, then copied from the atlas in the frames after.
            out.push(compare(`${k.w}x${k.h} first`, drawn(page, k), drawn(filled, k)));
            atlas.startFrame();
            out.push(compare(`${k.w}x${k.h} later`, drawn(page, { ...k, time: k.time + 0.8 }), drawn(filled, { ...k, time: k.time + 0.8 })));
          }
          return JSON.stringify(out);
        }
        """;

    [Fact]
    public async Task Sparks_copied_turned_look_as_sparks_filled_each_frame()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial);
        await page.ScreenShown("Menu");
        var looks = JsonSerializer.Deserialize<Apart[]>(await page.Page.EvaluateAsync<string>(Compare))!;
        foreach (var l in looks)
        {
            Assert.True(l.ink > 50, $"{l.look}: hardly drawn ({l.ink} pixels)");
            Assert.True(l.apart < 0.03, $"{l.look}: {l.apart:P1} of its pixels more than 64 levels apart (worst {l.worst})");
        }
        await page.NoFaults();
    }
}
