using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The road's hero cards on the menu's collection: the hero a picture names, its cards paid the way a
/// chest pays them.
/// </summary>
public sealed class RoadHeroes(MenuManager hub) : IRoadGrants
{
    readonly HubCollection collection = new(hub);

    public RoadHeroCard? Find(string sprite) => collection.CardShowing(sprite) is { } card
        ? new RoadHeroCard(sprite, (int)card.rarity, card.nameTxt?.text ?? "", card.rarityTxt?.text ?? "", card.notOpenedBool) { index = card.index }
        : null;

    public void Grant(RoadHeroCard hero, int cards) => collection.GetCards(hero.index, cards);
}
