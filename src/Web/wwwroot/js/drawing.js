// The game's canvas drawn from its packed draw lists: in a worker of its own where the engine hands a canvas
// to one (OffscreenCanvas), so that the page's thread keeps only the game and its input; on the page's
// thread where it cannot, and from the moment a worker stops answering. Both draw the same pixels with the
// same code (js/render.js), and both make their pictures again when a lost canvas context comes back.
import * as render from './render.js';
import { unknownSprites } from './art.js';
import { webKitEngine } from './engine.js';
import { showError } from './fault.js';

/** At most this many frames handed to the worker and not yet drawn: the game's frame waits beyond them. */
const AHEAD = 2;
const NOT_WATCHING = { watch: false };
/** How long a worker that owes answers may stay silent before it is taken as stopped, counted over the page's
 * own frames at most STEP_MS each (a hidden page draws none and counts nothing); before its first answer it
 * is still loading its code, and may take longer. */
const SILENT_MS = 2000, LOADING_MS = 10000, STEP_MS = 100;
const STOPPED = 'The game\'s drawing stopped. Reload the page to go on.';

/** A drawing of the canvas for the page's figures (stats); onDrawn is called as each frame reaches the canvas,
 * onCanvas with the fresh canvas that takes the place of one a stopped worker held. The developer's
 * "?drawing=page" keeps it on the page's thread, to compare. */
export function canvasDrawing(canvas, stats, onDrawn, onCanvas = () => {}) {
  const onPage = /[?&]drawing=page\b/.test(globalThis.location?.search ?? '') || webKitEngine;
  const inWorker = !onPage && typeof OffscreenCanvas === 'function' && typeof canvas.transferControlToOffscreen === 'function'
    && typeof Worker === 'function';
  return new CanvasDrawing(canvas, stats, onDrawn, onCanvas, inWorker);
}

/** The list's frame of screen points, from its header (the usual one where it names none): input reads it. */
function noteFrame(floats) {
  render.frame.width = floats[4] || 1125;
  render.frame.height = floats[5] || 2000;
}

/** The drawing the game's lists go to: the worker's while it answers, the page's thread's after. */
class CanvasDrawing {
  constructor(canvas, stats, onDrawn, onCanvas, inWorker) {
    this.stats = stats;
    this.onDrawn = onDrawn;
    this.onCanvas = onCanvas;
    this.path = inWorker ? new WorkerDrawing(canvas, stats, onDrawn, (why) => this.workerStopped(why)) : new PageDrawing(canvas, stats, onDrawn);
  }

  /** False while the game's frame must wait (the worker has as many frames as it may). */
  get ready() { return this.path.ready; }

  /** Calls back once the next frame handed over is on the canvas (what the page mirrors of the screen follows it). */
  whenShown(callback) { this.path.whenShown(callback); }

  resize(width, height) { this.path.resize(width, height); }

  draw(intView, floatView, added) { this.path.draw(intView, floatView, added); }

  prepare(intView, floatView, added, budget, quiet) { this.path.prepare(intView, floatView, added, budget, quiet); }

  /** The worker stopped answering: it is ended and the page's thread draws from now on, on a fresh canvas in place
   * of the one the worker held (that one can never be drawn on here), its pictures made again as its frames meet
   * them. What waited for the worker's frames goes on with the first frame drawn here. Where the page cannot draw,
   * the player is told, with a way to reload, and the game waits. */
  workerStopped(why) {
    const worker = this.path;
    worker.end();
    console.error(`Gleamfort: the drawing stopped (${why}); the page's thread draws the game from now on.`);
    let page;
    try {
      const fresh = worker.canvas.cloneNode(false);
      fresh.width = worker.width;
      fresh.height = worker.height;
      page = new PageDrawing(fresh, this.stats, this.onDrawn);
      worker.canvas.replaceWith(fresh);
    } catch (e) {
      console.error('Gleamfort: the page cannot draw the game either:', e);
      this.path = STANDING;
      showError(STOPPED, true);
      return;
    }
    for (const name of worker.unknownSprites) if (!unknownSprites.includes(name)) unknownSprites.push(name);
    for (const [, callback] of worker.waiting) page.waiting.push(callback);
    this.path = page;
    this.onCanvas(page.canvas);
  }
}

/** What the game's lists go to once nothing can draw them: the game stands still behind the message. */
const STANDING = { ready: false, whenShown() {}, resize() {}, draw() {}, prepare() {} };

