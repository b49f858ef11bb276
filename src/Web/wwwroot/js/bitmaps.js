// Drawings kept as pictures at device pixels, so a frame only copies them: a cache bounded in bytes
// that lets go of the least recently used first (a phone has little memory to spare).
import { KeyedCache } from './keyed-cache.js';
import { easel, ownCanvas } from './atlas.js';

/** A cache of pictures (or { picture } holding one) under a name and numbers, costed in bytes; a picture
 * whose atlas page went to others is not found. */
export function bitmapCache(limitBytes) {
  const cache = new PictureCache(limitBytes);
  caches.push(cache);
  return cache;
}

const caches = [];

/** Lets go of every picture kept (the canvas they were made for lost them). */
export function forgetCached() {
  for (const cache of caches) cache.clear();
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

/** A canvas of w x h pixels to draw on and its context, as fresh: an easel where pictures go into the atlas as
 * they are made (what is drawn on it lasts until it is made a picture), else a canvas of its own. */
export function offscreen(w, h, options) {
  return easel(w, h, options) ?? ownCanvas(w, h, options);
}

/** What is drawn on an offscreen canvas as the quickest thing to copy: an image bitmap where there is one (an
 * easel's drawing stays on it, for the picture made of it). */
export function finished(canvas) {
  if (canvas.easel) return canvas.easel;
  return canvas.transferToImageBitmap ? canvas.transferToImageBitmap() : canvas;
}
