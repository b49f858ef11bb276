namespace Gleamfort.Menu;

/// <summary>The arena the player stands in, from 1, as the menu's items that open with an arena read it.</summary>
public interface ICurrentArena
{
    int currentLocation { get; }
}
