// The battle's drawings: each arena's ground, tiles and road, the decoration, the teleport and the
// castle, mana pips, monsters by their look, and effects. One drawing per family, its colours and
// shapes taken from the catalogue's tables, so a new name of a known family draws sensibly.
import { catalogue, hash, roundRect, shade, vertical, star, eyes, emblem, EMBLEMS, scatter, hue, ellipse } from './art-kit.js';

/**
 * The order of the keys decides which emblem an unlisted kind gets in kindLook, so adding,
 * removing or reordering emblems can change the look of such kinds.
 */
const EMBLEM_NAMES = Object.keys(EMBLEMS);

/** A hero kind's colours and emblem; a kind the table does not list gets its own from its name. */
export function kindLook(kind) {
  // A listed kind's entry is returned itself, not a copy, so a caller that changed it would change
  // that kind for every later drawing.
  const known = catalogue.kinds[kind];
  if (known) return known;
  // An empty or missing kind is hashed as "?". The hue takes the remainder by 360 and the emblem
  // the bits above the lowest nine, so kinds of a similar hue can still differ in emblem: a hash
  // of 1000 gives hue 280 and emblem index 1. The unsigned shift keeps the index from going
  // negative.
  const h = hash(kind || '?');
  return { body: hue(h % 360, 0.55, 0.48), trim: hue(h % 360, 0.9, 0.85), emblem: EMBLEM_NAMES[(h >>> 9) % EMBLEM_NAMES.length] };
}

/**
 * An unknown or missing arena name falls back to the meadow, so that entry must stay in the
 * catalogue: the ground, tile and road drawings read their palette without a further check.
 */
const arena = (info) => catalogue.arenas[info.arena] ?? catalogue.arenas.meadow;

/**
 * Callers draw this before their own shapes, so the object covers the part of the shadow behind
 * it. The defaults put it at y = 0.8 s, the line the decorations stand on.
 */
function shadow(c, s, y = 0.8, rx = 0.6) { ellipse(c, 0, y * s, rx * s, 0.14 * s, 'rgba(0,0,0,0.28)'); }

// ---- ground, tiles and road -----------------------------------------------------------------

/** Small marks that give an arena's surfaces their feel, scattered over a w x h box. */
function texture(c, p, w, h, seed, count, size) {
  // Each mark takes three numbers in the order x, y, size; another draw in between would shift
  // every mark after it. A draw of 0.5 puts the mark in the middle of the box and gives it exactly
  // the asked size.
  const r = scatter(seed);
  // The save and restore keep the line cap, colours and alpha of the marks from leaking to the
  // caller. In arenaTile they nest inside the saved clip, which therefore stays in force for all
  // the marks.
  c.save();
  for (let i = 0; i < count; i++) {
    // Only the centre of a mark is held within the box; its strokes may reach past the edge, so a
    // caller that needs a clean border passes a smaller box or clips.
    const x = (r() - 0.5) * w, y = (r() - 0.5) * h, k = size * (0.6 + r() * 0.8);
    if (p.texture === 'tufts') {
      // The width has a floor of one unit, so marks on small tiles stay visible: a mark of size 5
      // would otherwise get a line of 0.9.
      c.strokeStyle = p.mark; c.lineWidth = Math.max(1, k * 0.18); c.lineCap = 'round';
      c.beginPath(); c.moveTo(x - k * 0.4, y - k * 0.5); c.lineTo(x, y + k * 0.2); c.lineTo(x + k * 0.1, y - k * 0.7);
      c.moveTo(x, y + k * 0.2); c.lineTo(x + k * 0.5, y - k * 0.4); c.stroke();
    } else if (p.texture === 'glints') {
      c.fillStyle = p.mark; c.globalAlpha = 0.8; star(c, x, y, k * 0.5, k * 0.12, 4); c.fill(); c.globalAlpha = 1;
    } else if (p.texture === 'moss') {
      c.globalAlpha = 0.55; ellipse(c, x, y, k * 0.55, k * 0.3, p.mark); c.globalAlpha = 1;
    } else {
      // Any texture value not named above ends here, a missing one too. The arc is the top quarter
      // of a circle centred k below the mark, so it shows as a shallow hump from about y + 0.22 k
      // at its ends up to y - 0.1 k in the middle.
      c.strokeStyle = p.mark; c.lineWidth = Math.max(1, k * 0.14); c.lineCap = 'round';
      c.beginPath(); c.arc(x, y + k, k * 1.1, Math.PI * 1.25, Math.PI * 1.75); c.stroke();
    }
  }
  c.restore();
}

// Which sides a road piece joins: top, right, bottom, left.
const ROAD_SIDES = { v: 'tb', h: 'lr', lt: 'rb', lb: 'rt', rt: 'lb', rb: 'lt' };
/**
 * Directions from the centre of a piece, with y growing downwards as on the canvas. roadBand
 * scales them by half the box: piece 'lt' has the sides 'rb', so its band runs between the middle
 * of the right edge and the middle of the bottom edge.
 */
const SIDE_POINT = { t: [0, -1], b: [0, 1], l: [-1, 0], r: [1, 0] };

/**
 * Strokes one band between the middles of two sides. arenaRoad lays several over each other, so
 * they must share this path and differ only in width and style.
 */
