// Gleamfort's own vector art. Every sprite is drawn from its name once into a cached bitmap. Which drawing
// a name gets is data: the families of art-names.json (shared with the tests), then keyword guesses
// for names no family claims; a name that matches nothing draws a labelled placeholder.
import { catalogue, hash, rgb, roundRect, vertical, star, emblem, EMBLEMS } from './art-kit.js';
import { BATTLE_DRAWINGS, kindLook } from './art-battle.js';
import { MENU_DRAWINGS } from './art-menu.js';
import { PANEL_DRAWINGS } from './art-panels.js';
import { SHOP_DRAWINGS } from './art-shop.js';
import { HERO_DRAWINGS } from './art-heroes.js';
import { PASS_DRAWINGS } from './art-pass.js';
import { CARD_DRAWINGS } from './art-cards.js';
import { SETTINGS_DRAWINGS } from './art-settings.js';
import { ROAD_DRAWINGS } from './art-road.js';
import { QUEST_DRAWINGS } from './art-quests.js';
import { bitmapCache, bytesOf, offscreen, finished } from './bitmaps.js';
import { greyStep, greyed, greyColor } from './grey.js';
import { picture, drawPicture, drawPictureScaled } from './atlas.js';

/**
 * Patterns are compiled once and kept in the catalogue's order, which matters because classifyName
 * stops at the first match. They are tested against lower-cased names, so a literal capital in a
 * pattern can't match.
 */
const FAMILIES = catalogue.families.map((f) => ({ re: new RegExp(f.pattern), draw: f.draw }));
/**
 * When one kind's name lies inside another's, guess takes whichever comes first in the catalogue,
 * so the order of its keys decides.
 */
const KIND_NAMES = Object.keys(catalogue.kinds);

/**
 * Tried in order as plain substrings, so earlier words win and a short one like 'ad' also catches
 * names such as "shadow". Each word here needs a branch in DRAWINGS.icon, or it ends as the
 * placeholder.
 */
const ICONS = ['gold', 'coin', 'ruby', 'gem', 'star', 'token', 'mana', 'chest', 'lock', 'settings',
  'sound', 'music', 'close', 'arrow', 'heart', 'sword', 'trophy', 'crown', 'check', 'play', 'card', 'ad', 'video'];

/** Names drawn as the placeholder so far (tests and the debug overlay read them). */
export const unknownSprites = [];

/**
 * The order is lip, face top, face bottom, as button unpacks them.
 */
const BUTTON_TONES = { green: ['#2f7a22', '#8fe05a', '#48a832'], red: ['#8a1f22', '#ff7a6a', '#d23a30'], grey: ['#3c4150', '#a7acba', '#6c7284'] };

const BAR_TONES = { fill: ['#ffe27a', '#f0a21e'], wave: ['#9fe0ff', '#3a7ae0'], life: ['#9cf07a', '#3aa82a'] };

/**
 * Keyed by the name as given, before lower-casing. The stored object is handed to every later
 * caller and drawing of that name, so it must be treated as read-only.
 */
const classified = new Map();

/** Which drawing a sprite name asks for, with the parameters its family's pattern names. */
export function classify(name) {
  let info = classified.get(name);
  if (!info) classified.set(name, info = classifyName(name.toLowerCase()));
  return info;
}

/**
 * The named groups are spread last, so a group called kind or seed would replace the value set
 * here. A pattern without named groups spreads nothing, and an optional group that took no part is
 * undefined, which lets the drawings fall back on their default tones.
 */
function classifyName(n) {
  for (const f of FAMILIES) {
    const m = f.re.exec(n);
    if (m) return { kind: f.draw, seed: hash(n), ...m.groups };
  }
  return guess(n);
}

