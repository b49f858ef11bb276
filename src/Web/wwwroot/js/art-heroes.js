// The sixteen heroes' own figures. A figure is put together from the kind's parts in the catalogue:
// its build (the body's outline), its headgear and what it holds, each drawn in the same flat vector
// style in the kind's colours, so a kind reads by its outline alone, without its colours.
// Parts are drawn in a square of half-size 1, the figure standing on y = 0.84.
import { hash, shade, vertical, star, eyes, emblem, roundRect, ellipse } from './art-kit.js';
import { kindLook } from './art-battle.js';

const SKIN = '#ffd9b8';
const METAL = ['#eef2f8', '#8a98b0'];
const WOOD = '#8a5a2e';
const INK = '#1a1326';
/**
 * The head is a circle from y = -0.66 to y = -0.06, so it overlaps shoulders that start near -0.1
 * and leaves no gap at the neck. FIT shrinks the whole figure while GROUND holds still: figure
 * maps y = 0.84 to 0.84 * 0.9 + 0.084 = 0.84, and a bomb's spark near y = -1.05 to about -0.86,
 * inside the square.
 */
const HEAD_Y = -0.36, HEAD_R = 0.3, GROUND = 0.84, FIT = 0.9;

/** A closed path through points, straight or (with curve) smoothed through their midpoints. */
function shape(c, points, curve) {
  // The path is built but neither filled nor stroked, so a caller can do both with it, as bolt
  // does. The first lineTo after beginPath acts as a moveTo, so the points need no special first
  // step.
  c.beginPath();
  if (!curve) { for (const [x, y] of points) c.lineTo(x, y); c.closePath(); return; }
  const n = points.length, mid = (i) => [(points[i % n][0] + points[(i + 1) % n][0]) / 2, (points[i % n][1] + points[(i + 1) % n][1]) / 2];
  c.moveTo(...mid(n - 1));
  for (let i = 0; i < n; i++) { const [x, y] = points[i], [mx, my] = mid(i); c.quadraticCurveTo(x, y, mx, my); }
  c.closePath();
}

/**
 * An open stroke through the points. Round caps reach half the width past both ends, and the cap
 * and join settings stay on the context afterwards, so a part that needs square ends must set them
 * again after calling this.
 */
function line(c, width, color, points) {
  c.lineWidth = width; c.strokeStyle = color; c.lineCap = 'round'; c.lineJoin = 'round';
  c.beginPath(); for (const [x, y] of points) c.lineTo(x, y); c.stroke();
}

/**
 * Leaves its colour behind as the current fill and its circle as the current path. A part that
 * goes on filling after a disc, or after an arm, which ends with one, must set fillStyle again.
 */
function disc(c, x, y, r, fill) { c.fillStyle = fill; c.beginPath(); c.arc(x, y, r, 0, Math.PI * 2); c.fill(); }

function metal(c, y0, y1) { return vertical(c, y0, y1, METAL[0], METAL[1]); }

/** An arm from the shoulder to the hand, in the sleeve's colour, and the hand. */
function arm(c, k, from, to) {
  // The wider dark line under the narrower one leaves an edge of 0.025 on each side of the sleeve.
  // The hand's radius of 0.085 is half of 0.17, so it just covers the sleeve's round end. Props
  // that are gripped call arm last to put the hand over the handle; props that should hide part of
  // the hand call it first.
  line(c, 0.17, k.dark, [from, to]);
  line(c, 0.12, k.body, [from, to]);
  disc(c, to[0], to[1], 0.085, SKIN);
}

// ---- builds: the body below the head, shoulders at y = -0.1, hem at y = 0.82 -------------------

