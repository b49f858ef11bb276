namespace Gleamfort.Progress;

/// <summary>What the arena hand-off reads of the menu: the current arena and the name its road gives it.</summary>
public interface IArenaSource
{
    int currentLocation { get; }
    /// <summary>The arena's display name on the road; null when no milestone opens that location.</summary>
    string? ArenaName(int location);
}
