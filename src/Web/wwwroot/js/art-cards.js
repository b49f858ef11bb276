// Drawings of the cards page: the hero cards by rarity, their lower panel, shades and the deck's empty
// slots, and the cards bar with its arrow in its three states.
import { roundRect, vertical } from './art-kit.js';

const RARITY = {
  common: ['#8fa3b8', '#4a5a70', '#d8e2ee'],
  rare: ['#5aa8ff', '#1f4fa8', '#bfe0ff'],
  epic: ['#c47aff', '#5a2a9a', '#ecd2ff'],
  legendary: ['#ffd25a', '#b8680f', '#fff1b8'],
};

const BAR = { default: ['#8fd8ff', '#2f7ad0'], full: ['#9cf07a', '#2f9a2a'], max: ['#ffe27a', '#e0901e'] };

export const CARD_DRAWINGS = {
  /** A hero card's face by rarity, its lower panel, the shade over a card not found or locked, and an empty deck slot. */
  heroCard(c, w, h, info) {
    const r = Math.min(w, h) * 0.09, b = Math.max(2, Math.min(w, h) * 0.025);
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    const tones = RARITY[info.part];
    if (tones) {
      c.fillStyle = vertical(c, -h / 2, h / 2, tones[0], tones[1]); c.fill();
      c.lineWidth = b * 1.6; c.strokeStyle = tones[2]; c.stroke();
      return;
    }
    if (info.part === 'bottom') {
      c.fillStyle = 'rgba(12,16,40,0.78)'; c.fill();
    } else if (info.part === 'shade') {
      c.fillStyle = 'rgba(10,12,30,0.62)'; c.fill();
    } else {
      c.fillStyle = 'rgba(255,255,255,0.06)'; c.fill();
      c.setLineDash([b * 4, b * 3]); c.lineWidth = b; c.strokeStyle = 'rgba(232,220,255,0.45)'; c.stroke(); c.setLineDash([]);
    }
  },

  /** The cards bar's fill, or the arrow beside it, coloured by its state: collecting, enough for an upgrade, the last level. */
  heroCardBar(c, w, h, info) {
    const [light, dark] = BAR[info.tone] ?? BAR.default;
    if (info.part === 'bar') {
      roundRect(c, -w / 2, -h / 2, w, h, h / 2);
      c.fillStyle = vertical(c, -h / 2, h / 2, light, dark); c.fill();
      return;
    }
    const s = Math.min(w, h) / 2;
    c.beginPath();
    c.moveTo(0, -s); c.lineTo(s * 0.9, 0); c.lineTo(s * 0.35, 0); c.lineTo(s * 0.35, s);
    c.lineTo(-s * 0.35, s); c.lineTo(-s * 0.35, 0); c.lineTo(-s * 0.9, 0); c.closePath();
    c.fillStyle = vertical(c, -s, s, light, dark); c.fill();
    c.lineWidth = Math.max(1, s * 0.12); c.strokeStyle = 'rgba(0,0,0,0.45)'; c.stroke();
  },
};
