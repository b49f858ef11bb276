// The frame's leading entries that stay the same from frame to frame (the background, the tiles, the
// road) drawn once into a layer of their own: a frame that starts with them copies the layer instead.
import { offscreen, finished } from './bitmaps.js';

/** Fewer unchanged entries than this are drawn as they come. */
const FEWEST = 4;

export class LeadingLayer {
  constructor() {
    /** How many leading entries the layer holds (0: none). */
    this.count = 0;
    this.image = null;
    this.canvas = null;
    this.context = null;
    this.ints = new Int32Array(0);
    this.floats = new Int32Array(0);
    this.entries = 0;
    this.width = 0;
    this.height = 0;
    this.lastSame = 0;
  }

  /**
   * Compares this frame's entries with the last frame's: the layer is kept while its entries stay the
   * same, and made anew (true) when more leading entries than it holds stayed the same over three frames.
   * ints and floats: the frame's buffers as 32-bit words; fresh: the string table was reset.
   */
  update(ints, floats, count, ipe, fpe, width, height, fresh) {
    // The camera, the frame and the entries' sizes in the headers; the counts of entries and strings may change.
    let same = 0;
    if (!fresh && width === this.width && height === this.height && sameWords(ints, this.ints, 2, 2) && sameWords(floats, this.floats, 0, 8)) {
      const n = Math.min(count, this.entries);
      while (same < n && sameWords(ints, this.ints, 8 + ipe * same, ipe) && sameWords(floats, this.floats, 8 + fpe * same, fpe)) same++;
    }
    this.keep(ints, floats, count, ipe, fpe, width, height);
    if (same < this.count) this.count = 0;
    const steady = Math.min(same, this.lastSame);
    this.lastSame = same;
    if (steady <= this.count || steady < FEWEST) return false;
    this.count = steady;
    return true;
  }

  /** Lets go of the layer's picture: the next frames draw every entry, and make the layer again once they stay. */
  forget() {
    this.count = 0;
    this.entries = 0;
    this.lastSame = 0;
    this.canvas = this.context = this.image = null;
  }

  /** The context to draw the layer's entries on, cleared to the background; then call finish. */
  begin(background) {
    if (!this.canvas || this.canvas.width !== this.width || this.canvas.height !== this.height)
      [this.canvas, this.context] = offscreen(this.width, this.height, { alpha: false });
    const c = this.context;
    c.setTransform(1, 0, 0, 1, 0, 0);
    c.globalAlpha = 1;
    c.fillStyle = background;
    c.fillRect(0, 0, this.width, this.height);
    return c;
  }

  finish() {
    if (this.image && this.image !== this.canvas && typeof this.image.close === 'function') this.image.close();
    this.image = finished(this.canvas);
  }

  keep(ints, floats, count, ipe, fpe, width, height) {
    const ni = 8 + ipe * count, nf = 8 + fpe * count;
    if (this.ints.length < ni) this.ints = new Int32Array(ni * 2);
    if (this.floats.length < nf) this.floats = new Int32Array(nf * 2);
    this.ints.set(ints.subarray(0, ni));
    this.floats.set(floats.subarray(0, nf));
    this.entries = count;
    this.width = width;
    this.height = height;
  }
}

function sameWords(a, b, from, n) {
  for (let i = from, end = from + n; i < end; i++) if (a[i] !== b[i]) return false;
  return true;
}
