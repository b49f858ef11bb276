// Text on the canvas: four font families (Latin, Cyrillic, Japanese, Chinese), colour tags,
// bold, word wrapping inside the text's rectangle, alignment and outlines.
import { KeyedCache } from './keyed-cache.js';
import { offscreen } from './bitmaps.js';
import { greyedCss } from './grey.js';

// Korean labels come in the Latin font: its families end with the phones' Hangul fonts, which its letters fall back to.
const HANGUL = '"Apple SD Gothic Neo", "Noto Sans KR", "Noto Sans CJK KR", "Malgun Gothic", "Nanum Gothic", NanumGothic';

export const FAMILIES = {
  latin: `"Trebuchet MS", "Segoe UI", Roboto, "Helvetica Neue", "DejaVu Sans", Arial, ${HANGUL}, sans-serif`,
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

/** Splits "<color=#f00>x</color> y" into runs of one colour (null outside colour tags) and weight. */
function runs(text) {
  const out = [];
  const colors = [null];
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

const FAMILY_IDS = new Map(Object.values(FAMILIES).map((f, i) => [f, i]));
const fontIds = new Map();

/** A small number for each font name, for keys. */
export function fontId(fontName) {
  let id = fontIds.get(fontName);
  if (id === undefined) fontIds.set(fontName, id = fontIds.size);
  return id;
}

const layouts = new KeyedCache(600);
const layoutKey = [0, 0, 0, 0], UNWRAPPED = -1;

/**
 * Lines of runs that fit the width, each word kept whole unless it alone is wider. A part's colour is
 * null outside colour tags; each part knows how far its ink reaches around its start on the line's middle.
 */
function layout(ctx, text, family, size, weight, width) {
  // A text none of whose lines had to wrap is kept once for every width it fits (a label growing with its box).
  layoutKey[0] = FAMILY_IDS.get(family); layoutKey[1] = size; layoutKey[2] = weight; layoutKey[3] = UNWRAPPED;
  let l = layouts.get(text, layoutKey);
  if (l !== undefined && l.widest <= width + 0.5) return l;
  layoutKey[3] = Math.round(width);
  l = layouts.get(text, layoutKey);
  if (l) return l;
  const lines = [];
  let line = [], lineWidth = 0, wrapped = false;
  const font = (b) => `${b ? 800 : weight} ${size}px ${family}`;
  ctx.textBaseline = 'middle';
  for (const run of runs(text)) {
    // Words split on spaces; CJK text breaks between any two characters.
    const pieces = run.text.split(/(\n|\s+|[\u3040-\u30ff\u4e00-\u9fff])/).filter((p) => p !== '');
    ctx.font = font(run.bold);
    for (const p of pieces) {
      if (p === '\n') { lines.push({ parts: line, width: lineWidth }); line = []; lineWidth = 0; continue; }
      const m = ctx.measureText(p);
      const pw = m.width;
      if (lineWidth + pw > width + 0.5 && line.length > 0 && !/^\s+$/.test(p)) {
        lines.push({ parts: line, width: lineWidth }); line = []; lineWidth = 0;
        wrapped = true;
      }
      if (line.length === 0 && /^\s+$/.test(p)) continue;
      line.push({ text: p, color: run.color, font: font(run.bold), x: lineWidth,
        left: m.actualBoundingBoxLeft, right: m.actualBoundingBoxRight, ascent: m.actualBoundingBoxAscent, descent: m.actualBoundingBoxDescent });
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
  let widest = 0;
  for (const ln of lines) widest = Math.max(widest, ln.width);
  l = { lines, widest };
  if (!wrapped && widest <= width + 0.5) layoutKey[3] = UNWRAPPED;
  layouts.set(text, layoutKey, l);
  return l;
}

const LINE_HEIGHT = 1.18;

/** Where a line starts in a box of width w centred on the origin. */
function lineStart(align, w, lineWidth) {
  return align === 0 ? -w / 2 : align === 2 ? w / 2 - lineWidth : -lineWidth / 2;
}

/** The top of the first line in a box of height h centred on the origin. */
function firstTop(valign, h, total) {
  return valign === 0 ? -h / 2 : valign === 2 ? h / 2 - total : -total / 2;
}

/**
 * Draws text in a w x h box centred on the origin. align: 0-2 left, centre, right; valign 0-2
 * top, middle, bottom. outline: width in pixels (0 none). grey: how grey its colour tags are drawn (0 to 1).
 */
export function drawText(ctx, text, w, h, size, color, align, valign, fontName, outline, outlineColor, bold, grey = 0) {
  if (!text || size <= 0) return;
  const family = familyFor(fontName, text);
  const weight = bold ? 800 : 600;
  const l = layout(ctx, text, family, size, weight, Math.max(1, w));
  const lineHeight = size * LINE_HEIGHT;
  let y = firstTop(valign, h, l.lines.length * lineHeight);
  ctx.textBaseline = 'middle';
  ctx.textAlign = 'left';
  ctx.lineJoin = 'round';
  for (const line of l.lines) {
    const x0 = lineStart(align, w, line.width);
    const cy = y + lineHeight / 2;
    for (const p of line.parts) {
      ctx.font = p.font;
      if (outline > 0) {
        ctx.lineWidth = outline * 2;
        ctx.strokeStyle = outlineColor;
        ctx.strokeText(p.text, x0 + p.x, cy);
      }
      ctx.fillStyle = p.color === null ? color : greyedCss(p.color, grey);
      ctx.fillText(p.text, x0 + p.x, cy);
    }
    y += lineHeight;
  }
}

const measure = offscreen(1, 1)[1];

/**
 * Widens bounds ({ left, top, right, bottom }, around the box's centre) to the ink drawText puts
 * down for the text, an outline of the given width around it.
 */
export function inkBounds(text, w, h, size, align, valign, fontName, outline, bounds) {
  if (!text || size <= 0) return;
  const l = layout(measure, text, familyFor(fontName, text), size, 600, Math.max(1, w));
  const lineHeight = size * LINE_HEIGHT;
  let y = firstTop(valign, h, l.lines.length * lineHeight);
  for (const line of l.lines) {
    const x0 = lineStart(align, w, line.width);
    const cy = y + lineHeight / 2;
    for (const p of line.parts) {
      bounds.left = Math.min(bounds.left, x0 + p.x - p.left - outline);
      bounds.right = Math.max(bounds.right, x0 + p.x + p.right + outline);
      bounds.top = Math.min(bounds.top, cy - p.ascent - outline);
      bounds.bottom = Math.max(bounds.bottom, cy + p.descent + outline);
    }
    y += lineHeight;
  }
}

/** The block a text lays out to at a size, wrapped at the box's width: its widest line and its height. */
export function textExtent(text, w, size, fontName) {
  const l = layout(measure, text, familyFor(fontName, text), size, 600, Math.max(1, w));
  return { width: l.widest, height: l.lines.length * size * LINE_HEIGHT };
}

const fitted = new KeyedCache(1000);
const fitKey = [0, 0, 0, 0];

/** The largest size, from the given one down to the smallest, at which the text fits its w x h box. Kept
 * against the box and the smallest size in font sizes: a text that grows or breathes with its box (a new font
 * size every frame, which some engines take over 10 ms to measure at) is measured once. */
export function fitSize(text, w, h, size, smallest, fontName) {
  if (!(size > 0)) return size;
  fitKey[0] = inSizes(w, size); fitKey[1] = inSizes(h, size); fitKey[2] = inSizes(smallest, size); fitKey[3] = fontId(fontName);
  let fit = fitted.get(text, fitKey);
  if (fit === undefined) fitted.set(text, fitKey, fit = shrink(text, w, h, size, smallest, fontName) / size);
  return fit * size;
}

function inSizes(v, size) { return Math.round(v / size * 256); }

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
