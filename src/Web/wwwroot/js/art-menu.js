// Drawings of the menu: the tabs of the tab bar, the player's eight avatars and their eight frames.
import { roundRect, vertical, eyes, star, shade } from './art-kit.js';

const SKIN = '#f6d7b0';

/** A face on the portrait's ground: head, eyes and a smile, at a height and size of the square. */
function face(c, s, { skin = SKIN, y = 0.12, r = 0.5, mouth = '#7a3a2a', cheeks = true } = {}) {
  c.fillStyle = skin; c.beginPath(); c.arc(0, y * s, r * s, 0, Math.PI * 2); c.fill();
  eyes(c, s, y + 0.02, 0.2);
  if (cheeks) {
    c.fillStyle = 'rgba(255,110,110,0.3)';
    for (const side of [-1, 1]) { c.beginPath(); c.ellipse(side * 0.3 * s, (y + 0.17) * s, 0.08 * s, 0.05 * s, 0, 0, Math.PI * 2); c.fill(); }
  }
  c.strokeStyle = mouth; c.lineWidth = s * 0.05; c.lineCap = 'round';
  c.beginPath(); c.arc(0, (y + 0.2) * s, s * 0.15, 0.2 * Math.PI, 0.8 * Math.PI); c.stroke();
}

/** The eight portraits, each its own character: the first three open at once, the rest with the arenas. */
const AVATARS = [
  { ground: ['#9fd8ff', '#3d86d0'], draw(c, s) { // the knight: a steel helm with an open visor and a red plume
    c.fillStyle = '#d2343a'; c.beginPath(); c.moveTo(0, -0.62 * s); c.quadraticCurveTo(0.55 * s, -0.95 * s, 0.62 * s, -0.45 * s); c.quadraticCurveTo(0.25 * s, -0.6 * s, 0, -0.5 * s); c.fill();
    c.fillStyle = vertical(c, -0.7 * s, 0.7 * s, '#eef2f8', '#8a98b0');
    c.beginPath(); c.arc(0, 0.05 * s, 0.62 * s, Math.PI, 0); c.lineTo(0.62 * s, 0.7 * s); c.lineTo(-0.62 * s, 0.7 * s); c.closePath(); c.fill();
    c.fillStyle = SKIN; roundRect(c, -0.38 * s, -0.12 * s, 0.76 * s, 0.6 * s, 0.12 * s); c.fill();
    eyes(c, s, 0.08, 0.17);
    c.strokeStyle = '#5a6488'; c.lineWidth = 0.07 * s; c.beginPath(); c.moveTo(-0.62 * s, -0.12 * s); c.lineTo(0.62 * s, -0.12 * s); c.moveTo(0, -0.65 * s); c.lineTo(0, -0.12 * s); c.stroke();
  } },
  { ground: ['#c9f29a', '#58a83a'], draw(c, s) { // the ranger: a green hood and a feather
    c.fillStyle = vertical(c, -0.8 * s, 0.8 * s, '#4f9a3a', '#2a5a20');
    c.beginPath(); c.moveTo(0, -0.85 * s); c.quadraticCurveTo(0.8 * s, -0.4 * s, 0.7 * s, 0.85 * s); c.lineTo(-0.7 * s, 0.85 * s); c.quadraticCurveTo(-0.8 * s, -0.4 * s, 0, -0.85 * s); c.fill();
    face(c, s, { y: 0.15, r: 0.42 });
    c.fillStyle = '#f2e6b0'; c.save(); c.translate(0.5 * s, -0.45 * s); c.rotate(0.6);
    c.beginPath(); c.ellipse(0, 0, 0.08 * s, 0.3 * s, 0, 0, Math.PI * 2); c.fill(); c.restore();
  } },
  { ground: ['#e2c8ff', '#8a5ad0'], draw(c, s) { // the mage: a tall starred hat and a white beard
    face(c, s, { y: 0.12, r: 0.42, cheeks: false });
    c.fillStyle = '#f4f4fa'; c.beginPath(); c.moveTo(-0.4 * s, 0.2 * s); c.quadraticCurveTo(0, 1.05 * s, 0.4 * s, 0.2 * s); c.quadraticCurveTo(0, 0.45 * s, -0.4 * s, 0.2 * s); c.fill();
    c.fillStyle = vertical(c, -0.95 * s, -0.1 * s, '#5a3ab0', '#2a1a6a');
    c.beginPath(); c.moveTo(-0.62 * s, -0.12 * s); c.lineTo(0.2 * s, -0.98 * s); c.lineTo(0.62 * s, -0.12 * s); c.closePath(); c.fill();
    c.fillStyle = '#3a2a8a'; roundRect(c, -0.7 * s, -0.2 * s, 1.4 * s, 0.16 * s, 0.08 * s); c.fill();
    star(c, 0.08 * s, -0.5 * s, 0.14 * s, 0.06 * s, 5); c.fillStyle = '#ffe27a'; c.fill();
  } },
  { ground: ['#ffb3c8', '#d25a82'], draw(c, s) { // the queen: golden hair and a jewelled crown
    c.fillStyle = '#f0b23a'; c.beginPath(); c.arc(0, 0.1 * s, 0.62 * s, Math.PI * 0.9, Math.PI * 2.1); c.lineTo(0.62 * s, 0.8 * s); c.lineTo(-0.62 * s, 0.8 * s); c.closePath(); c.fill();
    face(c, s, { y: 0.15, r: 0.44 });
    c.fillStyle = vertical(c, -0.85 * s, -0.3 * s, '#fff08a', '#e0a21e');
    c.beginPath(); c.moveTo(-0.42 * s, -0.3 * s); c.lineTo(-0.46 * s, -0.75 * s); c.lineTo(-0.22 * s, -0.52 * s); c.lineTo(0, -0.85 * s); c.lineTo(0.22 * s, -0.52 * s); c.lineTo(0.46 * s, -0.75 * s); c.lineTo(0.42 * s, -0.3 * s); c.closePath(); c.fill();
    c.fillStyle = '#e0245e'; c.beginPath(); c.arc(0, -0.42 * s, 0.07 * s, 0, Math.PI * 2); c.fill();
  } },
  { ground: ['#ffcf8a', '#e0924a'], draw(c, s) { // the dwarf: a horned cap and a great red beard
    face(c, s, { y: 0.02, r: 0.44, cheeks: false });
    c.fillStyle = '#c0502a'; c.beginPath(); c.moveTo(-0.45 * s, 0.05 * s); c.quadraticCurveTo(-0.5 * s, 0.95 * s, 0, 0.92 * s); c.quadraticCurveTo(0.5 * s, 0.95 * s, 0.45 * s, 0.05 * s); c.quadraticCurveTo(0, 0.4 * s, -0.45 * s, 0.05 * s); c.fill();
    c.fillStyle = vertical(c, -0.75 * s, -0.2 * s, '#c9d2e6', '#6a7490');
    c.beginPath(); c.arc(0, -0.2 * s, 0.48 * s, Math.PI, 0); c.closePath(); c.fill();
    c.fillStyle = '#f4ead0';
    for (const side of [-1, 1]) { c.beginPath(); c.moveTo(side * 0.42 * s, -0.35 * s); c.quadraticCurveTo(side * 0.85 * s, -0.45 * s, side * 0.78 * s, -0.9 * s); c.quadraticCurveTo(side * 0.7 * s, -0.55 * s, side * 0.38 * s, -0.5 * s); c.fill(); }
  } },
  { ground: ['#e8f6ff', '#7ab8e8'], draw(c, s) { // the frost spirit: a pale face under an ice crown
    face(c, s, { skin: '#d8eeff', y: 0.15, r: 0.5, mouth: '#3a62c8', cheeks: false });
    c.fillStyle = vertical(c, -0.95 * s, -0.3 * s, '#ffffff', '#8fd0ff');
    for (const [x, h] of [[-0.36, 0.45], [-0.12, 0.62], [0.12, 0.62], [0.36, 0.45]]) {
      c.beginPath(); c.moveTo((x - 0.12) * s, -0.3 * s); c.lineTo(x * s, (-0.3 - h) * s); c.lineTo((x + 0.12) * s, -0.3 * s); c.closePath(); c.fill();
    }
  } },
  { ground: ['#8a7aa8', '#2a2040'], draw(c, s) { // the skeleton: a grinning skull with glowing eyes
    c.fillStyle = vertical(c, -0.7 * s, 0.7 * s, '#fbf6e8', '#c9c0a8');
    c.beginPath(); c.arc(0, -0.05 * s, 0.55 * s, 0, Math.PI * 2); c.fill();
    roundRect(c, -0.3 * s, 0.3 * s, 0.6 * s, 0.42 * s, 0.1 * s); c.fill();
    c.fillStyle = '#2a2040';
    for (const side of [-1, 1]) { c.beginPath(); c.ellipse(side * 0.2 * s, -0.05 * s, 0.14 * s, 0.16 * s, 0, 0, Math.PI * 2); c.fill(); }
    c.fillStyle = '#7cff6a';
    for (const side of [-1, 1]) { c.beginPath(); c.arc(side * 0.2 * s, -0.03 * s, 0.05 * s, 0, Math.PI * 2); c.fill(); }
    c.strokeStyle = '#2a2040'; c.lineWidth = 0.04 * s;
    for (const x of [-0.15, 0, 0.15]) { c.beginPath(); c.moveTo(x * s, 0.42 * s); c.lineTo(x * s, 0.68 * s); c.stroke(); }
  } },
  { ground: ['#ffe9b0', '#d8a040'], draw(c, s) { // the nomad: a wrapped turban with a jewel, a sun-browned face
    face(c, s, { skin: '#d9a578', y: 0.18, r: 0.45 });
    c.fillStyle = vertical(c, -0.9 * s, -0.05 * s, '#fff6e0', '#e0c890');
    c.beginPath(); c.ellipse(0, -0.35 * s, 0.6 * s, 0.42 * s, 0, 0, Math.PI * 2); c.fill();
    c.strokeStyle = 'rgba(160,120,60,0.5)'; c.lineWidth = 0.05 * s;
    for (const y of [-0.5, -0.3]) { c.beginPath(); c.ellipse(0, y * s, 0.55 * s, 0.1 * s, 0, 0, Math.PI); c.stroke(); }
    c.fillStyle = '#2fb4a0'; c.beginPath(); c.moveTo(0, -0.42 * s); c.lineTo(0.1 * s, -0.28 * s); c.lineTo(0, -0.14 * s); c.lineTo(-0.1 * s, -0.28 * s); c.closePath(); c.fill();
  } },
];

