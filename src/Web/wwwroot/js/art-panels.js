// Drawings of the heroes' info panels and their level-up screen: the badges, the stat rows and their
// icons, and the level-up screen's backdrop and glow.
import { roundRect, vertical, emblem } from './art-kit.js';

const TAG_TONES = {
  common: ['#9aa6b8', '#5d6879'], rare: ['#5aa8ff', '#2a5fc0'], epic: ['#c27aff', '#7a32c0'], legendary: ['#ffd35a', '#d88a14'],
  damage: ['#ff7a5a', '#b8322a'], debuff: ['#8fe05a', '#3f8a2a'], support: ['#7ae0e0', '#2a8a9a'], goal: ['#5a6aa8', '#2f3a70'],
};

/** The emblem and colour of each statistic's icon. */
const STAT_ICONS = {
  damage: ['axe', '#ff9a6a'], attackinterval: ['hourglass', '#ffe27a'], damagefrompoison: ['bubbles', '#8be04a'],
  stunningchance: ['star', '#ffd84a'], stunningtime: ['hourglass', '#ffd84a'], damagefromfire: ['flame', '#ff7a2a'],
  goalslowdown: ['flake', '#9fe8ff'], increaseddamageadd: ['gear', '#e0c890'], manaspeed: ['crystal', '#8fa8ff'],
  incratckspeed: ['drop', '#6ab8ff'], instantkillchance: ['scythe', '#c8b0ff'], puddlechance: ['drop', '#4aa8ff'],
  increaseddamage: ['cross', '#ff6a6a'], damagefromelectricity: ['bolt', '#ffe85a'], movechance: ['hourglass', '#b48cff'],
  damagefromtrap: ['fang', '#c8ff9e'], armordestruct: ['diamond', '#ff4a5a'],
};

export const PANEL_DRAWINGS = {
  /** A badge plate of a rarity, type or targeting rule: a rounded pill in its colours. */
  panelTag(c, w, h, info) {
    const [top, bottom] = TAG_TONES[info.tone] ?? TAG_TONES.goal, b = Math.max(2, h * 0.06);
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, h * 0.45);
    c.fillStyle = vertical(c, -h / 2, h / 2, top, bottom); c.fill();
    c.lineWidth = b; c.strokeStyle = 'rgba(255,255,255,0.55)'; c.stroke();
  },

  /** The plate under a stat row: a dark strip with a light edge. */
  statPlate(c, w, h) {
    const b = Math.max(2, h * 0.03);
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, h * 0.22);
    c.fillStyle = vertical(c, -h / 2, h / 2, 'rgba(20,28,64,0.92)', 'rgba(12,18,44,0.92)'); c.fill();
    c.lineWidth = b; c.strokeStyle = 'rgba(232,196,106,0.45)'; c.stroke();
  },

  /** A statistic's icon: its emblem in its colour with a dark edge. */
  statIcon(c, w, h, info) {
    const [which, color] = STAT_ICONS[info.stat] ?? ['star', '#ffffff'], s = Math.min(w, h) / 2;
    emblem(c, which, s * 0.04, s * 0.06, s * 0.78, 'rgba(0,0,0,0.45)');
    emblem(c, which, 0, 0, s * 0.78, color);
  },

  /** The level-up screen's backdrop: deep blue with a light well behind the hero. */
  levelUpBackground(c, w, h) {
    c.fillStyle = vertical(c, -h / 2, h / 2, '#1c2a66', '#070b1f');
    c.fillRect(-w / 2, -h / 2, w, h);
    const g = c.createRadialGradient(0, -h * 0.22, 0, 0, -h * 0.22, Math.max(w, h) * 0.45);
    g.addColorStop(0, 'rgba(120,160,255,0.35)'); g.addColorStop(1, 'rgba(120,160,255,0)');
    c.fillStyle = g; c.fillRect(-w / 2, -h / 2, w, h);
  },

  /** The glow round the raised hero: golden rays fading outwards. */
  levelUpRays(c, w, h) {
    const s = Math.min(w, h) / 2;
    c.save();
    for (let i = 0; i < 16; i++) {
      c.rotate(Math.PI / 8);
      c.beginPath(); c.moveTo(0, 0); c.lineTo(-s * 0.09, -s); c.lineTo(s * 0.09, -s); c.closePath();
      c.fillStyle = i % 2 ? 'rgba(255,226,122,0.35)' : 'rgba(255,255,255,0.22)'; c.fill();
    }
    c.restore();
    const g = c.createRadialGradient(0, 0, 0, 0, 0, s);
    g.addColorStop(0, 'rgba(255,240,180,0.75)'); g.addColorStop(0.5, 'rgba(255,226,122,0.2)'); g.addColorStop(1, 'rgba(255,226,122,0)');
    c.fillStyle = g; c.beginPath(); c.arc(0, 0, s, 0, Math.PI * 2); c.fill();
  },
};
