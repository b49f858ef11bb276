// The browser figures of published clients, side by side in one run:
//   node bench/browser/measure.mjs ROUNDS busy,battle,start,scroll,webkit NAME=PUBLISH_FOLDER ...
// Each folder is a published server (dotnet publish src/Server -c Release -o FOLDER), served on a
// loopback port of its own; every round measures every kind on every folder in turn, each on a fresh
// page of headless Chromium (software raster, 390 x 844 at device scale 2). The webkit kind drives
// WebKitGTK's WebDriver on port 4477 (Debian: webkit2gtk-driver and xvfb; run
// "Xvfb :77 & DISPLAY=:77 WebKitWebDriver --port=4477" first). PLAYWRIGHT_CORE names Playwright's
// driver package (default: the one the NuGet package of the browser tests brings). SETTLE_MS: how long the busy
// battle runs before it is measured (default 1500; the first seconds draw and look up every label's font).
// SHOT: a file the ordinary battle's screenshot goes to, after its measured seconds.
//
// The kinds: busy and busy1 (the developer's busy battle at device scale 2 and 1), replay and replay1 (one
// frame of it recorded from the last folder's client, then drawn again every frame with no game code: the
// drawing's floor), battle (an ordinary battle), start (a cold start; with the menu's first drawing, in the worker where it draws,
// and how long the loading screen's last picture held before it), touch (the session's first touch on the settled
// menu: the longest gap between frames around it and its handlers' time), scroll (the menu idle, the cards page
// scrolled, the pages swiped), swipe (the first swipe from the battle page to the cards page), webkit (the
// busy battle in WebKitGTK, see above) and firefox (the busy battle in Debian's firefox-esr at device scale 2,
// driven over its own WebDriver BiDi; FIREFOX names another binary); looks, webkitlooks and firefoxlooks run the
// look tests' comparisons (TurnedLookTests, SparkLookTests, read from tests/Browser.Tests) in Chromium, the WebKit
// engine and Firefox: for each case the inked pixels, the percentage more than 64 levels apart, the worst difference,
// that percentage for the exact drawing half a pixel over, and whether it lies within the tests' bound; webkitreplay
// is the recorded frame replayed in the WebKit engine. Each Chromium figure comes with the page
// thread's task and script a frame (Chromium's own counters: the canvas's raster of a page-drawn frame falls in
// its task) and, where the client draws in a worker, the worker's drawing a frame. RECORDED: a file the
// recorded frame is kept in (made when missing). Each folder's server sits behind a small proxy on its port; a
// folder given as FOLDER@WWWROOT has its page's scripts (js/*.js, css/*.css) served from WWWROOT instead, alike to
// every engine: a change to them measured without publishing again; one given with +page after it is drawn on the
// page's thread, where the client would draw in a worker (its "?drawing=page"). Each sample also counts the
// pictures a frame made (made).
import { spawn, spawnSync } from 'node:child_process';
import { readdirSync, existsSync, readFileSync, writeFileSync, mkdtempSync, rmSync } from 'node:fs';
import { homedir, tmpdir } from 'node:os';
import { createServer, request } from 'node:http';

// Node 20 speaks WebSocket (Firefox's BiDi) only when asked to.
if (typeof WebSocket === 'undefined' && process.argv[3]?.split(',').some((k) => k.startsWith('firefox'))) {
  const run = spawnSync(process.execPath, ['--experimental-websocket', '--no-warnings', ...process.argv.slice(1)], { stdio: 'inherit' });
  process.exit(run.status ?? 1);
}

function playwrightCore() {
  if (process.env.PLAYWRIGHT_CORE) return process.env.PLAYWRIGHT_CORE;
  const root = `${homedir()}/.nuget/packages/microsoft.playwright`;
  const version = readdirSync(root).sort().pop();
  return `${root}/${version}/.playwright/package/index.js`;
}
const pw = (await import(playwrightCore())).default;

/** A WebDriver session of WebKitGTK's MiniBrowser. */
async function session(width, height) {
  const base = 'http://127.0.0.1:4477';
  const call = async (method, path, body) => {
    const r = await fetch(base + path, { method, headers: { 'content-type': 'application/json' }, body: body ? JSON.stringify(body) : undefined });
    const j = await r.json();
    if (j.value && j.value.error) throw new Error(j.value.error + ': ' + j.value.message);
    return j.value;
  };
  const browser = process.env.MINIBROWSER ?? '/usr/lib/x86_64-linux-gnu/webkit2gtk-4.1/MiniBrowser';
  const { sessionId: id } = await call('POST', '/session', { capabilities: { alwaysMatch: {
    'webkitgtk:browserOptions': { binary: browser, args: ['--automation', `--geometry=${width}x${height}`,
 ] } } } });
  return {
    go: (url) => call('POST', `/session/${id}/url`, { url }),
    execAsync: (script, args = []) => call('POST', `/session/${id}/execute/async`, { script, args }),
    timeouts: (t) => call('POST', `/session/${id}/timeouts`, t),
    rect: (r) => call('POST', `/session/${id}/window/rect`, r),
    close: () => call('DELETE', `/session/${id}`),
  };
}

