// Gleamfort's own vector art. Every sprite is drawn from its name into a cached bitmap;
// a name that matches nothing draws a labelled placeholder so a missing drawing shows at once.

export const HERO_KINDS = {
  doomfire:    { body: '#e8562a', trim: '#ffcf5a', emblem: 'flame' },
  thunder:     { body: '#f2b92f', trim: '#fff4b0', emblem: 'bolt' },
  morphaqua:   { body: '#2f8fe0', trim: '#a8e6ff', emblem: 'drop' },
  frozen:      { body: '#7fd6f5', trim: '#ffffff', emblem: 'flake' },
  slark:       { body: '#21a79a', trim: '#b4fff0', emblem: 'fin' },
  reaper:      { body: '#5a477c', trim: '#d9cfff', emblem: 'scythe' },
  gears:       { body: '#9a8466', trim: '#f1dfb8', emblem: 'gear' },
  acrimonious: { body: '#84be2e', trim: '#eaffb0', emblem: 'bubbles' },
  witch:       { body: '#9a45d1', trim: '#f3c8ff', emblem: 'star' },
  bomber:      { body: '#4f5964', trim: '#ffb347', emblem: 'bomb' },
  manamaker:   { body: '#3a62ee', trim: '#bcd0ff', emblem: 'crystal' },
  sniper:      { body: '#4d7838', trim: '#dff5c8', emblem: 'cross' },
  timemage:    { body: '#d39a2e', trim: '#fff0c2', emblem: 'hourglass' },
  venomancer:  { body: '#2f8f3c', trim: '#c8ff9e', emblem: 'fang' },
  azog:        { body: '#b0343a', trim: '#ffd0b0', emblem: 'axe' },
  joker:       { body: '#e04a98', trim: '#ffe0f2', emblem: 'diamond' },
};
const KIND_NAMES = Object.keys(HERO_KINDS);

const ICONS = ['gold', 'coin', 'ruby', 'gem', 'star', 'token', 'mana', 'chest', 'lock', 'settings',
  'sound', 'music', 'close', 'arrow', 'heart', 'sword', 'trophy', 'crown', 'check', 'play', 'card', 'ad', 'video'];

/** Which drawing a sprite name asks for. */
export function classify(name) {
  const n = name.toLowerCase();
  if (n === '' || n === 'white' || n === 'square' || n === 'rect' || n === 'none' || n === 'pixel') return { kind: 'plain' };
  for (const k of KIND_NAMES) {
    if (!n.includes(k)) continue;
    if (/bullet|projectile|shot|ball|arrow|bolt_fx|missile/.test(n)) return { kind: 'projectile', hero: k };
    if (/card/.test(n)) return { kind: 'card', hero: k };
    return { kind: 'hero', hero: k };
  }
  if (/boss/.test(n)) return { kind: 'boss', seed: hash(n) };
  if (/monster|mob|enemy|creep|minion/.test(n)) return { kind: 'monster', seed: hash(n) };
  if (/bullet|projectile|shot|fireball|missile/.test(n)) return { kind: 'projectile', seed: hash(n) };
  if (/castle|tower|base/.test(n)) return { kind: 'castle' };
  if (/road|path/.test(n)) return { kind: 'road', seed: hash(n) };
  if (/tile|cell|slot/.test(n)) return { kind: 'tile', seed: hash(n) };
  if (/button|btn/.test(n)) return { kind: 'button' };
  if (/slider|bar|fill|progress/.test(n)) return { kind: /back|track|bg|empty/.test(n) ? 'track' : 'bar' };
  if (/background|^bg|_bg|sky|field/.test(n)) return { kind: 'background' };
  if (/circle|dot|round/.test(n)) return { kind: 'circle' };
  for (const icon of ICONS) if (n.includes(icon)) return { kind: 'icon', icon };
  if (/panel|window|frame|popup|dialog|board/.test(n)) return { kind: 'panel' };
  return { kind: 'unknown' };
}

export function hash(s) {
  let h = 2166136261;
  for (let i = 0; i < s.length; i++) { h ^= s.charCodeAt(i); h = Math.imul(h, 16777619); }
  return h >>> 0;
}

// ---- bitmap cache ---------------------------------------------------------------------------

const cache = new Map();
let cacheBytes = 0;
const CACHE_LIMIT = 48 * 1024 * 1024;

