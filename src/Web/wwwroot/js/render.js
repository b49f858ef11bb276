// Draws the engine's packed draw list (one buffer per frame) on the game's canvas. Sprites and labels
// come from cached bitmaps, greyed ones too; one that is not turned is copied at whole device pixels.
// The frame's unchanged leading entries come from a layer of their own.
import { drawSprite, spriteBitmap } from './art.js';
import { textExtent, fitSize } from './text.js';
import { label, drawLabel, prepareLabel } from './labels.js';
import { LeadingLayer } from './leading-layer.js';
import { filled, shine, gradient, skeleton, pose, particles, sparksTurned } from './effects.js';
import { placedPicture } from './turned.js';
import { greyStep } from './grey.js';
import { startFrame, settle, drawPicture, drawPicturePart, made, forgetPages, intoAtlasAtOnce } from './atlas.js';
import { forgetCached } from './bitmaps.js';

const KIND = { Sprite: 0, Image: 1, Text: 2, TextOutline: 3, Skeleton: 4, Particles: 5, Custom: 6 };
const FLAG = { FlipX: 1, FlipY: 2, Greyscale: 4, RichText: 8, RaycastTarget: 16, Shine: 32, Transition: 64, Gradient: 128, GreyOut: 256, Filled: 512, FillClockwise: 1024, FitBox: 2048, Tappable: 4096 };
const BACKGROUND = '#10162e';

/** The frame screen points are given in, as the last frame's header told it (input uses it too). */
export const frame = { width: 1125, height: 2000 };

let bytes = new Uint8Array(0), ints = new Int32Array(0), floats = new Float32Array(0), floatWords = new Int32Array(0);
let fbytes = new Uint8Array(0);
const strings = [];
// Per string, made once: a plain text with its '<' kept from reading as a tag, a rich text without its tags.
const escaped = [], stripped = [];
const layer = new LeadingLayer();

// The frame being drawn: entry sizes, camera, canvas, the frame its screen points are in and the page's figures.
let ipe = 8, fpe = 16, camX = 0, camY = 0, ppu = 1, sx = 1, sy = 1, width = 1, height = 1, stats = null;
let listWidth = frame.width, listHeight = frame.height;

/** Copies this frame's buffers (the views are only valid during the call) and draws them; frameStats.made
 * counts the pictures the frame made and the labels it drew without one. With frameStats.spareMs, the frame then
 * spends up to that many milliseconds making the pictures of what lies a canvas beside it (besideMade counts them). */
export function drawFrame(ctx, canvasWidth, canvasHeight, intView, floatView, added, frameStats) {
  const fresh = take(intView, floatView, added) || renumbered;
  renumbered = false;
  startFrame();
  const making = made.pictures + made.letters;

  const count = ints[1];
  header(canvasWidth, canvasHeight);
  frame.width = listWidth; frame.height = listHeight;
  stats = frameStats;
  stats.texts.length = 0;
  stats.sprites.length = 0;

  if (layer.update(ints, floatWords, count, ipe, fpe, width, height, fresh)) {
    drawEntries(layer.begin(BACKGROUND), 0, layer.count, false);
    layer.finish();
  }
  ctx.setTransform(1, 0, 0, 1, 0, 0);
  ctx.globalAlpha = 1;
  if (layer.count > 0) {
    ctx.drawImage(layer.image, 0, 0);
    if (stats.watch) for (let i = 0; i < layer.count; i++) if (place(i)) watch(i);
  } else {
    ctx.fillStyle = BACKGROUND;
    ctx.fillRect(0, 0, width, height);
  }
  drawEntries(ctx, layer.count, count, stats.watch);
  ctx.setTransform(1, 0, 0, 1, 0, 0);
  ctx.globalAlpha = 1;
  stats.draws = count;
  stats.made = made.pictures + made.letters - making;
  drawnFrames++;
  if (stats.spareMs > 0 && !stats.prepareOff) prepareBeside(count, fresh, stats.spareMs);
}

