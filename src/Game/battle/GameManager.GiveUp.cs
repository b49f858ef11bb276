using Gleamfort.Engine;

namespace Gleamfort.Battle;

// The give-up button of the pause panel.
public sealed partial class GameManager
{
    /// <summary>Raised when the player has given the battle up: the lose screen says so.</summary>
    public EventList gaveUp = new();

    /// <summary>
    /// The player gives up: the wave controller stops the fight. A battle already won or lost (a tutorial
    /// battle's ending still to come) keeps its result: the give-up then only ends the pause.
    /// </summary>
    public void GiveIn()
    {
        if (Waves is { } waves && !waves.GiveIn())
        {
            ContinueGame();
            return;
        }
        gaveUp.Invoke();
    }
}
