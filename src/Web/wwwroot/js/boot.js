// The runtime's start, first thing on the page: the runtime downloads while the game's page code and its art
// catalogue load (js/gleamfort.js), and the settings file is fetched alongside for Main to read.
import { showError } from './fault.js';

// The game shows its fault message from here: it arrived with this script, also when the game's page code did not.
export { showError };

const settingsFile = fetch('appsettings.json', { cache: 'no-cache' }).then(r => (r.ok ? r.text() : ''), () => '');

/** The text of the client's settings file; empty when the page could not fetch it. */
export function settingsText() { return settingsFile; }

// A runtime that cannot start cannot show the game's fault message: the page shows it, with a reload that
// fetches again what a dropped network did not bring (the runtime's loader or its files).
const FAULT = 'Gleamfort ran into a problem. Reload the page to go on.';
// Main returns once the game runs from the page's frames; the runtime stays for them.
import('../_framework/dotnet.js').then(({ dotnet }) => dotnet.create()).then(runtime => runtime.runMain()).catch(e => {
  console.error('Gleamfort could not start:', e);
  showError(FAULT, true);
});