/**
 * Makes, within the budget in milliseconds, the pictures of the drawn list's entries that lie a canvas to either
 * side (a pager's other pages), as drawing them would: a swipe to them then copies what it meets. A picture is
 * made for both widths its rounded edges take as it slides. Each call goes on where the last stopped; once a
 * whole round made nothing, the rounds rest a while, or until the screen changes.
 */
function prepareBeside(count, fresh, budget) {
  if (fresh || drawnFrames - beside.restedAt > WAKE) beside.restedAt = Infinity;
  if (beside.restedAt !== Infinity) return;
  const until = performance.now() + budget, before = made.pictures;
  let making = made.pictures;
  for (let visited = 0; visited < count && performance.now() < until; visited++) {
    if (beside.index >= count) {
      beside.index = 0;
      const rested = beside.madeInRound + made.pictures - making === 0;
      beside.madeInRound = 0;
      making = made.pictures;
      if (rested) { beside.restedAt = drawnFrames; break; }
    }
    const i = beside.index++;
    if (!place(i) || canvasesAway() !== 1) continue;
    const paired = E.kind === KIND.TextOutline && i + 1 < count && outlinesNext(i);
    prepareEntry(paired);
    E.x += 0.5;
    prepareEntry(paired);
    if (paired) beside.index++;
  }
  beside.madeInRound += made.pictures - making;
  stats.besideMade = (stats.besideMade ?? 0) + made.pictures - before;
}
/** Frames after which resting rounds look again (a page beside fills in, a new page comes beside). */
const WAKE = 60;
const beside = { index: 0, madeInRound: 0, restedAt: Infinity };
let drawnFrames = 0;

/** The canvas's context was lost and is back, blank, and every picture made for it with it (the atlas, the
 * sprites, the turned and spark steps, the labels, the leading layer): they are all let go of, so that the next
 * frame makes what it meets and is whole, and the pages beside are made again. */
export function forgetPictures() {
  forgetCached();
  forgetPages();
  layer.forget();
  beside.index = beside.madeInRound = 0;
  beside.restedAt = Infinity;
}

/** The canvas filled with the game's background, as a frame starts. */
export function clearCanvas(ctx, width, height) {
  ctx.setTransform(1, 0, 0, 1, 0, 0);
  ctx.globalAlpha = 1;
  ctx.fillStyle = BACKGROUND;
  ctx.fillRect(0, 0, width, height);
}

/**
 * For a list drawn elsewhere (in the worker): its new strings join this thread's table, and, watching
 * (frameStats.watch), its texts and pictures are recorded as drawing it would record them. ints and floats are
 * the list's own bytes; fresh: its table starts anew.
 */
export function watchList(canvasWidth, canvasHeight, intBytes, floatBytes, added, frameStats) {
  if (!frameStats.watch) {
    if (new Int32Array(intBytes.buffer, intBytes.byteOffset, 8)[6] === 1) strings.length = escaped.length = stripped.length = 0;
    if (added) for (const s of added) strings.push(s);
    return;
  }
  take(intBytes, floatBytes, added);
  header(canvasWidth, canvasHeight);
  stats = frameStats;
  stats.texts.length = 0;
  stats.sprites.length = 0;
  for (let i = 0, count = ints[1]; i < count; i++) if (place(i)) watch(i);
}

/** The strings were numbered anew by a list not drawn: the next frame's unchanged entries may name others. */
let renumbered = false;

