using System.Text.Json;

namespace Gleamfort.Browser.Tests;

/// <summary>A turned picture, and a unit breathing or hopping, look as they did drawn turned and squashed on the
/// canvas every frame, though the frame now copies them upright at whole pixels from bitmaps made per step of
/// turn (once met at it in two frames in a row) and per pixel of squash.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class TurnedLookTests(PublishedGame game)
{
    record Apart(string look, int ink, double apart, int worst, double half);

    /// <summary>Each entry drawn by the page's frame (a draw list of that one entry, in pixels) and drawn as the
    /// frame drew it before, the canvas standing turned and mirrored at its centre; of the pixels either drawing
    /// inks, the share more than 64 levels apart and the largest difference, and that share between the drawing
    /// before and itself moved half a pixel right and down.</summary>
    const string Compare = "async () => { const pixelsApart = " + PixelsApart.Function + ";\n" + """
          const render = await import('./js/render.js'), art = await import('./js/art.js'), effects = await import('./js/effects.js');
          const SPRITE = 0, SKELETON = 4, FLIP_X = 1, FLIP_Y = 2, GREY_OUT = 256;
          const cases = [
            { sprite: 'bullet_frozen', kind: SPRITE, x: 80.3, y: 80.6, w: 22, h: 22, turn: 37.3 },
            { sprite: 'aim_witch', kind: SPRITE, x: 80, y: 79.5, w: 23.4, h: 23.4, turn: 200.4 },
            { sprite: 'unit_frozen', kind: SPRITE, x: 80.5, y: 80.2, w: 66, h: 66, turn: 15, flags: FLIP_X },
            { sprite: 'chest_giant', kind: SPRITE, x: 79.7, y: 80, w: 110, h: 96, turn: -73, flags: GREY_OUT, grey: 0.5 },
            { sprite: 'unit_gears', kind: SKELETON, x: 80.4, y: 80.3, w: 66.2, h: 66.2, turn: 0, move: 'idle', time: 0.4, flags: FLIP_X },
            { sprite: 'unit_bomber', kind: SKELETON, x: 80, y: 81.1, w: 66, h: 66, turn: 0, move: 'attack', time: 0.1 },
            { sprite: 'unit_witch', kind: SKELETON, x: 80.2, y: 80, w: 70, h: 70, turn: 10, move: 'walk', time: 0.3, flags: FLIP_Y },
          ];
          const W = 160, H = 160;
          const canvas = () => { const c = new OffscreenCanvas(W, H).getContext('2d', { willReadFrequently: true }); c.fillStyle = '#10162e'; c.fillRect(0, 0, W, H); return c; };
          // A draw list of one entry in the frame's screen points, one a pixel (y up), its strings new.
          const list = (k) => {
            const ints = new Int32Array(16), floats = new Float32Array(24);
            ints.set([1, 1, 8, 16, 0, 0, 1, 0]);
            floats.set([0, 0, 5, 0, W, H, 0, 0]);
            ints.set([k.kind, 1, k.flags ?? 0, 0, 1, -1, 0, 0], 8);
            floats.set([k.x, H - k.y, k.w, k.h, k.turn, 1, 1, 1, 1, 0, 0, 0, 0, k.grey ?? 0, 0, k.time ?? 0], 8);
            return [new Uint8Array(ints.buffer), new Uint8Array(floats.buffer), [k.sprite, k.move ?? '']];
          };
          const stats = { texts: [], sprites: [], watch: false };
          const byFrame = (k) => {
            const c = canvas();
            render.drawFrame(c, W, H, ...list(k), stats);
            return c.getImageData(0, 0, W, H).data;
          };
          const exactly = (k) => {
            const c = canvas(), a = -k.turn * Math.PI / 180, fx = k.flags & FLIP_X ? -1 : 1, fy = k.flags & FLIP_Y ? -1 : 1;
            c.setTransform(Math.cos(a) * fx, Math.sin(a) * fx, -Math.sin(a) * fy, Math.cos(a) * fy, k.x, k.y);
            if (k.kind === SKELETON) effects.skeleton(c, k.sprite, k.move, k.w, k.h, 0xffffff, 0, k.time);
            else art.drawSprite(c, k.sprite, k.w, k.h, 0xffffff, k.grey ?? 0);
            return c.getImageData(0, 0, W, H).data;
          };
          const out = [];
          for (const k of cases) {
            const look = `${k.sprite} turned ${k.turn}${k.move ? ' ' + k.move : ''}`;
            // Met once (a turned picture drawn turned), met again (its step's bitmap made), then copied from the atlas.
            for (const when of ['first', 'second', 'later'])
              out.push({ look: `${look} ${when}`, ...pixelsApart(byFrame(k), exactly(k), [0x10, 0x16]),
                half: pixelsApart(exactly({ ...k, x: k.x + 0.5, y: k.y + 0.5 }), exactly(k), [0x10, 0x16]).apart });
          }
          return JSON.stringify(out);
        }
        """;

    /// <summary>In the WebKit engine (taken for it by its name) the page draws them turned each frame instead.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Turned_and_breathing_pictures_copied_at_whole_pixels_look_as_drawn_turned(bool webKit)
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, webKit ? GamePage.AsWebKit : null);
        await page.ScreenShown("Menu");
        var looks = JsonSerializer.Deserialize<Apart[]>(await page.Page.EvaluateAsync<string>(Compare))!;
        var all = string.Join("\n", looks.Select(l => $"{l.look}: {l.ink} pixels, {l.apart:P1} more than 64 levels apart (worst {l.worst}), half a pixel away {l.half:P1}"));
        // No further from the exact drawing than that drawing is from itself half a pixel over.
        Assert.True(looks.All(l => l.ink > 200 && l.apart < Math.Max(0.03, l.half)), all);
        await page.NoFaults();
    }
}
