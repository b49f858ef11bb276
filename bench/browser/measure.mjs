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
import { spawn } from 'node:child_process';
import { readdirSync } from 'node:fs';
import { homedir } from 'node:os';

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
    'webkitgtk:browserOptions': { binary: browser, args: ['--automation', `--geometry=${width}x${height}`] } } } });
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

function serve(dir, port) {
  const p = spawn('dotnet', [`${dir}/Gleamfort.Server.dll`, '--Address', '127.0.0.1', '--Port', String(port)], { cwd: dir, stdio: ['ignore', 'pipe', 'pipe'] });
  return new Promise((ok) => p.stdout.on('data', (d) => { if (/served at/.test(String(d))) ok(p); }));
}

const browser = await pw.chromium.launch({ executablePath: process.env.GLEAMFORT_CHROMIUM ?? '/usr/bin/chromium', headless: true,
  args: ['--headless', '--disable-gpu', '--disable-quic', '--no-first-run', '--disable-background-networking', '--disable-component-update', '--disable-sync'] });

async function open(address, path, init) {
  const context = await browser.newContext({ viewport: { width: 390, height: 844 }, deviceScaleFactor: 2, hasTouch: true, isMobile: true });
  await context.addInitScript(`if (!localStorage.getItem('gleamfort:prefs')) localStorage.setItem('gleamfort:prefs', ${JSON.stringify(PREFS)});`);
  if (init) await context.addInitScript(init);
  const page = await context.newPage();
  await page.goto(address + path);
  return { context, page };
}

const SAMPLE = (ms) => `() => new Promise(done => {
  const first = gleamfort.frames, began = performance.now();
  let sum = 0, drawing = 0, samples = 0, last = 0, longest = 0;
  const sample = (now) => {
    sum += gleamfort.frameMs; drawing += gleamfort.drawMs; samples++;
    if (last) longest = Math.max(longest, now - last); last = now;
    if (performance.now() - began < ${ms}) { requestAnimationFrame(sample); return; }
    const seconds = (performance.now() - began) / 1000;
    done({ fps: (gleamfort.frames - first) / seconds, script: sum / samples, cs: (sum - drawing) / samples, js: drawing / samples, longest });
  };
  requestAnimationFrame(sample);
})`;

async function busy(address) {
  const { context, page } = await open(address, '?screen=Busy');
  await page.waitForFunction(() => globalThis.gleamfort && gleamfort.draws > 300, null, { timeout: 60000 });
  await page.waitForTimeout(SETTLE_MS);
  const r = await page.evaluate(`(${SAMPLE(4000)})()`);
  await context.close();
  return r;
}

const START = `(() => {
  const s = globalThis.gleamfortStart = { shift: 0, firstFrame: 0, menuReady: 0, longest: 0, longestPlayed: 0, longestSettling: 0, tasks: 0, worstCall: 0, worstDraw: 0 };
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

async function start(address) {
  const { context, page } = await open(address, '', START);
  await page.waitForFunction(() => globalThis.gleamfortStart && gleamfortStart.menuReady > 0, null, { timeout: 60000 });
  await page.waitForTimeout(1000);
  const r = await page.evaluate(() => gleamfortStart);
  await context.close();
  return r;
}

async function drag(page, box, fx, fy, tx, ty, steps) {
  await page.mouse.move(box.x + fx * box.width, box.y + fy * box.height);
  await page.mouse.down();
  for (let i = 1; i <= steps; i++) await page.mouse.move(box.x + (fx + (tx - fx) * i / steps) * box.width, box.y + (fy + (ty - fy) * i / steps) * box.height);
  await page.mouse.up();
}

async function scroll(address) {
  const { context, page } = await open(address, '');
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

// An ordinary battle mid-wave: three hand cards placed on the tiles nearest the board's middle, the waves
// started, four seconds of the first waves measured after five of play. The page is watched only to find
// the cards, the tiles and the start button, then no more.
async function battle(address) {
  const { context, page } = await open(address, '?screen=Game');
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

async function webkit(address) {
  const s = await session(390, 844);
  try {
    await s.timeouts({ script: 120000, pageLoad: 120000 });
    await s.rect({ width: 390, height: 844 });
    await s.go(address + '?screen=Busy');
    await s.execAsync(`const done = arguments[arguments.length - 1];
      const wait = () => (globalThis.gleamfort && gleamfort.draws > 300) ? setTimeout(() => done(0), ${SETTLE_MS}) : setTimeout(wait, 200); wait();`);
    return await s.execAsync(`const done = arguments[arguments.length - 1]; (${SAMPLE(4000)})().then(done);`);
  } finally { await s.close(); }
}

const servers = [];
let port = Number(process.env.FIRST_PORT ?? 5731);
for (const v of variants) {
  const [name, dir] = v.split('=');
  servers.push({ name, address: `http://127.0.0.1:${port}/`, proc: await serve(dir, port++) });
}
const results = {};
const fns = { busy, battle, start, scroll, webkit };
try {
  for (let r = 0; r < Number(rounds); r++)
    for (const k of kinds)
      for (const s of servers) {
        let v;
        try { v = await fns[k](s.address); } catch (e) { v = { error: String(e).slice(0, 200) }; }
        ((results[k] ??= {})[s.name] ??= []).push(v);
        console.log(JSON.stringify({ round: r, k, name: s.name, v }));
      }
} finally {
  await browser.close();
  for (const s of servers) s.proc.kill();
}
console.log('RESULTS ' + JSON.stringify(results));
