using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>How the menu looks in one arena: its background, its effect (when it has one) and its boss.</summary>
public sealed class LocationsMenu
{
    public bool hasEffect;
    public GameObject? locationBg;
    public GameObject? effect;
    /// <summary>The arena's name on the battle page.</summary>
    public GameObject? title;
    /// <summary>The boss shown on the menu background, by its picture's name.</summary>
    public string boss = "";
    public int currentLocation;
}
