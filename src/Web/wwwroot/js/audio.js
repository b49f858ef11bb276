// Sound made on the spot: a short synthesised effect per sound name and a soft music loop.
// Browsers allow sound only after the player touched the page, so everything stays silent until then.

let ac = null;
let master = null;
const voices = new Map(); // source id -> { music, gain, stop }

export function unlock() {
  if (!ac) {
    const Ctx = globalThis.AudioContext || globalThis.webkitAudioContext;
    if (!Ctx) return;
    ac = new Ctx();
    master = ac.createGain();
    master.gain.value = 0.8;
    master.connect(ac.destination);
    for (const [id, v] of voices) if (v.pending) start(id, v.clip, v.loop, v.volume);
  }
  if (ac.state === 'suspended') ac.resume();
}

export function suspend(hidden) {
  if (!ac) return;
  if (hidden) ac.suspend(); else ac.resume();
}

/** Starts a source: a looping clip plays as music, anything else as a one-shot effect. */
export function play(id, clip, loop, volume) {
  stop(id);
  if (!ac) { if (loop) voices.set(id, { pending: true, clip, loop, volume }); return; }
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
  if (!ac) return;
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

/** The menu's own effects, by the exact names the menu plays. */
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
  if (NAMED[name]) { NAMED[name](out, t); return; }
  for (const [pattern, play] of EFFECTS) if (pattern.test(name)) { play(out, t); return; }
  const f = 330 + (hash(name) % 12) * 55;
  tone(out, 'triangle', f, f * 1.5, t, 0.12, 0.3);
}

// ---- music ------------------------------------------------------------------------------------

// A tune: its chords, the length of a bar, the wave of its pads and the arpeggio over them (chord
// note indexes, 3+ for the octave above). Music names a tune; any other loop gets a battle tune by its hash.
const BATTLE_TUNES = [
  { bar: 2.4, wave: 'triangle', arp: [0, 1, 2, 0, 4, 5, 3, 4], chords: [[261.6, 329.6, 392.0], [220.0, 261.6, 329.6], [174.6, 220.0, 261.6], [196.0, 246.9, 293.7]] },
  { bar: 2.4, wave: 'triangle', arp: [0, 1, 2, 0, 4, 5, 3, 4], chords: [[220.0, 261.6, 329.6], [174.6, 220.0, 261.6], [261.6, 329.6, 392.0], [196.0, 246.9, 293.7]] },
];

/** The menu's own tune: slower, warm seventh chords and a bell that climbs and falls, in three. */
const TUNES = {
  menu_music: { bar: 3.6, wave: 'sine', arp: [0, 2, 4, 5, 4, 2], chords: [[196.0, 246.9, 293.7, 370.0], [164.8, 196.0, 246.9, 293.7], [130.8, 164.8, 196.0, 246.9], [146.8, 185.0, 220.0, 261.6]] },
};

/** Soft pad chords with a gentle arpeggio, scheduled a little ahead and repeated for ever. */
class MusicLoop {
  constructor(out, clip) {
    this.out = ac.createGain();
    this.out.gain.value = 0.16;
    this.out.connect(out);
    this.tune = TUNES[clip] ?? BATTLE_TUNES[hash(clip) % BATTLE_TUNES.length];
    this.bar = 0;
    this.next = ac.currentTime + 0.05;
    this.timer = setInterval(() => this.schedule(), 250);
    this.schedule();
  }

  schedule() {
    const { bar: length, chords, arp, wave } = this.tune;
    while (this.next < ac.currentTime + 1.0) {
      const chord = chords[this.bar % chords.length];
      for (const f of chord) this.pad(f, this.next, length, wave);
      this.pad(chord[0] / 2, this.next, length, wave);
      arp.forEach((n, i) => {
        const f = chord[n % 3] * (n >= 3 ? 2 : 1);
        tone(this.out, 'sine', f, f, this.next + i * (length / arp.length), 0.25, 0.18);
      });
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
