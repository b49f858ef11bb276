// Text on the canvas: four font families (Latin, Cyrillic, Japanese, Chinese), colour tags,
// bold, word wrapping inside the text's rectangle, alignment and outlines. A text that stays the same
// is laid out and drawn once into a cached bitmap.
import { BitmapCache, offscreen, finished } from './bitmaps.js';

export const FAMILIES = {
  latin: '"Trebuchet MS", "Segoe UI", Roboto, "Helvetica Neue", "DejaVu Sans", Arial, sans-serif',
  cyrillic: 'Roboto, "Segoe UI", "Noto Sans", "DejaVu Sans", Arial, sans-serif',
  japanese: '"Hiragino Sans", "Hiragino Kaku Gothic ProN", "Noto Sans JP", "Noto Sans CJK JP", "Yu Gothic", Meiryo, sans-serif',
  chinese: '"PingFang SC", "Noto Sans SC", "Noto Sans CJK SC", "Microsoft YaHei", "Source Han Sans SC", sans-serif',
};

/** The family for a font name, or, when the name says nothing, for the script of the text. */
export function familyFor(fontName, text) {
  const f = (fontName || '').toLowerCase();
  if (/jap|\bja\b|jp/.test(f)) return FAMILIES.japanese;
  if (/chin|\bzh\b|cn|han/.test(f)) return FAMILIES.chinese;
  if (/cyr|\bru\b|russ/.test(f)) return FAMILIES.cyrillic;
  if (/[\u3040-\u30ff]/.test(text)) return FAMILIES.japanese;
  if (/[\u4e00-\u9fff]/.test(text)) return FAMILIES.chinese;
  if (/[\u0400-\u04ff]/.test(text)) return FAMILIES.cyrillic;
  return FAMILIES.latin;
}

const NAMED = { red: '#ff0000', green: '#00ff00', blue: '#0000ff', white: '#ffffff', black: '#000000',
  yellow: '#ffeb04', orange: '#ffa500', grey: '#808080', gray: '#808080', purple: '#a020f0', cyan: '#00ffff' };

