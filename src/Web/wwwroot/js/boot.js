// The runtime's start, first thing on the page: the runtime downloads while the game's page code and its art
// catalogue load (js/gleamfort.js), and the settings file is fetched alongside for Main to read.
import { dotnet } from '../_framework/dotnet.js';

const settingsFile = fetch('appsettings.json', { cache: 'no-cache' }).then(r => (r.ok ? r.text() : ''), () => '');

/** The text of the client's settings file; empty when the page could not fetch it. */
export function settingsText() { return settingsFile; }

// A runtime that cannot start cannot show the game's fault message: the page shows it.
const FAULT = 'Gleamfort ran into a problem. Reload the page to go on.';
// Main returns once the game runs from the page's frames; the runtime stays for them.
dotnet.create().then(runtime => runtime.runMain()).catch(async e => {
  console.error('Gleamfort could not start:', e);
  (await import('./gleamfort.js')).showError(FAULT);
});