/** Keyword guesses for names outside the families (sandbox and stand-in screens). */
function guess(n) {
  // Hero kinds are checked before all other keywords, so a name holding a kind never reaches the
  // tests below. Within a kind the shot words come before card, and anything else is taken for the
  // hero itself.
  for (const k of KIND_NAMES) {
    if (!n.includes(k)) continue;
    if (/bullet|projectile|shot|ball|arrow|bolt_fx|missile/.test(n)) return { kind: 'projectile', hero: k };
    if (/card/.test(n)) return { kind: 'card', hero: k };
    return { kind: 'hero', hero: k };
  }
  if (/boss/.test(n)) return { kind: 'boss', seed: hash(n) };
  if (/monster|mob|enemy|creep|minion/.test(n)) return { kind: 'monster', seed: hash(n) };
  if (/bullet|projectile|shot|fireball|missile/.test(n)) return { kind: 'projectile', seed: hash(n) };
  if (/castle|tower|base/.test(n)) return { kind: 'castle' };
  if (/road|path/.test(n)) return { kind: 'road', seed: hash(n) };
  if (/tile|cell|slot/.test(n)) return { kind: 'tile', seed: hash(n) };
  if (/button|btn/.test(n)) return { kind: 'button' };
  // This must stay above the background test: "hp_bar_bg" matches 'bar' here and becomes a track
  // because of 'bg', whereas the next line would turn it into a full background.
  if (/slider|bar|fill|progress/.test(n)) return { kind: /back|track|bg|empty/.test(n) ? 'track' : 'bar' };
  if (/background|^bg|_bg|sky|field/.test(n)) return { kind: 'background' };
  if (/circle|dot|round/.test(n)) return { kind: 'circle' };
  // Icons come after the shapes, so "gold_button" is a button and not a coin, but before panels,
  // so "card_frame" gives the card icon.
  for (const icon of ICONS) if (n.includes(icon)) return { kind: 'icon', icon };
  if (/panel|window|frame|popup|dialog|board/.test(n)) return { kind: 'panel' };
  return { kind: 'unknown' };
}

// ---- bitmap cache ---------------------------------------------------------------------------

const bitmaps = bitmapCache(32 * 1024 * 1024);
/**
 * One scratch array serves all lookups, which avoids an allocation per sprite drawn. Its slots are
 * width, height, tint, flip and grey step, and any nested spriteBitmap call overwrites them.
 */
const key = [0, 0, 0, 0, 0];

/** The sprite as a picture of w x h whole device pixels, tinted (0xRRGGBB, white = none), mirrored (flip: 1 left
 * to right, 2 top to bottom) and greyed (0 to 1, in steps); null for a plain fill, which needs no bitmap. */
export function spriteBitmap(name, w, h, tint, flip, grey = 0) {
  const info = classify(name);
  if (info.kind === 'plain') return null;
  // Grey is reduced to a step before it enters the key, so nearby grey values share one bitmap
  // instead of each filling the cache.
  const step = greyStep(grey);
  key[0] = w; key[1] = h; key[2] = tint; key[3] = flip; key[4] = step;
  let bmp = bitmaps.get(name, key);
  if (!bmp) {
    // Variants are built in layers: a greyed sprite starts from the ungreyed one, a mirrored one
    // from the unmirrored, and each layer is cached on its own. With flip 1 and a grey step, one
    // miss can store three bitmaps. The recursion ends because the inner calls pass grey 0 and
    // then flip 0, so greyStep(0) has to be 0.
    bmp = step ? greyed(spriteBitmap(name, w, h, tint, flip, 0), step)
      : flip ? mirrored(spriteBitmap(name, w, h, tint, 0), flip) : render(name, info, w, h, tint);
    // The nested calls above left their own values in the shared key. Without refilling it, a
    // greyed bitmap would be stored under step 0 and later be drawn where the coloured one was
    // asked for.
    key[0] = w; key[1] = h; key[2] = tint; key[3] = flip; key[4] = step;
    bitmaps.set(name, key, bmp, bytesOf(w, h));
  }
  return bmp;
}

/** Draws the sprite centred on the origin at w x h device pixels, tinted (0xRRGGBB, white = none) and greyed (0 to 1). */
export function drawSprite(ctx, name, w, h, tint, grey = 0) {
  // Below one pixel nothing is drawn, which also keeps the rounded bitmap size from reaching 0.
  if (w < 1 || h < 1) return;
  // The bitmap is made at whole pixels and then stretched to the exact size: a width of 40.4 uses
  // the 40 pixel bitmap. A sprite that grows smoothly thus needs a new bitmap per whole pixel, not
  // per frame.
  const bmp = spriteBitmap(name, Math.round(w), Math.round(h), tint, 0, grey);
  if (bmp) drawPictureScaled(ctx, bmp, -w / 2, -h / 2, w, h);
  else { ctx.fillStyle = rgb(greyColor(tint, grey)); ctx.fillRect(-w / 2, -h / 2, w, h); }
}

/**
 * The flip value is a pair of bits, so 3 mirrors both ways. Negative scaling throws the picture
 * across the origin, and the translation brings it back: at width 10 with flip 1, x lands on 10 -
 * x.
 */
