// The worker that draws the game's canvas (js/drawing.js hands it the canvas and each frame's draw list).
// It holds every picture the frames are copied from; it answers each list with its buffers, to be used
// again, and for a frame with the page's figures of what it drew. A list it cannot draw is answered too.
// The drawing's modules load (the art's catalogue fetched) while the first lists already come in: they wait for it.
let render = null, unknownSprites = [];
let waiting = Promise.all([import('./render.js'), import('./art.js')]).then(([r, art]) => {
  render = r;
  unknownSprites = art.unknownSprites;
}, (err) => {
  postMessage({ stopped: 'its code could not load: ' + (err?.message ?? err) });
  close();
});
onmessage = (e) => {
  if (render !== null) answer(e.data);
  else waiting = waiting.then(() => answer(e.data));
};

let canvas = null, ctx = null;
/** The figures render.js keeps of the lists it is given (the page's thread records what tests watch). */
/** spareMs: what a frame may spend on the pictures of the pages beside it, the worker having the time to spare. */
const stats = { texts: [], sprites: [], watch: false, draws: 0, made: 0, prepared: undefined, prepareMs: 0, prepareOff: false, prepareAll: false, spareMs: 4 };
let unknownSent = 0;

function answer(m) {
  if (m.kind === 'canvas') {
    canvas = m.canvas;
    ctx = canvas.getContext('2d', { alpha: false });
    // A context given back after it was lost comes back blank, and every picture with it.
    canvas.addEventListener?.('contextrestored', render.forgetPictures);
    return;
  }
  if (m.kind === 'size') {
    sized(m);
    render.clearCanvas(ctx, m.width, m.height);
    return;
  }
  stats.prepareOff = m.prepareOff; stats.prepareAll = m.prepareAll;
  const answer = { kind: m.kind, ints: m.ints, floats: m.floats, draws: 0, made: 0, drawnMs: 0 };
  try {
    sized(m);
    if (m.kind === 'frame') {
      const began = performance.now();
      render.drawFrame(ctx, m.width, m.height, m.ints, m.floats, m.added, stats);
      answer.drawnMs = performance.now() - began;
      answer.draws = stats.draws;
      answer.made = stats.made;
      answer.besideMade = stats.besideMade;
      if (m.record) answer.recorded = render.lastFrame();
    // A list prepared here is a task of its own, apart from any frame: quiet. One handed over while the screen
    // changes holds no frame of the page's (none is drawn meanwhile), and what it left the new screen's first frame
    // would make: what the canvas shows is all made.
    } else render.prepareFrame(m.width, m.height, m.ints, m.floats, m.added, m.budget, true, stats, m.quiet);
  } catch (err) {
    answer.fault = 'Gleamfort: a frame could not be drawn: ' + (err?.stack ?? err);
  }
  answer.unknownSprites = unknownSprites.slice(unknownSent);
  unknownSent = unknownSprites.length;
  answer.prepared = stats.prepared;
  answer.prepareMs = stats.prepareMs;
  postMessage(answer, [m.ints.buffer, m.floats.buffer]);
}

function sized(m) {
  if (canvas.width !== m.width || canvas.height !== m.height) { canvas.width = m.width; canvas.height = m.height; }
}
