using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>One arena's amount of a gold or ruby reward: entry k - 1 serves arena k.</summary>
[Serializable]
public sealed class GoldAndRubyClass
{
    public int count;
    public int currentLocation;
}

/// <summary>The amount label of a gold or ruby item: it takes the current arena's amount each time it shows.</summary>
public sealed class GoldAndRuby : Component
{
    public List<GoldAndRubyClass> locationCounts = [];
    public Text? countText;
    public int count;
    public MenuManager? menuManager;
    public int currentLocation;

    protected override void OnEnabled() => Take();

    public void Take()
    {
        currentLocation = menuManager?.currentLocation ?? 1;
        if (locationCounts.Count == 0) return;
        var i = currentLocation - 1;
        if (i < 0 || i >= locationCounts.Count)
        {
            i = Math.Clamp(i, 0, locationCounts.Count - 1);
            Game.Log("Arena " + currentLocation + " lies beyond the amounts of " + gameObject.name + ": entry " + i + " serves it.");
        }
        count = locationCounts[i].count;
        if (countText is not null) countText.text = NumberText.Integer(count);
    }
}
