using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The menu wears the current arena: its background, its effect, its name and its boss.</summary>
public sealed partial class MenuManager
{
    public List<GameObject> allLocationBg = [];
    public List<GameObject> allLocationParticle = [];
    /// <summary>One look a location, location 1 first.</summary>
    public List<LocationsMenu> locations = [];
    IReadOnlyList<LocationsMenu> IRoadBarMenu.ArenaLooks => locations;
    /// <summary>The arenas there are: one look each.</summary>
    public int locationCount => StarRoad.LocationCount;
    /// <summary>The boss on the menu background.</summary>
    public Image? bossView;

    void ShowArena()
    {
        foreach (var bg in allLocationBg) bg.SetActive(false);
        foreach (var particle in allLocationParticle) particle.SetActive(false);
        if (LookOf(currentLocation) is not { } current) return;
        current.locationBg?.SetActive(true);
        if (current.hasEffect) current.effect?.SetActive(true);
        ShowTitle();
        ShowBoss();
    }

    /// <summary>The look of a location; null past the looks there are.</summary>
    LocationsMenu? LookOf(int location) => location >= 1 && location <= locations.Count ? locations[location - 1] : null;

    StepCue EffectEndOf(int location) => location >= 1 && location <= effectEnds.Length ? effectEnds[location - 1] : default;

    /// <summary>
    /// The arena left runs its background out, drawn over the new one that shows beneath it, and its
    /// effect plays its end; the new arena's effect comes.
    /// </summary>
    static void LeaveArena(LocationsMenu? left, LocationsMenu? next, StepCue leftEffectEnds)
    {
        if (next?.locationBg is { } bg)
        {
            bg.SetActive(true);
            if (left?.locationBg is { } old && old != bg) bg.transform.SetSiblingIndex(old.transform.GetSiblingIndex());
        }
        if (next?.hasEffect == true) next.effect?.SetActive(true);
        if (left is null || left == next) return;
        left.locationBg?.GetComponent<BgTransition>()?.Do();
        if (left.hasEffect) leftEffectEnds.Play();
    }

    /// <summary>The current arena's name on the battle page.</summary>
    void ShowTitle()
    {
        foreach (var look in locations) look.title?.SetActive(false);
        LookOf(currentLocation)?.title?.SetActive(true);
    }

    /// <summary>The current arena's boss on the menu; a new boss starts afresh.</summary>
    void ShowBoss()
    {
        if (bossView is null || LookOf(currentLocation) is not { } current || bossView.sprite == current.boss) return;
        bossView.sprite = current.boss;
        bossView.enabled = false;
        bossView.enabled = true;
    }
}
