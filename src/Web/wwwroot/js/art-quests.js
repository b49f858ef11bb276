// Drawings of the quest page: the quest cards (plain and premium), their tapes and bars, and one
// emblem per quest kind on a round badge.
import { roundRect, vertical, star, emblem } from './art-kit.js';

/** Each quest's badge colours and the emblem drawn on it. */
const QUEST_LOOKS = {
  waves: ['#6fc3ff', '#2a64c0', 'drop'],
  merge: ['#ffd36a', '#c9781a', 'star'],
  mobs: ['#ff8a7a', '#b02a2a', 'fang'],
  damage: ['#ffb36a', '#c2441a', 'flame'],
  streak: ['#ffe27a', '#b8740f', 'axe'],
  boss: ['#d2a6ff', '#6a3ab0', 'scythe'],
  mana: ['#9ad0ff', '#3a62ee', 'crystal'],
  spend_gold: ['#ffe37a', '#d08a14', 'diamond'],
  spend_ruby: ['#ff8fb0', '#c0245e', 'diamond'],
  earn_gold: ['#fff0a0', '#e0a21e', 'star'],
  earn_ruby: ['#ffa6c4', '#d02a6a', 'crystal'],
  shop: ['#a6f0c0', '#2a9a5a', 'gear'],
  upgrade: ['#b6ffb0', '#3aa82a', 'bolt'],
  enter: ['#9fe0ff', '#3a7ae0', 'star'],
};

export const QUEST_DRAWINGS = {
  /** A quest card: a deep blue plate with a light rim; the premium one in gold and violet. */
  questCard(c, w, h, info) {
    const b = Math.max(2, Math.min(w, h) * 0.025), r = Math.min(w, h) * 0.1;
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    c.fillStyle = info.premium ? vertical(c, -h / 2, h / 2, '#5a3a9a', '#2a1a52') : vertical(c, -h / 2, h / 2, '#2f3f86', '#182252');
    c.fill();
    c.lineWidth = b; c.strokeStyle = info.premium ? '#ffd968' : 'rgba(160,190,255,0.7)'; c.stroke();
    roundRect(c, -w / 2 + 3 * b, -h / 2 + 3 * b, w - 6 * b, (h - 6 * b) * 0.42, r * 0.7);
    c.fillStyle = 'rgba(255,255,255,0.06)'; c.fill();
  },

  /** The tape along a card's top edge; gold with small stars on a premium card. */
  questTape(c, w, h, info) {
    roundRect(c, -w / 2, -h / 2, w, h, h / 2);
    c.fillStyle = info.premium ? vertical(c, -h / 2, h / 2, '#ffe27a', '#d9881a') : vertical(c, -h / 2, h / 2, '#5c77d0', '#34479a');
    c.fill();
    if (!info.premium) return;
    c.fillStyle = '#fff6cc';
    for (const x of [-0.3, 0, 0.3]) { star(c, x * w, 0, h * 0.38, h * 0.16, 5); c.fill(); }
  },

  /** A quest's progress bar fill: green, or violet-gold on a premium card. */
  questBar(c, w, h, info) {
    roundRect(c, -w / 2, -h / 2, w, h, h / 2);
    c.fillStyle = info.premium ? vertical(c, -h / 2, h / 2, '#ffd968', '#b05ad0') : vertical(c, -h / 2, h / 2, '#9cf07a', '#3aa82a');
    c.fill();
    c.fillStyle = 'rgba(255,255,255,0.25)'; roundRect(c, -w / 2 + h * 0.2, -h / 2 + h * 0.15, w - h * 0.4, h * 0.25, h * 0.12); c.fill();
  },

  /** A quest kind's badge: a round medal in its colours with its emblem. */
  questIcon(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    const [light, dark, mark] = QUEST_LOOKS[info.quest] ?? ['#d7dbe8', '#6a7490', 'star'];
    c.fillStyle = dark; c.beginPath(); c.arc(0, s * 0.05, s * 0.92, 0, Math.PI * 2); c.fill();
    c.fillStyle = vertical(c, -s, s, light, dark); c.beginPath(); c.arc(0, 0, s * 0.86, 0, Math.PI * 2); c.fill();
    c.lineWidth = s * 0.08; c.strokeStyle = 'rgba(255,255,255,0.6)'; c.stroke();
    emblem(c, mark, 0, 0, s * 0.5, '#ffffff');
  },
};
