// Drawing helpers shared by the art catalogue's families: the catalogue itself, shapes, colours,
// seeded scatter and the kinds' emblems.

/** art-names.json: the families, arena palettes, kinds, decoration, monster looks and effects. */
export const catalogue = await (await fetch(new URL('../art-names.json', import.meta.url))).json();

/**
 * Folds the string into an unsigned 32-bit number in the FNV-1a manner, over UTF-16 code units
 * rather than bytes.
 */
export function hash(s) {
  let h = 2166136261;
  // Math.imul keeps the low 32 bits exact; a plain product could pass 2^53 and lose its lowest
  // digits.
  for (let i = 0; i < s.length; i++) { h ^= s.charCodeAt(i); h = Math.imul(h, 16777619); }
  return h >>> 0;
}

/**
 * Bits above the low 24 are dropped, and the padding keeps leading zeros: 0x00ff00 prints as ff00
 * and becomes #00ff00.
 */
export function rgb(v) { return '#' + (v & 0xffffff).toString(16).padStart(6, '0'); }

/**
 * Only lays the path; the caller then fills, strokes or clips it.
 */
export function roundRect(c, x, y, w, h, r) {
  // Half the shorter side is the limit, so corners can't overlap, and arcTo throws on a negative
  // radius.
  r = Math.max(0, Math.min(r, w / 2, h / 2));
  c.beginPath();
  c.moveTo(x + r, y);
  c.arcTo(x + w, y, x + w, y + h, r);
  c.arcTo(x + w, y + h, x, y + h, r);
  c.arcTo(x, y + h, x, y, r);
  c.arcTo(x, y, x + w, y, r);
  c.closePath();
}

/**
 * Moves each channel by the given fraction towards black (negative) or white (positive). The
 * colour must be #rrggbb: #d8a040 at -0.25 turns 216, 160, 64 into 162, 120, 48, so #a27830.
 */
export function shade(hex, amount) {
  const v = parseInt(hex.slice(1), 16);
  const f = (x) => Math.max(0, Math.min(255, Math.round(amount < 0 ? x * (1 + amount) : x + (255 - x) * amount)));
  return rgb((f(v >> 16 & 255) << 16) | (f(v >> 8 & 255) << 8) | f(v & 255));
}

/**
 * The heights are in the canvas's coordinates, not relative to the filled shape; beyond y0 and y1
 * the end colours carry on.
 */
export function vertical(c, y0, y1, top, bottom) {
  const g = c.createLinearGradient(0, y0, 0, y1);
  g.addColorStop(0, top); g.addColorStop(1, bottom);
  return g;
}

/**
 * Outer and inner corners alternate from straight up, 36 degrees apart for 5 points. The path is
 * left undrawn, so callers can add to it.
 */
export function star(c, cx, cy, outer, inner, points) {
  c.beginPath();
  for (let i = 0; i < points * 2; i++) {
    const r = i % 2 ? inner : outer;
    const a = -Math.PI / 2 + i * Math.PI / points;
    c.lineTo(cx + Math.cos(a) * r, cy + Math.sin(a) * r);
  }
  c.closePath();
}

/**
 * The face is centred on x = 0, with y and spread as fractions of s. Fill and stroke settings stay
 * changed afterwards.
 */
export function eyes(c, s, y, spread, angry) {
  for (const side of [-1, 1]) {
    c.fillStyle = '#fff';
    c.beginPath(); c.ellipse(side * spread * s, y * s, 0.11 * s, 0.13 * s, 0, 0, Math.PI * 2); c.fill();
    c.fillStyle = '#1a1326';
    c.beginPath(); c.arc(side * spread * s + side * 0.02 * s, y * s + 0.02 * s, 0.06 * s, 0, Math.PI * 2); c.fill();
    if (angry) {
      c.strokeStyle = '#1a1326'; c.lineWidth = 0.05 * s; c.lineCap = 'round';
      // Canvas y grows downwards, so the brow's inner end sits lower than its outer end, which
      // makes the frown.
      c.beginPath(); c.moveTo(side * (spread + 0.13) * s, (y - 0.17) * s); c.lineTo(side * (spread - 0.1) * s, (y - 0.1) * s); c.stroke();
    }
  }
}

