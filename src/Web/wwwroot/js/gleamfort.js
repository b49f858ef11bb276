// The browser side of Gleamfort: the canvas, the frame loop, touch, mouse and keys, the page's text box,
// storage, the device's language and online state, sound, and the rewarded-advert stand-in.
import { frame as screenFrame } from './render.js';
import { canvasDrawing } from './drawing.js';
import * as audio from './audio.js';
import { isPlaying } from './one-tab.js';
import * as textBox from './text-box.js';

export { onlyTab } from './one-tab.js';

/** The game's canvas: the drawing may put a fresh one in its place, which input then follows. */
let canvas = document.getElementById('game');
let exports = null;
let width = 0, height = 0;
let debug = null;

/** What tests and the debug overlay read: frames drawn, entries in the last frame, the last frame's
 * time (the game's frame with its drawing on the page's thread) and its drawing's part there, the time
 * the drawing itself took (drawnMs; in the worker, where there is one: drawing says 'worker' or 'page'),
 * and, once a test sets watch, the
 * last frame's texts and pictures in drawing order (order), with their centres and sizes as fractions
 * of the canvas (a text's font size as a fraction of its height, its size the block its letters
 * cover), the sprite names drawn as the placeholder, the sound names made and those made up, and the sound's
 * context's state. */
const stats = {
  frames: 0, draws: 0, frameMs: 0, drawMs: 0, drawnMs: 0, drawing: '', watch: false, texts: [], sprites: [], unknownSprites: [],
  madeSounds: audio.madeSounds, unknownSounds: audio.unknownSounds,
  get sound() { return audio.state(); },
};
globalThis.gleamfort = stats;

const drawing = canvasDrawing(canvas, stats, () => {
  // The page's title stays up until the game's first frame is on the canvas.
  if (stats.frames++ === 0) document.getElementById('boot')?.remove();
  canvas.dataset.frames = stats.frames;
}, (fresh) => {
  canvas = fresh;
  if (listening) listenToCanvas();
});

// The sound's context is made while the runtime downloads, in a moment the page is idle, so that the first touch
// only resumes it.
if (globalThis.requestIdleCallback) requestIdleCallback(audio.prepare, { timeout: 1000 });
else setTimeout(audio.prepare, 0);

// ---- storage (synchronous; the C# side adds the game's own key prefix; only the playing tab writes)

export function storageGet(key) {
  try { return localStorage.getItem(key); } catch { return null; }
}

export function storageSet(key, value) {
  if (!isPlaying()) return false;
  try { localStorage.setItem(key, value); return true; } catch { return false; }
}

export function storageRemove(key) {
  try { localStorage.removeItem(key); } catch { /* storage switched off: nothing to remove */ }
}

export function storageKeys(prefix) {
  const keys = [];
  try {
    for (let i = 0; i < localStorage.length; i++) {
      const k = localStorage.key(i);
      if (k !== null && k.startsWith(prefix)) keys.push(k);
    }
  } catch { /* no storage */ }
  return keys;
}

// ---- device ---------------------------------------------------------------------------------

export function language() { return navigator.language || (navigator.languages && navigator.languages[0]) || ''; }
export function online() { return navigator.onLine !== false; }

// ---- the canvas: the page's style sizes it (the whole safe area, in an upright column when the window
// is wider than high); its backing store follows at the screen's density up to 1.5, and the game fits its
// layout to it.

// Canvas pixels per CSS pixel at most: sharp enough on a phone, and a quarter of the pixels of a 3x screen to draw.
const DENSITY = 1.5;

function fit() {
  const box = canvas.getBoundingClientRect();
  const dpr = Math.min(globalThis.devicePixelRatio || 1, DENSITY);
  width = Math.max(1, Math.round(Math.max(1, box.width) * dpr));
  height = Math.max(1, Math.round(Math.max(1, box.height) * dpr));
  drawing.resize(width, height);
  exports.Resize(width, height);
}

// ---- the frame loop --------------------------------------------------------------------------

/** Finds the game's exports and sizes the canvas for it, now and on every resize. */
export async function attach() {
  const runtime = await globalThis.getDotnetRuntime(0);
  exports = (await runtime.getAssemblyExports('Gleamfort.Web.dll')).Gleamfort.Web.Interop.ClientExports;
  fit();
  addEventListener('resize', fit);
  globalThis.visualViewport?.addEventListener('resize', fit);
}

/** Resolves in a task after the page's next frame: the start goes on in steps the page draws between.
 * A hidden page draws no frames: there it goes on at once. */
export function nextFrame() {
  return new Promise((resolve) => {
    const after = () => setTimeout(resolve, 0);
    if (document.visibilityState === 'hidden') after();
    else requestAnimationFrame(after);
  });
}

export function start(debugOverlay) {
  if (debugOverlay) {
    debug = document.createElement('div');
    debug.id = 'debug';
    document.body.appendChild(debug);
  }
  listenToKeys();
  listenToCanvas();
  textBox.listen(exports);
  listenToPage();
  requestAnimationFrame(frame);
}

function frame(now) {
  // A worker still drawing the frames it has: this one is left out, the game's clock going on.
  if (!drawing.ready) { requestAnimationFrame(frame); return; }
  const began = performance.now();
  try {
    exports.Frame(now);
  } finally {
    requestAnimationFrame(frame);
  }
  stats.frameMs = performance.now() - began;
  if (debug && stats.frames % 15 === 0) debug.textContent = `${stats.frameMs.toFixed(1)} ms  ${stats.draws} draws`;
}

export function draw(intView, floatView, added) {
  drawing.draw(intView, floatView, added);
}

