// Draws the engine's packed draw list (one buffer per frame) on the game's canvas. Sprites and texts
// come from cached bitmaps; one that is neither turned nor filtered is copied at whole device pixels.
import { drawSprite, spriteBitmap } from './art.js';
import { drawText, textBitmap, textExtent, fitSize } from './text.js';

const KIND = { Sprite: 0, Image: 1, Text: 2, TextOutline: 3, Skeleton: 4, Particles: 5, Custom: 6 };
const FLAG = { FlipX: 1, FlipY: 2, Greyscale: 4, RichText: 8, Shine: 32, Transition: 64, Gradient: 128, GreyOut: 256, Filled: 512, FillClockwise: 1024, FitBox: 2048 };

/** The frame screen points are given in, as the last frame's header told it (input uses it too). */
export const frame = { width: 1125, height: 2000 };

let bytes = new Uint8Array(0), ints = new Int32Array(0), floats = new Float32Array(0);
let fbytes = new Uint8Array(0);
const strings = [];

/** Copies this frame's buffers (the views are only valid during the call) and draws them. */
export function drawFrame(ctx, width, height, intView, floatView, added, stats) {
  if (bytes.length < intView.byteLength) { bytes = new Uint8Array(intView.byteLength * 2); ints = new Int32Array(bytes.buffer); }
  if (fbytes.length < floatView.byteLength) { fbytes = new Uint8Array(floatView.byteLength * 2); floats = new Float32Array(fbytes.buffer); }
  intView.copyTo(bytes);
  floatView.copyTo(fbytes);
  if (ints[6] === 1) strings.length = 0;
  if (added) for (const s of added) strings.push(s);

  const count = ints[1], ipe = ints[2], fpe = ints[3];
  const camX = floats[0], camY = floats[1], ortho = floats[2] || 5;
  frame.width = floats[4] || 1125; frame.height = floats[5] || 2000;
  const ppu = height / (2 * ortho);           // pixels per world unit
  const sx = width / frame.width, sy = height / frame.height; // pixels per frame unit

  ctx.setTransform(1, 0, 0, 1, 0, 0);
  ctx.globalAlpha = 1;
  ctx.fillStyle = '#10162e';
  ctx.fillRect(0, 0, width, height);
  stats.texts.length = 0;
  stats.sprites.length = 0;

  for (let i = 0; i < count; i++) {
    const ib = 8 + ipe * i, fb = 8 + fpe * i;
    const kind = ints[ib], space = ints[ib + 1], flags = ints[ib + 2];
    const alpha = floats[fb + 8];
    if (alpha <= 0.001) continue;
    let x, y, w, h, scale;
    if (space === 0) {
      x = (floats[fb] - camX) * ppu + width / 2; y = height / 2 - (floats[fb + 1] - camY) * ppu;
      w = floats[fb + 2] * ppu; h = floats[fb + 3] * ppu; scale = ppu;
    } else {
      x = floats[fb] * sx; y = height - floats[fb + 1] * sy;
      w = floats[fb + 2] * sx; h = floats[fb + 3] * sy; scale = sy;
    }
    const rotation = floats[fb + 4];
    const color = toColor(floats[fb + 5], floats[fb + 6], floats[fb + 7]);
    const flip = flags & (FLAG.FlipX | FLAG.FlipY);
    const grey = flags & FLAG.Greyscale ? 1 : flags & FLAG.GreyOut ? floats[fb + 13] : 0;
    const sprite = str(ints[ib + 3]);
    if (stats.watch && sprite && kind !== KIND.Text && kind !== KIND.TextOutline && stats.sprites.length < 1024)
      stats.sprites.push({ sprite, kind, order: i, fx: x / width, fy: y / height, fw: Math.abs(w) / width, fh: Math.abs(h) / height });
    ctx.globalAlpha = Math.min(1, alpha);
    const upright = !rotation && grey === 0;
    // A half turn is the picture mirrored both ways.
    const halfTurn = rotation === 180 || rotation === -180;
    if ((upright || (halfTurn && grey === 0)) && (kind === KIND.Sprite || kind === KIND.Image)
      && !(flags & (FLAG.Filled | FLAG.Shine | FLAG.Gradient)) && w >= 1 && h >= 1) {
      // Each edge rounded on its own: neighbouring cells share their edges, with no seam between.
      const left = Math.round(x - w / 2), top = Math.round(y - h / 2);
      const bw = Math.max(1, Math.round(x + w / 2) - left), bh = Math.max(1, Math.round(y + h / 2) - top);
      const bmp = spriteBitmap(sprite, bw, bh, color, halfTurn ? flip ^ 3 : flip);
      if (bmp) {
        ctx.setTransform(1, 0, 0, 1, 0, 0);
        ctx.drawImage(bmp, left, top);
        continue;
      }
    }
    ctx.setTransform(1, 0, 0, 1, x, y);
    if (rotation) ctx.rotate(-rotation * Math.PI / 180);
    if (flip) ctx.scale(flags & FLAG.FlipX ? -1 : 1, flags & FLAG.FlipY ? -1 : 1);
    if (grey > 0) ctx.filter = `grayscale(${grey})`;

    switch (kind) {
      case KIND.Sprite:
      case KIND.Image:
        if (flags & FLAG.Filled) filled(ctx, sprite, w, h, color, floats[fb + 10], ints[ib + 6], ints[ib + 7], flags & FLAG.FillClockwise);
        else drawSprite(ctx, sprite, w, h, color);
        if (flags & FLAG.Shine) shine(ctx, w, h, floats[fb + 11]);
        if (flags & FLAG.Gradient) gradient(ctx, w, h);
        break;
      case KIND.Text:
      case KIND.TextOutline: {
        const text = str(ints[ib + 4]);
        const style = ints[ib + 6];
        let size = floats[fb + 9] * scale;
        const css = cssColor(floats[fb + 5], floats[fb + 6], floats[fb + 7]);
        const shown = flags & FLAG.RichText ? text : text.replace(/</g, '<\u200b');
        const outline = kind === KIND.Text ? 0 : Math.max(1, floats[fb + 11] * scale);
        const drawn = kind === KIND.Text ? shown : shown.replace(/<\/?(color|b)[^>]*>/gi, '');
        const align = style % 3, valign = Math.floor(style / 3), font = str(ints[ib + 5]), outlineColor = outline ? css : '';
        if (flags & FLAG.FitBox) size = fitSize(drawn, w, h, size, floats[fb + 15] * scale, font);
        const bmp = textBitmap(drawn, w, h, size, css, align, valign, font, outline, outlineColor);
        if (!bmp) drawText(ctx, drawn, w, h, size, css, align, valign, font, outline, outlineColor, false);
        else if (upright && !flip) {
          ctx.setTransform(1, 0, 0, 1, 0, 0);
          ctx.drawImage(bmp.image, Math.round(x) - bmp.x, Math.round(y) - bmp.y);
        } else ctx.drawImage(bmp.image, -bmp.x, -bmp.y);
        if (kind === KIND.Text && stats.watch && stats.texts.length < 256) {
          // The block the letters cover: its size, and its centre after the alignment in the box.
          const e = textExtent(drawn, w, size, font);
          const bx = x + (align === 0 ? (e.width - w) / 2 : align === 2 ? (w - e.width) / 2 : 0);
          const by = y + (valign === 0 ? (e.height - h) / 2 : valign === 2 ? (h - e.height) / 2 : 0);
          stats.texts.push({ text, order: i, fx: bx / width, fy: by / height, fs: size / height, fw: e.width / width, fh: e.height / height });
        }
        break;
      }
      case KIND.Skeleton:
        skeleton(ctx, sprite, str(ints[ib + 4]), w, h, color, floats[fb + 15]);
        break;
      case KIND.Particles:
        particles(ctx, sprite, w, h, color, floats[fb + 15]);
        break;
      default:
        drawSprite(ctx, sprite || 'custom', w, h, color);
    }
    if (grey > 0) ctx.filter = 'none';
  }
  ctx.setTransform(1, 0, 0, 1, 0, 0);
  ctx.globalAlpha = 1;
  stats.draws = count;
}

