// Drawings kept as pictures at device pixels, so a frame only copies them: a cache bounded in bytes
// that lets go of the least recently used first (a phone has little memory to spare).
import { KeyedCache } from './keyed-cache.js';

/** A cache of pictures (or { picture } holding one) under a name and numbers, costed in bytes; a picture
 * whose atlas page went to others is not found. */
export function bitmapCache(limitBytes) {
  return new PictureCache(limitBytes);
}

class PictureCache extends KeyedCache {
  constructor(limitBytes) { super(limitBytes, release); }

  get(name, parts) {
    const value = super.get(name, parts);
    return value === undefined || (value.picture ?? value).live ? value : undefined;
  }
}

/** The bytes a bitmap of w x h pixels holds. */
export function bytesOf(w, h) { return w * h * 4; }

function release(value) { (value.picture ?? value).release(); }

/** A fresh offscreen canvas of w x h pixels and its context. */
export function offscreen(w, h, options) {
  if (typeof OffscreenCanvas === 'function') {
    const canvas = new OffscreenCanvas(w, h);
    return [canvas, canvas.getContext('2d', options)];
  }
  const canvas = document.createElement('canvas');
  canvas.width = w; canvas.height = h;
  return [canvas, canvas.getContext('2d', options)];
}

/** What is drawn on an offscreen canvas as the quickest thing to copy: an image bitmap where there is one. */
export function finished(canvas) {
  return canvas.transferToImageBitmap ? canvas.transferToImageBitmap() : canvas;
}