/** Copies a list's buffers and adds its new strings to the table; true when the table was started anew. */
function take(intView, floatView, added) {
  if (bytes.length < intView.byteLength) { bytes = new Uint8Array(intView.byteLength * 2); ints = new Int32Array(bytes.buffer); }
  if (fbytes.length < floatView.byteLength) {
    fbytes = new Uint8Array(floatView.byteLength * 2);
    floats = new Float32Array(fbytes.buffer);
    floatWords = new Int32Array(fbytes.buffer);
  }
  // A list from the game is a view into its memory; one handed to a worker is its own bytes.
  if (intView.copyTo) { intView.copyTo(bytes); floatView.copyTo(fbytes); }
  else { bytes.set(intView); fbytes.set(floatView); }
  taken.ints = intView.byteLength; taken.floats = floatView.byteLength;
  const fresh = ints[6] === 1;
  if (fresh) strings.length = escaped.length = stripped.length = 0;
  if (added) for (const s of added) strings.push(s);
  return fresh;
}

/** The bytes of the last list taken. */
const taken = { ints: 0, floats: 0 };

/** The last list taken, with every string it may name, as a list that starts its table anew, and how many of
 * its leading entries the leading layer held: a frame to draw again with no game behind it (the developer's
 * measure of the drawing alone). */
export function lastFrame() {
  const ints = Array.from(new Int32Array(bytes.buffer, 0, taken.ints >> 2));
  ints[6] = 1;
  return { ints, floats: Array.from(new Float32Array(fbytes.buffer, 0, taken.floats >> 2)), strings: strings.slice(), layer: layer.count };
}

/** The list's entry sizes, camera and frame of screen points (the usual one where it names none), and the
 * canvas's pixels per world unit and per frame unit. */
function header(canvasWidth, canvasHeight) {
  ipe = ints[2]; fpe = ints[3];
  camX = floats[0]; camY = floats[1];
  listWidth = floats[4] || 1125; listHeight = floats[5] || 2000;
  width = canvasWidth; height = canvasHeight;
  ppu = height / (2 * (floats[2] || 5));      // pixels per world unit
  sx = width / listWidth; sy = height / listHeight; // pixels per frame unit
}

/**
 * Makes the pictures the entries of a list not drawn (a screen still to be shown) will need, as drawing them
 * would, until the budget in milliseconds is spent: sprites and greyed ones at their device pixels, labels'
 * own bitmaps. Nothing is drawn; the list's strings join the table as a drawn frame's do. Quiet (nothing
 * drawn since the last frame), what was made joins the atlas at once. Whole, what the canvas shows is made first,
 * whatever the budget (for WHOLE_MS at most). frameStats.prepared counts what it made; for tests, frameStats.prepareOff leaves it
 * all to the frames and frameStats.prepareAll makes it all at once.
 */
export function prepareFrame(canvasWidth, canvasHeight, intView, floatView, added, budget, quiet, frameStats, whole = false) {
  if (take(intView, floatView, added)) renumbered = true;
  if (frameStats.prepareOff || (budget <= 0 && !frameStats.prepareAll && !whole)) return;
  header(canvasWidth, canvasHeight);
  const began = performance.now(), until = frameStats.prepareAll ? Infinity : began + budget, count = ints[1], making = made.pictures;
  // Quiet, what is made goes into the atlas at once, with no canvas of its own.
  intoAtlasAtOnce(quiet);
  try {
    const wholeUntil = whole ? began + WHOLE_MS : 0;
    for (let i = 0; i < count && performance.now() < wholeUntil;) i = prepareAt(i, count, 0);
    // What the canvas shows first, then what lies a canvas or two beside it (a pager's pages, which a screen
    // may turn to as it starts). Each pass goes on where the last stopped, at most once round.
    for (let visited = 0; visited < count * (BESIDE + 1) && performance.now() < until; visited++) {
      if (cursor.index >= count) {
        cursor.index = 0;
        cursor.away = cursor.away === BESIDE ? 0 : cursor.away + 1;
      }
      cursor.index = prepareAt(cursor.index, count, cursor.away);
    }
  } finally {
    intoAtlasAtOnce(false);
  }
  if (quiet) settle();
  frameStats.prepared = (frameStats.prepared ?? 0) + made.pictures - making;
  frameStats.prepareMs = (frameStats.prepareMs ?? 0) + performance.now() - began;
}

