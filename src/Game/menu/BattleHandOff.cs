using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The arena hand-off the battle screen shows: one object, kept across screens and reused, given the
/// current arena and its name as its milestone on the road shows it (kept when no milestone names it).
/// </summary>
sealed class BattleHandOff(MenuManager hub)
{
    public void Fill()
    {
        var location = Objects.Find<GoesToGame>();
        if (location is null)
        {
            location = new GameObject(nameof(GoesToGame)).AddComponent<GoesToGame>();
            Objects.KeepAcrossScreens(location.gameObject);
        }
        location.currentLocation = hub.currentLocation;
        if (ArenaName(hub.currentLocation) is { } name) location.locationName = name;
    }

    /// <summary>The arena's name as its milestone on the road shows it; null when no milestone opens the location.</summary>
    string? ArenaName(int location)
    {
        if (hub.locationsSlider is null) return null;
        foreach (var milestone in hub.locationsSlider.progressCount)
            if (milestone.isNewArena && milestone.location == location) return milestone.nameTxt?.text;
        return null;
    }
}