function roadBand(c, sides, w, h, width, style) {
  c.strokeStyle = style; c.lineWidth = width; c.lineCap = 'butt'; c.lineJoin = 'round';
  // The string must hold two letters known to SIDE_POINT: with only one, b is undefined and
  // reading it below throws, and a third letter would be ignored.
  const [a, b] = [...sides].map((k) => SIDE_POINT[k]);
  c.beginPath();
  // The ends run 2% past the edge, since a butt cap stops exactly at the end point and
  // neighbouring pieces could show a seam. In a box 100 wide the edge is at 50 and the band ends
  // at 51.
  c.moveTo(a[0] * w / 2 * 1.02, a[1] * h / 2 * 1.02);
  // Opposite sides are each other's negative, as with [0, -1] and [0, 1], and get one straight
  // line; 0 and -0 compare equal here. Other pairs bend at the centre, where the round join fills
  // the outer corner.
  if (a[0] === -b[0] && a[1] === -b[1]) c.lineTo(b[0] * w / 2 * 1.02, b[1] * h / 2 * 1.02);
  else { c.lineTo(0, 0); c.lineTo(b[0] * w / 2 * 1.02, b[1] * h / 2 * 1.02); }
  c.stroke();
}

// ---- decoration shapes (drawn in a box of half-size s, standing on y = 0.8 s) -----------------

