// Drawings of the chests and the battle pass: the nine chests shut and open, their reveal's shine,
// glows, cards and counters, and the pass's tier cells, plate, marker and track badges.
import { roundRect, shade, vertical, star } from './art-kit.js';
import { drawChest, goldCard } from './art-chests.js';

const RARITY_TONES = { common: '#9fb4c8', rare: '#4aa8ff', epic: '#c77dff', legendary: '#ffb43a' };

export const PASS_DRAWINGS = {
  /** A chest: a banded box under a domed lid, the lid thrown back and light rising when open. */
  chest(c, w, h, info) {
    drawChest(c, w, h, info.chest, Boolean(info.open));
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
      goldCard(c, w, h);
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
