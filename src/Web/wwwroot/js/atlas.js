// Pictures (sprites and labels baked into bitmaps) and the atlas the small ones are packed into: a frame
// then copies most of its pictures from a few large canvases, which an engine does many times faster than
// from hundreds of bitmaps of their own. A picture made during a frame is copied from its own bitmap in
// that frame and moves into the atlas as the next frame starts, before anything is drawn from it (writing
// into a canvas a frame already drew from copies it whole). One made while a list is prepared apart from any
// frame is drawn on an easel kept for it and goes into the atlas at once: no canvas of its own is made (in a
// worker, the first drawing on each new canvas waits for the page's thread, busiest as a screen is built).

/** An atlas page's side in pixels, how many pages there are at most, the largest side packed (of a picture made
 * while a list is prepared, drawn on an easel that large), the room around each picture. */
const PAGE = 1024, PAGES = 8, LARGEST = 256, EASEL = 512, PAD = 2;

const pages = [];
let pending = [];
/** Frames drawn so far. */
export let frame = 0;
/** Pictures made so far, and labels drawn letter by letter for want of a picture: a frame that adds many is a slow one. */
export const made = { pictures: 0, letters: 0 };

/** A picture: a part of an image (its own bitmap, or an atlas page) of width x height pixels. */
export class Picture {
  constructor(image, width, height) {
    this.image = image;
    this.sx = 0;
    this.sy = 0;
    this.width = width;
    this.height = height;
    this.page = null;
    this.generation = 0;
    this.dropped = false;
    this.waiting = false;
  }

  /** False once the atlas page it lay on was given to other pictures. */
  get live() { return this.page === null || this.page.generation === this.generation; }

  /** Lets go of the picture's own bitmap; one in the atlas leaves its room to its page's next round. */
  release() {
    this.dropped = true;
    if (this.page === null && !this.waiting) this.image.close?.();
  }
}

/** A picture of a finished bitmap (or canvas, or easel): a small one joins the atlas at the next frame's start,
 * one drawn on an easel at once (where the atlas has no room, as a bitmap of its own that joins it later). */
export function picture(bitmap) {
  made.pictures++;
  if (bitmap.easel) {
    const p = new Picture(bitmap.canvas, bitmap.width, bitmap.height);
    if (intoPage(p)) return p;
    const [canvas, c] = ownCanvas(p.width, p.height);
    c.drawImage(bitmap.canvas, 0, 0, p.width, p.height, 0, 0, p.width, p.height);
    bitmap = canvas.transferToImageBitmap();
  }
  const p = new Picture(bitmap, bitmap.width, bitmap.height);
  if (p.width <= LARGEST && p.height <= LARGEST && p.width > 0 && p.height > 0) {
    p.waiting = true;
    pending.push(p);
  }
  return p;
}

/** Copies the picture unscaled with its top left at (x, y). */
export function drawPicture(ctx, p, x, y) {
  if (p.page !== null) p.page.used = frame;
  ctx.drawImage(p.image, p.sx, p.sy, p.width, p.height, x, y, p.width, p.height);
}

/** Copies the part of the picture w x h pixels from its own (px, py), unscaled, to (x, y). */
export function drawPicturePart(ctx, p, px, py, w, h, x, y) {
  if (p.page !== null) p.page.used = frame;
  ctx.drawImage(p.image, p.sx + px, p.sy + py, w, h, x, y, w, h);
}

/** Copies the picture into the w x h box with its top left at (x, y). */
export function drawPictureScaled(ctx, p, x, y, w, h) {
  if (p.page !== null) p.page.used = frame;
  ctx.drawImage(p.image, p.sx, p.sy, p.width, p.height, x, y, w, h);
}

/** Lets go of every page and of the pictures waiting to join them (the canvas they were made for lost them):
 * a picture on a page given up is no longer live. */
export function forgetPages() {
  for (const page of pages) page.generation++;
  pages.length = 0;
  easels.drawn.ring.length = easels.read.ring.length = 0;
  for (const p of pending) p.image.close?.();
  pending = [];
}

/** Whether pictures go into the atlas as they are made (a list prepared apart from any frame: nothing drawn
 * since the last frame's start), and the easels they are drawn on there, by how they are read: reused in turn,
 * as a picture leaves its easel as it is made (a drawing on two at once, a tinted sprite, uses two). */
let atOnce = false;
const EASELS = 3, easels = { drawn: { ring: [], next: 0 }, read: { ring: [], next: 0 } };

export function intoAtlasAtOnce(on) { atOnce = on; }