const DECOR_SHAPES = {
  tree(c, s, d) {
    shadow(c, s, 0.82, 0.5);
    c.fillStyle = d.trunk; c.fillRect(-0.1 * s, 0.2 * s, 0.2 * s, 0.62 * s);
    // Each row is x, y and radius in units of s. The top ball comes last so that it overlaps the
    // two lower ones, and each has its own gradient, light above and dark below, which keeps them
    // apart to the eye.
    for (const [x, y, r] of [[-0.3, 0.05, 0.38], [0.3, 0.05, 0.38], [0, -0.3, 0.48]]) {
      c.fillStyle = vertical(c, (y - r) * s, (y + r) * s, shade(d.color, 0.25), shade(d.color, -0.25));
      c.beginPath(); c.arc(x * s, y * s, r * s, 0, Math.PI * 2); c.fill();
    }
    ellipse(c, -0.15 * s, -0.45 * s, 0.15 * s, 0.09 * s, 'rgba(255,255,255,0.25)');
  },
  bush(c, s, d) {
    shadow(c, s, 0.7, 0.6);
    for (const [x, y, r] of [[-0.38, 0.42, 0.3], [0.38, 0.42, 0.3], [0, 0.28, 0.42]]) {
      c.fillStyle = vertical(c, (y - r) * s, (y + r) * s, shade(d.color, 0.2), d.trunk);
      c.beginPath(); c.arc(x * s, y * s, r * s, 0, Math.PI * 2); c.fill();
    }
    for (const [x, y] of [[-0.2, 0.2], [0.25, 0.3]]) ellipse(c, x * s, y * s, 0.06 * s, 0.06 * s, '#ff6a6a');
  },
  flowers(c, s, d) {
    // The layout is seeded by the colour alone, so all flower patches of one colour look alike
    // wherever they stand.
    const r = scatter(hash(d.color));
    for (let i = 0; i < 5; i++) {
      const x = (r() - 0.5) * 1.2 * s, y = (0.1 + r() * 0.6) * s;
      c.strokeStyle = d.trunk; c.lineWidth = 0.05 * s; c.beginPath(); c.moveTo(x, y + 0.2 * s); c.lineTo(x, y); c.stroke();
      // Set anew for each flower because the petals below read their colour back from c.fillStyle.
      // Flowers 0, 2 and 4 take the decoration's colour, 1 and 3 the pale yellow.
      c.fillStyle = i % 2 ? '#fff3a0' : d.color;
      for (let k = 0; k < 5; k++) { const a = k * Math.PI * 0.4; ellipse(c, x + Math.cos(a) * 0.09 * s, y + Math.sin(a) * 0.09 * s, 0.07 * s, 0.07 * s, c.fillStyle); }
      ellipse(c, x, y, 0.05 * s, 0.05 * s, '#ffd23a');
    }
  },
  pine(c, s, d) {
    shadow(c, s, 0.85, 0.45);
    c.fillStyle = d.trunk; c.fillRect(-0.08 * s, 0.55 * s, 0.16 * s, 0.3 * s);
    // The tiers go from the lowest and widest to the top, so each one overlaps the tier beneath
    // it.
    for (const [y, hw] of [[0.6, 0.55], [0.2, 0.43], [-0.2, 0.3]]) {
      c.fillStyle = vertical(c, (y - 0.5) * s, y * s, shade(d.color, 0.2), shade(d.color, -0.2));
      c.beginPath(); c.moveTo(-hw * s, y * s); c.lineTo(0, (y - 0.55) * s); c.lineTo(hw * s, y * s); c.closePath(); c.fill();
      // The cap has the tier's own slope: it covers 0.19 of the tier's height of 0.55, about 0.35,
      // and so is 0.35 of its width. Change one factor without the other and the snow leaves the
      // tier's edges. An entry without a snow colour keeps the tier's gradient, as the canvas
      // ignores an invalid fill style.
      c.fillStyle = d.snow; c.beginPath(); c.moveTo(-hw * 0.35 * s, (y - 0.36) * s); c.lineTo(0, (y - 0.55) * s); c.lineTo(hw * 0.35 * s, (y - 0.36) * s); c.closePath(); c.fill();
    }
  },
  mound(c, s, d) {
    c.fillStyle = vertical(c, -0.1 * s, 0.8 * s, shade(d.color, 0.15), d.trunk);
    c.beginPath(); c.moveTo(-0.85 * s, 0.75 * s); c.bezierCurveTo(-0.6 * s, 0, -0.1 * s, -0.05 * s, 0.15 * s, 0.25 * s);
    c.bezierCurveTo(0.35 * s, 0.05 * s, 0.75 * s, 0.2 * s, 0.85 * s, 0.75 * s); c.closePath(); c.fill();
    ellipse(c, -0.3 * s, 0.25 * s, 0.2 * s, 0.07 * s, 'rgba(255,255,255,0.35)');
  },
  crystal(c, s, d) {
    shadow(c, s, 0.8, 0.45);
    for (const [x, hgt, tilt] of [[-0.28, 0.75, -0.25], [0.28, 0.6, 0.3], [0, 1.1, 0]]) {
      // The origin moves to the crystal's foot before the turn, so it leans about its base and not
      // about the middle of the picture. The restore at the end of the loop keeps the tilts from
      // adding up; the upright crystal comes last, in front of the other two.
      c.save(); c.translate(x * s, 0.75 * s); c.rotate(tilt);
      c.fillStyle = vertical(c, -hgt * s, 0, shade(d.color, 0.4), d.trunk);
      c.beginPath(); c.moveTo(-0.14 * s, 0); c.lineTo(-0.14 * s, -hgt * 0.75 * s); c.lineTo(0, -hgt * s); c.lineTo(0.14 * s, -hgt * 0.75 * s); c.lineTo(0.14 * s, 0); c.closePath(); c.fill();
      c.fillStyle = 'rgba(255,255,255,0.4)'; c.fillRect(-0.1 * s, -hgt * 0.7 * s, 0.06 * s, hgt * 0.6 * s);
      c.restore();
    }
  },
  grave(c, s, d) {
    shadow(c, s, 0.82, 0.5);
    c.fillStyle = vertical(c, -0.6 * s, 0.8 * s, shade(d.color, 0.15), d.trunk);
    // An arc from pi to 0 runs clockwise on the canvas and so passes over the top, rounding the
    // stone. The castle's door uses the same arc.
    c.beginPath(); c.moveTo(-0.42 * s, 0.8 * s); c.lineTo(-0.42 * s, -0.2 * s); c.arc(0, -0.2 * s, 0.42 * s, Math.PI, 0); c.lineTo(0.42 * s, 0.8 * s); c.closePath(); c.fill();
    c.strokeStyle = shade(d.trunk, -0.3); c.lineWidth = 0.08 * s;
    c.beginPath(); c.moveTo(0, -0.35 * s); c.lineTo(0, 0.25 * s); c.moveTo(-0.18 * s, -0.15 * s); c.lineTo(0.18 * s, -0.15 * s); c.stroke();
  },
  cross(c, s, d) {
    shadow(c, s, 0.82, 0.35);
    c.fillStyle = vertical(c, -0.8 * s, 0.8 * s, shade(d.color, 0.2), d.trunk);
    c.fillRect(-0.1 * s, -0.75 * s, 0.2 * s, 1.55 * s); c.fillRect(-0.42 * s, -0.4 * s, 0.84 * s, 0.2 * s);
  },
  deadTree(c, s, d) {
    shadow(c, s, 0.82, 0.4);
    c.strokeStyle = d.color; c.lineCap = 'round';
    // A stroke has one width for its whole path, so the trunk is stroked on its own before the
    // thinner branches.
    c.lineWidth = 0.2 * s; c.beginPath(); c.moveTo(0, 0.8 * s); c.lineTo(0, -0.2 * s); c.stroke();
    c.lineWidth = 0.1 * s;
    c.beginPath(); c.moveTo(0, 0.1 * s); c.lineTo(-0.45 * s, -0.35 * s); c.lineTo(-0.55 * s, -0.7 * s);
    c.moveTo(0, -0.1 * s); c.lineTo(0.4 * s, -0.5 * s); c.moveTo(0.2 * s, -0.3 * s); c.lineTo(0.45 * s, -0.2 * s);
    c.moveTo(0, -0.2 * s); c.lineTo(0.05 * s, -0.75 * s); c.stroke();
  },
  rock(c, s, d) {
    shadow(c, s, 0.8, 0.6);
    c.fillStyle = vertical(c, -0.3 * s, 0.8 * s, shade(d.color, 0.2), d.trunk);
    c.beginPath(); c.moveTo(-0.7 * s, 0.75 * s); c.lineTo(-0.55 * s, 0.05 * s); c.lineTo(-0.1 * s, -0.25 * s); c.lineTo(0.4 * s, -0.1 * s);
    c.lineTo(0.7 * s, 0.4 * s); c.lineTo(0.65 * s, 0.75 * s); c.closePath(); c.fill();
    c.fillStyle = 'rgba(255,255,255,0.25)'; c.beginPath(); c.moveTo(-0.5 * s, 0.1 * s); c.lineTo(-0.1 * s, -0.2 * s); c.lineTo(0, 0.2 * s); c.closePath(); c.fill();
  },
  cactus(c, s, d) {
    shadow(c, s, 0.84, 0.4);
    c.fillStyle = vertical(c, -0.8 * s, 0.8 * s, shade(d.color, 0.2), d.trunk);
    roundRect(c, -0.16 * s, -0.75 * s, 0.32 * s, 1.6 * s, 0.16 * s); c.fill();
    // The rectangle joins the arm to the trunk. It reaches to -0.1 s while the trunk's side is at
    // -0.16 s, an overlap that leaves no gap; the other arm mirrors this on the right.
    roundRect(c, -0.55 * s, -0.3 * s, 0.22 * s, 0.6 * s, 0.11 * s); c.fill(); c.fillRect(-0.45 * s, 0.15 * s, 0.35 * s, 0.16 * s);
    roundRect(c, 0.33 * s, -0.5 * s, 0.22 * s, 0.55 * s, 0.11 * s); c.fill(); c.fillRect(0.1 * s, -0.08 * s, 0.35 * s, 0.16 * s);
    ellipse(c, 0, -0.75 * s, 0.08 * s, 0.08 * s, '#ff6a9a');
  },
};

