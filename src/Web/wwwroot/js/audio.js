// Sound made on the spot: a short synthesised effect per sound name (the screens' and the units') and a music loop per screen.
// Browsers allow sound only after the player touched the page, so everything stays silent until then. The sound's
// context is made ahead, suspended (making one holds the page a frame or more), and the first touch resumes it;
// where an engine makes none before a touch, the touch makes it.

let ac = null;
let master = null;
/** The player touched the page: sound plays from now on. */
let unlocked = false;
let hidden = false;
const voices = new Map(); // source id -> { music, gain, stop }

/** For the tests: every sound name made, and those without a sound of their own (they get a made-up one). */
export const madeSounds = [], unknownSounds = [];
const note = (list, name) => { if (list.length < 64 && !list.includes(name)) list.push(name); };

/** Makes the sound's context ahead of the first touch, suspended until then (an engine that lets it start would
 * run it playing nothing). */
export function prepare() {
  if (ac || !make()) return;
  if (!unlocked) ac.suspend();
}

/** The context and its master volume; false where the engine has none, or makes none yet. */
function make() {
  const Ctx = globalThis.AudioContext || globalThis.webkitAudioContext;
  if (!Ctx) return false;
  try {
    ac = new Ctx();
  } catch {
    return false;
  }
  master = ac.createGain();
  master.gain.value = 0.8;
  master.connect(ac.destination);
  return true;
}

/** The player touched the page: the music waiting starts, and the context runs (inside the touch, where
 * engines let it). */
export function unlock() {
  if (!ac && !make()) return;
  if (!unlocked) {
    unlocked = true;
    for (const [id, v] of voices) if (v.pending) start(id, v.clip, v.loop, v.volume);
  }
  if (ac.state !== 'running' && !hidden) ac.resume();
}

/** The context's state for tests: 'none' before it is made. */
export function state() { return ac?.state ?? 'none'; }

export function suspend(nowHidden) {
  hidden = nowHidden;
  if (!ac || !unlocked) return;
  if (hidden) ac.suspend(); else ac.resume();
}

/** Starts a source: a looping clip plays as music, anything else as a one-shot effect. */
export function play(id, clip, loop, volume) {
  stop(id);
  if (!unlocked) { if (loop) voices.set(id, { pending: true, clip, loop, volume }); return; }
  start(id, clip, loop, volume);
}

function start(id, clip, loop, volume) {
  const gain = ac.createGain();
  gain.gain.value = volume;
  gain.connect(master);
  if (loop) {
    const music = new MusicLoop(gain, clip);
    voices.set(id, { gain, stop: () => music.stop(), clip, loop, volume });
  } else {
    effect(clip, gain);
    voices.set(id, { gain, stop: () => gain.disconnect(), clip, loop, volume });
    setTimeout(() => { if (voices.get(id)?.gain === gain) voices.delete(id); }, 2000);
  }
}

export function oneShot(clip, volume) {
  if (!unlocked) return;
  const gain = ac.createGain();
  gain.gain.value = volume;
  gain.connect(master);
  effect(clip, gain);
  setTimeout(() => gain.disconnect(), 2000);
}

export function stop(id) {
  const v = voices.get(id);
  if (!v) return;
  voices.delete(id);
  v.stop?.();
}

export function volume(id, value) {
  const v = voices.get(id);
  if (!v) return;
  v.volume = value;
  if (v.gain) v.gain.gain.setTargetAtTime(value, ac.currentTime, 0.03);
}

function hash(s) {
  let h = 2166136261;
  for (let i = 0; i < s.length; i++) { h ^= s.charCodeAt(i); h = Math.imul(h, 16777619); }
  return h >>> 0;
}

// ---- effects ----------------------------------------------------------------------------------

function tone(out, type, f0, f1, at, length, peak) {
  const o = ac.createOscillator(), g = ac.createGain();
  o.type = type;
  o.frequency.setValueAtTime(f0, at);
  o.frequency.exponentialRampToValueAtTime(Math.max(20, f1), at + length);
  g.gain.setValueAtTime(0.0001, at);
  g.gain.exponentialRampToValueAtTime(peak, at + 0.008);
  g.gain.exponentialRampToValueAtTime(0.0001, at + length);
  o.connect(g); g.connect(out);
  o.start(at); o.stop(at + length + 0.02);
}