/** A screen's draw list ahead of its first frame: the pictures it needs are made within the budget in
 * milliseconds (Infinity: all of them), nothing drawn; quiet, nothing was drawn since the last frame. The
 * canvas is fitted before the game's first screen is built (attach). */
export function prepare(intView, floatView, added, budget, quiet) {
  drawing.prepare(intView, floatView, added, budget, quiet);
}

/** The canvas mirrors the screen's name once a frame of it is drawn. */
export function screenLoaded(name) { drawing.whenShown(() => { canvas.dataset.screen = name; }); }

/** The turn-your-phone notice in the player's language. */
export function turnNotice(text) { document.getElementById('turn-text').textContent = text; }

// ---- input: one pointer (touch or mouse) and keys ----------------------------------------------

const PRESS = 0, MOVE = 1, RELEASE = 2, CANCEL = 3;
let activePointer = null;
/** Where the active pointer was last, in the game's frame. */
const lastPoint = [0, 0];
/** Input is taken from the canvas (the frames have begun). */
let listening = false;
/** The text box had the keyboard when the finger went down: the tap ends its editing rather than opening it. */
let editingAtDown = false;

/** The pointer in the game's frame of screen points, (0, 0) at the bottom left. */
function toFrame(e) {
  const r = canvas.getBoundingClientRect();
  lastPoint[0] = (e.clientX - r.left) / r.width * screenFrame.width;
  lastPoint[1] = (1 - (e.clientY - r.top) / r.height) * screenFrame.height;
  return lastPoint;
}

/** The pointer and the taps of the canvas shown; a pointer still down on a canvas taken away is let go of there. */
function listenToCanvas() {
  listening = true;
  if (activePointer !== null) {
    activePointer = null;
    exports.Pointer(CANCEL, lastPoint[0], lastPoint[1]);
  }
  canvas.addEventListener('pointerdown', (e) => {
    audio.unlock();
    if (activePointer !== null) return;
    activePointer = e.pointerId;
    editingAtDown = textBox.focused();
    canvas.setPointerCapture?.(e.pointerId);
    const [x, y] = toFrame(e);
    exports.Pointer(PRESS, x, y);
    e.preventDefault();
  });
  canvas.addEventListener('pointermove', (e) => {
    if (e.pointerId !== activePointer) return;
    const [x, y] = toFrame(e);
    exports.Pointer(MOVE, x, y);
  });
  const end = (kind) => (e) => {
    if (e.pointerId !== activePointer) return;
    activePointer = null;
    const [x, y] = toFrame(e);
    exports.Pointer(kind, x, y);
  };
  canvas.addEventListener('pointerup', end(RELEASE));
  canvas.addEventListener('pointercancel', end(CANCEL));
  canvas.addEventListener('contextmenu', (e) => e.preventDefault());
  // A press on the canvas leaves the text box its keyboard; the tap's end decides. Inside the tap (where a
  // phone lets a page open its keyboard) a tap on the game's text box or its opener focuses the page's box.
  canvas.addEventListener('mousedown', (e) => e.preventDefault());
  canvas.addEventListener('click', (e) => {
    if (editingAtDown) { textBox.focus(false); return; }
    const [x, y] = toFrame(e);
    if (exports.OpensText(x, y)) textBox.focus(true);
  });
}

function listenToKeys() {
  addEventListener('keydown', (e) => {
    audio.unlock();
    if (e.repeat) return;
    exports.Key(e.key);
  });
}

// ---- the page going to the background and back -----------------------------------------------

let hidden = false;
function listenToPage() {
  const changed = (nowHidden) => {
    if (nowHidden === hidden) return;
    hidden = nowHidden;
    audio.suspend(hidden);
    exports.PageHidden(hidden);
  };
  document.addEventListener('visibilitychange', () => changed(document.visibilityState === 'hidden'));
  addEventListener('pagehide', () => changed(true));
  addEventListener('pageshow', () => changed(document.visibilityState === 'hidden'));
}

// ---- sound -------------------------------------------------------------------------------------

export function soundPlay(voice, clip, volume, loop) { audio.play(voice, clip, loop, volume); }
export function soundStop(voice) { audio.stop(voice); }
export function soundVolume(voice, volume) { audio.volume(voice, volume); }

// ---- the page's text box over the game's --------------------------------------------------------

export function textBoxPlace(x, y, w, h) { textBox.place(x, y, w, h); }
export function textBoxHide() { textBox.hide(); }
export function textBoxSet(text) { textBox.set(text); }
export function textBoxFocus(on) { textBox.focus(on); }
export function textBoxLabel(text) { textBox.label(text); }

// ---- the rewarded-advert stand-in --------------------------------------------------------------

export function showAdvert(seconds) {
  const overlay = document.createElement('div');
  overlay.id = 'advert';
  overlay.innerHTML = '<div class="advert-card"><div class="advert-title">Gleamfort</div>'
    + '<div class="advert-art"></div><div class="advert-count"></div></div>'
    + '<button class="advert-close" aria-label="Close">\u00d7</button>';
  document.body.appendChild(overlay);
  const count = overlay.querySelector('.advert-count');
  const began = performance.now();
  let complete = false;
  const tick = () => {
    const left = Math.max(0, seconds - (performance.now() - began) / 1000);
    if (left <= 0) {
      complete = true;
      count.textContent = 'Reward earned!';
      overlay.classList.add('complete');
      return;
    }
    count.textContent = `Reward in ${Math.ceil(left)}`;
    timer = setTimeout(tick, 100);
  };
  let timer = 0;
  tick();
  overlay.querySelector('.advert-close').addEventListener('click', () => {
    clearTimeout(timer);
    overlay.remove();
    exports.AdvertClosed(complete);
  });
}