function str(index) { return index >= 0 && index < strings.length ? strings[index] : ''; }

function toColor(r, g, b) {
  const c = (v) => Math.max(0, Math.min(255, Math.round(v * 255)));
  return (c(r) << 16) | (c(g) << 8) | c(b);
}

function cssColor(r, g, b) {
  return '#' + toColor(r, g, b).toString(16).padStart(6, '0');
}

/** A filled image: horizontal, vertical or radial reveal of the sprite by the fill amount. */
function filled(ctx, sprite, w, h, color, amount, method, origin, clockwise) {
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
  drawSprite(ctx, sprite, w, h, color);
  ctx.restore();
}

function shine(ctx, w, h, at) {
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

function gradient(ctx, w, h) {
  ctx.save();
  ctx.globalCompositeOperation = 'soft-light';
  const g = ctx.createLinearGradient(0, -h / 2, 0, h / 2);
  g.addColorStop(0, 'rgba(255,255,255,0.6)'); g.addColorStop(1, 'rgba(0,0,0,0.4)');
  ctx.fillStyle = g;
  ctx.fillRect(-w / 2, -h / 2, w, h);
  ctx.restore();
}

/** A skeleton shows its drawing with a little life: breathing when idle, a hop when attacking. */
function skeleton(ctx, name, animation, w, h, color, time) {
  const a = (animation || '').toLowerCase();
  let dy = 0, sq = 1;
  if (/attack|shoot|hit|fire/.test(a)) { const p = (time * 4) % 1; dy = -Math.sin(p * Math.PI) * h * 0.06; sq = 1 + Math.sin(p * Math.PI) * 0.06; }
  else if (/walk|run|move/.test(a)) { dy = -Math.abs(Math.sin(time * 8)) * h * 0.05; }
  else { sq = 1 + Math.sin(time * 3) * 0.025; }
  ctx.translate(0, dy);
  ctx.scale(1 / sq, sq);
  drawSprite(ctx, name, w, h, color);
}

/** Sparks spread over the effect's box; the count and time come with the entry. */
function particles(ctx, name, w, h, color, time) {
  const n = 10;
  ctx.globalCompositeOperation = 'lighter';
  for (let i = 0; i < n; i++) {
    const a = i * 2.399 + time * 2, r = ((i * 37) % 10) / 10 * Math.min(w, h) / 2;
    ctx.fillStyle = `rgba(${color >> 16 & 255},${color >> 8 & 255},${color & 255},0.6)`;
    ctx.beginPath(); ctx.arc(Math.cos(a) * r, Math.sin(a) * r, Math.max(1.5, Math.min(w, h) * 0.04), 0, Math.PI * 2); ctx.fill();
  }
  ctx.globalCompositeOperation = 'source-over';
}
