// The chests, one drawing wherever a chest is shown (the reveal, the pass, the shop's gift, the star
// road): a banded box under a domed lid, shut, or with the lid swung back and light rising from inside;
// and the gold card of a reveal, coins heaped on a card.
import { roundRect, shade, vertical, star, emblem, ellipse } from './art-kit.js';

/** Each chest's wood or metal, its shadowed side and its bands. */
export const CHEST_TONES = {
  wood: ['#a8713a', '#6a4220', '#c9c2b0'], silver: ['#b8c4d4', '#6a7a90', '#f4f8ff'], oak: ['#7a5a32', '#3f2c16', '#d9a95a'],
  gold: ['#ffcf4a', '#c07a12', '#fff1b0'], legendary: ['#ff9a3a', '#a8360f', '#fff0a0'], bonus: ['#6fd06a', '#2a7a30', '#fff1b0'],
  giant: ['#5a8ae0', '#243f8a', '#ffe27a'], master: ['#c04ad0', '#5a1a6a', '#ffe27a'], magical: ['#3ad0c9', '#1a5a7a', '#f0b0ff'],
};

const STRAPS = [-0.52, 0.52];

/** A gold coin, face on, with its rim, a star and a shine. */
export function coin(c, x, y, r) {
  c.fillStyle = vertical(c, y - r, y + r, '#ffe680', '#d08a10');
  c.beginPath(); c.arc(x, y, r, 0, Math.PI * 2); c.fill();
  c.lineWidth = Math.max(1, r * 0.14); c.strokeStyle = '#9a5e08'; c.stroke();
  c.lineWidth = Math.max(1, r * 0.08); c.strokeStyle = 'rgba(154,94,8,0.6)';
  c.beginPath(); c.arc(x, y, r * 0.7, 0, Math.PI * 2); c.stroke();
  emblem(c, 'star', x, y, r * 0.42, '#fff3b8');
  ellipse(c, x - r * 0.35, y - r * 0.4, r * 0.22, r * 0.14, 'rgba(255,255,255,0.6)');
}

/** A pile of coins seen from the front: n coins lying flat, one on another. */
function coinStack(c, x, bottom, r, n) {
  const t = r * 0.38, step = r * 0.2;
  for (let i = 0; i < n; i++) {
    const y = bottom - i * step;
    c.fillStyle = vertical(c, y - t, y + t + step, '#f0b02a', '#9a5e08');
    c.beginPath(); c.ellipse(x, y + step * 0.5, r, t, 0, 0, Math.PI); c.lineTo(x - r, y); c.ellipse(x, y, r, t, 0, Math.PI, 0, true); c.closePath(); c.fill();
    c.fillStyle = vertical(c, y - t, y + t, '#fff0a0', '#f2b42a');
    c.beginPath(); c.ellipse(x, y, r, t, 0, 0, Math.PI * 2); c.fill();
    c.lineWidth = Math.max(1, r * 0.06); c.strokeStyle = 'rgba(154,94,8,0.7)'; c.stroke();
  }
}

function domePath(c, bottom, shoulder, apex) {
  c.beginPath(); c.moveTo(-0.86, bottom); c.lineTo(-0.86, shoulder);
  c.bezierCurveTo(-0.82, apex, 0.82, apex, 0.86, shoulder); c.lineTo(0.86, bottom); c.closePath();
}

/** The box under the lid: planks, its straps and corner caps. */
function box(c, body, dark, band) {
  roundRect(c, -0.86, -0.14, 1.72, 0.92, 0.08);
  c.fillStyle = vertical(c, -0.14, 0.78, body, dark); c.fill();
  c.lineWidth = 0.035; c.strokeStyle = shade(dark, -0.35); c.stroke();
  c.strokeStyle = 'rgba(0,0,0,0.16)'; c.lineWidth = 0.025;
  for (const y of [0.18, 0.48]) { c.beginPath(); c.moveTo(-0.82, y); c.lineTo(0.82, y); c.stroke(); }
  c.fillStyle = band;
  for (const x of STRAPS) c.fillRect(x - 0.07, -0.14, 0.14, 0.92);
  for (const side of [-1, 1]) { roundRect(c, side * 0.86 - (side > 0 ? 0.2 : 0), 0.58, 0.2, 0.2, 0.05); c.fill(); }
}

