// Labels copied from bitmaps: a label's outline and its letters baked into one bitmap cropped to their
// ink. A label met in two frames in a row at the same size gets a bitmap of its own; one whose size changes from frame to
// frame (a growing number) is copied, scaled, from the bitmap of its size step or of a step a little
// larger; one met once is drawn directly, so a text that changes every frame makes no bitmaps. Both of
// these draw their letters at their step's font size, scaled: an engine looks a font up anew for every
// size it meets (some take over 10 ms a size), and a growing number would meet a new one every frame.
import { KeyedCache } from './keyed-cache.js';
import { bitmapCache, bytesOf, offscreen, finished } from './bitmaps.js';
import { drawText, inkBounds, fontId } from './text.js';
import { greyColor } from './grey.js';
import { picture, drawPicture, frame, made } from './atlas.js';

/** The label to draw, filled in by the caller: its text as shown (the name its bitmaps are kept under),
 * box and alignment, font, an outline pass (width 0: none; its alpha baked in) and a fill pass
 * (size 0: none), each with its own text and size, and how grey it is drawn (0 to 1, in steps).
 * Colours are 0xRRGGBB. */
export const label = {
  text: '', w: 0, h: 0, align: 0, valign: 0, font: '', grey: 0,
  outline: { text: '', size: 0, color: 0, alpha: 1, width: 0 },
  fill: { size: 0, color: 0 },
};

/** Size steps per doubling: a label scaled from its step's bitmap, or drawn at its step's font size, is at most 4.5% off its size. */
const STEPS = 8;
/** How many steps larger a bitmap may be that a growing label is copied from, shrunk. */
const LARGER = 8;

const exact = bitmapCache(8 * 1024 * 1024);
const steps = bitmapCache(2 * 1024 * 1024);
const seenExact = new KeyedCache(2000), seenStep = new KeyedCache(2000);
const exactKey = new Array(12).fill(0), stepKey = new Array(12).fill(0);

/**
 * Draws the label centred on (x, y). plain: upright and not mirrored, so that a bitmap of its own size
 * is copied at whole device pixels. stand(ctx, flat) sets the context flat, or standing at the centre, turned.
 */
export function drawLabel(ctx, x, y, plain, stand) {
  const size = label.fill.size || label.outline.size;
  if (!label.text || size <= 0) return;
  keyOf(exactKey, 0, 0);
  let bmp = exact.get(label.text, exactKey);
  if (bmp === undefined && framesMet(seenExact, exactKey) >= 2) {
    bmp = draw(size, 1);
    exact.set(label.text, exactKey, bmp, bmp.bytes);
  }
  if (bmp !== undefined) return copy(ctx, bmp, x, y, plain, 1, stand);

  const step = Math.round(Math.log2(size) * STEPS);
  keyOf(stepKey, size, step);
  for (let larger = 0; larger <= LARGER; larger++) {
    stepKey[10] = step + larger;
    bmp = steps.get(label.text, stepKey);
    if (bmp !== undefined) return copy(ctx, bmp, x, y, false, size / bmp.size, stand);
  }
  stepKey[10] = step;
  const stepSize = 2 ** (step / STEPS);
  if (seenBefore(seenStep, stepKey)) {
    bmp = draw(stepSize, stepSize / size);
    steps.set(label.text, stepKey, bmp, bmp.bytes);
    return copy(ctx, bmp, x, y, false, size / stepSize, stand);
  }
  stand(ctx, false);
  ctx.scale(size / stepSize, size / stepSize);
  drawPasses(ctx, stepSize / size);
  made.letters++;
}

/** Makes the label's own bitmap before the label is drawn, as one met in two frames in a row gets: its
 * first frame then copies it. */
export function prepareLabel() {
  const size = label.fill.size || label.outline.size;
  if (!label.text || size <= 0) return;
  keyOf(exactKey, 0, 0);
  if (exact.get(label.text, exactKey) !== undefined) return;
  const bmp = draw(size, 1);
  exact.set(label.text, exactKey, bmp, bmp.bytes);
}