const [rounds, what, ...variants] = process.argv.slice(2);
const kinds = what.split(',');
const SETTLE_MS = Number(process.env.SETTLE_MS ?? 1500);
const PREFS = '{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN"}';

/** A published server on a port of its own behind a small proxy on port: the proxy serves the overlay's scripts
 * (WWWROOT/js) and the pages set in pages (path -> [type, body]) in the client's place, for every engine alike. */
async function serve(dir, port, overlay, pages) {
  const inner = port + 1000;
  const p = spawn('dotnet', [`${dir}/Gleamfort.Server.dll`, '--Address', '127.0.0.1', '--Port', String(inner)], { cwd: dir, stdio: ['ignore', 'pipe', 'pipe'] });
  await new Promise((ok) => p.stdout.on('data', (d) => { if (/served at/.test(String(d))) ok(); }));
  const proxy = createServer((req, res) => {
    const path = new URL(req.url, 'http://x').pathname;
    const page = pages.get(path.slice(1));
    const file = overlay && /^\/(js\/[\w-]+\.js|css\/[\w-]+\.css)$/.test(path) ? `${overlay}${path}` : null;
    if (page || (file && existsSync(file))) {
      res.writeHead(200, { 'content-type': page ? page[0] : path.endsWith('.css') ? 'text/css' : 'text/javascript', 'cache-control': 'no-store' });
      res.end(page ? page[1]() : readFileSync(file));
      return;
    }
    const headers = { ...req.headers, host: `127.0.0.1:${inner}` };
    // The overlay's scripts stand in for the published ones: none of those comes precompressed.
    if (overlay) delete headers['accept-encoding'];
    const out = request({ host: '127.0.0.1', port: inner, path: req.url, method: req.method, headers }, (r) => { res.writeHead(r.statusCode, r.headers); r.pipe(res); });
    out.on('error', () => res.destroy());
    req.pipe(out);
  });
  await new Promise((ok) => proxy.listen(port, '127.0.0.1', ok));
  return { kill: () => { p.kill(); proxy.close(); } };
}

const LAUNCH = { executablePath: process.env.GLEAMFORT_CHROMIUM ?? '/usr/bin/chromium', headless: true,
  args: ['--headless', '--disable-gpu', '--disable-quic', '--no-first-run', '--disable-background-networking', '--disable-component-update', '--disable-sync'] };
const browser = await pw.chromium.launch({ ...LAUNCH, args: [...LAUNCH.args, `--gleamfort-measure=${process.pid}`] });
/** The browser's process, found by the switch it was given. */
const browserPid = readdirSync('/proc').filter((d) => /^\d+$/.test(d)).map(Number).find((p) => {
  try { const c = readFileSync(`/proc/${p}/cmdline`, 'utf8'); return c.includes(`--gleamfort-measure=${process.pid}`) && !c.includes('--type='); } catch { return false; }
});

/** The server's address of a path, with the switch that keeps the drawing on the page's thread where asked. */
function url(server, path) {
  if (!server.onPage) return server.base + path;
  return server.base + path + (path.includes('?') ? '&' : '?') + 'drawing=page';
}

async function open(server, path, init, scale = 2) {
  const context = await browser.newContext({ viewport: { width: 390, height: 844 }, deviceScaleFactor: scale, hasTouch: true, isMobile: true });
  await context.addInitScript(`if (!localStorage.getItem('gleamfort:prefs')) localStorage.setItem('gleamfort:prefs', ${JSON.stringify(PREFS)});`);
  if (init) await context.addInitScript(init);
  const page = await context.newPage();
  await page.goto(url(server, path));
  return { context, page };
}

