using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>A hero's card in the collection: the hero index the deck files name and the hero's battle card.</summary>
public sealed class HeroDeck : Component, ICollectionCard
{
    /// <summary>The hero's number in the deck files; 0 means no hero.</summary>
    public int index;
    /// <summary>The card template the battle deals for this hero.</summary>
    public Card? heroGameCard;
    /// <summary>The hero can be upgraded now: its record holds the cards and the player the gold.</summary>
    public bool isUpgrade;

    int ICollectionCard.index => index;
    Card? ICollectionCard.heroGameCard => heroGameCard;
}
