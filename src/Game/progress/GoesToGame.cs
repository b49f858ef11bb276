using Gleamfort.Engine;

namespace Gleamfort.Progress;

/// <summary>The arena the menu sends into a battle: its number and display name, shown on the battle screen.</summary>
public sealed class GoesToGame : Component
{
    public int currentLocation;
    public string locationName = "";
}
