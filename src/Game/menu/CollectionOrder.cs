namespace Gleamfort.Menu;

/// <summary>Where a hero card lands when the collection is built: owned, not found yet, or locked by arena.</summary>
public enum CardPlace { Owned, NotFound, Locked }

/// <summary>
/// The collection's rules: a card is locked while the player's arena is below the hero's, owned once it
/// holds a card or stands above its rarity's base level (the starter hero always), not found otherwise;
/// the grids list the cards by rarity, then in template order.
/// </summary>
public static class CollectionOrder
{
    public const int StarterIndex = Units.HeroKinds.StarterIndex;

    public static CardPlace PlaceOf(int opensInArena, int location, int cards, int level, int rarity, int index)
    {
        if (opensInArena > location) return CardPlace.Locked;
        var owned = cards > 0 || level > Units.HeroContent.BaseLevelOf(rarity) || (index == StarterIndex && opensInArena <= 1);
        return owned ? CardPlace.Owned : CardPlace.NotFound;
    }

    /// <summary>The positions of the cards in collection order: by rarity (Common to Legendary), each rarity in template order.</summary>
    public static List<int> Order(IReadOnlyList<int> rarities)
    {
        var order = new List<int>(rarities.Count);
        for (var r = 0; r <= 3; r++)
            for (var i = 0; i < rarities.Count; i++)
                if (rarities[i] == r) order.Add(i);
        return order;
    }
}
