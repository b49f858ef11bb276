using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>
/// Beside the panel on every panel template: the badges of rarity, type and targeting rule, hidden
/// until the opening shows the hero's, the panel's own buttons, and the parent of its feature rows.
/// </summary>
public sealed class InfoPanelNewHeroHelper : Component
{
    public GameObject? featuresParent;
    public GameObject? criticalParent;
    public GameObject? upgradeBtn;
    public GameObject? chooseBtn;
    public GameObject? removeBtn;
    public GameObject? common, rare, epic, legendary;
    public GameObject? damage, debuff, support;
    public GameObject? first, random, maxHealth, nulll;

    /// <summary>Switches on the one badge of each kind; a value outside its list switches on none. No badge is switched off.</summary>
    public void ShowBadges(int rarity, int type, int goal)
    {
        On(rarity switch { 0 => common, 1 => rare, 2 => epic, 3 => legendary, _ => null });
        On(type switch { 0 => damage, 1 => debuff, 2 => support, _ => null });
        On(goal switch { 0 => first, 1 => random, 2 => maxHealth, 3 => nulll, _ => null });
    }

    static void On(GameObject? badge) => badge?.SetActive(true);

    /// <summary>The panel was opened from the star road: read-only.</summary>
    public void FromLocation()
    {
        if (gameObject.GetComponent<PanelData>() is { } panel) panel.fromLocation = true;
    }

    /// <summary>The click of the panel's controls.</summary>
    public void ButtonClick() => Objects.Find<SoundManager>()?.click?.Play();
}