// script: the game's frame call with its drawing on the page's thread (cs its C#, js the drawing's part there);
// drawn: the drawing itself (in the worker, where it draws); longestCall: the longest frame call.
const SAMPLE = (ms) => `() => new Promise(done => {
  const first = gleamfort.frames, began = performance.now();
  let sum = 0, drawing = 0, drawn = 0, made = 0, samples = 0, last = 0, longest = 0, longestCall = 0, longestDrawn = 0;
  const sample = (now) => {
    sum += gleamfort.frameMs; drawing += gleamfort.drawMs; drawn += gleamfort.drawnMs ?? gleamfort.drawMs; made += gleamfort.made ?? 0; samples++;
    longestCall = Math.max(longestCall, gleamfort.frameMs); longestDrawn = Math.max(longestDrawn, gleamfort.drawnMs ?? gleamfort.drawMs);
    if (last) longest = Math.max(longest, now - last); last = now;
    if (performance.now() - began < ${ms}) { requestAnimationFrame(sample); return; }
    const seconds = (performance.now() - began) / 1000;
    done({ fps: (gleamfort.frames - first) / seconds, frames: gleamfort.frames - first, script: sum / samples, cs: (sum - drawing) / samples,
      js: drawing / samples, drawn: drawn / samples, made: made / samples, longest, longestCall, longestDrawn, drawing: gleamfort.drawing || 'page' });
  };
  requestAnimationFrame(sample);
})`;

/** Processor milliseconds the threads of the processes under the pids have spent, by process kind and thread name
 * ("renderer/chromium" a renderer's main thread, "renderer/DedicatedWorker" a worker's, "gpu-process/...";
 * "WebKitWebProcess/main" the WebKit engine's page thread, its "llvmpipe" threads its software GL): Linux's /proc. */
function threadTimes(pids) {
  const procs = new Set(pids);
  const parent = new Map();
  for (const d of readdirSync('/proc').filter((d) => /^\d+$/.test(d))) {
    try { parent.set(Number(d), Number(readFileSync(`/proc/${d}/stat`, 'utf8').replace(/^.*\) /, '').split(' ')[1])); } catch { /* gone */ }
  }
  for (let grown = true; grown;) {
    grown = false;
    for (const [p, pp] of parent) if (!procs.has(p) && procs.has(pp)) { procs.add(p); grown = true; }
  }
  const times = {};
  for (const p of procs) {
    let tasks = [], kind = 'browser';
    try {
      tasks = readdirSync(`/proc/${p}/task`);
      const cmdline = readFileSync(`/proc/${p}/cmdline`, 'utf8');
      kind = /--type=([\w-]+)/.exec(cmdline)?.[1] ?? (/WebKit|MiniBrowser/.test(cmdline) ? cmdline.split('\0')[0].split('/').pop() : 'browser');
    } catch { continue; }
    for (const t of tasks) {
      try {
        const stat = readFileSync(`/proc/${p}/task/${t}/stat`, 'utf8');
        // A pool's threads (llvmpipe-0, llvmpipe-1, ...) under one name; WebKit's page thread as main.
        const thread = kind.startsWith('WebKit') && Number(t) === p ? 'main' : stat.slice(stat.indexOf('(') + 1, stat.lastIndexOf(')')).replace(/-\d+$/, '');
        const f = stat.slice(stat.lastIndexOf(')') + 2).split(' ');
        const name = `${kind}/${thread}`;
        times[name] = (times[name] ?? 0) + (Number(f[11]) + Number(f[12])) * 10;
      } catch { /* ended */ }
    }
  }
  return times;
}

/** The processes whose command line matches, by pid. */
function processes(test) {
  return readdirSync('/proc').filter((d) => /^\d+$/.test(d)).map(Number).filter((p) => {
    try { return test(readFileSync(`/proc/${p}/cmdline`, 'utf8')); } catch { return false; }
  });
}

/** The resident memory in MB of the processes under the pids whose command line names what. */
function residentMB(pids, what) {
  let kb = 0;
  for (const p of processes((cmd) => cmd.includes(what))) {
    try {
      let q = p;
      for (let up = 0; up < 4 && q > 1 && !pids.includes(q); up++) q = Number(readFileSync(`/proc/${q}/stat`, 'utf8').replace(/^.*\) /, '').split(' ')[1]);
      if (pids.includes(q)) kb += Number(/VmRSS:\s+(\d+)/.exec(readFileSync(`/proc/${p}/status`, 'utf8'))?.[1] ?? 0);
    } catch { /* gone */ }
  }
  return Math.round(kb / 1024);
}

/** Processor time a frame by thread, between two readings of threadTimes, for frames frames (the small ones left out). */
function perFrame(before, after, frames) {
  const out = {};
  for (const k of Object.keys(after)) {
    const v = (after[k] - (before[k] ?? 0)) / frames;
    if (v >= 0.05) out[k] = Math.round(v * 100) / 100;
  }
  return out;
}