/** Makes the pictures of entry i (with the text it outlines) where it lies so many canvases away; the index after it. */
function prepareAt(i, count, away) {
  if (!place(i)) return i + 1;
  const paired = E.kind === KIND.TextOutline && i + 1 < count && outlinesNext(i);
  if (canvasesAway() === away) prepareEntry(paired);
  return paired ? i + 2 : i + 1;
}

/** How long a whole list's shown pictures may take at most: a drawing that must stay answering. */
const WHOLE_MS = 250;
/** How many canvases beside the canvas a list not drawn is prepared for. */
const BESIDE = 1;
/** Where the next pass of preparing goes on: an entry, among those so many canvases away. */
const cursor = { index: 0, away: 0 };

/** 0 for the entry in E when it reaches the canvas, else how many canvas widths to the side it lies
 * (Infinity above or below). */
function canvasesAway() {
  if (reachesCanvas()) return 0;
  const w = Math.abs(E.w), h = Math.abs(E.h);
  if (E.y + h / 2 < 0 || E.y - h / 2 > height) return Infinity;
  return Math.ceil(E.x < 0 ? -(E.x + w / 2) / width : (E.x - w / 2 - width) / width) || 1;
}

/** Makes the pictures the entry in E would be drawn from; paired, with the text that follows it. */
function prepareEntry(paired) {
  const { kind, w, h, color, grey, sprite } = E;
  if (kind === KIND.Text || kind === KIND.TextOutline) {
    fillLabel(paired);
    prepareLabel();
    return;
  }
  if (placed() || (E.flags & FLAG.Filled && fillPicture())) return;
  if ((kind === KIND.Sprite || kind === KIND.Image) && w >= 1 && h >= 1) spriteBitmap(sprite, Math.round(w), Math.round(h), color, 0, grey);
}

/** The picture the entry in E is copied from at whole pixels, with its top left: a sprite or a skeleton's
 * drawing, upright, half turned, turned by a step or breathing (its size made anew for each pixel it
 * grows), in P; false for what has no picture of its own (a fill, a shine, a plain colour). */
function placed() {
  const { kind, flags, rotation, color, flip, grey, sprite } = E;
  if ((kind !== KIND.Sprite && kind !== KIND.Image && kind !== KIND.Skeleton) || (flags & (FLAG.Filled | FLAG.Shine | FLAG.Gradient))) return false;
  const { x, y, w, h } = E;
  if (kind !== KIND.Skeleton) return placedPicture(P, sprite, x, y, w, h, rotation, color, flip, grey);
  // The breathing or hop, in the entry's own turned and mirrored frame: the drawing squashed and lifted.
  pose(str(ints[E.ib + 4]), h, floats[E.fb + 15], P);
  const turn = -rotation * Math.PI / 180, lift = (flip & 2 ? -1 : 1) * P.dy;
  return placedPicture(P, sprite, x - Math.sin(turn) * lift, y + Math.cos(turn) * lift, w / P.squash, h * P.squash,
    rotation, color, flip, grey, w, h);
}

/** A bar filled along its width or height, upright: the filled part of its picture copied at whole pixels,
 * as a clip would show it (a clip's smoothed edge is each engine's own). False for a turned or radial fill. */
function placedFill(ctx) {
  if (!fillPicture()) return false;
  const method = ints[E.ib + 6], origin = ints[E.ib + 7], amount = Math.min(1, floats[E.fb + 10]);
  if (amount <= 0) return true;
  const bmp = P.bmp, bw = bmp.width, bh = bmp.height;
  const fw = method === 0 ? Math.round(bw * amount) : bw, fh = method === 1 ? Math.round(bh * amount) : bh;
  // Horizontal from the left (from the right at origin 1); vertical from the bottom (from the top at origin 1).
  const px = method === 0 && origin === 1 ? bw - fw : 0, py = method === 1 && origin !== 1 ? bh - fh : 0;
  if (fw > 0 && fh > 0) {
    stand(ctx, true);
    drawPicturePart(ctx, bmp, px, py, fw, fh, P.left + px, P.top + py);
  }
  return true;
}

