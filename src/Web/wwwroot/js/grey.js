// Greyed pictures and colours, worked out pixel by pixel once per bitmap: the same in every browser, where
// the canvas filter is missing in some and costs a whole frame's drawing in others.
import { offscreen, finished } from './bitmaps.js';
import { picture, drawPicture } from './atlas.js';

/** Grey amounts kept apart: a grey-out that fades makes at most this many bitmaps of a picture. */
const STEPS = 32;
const R = 0.2126, G = 0.7152, B = 0.0722;

/** The grey amount (0 to 1) rounded to its step; 0 only for none at all. */
export function greyStep(amount) {
  if (!(amount > 0)) return 0;
  return Math.max(1, Math.round(Math.min(1, amount) * STEPS)) / STEPS;
}

/** A copy of the picture with each pixel moved the amount towards its luminance (alpha kept). */
export function greyed(source, amount) {
  const w = source.width, h = source.height;
  const [canvas, c] = offscreen(w, h, { willReadFrequently: true });
  drawPicture(c, source, 0, 0);
  const image = c.getImageData(0, 0, w, h);
  const px = image.data;
  for (let i = 0; i < px.length; i += 4) {
    if (px[i + 3] === 0) continue;
    const r = px[i], g = px[i + 1], b = px[i + 2];
    const lum = R * r + G * g + B * b;
    px[i] = r + amount * (lum - r);
    px[i + 1] = g + amount * (lum - g);
    px[i + 2] = b + amount * (lum - b);
  }
  c.putImageData(image, 0, 0);
  return picture(finished(canvas));
}

/** A colour (0xRRGGBB) moved the amount towards its luminance. */
export function greyColor(color, amount) {
  if (!(amount > 0)) return color;
  const r = color >> 16 & 255, g = color >> 8 & 255, b = color & 255;
  const lum = R * r + G * g + B * b;
  const a = Math.min(1, amount);
  return (Math.round(r + a * (lum - r)) << 16) | (Math.round(g + a * (lum - g)) << 8) | Math.round(b + a * (lum - b));
}

const greyCss = new Map();

/** A '#rrggbb' colour greyed, made once per colour and amount step. */
export function greyedCss(css, amount) {
  const step = greyStep(amount);
  if (step === 0) return css;
  let steps = greyCss.get(css);
  if (steps === undefined) greyCss.set(css, steps = new Map());
  let s = steps.get(step);
  if (s === undefined) steps.set(step, s = cssGreyed(css, step));
  return s;
}

function cssGreyed(css, step) {
  if (!/^#[0-9a-f]{3}([0-9a-f]{3})?$/i.test(css)) return css;
  const hex = css.length === 4 ? css.replace(/[0-9a-f]/gi, (d) => d + d) : css;
  return '#' + greyColor(parseInt(hex.slice(1), 16), step).toString(16).padStart(6, '0');
}