/** Samples the page for ms, with the page thread's task and script a frame drawn from Chromium's counters and
 * the processor time a frame of the drawing worker's threads and of the renderers' main threads. */
async function sampled(page, ms) {
  const cdp = await page.context().newCDPSession(page);
  await cdp.send('Performance.enable');
  const counters = async () => Object.fromEntries((await cdp.send('Performance.getMetrics')).metrics.map(m => [m.name, m.value]));
  const pid = browserPid;
  const before = await counters(), cpuBefore = pid ? threadTimes([pid]) : {};
  const r = await page.evaluate(`(${SAMPLE(ms)})()`);
  const after = await counters(), cpuAfter = pid ? threadTimes([pid]) : {};
  r.task = (after.TaskDuration - before.TaskDuration) * 1000 / r.frames;
  r.pageScript = (after.ScriptDuration - before.ScriptDuration) * 1000 / r.frames;
  const cpu = (test) => Object.keys(cpuAfter).filter(test).reduce((sum, k) => sum + cpuAfter[k] - (cpuBefore[k] ?? 0), 0) / r.frames;
  // Processor time a frame: the renderer's main thread, the drawing worker, the rest of the renderer, and all of the browser.
  r.cpu = { main: cpu((k) => k === 'renderer/chromium'), worker: cpu((k) => k === 'renderer/DedicatedWorker'),
    renderer: cpu((k) => k.startsWith('renderer/')), all: cpu(() => true) };
  await cdp.detach();
  return r;
}

async function busyAt(server, scale) {
  const { context, page } = await open(server, '?screen=Busy', null, scale);
  await page.waitForFunction(() => globalThis.gleamfort && gleamfort.draws > 300, null, { timeout: 60000 });
  await page.waitForTimeout(SETTLE_MS);
  const r = await sampled(page, 4000);
  await context.close();
  return r;
}
const busy = (server) => busyAt(server, 2), busy1 = (server) => busyAt(server, 1);

/** One frame of the settled busy battle, as the client that records it drew it (the last folder's). */
async function recordedFrame() {
  const file = process.env.RECORDED ?? `${tmpdir()}/gleamfort-recorded-frame.json`;
  if (existsSync(file)) return readFileSync(file, 'utf8');
  const { context, page } = await open(servers[servers.length - 1], '?screen=Busy');
  await page.waitForFunction(() => globalThis.gleamfort && gleamfort.draws > 300, null, { timeout: 60000 });
  await page.waitForTimeout(SETTLE_MS);
  await page.evaluate(() => { gleamfort.record = true; });
  await page.waitForFunction(() => gleamfort.recorded, null, { timeout: 10000 });
  const json = await page.evaluate(() => JSON.stringify(gleamfort.recorded));
  await context.close();
  writeFileSync(file, json);
  return json;
}

// The recorded frame drawn every animation frame on a page of its own with the client's drawing and no game
// (replay.html beside this script, served in the client's place by every folder's proxy).
const pages = new Map([['replay.html', ['text/html', () => readFileSync(new URL('./replay.html', import.meta.url), 'utf8')]]]);

/** The recorded frame, ready for the proxies to serve as replay-frame.json. */
async function replayReady() {
  const list = await recordedFrame();
  pages.set('replay-frame.json', ['application/json', () => list]);
}

async function replayAt(server, scale) {
  await replayReady();
  const { context, page } = await open(server, 'replay.html', null, scale);
  await page.waitForFunction(() => globalThis.gleamfort && gleamfort.frames > 30, null, { timeout: 60000 });
  await page.waitForTimeout(1500);
  const r = await sampled(page, 4000);
  await context.close();
  return r;
}
const replay = (server) => replayAt(server, 2), replay1 = (server) => replayAt(server, 1);