/** Draws the sprite centred on the origin at w x h device pixels, tinted (0xRRGGBB, white = none). */
export function drawSprite(ctx, name, w, h, tint) {
  if (w < 1 || h < 1) return;
  const info = classify(name);
  if (info.kind === 'plain') {
    ctx.fillStyle = rgb(tint);
    ctx.fillRect(-w / 2, -h / 2, w, h);
    return;
  }
  const bw = Math.ceil(w), bh = Math.ceil(h);
  const key = name + '|' + bw + '|' + bh + '|' + tint;
  let bmp = cache.get(key);
  if (!bmp) {
    bmp = render(name, info, bw, bh, tint);
    cacheBytes += bw * bh * 4;
    if (cacheBytes > CACHE_LIMIT) { cache.clear(); cacheBytes = bw * bh * 4; }
    cache.set(key, bmp);
  }
  ctx.drawImage(bmp, -w / 2, -h / 2, w, h);
}

function render(name, info, w, h, tint) {
  const canvas = document.createElement('canvas');
  canvas.width = w; canvas.height = h;
  const c = canvas.getContext('2d');
  c.translate(w / 2, h / 2);
  const draw = DRAWINGS[info.kind] ?? DRAWINGS.unknown;
  draw(c, w, h, info, name);
  if (tint !== 0xffffff) {
    c.setTransform(1, 0, 0, 1, 0, 0);
    c.globalCompositeOperation = 'multiply';
    c.fillStyle = rgb(tint);
    c.fillRect(0, 0, w, h);
    c.globalCompositeOperation = 'destination-in';
    const again = document.createElement('canvas');
    again.width = w; again.height = h;
    const a = again.getContext('2d');
    a.translate(w / 2, h / 2);
    draw(a, w, h, info, name);
    c.drawImage(again, 0, 0);
    c.globalCompositeOperation = 'source-over';
  }
  return canvas;
}

export function rgb(v) { return '#' + (v & 0xffffff).toString(16).padStart(6, '0'); }

// ---- helpers -----------------------------------------------------------------------------------

function roundRect(c, x, y, w, h, r) {
  r = Math.max(0, Math.min(r, w / 2, h / 2));
  c.beginPath();
  c.moveTo(x + r, y);
  c.arcTo(x + w, y, x + w, y + h, r);
  c.arcTo(x + w, y + h, x, y + h, r);
  c.arcTo(x, y + h, x, y, r);
  c.arcTo(x, y, x + w, y, r);
  c.closePath();
}

function shade(hex, amount) {
  const v = parseInt(hex.slice(1), 16);
  const f = (x) => Math.max(0, Math.min(255, Math.round(amount < 0 ? x * (1 + amount) : x + (255 - x) * amount)));
  return rgb((f(v >> 16 & 255) << 16) | (f(v >> 8 & 255) << 8) | f(v & 255));
}

function vertical(c, y0, y1, top, bottom) {
  const g = c.createLinearGradient(0, y0, 0, y1);
  g.addColorStop(0, top); g.addColorStop(1, bottom);
  return g;
}

function star(c, cx, cy, outer, inner, points) {
  c.beginPath();
  for (let i = 0; i < points * 2; i++) {
    const r = i % 2 ? inner : outer;
    const a = -Math.PI / 2 + i * Math.PI / points;
    c.lineTo(cx + Math.cos(a) * r, cy + Math.sin(a) * r);
  }
  c.closePath();
}

function eyes(c, s, y, spread, angry) {
  for (const side of [-1, 1]) {
    c.fillStyle = '#fff';
    c.beginPath(); c.ellipse(side * spread * s, y * s, 0.11 * s, 0.13 * s, 0, 0, Math.PI * 2); c.fill();
    c.fillStyle = '#1a1326';
    c.beginPath(); c.arc(side * spread * s + side * 0.02 * s, y * s + 0.02 * s, 0.06 * s, 0, Math.PI * 2); c.fill();
    if (angry) {
      c.strokeStyle = '#1a1326'; c.lineWidth = 0.05 * s; c.lineCap = 'round';
      c.beginPath(); c.moveTo(side * (spread + 0.13) * s, (y - 0.17) * s); c.lineTo(side * (spread - 0.1) * s, (y - 0.1) * s); c.stroke();
    }
  }
}

// ---- emblems (drawn in a unit square around the origin, radius ~1) ------------------------------