/** A frame's band: a rounded ring of a gradient, with a thin light edge. */
function band(c, s, b, light, dark) {
  roundRect(c, -s + b / 2, -s + b / 2, 2 * s - b, 2 * s - b, s * 0.28);
  c.lineWidth = b; c.strokeStyle = vertical(c, -s, s, light, dark); c.stroke();
  c.lineWidth = Math.max(1, b * 0.18); c.strokeStyle = 'rgba(255,255,255,0.5)'; c.stroke();
}

/** Points along the ring's middle line, evenly spaced, for studs and ornaments. */
function around(s, b, count) {
  const r = s - b / 2, points = [];
  for (let i = 0; i < count; i++) {
    const a = (i / count) * Math.PI * 2, x = Math.cos(a), y = Math.sin(a), k = r / Math.max(Math.abs(x), Math.abs(y));
    points.push([x * k * 0.97, y * k * 0.97]);
  }
  return points;
}

const dot = (c, x, y, r, color) => { c.fillStyle = color; c.beginPath(); c.arc(x, y, r, 0, Math.PI * 2); c.fill(); };

/** The eight frames, plain wood first, each richer or of its arena's look. */
const FRAMES = [
  (c, s, b) => { band(c, s, b, '#c98a50', '#6a3a1a'); c.strokeStyle = 'rgba(60,30,10,0.4)'; c.lineWidth = b * 0.12; roundRect(c, -s + b * 0.8, -s + b * 0.8, 2 * s - 1.6 * b, 2 * s - 1.6 * b, s * 0.24); c.stroke(); },
  (c, s, b) => { band(c, s, b, '#f4f8ff', '#7a88a0'); for (const [x, y] of around(s, b, 12)) dot(c, x, y, b * 0.16, '#5a6488'); },
  (c, s, b) => { band(c, s, b, '#fff08a', '#b8740f'); for (const [x, y] of [[-1, -1], [1, -1], [1, 1], [-1, 1]]) dot(c, x * (s - b * 0.7), y * (s - b * 0.7), b * 0.42, '#e0245e'); },
  (c, s, b) => { band(c, s, b, '#9cf07a', '#2f7a22'); c.fillStyle = '#c9f29a';
    for (const [x, y] of around(s, b, 16)) { c.save(); c.translate(x, y); c.rotate(Math.atan2(y, x) + Math.PI / 2); c.beginPath(); c.ellipse(0, 0, b * 0.18, b * 0.4, 0.6, 0, Math.PI * 2); c.fill(); c.restore(); } },
  (c, s, b) => { band(c, s, b, '#ffffff', '#5aa8e8'); c.fillStyle = '#e8f6ff';
    for (const [x, y] of around(s, b, 8)) { const a = Math.atan2(y, x); c.save(); c.translate(x, y); c.rotate(a); c.beginPath(); c.moveTo(-b * 0.2, -b * 0.25); c.lineTo(b * 0.75, 0); c.lineTo(-b * 0.2, b * 0.25); c.closePath(); c.fill(); c.restore(); } },
  (c, s, b) => { band(c, s, b, '#9a7ac8', '#2a1a4a'); for (const [x, y] of around(s, b, 10)) { dot(c, x, y, b * 0.2, '#fbf6e8'); dot(c, x, y, b * 0.08, '#2a1a4a'); } },
  (c, s, b) => { band(c, s, b, '#ffd98a', '#b0602a'); c.fillStyle = '#ffb020';
    star(c, 0, -s + b * 0.5, b * 0.9, b * 0.45, 8); c.fill(); dot(c, 0, -s + b * 0.5, b * 0.3, '#fff6c8'); },
  (c, s, b) => {
    roundRect(c, -s + b / 2, -s + b / 2, 2 * s - b, 2 * s - b, s * 0.28);
    const g = c.createLinearGradient(-s, -s, s, s);
    ['#ff6a6a', '#ffd84a', '#7cff6a', '#6ad8ff', '#c86aff'].forEach((color, i) => g.addColorStop(i / 4, color));
    c.lineWidth = b; c.strokeStyle = g; c.stroke();
    c.lineWidth = Math.max(1, b * 0.18); c.strokeStyle = 'rgba(255,255,255,0.7)'; c.stroke();
    star(c, 0, -s + b * 0.5, b * 0.9, b * 0.4, 5); c.fillStyle = vertical(c, -s - b, -s + b * 1.5, '#fff6a0', '#f0a21e'); c.fill();
    c.lineWidth = b * 0.1; c.strokeStyle = '#b8740f'; c.stroke();
  },
];

