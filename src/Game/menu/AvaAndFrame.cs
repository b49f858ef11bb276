using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>An avatar or frame of the profile panel, available from the arena it names on; once available it stays so.</summary>
public sealed class AvaAndFrame : Component
{
    /// <summary>The location from which the item is available.</summary>
    public int opensInArena = 1;
    public GameObject? lockIcon;
    public bool enable;
    /// <summary>Where the current arena is read: the menu.</summary>
    public ICurrentArena? menuManager;

    protected override void OnEnabled() => Check();

    /// <summary>Unlocks the item when the current arena has reached its own.</summary>
    public void Check()
    {
        if (menuManager is null || menuManager.currentLocation < opensInArena) return;
        lockIcon?.SetActive(false);
        if (gameObject.GetComponent<GreyOutEffect>() is { } grey) grey.enabled = false;
        enable = true;
    }
}