/** The picture of the entry in E when it is a bar filled along its width or height, upright, in P. */
function fillPicture() {
  const { ib, kind, flags, rotation, color, flip, grey, sprite, x, y, w, h } = E;
  if ((kind !== KIND.Sprite && kind !== KIND.Image) || rotation || ints[ib + 6] > 1 || (flags & (FLAG.Shine | FLAG.Gradient))) return false;
  return placedPicture(P, sprite, x, y, w, h, 0, color, flip, grey);
}

/** The picture placed() found and its top left; a skeleton's pose as pose() gives it. */
const P = { bmp: null, left: 0, top: 0, dy: 0, squash: 1 };

/** Draws entries [from, to) that reach the canvas, an outline and the opaque text after it as one label;
 * watching, records them all. */
function drawEntries(ctx, from, to, watching) {
  flat = false;
  alpha = 1;
  for (let i = from; i < to; i++) {
    if (!place(i)) continue;
    if (watching) watch(i);
    const paired = E.kind === KIND.TextOutline && i + 1 < to && outlinesNext(i);
    if (reachesCanvas()) drawEntry(ctx, paired);
    if (!paired) continue;
    i++;
    if (watching && place(i)) watch(i);
  }
}

/** The entry being drawn, resolved to canvas pixels. */
const E = { ib: 0, fb: 0, kind: 0, flags: 0, x: 0, y: 0, w: 0, h: 0, scale: 1, rotation: 0, color: 0, flip: 0, grey: 0, sprite: '' };

/** Resolves entry i into E; false when it is not seen. */
function place(i) {
  const ib = 8 + ipe * i, fb = 8 + fpe * i;
  if (floats[fb + 8] <= 0.001) return false;
  const flags = ints[ib + 2];
  E.ib = ib; E.fb = fb; E.kind = ints[ib]; E.flags = flags;
  if (ints[ib + 1] === 0) {
    E.x = (floats[fb] - camX) * ppu + width / 2; E.y = height / 2 - (floats[fb + 1] - camY) * ppu;
    E.w = floats[fb + 2] * ppu; E.h = floats[fb + 3] * ppu; E.scale = ppu;
  } else {
    E.x = floats[fb] * sx; E.y = height - floats[fb + 1] * sy;
    E.w = floats[fb + 2] * sx; E.h = floats[fb + 3] * sy; E.scale = sy;
  }
  E.rotation = floats[fb + 4];
  E.color = toColor(floats[fb + 5], floats[fb + 6], floats[fb + 7]);
  E.flip = flags & (FLAG.FlipX | FLAG.FlipY);
  E.grey = flags & FLAG.Greyscale ? 1 : flags & FLAG.GreyOut ? floats[fb + 13] : 0;
  E.sprite = str(ints[ib + 3]);
  return true;
}

/** False for the entry in E when nothing of it can fall on the canvas (the pager's other pages, what
 * scrolled away): no bitmap is made for it and nothing drawn. A text may spill from its box, a picture
 * turns, breathes or hops a little beyond it. */
function reachesCanvas() {
  const { kind, x, y, rotation } = E, w = Math.abs(E.w), h = Math.abs(E.h);
  let rx, ry;
  if (kind === KIND.Text || kind === KIND.TextOutline) { rx = (w + width) / 2; ry = (h + height) / 2; }
  else if (rotation) rx = ry = Math.hypot(w, h) * 0.65;
  else { rx = w * 0.65; ry = h * 0.65; }
  return x + rx > 0 && x - rx < width && y + ry > 0 && y - ry < height;
}