const BUILDS = {
  /** A long robe widening to the ground. */
  robe(c, k) {
    c.fillStyle = vertical(c, -0.15, 0.85, k.body, k.dark);
    c.beginPath(); c.moveTo(-0.56, 0.82); c.quadraticCurveTo(-0.42, 0.1, -0.3, -0.12); c.quadraticCurveTo(0, -0.2, 0.3, -0.12);
    c.quadraticCurveTo(0.42, 0.1, 0.56, 0.82); c.quadraticCurveTo(0, 0.9, -0.56, 0.82); c.fill();
    // The strip ends at y = 0.8, above the hem, which curves from 0.82 at the sides to 0.86 in the
    // middle, so it does not stick out below the robe.
    c.fillStyle = k.trim; c.fillRect(-0.05, -0.1, 0.1, 0.9);
  },
  /** A wide gown flaring out over the ground, with a cape behind the shoulders. */
  gown(c, k) {
    // The cape goes down before the gown so that only its darker edges show at the sides.
    c.fillStyle = shade(k.body, -0.25);
    c.beginPath(); c.moveTo(-0.34, -0.12); c.quadraticCurveTo(-0.6, 0.3, -0.78, 0.72); c.lineTo(0.78, 0.72); c.quadraticCurveTo(0.6, 0.3, 0.34, -0.12); c.closePath(); c.fill();
    c.fillStyle = vertical(c, -0.15, 0.85, k.body, k.dark);
    c.beginPath(); c.moveTo(-0.72, 0.82); c.quadraticCurveTo(-0.3, 0.3, -0.26, -0.12); c.quadraticCurveTo(0, -0.2, 0.26, -0.12);
    c.quadraticCurveTo(0.3, 0.3, 0.72, 0.82); c.quadraticCurveTo(0, 0.92, -0.72, 0.82); c.fill();
    // The hem band reuses the gown's own bottom curve as its lower edge and the same curve raised
    // by 0.08 as its upper edge. If the hem changes, both must move with it or the band comes away
    // from the cloth.
    c.fillStyle = k.trim; c.beginPath(); c.moveTo(-0.72, 0.82); c.quadraticCurveTo(0, 0.92, 0.72, 0.82); c.lineTo(0.68, 0.74); c.quadraticCurveTo(0, 0.84, -0.68, 0.74); c.fill();
  },
  /** Plate armour: broad shoulder guards over a short tunic, legs below. */
  armour(c, k) {
    // Legs come first so that the tunic hides their tops: they start at y = 0.5 and the tunic ends
    // at 0.62, which leaves 0.62 to 0.84 in view.
    legs(c, k);
    c.fillStyle = vertical(c, -0.15, 0.6, k.body, k.dark);
    shape(c, [[-0.4, -0.1], [0.4, -0.1], [0.36, 0.62], [-0.36, 0.62]]); c.fill();
    c.fillStyle = metal(c, -0.25, 0.4);
    c.beginPath(); c.moveTo(-0.3, 0.02); c.lineTo(0.3, 0.02); c.lineTo(0.22, 0.4); c.quadraticCurveTo(0, 0.5, -0.22, 0.4); c.closePath(); c.fill();
    // Half ellipses, flat side down, filled with the metal still set for the breastplate, so the
    // guards and the plate share one run of light to dark.
    for (const side of [-1, 1]) { c.beginPath(); c.ellipse(side * 0.4, -0.04, 0.2, 0.15, 0, Math.PI, 0); c.closePath(); c.fill(); }
    c.fillStyle = k.trim; c.fillRect(-0.36, 0.42, 0.72, 0.08);
  },
  /** A hooded cloak that hangs to the ground in rags. */
  cloak(c, k) {
    c.fillStyle = vertical(c, -0.3, 0.85, k.body, k.dark);
    c.beginPath(); c.moveTo(-0.62, 0.84); c.quadraticCurveTo(-0.55, 0.05, -0.3, -0.18); c.quadraticCurveTo(0, -0.26, 0.3, -0.18);
    c.quadraticCurveTo(0.55, 0.05, 0.62, 0.84);
    // Cuts the ragged hem from right to left. The width of 1.24 is split into eight steps of
    // 0.155: odd steps rise to 0.66 and even ones drop back to 0.84, so i = 1 gives (0.465, 0.66)
    // and i = 7 gives (-0.465, 0.66). The eighth point is the path's start, which closePath
    // reaches, so the loop stops at seven.
    for (let i = 1; i < 8; i++) c.lineTo(0.62 - i * 0.155, i % 2 ? 0.66 : 0.84);
    c.closePath(); c.fill();
  },
  /** A round, heavy body on short legs. */
  stout(c, k) {
    legs(c, k, 0.2);
    c.fillStyle = vertical(c, -0.2, 0.75, k.body, k.dark);
    c.beginPath(); c.ellipse(0, 0.3, 0.52, 0.46, 0, 0, Math.PI * 2); c.fill();
    c.fillStyle = shade(k.body, 0.35); c.beginPath(); c.ellipse(0, 0.4, 0.3, 0.26, 0, 0, Math.PI * 2); c.fill();
    c.fillStyle = k.trim; c.fillRect(-0.5, 0.5, 1, 0.08);
  },
  /** A narrow tunic with a belt, legs below. */
  slim(c, k) {
    legs(c, k, 0.14);
    c.fillStyle = vertical(c, -0.15, 0.65, k.body, k.dark);
    c.beginPath(); c.moveTo(-0.28, -0.12); c.quadraticCurveTo(0, -0.18, 0.28, -0.12); c.lineTo(0.36, 0.6); c.lineTo(-0.36, 0.6); c.closePath(); c.fill();
    c.fillStyle = k.trim; c.fillRect(-0.32, 0.28, 0.64, 0.07);
  },
  /** A square metal body with rivets, on stubby legs. */
  boxy(c, k) {
    legs(c, k, 0.2);
    c.fillStyle = vertical(c, -0.15, 0.65, shade(k.body, 0.15), k.dark);
    roundRect(c, -0.44, -0.14, 0.88, 0.78, 0.1); c.fill();
    // The dark panel spans y = 0.04 to 0.34, behind the spot where figure later paints the kind's
    // emblem, centred on y = 0.16.
    c.fillStyle = shade(k.body, -0.55); roundRect(c, -0.22, 0.04, 0.44, 0.3, 0.05); c.fill();
    for (const [x, y] of [[-0.36, -0.06], [0.36, -0.06], [-0.36, 0.56], [0.36, 0.56]]) disc(c, x, y, 0.035, k.trim);
  },
};

/**
 * apart is the distance from the middle to each leg's centre. A leg is 0.2 wide, so the gap
 * between them is twice apart less 0.2: 0.08 for slim, 0.12 by default, 0.2 for stout and boxy.
 * The feet end at 0.5 + 0.34 = 0.84, the ground line. Builds call this before painting the body.
 */
function legs(c, k, apart = 0.16) {
  c.fillStyle = shade(k.body, -0.55);
  for (const side of [-1, 1]) { roundRect(c, side * apart - 0.1, 0.5, 0.2, 0.34, 0.06); c.fill(); }
}

// ---- heads: the face, and what a kind wears on it -----------------------------------------------

function face(c) {
  // The plain face, used by figure for headgear that has no face of its own. Caps and helmets are
  // sized from HEAD_R plus a little, so that no skin shows round their upper edge.
  disc(c, 0, HEAD_Y, HEAD_R, SKIN);
  eyes(c, 1, HEAD_Y + 0.02, 0.12, false);
}