const START = `(() => {
  const s = globalThis.gleamfortStart = { shift: 0, firstFrame: 0, menuReady: 0, longest: 0, longestPlayed: 0, longestSettling: 0, tasks: 0, worstCall: 0, worstDraw: 0,
    menuDrawn: 0, menuMade: 0, menuHeld: 0 };
  // menuDrawn: the drawing of the menu's first frame (in the worker, where it draws) and the pictures it made;
  // menuHeld: how long the canvas held the frame before it, its last picture of the loading screen.
  let shownAt = 0;
  addEventListener('DOMContentLoaded', () => new MutationObserver((changes) => {
    for (const c of changes) {
      const game = c.target, now = performance.now();
      if (c.attributeName === 'data-frames') { if (!s.menuHeld) s.heldFrom = shownAt; shownAt = now; }
      else if (game.dataset.screen === 'Menu' && !s.menuDrawn) {
        s.menuDrawn = gleamfort.drawnMs; s.menuMade = gleamfort.made; s.menuHeld = now - s.heldFrom; delete s.heldFrom;
      }
    }
  }).observe(document.getElementById('game'), { attributes: true, attributeFilter: ['data-frames', 'data-screen'] }));
  new PerformanceObserver(l => { for (const e of l.getEntries()) if (!e.hadRecentInput) s.shift += e.value; }).observe({ type: 'layout-shift', buffered: true });
  new PerformanceObserver(l => { for (const e of l.getEntries()) if (!s.menuReady) s.tasks = Math.max(s.tasks, e.duration); }).observe({ type: 'longtask', buffered: true });
  let last = 0;
  // longest: every gap between animation frames up to the menu, the runtime's own start among them;
  // longestPlayed: those from the game's first frame on; longestSettling: the menu's first second.
  const f = (now) => { const d = globalThis.gleamfort?.frames ?? 0;
    if (last && !s.menuReady) s.longest = Math.max(s.longest, now - last);
    if (last && d > 0 && !s.menuReady) s.longestPlayed = Math.max(s.longestPlayed, now - last);
    if (last && s.menuReady && now - s.menuReady < 1000) s.longestSettling = Math.max(s.longestSettling, now - last); last = now;
    if (d > 0 && !s.menuReady && gleamfort.frameMs > s.worstCall) { s.worstCall = gleamfort.frameMs; s.worstDraw = gleamfort.drawMs; }
    if (d > 0 && !s.firstFrame) s.firstFrame = now;
    if (d > 0 && !s.menuReady && document.getElementById('game')?.dataset.screen === 'Menu') s.menuReady = now;
    requestAnimationFrame(f); };
  requestAnimationFrame(f);
})();`;

async function start(server) {
  const { context, page } = await open(server, '', START);
  await page.waitForFunction(() => globalThis.gleamfortStart && gleamfortStart.menuReady > 0, null, { timeout: 60000 });
  await page.waitForTimeout(1000);
  const r = await page.evaluate(() => gleamfortStart);
  await context.close();
  return r;
}

// The session's first touch, on the settled menu's battle page where it meets no control, in a browser of its own:
// the longest gap between the page's frames around it and how long the page's touch handlers took.
const TOUCH = `() => new Promise(done => {
  const r = { handler: 0, longest: 0 };
  let down = 0;
  addEventListener('pointerdown', () => { down = performance.now(); }, { capture: true, once: true });
  addEventListener('pointerdown', () => { r.handler = performance.now() - down; }, { once: true });
  let last = 0;
  const began = performance.now();
  const f = (now) => {
    if (last) r.longest = Math.max(r.longest, now - last);
    last = now;
    if (performance.now() - began < 1500) requestAnimationFrame(f); else done(r);
  };
  requestAnimationFrame(f);
})`;

async function touch(server) {
  // A browser of its own: the first sound context of a browser's run is the one that takes long.
  const own = await pw.chromium.launch(LAUNCH);
  const context = await own.newContext({ viewport: { width: 390, height: 844 }, deviceScaleFactor: 2, hasTouch: true, isMobile: true });
  await context.addInitScript(`if (!localStorage.getItem('gleamfort:prefs')) localStorage.setItem('gleamfort:prefs', ${JSON.stringify(PREFS)});`);
  const page = await context.newPage();
  await page.goto(url(server, ''));
  await page.waitForFunction(() => document.getElementById('game')?.dataset.screen === 'Menu', null, { timeout: 60000 });
  await page.waitForTimeout(3000);
  const box = await page.locator('#game').boundingBox();
  const m = page.evaluate(`(${TOUCH})()`);
  await page.waitForTimeout(500);
  await page.touchscreen.tap(box.x + 0.5 * box.width, box.y + 0.3 * box.height);
  const r = await m;
  r.sound = await page.evaluate(() => gleamfort.madeSounds.length);
  await own.close();
  return r;
}

async function drag(page, box, fx, fy, tx, ty, steps) {
  await page.mouse.move(box.x + fx * box.width, box.y + fy * box.height);
  await page.mouse.down();
  for (let i = 1; i <= steps; i++) await page.mouse.move(box.x + (fx + (tx - fx) * i / steps) * box.width, box.y + (fy + (ty - fy) * i / steps) * box.height);
  await page.mouse.up();
}