// ---- monster features (drawn over the generic body, half-size s) ---------------------------

const FEATURES = {
  // Every feature is called by monster after the body and before the eyes and mouth, so those two
  // lie on top of it. This one also serves any feature name the table lacks.
  blob(c, s, body) { ellipse(c, -0.3 * s, -0.45 * s, 0.16 * s, 0.1 * s, 'rgba(255,255,255,0.5)'); ellipse(c, 0.5 * s, 0.2 * s, 0.06 * s, 0.06 * s, shade(body, 0.4)); },
  shell(c, s, body) {
    c.fillStyle = shade(body, -0.3);
    c.beginPath(); c.ellipse(0, -0.55 * s, 0.62 * s, 0.3 * s, 0, Math.PI, 0); c.fill();
    c.strokeStyle = shade(body, 0.3); c.lineWidth = 0.05 * s; c.beginPath(); c.moveTo(0, -0.85 * s); c.lineTo(0, -0.55 * s); c.stroke();
  },
  leaf(c, s) {
    c.fillStyle = '#5fc43a';
    for (const side of [-1, 1]) { c.beginPath(); c.ellipse(side * 0.22 * s, -0.95 * s, 0.26 * s, 0.1 * s, side * -0.6, 0, Math.PI * 2); c.fill(); }
    c.strokeStyle = '#3a7a22'; c.lineWidth = 0.05 * s; c.beginPath(); c.moveTo(0, -0.8 * s); c.lineTo(0, -1 * s); c.stroke();
  },
  horns(c, s) {
    c.fillStyle = '#f3ead6';
    // The side factor mirrors the shape about the middle. The path needs no closing, since a fill
    // closes it by itself.
    for (const side of [-1, 1]) { c.beginPath(); c.moveTo(side * 0.25 * s, -0.78 * s); c.quadraticCurveTo(side * 0.45 * s, -1.05 * s, side * 0.55 * s, -1.0 * s); c.lineTo(side * 0.45 * s, -0.7 * s); c.fill(); }
  },
  ears(c, s, body) {
    c.fillStyle = shade(body, -0.15);
    for (const side of [-1, 1]) { c.beginPath(); c.moveTo(side * 0.2 * s, -0.8 * s); c.lineTo(side * 0.45 * s, -1.05 * s); c.lineTo(side * 0.6 * s, -0.6 * s); c.fill(); }
  },
  bones(c, s) {
    c.strokeStyle = 'rgba(60,50,40,0.45)'; c.lineWidth = 0.06 * s; c.lineCap = 'round';
    for (const y of [0.45, 0.58, 0.7]) { c.beginPath(); c.moveTo(-0.35 * s, y * s); c.lineTo(0.35 * s, y * s); c.stroke(); }
  },
  ghost(c, s) { ellipse(c, -0.25 * s, -0.5 * s, 0.2 * s, 0.1 * s, 'rgba(255,255,255,0.45)'); },
  wraps(c, s) {
    c.strokeStyle = 'rgba(250,240,210,0.75)'; c.lineWidth = 0.08 * s;
    for (const y of [-0.55, 0.1, 0.5]) { c.beginPath(); c.moveTo(-0.7 * s, (y + 0.08) * s); c.lineTo(0.7 * s, (y - 0.08) * s); c.stroke(); }
  },
  // The tips reach 0.48 s while the mouth, drawn later, ends at 0.38 s, so the mouth hides the
  // upper part of the fangs and the tips stick out below it.
  fangs(c, s) {
    c.fillStyle = '#ffffff';
    for (const side of [-1, 1]) { c.beginPath(); c.moveTo(side * 0.2 * s, 0.25 * s); c.lineTo(side * 0.12 * s, 0.48 * s); c.lineTo(side * 0.05 * s, 0.25 * s); c.fill(); }
  },
  rocks(c, s, body) {
    c.fillStyle = shade(body, -0.25);
    for (const [x, y] of [[-0.45, -0.3], [0.45, -0.2], [0.05, -0.78]]) { c.beginPath(); c.moveTo((x - 0.17) * s, (y + 0.1) * s); c.lineTo(x * s, (y - 0.15) * s); c.lineTo((x + 0.17) * s, (y + 0.08) * s); c.closePath(); c.fill(); }
  },
  hood(c, s, body) {
    c.fillStyle = shade(body, -0.35);
    // The outline goes over the head and comes back along a lower curve, which leaves the face
    // open: in the middle the cloth spans -1.05 s to -0.6 s, and it narrows to a point on both
    // sides.
    c.beginPath(); c.moveTo(-0.7 * s, -0.1 * s); c.quadraticCurveTo(-0.5 * s, -0.9 * s, 0, -1.05 * s); c.quadraticCurveTo(0.5 * s, -0.9 * s, 0.7 * s, -0.1 * s);
    c.quadraticCurveTo(0.3 * s, -0.55 * s, 0, -0.6 * s); c.quadraticCurveTo(-0.3 * s, -0.55 * s, -0.7 * s, -0.1 * s); c.fill();
  },
};
/**
 * An unlisted monster picks its feature by index here, so a change to the number or order of the
 * features can give such monsters another one.
 */
const FEATURE_NAMES = Object.keys(FEATURES);

function monsterLook(info) {
  // A seed of 0 counts as given; only a missing one is replaced by the name's hash. A listed
  // monster ignores the seed. For the others, seed 1000 gives hue 280 and, from the bits above the
  // lowest seven, index 7 of 11, the wraps.
  const seed = info.seed ?? hash(info.monster ?? '');
  return catalogue.monsters[info.monster] ?? { body: hue(seed % 360, 0.5, 0.45), extra: FEATURE_NAMES[(seed >>> 7) % FEATURE_NAMES.length] };
}