const EMBLEMS = {
  flame(c) { c.beginPath(); c.moveTo(0, -1); c.bezierCurveTo(0.7, -0.3, 0.8, 0.4, 0, 1); c.bezierCurveTo(-0.8, 0.4, -0.6, -0.2, -0.15, -0.35); c.bezierCurveTo(-0.1, 0, 0.2, -0.3, 0, -1); c.fill(); },
  bolt(c) { c.beginPath(); c.moveTo(0.2, -1); c.lineTo(-0.55, 0.1); c.lineTo(-0.05, 0.1); c.lineTo(-0.25, 1); c.lineTo(0.55, -0.15); c.lineTo(0.05, -0.15); c.closePath(); c.fill(); },
  drop(c) { c.beginPath(); c.moveTo(0, -1); c.bezierCurveTo(0.5, -0.3, 0.75, 0.1, 0.75, 0.35); c.arc(0, 0.35, 0.75, 0, Math.PI); c.bezierCurveTo(-0.75, 0.1, -0.5, -0.3, 0, -1); c.fill(); },
  flake(c) { c.lineWidth = 0.18; c.lineCap = 'round'; for (let i = 0; i < 3; i++) { c.save(); c.rotate(i * Math.PI / 3); c.beginPath(); c.moveTo(0, -1); c.lineTo(0, 1); c.moveTo(-0.3, -0.75); c.lineTo(0, -0.5); c.lineTo(0.3, -0.75); c.moveTo(-0.3, 0.75); c.lineTo(0, 0.5); c.lineTo(0.3, 0.75); c.stroke(); c.restore(); } },
  fin(c) { c.beginPath(); c.moveTo(-0.9, 0.6); c.quadraticCurveTo(-0.1, -1.3, 0.8, -0.9); c.quadraticCurveTo(0.2, -0.2, 0.5, 0.6); c.closePath(); c.fill(); c.fillRect(-1, 0.6, 2, 0.2); },
  scythe(c) { c.beginPath(); c.arc(0.1, -0.2, 0.8, Math.PI * 1.05, Math.PI * 1.9); c.arc(0.3, -0.05, 0.55, Math.PI * 1.85, Math.PI * 1.1, true); c.closePath(); c.fill(); c.fillRect(0.55, -0.75, 0.16, 1.75); },
  gear(c) { star(c, 0, 0, 1, 0.72, 8); c.fill(); c.globalCompositeOperation = 'destination-out'; c.beginPath(); c.arc(0, 0, 0.35, 0, Math.PI * 2); c.fill(); c.globalCompositeOperation = 'source-over'; },
  bubbles(c) { for (const [x, y, r] of [[-0.3, 0.3, 0.5], [0.45, -0.2, 0.35], [0.1, -0.75, 0.22]]) { c.beginPath(); c.arc(x, y, r, 0, Math.PI * 2); c.fill(); } },
  star(c) { star(c, 0, 0.05, 1, 0.42, 5); c.fill(); },
  bomb(c) { c.beginPath(); c.arc(-0.1, 0.2, 0.72, 0, Math.PI * 2); c.fill(); c.fillRect(0.2, -0.75, 0.3, 0.4); c.beginPath(); c.arc(0.55, -0.85, 0.18, 0, Math.PI * 2); c.fill(); },
  crystal(c) { c.beginPath(); c.moveTo(0, -1); c.lineTo(0.65, -0.25); c.lineTo(0, 1); c.lineTo(-0.65, -0.25); c.closePath(); c.fill(); },
  cross(c) { c.lineWidth = 0.16; c.beginPath(); c.arc(0, 0, 0.65, 0, Math.PI * 2); c.stroke(); c.beginPath(); c.moveTo(0, -1); c.lineTo(0, 1); c.moveTo(-1, 0); c.lineTo(1, 0); c.stroke(); },
  hourglass(c) { c.beginPath(); c.moveTo(-0.65, -1); c.lineTo(0.65, -1); c.lineTo(0.1, 0); c.lineTo(0.65, 1); c.lineTo(-0.65, 1); c.lineTo(-0.1, 0); c.closePath(); c.fill(); },
  fang(c) { c.beginPath(); c.moveTo(-0.8, -0.8); c.quadraticCurveTo(-0.4, 0.4, -0.1, 1); c.lineTo(-0.05, -0.8); c.closePath(); c.fill(); c.beginPath(); c.moveTo(0.8, -0.8); c.quadraticCurveTo(0.4, 0.4, 0.1, 1); c.lineTo(0.05, -0.8); c.closePath(); c.fill(); },
  axe(c) { c.fillRect(-0.08, -1, 0.16, 2); c.beginPath(); c.moveTo(0.08, -0.85); c.quadraticCurveTo(1.0, -0.6, 0.9, 0.1); c.quadraticCurveTo(0.5, -0.2, 0.08, -0.1); c.closePath(); c.fill(); c.beginPath(); c.moveTo(-0.08, -0.85); c.quadraticCurveTo(-1.0, -0.6, -0.9, 0.1); c.quadraticCurveTo(-0.5, -0.2, -0.08, -0.1); c.closePath(); c.fill(); },
  diamond(c) { c.beginPath(); c.moveTo(0, -1); c.quadraticCurveTo(0.2, -0.2, 0.7, 0); c.quadraticCurveTo(0.2, 0.2, 0, 1); c.quadraticCurveTo(-0.2, 0.2, -0.7, 0); c.quadraticCurveTo(-0.2, -0.2, 0, -1); c.fill(); },
};