// ---- emblems (drawn in a unit square around the origin, radius ~1) ------------------------------

export const EMBLEMS = {
  flame(c) { c.beginPath(); c.moveTo(0, -1); c.bezierCurveTo(0.7, -0.3, 0.8, 0.4, 0, 1); c.bezierCurveTo(-0.8, 0.4, -0.6, -0.2, -0.15, -0.35); c.bezierCurveTo(-0.1, 0, 0.2, -0.3, 0, -1); c.fill(); },
  bolt(c) { c.beginPath(); c.moveTo(0.2, -1); c.lineTo(-0.55, 0.1); c.lineTo(-0.05, 0.1); c.lineTo(-0.25, 1); c.lineTo(0.55, -0.15); c.lineTo(0.05, -0.15); c.closePath(); c.fill(); },
  drop(c) { c.beginPath(); c.moveTo(0, -1); c.bezierCurveTo(0.5, -0.3, 0.75, 0.1, 0.75, 0.35); c.arc(0, 0.35, 0.75, 0, Math.PI); c.bezierCurveTo(-0.75, 0.1, -0.5, -0.3, 0, -1); c.fill(); },
  // Three full bars, 60 degrees apart, make six arms; save and restore keep the turns from adding
  // up.
  flake(c) { c.lineWidth = 0.18; c.lineCap = 'round'; for (let i = 0; i < 3; i++) { c.save(); c.rotate(i * Math.PI / 3); c.beginPath(); c.moveTo(0, -1); c.lineTo(0, 1); c.moveTo(-0.3, -0.75); c.lineTo(0, -0.5); c.lineTo(0.3, -0.75); c.moveTo(-0.3, 0.75); c.lineTo(0, 0.5); c.lineTo(0.3, 0.75); c.stroke(); c.restore(); } },
  fin(c) { c.beginPath(); c.moveTo(-0.9, 0.6); c.quadraticCurveTo(-0.1, -1.3, 0.8, -0.9); c.quadraticCurveTo(0.2, -0.2, 0.5, 0.6); c.closePath(); c.fill(); c.fillRect(-1, 0.6, 2, 0.2); },
  scythe(c) { c.beginPath(); c.arc(0.1, -0.2, 0.8, Math.PI * 1.05, Math.PI * 1.9); c.arc(0.3, -0.05, 0.55, Math.PI * 1.85, Math.PI * 1.1, true); c.closePath(); c.fill(); c.fillRect(0.55, -0.75, 0.16, 1.75); },
  // The moveTo stops a line joining the outline to the hub, and the even-odd rule leaves the hub
  // as a hole.
  gear(c) { star(c, 0, 0, 1, 0.72, 8); c.moveTo(0.35, 0); c.arc(0, 0, 0.35, 0, Math.PI * 2); c.fill('evenodd'); },
  bubbles(c) { for (const [x, y, r] of [[-0.3, 0.3, 0.5], [0.45, -0.2, 0.35], [0.1, -0.75, 0.22]]) { c.beginPath(); c.arc(x, y, r, 0, Math.PI * 2); c.fill(); } },
  // Inside the method, star is the module's function, not this entry, so nothing recurses.
  star(c) { star(c, 0, 0.05, 1, 0.42, 5); c.fill(); },
  bomb(c) { c.beginPath(); c.arc(-0.1, 0.2, 0.72, 0, Math.PI * 2); c.fill(); c.fillRect(0.2, -0.75, 0.3, 0.4); c.beginPath(); c.arc(0.55, -0.85, 0.18, 0, Math.PI * 2); c.fill(); },
  crystal(c) { c.beginPath(); c.moveTo(0, -1); c.lineTo(0.65, -0.25); c.lineTo(0, 1); c.lineTo(-0.65, -0.25); c.closePath(); c.fill(); },
  cross(c) { c.lineWidth = 0.16; c.beginPath(); c.arc(0, 0, 0.65, 0, Math.PI * 2); c.stroke(); c.beginPath(); c.moveTo(0, -1); c.lineTo(0, 1); c.moveTo(-1, 0); c.lineTo(1, 0); c.stroke(); },
  hourglass(c) { c.beginPath(); c.moveTo(-0.65, -1); c.lineTo(0.65, -1); c.lineTo(0.1, 0); c.lineTo(0.65, 1); c.lineTo(-0.65, 1); c.lineTo(-0.1, 0); c.closePath(); c.fill(); },
  fang(c) { c.beginPath(); c.moveTo(-0.8, -0.8); c.quadraticCurveTo(-0.4, 0.4, -0.1, 1); c.lineTo(-0.05, -0.8); c.closePath(); c.fill(); c.beginPath(); c.moveTo(0.8, -0.8); c.quadraticCurveTo(0.4, 0.4, 0.1, 1); c.lineTo(0.05, -0.8); c.closePath(); c.fill(); },
  axe(c) { c.fillRect(-0.08, -1, 0.16, 2); c.beginPath(); c.moveTo(0.08, -0.85); c.quadraticCurveTo(1.0, -0.6, 0.9, 0.1); c.quadraticCurveTo(0.5, -0.2, 0.08, -0.1); c.closePath(); c.fill(); c.beginPath(); c.moveTo(-0.08, -0.85); c.quadraticCurveTo(-1.0, -0.6, -0.9, 0.1); c.quadraticCurveTo(-0.5, -0.2, -0.08, -0.1); c.closePath(); c.fill(); },
  diamond(c) { c.beginPath(); c.moveTo(0, -1); c.quadraticCurveTo(0.2, -0.2, 0.7, 0); c.quadraticCurveTo(0.2, 0.2, 0, 1); c.quadraticCurveTo(-0.2, 0.2, -0.7, 0); c.quadraticCurveTo(-0.2, -0.2, 0, -1); c.fill(); },
};

