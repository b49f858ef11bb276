using System.Text.Json;

namespace Gleamfort.Browser.Tests;

/// <summary>A label looks the same however the page draws it: met once (drawn at its size step's font, scaled),
/// copied from a bitmap of its own once met in two frames in a row, or, while it grows, copied from its size step's bitmap.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class LabelLookTests(PublishedGame game)
{
    record Apart(int ink, double apart, int worst);
    record Drawn(string text, Apart first, Apart growing);

    /// <summary>Each label drawn frame after frame on the game's background; of the pixels either drawing inks,
    /// the share more than 64 levels apart and the largest difference.</summary>
    const string Compare = "async () => { const pixelsApart = " + PixelsApart.Function + ";\n" + """
          const labels = await import('./js/labels.js'), atlas = await import('./js/atlas.js');
          const cases = [
            { text: 'Level 12', size: 23.7, outline: 2.2 },
            { text: '1.9M', size: 13.3, outline: 1.5 },
            { text: 'Достижения', size: 31.1, outline: 0 },
            { text: 'ステージ 3', size: 18.4, outline: 2 },
            { text: '<color=#ffd040>Gold</color> chest', size: 20.3, outline: 0 },
            { text: 'Locked', size: 17.9, outline: 1.8, grey: 1 },
          ];
          const W = 320, H = 90;
          const frame = (c, size) => {
            const canvas = new OffscreenCanvas(W, H), ctx = canvas.getContext('2d', { willReadFrequently: true });
            ctx.fillStyle = '#10162e'; ctx.fillRect(0, 0, W, H);
            const l = labels.label, x = W / 2, y = H / 2;
            l.text = c.text; l.w = 300; l.h = 80; l.align = 1; l.valign = 1; l.font = ''; l.grey = c.grey ?? 0;
            l.outline.text = c.text.replace(/<\/?(color|b)[^>]*>/gi, ''); l.outline.size = c.outline ? size : 0;
            l.outline.color = 0x202020; l.outline.alpha = 1; l.outline.width = c.outline;
            l.fill.size = size; l.fill.color = 0xfff4d0;
            labels.drawLabel(ctx, x, y, true, (k, flat) => k.setTransform(1, 0, 0, 1, flat ? 0 : x, flat ? 0 : y));
            atlas.startFrame();
            return ctx.getImageData(0, 0, W, H).data;
          };
          const compare = (a, b) => pixelsApart(a, b, [0x10, 0x16]);
          const drawn = [];
          for (const c of cases) {
            const first = frame(c, c.size);
            frame(c, c.size);
            const own = frame(c, c.size);
            // The same words growing a little from frame to frame, then at rest.
            const growing = { ...c, text: c.text + ' ' }, grown = c.size * 1.02;
            frame(growing, c.size);
            const stepped = frame(growing, grown);
            frame(growing, grown);
            drawn.push({ text: c.text, first: compare(first, own), growing: compare(stepped, frame(growing, grown)) });
          }
          return JSON.stringify(drawn);
        }
        """;

    [Fact]
    public async Task A_label_met_once_or_growing_looks_as_its_own_bitmap()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial);
        await page.ScreenShown("Menu");
        var drawn = JsonSerializer.Deserialize<Drawn[]>(await page.Page.EvaluateAsync<string>(Compare))!;
        foreach (var d in drawn)
            foreach (var (route, apart) in new[] { ("met once", d.first), ("growing", d.growing) })
            {
                Assert.True(apart.ink > 100, $"{d.text} {route}: hardly drawn ({apart.ink} pixels)");
                Assert.True(apart.apart < 0.03, $"{d.text} {route}: {apart.apart:P1} of its pixels more than 64 levels apart (worst {apart.worst})");
            }
        await page.NoFaults();
    }
}