/** Headgear: back is drawn behind the head, front over it; a part that hides the face draws its own. */
const HEADGEAR = {
  flameHair: {
    back(c, k) {
      // The side locks come first and the tallest one last, so it lies over them. The roots at y =
      // -0.5 are below the crown of the head, which is painted later and covers their middle.
      for (const [x, top, w] of [[-0.2, -0.84, 0.16], [0.2, -0.84, 0.16], [0, -1.0, 0.2]]) {
        c.fillStyle = vertical(c, top, -0.45, '#fff0a0', k.body);
        c.beginPath(); c.moveTo(x - w, -0.5); c.quadraticCurveTo(x - w * 0.6, top + 0.2, x + w * 0.3, top); c.quadraticCurveTo(x + w * 0.1, top + 0.25, x + w, -0.5); c.closePath(); c.fill();
      }
    },
    front(c, k) {
      c.fillStyle = vertical(c, -0.7, -0.45, '#ffd25a', k.body);
      // The fringe follows the head from just above its left side over the top to the right, at a
      // radius 0.02 larger, then curves back across the forehead. The last point is only near the
      // arc's start; fill closes the small gap by itself.
      c.beginPath(); c.arc(0, HEAD_Y, HEAD_R + 0.02, Math.PI * 1.05, Math.PI * 1.95); c.quadraticCurveTo(0.1, -0.5, -0.29, -0.42); c.fill();
    },
  },
  wingedHelm: {
    front(c, k) {
      // The wings are painted before the helmet so that its dome hides their roots. Multiplying
      // every x by side mirrors one outline to both sides, a pattern used by other paired parts
      // here.
      for (const side of [-1, 1]) {
        c.fillStyle = vertical(c, -0.95, -0.45, '#ffffff', k.trim);
        c.beginPath(); c.moveTo(side * 0.26, -0.5); c.quadraticCurveTo(side * 0.5, -0.95, side * 0.8, -0.88);
        c.quadraticCurveTo(side * 0.66, -0.78, side * 0.72, -0.7); c.quadraticCurveTo(side * 0.56, -0.64, side * 0.6, -0.56); c.quadraticCurveTo(side * 0.44, -0.52, side * 0.3, -0.42); c.fill();
      }
      c.fillStyle = metal(c, -0.72, -0.4);
      // The upper half of a circle, with its lower edge drawn back up to y = -0.4, which keeps the
      // rim above the eyes' line at -0.34.
      c.beginPath(); c.arc(0, HEAD_Y, HEAD_R + 0.04, Math.PI, 0); c.lineTo(0.34, -0.4); c.lineTo(-0.34, -0.4); c.closePath(); c.fill();
      c.fillStyle = k.trim; c.fillRect(-0.05, -0.72, 0.1, 0.3);
    },
  },
  waveCrest: {
    back(c, k) {
      c.fillStyle = vertical(c, -1, -0.4, k.trim, k.body);
      c.beginPath(); c.moveTo(-0.32, -0.4); c.quadraticCurveTo(-0.45, -0.95, 0.05, -0.98); c.quadraticCurveTo(0.55, -0.98, 0.6, -0.62);
      c.quadraticCurveTo(0.45, -0.78, 0.28, -0.7); c.quadraticCurveTo(0.45, -0.6, 0.32, -0.4); c.closePath(); c.fill();
    },
    front(c, k) {
      c.fillStyle = shade(k.body, -0.1);
      c.beginPath(); c.arc(0, HEAD_Y, HEAD_R + 0.01, Math.PI * 1.1, Math.PI * 1.9); c.quadraticCurveTo(0, -0.5, -0.28, -0.45); c.fill();
      c.strokeStyle = '#ffffff'; c.lineWidth = 0.04; c.beginPath(); c.arc(0.3, -0.72, 0.12, Math.PI * 0.9, Math.PI * 1.9); c.stroke();
    },
  },
  iceCrown: {
    front(c, k) {
      // One gradient serves all five spikes, so colour follows height: the middle spike reaches
      // -0.56 - 0.44 = -1.0 and is white at its tip, while the outer ones stop at -0.78 and begin
      // already tinted. The band after them covers their bases.
      c.fillStyle = vertical(c, -1, -0.55, '#ffffff', k.body);
      for (const [x, h, w] of [[-0.3, 0.22, 0.08], [-0.16, 0.32, 0.09], [0, 0.44, 0.1], [0.16, 0.32, 0.09], [0.3, 0.22, 0.08]]) {
        c.beginPath(); c.moveTo(x - w, -0.56); c.lineTo(x, -0.56 - h); c.lineTo(x + w, -0.56); c.closePath(); c.fill();
      }
      c.fillStyle = vertical(c, -0.64, -0.5, '#ffffff', k.trim); roundRect(c, -0.34, -0.64, 0.68, 0.12, 0.05); c.fill();
    },
  },
  sharkFin: {
    back(c, k) {
      c.fillStyle = vertical(c, -1, -0.5, shade(k.body, 0.2), k.body);
      c.beginPath(); c.moveTo(-0.12, -0.58); c.quadraticCurveTo(-0.25, -0.85, -0.55, -1.0); c.quadraticCurveTo(-0.02, -0.98, 0.2, -0.6); c.closePath(); c.fill();
    },
    front(c, k) {
      c.fillStyle = vertical(c, -0.7, -0.1, k.body, shade(k.body, -0.2));
      c.beginPath(); c.arc(0, HEAD_Y, HEAD_R + 0.05, Math.PI * 0.9, Math.PI * 2.1); c.quadraticCurveTo(0, -0.2, -0.33, -0.26); c.fill();
      c.fillStyle = '#ffffff';
      for (const x of [-0.2, -0.07, 0.07, 0.2]) { c.beginPath(); c.moveTo(x - 0.05, -0.5); c.lineTo(x, -0.42); c.lineTo(x + 0.05, -0.5); c.fill(); }
    },
  },
  reaperHood: {
    back(c, k) {
      c.fillStyle = vertical(c, -1, -0.1, shade(k.body, 0.1), k.dark);
      c.beginPath(); c.moveTo(-0.42, -0.12); c.quadraticCurveTo(-0.5, -0.7, 0.1, -1.0); c.quadraticCurveTo(0.5, -0.62, 0.42, -0.12); c.closePath(); c.fill();
    },
    face(c) {
      // figure calls this in place of face, so no skin-coloured head is painted and the dark oval
      // lies straight on the hood that back has drawn.
      c.fillStyle = '#120a1e'; c.beginPath(); c.ellipse(0, -0.34, 0.22, 0.25, 0, 0, Math.PI * 2); c.fill();
      for (const side of [-1, 1]) disc(c, side * 0.09, -0.36, 0.045, '#b4ff9a');
    },
  },
  robotHead: {
    face(c, k) {
      // The antenna reaches down to y = -0.62, just inside the head's top at -0.64, so the head
      // must be painted after it to hide the foot.
      line(c, 0.05, METAL[1], [[0, -0.62], [0, -0.86]]);
      disc(c, 0, -0.9, 0.08, k.trim);
      c.fillStyle = metal(c, -0.66, -0.1); roundRect(c, -0.3, -0.64, 0.6, 0.5, 0.08); c.fill();
      c.fillStyle = INK; roundRect(c, -0.24, -0.5, 0.48, 0.18, 0.08); c.fill();
      for (const side of [-1, 1]) disc(c, side * 0.11, -0.41, 0.05, '#7fe8ff');
      for (const side of [-1, 1]) { c.fillStyle = k.trim; roundRect(c, side * 0.34 - 0.05, -0.48, 0.1, 0.18, 0.03); c.fill(); }
    },
  },
  beakMask: {
    face(c, k) {
      disc(c, 0, HEAD_Y, HEAD_R, '#efe6d2');
      c.fillStyle = vertical(c, -0.45, -0.2, '#efe6d2', '#b8aa8a');
      c.beginPath(); c.moveTo(0.12, -0.42); c.quadraticCurveTo(0.55, -0.36, 0.72, -0.12); c.quadraticCurveTo(0.45, -0.22, 0.1, -0.22); c.closePath(); c.fill();
      // The lenses sit at -0.12 and 0.06 rather than evenly about the middle, which turns the mask
      // towards the side its beak points to. Smaller discs on the dark ones leave dark rims of
      // 0.03.
      for (const x of [-0.12, 0.06]) { disc(c, x, -0.42, 0.075, INK); disc(c, x, -0.42, 0.045, k.trim); }
      c.fillStyle = shade(k.body, -0.5);
      // The hat belongs to face rather than front, so it is painted straight after the mask and
      // the beak. Brim and crown share one fill and overlap between y = -0.64 and -0.6, which
      // leaves no seam.
      c.fillRect(-0.42, -0.64, 0.84, 0.08); roundRect(c, -0.26, -0.92, 0.52, 0.32, 0.05); c.fill();
      c.fillStyle = k.trim; c.fillRect(-0.26, -0.7, 0.52, 0.06);
    },
  },
  witchHat: {
    front(c, k) {
      c.fillStyle = vertical(c, -1, -0.55, shade(k.body, 0.1), shade(k.body, -0.5));
      c.beginPath(); c.moveTo(-0.28, -0.58); c.lineTo(-0.05, -0.9); c.quadraticCurveTo(0.15, -1.02, 0.42, -0.92); c.quadraticCurveTo(0.16, -0.9, 0.3, -0.58); c.closePath(); c.fill();
      // The brim is centred on the cone's cut base at y = -0.58 and hides that straight edge. It
      // keeps the cone's gradient, which is at its darkest there.
      c.beginPath(); c.ellipse(0, -0.58, 0.58, 0.1, 0, 0, Math.PI * 2); c.fill();
      c.fillStyle = k.trim; c.fillRect(-0.27, -0.66, 0.56, 0.07);
    },
  },
  goggleHelm: {
    front(c, k) {
      c.fillStyle = vertical(c, -0.72, -0.3, '#a0703a', '#5a3a1a');
      // The outline steps down to y = -0.22 at both sides and back up to -0.36 between them, which
      // makes two ear flaps 0.1 wide and leaves the face open from -0.24 to 0.24.
      c.beginPath(); c.arc(0, HEAD_Y, HEAD_R + 0.04, Math.PI, 0); c.lineTo(0.34, -0.22); c.lineTo(0.24, -0.22); c.lineTo(0.24, -0.36); c.lineTo(-0.24, -0.36); c.lineTo(-0.24, -0.22); c.lineTo(-0.34, -0.22); c.closePath(); c.fill();
      c.fillStyle = INK; roundRect(c, -0.32, -0.6, 0.64, 0.1, 0.05); c.fill();
      for (const side of [-1, 1]) { disc(c, side * 0.13, -0.56, 0.1, k.trim); disc(c, side * 0.13, -0.56, 0.065, '#7fd0ff'); }
    },
  },
  crystalHalo: {
    front(c, k) {
      c.strokeStyle = k.trim; c.lineWidth = 0.05;
      c.beginPath(); c.ellipse(0, -0.64, 0.26, 0.07, 0, 0, Math.PI * 2); c.stroke();
      c.fillStyle = vertical(c, -1, -0.72, '#ffffff', k.body);
      c.beginPath(); c.moveTo(0, -1.0); c.lineTo(0.15, -0.86); c.lineTo(0, -0.72); c.lineTo(-0.15, -0.86); c.closePath(); c.fill();
    },
  },
  featherCap: {
    back(c, k) {
      // The feather is drawn upright at its own origin, then turned. A turn of -0.7 puts its tip
      // near (-0.49, -0.98) and its foot near (-0.11, -0.52), where the head and cap hide it. The
      // restore keeps the turn from reaching the parts painted next.
      c.fillStyle = k.trim; c.save(); c.translate(-0.3, -0.75); c.rotate(-0.7);
      c.beginPath(); c.ellipse(0, 0, 0.07, 0.3, 0, 0, Math.PI * 2); c.fill(); c.restore();
    },
    front(c, k) {
      c.fillStyle = vertical(c, -0.75, -0.45, shade(k.body, 0.1), shade(k.body, -0.4));
      c.beginPath(); c.arc(0, HEAD_Y - 0.06, HEAD_R, Math.PI * 1.05, Math.PI * 1.95); c.closePath(); c.fill();
      c.beginPath(); c.moveTo(-0.36, -0.46); c.quadraticCurveTo(0.1, -0.6, 0.66, -0.44); c.quadraticCurveTo(0.1, -0.42, -0.36, -0.4); c.fill();
    },
  },
  clockHalo: {
    back(c, k) {
      c.fillStyle = vertical(c, -1, -0.1, '#fff6d8', k.trim); c.beginPath(); c.arc(0, -0.5, 0.48, 0, Math.PI * 2); c.fill();
      c.lineWidth = 0.05; c.strokeStyle = k.body; c.stroke();
      for (let i = 0; i < 12; i++) {
        // Twelve marks, 30 degrees apart, starting at the right. Every third one is a quarter
        // mark: longer, from 0.36 to 0.45 against 0.4 to 0.45, and thicker. The head, painted
        // later, covers the lower middle of the dial.
        const a = i * Math.PI / 6, r0 = i % 3 ? 0.4 : 0.36;
        line(c, i % 3 ? 0.03 : 0.05, shade(k.body, -0.3), [[Math.cos(a) * r0, -0.5 + Math.sin(a) * r0], [Math.cos(a) * 0.45, -0.5 + Math.sin(a) * 0.45]]);
      }
    },
    front(c, k) {
      c.fillStyle = shade(k.body, -0.15);
      c.beginPath(); c.arc(0, HEAD_Y, HEAD_R + 0.02, Math.PI * 1.05, Math.PI * 1.95); c.quadraticCurveTo(0, -0.56, -0.29, -0.43); c.fill();
    },
  },
  cobraHood: {
    back(c, k) {
      c.fillStyle = vertical(c, -1, -0.1, shade(k.body, 0.1), k.dark);
      c.beginPath(); c.moveTo(-0.2, -0.12); c.quadraticCurveTo(-0.62, -0.4, -0.5, -0.72); c.quadraticCurveTo(-0.3, -1.0, 0, -1.0);
      c.quadraticCurveTo(0.3, -1.0, 0.5, -0.72); c.quadraticCurveTo(0.62, -0.4, 0.2, -0.12); c.closePath(); c.fill();
      c.fillStyle = k.trim;
      for (const side of [-1, 1]) { c.beginPath(); c.ellipse(side * 0.38, -0.6, 0.06, 0.12, side * 0.3, 0, Math.PI * 2); c.fill(); }
    },
    front(c, k) {
      c.fillStyle = k.dark;
      c.beginPath(); c.arc(0, HEAD_Y, HEAD_R + 0.02, Math.PI * 1.0, Math.PI * 2.0); c.quadraticCurveTo(0, -0.5, -0.32, -0.38); c.fill();
      for (const side of [-1, 1]) disc(c, side * 0.07, -0.62, 0.035, '#ffe45a');
    },
  },
  hornedHelm: {
    front(c, k) {
      for (const side of [-1, 1]) {
        c.fillStyle = vertical(c, -1, -0.45, '#fffaf0', '#c9b890');
        c.beginPath(); c.moveTo(side * 0.2, -0.55); c.quadraticCurveTo(side * 0.62, -0.5, side * 0.7, -1.0); c.quadraticCurveTo(side * 0.48, -0.68, side * 0.26, -0.7); c.closePath(); c.fill();
      }
      c.fillStyle = vertical(c, -0.72, -0.4, '#9aa4b8', '#4a5266');
      c.beginPath(); c.arc(0, HEAD_Y, HEAD_R + 0.05, Math.PI, 0); c.lineTo(0.35, -0.38); c.lineTo(-0.35, -0.38); c.closePath(); c.fill();
      // The nose guard starts where the helmet's gradient ends, at y = -0.4, so it takes the
      // gradient's last, darkest tone throughout. The trim band comes after it and covers the
      // join.
      c.fillRect(-0.05, -0.4, 0.1, 0.16);
      c.fillStyle = k.trim; c.fillRect(-0.35, -0.42, 0.7, 0.06);
    },
  },
  jesterCap: {
    front(c, k) {
      for (const side of [-1, 1]) {
        // The left horn takes the body's colours and the right one the trim's, so the cap is
        // two-coloured in any kind. Both run in to near the middle, where the band painted after
        // the loop hides their meeting edges.
        c.fillStyle = vertical(c, -1, -0.45, side < 0 ? shade(k.body, 0.15) : k.trim, side < 0 ? k.dark : shade(k.trim, -0.35));
        c.beginPath(); c.moveTo(side * 0.3, -0.56); c.quadraticCurveTo(side * 0.3, -0.98, side * 0.62, -0.94);
        c.quadraticCurveTo(side * 0.84, -0.9, side * 0.8, -0.6); c.quadraticCurveTo(side * 0.62, -0.8, side * 0.02, -0.6); c.closePath(); c.fill();
        disc(c, side * 0.8, -0.56, 0.08, '#ffd24a');
      }
      c.fillStyle = vertical(c, -0.7, -0.45, k.trim, shade(k.trim, -0.3)); roundRect(c, -0.33, -0.64, 0.66, 0.12, 0.05); c.fill();
    },
  },
};

