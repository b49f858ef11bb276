// Drawings kept as bitmaps at device pixels, so a frame only copies them: a cache bounded in bytes
// that lets go of the least recently used first (a phone has little memory to spare).

export class BitmapCache {
  constructor(limitBytes) {
    this.limit = limitBytes;
    this.bytes = 0;
    this.entries = new Map();
  }

  /** The bitmap kept under the key, now the most recently used; undefined when none is. */
  get(key) {
    const e = this.entries.get(key);
    if (e === undefined) return undefined;
    this.entries.delete(key);
    this.entries.set(key, e);
    return e.value;
  }

  /** Keeps a bitmap (or { image } holding one) of w x h pixels, letting go of the oldest until it fits. */
  set(key, value, w, h) {
    const bytes = w * h * 4;
    const old = this.entries.get(key);
    if (old) { this.bytes -= old.bytes; this.entries.delete(key); release(old.value); }
    for (const [k, e] of this.entries) {
      if (this.bytes + bytes <= this.limit) break;
      this.entries.delete(k);
      this.bytes -= e.bytes;
      release(e.value);
    }
    this.entries.set(key, { value, bytes });
    this.bytes += bytes;
  }
}

function release(value) {
  const bitmap = value.image ?? value;
  if (typeof bitmap.close === 'function') bitmap.close();
}

/** A fresh offscreen canvas of w x h pixels and its context. */
export function offscreen(w, h) {
  if (typeof OffscreenCanvas === 'function') {
    const canvas = new OffscreenCanvas(w, h);
    return [canvas, canvas.getContext('2d')];
  }
  const canvas = document.createElement('canvas');
  canvas.width = w; canvas.height = h;
  return [canvas, canvas.getContext('2d')];
}

/** What is drawn on an offscreen canvas as the quickest thing to copy: an image bitmap where there is one. */
export function finished(canvas) {
  return canvas.transferToImageBitmap ? canvas.transferToImageBitmap() : canvas;
}