async function scroll(server) {
  const { context, page } = await open(server, '');
  await page.waitForFunction(() => document.getElementById('game')?.dataset.screen === 'Menu', null, { timeout: 60000 });
  await page.waitForTimeout(2000);
  const box = await page.locator('#game').boundingBox();
  const idle = await page.evaluate(`(${SAMPLE(2000)})()`);
  await page.mouse.click(box.x + 0.5 * box.width, box.y + 0.955 * box.height);
  await page.waitForTimeout(1500);
  // Scroll the cards up and down while measuring.
  const m = page.evaluate(`(${SAMPLE(3000)})()`);
  for (let i = 0; i < 3; i++) { await drag(page, box, 0.5, 0.8, 0.5, 0.3, 10); await drag(page, box, 0.5, 0.3, 0.5, 0.8, 10); }
  const cards = await m;
  const s = page.evaluate(`(${SAMPLE(3000)})()`);
  for (let i = 0; i < 3; i++) { await drag(page, box, 0.85, 0.5, 0.15, 0.5, 8); await page.waitForTimeout(250); await drag(page, box, 0.15, 0.5, 0.85, 0.5, 8); await page.waitForTimeout(250); }
  const swipe = await s;
  await context.close();
  return { idle, cards, swipe };
}

// The first swipe from the battle page to the cards page, the menu settled three seconds before: the longest
// gap between the page's frames, the longest frame call and the longest drawing while it turns.
async function swipe(server) {
  const { context, page } = await open(server, '');
  await page.waitForFunction(() => document.getElementById('game')?.dataset.screen === 'Menu', null, { timeout: 60000 });
  await page.waitForTimeout(3000);
  const box = await page.locator('#game').boundingBox();
  const m = sampled(page, 1500);
  await page.waitForTimeout(150);
  await drag(page, box, 0.85, 0.5, 0.15, 0.5, 8);
  const r = await m;
  await context.close();
  return r;
}

// An ordinary battle mid-wave: three hand cards placed on the tiles nearest the board's middle, the waves
// started, four seconds of the first waves measured after five of play. The page is watched only to find
// the cards, the tiles and the start button, then no more.
async function battle(server) {
  const { context, page } = await open(server, '?screen=Game');
  const box = await page.locator('#game').boundingBox();
  await page.waitForFunction(() => globalThis.gleamfort && gleamfort.draws > 60, null, { timeout: 60000 });
  await page.evaluate(() => { gleamfort.watch = true; });
  const find = (test) => page.waitForFunction(test, null, { timeout: 30000 }).then(h => h.jsonValue());
  const hand = () => gleamfort.sprites.find(s => s.kind === 1 && s.sprite.startsWith('card_') && s.sprite !== 'card_selected' && s.fy > 0.75);
  const near = (t) => Math.hypot(t.fx - 0.5, t.fy - 0.45);
  for (let i = 0; i < 3; i++) {
    const card = await find(hand);
    const tiles = await page.evaluate(() => gleamfort.sprites.filter(s => s.sprite.startsWith('tile_')));
    const tile = tiles.sort((a, b) => near(a) - near(b))[i];
    if (!card || !tile) break;
    await page.mouse.move(box.x + card.fx * box.width, box.y + card.fy * box.height);
    await page.mouse.down();
    for (let k = 1; k <= 12; k++) {
      await page.mouse.move(box.x + (card.fx + (tile.fx - card.fx) * k / 12) * box.width, box.y + (card.fy + (tile.fy - card.fy) * k / 12) * box.height);
      await page.waitForTimeout(20);
    }
    await page.waitForTimeout(200);
    await page.mouse.up();
    await page.waitForTimeout(300);
  }
  const units = await page.evaluate(() => gleamfort.sprites.filter(s => s.sprite.startsWith('unit_')).length);
  const start = await find(() => gleamfort.texts.find(t => t.text === 'Start'));
  await page.mouse.click(box.x + start.fx * box.width, box.y + start.fy * box.height);
  await page.evaluate(() => { gleamfort.watch = false; });
  await page.waitForTimeout(5000);
  const r = await page.evaluate(`(${SAMPLE(4000)})()`);
  r.units = units;
  if (process.env.SHOT) await page.screenshot({ path: process.env.SHOT });
  await context.close();
  return r;
}

/** The busy battle (or the recorded frame replayed) in WebKitGTK's MiniBrowser, with the processor time a frame of
 * its processes' threads: the page's thread, its software GL (llvmpipe, where the canvas is rastered), its
 * collector's helpers ("Heap Helper") and its compositor. */
