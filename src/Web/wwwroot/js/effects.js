// Drawings of entries beyond a plain picture: a partial fill, a shine, a gradient, a skeleton's
// breathing or hop, and sparks. Each draws on the context standing at the entry's centre, but for the
// sparks, copied at whole pixels.
import { drawSprite } from './art.js';
import { greyColor } from './grey.js';
import { bitmapCache, bytesOf, offscreen, finished } from './bitmaps.js';
import { picture, drawPicture } from './atlas.js';
import { turnSteps, turnStep } from './turned.js';
import { webKitEngine } from './engine.js';

/** A filled image: horizontal, vertical or radial reveal of the sprite by the fill amount. */
export function filled(ctx, sprite, w, h, color, grey, amount, method, origin, clockwise) {
  if (amount <= 0) return;
  ctx.save();
  ctx.beginPath();
  if (method === 0) {
    const fw = w * amount;
    ctx.rect(origin === 1 ? w / 2 - fw : -w / 2, -h / 2, fw, h);
  } else if (method === 1) {
    const fh = h * amount;
    ctx.rect(-w / 2, origin === 1 ? -h / 2 : h / 2 - fh, w, fh);
  } else {
    const turn = method === 2 ? Math.PI / 2 : method === 3 ? Math.PI : Math.PI * 2;
    const start = -Math.PI / 2 + origin * Math.PI / 2;
    const r = Math.hypot(w, h);
    ctx.moveTo(0, 0);
    ctx.arc(0, 0, r, start, start + (clockwise ? 1 : -1) * turn * amount, !clockwise);
    ctx.closePath();
  }
  ctx.clip();
  drawSprite(ctx, sprite, w, h, color, grey);
  ctx.restore();
}

export function shine(ctx, w, h, at) {
  ctx.save();
  ctx.beginPath(); ctx.rect(-w / 2, -h / 2, w, h); ctx.clip();
  const x = -w / 2 - h + (w + 2 * h) * at;
  const g = ctx.createLinearGradient(x - h * 0.4, 0, x + h * 0.4, 0);
  g.addColorStop(0, 'rgba(255,255,255,0)'); g.addColorStop(0.5, 'rgba(255,255,255,0.55)'); g.addColorStop(1, 'rgba(255,255,255,0)');
  ctx.globalCompositeOperation = 'lighter';
  ctx.fillStyle = g;
  ctx.transform(1, 0, -0.4, 1, 0, 0);
  ctx.fillRect(x - h * 0.4, -h / 2, h * 0.8, h);
  ctx.restore();
}

export function gradient(ctx, w, h) {
  ctx.save();
  ctx.globalCompositeOperation = 'soft-light';
  const g = ctx.createLinearGradient(0, -h / 2, 0, h / 2);
  g.addColorStop(0, 'rgba(255,255,255,0.6)'); g.addColorStop(1, 'rgba(0,0,0,0.4)');
  ctx.fillStyle = g;
  ctx.fillRect(-w / 2, -h / 2, w, h);
  ctx.restore();
}

/** A skeleton's drawing with a little life at a time, for a drawing h high: breathing when idle, a hop when
 * attacking. Into out: dy, its lift (down the canvas), and squash, its height's share (its width's inverse). */
export function pose(animation, h, time, out) {
  const kind = moves.get(animation) ?? moveOf(animation);
  out.dy = 0; out.squash = 1;
  if (kind === ATTACK) { const p = Math.sin((time * 4) % 1 * Math.PI); out.dy = -p * h * 0.06; out.squash = 1 + p * 0.06; }
  else if (kind === WALK) out.dy = -Math.abs(Math.sin(time * 8)) * h * 0.05;
  else out.squash = 1 + Math.sin(time * 3) * 0.025;
  return out;
}
const IDLE = 0, ATTACK = 1, WALK = 2;
const moves = new Map();

function moveOf(animation) {
  const a = (animation || '').toLowerCase();
  const kind = /attack|shoot|hit|fire/.test(a) ? ATTACK : /walk|run|move/.test(a) ? WALK : IDLE;
  moves.set(animation, kind);
  return kind;
}

/** A skeleton drawn standing at its centre: its drawing in its pose (a plain colour has no picture to copy). */
export function skeleton(ctx, name, animation, w, h, color, grey, time) {
  const { dy, squash } = pose(animation, h, time, posed);
  ctx.transform(1 / squash, 0, 0, squash, 0, dy);
  drawSprite(ctx, name, w, h, color, grey);
}
const posed = { dy: 0, squash: 1 };