function noise(out, at, length, peak, lowpass, type = 'lowpass', sweepTo = 0) {
  const buffer = ac.createBuffer(1, Math.ceil(ac.sampleRate * length), ac.sampleRate);
  const d = buffer.getChannelData(0);
  for (let i = 0; i < d.length; i++) d[i] = (Math.random() * 2 - 1) * (1 - i / d.length);
  const src = ac.createBufferSource(), f = ac.createBiquadFilter(), g = ac.createGain();
  src.buffer = buffer; f.type = type; f.frequency.setValueAtTime(lowpass, at); g.gain.value = peak;
  if (sweepTo > 0) f.frequency.exponentialRampToValueAtTime(sweepTo, at + length);
  src.connect(f); f.connect(g); g.connect(out);
  src.start(at);
}

const notes = (o, t, type, list, step, length, peak) => list.forEach((f, i) => tone(o, type, f, f, t + i * step, length, peak));

/** A unit's hit: a short voice, with a burst of filtered noise when filter is set. Hits come often: kept quiet. */
function hit(o, t, wave, f0, f1, length, filter = 0, type = 'lowpass', sweepTo = 0) {
  tone(o, wave, f0, f1, t, length, 0.16);
  if (filter) noise(o, t, length, 0.2, filter, type, sweepTo);
}

/** Every effect of the screens and the units, by the exact names they play. */
const NAMED = {
  click: (o, t) => tone(o, 'sine', 880, 1320, t, 0.07, 0.35),
  card_tap: (o, t) => { tone(o, 'triangle', 520, 360, t, 0.08, 0.4); noise(o, t, 0.03, 0.12, 2500); },
  tab_turn: (o, t) => { noise(o, t, 0.16, 0.25, 500, 'bandpass', 3500); tone(o, 'sine', 620, 740, t + 0.05, 0.1, 0.15); },
  claim: (o, t) => { notes(o, t, 'triangle', [784, 1047, 1319, 1568], 0.07, 0.22, 0.25); tone(o, 'sine', 2637, 2637, t + 0.28, 0.25, 0.08); },
  reward_land: (o, t) => { tone(o, 'sine', 1568, 1568, t, 0.05, 0.18); tone(o, 'sine', 2093, 2093, t + 0.03, 0.06, 0.1); },
  refused: (o, t) => { tone(o, 'square', 233, 196, t, 0.12, 0.12); tone(o, 'square', 196, 165, t + 0.15, 0.16, 0.12); },
  hero_upgrade: (o, t) => {
    notes(o, t, 'square', [523, 659, 784], 0.11, 0.16, 0.1);
    for (const f of [523, 659, 784, 1047]) tone(o, 'triangle', f, f, t + 0.36, 0.8, 0.18);
    noise(o, t + 0.36, 0.5, 0.1, 6000, 'highpass');
  },
  chest_drop: (o, t) => { tone(o, 'sine', 160, 45, t, 0.35, 0.6); noise(o, t, 0.2, 0.45, 600); tone(o, 'triangle', 330, 300, t + 0.12, 0.2, 0.1); },
  card_common: (o, t) => { noise(o, t, 0.18, 0.25, 800, 'bandpass', 4000); tone(o, 'triangle', 660, 880, t + 0.1, 0.15, 0.2); },
  card_rare: (o, t) => { noise(o, t, 0.2, 0.25, 800, 'bandpass', 5000); notes(o, t + 0.12, 'sine', [1319, 1568, 1976, 2637], 0.06, 0.25, 0.14); },
  card_received: (o, t) => { tone(o, 'triangle', 988, 988, t, 0.1, 0.28); tone(o, 'triangle', 1319, 1319, t + 0.09, 0.3, 0.28); },
  chest_skip: (o, t) => noise(o, t, 0.2, 0.3, 4000, 'bandpass', 600),
  gold_open: (o, t) => { for (let i = 0; i < 6; i++) { const f = 1800 + ((i * 7919) % 900); tone(o, 'triangle', f, f, t + i * 0.055, 0.09, 0.16); } },
  ruby_open: (o, t) => { for (const [f, d] of [[1760, 0], [2349, 0.08], [2960, 0.16]]) tone(o, 'sine', f, f * 1.01, t + d, 0.45, 0.16); },
  // the battle
  card_drag: (o, t) => { noise(o, t, 0.05, 0.14, 1800, 'bandpass', 3200); tone(o, 'sine', 640, 700, t, 0.045, 0.1); },
  unit_place: (o, t) => { tone(o, 'sine', 220, 90, t, 0.16, 0.5); noise(o, t, 0.06, 0.2, 900); notes(o, t + 0.05, 'triangle', [659, 988], 0.06, 0.14, 0.16); },
  unit_merge: (o, t) => {
    noise(o, t, 0.35, 0.14, 400, 'bandpass', 5000);
    notes(o, t + 0.05, 'triangle', [392, 523, 659, 784, 1047], 0.06, 0.2, 0.2);
    tone(o, 'sine', 1568, 1568, t + 0.36, 0.3, 0.08);
  },
  enemy_burst: (o, t) => { noise(o, t, 0.28, 0.45, 1400, 'lowpass', 200); tone(o, 'sine', 180, 50, t, 0.22, 0.32); tone(o, 'triangle', 900, 300, t, 0.06, 0.1); },
  battle_won: (o, t) => {
    notes(o, t, 'square', [523, 659, 784], 0.12, 0.18, 0.09);
    for (const f of [523, 659, 784, 1047]) tone(o, 'triangle', f, f, t + 0.4, 1.0, 0.16);
    notes(o, t + 0.5, 'sine', [1568, 2093, 2637], 0.08, 0.4, 0.07);
  },
  battle_lost: (o, t) => { notes(o, t, 'triangle', [392, 370, 311, 262], 0.2, 0.35, 0.22); tone(o, 'sine', 131, 123, t + 0.8, 0.6, 0.2); },
  // the units' hits, one voice per hero kind, and the reaper's instant kill
  hit_doomfire: (o, t) => hit(o, t, 'sawtooth', 320, 120, 0.12, 2500, 'lowpass', 600),
  hit_thunder: (o, t) => hit(o, t, 'sawtooth', 1400, 200, 0.12, 5000, 'highpass'),
  hit_morphaqua: (o, t) => { hit(o, t, 'sine', 500, 1100, 0.07); hit(o, t + 0.04, 'sine', 800, 1400, 0.06); },
  hit_frozen: (o, t) => { hit(o, t, 'sine', 2093, 2093, 0.08); hit(o, t + 0.03, 'sine', 2637, 2637, 0.1); },
  hit_slark: (o, t) => hit(o, t, 'sine', 300, 500, 0.12, 1200, 'bandpass', 400),
  hit_reaper: (o, t) => hit(o, t, 'triangle', 180, 120, 0.16, 300, 'bandpass', 1500),
  hit_gears: (o, t) => { hit(o, t, 'square', 880, 860, 0.04, 4000, 'highpass'); hit(o, t + 0.035, 'square', 1320, 1300, 0.04); },
  hit_acrimonious: (o, t) => hit(o, t, 'sine', 700, 400, 0.16, 3000, 'highpass'),
  hit_witch: (o, t) => { hit(o, t, 'triangle', 660, 990, 0.1); hit(o, t + 0.03, 'triangle', 880, 1320, 0.1); },
  hit_bomber: (o, t) => hit(o, t, 'sine', 140, 45, 0.22, 900),
  hit_sniper: (o, t) => hit(o, t, 'triangle', 1200, 600, 0.05, 2000, 'highpass'),
  hit_timemage: (o, t) => { hit(o, t, 'sine', 1760, 1760, 0.03); hit(o, t + 0.08, 'sine', 1320, 1320, 0.03); },
  hit_venomancer: (o, t) => hit(o, t, 'sine', 900, 300, 0.1, 2000, 'bandpass'),
  hit_azog: (o, t) => hit(o, t, 'square', 110, 70, 0.12, 600),
  hit_joker: (o, t) => [1319, 1568, 1976].forEach((f, i) => hit(o, t + i * 0.03, 'sine', f, f, 0.06)),
  reaper_kill: (o, t) => {
    noise(o, t, 0.3, 0.3, 600, 'bandpass', 5000);
    tone(o, 'sine', 220, 110, t, 0.4, 0.3);
    tone(o, 'triangle', 880, 1760, t + 0.1, 0.25, 0.1);
  },
};

