using Gleamfort.Engine;

namespace Gleamfort.Battle;

// The battle buttons (start, pause, continue, speed) and the developers' reload key.
public sealed partial class GameManager
{
    /// <summary>Developers only: the R key reloads the battle screen. Never on for players.</summary>
    public bool debugReloadKey;

    protected override void OnFrame()
    {
        ManaStep();
        DragStep();
        if (debugReloadKey && Input.GetKeyDown("R")) gameObject.World.Screens.Load(gameObject.World.Screens.ActiveName);
    }

    /// <summary>The waves begin.</summary>
    public void StartGame()
    {
        if (Waves is not { } waves) return;
        waves.can = true;
        waves.startGame = true;
    }

    public void PauseGame() => Clock.timeScale = 0f;

    public void ContinueGame() => Clock.timeScale = 1f;

    /// <summary>Toggles between normal and triple speed; from a pause it goes to triple.</summary>
    public void TimeX2() => Clock.timeScale = Clock.timeScale == 3f ? 1f : 3f;
}
