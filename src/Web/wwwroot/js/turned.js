// Turned pictures kept as bitmaps per step of angle, copied upright at whole pixels: a turned copy made once
// instead of every frame (a software raster filters every pixel of one). The steps are fine enough that a
// picture's outermost pixels move at most a pixel from one step to the next, half a pixel off at worst. A
// picture gets the bitmap of a step once met at it in two frames in a row: one that spins is copied turned.
import { KeyedCache } from './keyed-cache.js';
import { bitmapCache, bytesOf, offscreen, finished } from './bitmaps.js';
import { picture, drawPicture, drawPictureScaled, frame } from './atlas.js';
import { spriteBitmap } from './art.js';
import { greyStep } from './grey.js';
import { webKitEngine } from './engine.js';

/**
 * The picture a sprite centred on (x, y) at w x h device pixels is copied from at whole pixels, turned by
 * rotation degrees (anticlockwise on the screen), tinted (0xRRGGBB), mirrored (flip: 1 left to right, 2 top to
 * bottom) and greyed (0 to 1): into out its picture (bmp) and top left (left, top). Upright or half turned it is
 * the sprite's bitmap at the size its rounded edges give; turned, that bitmap turned by the nearest step. A
 * drawing squashed from its own size (a unit breathing: drawn w x h, made sw x sh) is its bitmap at its own size
 * stretched, once for each pixel of its box. False for a plain fill, which has no picture, for a picture
 * under a pixel, and in the WebKit engine for one turned or squashed.
 */
export function placedPicture(out, sprite, x, y, w, h, rotation, tint, flip, grey, sw = w, sh = h) {
  if (w < 1 || h < 1) return false;
  const squashed = sw !== w || sh !== h;
  // A half turn is the picture mirrored both ways.
  const halfTurn = rotation === 180 || rotation === -180;
  // The WebKit engine draws these turned or squashed each frame.
  if (webKitEngine && (squashed || (rotation && !halfTurn))) return false;
  if (!rotation || halfTurn) {
    // Each edge rounded on its own: neighbouring cells share their edges, with no seam between.
    const left = Math.round(x - w / 2), top = Math.round(y - h / 2);
    const bw = Math.max(1, Math.round(x + w / 2) - left), bh = Math.max(1, Math.round(y + h / 2) - top);
    const mirror = halfTurn ? flip ^ 3 : flip;
    out.bmp = squashed ? stretched(sprite, Math.round(sw), Math.round(sh), bw, bh, tint, mirror, grey)
      : spriteBitmap(sprite, bw, bh, tint, mirror, grey);
    out.left = left; out.top = top;
    return out.bmp !== null;
  }
  const bw = Math.round(w), bh = Math.round(h);
  const steps = turnSteps(Math.hypot(bw, bh) / 2);
  const t = turnedSprite(sprite, squashed ? Math.round(sw) : bw, squashed ? Math.round(sh) : bh, bw, bh, tint, flip, grey,
    turnStep(rotation * Math.PI / 180, steps), steps);
  if (t === null) return false;
  out.bmp = t.picture;
  out.left = Math.round(x - t.x); out.top = Math.round(y - t.y);
  return true;
}

/** Steps in a whole turn for a picture reaching radius pixels from its centre, its outermost pixels moving at
 * most the given pixels from one step to the next (a multiple of eight: quarter and half turns are steps). */
export function turnSteps(radius, apart = 1) {
  const wanted = 2 * Math.PI * Math.max(1, radius) / apart;
  return Math.min(MOST, Math.max(FEWEST, Math.ceil(wanted / 8) * 8));
}
const FEWEST = 16, MOST = 1024;

/** The step (0 to steps - 1) nearest to a turn of radians, anticlockwise on the screen. */
export function turnStep(radians, steps) {
  const s = Math.round(radians / (2 * Math.PI) * steps) % steps;
  return s < 0 ? s + steps : s;
}

const turned = bitmapCache(16 * 1024 * 1024), squashes = bitmapCache(8 * 1024 * 1024), met = new KeyedCache(4000);

const key = [0, 0, 0, 0, 0, 0, 0, 0, 0];

function keyOf(sw, sh, w, h, tint, flip, grey, step, steps) {
  key[0] = sw; key[1] = sh; key[2] = w; key[3] = h; key[4] = tint; key[5] = flip; key[6] = greyStep(grey); key[7] = step; key[8] = steps;
  return key;
}

/**
 * The sprite's bitmap of sw x sh pixels (tinted, mirrored and greyed as spriteBitmap makes it) stretched to w x h
 * and turned by step of steps (anticlockwise on the screen): { picture, x, y }, (x, y) its centre's point from its
 * top left; null until it is met at the step in two frames in a row, and for a plain fill. Made once from the
 * upright bitmap, smoothed as a turned copy of it is.
 */
function turnedSprite(sprite, sw, sh, w, h, tint, flip, grey, step, steps) {
  let t = turned.get(sprite, keyOf(sw, sh, w, h, tint, flip, grey, step, steps));
  if (t !== undefined) return t;
  if (!metTwice(sprite)) return null;
  const upright = sw === w && sh === h ? spriteBitmap(sprite, w, h, tint, flip, grey) : stretched(sprite, sw, sh, w, h, tint, flip, grey);
  if (upright === null) return null;
  t = turn(upright, -step / steps * 2 * Math.PI);
  turned.set(sprite, keyOf(sw, sh, w, h, tint, flip, grey, step, steps), t, t.bytes);
  return t;
}

/** The sprite's bitmap of sw x sh pixels copied stretched to w x h, once per size: a squashed drawing looks as a
 * squashed copy of it, where the drawing made afresh at that size would keep its shape. */
function stretched(sprite, sw, sh, w, h, tint, flip, grey) {
  let s = squashes.get(sprite, keyOf(sw, sh, w, h, tint, flip, grey, 0, 0));
  if (s !== undefined) return s;
  const own = spriteBitmap(sprite, sw, sh, tint, flip, grey);
  if (own === null) return null;
  const [canvas, c] = offscreen(w, h);
  drawPictureScaled(c, own, 0, 0, w, h);
  s = picture(finished(canvas));
  squashes.set(sprite, keyOf(sw, sh, w, h, tint, flip, grey, 0, 0), s, bytesOf(w, h));
  return s;
}

/** True when the key was met in the last frame; it is remembered as met in this one. */
function metTwice(name) {
  const seen = met.get(name, key);
  if (seen === undefined) {
    met.set(name, key, { frame });
    return false;
  }
  const last = seen.frame;
  seen.frame = frame;
  return last === frame - 1;
}

/** The picture turned by radians (the canvas's sense), into a bitmap just holding it. */
function turn(upright, radians) {
  const w = upright.width, h = upright.height, cos = Math.cos(radians), sin = Math.sin(radians);
  // The turned box, a pixel of room around it for the smoothed edges.
  const bw = Math.ceil(Math.abs(w * cos) + Math.abs(h * sin)) + 2, bh = Math.ceil(Math.abs(w * sin) + Math.abs(h * cos)) + 2;
  const [canvas, c] = offscreen(bw, bh);
  c.setTransform(cos, sin, -sin, cos, bw / 2, bh / 2);
  drawPicture(c, upright, -w / 2, -h / 2);
  return { picture: picture(finished(canvas)), x: bw / 2, y: bh / 2, bytes: bytesOf(bw, bh) };
}
