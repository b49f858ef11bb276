using Gleamfort.Engine;

namespace Gleamfort.Progress;

/// <summary>
/// What a battle won, carried to the menu: it outlives the battle screen, the menu flies its rewards
/// into the top bar and then destroys it. It reports only rewards that reached the profile file.
/// </summary>
public sealed class CheckWinStar : Component
{
    public int winTokens;
    public bool win;
    public int goldCount;
    public int starCount;

    protected override void OnCreated() => Objects.KeepAcrossScreens(gameObject);

    /// <summary>The menu has shown the rewards: the carrier goes.</summary>
    public void Destroy() => Objects.Destroy(gameObject);
}
