using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// Hero cards of a road reward or an offer, by the hero's picture: the reveal opens over the menu with
/// the hero's card and the cards are granted at once. A picture no collection card shows grants
/// nothing and is logged (rather than paying some other hero).
/// </summary>
sealed class HeroCardsReveal(CardCollection collection, Core.PopupLayers layers)
{
    public bool Grant(string picture, int cardsCount)
    {
        if (CardShowing(picture) is not { } copy || TemplateOf(copy.index) is not { } template)
        {
            Game.Log($"No hero card shows {picture}: its {cardsCount} cards are not granted.");
            return false;
        }
        if (collection.individualHero?.GetComponent<IndividualHeroOpen>() is { } reveal)
        {
            reveal.hero = template;
            reveal.cardsCount = cardsCount;
            reveal.unlocked = copy.notOpenedBool;
            var overlay = Objects.Copy(collection.individualHero, layers.bottomParent);
            overlay.SetActive(true);
            overlay.GetComponent<IndividualHeroOpen>()?.Active();
        }
        copy.GetCards(cardsCount);
        return true;
    }

    /// <summary>The first collection card whose picture has this name; null when none has.</summary>
    public HeroDeck? CardShowing(string sprite)
    {
        foreach (var card in collection.instantiatedCards)
            if (Objects.Alive(card) && card.preview?.sprite == sprite) return card;
        return null;
    }

    HeroDeck? TemplateOf(int index)
    {
        foreach (var template in collection.cards)
            if (template is not null && template.index == index) return template;
        return null;
    }
}
