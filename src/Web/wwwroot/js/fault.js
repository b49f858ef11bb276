// What the page tells the player when the game cannot go on: one message over the game, with a button that
// reloads the page where reloading is the way on.

/** Shows the message (replacing one shown before); with reload, a button under it reloads the page. */
export function showError(message, reload = false) {
  let box = document.getElementById('fault');
  if (!box) {
    box = document.createElement('div');
    box.id = 'fault';
    box.setAttribute('role', 'alert');
    document.body.appendChild(box);
  }
  box.textContent = message;
  if (!reload) return;
  const button = document.createElement('button');
  button.className = 'fault-reload';
  button.textContent = 'Reload';
  button.addEventListener('click', () => location.reload());
  box.appendChild(button);
}