export const MENU_DRAWINGS = {
  /** A tab of the tab bar: a dark plate, lit gold when its page shows. */
  tab(c, w, h, info) {
    const r = Math.min(w, h) * 0.18, b = Math.max(2, h * 0.03);
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    c.fillStyle = info.on ? vertical(c, -h / 2, h / 2, '#ffd968', '#d9881a') : vertical(c, -h / 2, h / 2, '#36448a', '#1d2552');
    c.fill();
    c.lineWidth = b; c.strokeStyle = info.on ? '#fff3c0' : 'rgba(232,196,106,0.55)'; c.stroke();
  },

  /** A player's portrait: one of eight characters on its own coloured ground. */
  avatar(c, w, h, info) {
    const s = Math.min(w, h) / 2, look = AVATARS[(Number(info.index) || 0) % AVATARS.length];
    roundRect(c, -s, -s, 2 * s, 2 * s, s * 0.25);
    c.fillStyle = vertical(c, -s, s, look.ground[0], look.ground[1]); c.fill();
    c.save();
    roundRect(c, -s, -s, 2 * s, 2 * s, s * 0.25); c.clip();
    c.fillStyle = shade(look.ground[1], -0.25); c.beginPath(); c.ellipse(0, 1.05 * s, 0.8 * s, 0.35 * s, 0, 0, Math.PI * 2); c.fill();
    look.draw(c, s * 0.92);
    c.restore();
  },

  /** The frame round an avatar: one of eight rings, from plain wood to the rainbow crown. */
  avatarFrame(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    FRAMES[(Number(info.index) || 0) % FRAMES.length](c, s * 0.94, s * 0.14);
  },
};
