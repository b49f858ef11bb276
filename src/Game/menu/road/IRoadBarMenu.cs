namespace Gleamfort.Menu;

/// <summary>What the road bar asks of the menu: the arenas' looks (the next arena's boss at the bar's end), and the road opened after a won battle.</summary>
public interface IRoadBarMenu
{
    IReadOnlyList<LocationsMenu> ArenaLooks { get; }
    void OpenRoad();
}
