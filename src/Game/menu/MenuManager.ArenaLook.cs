using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The menu wears the current arena: the arena look's names on the hub.</summary>
public sealed partial class MenuManager
{
    public List<GameObject> allLocationBg { get => arenaLook.allLocationBg; set => arenaLook.allLocationBg = value; }
    public List<GameObject> allLocationParticle { get => arenaLook.allLocationParticle; set => arenaLook.allLocationParticle = value; }
    /// <summary>One look a location, location 1 first.</summary>
    public List<LocationsMenu> locations { get => arenaLook.locations; set => arenaLook.locations = value; }
    IReadOnlyList<LocationsMenu> IRoadBarMenu.ArenaLooks => locations;
    /// <summary>The arenas there are: one look each.</summary>
    public int locationCount => StarRoad.LocationCount;
    /// <summary>The boss on the menu background.</summary>
    public Image? bossView { get => arenaLook.bossView; set => arenaLook.bossView = value; }

    readonly ArenaLook arenaLook = new();
}