async function webkitAt(server, path, ready) {
  const browsers = (cmd) => /MiniBrowser/.test(cmd) && /--automation/.test(cmd);
  const others = new Set(processes(browsers));
  const s = await session(390, 844);
  try {
    const ours = processes(browsers).filter((p) => !others.has(p));
    await s.timeouts({ script: 120000, pageLoad: 120000 });
    await s.rect({ width: 390, height: 844 });
    await s.go(url(server, path));
    await s.execAsync(`const done = arguments[arguments.length - 1];
      const wait = () => (${ready}) ? setTimeout(() => done(0), ${SETTLE_MS}) : setTimeout(wait, 200); wait();`);
    const before = threadTimes(ours);
    const r = JSON.parse(await s.execAsync(`const done = arguments[arguments.length - 1];
      (${SAMPLE(4000)})().then((r) => done(JSON.stringify(r)), (e) => done(JSON.stringify({ error: String(e) })));`));
    if (r.frames) r.cpu = perFrame(before, threadTimes(ours), r.frames);
    r.rssMB = residentMB(ours, 'WebKitWebProcess');
    return r;
  } finally { await s.close(); }
}
const webkit = (server) => webkitAt(server, '?screen=Busy', 'globalThis.gleamfort && gleamfort.draws > 300');
const webkitreplay = async (server) => { await replayReady(); return webkitAt(server, 'replay.html', 'globalThis.gleamfort && gleamfort.frames > 30'); };

/** A session of Debian's Firefox over its own WebDriver BiDi, at a phone's size. */
async function firefoxSession(width, height, scale) {
  const profile = mkdtempSync(`${tmpdir()}/gleamfort-firefox-`);
  const proc = spawn(process.env.FIREFOX ?? '/usr/bin/firefox-esr', ['--headless', '--no-remote', '--profile', profile,
    '--remote-debugging-port=0'], { stdio: ['ignore', 'pipe', 'pipe'] });
  const address = await new Promise((ok, fail) => {
    let text = '';
    proc.stderr.on('data', (d) => { text += d; const m = /WebDriver BiDi listening on (ws:\/\/\S+)/.exec(text); if (m) ok(m[1]); });
    proc.on('exit', () => fail(new Error('firefox ended: ' + text.slice(-300))));
  });
  const ws = new WebSocket(address + '/session');
  await new Promise((ok, fail) => { ws.onopen = ok; ws.onerror = fail; });
  let id = 0;
  const waiting = new Map();
  ws.onmessage = (e) => {
    const m = JSON.parse(e.data);
    const w = waiting.get(m.id);
    if (!w) return;
    waiting.delete(m.id);
    if (m.type === 'error') w.fail(new Error(m.error + ': ' + m.message)); else w.ok(m.result);
  };
  const call = (method, params) => new Promise((ok, fail) => { waiting.set(++id, { ok, fail }); ws.send(JSON.stringify({ id, method, params })); });
  await call('session.new', { capabilities: {} });
  const context = (await call('browsingContext.getTree', {})).contexts[0].context;
  await call('browsingContext.setViewport', { context, viewport: { width, height }, devicePixelRatio: scale });
  /** The value of an expression, awaited, as JSON. */
  const evaluate = async (expression) => {
    const r = await call('script.evaluate', { expression: `(async () => JSON.stringify(await (${expression})))()`, target: { context }, awaitPromise: true });
    if (r.type !== 'success') throw new Error(JSON.stringify(r.exceptionDetails ?? r).slice(0, 300));
    return JSON.parse(r.result.value ?? 'null');
  };
  return {
    go: (url) => call('browsingContext.navigate', { context, url, wait: 'complete' }),
    evaluate,
    close: async () => { try { await call('session.end', {}); } catch { /* gone already */ } ws.close(); proc.kill(); await new Promise((ok) => proc.on('exit', ok)); rmSync(profile, { recursive: true, force: true }); },
  };
}

async function firefox(server) {
  const s = await firefoxSession(390, 844, 2);
  try {
    await s.go(url(server, '?screen=Busy'));
    await s.evaluate(`new Promise(done => { const began = performance.now(); const wait = () => (globalThis.gleamfort && gleamfort.draws > 300) || performance.now() - began > 60000
      ? setTimeout(() => done(0), ${SETTLE_MS}) : setTimeout(wait, 200); wait(); })`);
    return await s.evaluate(`(${SAMPLE(4000)})()`);
  } finally { await s.close(); }
}

