// Drawings of entries beyond a plain picture: a partial fill, a shine, a gradient, a skeleton's
// breathing or hop, and sparks. Each draws on the context standing at the entry's centre.
import { drawSprite } from './art.js';
import { greyColor } from './grey.js';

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
  ctx.translate(0, dy);
  ctx.scale(1 / sq, sq);
  drawSprite(ctx, name, w, h, color, grey);
}

/** Sparks spread over the effect's box, filled as one shape; the count and time come with the entry. */
export function particles(ctx, name, w, h, tint, grey, time) {
  const n = 10, radius = Math.max(1.5, Math.min(w, h) * 0.04);
  ctx.globalCompositeOperation = 'lighter';
  ctx.fillStyle = sparkCss(greyColor(tint, grey));
  ctx.beginPath();
  for (let i = 0; i < n; i++) {
    const a = i * 2.399 + time * 2, r = ((i * 37) % 10) / 10 * Math.min(w, h) / 2;
    const x = Math.cos(a) * r, y = Math.sin(a) * r;
    ctx.moveTo(x + radius, y);
    ctx.arc(x, y, radius, 0, Math.PI * 2);
  }
  ctx.fill();
  ctx.globalCompositeOperation = 'source-over';
}

const sparkColors = new Map();

/** A spark's see-through colour for 0xRRGGBB, made once per colour. */
function sparkCss(color) {
  let css = sparkColors.get(color);
  if (css === undefined) sparkColors.set(color, css = `rgba(${color >> 16 & 255},${color >> 8 & 255},${color & 255},0.6)`);
  return css;
}