// ---- what a kind holds: behind the body (back), or in its hands over it (front) -------------------

const HELD = {
  torch: {
    front(c, k) {
      arm(c, k, [-0.28, -0.04], [-0.56, -0.02]);
      // The ball's body has a radius of 0.16, inside the gradient's 0.2, but its pointed flame
      // rises to y = -0.62, well beyond it. Past the last stop a canvas gradient keeps its end
      // colour, so the tip is plain k.body.
      const ball = c.createRadialGradient(-0.66, -0.28, 0.02, -0.66, -0.26, 0.2);
      ball.addColorStop(0, '#fff6c0'); ball.addColorStop(0.5, k.trim); ball.addColorStop(1, k.body);
      c.fillStyle = ball; c.beginPath(); c.moveTo(-0.66, -0.62); c.quadraticCurveTo(-0.5, -0.36, -0.5, -0.26); c.arc(-0.66, -0.26, 0.16, 0, Math.PI); c.quadraticCurveTo(-0.82, -0.4, -0.66, -0.62); c.fill();
      line(c, 0.1, WOOD, [[0.44, 0.5], [0.6, -0.38]]);
      c.fillStyle = vertical(c, -0.9, -0.35, '#fff0a0', k.body);
      c.beginPath(); c.moveTo(0.62, -0.92); c.bezierCurveTo(0.86, -0.65, 0.82, -0.4, 0.62, -0.34); c.bezierCurveTo(0.4, -0.38, 0.42, -0.6, 0.56, -0.66); c.quadraticCurveTo(0.58, -0.78, 0.62, -0.92); c.fill();
      arm(c, k, [0.3, -0.04], [0.52, 0.08]);
    },
  },
  bolt: {
    front(c, k) {
      // The arm comes before the bolt, so the bolt passes over the hand.
      arm(c, k, [0.3, -0.04], [0.56, -0.3]);
      c.fillStyle = vertical(c, -1, 0.4, '#ffffff', k.body);
      shape(c, [[0.8, -1.0], [0.5, -0.5], [0.66, -0.48], [0.44, 0.1], [0.76, -0.56], [0.6, -0.58], [0.92, -1.0]]); c.fill();
      c.lineWidth = 0.03; c.strokeStyle = shade(k.body, -0.3); c.stroke();
    },
  },
  twinBlades: {
    front(c, k) {
      for (const side of [-1, 1]) {
        // The metal is set inside the loop because the arm at the end of a pass leaves the skin
        // colour as the fill; set once outside, it would leave the second blade skin-coloured.
        c.fillStyle = metal(c, -0.6, 0.2);
        c.beginPath(); c.moveTo(side * 0.52, 0.14); c.quadraticCurveTo(side * 0.95, -0.1, side * 0.86, -0.56); c.quadraticCurveTo(side * 0.72, -0.18, side * 0.46, 0.04); c.closePath(); c.fill();
        line(c, 0.07, k.trim, [[side * 0.45, 0.18], [side * 0.6, 0.04]]);
        arm(c, k, [side * 0.24, -0.06], [side * 0.5, 0.14]);
      }
    },
  },
  frostStaff: {
    front(c, k) {
      line(c, 0.08, shade(k.body, -0.3), [[-0.62, 0.84], [-0.62, -0.56]]);
      emblem(c, 'flake', -0.62, -0.78, 0.22, '#ffffff');
      c.fillStyle = vertical(c, -0.95, -0.6, '#ffffff', k.body);
      c.beginPath(); c.moveTo(-0.62, -0.92); c.lineTo(-0.53, -0.78); c.lineTo(-0.62, -0.64); c.lineTo(-0.71, -0.78); c.closePath(); c.fill();
      arm(c, k, [-0.28, -0.04], [-0.6, 0.12]);
    },
  },
  trident: {
    front(c, k) {
      line(c, 0.08, '#c9a060', [[0.64, 0.84], [0.64, -0.62]]);
      c.strokeStyle = k.trim; c.lineWidth = 0.07; c.lineCap = 'round';
      // The outer prongs and the middle one are two separate pieces of a single path, stroked
      // once, so they share width and colour and meet at (0.64, -0.6), just over the top of the
      // shaft.
      c.beginPath(); c.moveTo(0.44, -0.98); c.lineTo(0.44, -0.72); c.quadraticCurveTo(0.44, -0.6, 0.64, -0.6); c.quadraticCurveTo(0.84, -0.6, 0.84, -0.72); c.lineTo(0.84, -0.98);
      c.moveTo(0.64, -0.6); c.lineTo(0.64, -1.0); c.stroke();
      arm(c, k, [0.32, -0.02], [0.62, 0.16]);
    },
  },
  scythe: {
    front(c, k) {
      line(c, 0.08, '#6a4a2a', [[0.7, 0.84], [0.5, -0.86]]);
      c.fillStyle = metal(c, -1, -0.5);
      // The blade sweeps left above the head: at the middle it lies between about y = -0.9 and
      // -0.72, clear of a bare head's top at -0.66. As a front part it is painted over headgear
      // taller than that.
      c.beginPath(); c.moveTo(0.52, -0.9); c.quadraticCurveTo(0.0, -1.08, -0.62, -0.56); c.quadraticCurveTo(-0.05, -0.82, 0.5, -0.7); c.closePath(); c.fill();
      arm(c, k, [0.3, -0.02], [0.6, 0.1]);
    },
  },
  gearWrench: {
    back(c, k) {
      // Scaling by 0.44 lets the gear be written with an outer radius of 1. figure paints a held
      // back part before everything but the ground shadow, so the gear ends up behind headgear,
      // body and head.
      c.save(); c.translate(-0.5, -0.5); c.scale(0.44, 0.44);
      c.fillStyle = vertical(c, -1, 1, k.trim, shade(k.body, -0.2)); star(c, 0, 0, 1, 0.76, 9); c.fill();
      disc(c, 0, 0, 0.56, shade(k.body, -0.4)); disc(c, 0, 0, 0.28, k.trim);
      c.restore();
    },
    front(c, k) {
      line(c, 0.1, METAL[1], [[0.5, 0.3], [0.7, -0.3]]);
      // The wrench's open jaw: a ring broken at the top.
      c.lineWidth = 0.1; c.strokeStyle = METAL[0]; c.lineCap = 'butt';
      // The gap is 1.2 radians wide and centred straight up. At radius 0.11 that is about 0.13 of
      // arc, and round caps of 0.05 at each end would nearly close it; hence the butt caps set
      // after line, which had left them round.
      c.beginPath(); c.arc(0.72, -0.4, 0.11, -Math.PI / 2 + 0.6, Math.PI * 1.5 - 0.6); c.stroke();
      arm(c, k, [0.34, 0], [0.54, 0.2]);
    },
  },
  flask: {
    front(c, k) {
      arm(c, k, [0.28, -0.04], [0.5, 0.24]);
      c.fillStyle = 'rgba(230,245,255,0.9)'; c.fillRect(0.58, -0.3, 0.1, 0.2);
      disc(c, 0.63, 0.06, 0.22, 'rgba(230,245,255,0.95)');
      // The arc starts and ends 0.2 radians above the flask's middle, and fill joins its ends with
      // a straight line, which gives the liquid a level surface at about y = 0.02. Its radius of
      // 0.18 leaves 0.04 of glass round it.
      c.fillStyle = vertical(c, 0, 0.3, k.trim, k.body); c.beginPath(); c.arc(0.63, 0.06, 0.18, -0.2, Math.PI + 0.2); c.fill();
      c.fillStyle = WOOD; c.fillRect(0.57, -0.36, 0.12, 0.08);
      for (const [x, y, r] of [[0.7, -0.5, 0.07], [0.6, -0.66, 0.05], [0.72, -0.8, 0.04]]) disc(c, x, y, r, k.trim);
    },
  },
  broom: {
    front(c, k) {
      line(c, 0.07, WOOD, [[-0.22, -0.5], [-0.62, 0.5]]);
      c.fillStyle = vertical(c, 0.4, 0.9, '#e8c46a', '#a8762a');
      c.beginPath(); c.moveTo(-0.56, 0.42); c.lineTo(-0.7, 0.46); c.lineTo(-0.95, 0.86); c.lineTo(-0.52, 0.86); c.closePath(); c.fill();
      line(c, 0.05, k.trim, [[-0.56, 0.44], [-0.7, 0.48]]);
      arm(c, k, [-0.28, -0.04], [-0.44, 0.08]);
    },
  },
  bombRaised: {
    front(c, k) {
      arm(c, k, [0.3, -0.06], [0.56, -0.44]);
      // Painted after the arm, so the bomb hides the upper part of the hand and seems to rest on
      // it.
      disc(c, 0.6, -0.66, 0.24, '#2a2e3a');
      disc(c, 0.52, -0.74, 0.07, 'rgba(255,255,255,0.35)');
      line(c, 0.04, '#c9a060', [[0.72, -0.84], [0.84, -0.94]]);
      c.fillStyle = k.trim; star(c, 0.86, -0.95, 0.1, 0.04, 6); c.fill();
    },
  },
  raisedHands: {
    front(c, k) {
      for (const side of [-1, 1]) {
        arm(c, k, [side * 0.26, -0.06], [side * 0.62, -0.44]);
        c.fillStyle = k.trim; star(c, side * 0.72, -0.66, 0.12, 0.05, 4); c.fill();
      }
    },
  },
  rifle: {
    front(c, k) {
      // The rifle is written lying level and turned as a whole, which brings its muzzle to about
      // (0.89, -0.48). The restore must come before the arms, because their points are in the
      // figure's own coordinates.
      c.save(); c.translate(0.1, 0.1); c.rotate(-0.62);
      c.fillStyle = WOOD; shape(c, [[-0.7, -0.04], [-0.2, -0.07], [-0.2, 0.08], [-0.7, 0.14]]); c.fill();
      c.fillStyle = '#3a3f4c'; c.fillRect(-0.22, -0.06, 1.2, 0.1);
      c.fillStyle = '#20242e'; roundRect(c, -0.12, -0.2, 0.42, 0.11, 0.05); c.fill();
      disc(c, 0.32, -0.145, 0.06, '#9fe0ff');
      c.restore();
      arm(c, k, [0.28, -0.04], [0.3, -0.06]);
      arm(c, k, [-0.26, -0.02], [-0.16, 0.3]);
    },
  },
  hourglass: {
    front(c, k) {
      c.save(); c.translate(-0.64, -0.08);
      c.fillStyle = WOOD; c.fillRect(-0.2, -0.32, 0.4, 0.07); c.fillRect(-0.2, 0.25, 0.4, 0.07);
      c.fillStyle = 'rgba(230,245,255,0.95)';
      c.beginPath(); c.moveTo(-0.15, -0.25); c.lineTo(0.15, -0.25); c.lineTo(0.03, 0); c.lineTo(0.15, 0.25); c.lineTo(-0.15, 0.25); c.lineTo(-0.03, 0); c.closePath(); c.fill();
      c.fillStyle = k.body;
      c.beginPath(); c.moveTo(-0.1, -0.16); c.lineTo(0.1, -0.16); c.lineTo(0, -0.02); c.closePath(); c.fill();
      c.beginPath(); c.moveTo(-0.14, 0.25); c.lineTo(0.14, 0.25); c.lineTo(0, 0.12); c.closePath(); c.fill();
      c.restore();
      arm(c, k, [-0.28, -0.04], [-0.5, -0.06]);
    },
  },
  snake: {
    front(c, k) {
      c.fillStyle = vertical(c, 0.1, 0.9, k.trim, k.body);
      c.beginPath(); c.ellipse(0.66, 0.74, 0.3, 0.12, 0, 0, Math.PI * 2); c.fill();
      line(c, 0.12, k.trim, [[0.86, 0.68], [0.92, 0.4], [0.78, 0.24], [0.84, 0.06]]);
      c.fillStyle = k.trim; c.beginPath(); c.ellipse(0.84, 0.0, 0.12, 0.09, -0.3, 0, Math.PI * 2); c.fill();
      disc(c, 0.88, -0.02, 0.025, INK);
      line(c, 0.02, '#e0245e', [[0.74, 0.02], [0.66, 0.0]]);
      arm(c, k, [-0.26, -0.04], [-0.42, 0.22]);
      c.fillStyle = k.trim; c.beginPath(); c.ellipse(-0.44, 0.38, 0.05, 0.08, 0, 0, Math.PI * 2); c.fill();
    },
  },
  greatAxe: {
    front(c, k) {
      line(c, 0.09, '#6a4a2a', [[0.62, 0.84], [0.62, -0.66]]);
      for (const side of [-1, 1]) {
        c.fillStyle = metal(c, -0.95, -0.2);
        // The two blades mirror each other about the shaft at x = 0.62, not about the figure's
        // middle, so side multiplies only the offset from 0.62. Moving the shaft means moving
        // every one of these values.
        c.beginPath(); c.moveTo(0.62, -0.62); c.quadraticCurveTo(0.62 + side * 0.36, -0.78, 0.62 + side * 0.34, -0.98);
        c.quadraticCurveTo(0.62 + side * 0.44, -0.6, 0.62 + side * 0.34, -0.24); c.quadraticCurveTo(0.62 + side * 0.3, -0.42, 0.62, -0.4); c.closePath(); c.fill();
      }
      arm(c, k, [0.32, -0.02], [0.6, 0.14]);
    },
  },
  card: {
    front(c, k) {
      arm(c, k, [-0.26, -0.04], [-0.58, -0.08]);
      // The card is painted after the arm and its lower edge falls across the middle of the hand,
      // so the fingers are half hidden behind it.
      c.save(); c.translate(-0.7, -0.3); c.rotate(-0.35);
      c.fillStyle = '#fff8ea'; roundRect(c, -0.17, -0.24, 0.34, 0.48, 0.05); c.fill();
      c.lineWidth = 0.03; c.strokeStyle = k.dark; c.stroke();
      emblem(c, 'diamond', 0, 0, 0.15, k.body);
      c.restore();
    },
  },
};

