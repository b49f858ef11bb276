using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>
/// Beside the panel on every panel template: the hero's look as its builder gives it (picture, name,
/// tint), the badges of rarity, type and targeting rule, hidden until the opening shows the hero's, the
/// parent of its feature rows, and the panel's own objects.
/// </summary>
public sealed partial class InfoPanelNewHeroHelper : Component
{
    /// <summary>The hero's picture, name and tint; a legendary hero takes the model gradient instead of the tint.</summary>
    public string preview = "";
    public string nameStr = "";
    public Color color = Color.white;
    public bool isLegendary;
    public Color notEnoughColor = Color.red;
    public Color notEnoughCard = Color.white;
    /// <summary>The images that show the hero's picture, the elements tinted with its colour, its name on the panel, the model gradient.</summary>
    public Image[] previews = [];
    public Graphic[] objectsToChange = [];
    public Text? nameHero;
    public GradientEffect? legendaryExmpl;
    public GameObject? featuresParent;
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

    /// <summary>
    /// The builder's routine, once on the template: the hero's picture into its images, its name, its tint
    /// on the listed elements (a legendary hero's gradient instead), and the not-enough colours into the panel.
    /// </summary>
    public void Do()
    {
        foreach (var image in previews) image.sprite = preview;
        if (nameHero is not null && nameStr.Length > 0) nameHero.text = nameStr;
        foreach (var element in objectsToChange)
        {
            if (!isLegendary) element.color = color;
            else if (legendaryExmpl is not null && element.gameObject.GetComponent<GradientEffect>() is null)
                element.gameObject.AddComponent<GradientEffect>().enabled = legendaryExmpl.enabled;
        }
        if (gameObject.GetComponent<PanelData>() is { } panel) (panel.notEnoughColor, panel.notEnoughCard) = (notEnoughColor, notEnoughCard);
    }

    /// <summary>The click of the panel's controls.</summary>
    public void ButtonClick() => Objects.Find<SoundManager>()?.click?.Play();
}
