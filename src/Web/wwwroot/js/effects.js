// Drawings of entries beyond a plain picture: a partial fill, a shine, a gradient, a skeleton's
// breathing or hop, and sparks. Each draws on the context standing at the entry's centre.
import { drawSprite } from './art.js';
import { greyColor } from './grey.js';
import { bitmapCache, bytesOf, offscreen, finished } from './bitmaps.js';
import { picture, drawPicture } from './atlas.js';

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

/** A skeleton shows its drawing with a little life: breathing when idle, a hop when attacking. */
export function skeleton(ctx, name, animation, w, h, color, grey, time) {
  const a = (animation || '').toLowerCase();
  let dy = 0, sq = 1;
  if (/attack|shoot|hit|fire/.test(a)) { const p = (time * 4) % 1; dy = -Math.sin(p * Math.PI) * h * 0.06; sq = 1 + Math.sin(p * Math.PI) * 0.06; }
  else if (/walk|run|move/.test(a)) { dy = -Math.abs(Math.sin(time * 8)) * h * 0.05; }
  else { sq = 1 + Math.sin(time * 3) * 0.025; }
  ctx.transform(1 / sq, 0, 0, sq, 0, dy);
  drawSprite(ctx, name, w, h, color, grey);
}

/** Sparks spread over the effect's box, turning together with time: the set is drawn once into a picture
 * (one fill) for its size and colour, and each frame copies it turned, added onto what lies below. */
export function particles(ctx, name, w, h, tint, grey, time) {
  const side = Math.max(1, Math.min(w, h)), color = greyColor(tint, grey);
  sparkKey[0] = Math.round(side * EIGHTHS); sparkKey[1] = color;
  let set = sparkSets.get('sparks', sparkKey);
  if (set === undefined) {
    set = sparkSet(sparkKey[0] / EIGHTHS, color);
    sparkSets.set('sparks', sparkKey, set, set.bytes);
  }
  const cos = Math.cos(time * 2), sin = Math.sin(time * 2);
  ctx.transform(cos, sin, -sin, cos, 0, 0);
  ctx.globalCompositeOperation = 'lighter';
  drawPicture(ctx, set.picture, -set.centre, -set.centre);
  ctx.globalCompositeOperation = 'source-over';
}

/** Sparks in a set; a set's pictures are kept by the box's shorter side in eighths of a pixel. */
const SPARKS = 10, EIGHTHS = 8;
const sparkSets = bitmapCache(2 * 1024 * 1024), sparkKey = [0, 0];

/** The sparks of a box whose shorter side is side pixels, at rest, as one fill: { picture, side, centre, bytes }. */
function sparkSet(side, color) {
  const radius = Math.max(1.5, side * 0.04), centre = Math.ceil(side * 0.45 + radius) + 2, size = 2 * centre;
  const [canvas, c] = offscreen(size, size);
  c.translate(centre, centre);
  c.fillStyle = sparkCss(color);
  c.beginPath();
  for (let i = 0; i < SPARKS; i++) {
    const a = i * 2.399, r = ((i * 37) % 10) / 10 * side / 2;
    const x = Math.cos(a) * r, y = Math.sin(a) * r;
    c.moveTo(x + radius, y);
    c.arc(x, y, radius, 0, Math.PI * 2);
  }
  c.fill();
  return { picture: picture(finished(canvas)), side, centre, bytes: bytesOf(size, size) };
}
const sparkColors = new Map();

/** A spark's see-through colour for 0xRRGGBB, made once per colour. */
function sparkCss(color) {
  let css = sparkColors.get(color);
  if (css === undefined) sparkColors.set(color, css = `rgba(${color >> 16 & 255},${color >> 8 & 255},${color & 255},0.6)`);
  return css;
}
