// The game's canvas drawn from its packed draw lists: in a worker of its own where the engine hands a canvas
// to one (OffscreenCanvas), so that the page's thread keeps only the game and its input; on the page's
// thread where it cannot. Both draw the same pixels with the same code (js/render.js).
import { frame as screenFrame, watchList } from './render.js';
import { webKitEngine } from './engine.js';

/** At most this many frames handed to the worker and not yet drawn: the game's frame waits beyond them. */
const AHEAD = 2;
const NOT_WATCHING = { watch: false };

/** A drawing of the canvas for the page's figures (stats); onDrawn is called as each frame reaches the canvas.
 * The developer's "?drawing=page" keeps it on the page's thread, to compare. */
export async function canvasDrawing(canvas, stats, onDrawn) {
  const onPage = /[?&]drawing=page\b/.test(globalThis.location?.search ?? '') || webKitEngine;
  const drawing = !onPage && typeof OffscreenCanvas === 'function' && typeof canvas.transferControlToOffscreen === 'function'
    && typeof Worker === 'function' ? new WorkerDrawing(canvas, stats, onDrawn) : null;
  if (drawing !== null) return drawing;
  const [render, art] = await Promise.all([import('./render.js'), import('./art.js')]);
  stats.unknownSprites = art.unknownSprites;
  return new PageDrawing(canvas, stats, onDrawn, render);
}

/** The list's frame of screen points, from its header (the usual one where it names none): input reads it. */
function noteFrame(floats) {
  screenFrame.width = floats[4] || 1125;
  screenFrame.height = floats[5] || 2000;
}

/** Drawing on the page's thread, straight into the canvas. */
class PageDrawing {
  constructor(canvas, stats, onDrawn, render) {
    this.canvas = canvas;
    this.ctx = canvas.getContext('2d', { alpha: false });
    this.stats = stats;
    this.onDrawn = onDrawn;
    this.render = render;
    stats.drawing = 'page';
    // What a frame may spend on the pictures of the pages beside it, beside the game's frame.
    stats.spareMs = 2;
  }

  /** The game's frame may run: never held back here. */
  get ready() { return true; }

  /** Calls back once the next frame handed over is on the canvas: at once here, where it is drawn as it comes. */
  whenShown(callback) { callback(); }

  resize(width, height) {
    if (this.canvas.width !== width || this.canvas.height !== height) { this.canvas.width = width; this.canvas.height = height; }
  }

  draw(intView, floatView, added) {
    const s = this.stats;
    const began = performance.now();
    this.render.drawFrame(this.ctx, this.canvas.width, this.canvas.height, intView, floatView, added, s);
    s.drawMs = s.drawnMs = performance.now() - began;
    if (s.record) { s.recorded = this.render.lastFrame(); s.record = false; }
    this.onDrawn();
  }

  prepare(intView, floatView, added, budget, quiet) {
    this.render.prepareFrame(this.canvas.width, this.canvas.height, intView, floatView, added, budget, quiet, this.stats);
  }
}

/** Drawing in a worker that holds the canvas and every picture: each frame's buffers go to it, and come
 * back with what it drew, to be used for a later frame. */
class WorkerDrawing {
  constructor(canvas, stats, onDrawn) {
    this.stats = stats;
    this.onDrawn = onDrawn;
    this.pending = 0;
    /** Frames handed to the worker and frames it drew, and what waits for a frame to be drawn: [frame, callback]. */
    this.sent = 0;
    this.shown = 0;
    this.waiting = [];
    /** Spare buffers the worker gave back. */
    this.spare = [];
    this.width = canvas.width;
    this.height = canvas.height;
    this.worker = new Worker(new URL('./draw-worker.js', import.meta.url), { type: 'module' });
    this.worker.onmessage = (e) => this.drawn(e.data);
    this.worker.onerror = (e) => console.error('Gleamfort: the drawing stopped:', e.message ?? e);
    stats.drawing = 'worker';
    const offscreen = canvas.transferControlToOffscreen();
    this.worker.postMessage({ kind: 'canvas', canvas: offscreen }, [offscreen]);
  }

  /** False while the worker has as many frames as it may: the game's frame then waits for the next. */
  get ready() { return this.pending < AHEAD; }

  /** Calls back once the next frame handed over is on the canvas (what the page mirrors of the screen follows it). */
  whenShown(callback) { this.waiting.push([this.sent + 1, callback]); }

  /** The canvas takes its size at once, cleared to the game's background, as a page's canvas does when sized. */
  resize(width, height) {
    if (width === this.width && height === this.height) return;
    this.width = width;
    this.height = height;
    this.worker.postMessage({ kind: 'size', width, height });
  }

  draw(intView, floatView, added) {
    const began = performance.now();
    this.send('frame', intView, floatView, added, 0, false);
    this.pending++;
    this.sent++;
    this.stats.drawMs = performance.now() - began;
  }

  prepare(intView, floatView, added, budget, quiet) {
    this.send('prepare', intView, floatView, added, budget, quiet);
  }

  send(kind, intView, floatView, added, budget, quiet) {
    const s = this.stats;
    const ints = this.buffer(intView.byteLength), floats = this.buffer(floatView.byteLength);
    intView.copyTo(ints);
    floatView.copyTo(floats);
    if (kind === 'frame') noteFrame(new Float32Array(floats.buffer, 0, 8));
    // This thread keeps the strings too, and records a frame's texts and pictures for tests as it is handed over.
    watchList(this.width, this.height, ints, floats, added, kind === 'frame' ? s : NOT_WATCHING);
    this.worker.postMessage({
      kind, ints, floats, added, budget, quiet, width: this.width, height: this.height, record: kind === 'frame' && s.record, prepareOff: s.prepareOff, prepareAll: s.prepareAll,
    }, [ints.buffer, floats.buffer]);
    if (kind === 'frame') s.record = false;
  }

  /** Bytes to copy a buffer of n bytes into: a spare one where one is large enough. */
  buffer(n) {
    for (let i = 0; i < this.spare.length; i++) {
      const b = this.spare[i];
      if (b.byteLength >= n) {
        this.spare[i] = this.spare[this.spare.length - 1];
        this.spare.pop();
        return new Uint8Array(b, 0, n);
      }
    }
    return new Uint8Array(new ArrayBuffer(Math.max(n * 2, 4096)), 0, n);
  }

  /** The worker's answer to a list: the buffers back, and for a frame the page's figures of its drawing. */
  drawn(m) {
    if (m.fault) console.error(m.fault);
    if (this.spare.length < 8) this.spare.push(m.ints.buffer, m.floats.buffer);
    const s = this.stats;
    for (const name of m.unknownSprites) if (!s.unknownSprites.includes(name)) s.unknownSprites.push(name);
    if (m.prepared !== undefined) { s.prepared = m.prepared; s.prepareMs = m.prepareMs; }
    if (m.kind !== 'frame') return;
    this.pending--;
    s.draws = m.draws;
    s.made = m.made;
    s.besideMade = m.besideMade;
    s.drawnMs = m.drawnMs;
    if (m.recorded) s.recorded = m.recorded;
    this.shown++;
    this.onDrawn();
    while (this.waiting.length > 0 && this.waiting[0][0] <= this.shown) this.waiting.shift()[1]();
  }
}
