using System.Text.Json;

namespace Gleamfort.Browser.Tests;

/// <summary>
/// The client's own art as the page draws it: every hero kind a figure of its own outline (told apart
/// without colour), every sprite of a hero drawn, the chests shut and open in one style and the gold card.
/// A sheet of the figures in colour, grey and outline, with the chests, is kept with the screenshots.
/// </summary>
[Collection(PublishedGameCollection.Name)]
public sealed class FigureArtTests(PublishedGame game)
{
    const int Size = 96;

    /// <summary>What the page measured: pairs of kinds and how much of their outlines differ, the ink of
    /// each hero sprite, and the chests' outlines shut and open.</summary>
    record Pair(string a, string b, double apart);
    record Ink(string sprite, double cover);
    record Chest(string chest, double apart, int shutTop, int openTop, int shutBottom, int openBottom);
    record Report(string[] kinds, Pair[] pairs, Ink[] inks, Chest[] chests, double goldCardCoins, string sheet, string[] unknown);

    // The alpha of each sprite read back from its bitmap; outlines are the pixels more than half opaque
    // (a figure's soft shadow is not part of it).
    const string Measure = """
        async size => {
          const art = await import('/js/art.js'), atlas = await import('/js/atlas.js');
          const { catalogue } = await import('/js/art-kit.js');
          const kinds = Object.keys(catalogue.kinds);
          const [cw, ch] = [size * 4, size * 4];
          const read = new OffscreenCanvas(cw, ch).getContext('2d', { willReadFrequently: true });
          const pixels = (name, w, h) => {
            read.clearRect(0, 0, cw, ch);
            atlas.drawPicture(read, art.spriteBitmap(name, w, h, 0xffffff, 0), 0, 0);
            return read.getImageData(0, 0, w, h).data;
          };
          const outline = (name, w = size, h = w) => {
            const d = pixels(name, w, h), m = new Uint8Array(w * h);
            for (let i = 0; i < m.length; i++) m[i] = d[i * 4 + 3] > 127 ? 1 : 0;
            return m;
          };
          const apart = (a, b) => {
            let either = 0, one = 0;
            for (let i = 0; i < a.length; i++) { either += a[i] | b[i]; one += a[i] ^ b[i]; }
            return either ? one / either : 0;
          };
          const rows = (m, w) => {
            let top = -1, bottom = -1;
            for (let i = 0; i < m.length; i++) if (m[i]) { const y = Math.floor(i / w); if (top < 0) top = y; bottom = y; }
            return [top, bottom];
          };
          const figures = kinds.map((k) => outline('unit_' + k));
          const pairs = [];
          for (let i = 0; i < kinds.length; i++)
            for (let j = i + 1; j < kinds.length; j++) pairs.push({ a: kinds[i], b: kinds[j], apart: apart(figures[i], figures[j]) });
          const inks = [];
          for (const k of kinds)
            for (const name of ['unit_' + k, 'card_' + k, 'aim_' + k, 'bullet_' + k]) {
              const m = outline(name);
              inks.push({ sprite: name, cover: m.reduce((s, v) => s + v, 0) / m.length });
            }
          const family = catalogue.families.find((f) => f.draw === 'chest').pattern;
          const chestNames = /\(\?<chest>([a-z|]+)\)/.exec(family)[1].split('|');
          const [chw, chh] = [Math.round(size * 2.3), size * 2];
          const chests = chestNames.map((name) => {
            const shut = outline('chest_' + name, chw, chh), open = outline('chest_' + name + '_open', chw, chh);
            const [shutTop, shutBottom] = rows(shut, chw), [openTop, openBottom] = rows(open, chw);
            return { chest: name, apart: apart(shut, open), shutTop, openTop, shutBottom, openBottom };
          });
          // The gold card: how much of it is coin gold (bright, warm, little blue).
          const [gw, gh] = [size * 1.5, size * 1.9];
          const g = pixels('chest_gold_card', gw, gh);
          let gold = 0;
          for (let i = 0; i < gw * gh; i++) if (g[i * 4] > 190 && g[i * 4 + 1] > 120 && g[i * 4 + 2] < 130 && g[i * 4 + 3] > 200) gold++;

          // The sheet: the figures in colour, in grey and as bare outlines, then the chests shut and open and the gold card.
          const cell = size + 8, sheet = new OffscreenCanvas(cell * 8, cell * 6 + size * 1.4 + 16), s = sheet.getContext('2d');
          s.fillStyle = '#2a3f7a'; s.fillRect(0, 0, sheet.width, sheet.height);
          kinds.forEach((k, i) => {
            const x = (i % 8) * cell + 4, y = Math.floor(i / 8) * cell + 4, bmp = art.spriteBitmap('unit_' + k, size, size, 0xffffff, 0);
            atlas.drawPicture(s, bmp, x, y);
            atlas.drawPicture(s, art.spriteBitmap('unit_' + k, size, size, 0xffffff, 0, 1), x, y + cell * 2);
            const m = figures[i], bare = new ImageData(size, size);
            for (let p = 0; p < m.length; p++) { bare.data[p * 4 + 3] = 255; bare.data[p * 4] = bare.data[p * 4 + 1] = bare.data[p * 4 + 2] = m[p] ? 20 : 235; }
            s.putImageData(bare, x, y + cell * 4);
          });
          const base = cell * 6 + 8, [sw, sh] = [Math.round(size * 1.6), Math.round(size * 1.4)];
          chestNames.slice(0, 2).forEach((name, i) => {
            atlas.drawPicture(s, art.spriteBitmap('chest_' + name, sw, sh, 0xffffff, 0), i * sw * 2, base);
            atlas.drawPicture(s, art.spriteBitmap('chest_' + name + '_open', sw, sh, 0xffffff, 0), i * sw * 2 + sw, base);
          });
          atlas.drawPicture(s, art.spriteBitmap('chest_gold_card', sh * 0.8, sh, 0xffffff, 0), sw * 4 + 8, base);
          const blob = await sheet.convertToBlob({ type: 'image/png' });
          const bytes = new Uint8Array(await blob.arrayBuffer());
          let text = ''; for (const b of bytes) text += String.fromCharCode(b);
          return JSON.stringify({ kinds, pairs, inks, chests, goldCardCoins: gold / (gw * gh), sheet: btoa(text), unknown: [...art.unknownSprites] });
        }
        """;