/** True when the outline at entry i is followed by the text it outlines, fully opaque. */
function outlinesNext(i) {
  const a = 8 + ipe * i, b = a + ipe, fa = 8 + fpe * i, fb = fa + fpe;
  if (ints[b] !== KIND.Text || floats[fb + 8] < 1 || ((ints[a + 2] ^ ints[b + 2]) & ~(FLAG.RaycastTarget | FLAG.Tappable)) !== 0) return false;
  // The same space, text, font and alignment; the same box, turn, font size, grey-out and smallest size.
  for (let k = 0; k < SAME_INTS.length; k++) if (ints[a + SAME_INTS[k]] !== ints[b + SAME_INTS[k]]) return false;
  for (let k = 0; k < SAME_FLOATS.length; k++) if (floatWords[fa + SAME_FLOATS[k]] !== floatWords[fb + SAME_FLOATS[k]]) return false;
  return true;
}
const SAME_INTS = [1, 3, 4, 5, 6], SAME_FLOATS = [0, 1, 2, 3, 4, 9, 13, 15];

/** Draws the entry in E; paired, with the text that follows it. */
function drawEntry(ctx, paired) {
  const { kind, flags, x, y, w, h, rotation, color, flip, grey, sprite, fb } = E;
  let a = paired ? 1 : Math.min(1, floats[fb + 8]);
  // A transition dissolves the element as its factor runs out.
  if (flags & FLAG.Transition) a *= Math.max(0, Math.min(1, floats[fb + 12]));
  if (a !== alpha) ctx.globalAlpha = alpha = a;
  if (placed()) {
    stand(ctx, true);
    drawPicture(ctx, P.bmp, P.left, P.top);
    return;
  }
  if (flags & FLAG.Filled && placedFill(ctx)) return;
  if (kind === KIND.Text || kind === KIND.TextOutline) {
    fillLabel(paired);
    drawLabel(ctx, x, y, !rotation && !flip, stand);
    return;
  }
  if (kind === KIND.Particles) {
    stand(ctx, !sparksTurned);
    particles(ctx, sprite, w, h, color, grey, floats[fb + 15], x, y, -rotation * Math.PI / 180, flip);
    return;
  }
  stand(ctx, false);

  switch (kind) {
    case KIND.Sprite:
    case KIND.Image:
      if (flags & FLAG.Filled) filled(ctx, sprite, w, h, color, grey, floats[fb + 10], ints[E.ib + 6], ints[E.ib + 7], flags & FLAG.FillClockwise);
      else drawSprite(ctx, sprite, w, h, color, grey);
      if (flags & FLAG.Shine) shine(ctx, w, h, floats[fb + 11]);
      if (flags & FLAG.Gradient) gradient(ctx, w, h);
      break;
    case KIND.Skeleton:
      skeleton(ctx, sprite, str(ints[E.ib + 4]), w, h, color, grey, floats[fb + 15]);
      break;
    default:
      drawSprite(ctx, sprite || 'custom', w, h, color, grey);
  }
}

/** True while the context's transform is known to be the identity: copies at whole pixels then set none. */
let flat = false;
/** The context's opacity as last set: an entry at the same one sets none (drawing leaves it as it found it). */
let alpha = 1;

/** Sets the context for the entry in E: flat (the identity), or standing at its centre, turned and mirrored. */
function stand(ctx, toFlat) {
  if (toFlat) {
    if (!flat) ctx.setTransform(1, 0, 0, 1, 0, 0);
    flat = true;
    return;
  }
  // Turned by the entry's rotation (anticlockwise on the screen), then mirrored: one matrix.
  const fx = E.flags & FLAG.FlipX ? -1 : 1, fy = E.flags & FLAG.FlipY ? -1 : 1;
  if (E.rotation) {
    const turn = -E.rotation * Math.PI / 180, cos = Math.cos(turn), sin = Math.sin(turn);
    ctx.setTransform(cos * fx, sin * fx, -sin * fy, cos * fy, E.x, E.y);
  } else ctx.setTransform(fx, 0, 0, fy, E.x, E.y);
  flat = false;
}

