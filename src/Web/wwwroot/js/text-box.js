// The page's own text box, laid over the game's text box while it shows: a tap on it (or the game asking
// inside a tap) focuses a real input, so a phone opens its keyboard with its input methods, paste and
// composition. The box is see-through: the game keeps its rules on what is typed and draws the text and caret.
import { frame as screenFrame } from './render.js';

const input = document.createElement('input');
input.id = 'text-box';
input.type = 'text';
input.autocomplete = 'off';
input.spellcheck = false;
input.setAttribute('autocorrect', 'off');
input.setAttribute('autocapitalize', 'off');
input.setAttribute('enterkeyhint', 'done');
input.hidden = true;
document.body.appendChild(input);

let exports = null;
let composing = false;
/** What the game was last told: the box has the keyboard. A page without the window's focus (a desktop window
 *  behind another, some headless browsers) fires no focus or blur, so the box's own taps, keys and input tell it too. */
let told = false;

function tell(on) {
  if (told === on) return;
  told = on;
  if (!on) composing = false;
  keepPage(on);
  exports.TextFocus(on);
}

/** While the box has the keyboard the game keeps the size it had. A browser that makes the page as short as the
 *  keyboard leaves it would otherwise squeeze the game into a sliver, or, on a small phone, take the page wider
 *  than high for a phone held sideways and lay its turn notice over what is typed; the part above the keyboard
 *  shows as it was. */
function keepPage(on) {
  const body = document.body.style;
  if (on) {
    const stage = document.getElementById('stage').getBoundingClientRect();
    const canvas = document.getElementById('game').getBoundingClientRect();
    body.setProperty('--typing-stage-height', `${stage.height}px`);
    body.setProperty('--typing-width', `${canvas.width}px`);
    body.setProperty('--typing-height', `${canvas.height}px`);
  }
  document.body.classList.toggle('typing', on);
}

/** Starts telling the game what the box holds and when it takes or lets go of the keyboard. */
export function listen(gameExports) {
  exports = gameExports;
  input.addEventListener('focus', () => tell(true));
  input.addEventListener('blur', () => { composing = false; tell(false); });
  input.addEventListener('click', () => tell(true));
  input.addEventListener('compositionstart', () => { tell(true); composing = true; });
  input.addEventListener('compositionend', () => { composing = false; typed(); });
  input.addEventListener('input', () => { tell(true); typed(); });
  input.addEventListener('keydown', (e) => {
    // The box's own keys stay its own; enter or escape ends the editing.
    e.stopPropagation();
    if ((e.key === 'Enter' || e.key === 'Escape') && !e.isComposing) { e.preventDefault(); focus(false); }
    else tell(true);
  });
}

function typed() { exports.TextTyped(input.value, composing); }

/** True while the box has the keyboard. */
export function focused() { return told || document.activeElement === input; }

/** Where the game's box was placed last, in the game's frame: a page resized moves the canvas, the game's frame
 *  staying as it was where the canvas keeps its size (a desktop window made narrower), and the box moves with it. */
let placed = null;
addEventListener('resize', () => { if (placed && !input.hidden) place(...placed); });

/** Over the game's box: its centre and size in the game's frame of screen points, y up. */
export function place(x, y, w, h) {
  placed = [x, y, w, h];
  // The canvas found anew: the drawing may have put a fresh one in its place.
  const r = document.getElementById('game').getBoundingClientRect();
  const sx = r.width / screenFrame.width, sy = r.height / screenFrame.height;
  const s = input.style;
  s.left = `${r.left + (x - w / 2) * sx}px`;
  s.top = `${r.top + (screenFrame.height - y - h / 2) * sy}px`;
  s.width = `${w * sx}px`;
  s.height = `${h * sy}px`;
  input.hidden = false;
}

export function hide() {
  focus(false);
  input.hidden = true;
}

/** The text the game keeps; left alone while an input method composes. */
export function set(text) {
  if (!composing && input.value !== text) input.value = text;
}

/** Inside a tap a phone opens its keyboard for it; elsewhere the box takes the keys at least. */
export function focus(on) {
  if (on && !input.hidden) {
    if (document.activeElement !== input) input.focus({ preventScroll: true });
    tell(true);
  } else if (!on) {
    if (document.activeElement === input) input.blur();
    tell(false);
  }
}

export function label(text) { input.setAttribute('aria-label', text); }