const EFFECTS = [
  [/tap|click|button|press|ui/, (o, t) => tone(o, 'sine', 880, 1320, t, 0.07, 0.35)],
  [/coin|gold|buy|reward|ruby/, (o, t) => { tone(o, 'triangle', 988, 988, t, 0.08, 0.3); tone(o, 'triangle', 1319, 1319, t + 0.07, 0.18, 0.3); }],
  [/hit|damage|hurt|punch/, (o, t) => { noise(o, t, 0.12, 0.5, 1800); tone(o, 'square', 180, 70, t, 0.1, 0.15); }],
  [/shot|shoot|fire|bullet|arrow/, (o, t) => { tone(o, 'sawtooth', 700, 200, t, 0.09, 0.12); noise(o, t, 0.05, 0.2, 4000); }],
  [/explo|bomb|boom/, (o, t) => { noise(o, t, 0.5, 0.8, 900); tone(o, 'sine', 120, 40, t, 0.4, 0.4); }],
  [/merge|level|upgrade|rank/, (o, t) => [523, 659, 784, 1047].forEach((f, i) => tone(o, 'triangle', f, f, t + i * 0.06, 0.16, 0.25))],
  [/win|victory|complete/, (o, t) => [523, 659, 784, 1047, 1319].forEach((f, i) => tone(o, 'square', f, f, t + i * 0.1, 0.25, 0.12))],
  [/lose|defeat|fail/, (o, t) => [392, 330, 262, 196].forEach((f, i) => tone(o, 'triangle', f, f * 0.97, t + i * 0.16, 0.3, 0.25))],
  [/place|drop|put|card/, (o, t) => { tone(o, 'sine', 240, 110, t, 0.12, 0.45); noise(o, t, 0.04, 0.15, 1200); }],
  [/freeze|ice|frozen/, (o, t) => [1568, 2093, 2637].forEach((f, i) => tone(o, 'sine', f, f, t + i * 0.04, 0.2, 0.12))],
  [/thunder|zap|shock/, (o, t) => { noise(o, t, 0.25, 0.5, 6000); tone(o, 'sawtooth', 1200, 90, t, 0.2, 0.15); }],
];