// ---- effects -------------------------------------------------------------------------------------

const EFFECTS = catalogue.effects.map((e) => ({ re: new RegExp(e.words), color: e.color, shape: e.shape }));

/**
 * The first match wins, so in the catalogue a narrow pattern must stand before a wide one that
 * also fits. The patterns are case-sensitive and were compiled when the module loaded, so later
 * changes to the catalogue's effects do not reach them.
 */
function effectLook(name) {
  for (const e of EFFECTS) if (e.re.test(name)) return e;
  // A kind counts when its name appears anywhere in the effect's name; if several do, the first in
  // the table gives the colour.
  for (const k of Object.keys(catalogue.kinds)) if (name.includes(k)) return { color: catalogue.kinds[k].body, shape: 'burst' };
  return { color: hue(hash(name) % 360, 0.8, 0.6), shape: 'burst' };
}

const EFFECT_SHAPES = {
  burst(c, s, col) {
    const g = c.createRadialGradient(0, 0, 0, 0, 0, s);
    // The colour fades to nothing at radius s, just where the star's points end, so the points
    // have no hard tips.
    g.addColorStop(0, '#ffffff'); g.addColorStop(0.3, col); g.addColorStop(1, 'rgba(255,255,255,0)');
    c.fillStyle = g; star(c, 0, 0, s, s * 0.45, 9); c.fill();
  },
  ring(c, s, col) {
    c.strokeStyle = col; c.lineWidth = 0.14 * s; c.globalAlpha = 0.85;
    c.beginPath(); c.arc(0, 0, 0.8 * s, 0, Math.PI * 2); c.stroke();
    c.lineWidth = 0.05 * s; c.globalAlpha = 0.5; c.beginPath(); c.arc(0, 0, 0.55 * s, 0, Math.PI * 2); c.stroke(); c.globalAlpha = 1;
  },
  cloud(c, s, col) {
    c.globalAlpha = 0.75;
    // The balls are painted one by one, so where two overlap an opaque colour covers 94% (1 - 0.25
    // x 0.25) instead of 75%, which gives the cloud its denser middle.
    for (const [x, y, r] of [[-0.4, 0.15, 0.42], [0.35, 0.15, 0.45], [0, -0.2, 0.52], [0, 0.35, 0.4]]) ellipse(c, x * s, y * s, r * s, r * s, col);
    c.globalAlpha = 1;
  },
  puddle(c, s, col) {
    c.globalAlpha = 0.7; ellipse(c, 0, 0, s, 0.55 * s, col); c.globalAlpha = 1;
    ellipse(c, -0.3 * s, -0.15 * s, 0.3 * s, 0.1 * s, 'rgba(255,255,255,0.45)');
  },
  flake(c, s, col) { emblem(c, 'flake', 0, 0, s * 0.9, col); },
  bolt(c, s, col) { emblem(c, 'bolt', 0, 0, s * 0.95, col); },
  // The angles are in radians, about a third of a turn apart, on an orbit flattened to 0.3 s in
  // height.
  stars(c, s, col) { for (const a of [0, 2.1, 4.2]) { c.fillStyle = col; star(c, Math.cos(a) * 0.55 * s, Math.sin(a) * 0.3 * s, 0.3 * s, 0.12 * s, 5); c.fill(); } },
};

// ---- the family drawings ------------------------------------------------------------------------