/** Drawing on the page's thread, straight into the canvas. */
class PageDrawing {
  constructor(canvas, stats, onDrawn) {
    this.canvas = canvas;
    this.ctx = canvas.getContext('2d', { alpha: false });
    if (!this.ctx) throw new Error('the canvas has no 2D context');
    this.stats = stats;
    this.onDrawn = onDrawn;
    /** What waits for the next frame drawn (a stopped worker's frames that never came). */
    this.waiting = [];
    stats.drawing = 'page';
    stats.unknownSprites = unknownSprites;
    // What a frame may spend on the pictures of the pages beside it, beside the game's frame.
    stats.spareMs = 2;
    // A context given back after it was lost comes back blank, and every picture with it.
    canvas.addEventListener('contextrestored', render.forgetPictures);
  }

  /** The game's frame may run: never held back here. */
  get ready() { return true; }

  /** Calls back once the next frame handed over is on the canvas: at once here, where it is drawn as it comes. */
  whenShown(callback) {
    if (this.waiting.length > 0) this.waiting.push(callback);
    else callback();
  }

  resize(width, height) {
    if (this.canvas.width !== width || this.canvas.height !== height) { this.canvas.width = width; this.canvas.height = height; }
  }

  draw(intView, floatView, added) {
    const s = this.stats;
    const began = performance.now();
    render.drawFrame(this.ctx, this.canvas.width, this.canvas.height, intView, floatView, added, s);
    s.drawMs = s.drawnMs = performance.now() - began;
    if (s.record) { s.recorded = render.lastFrame(); s.record = false; }
    this.onDrawn();
    if (this.waiting.length > 0) for (const callback of this.waiting.splice(0)) callback();
  }

  prepare(intView, floatView, added, budget, quiet) {
    render.prepareFrame(this.canvas.width, this.canvas.height, intView, floatView, added, budget, quiet, this.stats);
  }
}

/** Drawing in a worker that holds the canvas and every picture: each list's buffers go to it, and come back
 * with what it drew, to be used for a later list. A worker that stops answering is reported to stopped. */
class WorkerDrawing {
  constructor(canvas, stats, onDrawn, stopped) {
    this.canvas = canvas;
    this.stats = stats;
    this.onDrawn = onDrawn;
    this.stopped = stopped;
    this.pending = 0;
    /** Frames handed to the worker and frames it drew, and what waits for a frame to be drawn: [frame, callback]. */
    this.sent = 0;
    this.shown = 0;
    this.waiting = [];
    /** Lists handed over and not answered yet, how long the worker has been silent while it owed one, whether it
     * ever answered, and the sprites it drew as the placeholder. */
    this.owed = 0;
    this.silentMs = 0;
    this.answered = false;
    this.unknownSprites = stats.unknownSprites;
    this.ended = false;
    /** Spare buffers the worker gave back. */
    this.spare = [];
    this.width = canvas.width;
    this.height = canvas.height;
    this.worker = new Worker(new URL('./draw-worker.js', import.meta.url), { type: 'module' });
    this.worker.onmessage = (e) => this.drawn(e.data);
    // A fault the worker met and survived is told as such; a worker that could not start has stopped.
    this.worker.onerror = (e) => {
      e.preventDefault?.();
      if (e instanceof ErrorEvent) console.error('Gleamfort: a fault in the drawing worker:', e.message);
      else this.stop('it could not start');
    };
    stats.drawing = 'worker';
    const offscreen = canvas.transferControlToOffscreen();
    this.worker.postMessage({ kind: 'canvas', canvas: offscreen }, [offscreen]);
    this.lastLook = performance.now();
    this.look = (now) => this.watch(now);
    requestAnimationFrame(this.look);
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
    render.watchList(this.width, this.height, ints, floats, added, kind === 'frame' ? s : NOT_WATCHING);
    this.worker.postMessage({
      kind, ints, floats, added, budget, quiet, width: this.width, height: this.height, record: kind === 'frame' && s.record, prepareOff: s.prepareOff, prepareAll: s.prepareAll,
    }, [ints.buffer, floats.buffer]);
    this.owed++;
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

  /** Once a page's frame: a worker silent for too long while it owes answers has stopped. */
  watch(now) {
    if (this.ended) return;
    const step = Math.min(Math.max(0, now - this.lastLook), STEP_MS);
    this.lastLook = now;
    this.silentMs = this.owed > 0 ? this.silentMs + step : 0;
    const bound = this.answered ? SILENT_MS : LOADING_MS;
    if (this.silentMs > bound) this.stop(`no answer in ${bound / 1000} s`);
    else requestAnimationFrame(this.look);
  }

  /** Tells, once, that the worker stopped. */
  stop(why) {
    if (!this.ended) this.stopped(why);
  }

  /** The worker ended for good: nothing more is handed to it or waited for from it. */
  end() {
    this.ended = true;
    this.worker.onmessage = this.worker.onerror = null;
    this.worker.terminate();
  }

  /** The worker's answer to a list: the buffers back, and for a frame the page's figures of its drawing. */
  drawn(m) {
    if (m.stopped) { this.stop(m.stopped); return; }
    this.owed--;
    this.silentMs = 0;
    this.answered = true;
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
