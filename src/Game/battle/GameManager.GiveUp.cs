namespace Gleamfort.Battle;

// The give-up button of the pause panel.
public sealed partial class GameManager
{
    /// <summary>The player gives up: the wave controller stops the fight.</summary>
    public void GiveIn() => Waves?.GiveIn();
}