/** The label of the text or outline in E; paired, the outline with the text in the next entry. */
function fillLabel(paired) {
  const { ib, fb, kind, flags } = E;
  const style = ints[ib + 6];
  label.w = E.w; label.h = E.h;
  label.align = style % 3; label.valign = Math.floor(style / 3);
  label.font = str(ints[ib + 5]);
  label.text = shownText(ints[ib + 4], flags);
  label.grey = greyStep(E.grey);
  const o = label.outline, f = label.fill;
  if (kind === KIND.TextOutline) {
    o.text = flags & FLAG.RichText ? strippedText(ints[ib + 4]) : label.text;
    o.size = fontSize(o.text, fb, label.font);
    o.color = E.color;
    o.alpha = paired ? Math.min(1, floats[fb + 8]) : 1;
    o.width = Math.max(1, floats[fb + 11] * E.scale);
  } else o.width = o.size = 0;
  const tf = kind === KIND.Text ? fb : paired ? fb + fpe : -1;
  f.size = tf < 0 ? 0 : fontSize(label.text, tf, label.font);
  f.color = tf < 0 ? 0 : toColor(floats[tf + 5], floats[tf + 6], floats[tf + 7]);
}

/** The font size in pixels of the entry at fb (placed like E), shrunk to its box when it must fit it. */
function fontSize(text, fb, font) {
  const size = floats[fb + 9] * E.scale;
  return E.flags & FLAG.FitBox ? fitSize(text, E.w, E.h, size, floats[fb + 15] * E.scale, font) : size;
}

/** The text as drawn: a plain text's '<' followed by a zero-width space, so that it never reads as a tag. */
function shownText(index, flags) {
  const text = str(index);
  if (flags & FLAG.RichText || !text.includes('<')) return text;
  return escaped[index] ??= text.replace(/</g, '<\u200b');
}

/** A rich text without its colour and bold tags, as its outline draws it. */
function strippedText(index) {
  return stripped[index] ??= str(index).replace(/<\/?(color|b)[^>]*>/gi, '');
}

/** Records the entry in E for tests: pictures by sprite, and those without one that take the pointer (a dimmed
 * backdrop), tap set on a control's tap area; texts with the block their letters cover (world set for the board's texts). */
function watch(i) {
  const { kind, x, y, w, h, sprite } = E;
  if (kind === KIND.Text) {
    if (stats.texts.length >= 512) return;
    const style = ints[E.ib + 6], align = style % 3, valign = Math.floor(style / 3), font = str(ints[E.ib + 5]);
    const drawn = shownText(ints[E.ib + 4], E.flags), size = fontSize(drawn, E.fb, font);
    // The block the letters cover: its size, and its centre after the alignment in the box.
    const e = textExtent(drawn, w, size, font);
    const bx = x + (align === 0 ? (e.width - w) / 2 : align === 2 ? (w - e.width) / 2 : 0);
    const by = y + (valign === 0 ? (e.height - h) / 2 : valign === 2 ? (h - e.height) / 2 : 0);
    stats.texts.push({ text: str(ints[E.ib + 4]), order: i, fx: bx / width, fy: by / height, fs: size / height, fw: e.width / width, fh: e.height / height,
      world: ints[E.ib + 1] === 0 });
  } else if ((sprite || E.flags & FLAG.RaycastTarget) && kind !== KIND.TextOutline && stats.sprites.length < 2048)
    stats.sprites.push({ sprite, kind, order: i, fx: x / width, fy: y / height, fw: Math.abs(w) / width, fh: Math.abs(h) / height,
      tap: (E.flags & FLAG.Tappable) !== 0 });
}

function str(index) { return index >= 0 && index < strings.length ? strings[index] : ''; }

function toColor(r, g, b) {
  return (channel(r) << 16) | (channel(g) << 8) | channel(b);
}

function channel(v) { return Math.max(0, Math.min(255, Math.round(v * 255))); }