function emblem(c, which, x, y, r, color) {
  c.save();
  c.translate(x, y); c.scale(r, r);
  c.fillStyle = color; c.strokeStyle = color;
  (EMBLEMS[which] ?? EMBLEMS.star)(c);
  c.restore();
}

// ---- drawings ---------------------------------------------------------------------------------

const DRAWINGS = {
  hero(c, w, h, info) {
    const k = HERO_KINDS[info.hero];
    const s = Math.min(w, h) / 2;
    // shadow
    c.fillStyle = 'rgba(0,0,0,0.28)';
    c.beginPath(); c.ellipse(0, 0.82 * s, 0.62 * s, 0.14 * s, 0, 0, Math.PI * 2); c.fill();
    // cloak
    c.fillStyle = vertical(c, -0.2 * s, 0.85 * s, k.body, shade(k.body, -0.35));
    c.beginPath(); c.moveTo(-0.62 * s, 0.8 * s); c.quadraticCurveTo(-0.7 * s, -0.05 * s, 0, -0.15 * s); c.quadraticCurveTo(0.7 * s, -0.05 * s, 0.62 * s, 0.8 * s); c.closePath(); c.fill();
    // head
    c.fillStyle = '#ffd9b8';
    c.beginPath(); c.arc(0, -0.38 * s, 0.36 * s, 0, Math.PI * 2); c.fill();
    // hood
    c.fillStyle = vertical(c, -0.95 * s, -0.3 * s, shade(k.body, 0.15), shade(k.body, -0.2));
    c.beginPath(); c.moveTo(-0.42 * s, -0.3 * s); c.quadraticCurveTo(-0.5 * s, -0.95 * s, 0, -0.97 * s); c.quadraticCurveTo(0.5 * s, -0.95 * s, 0.42 * s, -0.3 * s); c.quadraticCurveTo(0, -0.62 * s, -0.42 * s, -0.3 * s); c.fill();
    eyes(c, s, -0.36, 0.14, false);
    // emblem badge
    c.fillStyle = shade(k.body, -0.45);
    c.beginPath(); c.arc(0, 0.36 * s, 0.27 * s, 0, Math.PI * 2); c.fill();
    c.strokeStyle = k.trim; c.lineWidth = 0.05 * s; c.stroke();
    emblem(c, k.emblem, 0, 0.36 * s, 0.17 * s, k.trim);
  },

  card(c, w, h, info) {
    const k = HERO_KINDS[info.hero];
    roundRect(c, -w / 2 + 1, -h / 2 + 1, w - 2, h - 2, Math.min(w, h) * 0.12);
    c.fillStyle = vertical(c, -h / 2, h / 2, shade(k.body, 0.25), shade(k.body, -0.4)); c.fill();
    c.lineWidth = Math.max(2, w * 0.05); c.strokeStyle = k.trim; c.stroke();
    const s = Math.min(w, h * 0.8) * 0.8;
    c.save(); c.translate(0, -h * 0.06);
    DRAWINGS.hero(c, s, s, info);
    c.restore();
  },

  monster(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    const hue = [110, 280, 20, 200, 330][info.seed % 5];
    const body = `hsl(${hue} 55% 45%)`, dark = `hsl(${hue} 55% 28%)`, light = `hsl(${hue} 60% 62%)`;
    c.fillStyle = 'rgba(0,0,0,0.28)';
    c.beginPath(); c.ellipse(0, 0.84 * s, 0.6 * s, 0.13 * s, 0, 0, Math.PI * 2); c.fill();
    const g = c.createRadialGradient(-0.25 * s, -0.35 * s, 0.1 * s, 0, 0, 0.9 * s);
    g.addColorStop(0, light); g.addColorStop(1, dark);
    c.fillStyle = g;
    c.beginPath(); c.moveTo(-0.72 * s, 0.75 * s);
    c.bezierCurveTo(-0.95 * s, -0.2 * s, -0.45 * s, -0.85 * s, 0, -0.85 * s);
    c.bezierCurveTo(0.45 * s, -0.85 * s, 0.95 * s, -0.2 * s, 0.72 * s, 0.75 * s);
    for (let i = 3; i >= -3; i--) c.lineTo(i * 0.24 * s, (i % 2 ? 0.62 : 0.8) * s);
    c.closePath(); c.fill();
    c.fillStyle = body; c.globalAlpha = 0.35;
    c.beginPath(); c.ellipse(-0.25 * s, -0.4 * s, 0.22 * s, 0.12 * s, -0.5, 0, Math.PI * 2); c.fill(); c.globalAlpha = 1;
    eyes(c, s, -0.2, 0.26, true);
    c.fillStyle = '#2a0f14';
    c.beginPath(); c.ellipse(0, 0.25 * s, 0.3 * s, 0.14 * s, 0, 0, Math.PI); c.fill();
    c.fillStyle = '#fff';
    for (const x of [-0.18, 0, 0.18]) { c.beginPath(); c.moveTo((x - 0.06) * s, 0.25 * s); c.lineTo(x * s, 0.34 * s); c.lineTo((x + 0.06) * s, 0.25 * s); c.fill(); }
  },

  boss(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    DRAWINGS.monster(c, w * 0.92, h * 0.92, { seed: info.seed + 2 });
    // horns
    c.fillStyle = '#efe3c8';
    for (const side of [-1, 1]) {
      c.beginPath(); c.moveTo(side * 0.35 * s, -0.7 * s); c.quadraticCurveTo(side * 0.9 * s, -0.85 * s, side * 0.85 * s, -1.0 * s); c.quadraticCurveTo(side * 0.6 * s, -0.62 * s, side * 0.2 * s, -0.62 * s); c.fill();
    }
    // crown
    c.fillStyle = '#ffc83a'; c.strokeStyle = '#a86f00'; c.lineWidth = 0.03 * s;
    c.beginPath(); c.moveTo(-0.28 * s, -0.72 * s); c.lineTo(-0.3 * s, -0.98 * s); c.lineTo(-0.14 * s, -0.84 * s); c.lineTo(0, -1.0 * s); c.lineTo(0.14 * s, -0.84 * s); c.lineTo(0.3 * s, -0.98 * s); c.lineTo(0.28 * s, -0.72 * s); c.closePath(); c.fill(); c.stroke();
  },

  projectile(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    const color = info.hero ? HERO_KINDS[info.hero].body : `hsl(${info.seed % 360} 80% 60%)`;
    const g = c.createRadialGradient(0, 0, 0, 0, 0, s);
    g.addColorStop(0, '#ffffff'); g.addColorStop(0.35, color); g.addColorStop(1, 'rgba(255,255,255,0)');
    c.fillStyle = g;
    c.beginPath(); c.arc(0, 0, s, 0, Math.PI * 2); c.fill();
  },

  tile(c, w, h, info) {
    const r = Math.min(w, h) * 0.14, inset = Math.min(w, h) * 0.04;
    const light = info.seed % 2 ? '#79c456' : '#6fbb4d';
    roundRect(c, -w / 2 + inset, -h / 2 + inset, w - 2 * inset, h - 2 * inset, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, light, '#4f9a3a'); c.fill();
    c.lineWidth = Math.max(1, inset); c.strokeStyle = 'rgba(255,255,255,0.25)'; c.stroke();
    c.fillStyle = 'rgba(30,80,20,0.35)';
    for (let i = 0; i < 3; i++) {
      const x = (((info.seed >> (i * 4)) & 15) / 15 - 0.5) * w * 0.6, y = (((info.seed >> (i * 4 + 12)) & 15) / 15 - 0.5) * h * 0.6;
      c.beginPath(); c.moveTo(x, y); c.lineTo(x + w * 0.03, y - h * 0.08); c.lineTo(x + w * 0.06, y); c.fill();
    }
  },

  road(c, w, h, info) {
    c.fillStyle = vertical(c, -h / 2, h / 2, '#d9b77c', '#c29a5c');
    c.fillRect(-w / 2, -h / 2, w, h);
    c.fillStyle = 'rgba(120,85,40,0.35)';
    for (let i = 0; i < 5; i++) {
      const x = (((info.seed >> (i * 3)) & 31) / 31 - 0.5) * w * 0.8, y = (((info.seed >> (i * 5 + 1)) & 31) / 31 - 0.5) * h * 0.8;
      c.beginPath(); c.ellipse(x, y, w * 0.06, h * 0.04, 0, 0, Math.PI * 2); c.fill();
    }
    c.strokeStyle = 'rgba(90,60,25,0.25)'; c.lineWidth = Math.max(1, Math.min(w, h) * 0.03);
    c.strokeRect(-w / 2, -h / 2, w, h);
  },

  castle(c, w, h) {
    const s = Math.min(w, h) / 2;
    c.fillStyle = vertical(c, -0.5 * s, s, '#b9b3c8', '#7d7690');
    c.fillRect(-0.8 * s, -0.3 * s, 1.6 * s, 1.2 * s);
    for (const x of [-0.8, -0.2, 0.4]) c.fillRect(x * s, -0.5 * s, 0.4 * s, 0.25 * s);
    c.fillStyle = '#8a83a0';
    for (const x of [-0.95, 0.55]) { c.fillRect(x * s, -0.75 * s, 0.4 * s, 1.65 * s); }
    c.fillStyle = '#c8413b';
    for (const x of [-0.75, 0.75]) { c.beginPath(); c.moveTo((x - 0.26) * s, -0.75 * s); c.lineTo(x * s, -1.05 * s); c.lineTo((x + 0.26) * s, -0.75 * s); c.fill(); }
    c.fillStyle = '#3b2a20';
    c.beginPath(); c.moveTo(-0.22 * s, 0.9 * s); c.lineTo(-0.22 * s, 0.45 * s); c.arc(0, 0.45 * s, 0.22 * s, Math.PI, 0); c.lineTo(0.22 * s, 0.9 * s); c.fill();
  },

  panel(c, w, h) {
    const r = Math.min(w, h) * 0.08, b = Math.max(2, Math.min(w, h) * 0.025);
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, '#33407a', '#1c2450'); c.fill();
    c.lineWidth = b; c.strokeStyle = '#e8c46a'; c.stroke();
    roundRect(c, -w / 2 + 3 * b, -h / 2 + 3 * b, w - 6 * b, h - 6 * b, r * 0.7);
    c.lineWidth = Math.max(1, b * 0.4); c.strokeStyle = 'rgba(255,255,255,0.12)'; c.stroke();
  },

  background(c, w, h) {
    c.fillStyle = vertical(c, -h / 2, h / 2, '#2a3f7a', '#152042');
    c.fillRect(-w / 2, -h / 2, w, h);
    c.fillStyle = 'rgba(255,255,255,0.05)';
    for (let i = 0; i < 6; i++) { c.beginPath(); c.arc((i % 3 - 1) * w * 0.35, (Math.floor(i / 3) - 0.5) * h * 0.5, Math.min(w, h) * 0.22, 0, Math.PI * 2); c.fill(); }
  },

  button(c, w, h) {
    const r = Math.min(w, h) * 0.3, d = Math.max(2, h * 0.09);
    roundRect(c, -w / 2 + 1, -h / 2 + 1 + d, w - 2, h - 2 - d, r);
    c.fillStyle = '#2f7a22'; c.fill();
    roundRect(c, -w / 2 + 1, -h / 2 + 1, w - 2, h - 2 - d, r);
    c.fillStyle = vertical(c, -h / 2, h / 2 - d, '#8fe05a', '#48a832'); c.fill();
    c.lineWidth = Math.max(1, h * 0.035); c.strokeStyle = 'rgba(255,255,255,0.45)'; c.stroke();
    roundRect(c, -w / 2 + w * 0.08, -h / 2 + h * 0.1, w * 0.84, h * 0.22, r * 0.6);
    c.fillStyle = 'rgba(255,255,255,0.22)'; c.fill();
  },

  bar(c, w, h) {
    roundRect(c, -w / 2, -h / 2, w, h, h / 2);
    c.fillStyle = vertical(c, -h / 2, h / 2, '#ffe27a', '#f0a21e'); c.fill();
  },

  track(c, w, h) {
    roundRect(c, -w / 2, -h / 2, w, h, h / 2);
    c.fillStyle = vertical(c, -h / 2, h / 2, '#0b1026', '#262f5c'); c.fill();
    c.lineWidth = Math.max(1, h * 0.08); c.strokeStyle = 'rgba(232,196,106,0.8)'; c.stroke();
  },

  circle(c, w, h) {
    c.fillStyle = '#ffffff';
    c.beginPath(); c.ellipse(0, 0, w / 2, h / 2, 0, 0, Math.PI * 2); c.fill();
  },

  icon(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    const i = info.icon;
    c.lineJoin = 'round';
    if (i === 'gold' || i === 'coin') {
      c.fillStyle = '#b57a10'; c.beginPath(); c.arc(0, 0.06 * s, 0.9 * s, 0, Math.PI * 2); c.fill();
      c.fillStyle = vertical(c, -s, s, '#ffe37a', '#f2a91c'); c.beginPath(); c.arc(0, 0, 0.88 * s, 0, Math.PI * 2); c.fill();
      c.strokeStyle = '#c98a14'; c.lineWidth = 0.1 * s; c.beginPath(); c.arc(0, 0, 0.62 * s, 0, Math.PI * 2); c.stroke();
      emblem(c, 'star', 0, 0, 0.38 * s, '#fff3b8');
    } else if (i === 'ruby' || i === 'gem') {
      c.fillStyle = '#e0245e'; c.beginPath(); c.moveTo(-0.8 * s, -0.3 * s); c.lineTo(-0.4 * s, -0.8 * s); c.lineTo(0.4 * s, -0.8 * s); c.lineTo(0.8 * s, -0.3 * s); c.lineTo(0, 0.9 * s); c.closePath(); c.fill();
      c.fillStyle = 'rgba(255,255,255,0.35)'; c.beginPath(); c.moveTo(-0.4 * s, -0.8 * s); c.lineTo(0, -0.3 * s); c.lineTo(-0.8 * s, -0.3 * s); c.closePath(); c.fill();
    } else if (i === 'star') {
      star(c, 0, 0.05 * s, 0.95 * s, 0.42 * s, 5); c.fillStyle = vertical(c, -s, s, '#fff08a', '#f5a623'); c.fill();
      c.lineWidth = 0.08 * s; c.strokeStyle = '#b8740f'; c.stroke();
    } else if (i === 'token' || i === 'trophy' || i === 'crown') {
      c.fillStyle = vertical(c, -s, s, '#8fe3ff', '#2f7bd0'); star(c, 0, 0, 0.9 * s, 0.7 * s, 8); c.fill();
      emblem(c, i === 'crown' ? 'axe' : 'crystal', 0, 0, 0.45 * s, '#ffffff');
    } else if (i === 'mana') {
      c.fillStyle = vertical(c, -s, s, '#9ad0ff', '#3a62ee'); c.save(); c.scale(0.85 * s, 0.9 * s); EMBLEMS.drop(c); c.restore();
    } else if (i === 'chest') {
      c.fillStyle = '#8a4f21'; roundRect(c, -0.85 * s, -0.5 * s, 1.7 * s, 1.3 * s, 0.15 * s); c.fill();
      c.fillStyle = '#b06a2e'; roundRect(c, -0.85 * s, -0.8 * s, 1.7 * s, 0.6 * s, 0.3 * s); c.fill();
      c.fillStyle = '#ffd24a'; c.fillRect(-0.12 * s, -0.35 * s, 0.24 * s, 0.35 * s);
    } else if (i === 'lock') {
      c.strokeStyle = '#c9c9d6'; c.lineWidth = 0.18 * s; c.beginPath(); c.arc(0, -0.2 * s, 0.4 * s, Math.PI, 0); c.stroke();
      c.fillStyle = '#e6b33a'; roundRect(c, -0.65 * s, -0.2 * s, 1.3 * s, 1.05 * s, 0.15 * s); c.fill();
    } else if (i === 'settings') {
      emblem(c, 'gear', 0, 0, 0.9 * s, '#d7dbe8');
    } else if (i === 'sound' || i === 'music') {
      c.fillStyle = '#f4f4fa';
      c.beginPath(); c.moveTo(-0.8 * s, -0.3 * s); c.lineTo(-0.4 * s, -0.3 * s); c.lineTo(0.1 * s, -0.75 * s); c.lineTo(0.1 * s, 0.75 * s); c.lineTo(-0.4 * s, 0.3 * s); c.lineTo(-0.8 * s, 0.3 * s); c.closePath(); c.fill();
      c.strokeStyle = '#f4f4fa'; c.lineWidth = 0.12 * s; c.lineCap = 'round';
      for (const r of [0.4, 0.7]) { c.beginPath(); c.arc(0.1 * s, 0, r * s, -0.8, 0.8); c.stroke(); }
    } else if (i === 'close') {
      c.fillStyle = '#d8453c'; c.beginPath(); c.arc(0, 0, 0.9 * s, 0, Math.PI * 2); c.fill();
      c.strokeStyle = '#fff'; c.lineWidth = 0.2 * s; c.lineCap = 'round';
      c.beginPath(); c.moveTo(-0.35 * s, -0.35 * s); c.lineTo(0.35 * s, 0.35 * s); c.moveTo(0.35 * s, -0.35 * s); c.lineTo(-0.35 * s, 0.35 * s); c.stroke();
    } else if (i === 'heart') {
      c.fillStyle = '#ec3f5a'; c.beginPath(); c.moveTo(0, 0.85 * s); c.bezierCurveTo(-1.2 * s, 0, -0.6 * s, -1.0 * s, 0, -0.35 * s); c.bezierCurveTo(0.6 * s, -1.0 * s, 1.2 * s, 0, 0, 0.85 * s); c.fill();
    } else if (i === 'check') {
      c.strokeStyle = '#5fd34a'; c.lineWidth = 0.28 * s; c.lineCap = 'round';
      c.beginPath(); c.moveTo(-0.6 * s, 0); c.lineTo(-0.15 * s, 0.5 * s); c.lineTo(0.7 * s, -0.55 * s); c.stroke();
    } else if (i === 'play' || i === 'ad' || i === 'video') {
      c.fillStyle = '#ffffff'; c.beginPath(); c.moveTo(-0.45 * s, -0.7 * s); c.lineTo(0.75 * s, 0); c.lineTo(-0.45 * s, 0.7 * s); c.closePath(); c.fill();
    } else if (i === 'sword') {
      c.save(); c.rotate(Math.PI / 4); c.fillStyle = '#dfe6f2'; c.fillRect(-0.1 * s, -0.95 * s, 0.2 * s, 1.4 * s);
      c.fillStyle = '#c98a14'; c.fillRect(-0.4 * s, 0.4 * s, 0.8 * s, 0.15 * s); c.fillRect(-0.08 * s, 0.5 * s, 0.16 * s, 0.4 * s); c.restore();
    } else if (i === 'card') {
      roundRect(c, -0.6 * s, -0.85 * s, 1.2 * s, 1.7 * s, 0.15 * s); c.fillStyle = '#f4ead0'; c.fill();
      c.strokeStyle = '#b8862c'; c.lineWidth = 0.1 * s; c.stroke();
    } else { // arrow
      c.fillStyle = '#ffffff'; c.beginPath(); c.moveTo(-0.7 * s, -0.2 * s); c.lineTo(0.1 * s, -0.2 * s); c.lineTo(0.1 * s, -0.6 * s); c.lineTo(0.8 * s, 0); c.lineTo(0.1 * s, 0.6 * s); c.lineTo(0.1 * s, 0.2 * s); c.lineTo(-0.7 * s, 0.2 * s); c.closePath(); c.fill();
    }
  },

  unknown(c, w, h, info, name) {
    const b = Math.max(1, Math.min(w, h) * 0.04);
    c.fillStyle = 'rgba(255,0,170,0.25)'; c.fillRect(-w / 2, -h / 2, w, h);
    c.setLineDash([b * 3, b * 2]); c.lineWidth = b; c.strokeStyle = '#ff3cc8';
    c.strokeRect(-w / 2 + b / 2, -h / 2 + b / 2, w - b, h - b); c.setLineDash([]);
    const size = Math.max(8, Math.min(h * 0.22, w * 1.6 / Math.max(4, name.length)));
    c.font = `600 ${size}px sans-serif`; c.fillStyle = '#fff'; c.textAlign = 'center'; c.textBaseline = 'middle';
    c.fillText(name || '?', 0, 0, w * 0.94);
  },
};
