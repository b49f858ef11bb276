// What the browser's engine draws well, where engines differ enough for the drawing to take another path.

/** True in the WebKit engine (every browser of an iPhone). Each new bitmap costs its canvas more than the turned
 * copies the bitmap would spare, so it draws turned and squashed pictures and sparks turned each frame rather than
 * from a bitmap per step; its worker's canvas draws no faster than the page's, and its worker thread ends on a
 * fault of its own now and then while it draws the game's labels. */
export const webKitEngine = isWebKit(globalThis.navigator?.userAgent ?? '');

function isWebKit(agent) {
  return /AppleWebKit/.test(agent) && !/Chrome\/|Chromium\/|Edg\//.test(agent);
}