/** A chest in a box of half-size 1: shut under its dome, or open with the lid thrown back. */
function paintChest(c, tones, open) {
  const [body, dark, band] = tones, edge = shade(dark, -0.35);
  ellipse(c, 0, 0.8, 0.92, 0.1, 'rgba(0,0,0,0.28)');
  if (open) {
    // The lid stands behind the box: its shell round the dark inside, the straps over its rim.
    domePath(c, -0.2, -0.6, -1.04);
    c.fillStyle = vertical(c, -0.95, -0.2, shade(body, 0.2), body); c.fill();
    c.lineWidth = 0.035; c.strokeStyle = edge; c.stroke();
    c.save(); c.clip();
    c.fillStyle = band; for (const x of STRAPS) c.fillRect(x - 0.07, -1, 0.14, 0.8);
    c.restore();
    c.save(); c.translate(0, -0.02); c.scale(0.84, 0.8);
    domePath(c, -0.2, -0.6, -1.04);
    c.restore();
    c.fillStyle = vertical(c, -0.9, -0.2, shade(dark, -0.55), shade(dark, -0.25)); c.fill();
    const glow = c.createRadialGradient(0, -0.2, 0, 0, -0.2, 0.8);
    glow.addColorStop(0, 'rgba(255,250,210,0.9)'); glow.addColorStop(0.4, 'rgba(255,236,150,0.3)'); glow.addColorStop(1, 'rgba(255,236,150,0)');
    c.fillStyle = glow; c.beginPath(); c.ellipse(0, -0.2, 0.8, 0.75, 0, Math.PI, 0); c.fill();
    box(c, body, dark, band);
    // The mouth of the box, bright with what it holds, and the rim round it.
    roundRect(c, -0.8, -0.26, 1.6, 0.16, 0.08);
    c.fillStyle = vertical(c, -0.26, -0.1, '#fffbe0', '#ffc83a'); c.fill();
    for (const [x, y] of [[-0.4, -0.2], [-0.1, -0.23], [0.25, -0.2], [0.5, -0.22]]) ellipse(c, x, y, 0.1, 0.045, '#ffe27a');
    c.fillStyle = vertical(c, -0.16, -0.04, shade(band, 0.1), shade(band, -0.25)); c.fillRect(-0.9, -0.16, 1.8, 0.1);
    c.fillStyle = band; roundRect(c, -0.11, -0.08, 0.22, 0.2, 0.04); c.fill();
    return;
  }
  box(c, body, dark, band);
  domePath(c, -0.1, -0.28, -0.72);
  c.fillStyle = vertical(c, -0.6, -0.1, shade(body, 0.25), body); c.fill();
  c.lineWidth = 0.035; c.strokeStyle = edge; c.stroke();
  c.save(); c.clip();
  c.fillStyle = band; for (const x of STRAPS) c.fillRect(x - 0.07, -0.8, 0.14, 0.7);
  c.fillStyle = 'rgba(255,255,255,0.22)'; c.beginPath(); c.ellipse(-0.2, -0.46, 0.5, 0.06, -0.08, 0, Math.PI * 2); c.fill();
  c.restore();
  c.fillStyle = vertical(c, -0.18, -0.06, shade(band, 0.1), shade(band, -0.25)); c.fillRect(-0.9, -0.18, 1.8, 0.1);
  c.fillStyle = band; roundRect(c, -0.13, -0.3, 0.26, 0.32, 0.05); c.fill();
  c.lineWidth = 0.025; c.strokeStyle = edge; c.stroke();
  c.fillStyle = edge; c.beginPath(); c.arc(0, -0.17, 0.045, 0, Math.PI * 2); c.fill(); c.fillRect(-0.018, -0.17, 0.036, 0.1);
}

/** Draws the chest of a name's tones centred in w x h, its lid's room above the box kept when shut. */
export function drawChest(c, w, h, chest, open) {
  const u = Math.min(w / 1.84, h / 1.9);
  c.save(); c.translate(0, 0.08 * u); c.scale(u, u);
  paintChest(c, CHEST_TONES[chest] ?? CHEST_TONES.wood, open);
  c.restore();
}

/** The gold card of a reveal: a gold-edged card with stacks of coins and a big coin before them. */
export function goldCard(c, w, h) {
  const s = Math.min(w, h) / 2, b = Math.max(2, s * 0.05);
  roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, s * 0.16);
  c.fillStyle = vertical(c, -h / 2, h / 2, '#8a3f1a', '#3a1608'); c.fill();
  c.lineWidth = b * 1.6; c.strokeStyle = vertical(c, -h / 2, h / 2, '#fff3b8', '#d08a12'); c.stroke();
  roundRect(c, -w / 2 + 3.2 * b, -h / 2 + 3.2 * b, w - 6.4 * b, h - 6.4 * b, s * 0.1);
  c.lineWidth = Math.max(1, b * 0.5); c.strokeStyle = 'rgba(255,226,122,0.55)'; c.stroke();
  const glow = c.createRadialGradient(0, h * 0.05, 0, 0, h * 0.05, s * 1.1);
  glow.addColorStop(0, 'rgba(255,214,90,0.55)'); glow.addColorStop(1, 'rgba(255,214,90,0)');
  c.fillStyle = glow; c.fill();
  const r = s * 0.36;
  coinStack(c, -s * 0.48, h * 0.16, r, 6);
  coinStack(c, s * 0.48, h * 0.18, r, 8);
  coinStack(c, 0, h * 0.12, r, 11);
  coin(c, -s * 0.26, h * 0.24, s * 0.4);
  coin(c, s * 0.36, h * 0.29, s * 0.28);
  c.fillStyle = '#fffbe0';
  for (const [x, y, k] of [[-0.58, -0.62, 0.14], [0.6, -0.5, 0.1], [0.2, -0.95, 0.08]]) { star(c, x * s, y * s, k * s, k * s * 0.3, 4); c.fill(); }
}