    [Fact]
    public async Task Every_kind_has_a_figure_of_its_own_outline_and_the_chests_open_in_their_own_style()
    {
        await using var page = await GamePage.Open(game, "?screen=Test");
        await page.ScreenShown("Test");
        var report = JsonSerializer.Deserialize<Report>(await page.Page.EvaluateAsync<string>(Measure, Size))!;
        await File.WriteAllBytesAsync(Path.Combine(game.Screenshots, "art-figures.png"), Convert.FromBase64String(report.sheet));

        Assert.Equal(16, report.kinds.Length);
        // Any two kinds differ in a good part of their outline: their headgear and what they hold, not a colour.
        var alike = report.pairs.Where(p => p.apart < 0.2).Select(p => $"{p.a} and {p.b} ({p.apart:P0} apart)").ToList();
        Assert.True(alike.Count == 0, "Outlines too alike: " + string.Join(", ", alike));
        // Every sprite of a hero draws something of its own, none the labelled placeholder.
        var blank = report.inks.Where(i => i.cover < 0.05).Select(i => $"{i.sprite} ({i.cover:P1})").ToList();
        Assert.True(blank.Count == 0, "Drawn empty: " + string.Join(", ", blank));
        Assert.Empty(report.unknown);

        Assert.Equal(9, report.chests.Length);
        Assert.All(report.chests, c =>
        {
            // Open, the lid stands up behind the box: a taller outline on the same ground, the box where it was.
            Assert.True(c.apart > 0.1, $"{c.chest}: open and shut alike");
            Assert.True(c.openTop < c.shutTop - Size / 10, $"{c.chest}: no lid raised ({c.openTop} against {c.shutTop})");
            Assert.InRange(c.openBottom - c.shutBottom, -1, 1);
            Assert.True(c.shutTop > 0 && c.openTop > 0 && c.shutBottom < Size * 2 - 1, $"{c.chest}: cut at its edges");
        });
        // The gold card is mostly coins.
        Assert.True(report.goldCardCoins > 0.25, $"the gold card is {report.goldCardCoins:P0} coin gold");
    }
}