/**
 * Emblems set no colour themselves, so both styles are set here: some fill, others stroke. An
 * unknown name draws the star.
 */
export function emblem(c, which, x, y, r, color) {
  c.save();
  // Scaling also scales line widths: 0.18 at r = 20 draws 3.6 wide.
  c.translate(x, y); c.scale(r, r);
  c.fillStyle = color; c.strokeStyle = color;
  (EMBLEMS[which] ?? EMBLEMS.star)(c);
  c.restore();
}


/** A repeatable stream of numbers in [0, 1) for scattering details. */
export function scatter(seed) {
  // Zero would stay zero through every shift and XOR, so it becomes 1.
  let s = (seed >>> 0) || 1;
  // Each call advances this stream's own state; the remainder gives steps of 0.00001, up to
  // 0.99999.
  return () => { s ^= s << 13; s ^= s >>> 17; s ^= s << 5; return ((s >>> 0) % 100000) / 100000; };
}

/** A colour of the hue circle as #rrggbb (shade() needs hex). */
export function hue(degrees, saturation = 0.6, lightness = 0.5) {
  // Gives one channel of the HSL conversion, with offsets 0, 8 and 4 for red, green and blue. At
  // 120 degrees, full saturation and lightness 0.5, they give 0, 255, 0.
  const f = (n) => {
    const k = (n + degrees / 30) % 12;
    const a = saturation * Math.min(lightness, 1 - lightness);
    return Math.round(255 * (lightness - a * Math.max(-1, Math.min(k - 3, 9 - k, 1))));
  };
  return rgb((f(0) << 16) | (f(8) << 8) | f(4));
}

/**
 * Replaces the current path and leaves fillStyle set to this colour.
 */
export function ellipse(c, x, y, rx, ry, color) {
  c.fillStyle = color;
  c.beginPath(); c.ellipse(x, y, rx, ry, 0, 0, Math.PI * 2); c.fill();
}
