using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Progression;

/// <summary>
/// The hero's info panel, opened by its record: from the hero card's info button, from its upgrade
/// button playing the upgrade, and read-only from a hero card of the star road. Each opening makes a new
/// copy of the kind's panel template, the newest of which follows the record's level-ups.
/// </summary>
public abstract partial class HeroRecord : ICardUpgrade
{
    /// <summary>The text the panel's level label held as its newest copy was made: the level is written after it.</summary>
    internal string startLevelText = "";

    /// <summary>The info button: the hero's panel over the menu.</summary>
    public void InfoPanel() => OpenPanel(fromLocation: false);

    /// <summary>
    /// A hero card of the star road: the hero read afresh from its file, then its panel without the
    /// upgrade, the critical bonus and the deck buttons; the menu's buttons hold still while it is open.
    /// </summary>
    public void InfoPanelLocation()
    {
        LoadRecord();
        if (OpenPanel(fromLocation: true) is not null && menuManager is { } hub) RoadPreviewBlock.On(instInfoHero!, hub.pages, hub.road, gameObject);
    }

    /// <summary>The card's own upgrade: the level-up screen over the hero's panel (or the gold offer over it when gold is short).</summary>
    public void UpgradeFromCard() => OpenPanel(fromLocation: false)?.Upgrade();

    /// <summary>Where a new panel goes among its parent's n children: before the two that stay over it, never before the first.</summary>
    public static int PanelPlace(int children) => Math.Max(0, children - 3);

    IInfoPanel? OpenPanel(bool fromLocation)
    {
        var hub = menuManager ??= Card?.menuManager;
        if (infoPanel is not { } template || hub?.heroInfoParent is not { } parent)
        {
            Game.Log("The hero's info panel is not in this menu.");
            return null;
        }
        var copy = Objects.Copy(template, parent);
        copy.transform.SetSiblingIndex(PanelPlace(parent.childCount));
        instInfoHero = copy;
        var panel = copy.GetComponent<IInfoPanel>();
        panel?.Show(this, fromLocation);
        return panel;
    }
}
