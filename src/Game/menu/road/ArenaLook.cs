using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The menu wears an arena: its background, its effect, its name on the battle page and its boss; an arena
/// left runs its background out over the next one's.
/// </summary>
public sealed class ArenaLook
{
    public List<GameObject> allLocationBg = [];
    public List<GameObject> allLocationParticle = [];
    /// <summary>One look a location, location 1 first.</summary>
    public List<LocationsMenu> locations = [];
    /// <summary>The boss on the menu background.</summary>
    public Image? bossView;

    StepCue bossSteps;
    /// <summary>Each arena's effect as the arena is left, by arena number less one.</summary>
    StepCue[] effectEnds = [];

    public void FindCues()
    {
        bossSteps = StepCue.Of(bossView?.gameObject, "Play");
        effectEnds = [.. locations.Select(arena => arena.hasEffect ? StepCue.Of(arena.effect, "End") : default)];
    }

    /// <summary>Only this arena's background and effect show, with its name and its boss.</summary>
    public void Show(int location)
    {
        foreach (var bg in allLocationBg) bg.SetActive(false);
        foreach (var particle in allLocationParticle) particle.SetActive(false);
        if (LookOf(location) is not { } current) return;
        current.locationBg?.SetActive(true);
        if (current.hasEffect) current.effect?.SetActive(true);
        ShowTitle(location);
        ShowBoss(location);
    }

    /// <summary>The look of a location; null past the looks there are.</summary>
    LocationsMenu? LookOf(int location) => location >= 1 && location <= locations.Count ? locations[location - 1] : null;

    StepCue EffectEndOf(int location) => location >= 1 && location <= effectEnds.Length ? effectEnds[location - 1] : default;

    /// <summary>
    /// The arena left runs its background out, drawn over the next one that shows beneath it, and its
    /// effect plays its end; the next arena's effect comes.
    /// </summary>
    public void Leave(int leftLocation, int nextLocation)
    {
        var left = LookOf(leftLocation);
        var next = LookOf(nextLocation);
        if (next?.locationBg is { } bg)
        {
            bg.SetActive(true);
            if (left?.locationBg is { } old && old != bg) bg.transform.SetSiblingIndex(old.transform.GetSiblingIndex());
        }
        if (next?.hasEffect == true) next.effect?.SetActive(true);
        if (left is null || left == next) return;
        left.locationBg?.GetComponent<BgTransition>()?.Do();
        if (left.hasEffect) EffectEndOf(leftLocation).Play();
    }

    /// <summary>The arena's name on the battle page, the others' hidden.</summary>
    public void ShowTitle(int location)
    {
        foreach (var look in locations) look.title?.SetActive(false);
        LookOf(location)?.title?.SetActive(true);
    }

    /// <summary>The boss steps forward.</summary>
    public void BossSteps() => bossSteps.Play();

    /// <summary>The arena's boss on the menu; a new boss starts afresh.</summary>
    public void ShowBoss(int location)
    {
        if (bossView is null || LookOf(location) is not { } current || bossView.sprite == current.boss) return;
        bossView.sprite = current.boss;
        bossView.enabled = false;
        bossView.enabled = true;
    }
}