/** Splits "<color=#f00>x</color> y" into runs of one colour and weight. */
export function runs(text, color) {
  const out = [];
  const colors = [color];
  let bold = 0, i = 0, start = 0;
  const push = (end) => { if (end > start) out.push({ text: text.slice(start, end), color: colors[colors.length - 1], bold: bold > 0 }); };
  while (i < text.length) {
    if (text[i] === '<') {
      const close = text.indexOf('>', i);
      const tag = close > 0 ? text.slice(i + 1, close).trim().toLowerCase() : '';
      let known = true;
      if (tag.startsWith('color=')) { push(i); colors.push(colorOf(tag.slice(6).replace(/["']/g, ''), colors[colors.length - 1])); }
      else if (tag === '/color') { push(i); if (colors.length > 1) colors.pop(); }
      else if (tag === 'b') { push(i); bold++; }
      else if (tag === '/b') { push(i); bold = Math.max(0, bold - 1); }
      else known = false;
      if (known) { i = close + 1; start = i; continue; }
    }
    i++;
  }
  push(text.length);
  return out;
}

function colorOf(v, fallback) {
  if (NAMED[v]) return NAMED[v];
  if (/^#[0-9a-f]{3,8}$/.test(v)) return v.length === 9 ? v.slice(0, 7) : v;
  return fallback;
}

const layouts = new Map();

/** Lines of runs that fit the width, each word kept whole unless it alone is wider. */
function layout(ctx, text, color, family, size, weight, width) {
  const key = text + '\u0001' + color + family + size + weight + '|' + Math.round(width);
  let l = layouts.get(key);
  if (l) return l;
  const lines = [];
  let line = [], lineWidth = 0;
  const font = (b) => `${b ? 800 : weight} ${size}px ${family}`;
  for (const run of runs(text, color)) {
    // Words split on spaces; CJK text breaks between any two characters.
    const pieces = run.text.split(/(\n|\s+|[\u3040-\u30ff\u4e00-\u9fff])/).filter((p) => p !== '');
    ctx.font = font(run.bold);
    for (const p of pieces) {
      if (p === '\n') { lines.push({ parts: line, width: lineWidth }); line = []; lineWidth = 0; continue; }
      const pw = ctx.measureText(p).width;
      if (lineWidth + pw > width + 0.5 && line.length > 0 && !/^\s+$/.test(p)) {
        lines.push({ parts: line, width: lineWidth }); line = []; lineWidth = 0;
      }
      if (line.length === 0 && /^\s+$/.test(p)) continue;
      line.push({ text: p, color: run.color, font: font(run.bold), x: lineWidth });
      lineWidth += pw;
    }
  }
  lines.push({ parts: line, width: lineWidth });
  for (const ln of lines) {
    while (ln.parts.length && /^\s+$/.test(ln.parts[ln.parts.length - 1].text)) {
      const last = ln.parts.pop();
      ln.width = last.x;
    }
  }
  l = { lines };
  if (layouts.size > 600) layouts.clear();
  layouts.set(key, l);
  return l;
}

/**
 * Draws text in a w x h box centred on the origin. align: 0-2 left, centre, right; valign 0-2
 * top, middle, bottom. outline: width in pixels (0 none).
 */
export function drawText(ctx, text, w, h, size, color, align, valign, fontName, outline, outlineColor, bold) {
  if (!text || size <= 0) return;
  const family = familyFor(fontName, text);
  const weight = bold ? 800 : 600;
  const l = layout(ctx, text, color, family, size, weight, Math.max(1, w));
  const lineHeight = size * 1.18;
  const total = l.lines.length * lineHeight;
  let y = valign === 0 ? -h / 2 : valign === 2 ? h / 2 - total : -total / 2;
  ctx.textBaseline = 'middle';
  ctx.textAlign = 'left';
  ctx.lineJoin = 'round';
  for (const line of l.lines) {
    const x0 = align === 0 ? -w / 2 : align === 2 ? w / 2 - line.width : -line.width / 2;
    const cy = y + lineHeight / 2;
    for (const p of line.parts) {
      ctx.font = p.font;
      if (outline > 0) {
        ctx.lineWidth = outline * 2;
        ctx.strokeStyle = outlineColor;
        ctx.strokeText(p.text, x0 + p.x, cy);
      }
      ctx.fillStyle = p.color;
      ctx.fillText(p.text, x0 + p.x, cy);
    }
    y += lineHeight;
  }
}

const bitmaps = new BitmapCache(8 * 1024 * 1024);
const measure = offscreen(1, 1)[1];

/** The block a text lays out to at a size, wrapped at the box's width: its widest line and its height. */
export function textExtent(text, w, size, fontName) {
  const l = layout(measure, text, '#000', familyFor(fontName, text), size, 600, Math.max(1, w));
  let widest = 0;
  for (const line of l.lines) widest = Math.max(widest, line.width);
  return { width: widest, height: l.lines.length * size * 1.18 };
}

const fitted = new Map();

/** The largest size, from the given one down to the smallest, at which the text fits its w x h box. */
export function fitSize(text, w, h, size, smallest, fontName) {
  const key = text + '\u0001' + Math.round(w) + '|' + Math.round(h) + '|' + size + '|' + smallest + '|' + fontName;
  let s = fitted.get(key);
  if (s !== undefined) return s;
  s = shrink(text, w, h, size, smallest, fontName);
  if (fitted.size > 1000) fitted.clear();
  fitted.set(key, s);
  return s;
}

function shrink(text, w, h, size, smallest, fontName) {
  let s = size;
  for (let i = 0; i < 12 && s > smallest; i++) {
    const e = textExtent(text, w, s, fontName);
    if (e.width <= w + 0.5 && e.height <= h + 0.5) break;
    // A word too wide shrinks with the width; too many lines shrink about as the area does.
    const over = Math.max(e.width / Math.max(1, w), Math.sqrt(e.height / Math.max(1, h)));
    s = Math.max(smallest, s / Math.max(over, 1.05));
  }
  return s;
}

// Texts met once and not yet kept: one that changes every frame (a growing number) is drawn directly.
const seen = new Set();

/**
 * The text drawn as drawText draws it, in a bitmap with room for its outline and glyphs that reach
 * past its lines: { image, x, y }, where (x, y) is the whole-pixel point of the bitmap on the box's
 * centre. Null the first time a text is met (draw it with drawText then) or when it is empty.
 */
export function textBitmap(text, w, h, size, color, align, valign, fontName, outline, outlineColor) {
  if (!text || size <= 0) return null;
  const key = text + '\u0001' + w + '|' + h + '|' + size + '|' + color + '|' + align + valign + '|' + fontName + '|' + outline + outlineColor;
  let bmp = bitmaps.get(key);
  if (bmp) return bmp;
  if (!seen.has(key)) {
    if (seen.size > 2000) seen.clear();
    seen.add(key);
    return null;
  }
  seen.delete(key);
  const l = layout(measure, text, color, familyFor(fontName, text), size, 600, Math.max(1, w));
  const total = l.lines.length * size * 1.18;
  const top = valign === 0 ? -h / 2 : valign === 2 ? h / 2 - total : -total / 2;
  let left = Infinity, right = -Infinity;
  for (const line of l.lines) {
    const x0 = align === 0 ? -w / 2 : align === 2 ? w / 2 - line.width : -line.width / 2;
    left = Math.min(left, x0); right = Math.max(right, x0 + line.width);
  }
  const pad = Math.ceil(outline + size * 0.4);
  const x = pad - Math.floor(left), y = pad - Math.floor(top);
  const bw = Math.max(1, x + Math.ceil(right) + pad), bh = Math.max(1, y + Math.ceil(top + total) + pad);
  const [canvas, c] = offscreen(bw, bh);
  c.translate(x, y);
  drawText(c, text, w, h, size, color, align, valign, fontName, outline, outlineColor, false);
  bmp = { image: finished(canvas), x, y };
  bitmaps.set(key, bmp, bw, bh);
  return bmp;
}