/** The label's key: exact for a unit of 0, else its sizes divided by the unit and rounded, and its size step. */
function keyOf(key, unit, step) {
  const o = label.outline, f = label.fill, outlined = o.width > 0;
  key[0] = scaled(label.w, unit); key[1] = scaled(label.h, unit);
  key[2] = label.align * 3 + label.valign; key[3] = fontId(label.font);
  // Without an outline its fields are whatever the last outline left: the key takes none of them.
  key[4] = outlined ? scaled(o.size, unit) : 0; key[5] = outlined ? o.color : 0; key[6] = outlined ? o.alpha : 1;
  key[7] = outlined ? scaled(o.width, unit) : 0;
  key[8] = scaled(f.size, unit); key[9] = f.color;
  key[10] = step;
  key[11] = label.grey;
}

function scaled(v, unit) { return unit === 0 ? v : Math.round(v / unit * 256); }

/** True when the key was met before; it is remembered. */
function seenBefore(seen, key) {
  if (seen.get(label.text, key)) return true;
  seen.set(label.text, key, true);
  return false;
}

/** How many frames in a row, up to this one, the key was met in. */
function framesMet(seen, key) {
  let met = seen.get(label.text, key);
  if (met === undefined) seen.set(label.text, key, met = { frame: -1, frames: 0 });
  if (met.frame !== frame) {
    met.frames = met.frame === frame - 1 ? met.frames + 1 : 1;
    met.frame = frame;
  }
  return met.frames;
}

function copy(ctx, bmp, x, y, plain, scale, stand) {
  if (plain && scale === 1) {
    stand(ctx, true);
    drawPicture(ctx, bmp.picture, Math.round(x) - bmp.x, Math.round(y) - bmp.y);
    return;
  }
  stand(ctx, false);
  if (scale !== 1) ctx.scale(scale, scale);
  drawPicture(ctx, bmp.picture, -bmp.x, -bmp.y);
}

const ink = { left: 0, top: 0, right: 0, bottom: 0 };
/** Room around the ink the font's measures may miss, for the letters' smoothed edges. */
const MARGIN = 2;

/** The label drawn into a picture cropped to its ink, every measure times k: { picture, x, y, size, bytes },
 * (x, y) the whole-pixel point on the box's centre, size the label's size so drawn. */
function draw(size, k) {
  const o = label.outline, f = label.fill, w = label.w * k, h = label.h * k;
  ink.left = ink.top = Infinity; ink.right = ink.bottom = -Infinity;
  if (o.width > 0) inkBounds(o.text, w, h, o.size * k, label.align, label.valign, label.font, o.width * k, ink);
  if (f.size > 0) inkBounds(label.text, w, h, f.size * k, label.align, label.valign, label.font, 0, ink);
  if (!(ink.left <= ink.right)) ink.left = ink.top = ink.right = ink.bottom = 0;
  const x = MARGIN - Math.floor(ink.left), y = MARGIN - Math.floor(ink.top);
  const bw = x + Math.ceil(ink.right) + MARGIN, bh = y + Math.ceil(ink.bottom) + MARGIN;
  const [canvas, c] = offscreen(bw, bh);
  c.translate(x, y);
  drawPasses(c, k);
  return { picture: picture(finished(canvas)), x, y, size, bytes: bytesOf(bw, bh) };
}

/** The outline pass, then the fill pass, on the context's centre, every measure times k. */
function drawPasses(ctx, k) {
  const o = label.outline, f = label.fill, w = label.w * k, h = label.h * k;
  if (o.width > 0) {
    const alpha = ctx.globalAlpha;
    ctx.globalAlpha = alpha * o.alpha;
    const css = cssOf(greyColor(o.color, label.grey));
    drawText(ctx, o.text, w, h, o.size * k, css, label.align, label.valign, label.font, o.width * k, css, false, label.grey);
    ctx.globalAlpha = alpha;
  }
  if (f.size > 0) drawText(ctx, label.text, w, h, f.size * k, cssOf(greyColor(f.color, label.grey)), label.align, label.valign, label.font, 0, '', false, label.grey);
}

const css = new Map();

/** '#rrggbb' for 0xRRGGBB, made once per colour. */
function cssOf(color) {
  let s = css.get(color);
  if (s === undefined) css.set(color, s = '#' + color.toString(16).padStart(6, '0'));
  return s;
}
