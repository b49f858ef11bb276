using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The hub's side of the arena hand-off the battle screen shows: one object, kept across screens and reused,
/// linked to this menu at its first frame and given the current arena and its name as its milestone on the
/// road shows it (kept when no milestone names it).
/// </summary>
sealed class BattleHandOff(Wallet wallet, RoadDoor road) : IArenaSource
{
    GoesToGame? location;

    /// <summary>The hand-off kept from an earlier menu, or a new one, linked to this hub and filled.</summary>
    public void Link()
    {
        location = Objects.Find<GoesToGame>(includeInactive: true);
        if (location is null)
        {
            location = new GameObject(nameof(GoesToGame)).AddComponent<GoesToGame>();
            Objects.KeepAcrossScreens(location.gameObject);
        }
        location.Link(this);
    }

    public void Fill()
    {
        if (Objects.Alive(location)) location!.Fill();
        else Link();
    }

    public int currentLocation => wallet.Profile.Location;

    public string? ArenaName(int location)
    {
        if (road.locationsSlider is null) return null;
        foreach (var milestone in road.locationsSlider.progressCount)
            if (milestone.isNewArena && milestone.location == location) return milestone.nameTxt?.text;
        return null;
    }
}
