// Drawings of the star road: the milestone plates in their looks and the chests a milestone pays.
import { roundRect, vertical } from './art-kit.js';
import { drawChest } from './art-chests.js';

const PLATE_TONES = {
  covered: ['#3a3f55', '#23263a', 'rgba(200,200,220,0.35)'],
  reached: ['#33407a', '#1c2450', '#e8c46a'],
  claim: ['#3f8a3a', '#1f5a24', '#fff3a0'],
  claimed: ['#2c3560', '#1a2046', 'rgba(232,196,106,0.6)'],
  arena: ['#6a4aa8', '#2e1f5e', '#ffe27a'],
};

const FRAME_TONES = {
  common: ['#e8eef8', '#8a98b0'],
  rare: ['#9fd8ff', '#2f7bd0'],
  epic: ['#e2c8ff', '#7a3ad0'],
  legendary: ['#fff3b8', '#d9881a'],
};

export const ROAD_DRAWINGS = {
  /** The frame a revealed hero card stands in: a thick rounded rim in its rarity's colours, with rays behind. */
  rewardFrame(c, w, h, info) {
    const [light, dark] = FRAME_TONES[info.rarity] ?? FRAME_TONES.common;
    const b = Math.min(w, h) * 0.06;
    c.save();
    c.globalAlpha = 0.35; c.fillStyle = light;
    for (let i = 0; i < 12; i++) {
      c.rotate(Math.PI / 6);
      c.beginPath(); c.moveTo(0, 0); c.lineTo(-w * 0.08, -h * 0.5); c.lineTo(w * 0.08, -h * 0.5); c.closePath(); c.fill();
    }
    c.restore();
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, b * 1.6);
    c.lineWidth = b; c.strokeStyle = vertical(c, -h / 2, h / 2, light, dark); c.stroke();
  },

  /** A cell of the road: a rounded plate whose colours tell its look. */
  milestone(c, w, h, info) {
    const [top, bottom, rim] = PLATE_TONES[info.look || 'reached'] ?? PLATE_TONES.reached;
    const r = Math.min(w, h) * 0.16, b = Math.max(2, Math.min(w, h) * 0.03);
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, top, bottom); c.fill();
    c.lineWidth = b; c.strokeStyle = rim; c.stroke();
    roundRect(c, -w / 2 + 3 * b, -h / 2 + 3 * b, w - 6 * b, (h - 6 * b) * 0.45, r * 0.7);
    c.fillStyle = 'rgba(255,255,255,0.07)'; c.fill();
  },

  /** A chest of the road, as it is drawn when it opens. */
  milestoneChest(c, w, h, info) {
    drawChest(c, w, h, info.chest, false);
  },
};
