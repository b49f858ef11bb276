/*
 * Forwards each property to the PanelData component on the same game object, so the helper keeps
 * no copy that could drift from the panel. A read or write goes through Panel, which looks the
 * component up again, and a value set on either side shows on the other at the next read. Without
 * a PanelData the object getters give null, the position getters give zero and the setters drop
 * the value without an error, so the component must be attached before anything is assigned here.
 */
using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>
/// The panel's own objects and the level-up screen's final places, as the panel beside the helper holds
/// them: the helper names the same objects as its panel, so hiding one through the helper hides the panel's.
/// </summary>
public sealed partial class InfoPanelNewHeroHelper
{
    /// <summary>
    /// Looked up on each access instead of once, so a PanelData attached after this helper is still
    /// found.
    /// </summary>
    PanelData? Panel => gameObject.GetComponent<PanelData>();

    /// <summary>
    /// Null means either that there is no panel or that the panel's label is unset. The setter
    /// tests only for the panel, so assigning null clears the panel's own reference.
    /// </summary>
    public Text? levelTxt { get => Panel?.levelTxt; set { if (Panel is { } p) p.levelTxt = value; } }
    public Text? priceTxt { get => Panel?.priceTxt; set { if (Panel is { } p) p.priceTxt = value; } }
    public Text? cardsTxt { get => Panel?.cardsTxt; set { if (Panel is { } p) p.cardsTxt = value; } }
    public Text? upgradeTxt { get => Panel?.upgradeTxt; set { if (Panel is { } p) p.upgradeTxt = value; } }
    public Text? criticalTxt { get => Panel?.criticalTxt; set { if (Panel is { } p) p.criticalTxt = value; } }
    public GameObject? criticalParent { get => Panel?.criticalParent; set { if (Panel is { } p) p.criticalParent = value; } }
    public GameObject? upgradeBtn { get => Panel?.upgradeBtn; set { if (Panel is { } p) p.upgradeBtn = value; } }
    public GameObject? chooseBtn { get => Panel?.chooseBtn; set { if (Panel is { } p) p.chooseBtn = value; } }
    public GameObject? removeBtn { get => Panel?.removeBtn; set { if (Panel is { } p) p.removeBtn = value; } }
    /// <summary>
    /// The getter hands out the panel's own image, so a change made on it needs no assignment back;
    /// the setter only swaps which image the panel refers to.
    /// </summary>
    public Image? fill { get => Panel?.fill; set { if (Panel is { } p) p.fill = value; } }
    public Image? arrow { get => Panel?.arrow; set { if (Panel is { } p) p.arrow = value; } }
    public GameObject? upgradePanel { get => Panel?.upgradePanel; set { if (Panel is { } p) p.upgradePanel = value; } }
    public Image? upgradeFill { get => Panel?.upgradeFill; set { if (Panel is { } p) p.upgradeFill = value; } }
    public Image? upgradeArrow { get => Panel?.upgradeArrow; set { if (Panel is { } p) p.upgradeArrow = value; } }
    public Text? upgradeLevelTxt { get => Panel?.upgradeLevelTxt; set { if (Panel is { } p) p.upgradeLevelTxt = value; } }
    public Text? upgradeCollected { get => Panel?.upgradeCollected; set { if (Panel is { } p) p.upgradeCollected = value; } }
    public GameObject? featureExample { get => Panel?.featureExample; set { if (Panel is { } p) p.featureExample = value; } }
    public GameObject? criticalDamageParent { get => Panel?.criticalDamageParent; set { if (Panel is { } p) p.criticalDamageParent = value; } }
    public Text? criticalDamageTxt { get => Panel?.criticalDamageTxt; set { if (Panel is { } p) p.criticalDamageTxt = value; } }
    public GameObject? hero { get => Panel?.hero; set { if (Panel is { } p) p.hero = value; } }
    public GameObject? heroName { get => Panel?.heroName; set { if (Panel is { } p) p.heroName = value; } }
    public GameObject? white { get => Panel?.white; set { if (Panel is { } p) p.white = value; } }
    public GameObject? particle { get => Panel?.particle; set { if (Panel is { } p) p.particle = value; } }
    public GameObject? tapSkip { get => Panel?.tapSkip; set { if (Panel is { } p) p.tapSkip = value; } }
    public GameObject? tapEnd { get => Panel?.tapEnd; set { if (Panel is { } p) p.tapEnd = value; } }
    /// <summary>
    /// Vector2 is a value type, so the getter gives a copy: to move (10, 20) up to y 50, assign a
    /// whole new (10, 50). Zero is also what a missing panel reads as, so it does not prove that a
    /// place was set.
    /// </summary>
    public Vector2 namePos { get => Panel?.namePos ?? Vector2.Zero; set { if (Panel is { } p) p.namePos = value; } }
    public Vector2 levelTxtPos { get => Panel?.levelTxtPos ?? Vector2.Zero; set { if (Panel is { } p) p.levelTxtPos = value; } }
    public Vector2 heroCardPos { get => Panel?.heroCardPos ?? Vector2.Zero; set { if (Panel is { } p) p.heroCardPos = value; } }
    public Vector2 criticalPos { get => Panel?.criticalPos ?? Vector2.Zero; set { if (Panel is { } p) p.criticalPos = value; } }
}
