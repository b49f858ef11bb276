using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>
/// Beside a hero card and its progression record: the card's info button opens the hero's info panel,
/// and the card's upgrade button opens it playing the upgrade, as the panel's own upgrade button does.
/// </summary>
public sealed class InfoPanelOpener : Component, ICardUpgrade
{
    /// <summary>The level-up screen over the hero's panel (or the gold offer over it when gold is short); the panel stays behind.</summary>
    public void UpgradeFromCard() => Open()?.Upgrade();

    /// <summary>The info button: the hero's panel.</summary>
    public void InfoPanel() => Open();

    /// <summary>
    /// A new copy of the record's panel template under the hub's popups, filled from the record and its
    /// card, kept as the record's newest panel (the one its upgrade repaints), linked to the record last.
    /// </summary>
    PanelData? Open()
    {
        var record = gameObject.GetComponent<HeroRecord>();
        var hub = record?.menuManager ?? Objects.Find<MenuManager>();
        if (record?.infoPanel is not { } template || hub?.heroInfoParent is not { } parent)
        {
            Game.Log("The hero's info panel is not in this menu.");
            return null;
        }
        var card = record.Card;
        var panel = HeroInfoPanels.Open(template, parent, new RecordHero(record), new HeroCardLink(card, card?.outsideDeck ?? true));
        record.instInfoHero = panel.gameObject;
        panel.heroData = record;
        return panel;
    }
}
