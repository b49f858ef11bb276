using Gleamfort.Engine;

namespace Gleamfort.Progress;

/// <summary>
/// The arena the menu sends into a battle: its number and display name, shown on the battle screen. One object,
/// kept across screens; each menu links it to its hub and fills it at once, and again whenever play is pressed,
/// so that any load of the battle from the menu carries the arena.
/// </summary>
public sealed class GoesToGame : Component
{
    public int currentLocation;
    public string locationName = "";
    IArenaSource? menuManager;

    /// <summary>Linked to a menu's hub, as when it first becomes active there: filled from it.</summary>
    public void Link(IArenaSource hub)
    {
        menuManager = hub;
        Fill();
    }

    /// <summary>The hub's current arena and its name (the name kept when the road names none).</summary>
    public void Fill()
    {
        if (menuManager is null) return;
        currentLocation = menuManager.currentLocation;
        if (menuManager.ArenaName(currentLocation) is { } name) locationName = name;
    }
}
