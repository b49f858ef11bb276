// Values kept under a name and a few numbers, found without building a string for each look-up: the
// numbers are hashed into one, and a hit checks them all. Bounded by a cost (a count, or bytes), it
// lets go of the least recently used first.

const bits = new Float64Array(1), words = new Int32Array(bits.buffer);

function hashOf(parts) {
  let h = 0x811c9dc5;
  for (let i = 0; i < parts.length; i++) {
    bits[0] = parts[i];
    h = Math.imul(h ^ words[0], 0x01000193);
    h = Math.imul(h ^ words[1], 0x01000193);
  }
  return h;
}

function same(a, b) {
  for (let i = 0; i < a.length; i++) if (a[i] !== b[i]) return false;
  return true;
}

export class KeyedCache {
  /** limit: the total cost kept; release: called with each value let go. */
  constructor(limit, release = () => {}) {
    this.limit = limit;
    this.release = release;
    this.cost = 0;
    this.names = new Map();
    // A ring of the entries, the least recently used after the head.
    this.head = { older: null, newer: null };
    this.head.older = this.head.newer = this.head;
  }

  /** The value kept under the name and numbers (an array the caller may reuse), now the most recently used. */
  get(name, parts) {
    const e = this.names.get(name)?.get(hashOf(parts));
    if (e === undefined || !same(e.parts, parts)) return undefined;
    this.unlink(e);
    this.link(e);
    return e.value;
  }

  /** Keeps a value of a cost under the name and numbers, letting go of the oldest until it fits. */
  set(name, parts, value, cost = 1) {
    const hash = hashOf(parts);
    const old = this.names.get(name)?.get(hash);
    if (old !== undefined) this.drop(old);
    while (this.cost + cost > this.limit && this.head.newer !== this.head) this.drop(this.head.newer);
    let byHash = this.names.get(name);
    if (byHash === undefined) this.names.set(name, byHash = new Map());
    const e = { name, hash, parts: parts.slice(), value, cost, older: null, newer: null };
    byHash.set(hash, e);
    this.link(e);
    this.cost += cost;
  }

  /** Lets go of every value. */
  clear() {
    while (this.head.newer !== this.head) this.drop(this.head.newer);
  }

  drop(e) {
    this.unlink(e);
    const byHash = this.names.get(e.name);
    byHash.delete(e.hash);
    if (byHash.size === 0) this.names.delete(e.name);
    this.cost -= e.cost;
    this.release(e.value);
  }

  link(e) {
    e.older = this.head.older;
    e.newer = this.head;
    this.head.older.newer = e;
    this.head.older = e;
  }

  unlink(e) {
    e.older.newer = e.newer;
    e.newer.older = e.older;
  }
}
