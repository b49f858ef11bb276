// Drawings of the chests and the battle pass: the nine chests shut and open, their reveal's shine,
// glows, cards and counters, and the pass's tier cells, plate, marker and track badges.
import { roundRect, shade, vertical, star } from './art-kit.js';

const CHEST_TONES = {
  wood: ['#a8713a', '#6a4220', '#c9c2b0'], silver: ['#b8c4d4', '#6a7a90', '#f4f8ff'], oak: ['#7a5a32', '#3f2c16', '#d9a95a'],
  gold: ['#ffcf4a', '#c07a12', '#fff1b0'], legendary: ['#ff9a3a', '#a8360f', '#fff0a0'], bonus: ['#6fd06a', '#2a7a30', '#fff1b0'],
  giant: ['#5a8ae0', '#243f8a', '#ffe27a'], master: ['#c04ad0', '#5a1a6a', '#ffe27a'], magical: ['#3ad0c9', '#1a5a7a', '#f0b0ff'],
};
const RARITY_TONES = { common: '#9fb4c8', rare: '#4aa8ff', epic: '#c77dff', legendary: '#ffb43a' };

export const PASS_DRAWINGS = {
  /** A chest: a banded box with a lid, its lid thrown back and light rising when open. */
  chest(c, w, h, info) {
    const [body, dark, band] = CHEST_TONES[info.chest] ?? CHEST_TONES.wood;
    const s = Math.min(w, h * 1.15) / 2, bw = s * 1.7, bh = s * 0.95, top = -s * 0.05;
    c.fillStyle = 'rgba(0,0,0,0.25)';
    c.beginPath(); c.ellipse(0, top + bh + s * 0.02, bw * 0.55, s * 0.1, 0, 0, Math.PI * 2); c.fill();
    roundRect(c, -bw / 2, top, bw, bh, s * 0.1);
    c.fillStyle = vertical(c, top, top + bh, body, dark); c.fill();
    c.lineWidth = s * 0.05; c.strokeStyle = shade(dark, -0.3); c.stroke();
    c.fillStyle = band;
    for (const x of [-bw * 0.32, bw * 0.32 - s * 0.12]) c.fillRect(x, top, s * 0.12, bh);
    if (info.open) {
      const g = c.createRadialGradient(0, top, 0, 0, top, s * 0.9);
      g.addColorStop(0, 'rgba(255,250,210,0.95)'); g.addColorStop(1, 'rgba(255,250,210,0)');
      c.fillStyle = g; c.beginPath(); c.arc(0, top, s * 0.9, Math.PI, 0); c.fill();
      roundRect(c, -bw / 2, top - s * 0.75, bw, s * 0.45, s * 0.12);
      c.fillStyle = vertical(c, top - s * 0.75, top - s * 0.3, shade(body, 0.2), dark); c.fill();
      c.strokeStyle = shade(dark, -0.3); c.stroke();
    } else {
      c.beginPath(); c.moveTo(-bw / 2, top + s * 0.05); c.quadraticCurveTo(0, top - s * 0.75, bw / 2, top + s * 0.05); c.closePath();
      c.fillStyle = vertical(c, top - s * 0.6, top, shade(body, 0.2), body); c.fill();
      c.strokeStyle = shade(dark, -0.3); c.stroke();
      c.fillStyle = band; roundRect(c, -s * 0.13, top - s * 0.05, s * 0.26, s * 0.32, s * 0.05); c.fill();
    }
  },

  /** The reveal's parts: the shine behind the chest, its shadow, the count badge, a summary slot, the gold card. */
  chestPart(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    if (info.part === 'shine') {
      for (let i = 0; i < 12; i++) {
        c.save(); c.rotate((i * Math.PI) / 6);
        c.fillStyle = i % 2 ? 'rgba(255,240,170,0.22)' : 'rgba(255,255,255,0.14)';
        c.beginPath(); c.moveTo(0, 0); c.lineTo(-s * 0.14, -s); c.lineTo(s * 0.14, -s); c.closePath(); c.fill();
        c.restore();
      }
    } else if (info.part === 'shadow') {
      c.fillStyle = 'rgba(0,0,0,0.35)'; c.beginPath(); c.ellipse(0, 0, w / 2, h / 2, 0, 0, Math.PI * 2); c.fill();
    } else if (info.part === 'count') {
      c.fillStyle = vertical(c, -s, s, '#ff6a5a', '#b81f22'); c.beginPath(); c.arc(0, 0, s * 0.92, 0, Math.PI * 2); c.fill();
      c.lineWidth = s * 0.1; c.strokeStyle = '#fff3c0'; c.stroke();
    } else if (info.part === 'slot') {
      roundRect(c, -w / 2 + 2, -h / 2 + 2, w - 4, h - 4, s * 0.18);
      c.fillStyle = vertical(c, -h / 2, h / 2, '#3a4a8a', '#1d2552'); c.fill();
      c.lineWidth = Math.max(2, s * 0.06); c.strokeStyle = 'rgba(232,196,106,0.8)'; c.stroke();
    } else {
      roundRect(c, -w / 2 + 2, -h / 2 + 2, w - 4, h - 4, s * 0.16);
      c.fillStyle = vertical(c, -h / 2, h / 2, '#ffe27a', '#d08a12'); c.fill();
      c.lineWidth = Math.max(2, s * 0.06); c.strokeStyle = '#fff6d0'; c.stroke();
      for (const [x, y] of [[-0.25, 0.1], [0.2, -0.1], [0, -0.35]]) {
        c.fillStyle = '#fff1a0'; c.beginPath(); c.arc(x * w, y * h, s * 0.3, 0, Math.PI * 2); c.fill();
        c.strokeStyle = '#b8740f'; c.lineWidth = s * 0.05; c.stroke();
      }
    }
  },

  /** A rarity's glow, its sparkling dust, and its face-down card. */
  chestRarity(c, w, h, info) {
    const tone = RARITY_TONES[info.rarity] ?? RARITY_TONES.common, s = Math.min(w, h) / 2;
    if (info.part === 'glow') {
      const g = c.createRadialGradient(0, 0, 0, 0, 0, s);
      g.addColorStop(0, tone); g.addColorStop(1, 'rgba(0,0,0,0)');
      c.globalAlpha = 0.7; c.fillStyle = g; c.beginPath(); c.arc(0, 0, s, 0, Math.PI * 2); c.fill(); c.globalAlpha = 1;
    } else if (info.part === 'dust') {
      c.fillStyle = shade(tone, 0.4);
      for (let i = 0; i < 14; i++) {
        const a = i * 2.4, r = s * (0.35 + ((i * 37) % 60) / 100);
        star(c, Math.cos(a) * r, Math.sin(a) * r, s * 0.05, s * 0.02, 4); c.fill();
      }
    } else {
      roundRect(c, -w / 2 + 2, -h / 2 + 2, w - 4, h - 4, s * 0.14);
      c.fillStyle = vertical(c, -h / 2, h / 2, shade(tone, 0.25), shade(tone, -0.45)); c.fill();
      c.lineWidth = Math.max(2, s * 0.06); c.strokeStyle = '#fff6d0'; c.stroke();
      c.fillStyle = 'rgba(255,255,255,0.85)'; star(c, 0, 0, s * 0.35, s * 0.15, 5); c.fill();
    }
  },

  /** The pass's parts: list rows, the tier badge, the reward plates, the claimed veil, the cover of a
   * locked tier, the plate across it, the marker over the claim due and the header. */
  passPart(c, w, h, info) {
    const s = Math.min(w, h) / 2, r = Math.min(w, h) * 0.16, b = Math.max(2, s * 0.06);
    const plate = (top, bottom, edge) => {
      roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
      c.fillStyle = vertical(c, -h / 2, h / 2, top, bottom); c.fill();
      if (edge) { c.lineWidth = b; c.strokeStyle = edge; c.stroke(); }
    };
    switch (info.part) {
      case 'row': plate('rgba(54,68,138,0.85)', 'rgba(29,37,82,0.85)'); break;
      case 'row_alt': plate('rgba(44,56,120,0.85)', 'rgba(24,31,70,0.85)'); break;
      case 'header': plate('#2a3470', '#151b44', 'rgba(232,196,106,0.7)'); break;
      case 'item_free': plate('#4a7fd0', '#23407a', '#cfe3ff'); break;
      case 'item_premium': plate('#ffcf4a', '#b8740f', '#fff3c0'); break;
      case 'item_bonus': plate('#6fd06a', '#2a7a30', '#e0ffd0'); break;
      case 'claimed': roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r); c.fillStyle = 'rgba(10,14,30,0.55)'; c.fill(); break;
      case 'cover': roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r); c.fillStyle = 'rgba(6,8,20,0.6)'; c.fill(); break;
      case 'plate':
        roundRect(c, -w / 2, -h / 2, w, h, h * 0.3);
        c.fillStyle = vertical(c, -h / 2, h / 2, '#b8c4d4', '#5a6a80'); c.fill();
        c.lineWidth = b; c.strokeStyle = '#2a3448'; c.stroke();
        for (const x of [-0.45, 0.45]) { c.fillStyle = '#2a3448'; c.beginPath(); c.arc(x * w, 0, h * 0.12, 0, Math.PI * 2); c.fill(); }
        break;
      case 'marker':
        c.beginPath(); c.moveTo(-s * 0.6, -s * 0.7); c.lineTo(s * 0.6, -s * 0.7); c.lineTo(0, s * 0.8); c.closePath();
        c.fillStyle = vertical(c, -s, s, '#9cf07a', '#2f8a22'); c.fill();
        c.lineWidth = b; c.strokeStyle = '#ffffff'; c.stroke();
        break;
      default:
        c.fillStyle = vertical(c, -s, s, '#ffd968', '#d9881a'); c.beginPath(); c.arc(0, 0, s * 0.92, 0, Math.PI * 2); c.fill();
        c.lineWidth = b * 1.5; c.strokeStyle = '#fff3c0'; c.stroke();
    }
  },
};