function mirrored(bmp, flip) {
  const [canvas, c] = offscreen(bmp.width, bmp.height);
  c.translate(flip & 1 ? bmp.width : 0, flip & 2 ? bmp.height : 0);
  c.scale(flip & 1 ? -1 : 1, flip & 2 ? -1 : 1);
  drawPicture(c, bmp, 0, 0);
  return picture(finished(canvas));
}

function render(name, info, w, h, tint) {
  const [canvas, c] = offscreen(w, h);
  // Drawings work around a centred origin, with x from -w/2 to w/2 and y from -h/2 to h/2.
  c.translate(w / 2, h / 2);
  // DRAWINGS is a const declared further down, so render can't run until the module has finished
  // loading.
  const draw = DRAWINGS[info.kind] ?? DRAWINGS.unknown;
  // The list holds each name once and stops at 64, so a stream of odd names can't make it grow
  // without end.
  if (draw === DRAWINGS.unknown && unknownSprites.length < 64 && !unknownSprites.includes(name)) unknownSprites.push(name);
  draw(c, w, h, info, name);
  if (tint !== 0xffffff) {
    // Back to plain pixel coordinates, so the fill below covers the bitmap from its corner. Other
    // canvas state survives from the drawing, so a drawing must not leave a shadow or a lowered
    // alpha behind.
    c.setTransform(1, 0, 0, 1, 0, 0);
    c.globalCompositeOperation = 'multiply';
    c.fillStyle = rgb(tint);
    c.fillRect(0, 0, w, h);
    // The multiply fill also coloured the transparent pixels and made the whole rectangle opaque.
    // Drawing the sprite a second time and keeping only what lies under it restores the outline
    // and the soft edges. Both passes must give the same shape, so a drawing may vary by seed but
    // not by chance.
    c.globalCompositeOperation = 'destination-in';
    const [again, a] = offscreen(w, h);
    a.translate(w / 2, h / 2);
    draw(a, w, h, info, name);
    c.drawImage(again, 0, 0);
    c.globalCompositeOperation = 'source-over';
  }
  return picture(finished(canvas));
}


// ---- drawings ---------------------------------------------------------------------------------

