using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Panels;
using Gleamfort.Progression;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The road's hero cards on the menu's collection: the hero a picture names, its cards paid the way a
/// chest pays them, and its info panel opened read-only from the road.
/// </summary>
public sealed class RoadHeroes(MenuManager hub) : IRoadGrants
{
    readonly HubCollection collection = new(hub);

    public RoadHeroCard? Find(string sprite) => collection.CardShowing(sprite) is { } card
        ? new RoadHeroCard(sprite, (int)card.rarity, card.nameTxt?.text ?? "", card.rarityTxt?.text ?? "", card.notOpenedBool) { index = card.index }
        : null;

    public void Grant(RoadHeroCard hero, int cards) => collection.GetCards(hero.index, cards);

    /// <summary>The hero's record read afresh from its file, then its panel from the road over the menu.</summary>
    public bool Preview(string sprite)
    {
        if (collection.CardShowing(sprite) is not { } card || card.gameObject.GetComponent<HeroRecord>() is not { } record) return false;
        if (record.infoPanel is not { } template || hub.heroInfoParent is not { } parent)
        {
            Game.Log("The hero's info panel is not in this menu.");
            return false;
        }
        record.LoadRecord();
        var panel = HeroPreview.Open(template, parent, new RecordHero(record), card);
        record.instInfoHero = panel.gameObject;
        panel.heroData = record;
        return true;
    }
}