/** A look test's page function (its Compare, tests/Browser.Tests/NAME.cs) with the pixel comparison it uses, read
 * from the tests themselves: the same comparison run in every engine. */
function lookCompare(name) {
  const tests = new URL('../../tests/Browser.Tests/', import.meta.url);
  const raw = (text, after) => { const from = text.indexOf('"""', text.indexOf(after)) + 3; return text.slice(from, text.indexOf('"""', from)); };
  const apart = raw(readFileSync(new URL('PixelsApart.cs', tests), 'utf8'), 'const string Function');
  const body = raw(readFileSync(new URL(`${name}.cs`, tests), 'utf8'), 'const string Compare');
  return `async () => { const pixelsApart = ${apart};\n${body}`;
}
const LOOKS = ['TurnedLookTests', 'SparkLookTests'];
const READY = 'globalThis.gleamfort && gleamfort.draws > 0 && gleamfort.frames > 30';

/** Of each look test's cases drawn by the engine's page and exactly: the share of inked pixels more than 64 levels
 * apart, and that share between the exact drawing and itself half a pixel over (the tests' bound), by look. */
function looksOf(results) {
  const out = {};
  for (const [i, json] of results.entries())
    for (const l of JSON.parse(json)) out[`${LOOKS[i]}: ${l.look}`] = [l.ink, Math.round(l.apart * 1000) / 10, l.worst, Math.round(l.half * 1000) / 10,
      l.ink > 50 && l.apart < Math.max(0.03, l.half) ? 'within' : 'BEYOND'];
  return out;
}

async function looks(server) {
  const { context, page } = await open(server, '', null, 1);
  try {
    await page.waitForFunction(() => globalThis.gleamfort && gleamfort.draws > 0 && gleamfort.frames > 30, null, { timeout: 60000 });
    const r = [];
    for (const t of LOOKS) r.push(await page.evaluate(`(${lookCompare(t)})()`));
    return looksOf(r);
  } finally { await context.close(); }
}

async function webkitlooks(server) {
  const s = await session(390, 844);
  try {
    await s.timeouts({ script: 120000, pageLoad: 120000 });
    await s.go(url(server, ''));
    await s.execAsync(`const done = arguments[arguments.length - 1]; const wait = () => (${READY}) ? done(0) : setTimeout(wait, 200); wait();`);
    const r = [];
    for (const t of LOOKS) r.push(await s.execAsync(`const done = arguments[arguments.length - 1];
      (${lookCompare(t)})().then(done, (e) => done(JSON.stringify([{ look: 'failed: ' + e, ink: 0, apart: 1, worst: 0, half: 0 }])));`));
    return looksOf(r);
  } finally { await s.close(); }
}

async function firefoxlooks(server) {
  const s = await firefoxSession(390, 844, 1);
  try {
    await s.go(url(server, ''));
    await s.evaluate(`new Promise(done => { const wait = () => (${READY}) ? done(0) : setTimeout(wait, 200); wait(); })`);
    const r = [];
    for (const t of LOOKS) r.push(await s.evaluate(`(${lookCompare(t)})()`));
    return looksOf(r);
  } finally { await s.close(); }
}

const servers = [];
let port = Number(process.env.FIRST_PORT ?? 5731);
for (const v of variants) {
  // NAME=FOLDER, or NAME=FOLDER@WWWROOT: the page's scripts (js/*.js) then come from that folder (every engine);
  // either with +page after it: the page has no OffscreenCanvas, so the client draws on the page's thread.
  const [name, where] = v.split('=');
  const onPage = where.endsWith('+page');
  const [dir, overlay] = where.replace(/\+page$/, '').split('@');
  servers.push({ name, onPage, base: `http://127.0.0.1:${port}/`, proc: await serve(dir, port, overlay, pages) });
  port++;
}
const results = {};
const fns = { busy, busy1, replay, replay1, battle, start, touch, scroll, swipe, webkit, webkitreplay, firefox, looks, webkitlooks, firefoxlooks };
try {
  for (let r = 0; r < Number(rounds); r++)
    for (const k of kinds)
      for (const s of servers) {
        let v;
        try { v = await fns[k](s); } catch (e) { v = { error: String(e).slice(0, 200) }; }
        ((results[k] ??= {})[s.name] ??= []).push(v);
        console.log(JSON.stringify({ round: r, k, name: s.name, v }));
      }
} finally {
  await browser.close();
  for (const s of servers) s.proc.kill();
}
console.log('RESULTS ' + JSON.stringify(results));