/** An easel for a picture of w x h pixels, [canvas, context], cleared, its context as a fresh canvas's and clipped
 * to the picture's box; the picture made of it (finished, then picture) goes into the atlas at once. Null where
 * pictures do not go into the atlas at once, for one too large for it, and where a context cannot be reset. */
export function easel(w, h, options) {
  if (!atOnce || w > EASEL || h > EASEL || w < 1 || h < 1 || typeof OffscreenCanvas !== 'function') return null;
  const kind = options?.willReadFrequently ? easels.read : easels.drawn;
  const i = kind.next;
  kind.next = (i + 1) % EASELS;
  let e = kind.ring[i];
  if (e === undefined) {
    const canvas = new OffscreenCanvas(EASEL, EASEL);
    e = kind.ring[i] = { easel: true, canvas, context: canvas.getContext('2d', options), width: 0, height: 0 };
    canvas.easel = e;
  }
  const c = e.context;
  if (typeof c.reset !== 'function') return null;
  c.reset();
  c.beginPath();
  c.rect(0, 0, w, h);
  c.clip();
  c.beginPath();
  e.width = w;
  e.height = h;
  return [e.canvas, c];
}

/** At the start of a frame: the pictures made since the last one move into the atlas where there is room. */
export function startFrame() {
  frame++;
  settle();
}

/** The pictures made since the last frame move into the atlas where there is room: as a frame starts, or
 * between frames when nothing was drawn since the last one. */
export function settle() {
  if (pending.length === 0) return;
  const moving = pending;
  pending = [];
  for (const p of moving) {
    p.waiting = false;
    if (p.dropped) { p.image.close?.(); continue; }
    const own = p.image;
    if (intoPage(p)) own.close?.();
  }
}

/** The picture copied from its image into the atlas, where there is room: false where there is none. */
function intoPage(p) {
  const spot = place(p.width + 2 * PAD, p.height + 2 * PAD);
  if (spot === null) return false;
  const { page, x, y } = spot;
  // A page just written to is not one to clear for the next picture.
  page.used = frame;
  copyExtruded(page.context, p.image, x + PAD, y + PAD, p.width, p.height);
  p.image = page.canvas;
  p.sx = x + PAD;
  p.sy = y + PAD;
  p.page = page;
  p.generation = page.generation;
  return true;
}

/** The picture with its edge pixels repeated one pixel around it: a scaled copy smooths its edges as its own bitmap would. */
function copyExtruded(c, image, x, y, w, h) {
  c.drawImage(image, 0, 0, w, h, x - 1, y, w, h);
  c.drawImage(image, 0, 0, w, h, x + 1, y, w, h);
  c.drawImage(image, 0, 0, w, h, x, y - 1, w, h);
  c.drawImage(image, 0, 0, w, h, x, y + 1, w, h);
  c.clearRect(x, y, w, h);
  c.drawImage(image, 0, 0, w, h, x, y, w, h);
}

/** Room for w x h pixels: on a shelf of a page, a new shelf, or a page not drawn from lately, cleared. */
function place(w, h) {
  for (const page of pages) {
    const spot = onPage(page, w, h);
    if (spot !== null) return spot;
  }
  if (pages.length < PAGES) {
    const page = newPage();
    pages.push(page);
    return onPage(page, w, h);
  }
  let oldest = null;
  for (const page of pages) if (page.used < frame - 1 && (oldest === null || page.used < oldest.used)) oldest = page;
  if (oldest === null) return null;
  oldest.generation++;
  oldest.shelves.length = 0;
  oldest.top = 0;
  oldest.context.clearRect(0, 0, PAGE, PAGE);
  return onPage(oldest, w, h);
}

function onPage(page, w, h) {
  for (const shelf of page.shelves) {
    if (h <= shelf.h && h * 4 >= shelf.h * 3 && shelf.x + w <= PAGE) {
      const spot = { page, x: shelf.x, y: shelf.y };
      shelf.x += w;
      return spot;
    }
  }
  if (page.top + h > PAGE) return null;
  page.shelves.push({ y: page.top, h, x: w });
  const spot = { page, x: 0, y: page.top };
  page.top += h;
  return spot;
}

function newPage() {
  const [canvas, context] = ownCanvas(PAGE, PAGE);
  return { canvas, context, generation: 0, shelves: [], top: 0, used: frame };
}

/** A fresh canvas of w x h pixels and its context. */
export function ownCanvas(w, h, options) {
  if (typeof OffscreenCanvas === 'function') {
    const canvas = new OffscreenCanvas(w, h);
    return [canvas, canvas.getContext('2d', options)];
  }
  const canvas = document.createElement('canvas');
  canvas.width = w; canvas.height = h;
  return [canvas, canvas.getContext('2d', options)];
}