/**
 * The order of these lists decides what a seed picks. Adding, removing or reordering entries above
 * changes the look of kinds whose parts are not named in the catalogue.
 */
const BUILD_NAMES = Object.keys(BUILDS), HEAD_NAMES = Object.keys(HEADGEAR), HELD_NAMES = Object.keys(HELD);

/** The parts of a kind the catalogue does not dress: picked from its seed. */
function partsOf(look, seed) {
  // Each part is settled on its own: a known name is kept, anything else falls back to the seed.
  // Shifting the seed makes the three picks use different bits. With 7 builds, 16 heads and 16
  // props, seed 5000 gives 5000 % 7 = 2, armour; 156 % 16 = 12, clockHalo; and 2 % 16 = 2,
  // twinBlades. The seed must be a whole number of zero or more, or the build's index finds no
  // name.
  return {
    build: BUILDS[look.build] ? look.build : BUILD_NAMES[seed % BUILD_NAMES.length],
    head: HEADGEAR[look.head] ? look.head : HEAD_NAMES[(seed >>> 5) % HEAD_NAMES.length],
    hold: HELD[look.hold] ? look.hold : HELD_NAMES[(seed >>> 11) % HELD_NAMES.length],
  };
}

/** A hero's figure in a square of half-size s centred on the origin. */
export function figure(c, s, look, seed) {
  const { build, head, hold } = partsOf(look, seed);
  // The three colours that every part works with. Only body and trim come from the look; dark is
  // derived from body, so the shadowed side stays in keeping with it.
  const k = { body: look.body, trim: look.trim, dark: shade(look.body, -0.45) };
  const gear = HEADGEAR[head], held = HELD[hold];
  // The matching restore undoes the scaling and also the fills, caps and line widths that the
  // parts leave set, so a caller gets its context back as it was.
  c.save();
  // A little inside the square, feet kept on the ground line, so raised props are not cut off.
  c.scale(s, s); c.translate(0, GROUND * (1 - FIT)); c.scale(FIT, FIT);
  ellipse(c, 0, 0.84, 0.62, 0.12, 'rgba(0,0,0,0.28)');
  // Painting order is what gives depth: held back, headgear back, body, emblem, face, headgear
  // front, held front. back, face and front are optional in a part, hence the optional calls,
  // whereas every build is a plain function.
  held.back?.(c, k);
  gear.back?.(c, k);
  BUILDS[build](c, k);
  emblem(c, look.emblem, 0, 0.16, 0.13, k.trim);
  // Headgear with its own face replaces the common one entirely; painting both would let the skin
  // and eyes show round a mask or under a hood.
  if (gear.face) gear.face(c, k); else face(c);
  gear.front?.(c, k);
  held.front?.(c, k);
  c.restore();
}

