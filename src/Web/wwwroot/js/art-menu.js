// Drawings of the menu: the tabs of the tab bar, the player's avatars and their frames.
import { roundRect, vertical, hash, eyes } from './art-kit.js';

const AVATAR_TONES = [['#ffcf8a', '#e0924a'], ['#9fd8ff', '#3d86d0'], ['#c9f29a', '#58a83a'], ['#ffb3c8', '#d25a82'], ['#e2c8ff', '#8a5ad0']];
const FRAME_TONES = [['#ffe27a', '#b8740f'], ['#e8eef8', '#8a98b0'], ['#ff9a7a', '#a83a2a'], ['#9af0e0', '#2a8a7a']];

export const MENU_DRAWINGS = {
  /** A tab of the tab bar: a dark plate, lit gold when its page shows. */
  tab(c, w, h, info) {
    const r = Math.min(w, h) * 0.18, b = Math.max(2, h * 0.03);
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    c.fillStyle = info.on ? vertical(c, -h / 2, h / 2, '#ffd968', '#d9881a') : vertical(c, -h / 2, h / 2, '#36448a', '#1d2552');
    c.fill();
    c.lineWidth = b; c.strokeStyle = info.on ? '#fff3c0' : 'rgba(232,196,106,0.55)'; c.stroke();
  },

  /** A player's portrait: a round face on a coloured ground, the same for the same number. */
  avatar(c, w, h, info) {
    const s = Math.min(w, h) / 2, n = Number(info.index) || 0;
    const [top, bottom] = AVATAR_TONES[n % AVATAR_TONES.length];
    roundRect(c, -s, -s, 2 * s, 2 * s, s * 0.25);
    c.fillStyle = vertical(c, -s, s, top, bottom); c.fill();
    c.fillStyle = '#f6d7b0'; c.beginPath(); c.arc(0, s * 0.05, s * 0.55, 0, Math.PI * 2); c.fill();
    c.fillStyle = ['#5a3a1a', '#2a2a2a', '#c98a2a', '#8a2a1a', '#3a2a5a'][(n + (hash(String(n)) & 3)) % 5];
    c.beginPath(); c.arc(0, -s * 0.15, s * 0.57, Math.PI * 1.05, Math.PI * 1.95); c.fill();
    eyes(c, s, 0, 0.22);
    c.strokeStyle = '#7a3a2a'; c.lineWidth = s * 0.06; c.lineCap = 'round';
    c.beginPath(); c.arc(0, s * 0.2, s * 0.2, 0.2 * Math.PI, 0.8 * Math.PI); c.stroke();
  },

  /** The frame round an avatar: a thick rounded ring. */
  avatarFrame(c, w, h, info) {
    const s = Math.min(w, h) / 2, n = Number(info.index) || 0, b = s * 0.14;
    const [light, dark] = FRAME_TONES[n % FRAME_TONES.length];
    roundRect(c, -s + b / 2, -s + b / 2, 2 * s - b, 2 * s - b, s * 0.28);
    c.lineWidth = b; c.strokeStyle = vertical(c, -s, s, light, dark); c.stroke();
    c.lineWidth = Math.max(1, b * 0.2); c.strokeStyle = 'rgba(255,255,255,0.5)'; c.stroke();
  },
};