function effect(clip, out) {
  const name = (clip || '').toLowerCase();
  const t = ac.currentTime + 0.005;
  note(madeSounds, name);
  if (NAMED[name]) { NAMED[name](out, t); return; }
  note(unknownSounds, name);
  for (const [pattern, play] of EFFECTS) if (pattern.test(name)) { play(out, t); return; }
  const f = 330 + (hash(name) % 12) * 55;
  tone(out, 'triangle', f, f * 1.5, t, 0.12, 0.3);
}

// ---- music ------------------------------------------------------------------------------------

// A tune: its chords, the length of a bar, the wave of its pads, the arpeggio over them (chord note
// indexes, 3+ for the octave above) and, if it has one, a soft drum on each of its beats.
const TUNES = {
  /** The menu's own tune: slower, warm seventh chords and a bell that climbs and falls, in three. */
  menu_music: { bar: 3.6, wave: 'sine', arp: [0, 2, 4, 5, 4, 2], chords: [[196.0, 246.9, 293.7, 370.0], [164.8, 196.0, 246.9, 293.7], [130.8, 164.8, 196.0, 246.9], [146.8, 185.0, 220.0, 261.6]] },
  /** The battle's: quicker, in minor, a running arpeggio over a steady drum. */
  battle_music: { bar: 2.0, wave: 'triangle', beats: 4, arp: [0, 1, 2, 1, 3, 2, 4, 2], chords: [[293.7, 349.2, 440.0], [233.1, 293.7, 349.2], [349.2, 440.0, 523.3], [261.6, 329.6, 392.0]] },
};

/** Soft pad chords with a gentle arpeggio, scheduled a little ahead and repeated for ever. */
class MusicLoop {
  constructor(out, clip) {
    this.out = ac.createGain();
    this.out.gain.value = 0.16;
    this.out.connect(out);
    note(madeSounds, clip);
    if (!TUNES[clip]) note(unknownSounds, clip);
    this.tune = TUNES[clip] ?? TUNES.battle_music;
    this.bar = 0;
    this.next = ac.currentTime + 0.05;
    this.timer = setInterval(() => this.schedule(), 250);
    this.schedule();
  }

  schedule() {
    const { bar: length, chords, arp, wave, beats = 0 } = this.tune;
    while (this.next < ac.currentTime + 1.0) {
      const chord = chords[this.bar % chords.length];
      for (const f of chord) this.pad(f, this.next, length, wave);
      this.pad(chord[0] / 2, this.next, length, wave);
      arp.forEach((n, i) => {
        const f = chord[n % 3] * (n >= 3 ? 2 : 1);
        tone(this.out, 'sine', f, f, this.next + i * (length / arp.length), 0.25, 0.18);
      });
      for (let i = 0; i < beats; i++) tone(this.out, 'sine', 110, 45, this.next + i * (length / beats), 0.14, 0.35);
      this.next += length;
      this.bar++;
    }
  }

  pad(f, at, length, wave) {
    const o = ac.createOscillator(), g = ac.createGain();
    o.type = wave; o.frequency.value = f;
    g.gain.setValueAtTime(0.0001, at);
    g.gain.exponentialRampToValueAtTime(0.22, at + 0.6);
    g.gain.exponentialRampToValueAtTime(0.0001, at + length + 0.3);
    o.connect(g); g.connect(this.out);
    o.start(at); o.stop(at + length + 0.4);
  }

  stop() {
    clearInterval(this.timer);
    this.out.gain.setTargetAtTime(0.0001, ac.currentTime, 0.1);
    setTimeout(() => this.out.disconnect(), 600);
  }
}