/** True where the sparks are copied turned, the context standing at the effect's centre in its turned and mirrored
 * box (the WebKit engine); elsewhere they are copied at whole pixels, the context standing at none. */
export const sparksTurned = webKitEngine;

/** Sparks spread over the effect's box, turning together with time about its centre (x, y), the box turned by
 * turn (the canvas's sense) and mirrored (flip: 1 left to right, 2 top to bottom): each step of the set's turn is
 * one picture, filled once for its size and colour, copied at whole pixels and added onto what lies below. Where
 * sparksTurned, the set at rest is the one picture, copied turned by time. */
export function particles(ctx, name, w, h, tint, grey, time, x, y, turn, flip) {
  const side = Math.max(1, Math.min(w, h)), color = greyColor(tint, grey);
  const eighths = Math.round(side * EIGHTHS), kept = eighths / EIGHTHS;
  if (sparksTurned) {
    const set = sparkSetAt(eighths, kept, color, 0, 0, 0);
    const cos = Math.cos(time * 2), sin = Math.sin(time * 2);
    ctx.transform(cos, sin, -sin, cos, 0, 0);
    ctx.globalCompositeOperation = 'lighter';
    drawPicture(ctx, set.picture, -set.centre, -set.centre);
    ctx.globalCompositeOperation = 'source-over';
    return;
  }
  // A set turns by a step about every other frame: its outermost sparks move two pixels a step at most.
  const steps = turnSteps(reach(kept), 2);
  // One mirror turns the sparks the other way round.
  const angle = turn + (flip === 1 || flip === 2 ? -1 : 1) * time * 2;
  const step = turnStep(-angle, steps), set = sparkSetAt(eighths, kept, color, flip, step, steps);
  ctx.globalCompositeOperation = 'lighter';
  drawPicture(ctx, set.picture, Math.round(x) - set.centre, Math.round(y) - set.centre);
  ctx.globalCompositeOperation = 'source-over';
}

/** Sparks in a set; a set's pictures are kept by the box's shorter side in eighths of a pixel and the step of its turn. */
const SPARKS = 10, EIGHTHS = 8;
const sparkSets = bitmapCache(16 * 1024 * 1024), sparkKey = [0, 0, 0, 0, 0];

/** The set's picture for a box whose shorter side is kept pixels (eighths of them), mirrored and at step of steps
 * of its turn, filled once. */
function sparkSetAt(eighths, kept, color, flip, step, steps) {
  sparkKey[0] = eighths; sparkKey[1] = color; sparkKey[2] = flip; sparkKey[3] = step; sparkKey[4] = steps;
  let set = sparkSets.get('sparks', sparkKey);
  if (set === undefined) {
    set = sparkSet(kept, color, flip, steps ? -step / steps * 2 * Math.PI : 0);
    sparkSets.set('sparks', sparkKey, set, set.bytes);
  }
  return set;
}

/** How far from the centre a set's sparks reach, for a box whose shorter side is side pixels. */
function reach(side) { return side * 0.45 + sparkRadius(side); }
function sparkRadius(side) { return Math.max(1.5, side * 0.04); }

/** The sparks of a box whose shorter side is side pixels, mirrored, then turned by angle (the canvas's sense),
 * as one fill: { picture, centre, bytes }, centre the whole-pixel point they turn about. */
function sparkSet(side, color, flip, angle) {
  const radius = sparkRadius(side), centre = Math.ceil(reach(side)) + 2, size = 2 * centre;
  const fx = flip & 1 ? -1 : 1, fy = flip & 2 ? -1 : 1, cos = Math.cos(angle), sin = Math.sin(angle);
  const [canvas, c] = offscreen(size, size);
  c.setTransform(cos * fx, sin * fx, -sin * fy, cos * fy, centre, centre);
  c.fillStyle = sparkCss(color);
  c.beginPath();
  for (let i = 0; i < SPARKS; i++) {
    const a = i * 2.399, r = ((i * 37) % 10) / 10 * side / 2;
    const x = Math.cos(a) * r, y = Math.sin(a) * r;
    c.moveTo(x + radius, y);
    c.arc(x, y, radius, 0, Math.PI * 2);
  }
  c.fill();
  return { picture: picture(finished(canvas)), centre, bytes: bytesOf(size, size) };
}
const sparkColors = new Map();

/** A spark's see-through colour for 0xRRGGBB, made once per colour. */
function sparkCss(color) {
  let css = sparkColors.get(color);
  if (css === undefined) sparkColors.set(color, css = `rgba(${color >> 16 & 255},${color >> 8 & 255},${color & 255},0.6)`);
  return css;
}
