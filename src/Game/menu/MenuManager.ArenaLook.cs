using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The menu wears the current arena: its background, its effect and its boss.</summary>
public sealed partial class MenuManager
{
    public List<GameObject> allLocationBg = [];
    public List<GameObject> allLocationParticle = [];
    /// <summary>One look a location, location 1 first.</summary>
    public List<LocationsMenu> locations = [];
    /// <summary>The boss on the menu background.</summary>
    public Image? bossView;

    void ShowArena()
    {
        foreach (var bg in allLocationBg) bg.SetActive(false);
        foreach (var particle in allLocationParticle) particle.SetActive(false);
        foreach (var look in locations) look.title?.SetActive(false);
        var index = currentLocation - 1;
        if (index < 0 || index >= locations.Count) return;
        var current = locations[index];
        current.locationBg?.SetActive(true);
        current.title?.SetActive(true);
        if (current.hasEffect) current.effect?.SetActive(true);
        if (bossView is null || bossView.sprite == current.boss) return;
        // A new boss starts afresh.
        bossView.sprite = current.boss;
        bossView.enabled = false;
        bossView.enabled = true;
    }
}
