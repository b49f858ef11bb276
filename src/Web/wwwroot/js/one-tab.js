// One tab plays at a time: another tab of the game waits, writing nothing, until it is the only one.
// The browser's lock where the page has one (pages served securely or from this machine); elsewhere,
// as on a phone that opens the game by the network address, a lease in local storage that the
// playing tab renews every second and gives up when the page goes.
const LOCK = 'gleamfort';
const LEASE = 'gleamfort:tab';
const RENEW_MS = 1000;
const STALE_MS = 5000;
const me = `${Date.now().toString(36)}-${Math.random().toString(36).slice(2)}`;
let playing = false;

/** True while this tab plays; only then does it write. */
export function isPlaying() { return playing; }

/** Resolves once this tab may play; while another tab plays, the message shows on the boot screen. */
export function onlyTab(message) {
  let shown = false;
  const waiting = () => {
    if (shown) return;
    shown = true;
    const note = document.createElement('p');
    note.id = 'waiting';
    note.textContent = message;
    document.getElementById('boot')?.appendChild(note);
  };
  const play = () => {
    playing = true;
    document.getElementById('waiting')?.remove();
  };
  return (navigator.locks?.request ? byLock(waiting) : byLease(waiting)).then(play);
}

function byLock(waiting) {
  return new Promise((resolve) => {
    // The lock is held until the page goes: its callback's promise never settles.
    const hold = () => { resolve(); return new Promise(() => {}); };
    // A page the browser denies its locks (a sandboxed frame) shares the lease instead.
    const denied = () => byLease(waiting).then(resolve);
    navigator.locks.request(LOCK, { ifAvailable: true }, (lock) => {
      if (lock) return hold();
      waiting();
      navigator.locks.request(LOCK, hold).catch(denied);
      return undefined;
    }).catch(denied);
  });
}

function readLease() {
  try { return JSON.parse(localStorage.getItem(LEASE) ?? 'null'); } catch { return null; }
}

function writeLease() {
  try { localStorage.setItem(LEASE, JSON.stringify({ id: me, at: Date.now() })); return true; } catch { return false; }
}

function leaseFree(lease) {
  const age = Date.now() - (Number(lease?.at) || 0);
  return !lease || lease.id === me || age > STALE_MS || age < -STALE_MS;
}

function byLease(waiting) {
  return new Promise((resolve) => {
    let taken = false;
    const take = () => {
      if (taken) return;
      taken = true;
      clearInterval(poll);
      removeEventListener('storage', changed);
      keepLease();
      resolve();
    };
    const attempt = () => {
      if (taken) return;
      if (!leaseFree(readLease())) { waiting(); return; }
      // A storage that keeps nothing cannot be written over by another tab either.
      if (!writeLease()) { take(); return; }
      // Two tabs may take a free lease at once: the one whose write stays plays.
      setTimeout(() => { if (readLease()?.id === me) take(); else waiting(); }, 150);
    };
    const changed = (e) => { if (e.key === LEASE || e.key === null) attempt(); };
    addEventListener('storage', changed);
    const poll = setInterval(attempt, RENEW_MS);
    attempt();
  });
}

function keepLease() {
  // A tab asleep too long finds its lease taken: it stops writing and waits again, from a fresh start.
  const lost = () => { playing = false; location.reload(); };
  setInterval(() => {
    const lease = readLease();
    if (lease && lease.id !== me) lost();
    else writeLease();
  }, RENEW_MS);
  addEventListener('storage', (e) => {
    if (e.key !== LEASE) return;
    const lease = readLease();
    if (lease && lease.id !== me) lost();
  });
  addEventListener('pagehide', () => {
    try { if (readLease()?.id === me) localStorage.removeItem(LEASE); } catch { /* no storage */ }
  });
}
