// Drawings of the settings and profile panels: the on/off switch and the ring round a picked avatar.
import { roundRect, vertical } from './art-kit.js';

export const SETTINGS_DRAWINGS = {
  /** A switch's parts: the dark track, its green lit part shown while on, and the round knob. */
  settingsSwitch(c, w, h, info) {
    const r = Math.min(w, h) / 2, b = Math.max(2, h * 0.06);
    if (info.part === 'knob') {
      c.fillStyle = vertical(c, -r, r, '#ffffff', '#c9d2e6');
      c.beginPath(); c.arc(0, 0, r - b, 0, Math.PI * 2); c.fill();
      c.lineWidth = b; c.strokeStyle = '#5a6488'; c.stroke();
      return;
    }
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r - b);
    c.fillStyle = info.part === 'fill' ? vertical(c, -h / 2, h / 2, '#8fe05a', '#2f8a22') : vertical(c, -h / 2, h / 2, '#1d2552', '#36448a');
    c.fill();
    c.lineWidth = b; c.strokeStyle = info.part === 'fill' ? '#d8ffb8' : 'rgba(232,196,106,0.7)'; c.stroke();
  },

  /** A language button: blue, or green for the language in use. */
  languageButton(c, w, h, info) {
    const r = Math.min(w, h) * 0.22, b = Math.max(2, h * 0.05);
    const [top, bottom, lip] = info.on ? ['#8fe05a', '#48a832', '#2f7a22'] : ['#6a9cf0', '#3a62c8', '#223e8a'];
    roundRect(c, -w / 2 + b, -h / 2 + b * 2, w - 2 * b, h - 3 * b, r);
    c.fillStyle = lip; c.fill();
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 4 * b, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, top, bottom); c.fill();
    c.lineWidth = b * 0.6; c.strokeStyle = 'rgba(255,255,255,0.45)'; c.stroke();
  },

  /** A soft gold ring round the picked avatar. */
  pickRing(c, w, h) {
    const s = Math.min(w, h) / 2, b = s * 0.1;
    roundRect(c, -s + b, -s + b, 2 * s - 2 * b, 2 * s - 2 * b, s * 0.3);
    c.lineWidth = b * 1.6; c.strokeStyle = 'rgba(255,226,122,0.95)'; c.stroke();
    c.lineWidth = b * 0.5; c.strokeStyle = 'rgba(255,255,255,0.8)'; c.stroke();
  },
};