export const HERO_DRAWINGS = {
  /** A hero on the board: its kind's own figure. */
  hero(c, w, h, info) {
    // figure takes a half size, so the smaller side is halved and the figure stays whole in a box
    // that is not square. An empty or absent kind is hashed as '?', which gives such heroes one
    // steady seed.
    figure(c, Math.min(w, h) / 2, kindLook(info.hero), hash(info.hero || '?'));
  },

  /** The point of a unit's aim, at the edge of its body: a dart of the kind's colours, tip down. */
  aim(c, w, h, info) {
    const k = kindLook(info.hero);
    const s = Math.min(w, h) / 2;
    // The tip is at 0.9 * s and the outline adds 0.07 * s, so a round join ends at 0.97 * s,
    // inside the box. A pointed join at this angle would run to about 1.05 * s and be cut off.
    c.lineJoin = 'round';
    c.beginPath(); c.moveTo(-0.75 * s, -0.55 * s); c.lineTo(0, 0.9 * s); c.lineTo(0.75 * s, -0.55 * s); c.quadraticCurveTo(0, -0.15 * s, -0.75 * s, -0.55 * s); c.closePath();
    c.fillStyle = vertical(c, -s, s, shade(k.body, 0.2), shade(k.body, -0.3)); c.fill();
    c.lineWidth = 0.14 * s; c.strokeStyle = k.trim; c.stroke();
  },

  /** A hero's picture on its cards and panels: the figure on a plate of its kind's colours. */
  card(c, w, h, info) {
    const k = kindLook(info.hero);
    roundRect(c, -w / 2 + 1, -h / 2 + 1, w - 2, h - 2, Math.min(w, h) * 0.12);
    c.fillStyle = vertical(c, -h / 2, h / 2, shade(k.body, 0.25), shade(k.body, -0.4)); c.fill();
    c.lineWidth = Math.max(2, w * 0.05); c.strokeStyle = k.trim; c.stroke();
    // Raised a little: the card's rarity is written across the foot of the picture.
    const s = Math.min(w, h) * 0.41;
    // In a picture 100 by 100 the half size is 41 and the lift is 6, so the ground line lands at
    // 0.84 * 41 - 6, about 28 below the centre, and leaves some 22 free at the foot.
    c.save(); c.translate(0, -h * 0.06);
    figure(c, s, k, hash(info.hero || '?'));
    c.restore();
  },
};
