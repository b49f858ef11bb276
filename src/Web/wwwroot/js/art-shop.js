// Drawings of the shop: the offer tiles (lit, or dimmed once bought), the chests of the free gift, the gold packs
// and the plates of the shop's chests (with the veil that locks one until its arena).
import { roundRect, vertical } from './art-kit.js';
import { coin, drawChest } from './art-chests.js';

const PACK_COINS = { small: 4, middle: 8, large: 13 };

export const SHOP_DRAWINGS = {
  /** An offer tile: a framed plate, deep blue while on offer, grey once bought. */
  offerTile(c, w, h, info) {
    const b = Math.max(2, Math.min(w, h) * 0.03), r = Math.min(w, h) * 0.1;
    const [top, bottom, edge] = info.bought ? ['#6d7280', '#3d414c', '#9aa0ad'] : ['#3f5fb8', '#1f2d66', '#ffd968'];
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, top, bottom); c.fill();
    c.lineWidth = b * 1.4; c.strokeStyle = edge; c.stroke();
    roundRect(c, -w / 2 + 3 * b, -h / 2 + 3 * b, w - 6 * b, h * 0.22, r * 0.7);
    c.fillStyle = 'rgba(255,255,255,0.12)'; c.fill();
  },

  /** A chest of the free gift, wood or silver, as the reveal draws it. */
  giftChest(c, w, h, info) {
    drawChest(c, w, h, info.chest, false);
  },

  /** A gold pack: a heap of coins, the bigger the pack the higher the heap. */
  goldPack(c, w, h, info) {
    const count = PACK_COINS[info.size] ?? 4, s = Math.min(w, h) / 2, r = s * 0.26;
    c.fillStyle = 'rgba(0,0,0,0.25)';
    c.beginPath(); c.ellipse(0, 0.78 * s, 0.85 * s, 0.14 * s, 0, 0, Math.PI * 2); c.fill();
    let placed = 0;
    for (let row = 0; placed < count; row++) {
      const inRow = Math.max(1, 4 - row);
      for (let i = 0; i < inRow && placed < count; i++, placed++)
        coin(c, (i - (inRow - 1) / 2) * r * 1.5, 0.55 * s - row * r * 1.05, r);
    }
  },

  /** A shop chest's plate, royal blue with a glow behind its chest; or the veil that locks it: dark, striped, steel-edged. */
  shopChest(c, w, h, info) {
    const b = Math.max(2, Math.min(w, h) * 0.03), r = Math.min(w, h) * 0.1;
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    if (info.locked) {
      c.fillStyle = 'rgba(16,20,34,0.62)'; c.fill();
      c.save(); c.clip();
      c.strokeStyle = 'rgba(150,160,185,0.16)'; c.lineWidth = Math.max(2, w * 0.035);
      for (let x = -w; x < w; x += w * 0.16) { c.beginPath(); c.moveTo(x, h / 2); c.lineTo(x + h, -h / 2); c.stroke(); }
      c.restore();
      roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
      c.lineWidth = b * 1.4; c.strokeStyle = '#8a93a8'; c.stroke();
      return;
    }
    c.fillStyle = vertical(c, -h / 2, h / 2, '#5a3fb8', '#24195e'); c.fill();
    c.lineWidth = b * 1.4; c.strokeStyle = '#ffd968'; c.stroke();
    const g = c.createRadialGradient(0, 0, 0, 0, 0, Math.min(w, h) * 0.45);
    g.addColorStop(0, 'rgba(255,226,122,0.45)'); g.addColorStop(1, 'rgba(255,226,122,0)');
    c.fillStyle = g; c.fillRect(-w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b);
    roundRect(c, -w / 2 + 3 * b, -h / 2 + 3 * b, w - 6 * b, h * 0.22, r * 0.7);
    c.fillStyle = 'rgba(255,255,255,0.12)'; c.fill();
  },
};
