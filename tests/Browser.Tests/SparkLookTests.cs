using System.Text.Json;

namespace Gleamfort.Browser.Tests;

/// <summary>An effect's sparks look as they did filled one by one each frame, though the page now copies
/// a picture of the set at the nearest step of its turn, upright at whole pixels, added onto the board below it.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class SparkLookTests(PublishedGame game)
{
    record Apart(string look, int ink, double apart, int worst, double half);

    /// <summary>Each effect drawn by the page and filled spark by spark on the game's board colour; of the
    /// pixels either drawing inks, the share more than 64 levels apart and the largest difference, and that share
    /// between the sparks filled and filled half a pixel right and down.</summary>
    const string Compare = "async () => { const pixelsApart = " + PixelsApart.Function + ";\n" + """
          const effects = await import('./js/effects.js'), atlas = await import('./js/atlas.js');
          // Some off the whole pixel, some in a turned or mirrored box.
          const cases = [
            { w: 60, h: 60, tint: 0xffd040, time: 0, x: 100, y: 100, turn: 0, flip: 0 },
            { w: 96, h: 70, tint: 0x80ff60, time: 1.37, x: 100.4, y: 99.7, turn: 0, flip: 0 },
            { w: 31, h: 44, tint: 0xffffff, time: 2.9, x: 100, y: 100, turn: 0.7, flip: 1 },
            { w: 140, h: 140, tint: 0x40c0ff, time: 0.4, x: 99.5, y: 100.2, turn: -2.2, flip: 3 },
            { w: 89, h: 89, tint: 0xffffff, time: 5.1, x: 100.3, y: 100, turn: 0, flip: 2 },
          ];
          const W = 200, H = 200;
          // The board, and the context standing at the effect's centre, turned and mirrored, as the frame stood it.
          const board = (c, { x, y, turn, flip }) => {
            c.fillStyle = '#3d8a3a'; c.fillRect(0, 0, W, H);
            const fx = flip & 1 ? -1 : 1, fy = flip & 2 ? -1 : 1, cos = Math.cos(turn), sin = Math.sin(turn);
            c.setTransform(cos * fx, sin * fx, -sin * fy, cos * fy, x, y);
          };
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
            board(c, k);
            how(c, k);
            return c.getImageData(0, 0, W, H).data;
          };
          const compare = (look, a, b, k) => ({ look, ...pixelsApart(a, b, [0x3d, 0x8a]),
            half: pixelsApart(drawn(filled, { ...k, x: k.x + 0.5, y: k.y + 0.5 }), b, [0x3d, 0x8a]).apart });
          // The frame leaves the context standing at the effect's centre where the sparks are copied turned.
          const page = (c, k) => {
            if (!effects.sparksTurned) c.setTransform(1, 0, 0, 1, 0, 0);
            effects.particles(c, 'fx_hit_spark', k.w, k.h, k.tint, 0, k.time, k.x, k.y, k.turn, k.flip);
          };
          const out = [];
          for (const k of cases) {
            // Made in the frame it is first met, then copied from the atlas in the frames after.
            out.push(compare(`${k.w}x${k.h} turned ${k.turn} flip ${k.flip} first`, drawn(page, k), drawn(filled, k), k));
            atlas.startFrame();
            out.push(compare(`${k.w}x${k.h} turned ${k.turn} flip ${k.flip} later`, drawn(page, { ...k, time: k.time + 0.8 }), drawn(filled, { ...k, time: k.time + 0.8 }), { ...k, time: k.time + 0.8 }));
          }
          return JSON.stringify(out);
        }
        """;

    /// <summary>In the WebKit engine (taken for it by its name) the page draws them turned each frame instead.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Sparks_copied_at_a_step_of_their_turn_look_as_sparks_filled_each_frame(bool webKit)
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, webKit ? GamePage.AsWebKit : null);
        await page.ScreenShown("Menu");
        var looks = JsonSerializer.Deserialize<Apart[]>(await page.Page.EvaluateAsync<string>(Compare))!;
        var all = string.Join("\n", looks.Select(l => $"{l.look}: {l.ink} pixels, {l.apart:P1} more than 64 levels apart (worst {l.worst}), half a pixel away {l.half:P1}"));
        // No further from the exact drawing than that drawing is from itself half a pixel over.
        Assert.True(looks.All(l => l.ink > 50 && l.apart < Math.Max(0.03, l.half)), all);
        await page.NoFaults();
    }
}