const DRAWINGS = {
  ...BATTLE_DRAWINGS,
  ...HERO_DRAWINGS,
  ...MENU_DRAWINGS,
  ...PANEL_DRAWINGS,
  ...SHOP_DRAWINGS,
  ...PASS_DRAWINGS,
  ...CARD_DRAWINGS,
  ...SETTINGS_DRAWINGS,
  ...ROAD_DRAWINGS,
  ...QUEST_DRAWINGS,

  projectile(c, w, h, info) {
    const s = Math.min(w, h) / 2;
    // A guessed hero projectile carries no seed and takes the hero's body colour; otherwise the
    // seed picks the hue, so a seed of 725 gives hue 5.
    const color = info.hero ? kindLook(info.hero).body : `hsl(${info.seed % 360} 80% 60%)`;
    const g = c.createRadialGradient(0, 0, 0, 0, 0, s);
    // The last stop is fully transparent at radius s, so the glow fades out before the bitmap's
    // edge could cut it.
    g.addColorStop(0, '#ffffff'); g.addColorStop(0.35, color); g.addColorStop(1, 'rgba(255,255,255,0)');
    c.fillStyle = g;
    c.beginPath(); c.arc(0, 0, s, 0, Math.PI * 2); c.fill();
  },

  tile(c, w, h, info) {
    const r = Math.min(w, h) * 0.14, inset = Math.min(w, h) * 0.04;
    const light = info.seed % 2 ? '#79c456' : '#6fbb4d';
    roundRect(c, -w / 2 + inset, -h / 2 + inset, w - 2 * inset, h - 2 * inset, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, light, '#4f9a3a'); c.fill();
    c.lineWidth = Math.max(1, inset); c.strokeStyle = 'rgba(255,255,255,0.25)'; c.stroke();
    c.fillStyle = 'rgba(30,80,20,0.35)';
    for (let i = 0; i < 3; i++) {
      // Each tuft takes four bits of the seed for x (bits 0 to 11) and four for y (bits 12 to 23).
      // They map to -0.3 to 0.3 of the size: at w = 100, bits of 15 give x = 30 and the tuft ends
      // at 36, inside the plate's edge at 46.
      const x = (((info.seed >> (i * 4)) & 15) / 15 - 0.5) * w * 0.6, y = (((info.seed >> (i * 4 + 12)) & 15) / 15 - 0.5) * h * 0.6;
      c.beginPath(); c.moveTo(x, y); c.lineTo(x + w * 0.03, y - h * 0.08); c.lineTo(x + w * 0.06, y); c.fill();
    }
  },

  road(c, w, h, info) {
    c.fillStyle = vertical(c, -h / 2, h / 2, '#d9b77c', '#c29a5c');
    c.fillRect(-w / 2, -h / 2, w, h);
    c.fillStyle = 'rgba(120,85,40,0.35)';
    for (let i = 0; i < 5; i++) {
      // Five bits place each pebble within 0.4 of the size from the centre, so with its radius of
      // 0.06 it stays inside the cell. The bit ranges overlap between pebbles, so their positions
      // are related but fixed for a name.
      const x = (((info.seed >> (i * 3)) & 31) / 31 - 0.5) * w * 0.8, y = (((info.seed >> (i * 5 + 1)) & 31) / 31 - 0.5) * h * 0.8;
      c.beginPath(); c.ellipse(x, y, w * 0.06, h * 0.04, 0, 0, Math.PI * 2); c.fill();
    }
    c.strokeStyle = 'rgba(90,60,25,0.25)'; c.lineWidth = Math.max(1, Math.min(w, h) * 0.03);
    // The line is centred on the bitmap's edge, so its outer half is cut off: a 100 pixel cell has
    // a 3 pixel line of which 1.5 show.
    c.strokeRect(-w / 2, -h / 2, w, h);
  },

  panel(c, w, h) {
    const r = Math.min(w, h) * 0.08, b = Math.max(2, Math.min(w, h) * 0.025);
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    c.fillStyle = vertical(c, -h / 2, h / 2, '#33407a', '#1c2450'); c.fill();
    c.lineWidth = b; c.strokeStyle = '#e8c46a'; c.stroke();
    roundRect(c, -w / 2 + 3 * b, -h / 2 + 3 * b, w - 6 * b, h - 6 * b, r * 0.7);
    c.lineWidth = Math.max(1, b * 0.4); c.strokeStyle = 'rgba(255,255,255,0.12)'; c.stroke();
  },

  background(c, w, h) {
    c.fillStyle = vertical(c, -h / 2, h / 2, '#2a3f7a', '#152042');
    c.fillRect(-w / 2, -h / 2, w, h);
    c.fillStyle = 'rgba(255,255,255,0.05)';
    // The six discs form a grid of three columns and two rows: i % 3 picks the column and i / 3,
    // rounded down, the row.
    for (let i = 0; i < 6; i++) { c.beginPath(); c.arc((i % 3 - 1) * w * 0.35, (Math.floor(i / 3) - 0.5) * h * 0.5, Math.min(w, h) * 0.22, 0, Math.PI * 2); c.fill(); }
  },

  button(c, w, h, info) {
    const [lip, top, bottom] = BUTTON_TONES[info.tone] ?? BUTTON_TONES.green;
    // Lip and face have the same height, with the lip d lower. At h = 100, d is 9: the face ends
    // at y = 40 and the lip at 49, leaving a 9 pixel edge below.
    const r = Math.min(w, h) * 0.3, d = Math.max(2, h * 0.09);
    roundRect(c, -w / 2 + 1, -h / 2 + 1 + d, w - 2, h - 2 - d, r);
    c.fillStyle = lip; c.fill();
    roundRect(c, -w / 2 + 1, -h / 2 + 1, w - 2, h - 2 - d, r);
    c.fillStyle = vertical(c, -h / 2, h / 2 - d, top, bottom); c.fill();
    c.lineWidth = Math.max(1, h * 0.035); c.strokeStyle = 'rgba(255,255,255,0.45)'; c.stroke();
    roundRect(c, -w / 2 + w * 0.08, -h / 2 + h * 0.1, w * 0.84, h * 0.22, r * 0.6);
    c.fillStyle = 'rgba(255,255,255,0.22)'; c.fill();
  },

  /** A round control's plate; lit, it glows gold (the speed button at triple speed). */
  roundButton(c, w, h, info) {
    const s = Math.min(w, h) / 2, d = s * 0.08;
    c.fillStyle = 'rgba(0,0,0,0.35)'; c.beginPath(); c.arc(0, d, s * 0.94, 0, Math.PI * 2); c.fill();
    // The flag is text captured from the name, so any non-empty capture counts as lit and an
    // absent group as unlit.
    c.fillStyle = info.on ? vertical(c, -s, s, '#ffe27a', '#e08a10') : vertical(c, -s, s, '#4a5aa8', '#222a60');
    c.beginPath(); c.arc(0, 0, s * 0.9, 0, Math.PI * 2); c.fill();
    c.lineWidth = s * 0.08; c.strokeStyle = info.on ? '#fff6c8' : '#e8c46a'; c.stroke();
    c.fillStyle = 'rgba(255,255,255,0.18)'; c.beginPath(); c.ellipse(0, -s * 0.45, s * 0.55, s * 0.25, 0, 0, Math.PI * 2); c.fill();
  },

  /** The strip behind the top bar: dark enough for its texts over any arena. */
  hudBar(c, w, h) {
    c.fillStyle = vertical(c, -h / 2, h / 2, 'rgba(12,14,40,0.82)', 'rgba(12,14,40,0.45)');
    c.fillRect(-w / 2, -h / 2, w, h);
    c.fillStyle = 'rgba(232,196,106,0.7)'; c.fillRect(-w / 2, h / 2 - Math.max(2, h * 0.02), w, Math.max(2, h * 0.02));
  },

  /** The frame round a selected hand card. */
  cardFrame(c, w, h) {
    const b = Math.max(3, Math.min(w, h) * 0.05), r = Math.min(w, h) * 0.14;
    c.shadowColor = '#fff2a0'; c.shadowBlur = b * 2.5;
    roundRect(c, -w / 2 + b, -h / 2 + b, w - 2 * b, h - 2 * b, r);
    // The frame is stroked and not filled, so the middle stays clear for the card.
    c.lineWidth = b * 1.4; c.strokeStyle = '#ffd84a'; c.stroke();
    // Render may still fill this canvas for a tint, and a blur left on would apply to that fill
    // too.
    c.shadowBlur = 0;
  },

  bar(c, w, h, info) {
    // A bar that comes from guess has no tone and falls back to the gold fill.
    const [top, bottom] = BAR_TONES[info.tone] ?? BAR_TONES.fill;
    roundRect(c, -w / 2, -h / 2, w, h, h / 2);
    c.fillStyle = vertical(c, -h / 2, h / 2, top, bottom); c.fill();
    roundRect(c, -w / 2 + h * 0.25, -h / 2 + h * 0.12, w - h * 0.5, h * 0.25, h * 0.12);
    c.fillStyle = 'rgba(255,255,255,0.35)'; c.fill();
  },

  track(c, w, h) {
    roundRect(c, -w / 2, -h / 2, w, h, h / 2);
    c.fillStyle = vertical(c, -h / 2, h / 2, '#0b1026', '#262f5c'); c.fill();
    c.lineWidth = Math.max(1, h * 0.08); c.strokeStyle = 'rgba(232,196,106,0.8)'; c.stroke();
  },

  circle(c, w, h) {
    // Pure white multiplied by a tint gives exactly that tint, so one circle serves for any
    // colour.
    c.fillStyle = '#ffffff';
    c.beginPath(); c.ellipse(0, 0, w / 2, h / 2, 0, 0, Math.PI * 2); c.fill();
  },

  icon(c, w, h, info, name) {
    // Icons are laid out in fractions of half the shorter side, so they keep their shape and stay
    // centred in an oblong box.
    const s = Math.min(w, h) / 2;
    const i = info.icon;
    c.lineJoin = 'round';
    if (i === 'gold' || i === 'coin') {
      // The dark disc sits slightly lower than the face and shows as a thin crescent under it,
      // from 0.88 to 0.96 of s.
      c.fillStyle = '#b57a10'; c.beginPath(); c.arc(0, 0.06 * s, 0.9 * s, 0, Math.PI * 2); c.fill();
      c.fillStyle = vertical(c, -s, s, '#ffe37a', '#f2a91c'); c.beginPath(); c.arc(0, 0, 0.88 * s, 0, Math.PI * 2); c.fill();
      c.strokeStyle = '#c98a14'; c.lineWidth = 0.1 * s; c.beginPath(); c.arc(0, 0, 0.62 * s, 0, Math.PI * 2); c.stroke();
      emblem(c, 'star', 0, 0, 0.38 * s, '#fff3b8');
    } else if (i === 'ruby' || i === 'gem') {
      c.fillStyle = '#e0245e'; c.beginPath(); c.moveTo(-0.8 * s, -0.3 * s); c.lineTo(-0.4 * s, -0.8 * s); c.lineTo(0.4 * s, -0.8 * s); c.lineTo(0.8 * s, -0.3 * s); c.lineTo(0, 0.9 * s); c.closePath(); c.fill();
      c.fillStyle = 'rgba(255,255,255,0.35)'; c.beginPath(); c.moveTo(-0.4 * s, -0.8 * s); c.lineTo(0, -0.3 * s); c.lineTo(-0.8 * s, -0.3 * s); c.closePath(); c.fill();
    } else if (i === 'star') {
      star(c, 0, 0.05 * s, 0.95 * s, 0.42 * s, 5); c.fillStyle = vertical(c, -s, s, '#fff08a', '#f5a623'); c.fill();
      c.lineWidth = 0.08 * s; c.strokeStyle = '#b8740f'; c.stroke();
    } else if (i === 'token' || i === 'trophy' || i === 'crown') {
      c.fillStyle = vertical(c, -s, s, '#8fe3ff', '#2f7bd0'); star(c, 0, 0, 0.9 * s, 0.7 * s, 8); c.fill();
      emblem(c, i === 'crown' ? 'axe' : 'crystal', 0, 0, 0.45 * s, '#ffffff');
    } else if (i === 'mana') {
      c.fillStyle = vertical(c, -s, s, '#9ad0ff', '#3a62ee'); c.save(); c.scale(0.85 * s, 0.9 * s); EMBLEMS.drop(c); c.restore();
    } else if (i === 'chest') {
      c.fillStyle = '#8a4f21'; roundRect(c, -0.85 * s, -0.5 * s, 1.7 * s, 1.3 * s, 0.15 * s); c.fill();
      c.fillStyle = '#b06a2e'; roundRect(c, -0.85 * s, -0.8 * s, 1.7 * s, 0.6 * s, 0.3 * s); c.fill();
      c.fillStyle = '#ffd24a'; c.fillRect(-0.12 * s, -0.35 * s, 0.24 * s, 0.35 * s);
    } else if (i === 'lock') {
      // The shackle is drawn first, as the upper half of a circle, and the body then covers its
      // ends.
      c.strokeStyle = '#c9c9d6'; c.lineWidth = 0.18 * s; c.beginPath(); c.arc(0, -0.2 * s, 0.4 * s, Math.PI, 0); c.stroke();
      c.fillStyle = '#e6b33a'; roundRect(c, -0.65 * s, -0.2 * s, 1.3 * s, 1.05 * s, 0.15 * s); c.fill();
    } else if (i === 'settings') {
      emblem(c, 'gear', 0, 0, 0.9 * s, '#d7dbe8');
    } else if (i === 'sound' || i === 'music') {
      c.fillStyle = '#f4f4fa';
      c.beginPath(); c.moveTo(-0.8 * s, -0.3 * s); c.lineTo(-0.4 * s, -0.3 * s); c.lineTo(0.1 * s, -0.75 * s); c.lineTo(0.1 * s, 0.75 * s); c.lineTo(-0.4 * s, 0.3 * s); c.lineTo(-0.8 * s, 0.3 * s); c.closePath(); c.fill();
      c.strokeStyle = '#f4f4fa'; c.lineWidth = 0.12 * s; c.lineCap = 'round';
      for (const r of [0.4, 0.7]) { c.beginPath(); c.arc(0.1 * s, 0, r * s, -0.8, 0.8); c.stroke(); }
    } else if (i === 'close') {
      c.fillStyle = '#d8453c'; c.beginPath(); c.arc(0, 0, 0.9 * s, 0, Math.PI * 2); c.fill();
      c.strokeStyle = '#fff'; c.lineWidth = 0.2 * s; c.lineCap = 'round';
      c.beginPath(); c.moveTo(-0.35 * s, -0.35 * s); c.lineTo(0.35 * s, 0.35 * s); c.moveTo(0.35 * s, -0.35 * s); c.lineTo(-0.35 * s, 0.35 * s); c.stroke();
    } else if (i === 'heart') {
      c.fillStyle = '#ec3f5a'; c.beginPath(); c.moveTo(0, 0.85 * s); c.bezierCurveTo(-1.2 * s, 0, -0.6 * s, -1.0 * s, 0, -0.35 * s); c.bezierCurveTo(0.6 * s, -1.0 * s, 1.2 * s, 0, 0, 0.85 * s); c.fill();
    } else if (i === 'check') {
      c.strokeStyle = '#5fd34a'; c.lineWidth = 0.28 * s; c.lineCap = 'round';
      c.beginPath(); c.moveTo(-0.6 * s, 0); c.lineTo(-0.15 * s, 0.5 * s); c.lineTo(0.7 * s, -0.55 * s); c.stroke();
    } else if (i === 'play' || i === 'ad' || i === 'video') {
      c.fillStyle = '#ffffff'; c.beginPath(); c.moveTo(-0.45 * s, -0.7 * s); c.lineTo(0.75 * s, 0); c.lineTo(-0.45 * s, 0.7 * s); c.closePath(); c.fill();
    } else if (i === 'sword') {
      c.save(); c.rotate(Math.PI / 4); c.fillStyle = '#dfe6f2'; c.fillRect(-0.1 * s, -0.95 * s, 0.2 * s, 1.4 * s);
      c.fillStyle = '#c98a14'; c.fillRect(-0.4 * s, 0.4 * s, 0.8 * s, 0.15 * s); c.fillRect(-0.08 * s, 0.5 * s, 0.16 * s, 0.4 * s); c.restore();
    } else if (i === 'pause') {
      // Neither 'pause' nor 'speed' is in ICONS, so these two branches are reached through a
      // family's icon group and not by guessing.
      c.fillStyle = '#ffffff'; roundRect(c, -0.55 * s, -0.7 * s, 0.38 * s, 1.4 * s, 0.1 * s); c.fill(); roundRect(c, 0.17 * s, -0.7 * s, 0.38 * s, 1.4 * s, 0.1 * s); c.fill();
    } else if (i === 'speed') {
      c.fillStyle = '#ffffff';
      for (const x of [-0.75, 0]) { c.beginPath(); c.moveTo(x * s, -0.65 * s); c.lineTo((x + 0.75) * s, 0); c.lineTo(x * s, 0.65 * s); c.closePath(); c.fill(); }
    } else if (i === 'card') {
      roundRect(c, -0.6 * s, -0.85 * s, 1.2 * s, 1.7 * s, 0.15 * s); c.fillStyle = '#f4ead0'; c.fill();
      c.strokeStyle = '#b8862c'; c.lineWidth = 0.1 * s; c.stroke();
    } else if (i === 'arrow') {
      c.fillStyle = '#ffffff'; c.beginPath(); c.moveTo(-0.7 * s, -0.2 * s); c.lineTo(0.1 * s, -0.2 * s); c.lineTo(0.1 * s, -0.6 * s); c.lineTo(0.8 * s, 0); c.lineTo(0.1 * s, 0.6 * s); c.lineTo(0.1 * s, 0.2 * s); c.lineTo(-0.7 * s, 0.2 * s); c.closePath(); c.fill();
    } else { // an icon no drawing knows: the placeholder, counted like any unknown sprite
      // Render sees the kind 'icon', which does have a drawing, so its own check misses this case
      // and the name must be recorded here.
      if (unknownSprites.length < 64 && !unknownSprites.includes(name)) unknownSprites.push(name);
      DRAWINGS.unknown(c, w, h, info, name);
    }
  },

  unknown(c, w, h, info, name) {
    const b = Math.max(1, Math.min(w, h) * 0.04);
    c.fillStyle = 'rgba(255,0,170,0.25)'; c.fillRect(-w / 2, -h / 2, w, h);
    c.setLineDash([b * 3, b * 2]); c.lineWidth = b; c.strokeStyle = '#ff3cc8';
    // Insetting by half the line width keeps the whole dashed border inside the bitmap.
    c.strokeRect(-w / 2 + b / 2, -h / 2 + b / 2, w - b, h - b); c.setLineDash([]);
    // Longer names get smaller text, down to 8 pixels: in a 100 x 100 box, 10 letters give 16 and
    // 20 letters give 8. Beyond that, fillText's width limit squeezes the label to fit.
    const size = Math.max(8, Math.min(h * 0.22, w * 1.6 / Math.max(4, name.length)));
    c.font = `600 ${size}px sans-serif`; c.fillStyle = '#fff'; c.textAlign = 'center'; c.textBaseline = 'middle';
    c.fillText(name || '?', 0, 0, w * 0.94);
  },
};