export const BATTLE_DRAWINGS = {
  // As in all drawings of this table, the origin is the centre of the w by h box, so the box
  // starts at -w/2, -h/2.
  arenaBackground(c, w, h, info) {
    const p = arena(info);
    c.fillStyle = vertical(c, -h / 2, h / 2, p.sky, p.ground);
    c.fillRect(-w / 2, -h / 2, w, h);
    const r = scatter(info.seed);
    c.globalAlpha = 0.18;
    for (let i = 0; i < 14; i++) ellipse(c, (r() - 0.5) * w, (r() - 0.5) * h, w * (0.12 + r() * 0.2), w * (0.05 + r() * 0.08), i % 2 ? p.tile : p.ground);
    c.globalAlpha = 1;
    // The texture starts a generator of its own from the seed, so changing the patches above does
    // not move its marks.
    texture(c, p, w, h, info.seed, 36, w * 0.03);
  },

  arenaTile(c, w, h, info) {
    const p = arena(info);
    // The tile is two equal shapes, the darker one lower by d, so that a strip of it shows as the
    // tile's thickness. For a box of 100 the inset is 4.5 and d is 7: the face spans -45.5 to 38.5
    // and the edge below it ends at 45.5.
    const inset = Math.min(w, h) * 0.045, r = Math.min(w, h) * 0.16, d = Math.min(w, h) * 0.07;
    const face = info.alt ? p.tileAlt : p.tile;
    roundRect(c, -w / 2 + inset, -h / 2 + inset + d, w - 2 * inset, h - 2 * inset - d, r);
    c.fillStyle = p.tileEdge; c.fill();
    roundRect(c, -w / 2 + inset, -h / 2 + inset, w - 2 * inset, h - 2 * inset - d, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, shade(face, 0.06), shade(face, -0.1)); c.fill();
    c.lineWidth = Math.max(1, inset * 0.6); c.strokeStyle = 'rgba(255,255,255,0.3)'; c.stroke();
    // The clip takes the current path, still the face's outline after its fill and stroke. A new
    // path begun before this line would cut the texture to the wrong shape.
    c.save(); c.clip();
    texture(c, p, w * 0.7, h * 0.65, info.seed, 3, Math.min(w, h) * 0.09);
    c.restore();
  },

  arenaRoad(c, w, h, info) {
    // An unknown piece is drawn as a straight vertical road.
    const p = arena(info), sides = ROAD_SIDES[info.piece] ?? 'tb';
    // The bands go from widest to narrowest, each leaving a rim of the one below. With w = 100 the
    // first two are 98 and 84 wide, so 7 of the road's edge shows on each side. The widths follow
    // w for horizontal pieces too.
    roadBand(c, sides, w, h, w * 0.98, p.roadEdge);
    roadBand(c, sides, w, h, w * 0.84, p.road);
    c.save(); c.globalAlpha = 0.55;
    roadBand(c, sides, w, h, w * 0.5, p.roadAlt);
    c.restore();
    const r = scatter(info.seed);
    for (let i = 0; i < 5; i++) ellipse(c, (r() - 0.5) * w * 0.55, (r() - 0.5) * h * 0.55, w * 0.05, h * 0.035, p.speck);
  },

  decor(c, w, h, info) {
    // The made-up entry carries just the colours the rock shape uses. A new fallback shape that
    // reads another field, as the pine reads snow, would need it added here.
    const d = catalogue.decor[info.decor] ?? { shape: 'rock', color: hue(info.seed % 360, 0.3, 0.55), trunk: hue(info.seed % 360, 0.3, 0.3) };
    const s = Math.min(w, h) / 2;
    (DECOR_SHAPES[d.shape] ?? DECOR_SHAPES.rock)(c, s * 0.9, d);
  },

  teleport(c, w, h) {
    const s = Math.min(w, h) / 2;
    const g = c.createRadialGradient(0, 0, 0.05 * s, 0, 0, s);
    g.addColorStop(0, '#ffffff'); g.addColorStop(0.25, '#c9a2ff'); g.addColorStop(0.7, '#6a2fd0'); g.addColorStop(1, 'rgba(60,20,140,0)');
    c.fillStyle = g; c.beginPath(); c.ellipse(0, 0, s, 0.9 * s, 0, 0, Math.PI * 2); c.fill();
    c.strokeStyle = 'rgba(255,255,255,0.7)'; c.lineWidth = 0.06 * s; c.lineCap = 'round';
    // Three arcs at 0.3, 0.5 and 0.7 s each begin 2.1 radians after the one inside and sweep 2.2,
    // so each ends just past the angle where the next begins and together they read as a swirl.
    for (let i = 0; i < 3; i++) { c.beginPath(); c.arc(0, 0, (0.3 + i * 0.2) * s, i * 2.1, i * 2.1 + 2.2); c.stroke(); }
    c.strokeStyle = '#e8d8ff'; c.lineWidth = 0.09 * s; c.beginPath(); c.ellipse(0, 0, 0.82 * s, 0.74 * s, 0, 0, Math.PI * 2); c.stroke();
  },

  castle(c, w, h, info) {
    const s = Math.min(w, h) / 2 * 0.86;
    // The shift is not undone here, so it holds for whatever is drawn next until the context is
    // restored.
    c.translate(0, -0.1 * s);
    // The side view has one tower on the left and its wall reaches further right, which is why the
    // wall, battlements and door below each pick their numbers by info.side. The flag uses the
    // first tower, which both views have.
    const towers = info.side ? [-0.7] : [-0.75, 0.75];
    shadow(c, s, 0.92, 0.95);
    c.fillStyle = vertical(c, -0.5 * s, s, '#c9c3d8', '#7d7690');
    c.fillRect((info.side ? -0.55 : -0.8) * s, -0.3 * s, (info.side ? 1.4 : 1.6) * s, 1.2 * s);
    for (const x of info.side ? [-0.4, 0.2, 0.6] : [-0.8, -0.2, 0.4]) c.fillRect(x * s, -0.5 * s, 0.3 * s, 0.25 * s);
    for (const x of towers) {
      c.fillStyle = vertical(c, -0.8 * s, s, '#a9a2bd', '#6d6680');
      c.fillRect((x - 0.22) * s, -0.72 * s, 0.44 * s, 1.62 * s);
      c.fillStyle = '#d0463f'; c.beginPath(); c.moveTo((x - 0.3) * s, -0.72 * s); c.lineTo(x * s, -1.05 * s); c.lineTo((x + 0.3) * s, -0.72 * s); c.fill();
      c.fillStyle = '#2a2036'; roundRect(c, (x - 0.06) * s, -0.45 * s, 0.12 * s, 0.22 * s, 0.06 * s); c.fill();
    }
    c.fillStyle = '#ffd24a'; c.beginPath(); c.moveTo(towers[0] * s, -1.05 * s); c.lineTo(towers[0] * s, -1.3 * s); c.lineTo((towers[0] + 0.3) * s, -1.2 * s); c.lineTo(towers[0] * s, -1.12 * s); c.fill();
    const door = info.side ? 0.2 : 0;
    c.fillStyle = '#4a3020';
    c.beginPath(); c.moveTo((door - 0.22) * s, 0.9 * s); c.lineTo((door - 0.22) * s, 0.45 * s); c.arc(door * s, 0.45 * s, 0.22 * s, Math.PI, 0); c.lineTo((door + 0.22) * s, 0.9 * s); c.fill();
    // Strokes the door's path, still current after the fill. The path is left open, so the frame
    // has no line along the threshold.
    c.strokeStyle = '#8a6a3a'; c.lineWidth = 0.04 * s; c.stroke();
  },

  tray(c, w, h) {
    const r = Math.min(w, h) * 0.12;
    // The shape is taller than the box by its corner radius, which puts the lower round corners
    // below the box's bottom edge and leaves straight sides down to it.
    roundRect(c, -w / 2, -h / 2, w, h + r, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, 'rgba(28,22,60,0.88)', 'rgba(12,10,30,0.95)'); c.fill();
    c.lineWidth = Math.max(2, h * 0.02); c.strokeStyle = '#e8c46a'; c.stroke();
    roundRect(c, -w / 2 + h * 0.04, -h / 2 + h * 0.04, w - h * 0.08, h, r * 0.8);
    c.lineWidth = Math.max(1, h * 0.008); c.strokeStyle = 'rgba(255,255,255,0.15)'; c.stroke();
  },

  banner(c, w, h) {
    const fold = h * 0.35;
    c.fillStyle = '#8a1f2a';
    // The tails come first and reach under the body. With w = 400 and h = 100 they run inwards to
    // 151 while the body begins at 165, so 14 units are covered and no gap shows.
    for (const side of [-1, 1]) { c.beginPath(); c.moveTo(side * w / 2, -h * 0.2); c.lineTo(side * (w / 2 - fold * 1.4), -h * 0.2); c.lineTo(side * (w / 2 - fold * 1.4), h * 0.4); c.lineTo(side * w / 2, h * 0.4); c.lineTo(side * (w / 2 - fold * 0.6), h * 0.1); c.closePath(); c.fill(); }
    roundRect(c, -w / 2 + fold, -h * 0.38, w - 2 * fold, h * 0.6, h * 0.08);
    c.fillStyle = vertical(c, -h * 0.38, h * 0.22, '#e8483a', '#b02a2a'); c.fill();
    c.lineWidth = Math.max(2, h * 0.04); c.strokeStyle = '#ffd24a'; c.stroke();
  },

  badge(c, w, h, info) {
    // A missing, zero or non-numeric rank shows as 1.
    const s = Math.min(w, h) / 2, rank = Number(info.rank) || 1;
    c.fillStyle = vertical(c, -s, s, '#fff0a0', '#d08a1a'); star(c, 0, 0, s * 0.95, s * 0.8, 12); c.fill();
    c.fillStyle = '#3a2a6a'; c.beginPath(); c.arc(0, 0, s * 0.68, 0, Math.PI * 2); c.fill();
    c.fillStyle = '#ffffff'; c.font = `800 ${Math.round(s * 1.0)}px sans-serif`; c.textAlign = 'center'; c.textBaseline = 'middle';
    c.fillText(String(rank), 0, s * 0.06);
  },

  pointer(c, w, h) {
    const s = Math.min(w, h) / 2;
    c.fillStyle = '#ffffff'; c.strokeStyle = '#3a2a6a'; c.lineWidth = 0.08 * s; c.lineJoin = 'round';
    c.beginPath(); c.moveTo(-0.1 * s, -0.95 * s); c.lineTo(0.12 * s, -0.95 * s); c.lineTo(0.12 * s, -0.1 * s); c.lineTo(0.6 * s, 0); c.lineTo(0.55 * s, 0.75 * s);
    c.lineTo(-0.25 * s, 0.85 * s); c.lineTo(-0.6 * s, 0.1 * s); c.lineTo(-0.1 * s, 0.15 * s); c.closePath(); c.fill(); c.stroke();
  },

  glow(c, w, h) {
    // The light is a ring: clear in the middle, strongest at 0.7 of the way and clear again at the
    // rim. In a box of 100 the radii are 20 and 50, so it peaks at 41.
    const g = c.createRadialGradient(0, 0, Math.min(w, h) * 0.2, 0, 0, Math.max(w, h) / 2);
    g.addColorStop(0, 'rgba(255,240,160,0)'); g.addColorStop(0.7, 'rgba(255,230,120,0.55)'); g.addColorStop(1, 'rgba(255,230,120,0)');
    c.fillStyle = g; c.fillRect(-w / 2, -h / 2, w, h);
  },

  /** The frame of light round the tile the hint points at. */
  targetGlow(c, w, h) {
    const b = Math.min(w, h) * 0.07, r = Math.min(w, h) * 0.18;
    c.shadowColor = '#fff4a0'; c.shadowBlur = b * 2;
    roundRect(c, -w / 2 + b * 1.5, -h / 2 + b * 1.5, w - 3 * b, h - 3 * b, r);
    c.lineWidth = b; c.strokeStyle = '#ffe45a'; c.stroke();
    // The blur is switched off before the fill, which would otherwise cast a glow of its own over
    // the frame.
    c.shadowBlur = 0;
    c.fillStyle = 'rgba(255,240,140,0.22)'; c.fill();
  },

  /** The frame on the tile under a dragged card, white to take the tint of its verdict. */
  dropMarker(c, w, h) {
    const b = Math.min(w, h) * 0.06, r = Math.min(w, h) * 0.18;
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    c.fillStyle = 'rgba(255,255,255,0.28)'; c.fill();
    c.lineWidth = b * 1.3; c.strokeStyle = '#ffffff'; c.stroke();
    c.setLineDash([b * 2, b * 1.5]); c.lineWidth = b * 0.5; c.strokeStyle = 'rgba(0,0,0,0.35)';
    // The empty dash list makes lines solid again; without it, later strokes on this context would
    // be dashed.
    roundRect(c, -w / 2 + b * 2.2, -h / 2 + b * 2.2, w - 4.4 * b, h - 4.4 * b, r * 0.8); c.stroke(); c.setLineDash([]);
  },

  /** The dark pill an enemy's life stands on. */
  lifePlate(c, w, h) {
    // The inset of 1 leaves room for the outer half of the border, which stays inside the box up
    // to a height of about 33.
    roundRect(c, -w / 2 + 1, -h / 2 + 1, w - 2, h - 2, h / 2);
    c.fillStyle = 'rgba(20,12,30,0.78)'; c.fill();
    c.lineWidth = Math.max(1, h * 0.06); c.strokeStyle = 'rgba(255,255,255,0.35)'; c.stroke();
  },

  /** A dark band behind a line of words, gold at its edges. */
  ribbon(c, w, h) {
    const r = h * 0.3, b = Math.max(2, h * 0.05);
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, 'rgba(40,30,90,0.92)', 'rgba(16,12,44,0.92)'); c.fill();
    c.lineWidth = b; c.strokeStyle = '#e8c46a'; c.stroke();
  },

  manaPip(c, w, h, info) {
    const r = h / 2;
    // This outline serves both branches: the bar fills and strokes it and returns, while a pip
    // goes on to get its highlight.
    roundRect(c, -w / 2, -h / 2, w, h, r);
    if (info.part === 'bar') {
      c.fillStyle = vertical(c, -h / 2, h / 2, '#0c1030', '#27306a'); c.fill();
      c.lineWidth = Math.max(2, h * 0.06); c.strokeStyle = '#e8c46a'; c.stroke();
      return;
    }
    const fill = info.part === 'pip_fill';
    c.fillStyle = vertical(c, -h / 2, h / 2, fill ? '#d8f4ff' : '#c08cff', fill ? '#6fd0ff' : '#5a2fe0'); c.fill();
    c.lineWidth = Math.max(1, h * 0.08); c.strokeStyle = fill ? 'rgba(255,255,255,0.7)' : '#2a1470'; c.stroke();
    roundRect(c, -w / 2 + w * 0.12, -h / 2 + h * 0.15, w * 0.76, h * 0.28, r * 0.4);
    c.fillStyle = 'rgba(255,255,255,0.45)'; c.fill();
  },

  monster(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    const look = monsterLook(info);
    const ghostly = look.extra === 'ghost';
    shadow(c, s, 0.86, 0.6);
    const g = c.createRadialGradient(-0.25 * s, -0.35 * s, 0.1 * s, 0, 0, 0.9 * s);
    g.addColorStop(0, shade(look.body, 0.35)); g.addColorStop(1, shade(look.body, -0.4));
    c.fillStyle = g;
    // Only the body turns translucent: the shadow is already drawn, and the alpha goes back to 1
    // before the feature and face.
    if (ghostly) c.globalAlpha = 0.85;
    c.beginPath(); c.moveTo(-0.72 * s, 0.75 * s);
    c.bezierCurveTo(-0.95 * s, -0.2 * s, -0.45 * s, -0.85 * s, 0, -0.85 * s);
    c.bezierCurveTo(0.45 * s, -0.85 * s, 0.95 * s, -0.2 * s, 0.72 * s, 0.75 * s);
    // Seven points from right to left make the ragged hem: odd steps sit at 0.62 s and even ones
    // at 0.8 s. A negative odd i gives a remainder of -1, which still counts as true.
    for (let i = 3; i >= -3; i--) c.lineTo(i * 0.24 * s, (i % 2 ? 0.62 : 0.8) * s);
    c.closePath(); c.fill();
    c.globalAlpha = 1;
    (FEATURES[look.extra] ?? FEATURES.blob)(c, s, look.body);
    eyes(c, s, -0.2, 0.26, look.extra !== 'blob');
    c.fillStyle = '#2a0f14';
    c.beginPath(); c.ellipse(0, 0.25 * s, 0.28 * s, 0.13 * s, 0, 0, Math.PI); c.fill();
  },

  miniBoss(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    BATTLE_DRAWINGS.monster(c, w, h, info);
    c.fillStyle = '#c9ced8'; c.strokeStyle = '#5a6070'; c.lineWidth = 0.04 * s;
    c.beginPath(); c.ellipse(0, -0.72 * s, 0.45 * s, 0.2 * s, 0, Math.PI, 0); c.closePath(); c.fill(); c.stroke();
    c.fillStyle = '#ff5a4a'; c.beginPath(); c.moveTo(-0.06 * s, -0.9 * s); c.lineTo(0, -1.05 * s); c.lineTo(0.06 * s, -0.9 * s); c.fill();
  },

  boss(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    // The body is drawn at 92% while the horns and crown use the full size. Its top is then at
    // about -0.78 s, above the crown's base at -0.72 s, so the crown sits on the head without a
    // gap.
    BATTLE_DRAWINGS.monster(c, w * 0.92, h * 0.92, info);
    c.fillStyle = '#efe3c8';
    for (const side of [-1, 1]) {
      c.beginPath(); c.moveTo(side * 0.35 * s, -0.7 * s); c.quadraticCurveTo(side * 0.9 * s, -0.85 * s, side * 0.85 * s, -1.0 * s); c.quadraticCurveTo(side * 0.6 * s, -0.62 * s, side * 0.2 * s, -0.62 * s); c.fill();
    }
    c.fillStyle = '#ffc83a'; c.strokeStyle = '#a86f00'; c.lineWidth = 0.03 * s;
    c.beginPath(); c.moveTo(-0.28 * s, -0.72 * s); c.lineTo(-0.3 * s, -0.98 * s); c.lineTo(-0.14 * s, -0.84 * s); c.lineTo(0, -1.0 * s); c.lineTo(0.14 * s, -0.84 * s); c.lineTo(0.3 * s, -0.98 * s); c.lineTo(0.28 * s, -0.72 * s); c.closePath(); c.fill(); c.stroke();
  },

  effect(c, w, h, info) {
    const look = effectLook(info.effect ?? '');
    // A shape name in the catalogue that has no drawing here becomes a burst in the effect's own
    // colour.
    (EFFECT_SHAPES[look.shape] ?? EFFECT_SHAPES.burst)(c, Math.min(w, h) / 2, look.color);
  },
};
