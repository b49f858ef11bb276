// The runtime's start, first thing on the page: the runtime downloads (the settings file with it, into its
// files for Main to read) while the game's page code and its art catalogue load (js/gleamfort.js).
import { dotnet } from '../_framework/dotnet.js';

// A runtime that cannot start cannot show the game's fault message: the page shows it.
const FAULT = 'Gleamfort ran into a problem. Reload the page to go on.';
// Main returns once the game runs from the page's frames; the runtime stays for them.
dotnet.create().then(runtime => runtime.runMain()).catch(async e => {
  console.error('Gleamfort could not start:', e);
  (await import('./gleamfort.js')).showError(FAULT);
});
