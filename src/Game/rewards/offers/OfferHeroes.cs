using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>The collection's hero cards as the offers see them: the heroes to draw from and a card by its hero.</summary>
public static class OfferHeroes
{
    /// <summary>The collection's heroes in its order, with their rarity and the arena they can be found from.</summary>
    public static List<OfferHero> Of(List<HeroDeck> cards)
    {
        var heroes = new List<OfferHero>(cards.Count);
        foreach (var card in cards) heroes.Add(new OfferHero(card.index, (int)card.rarity, card.opensInArena));
        return heroes;
    }

    public static HeroDeck? Card(List<HeroDeck> cards, int index)
    {
        foreach (var card in cards)
            if (card.index == index) return card;
        return null;
    }
}
