namespace Gleamfort.Rewards;

/// <summary>
/// What a chest of one kind holds at one arena: a gold range (from inclusive, to exclusive) or fixed
/// gold, and the cards its picked hero of each rarity receives. <c>currentLocation</c> only names the
/// arena; lookups go by position. Each kind's table holds records of its own named type (below).
/// </summary>
[Serializable]
public class ChestContent
{
    public int coinFrom;
    public int coinTo;
    public int coins;
    public int commonCard;
    public int rareCard;
    public int epicCard;
    public int legendaryCard = 1;
    public int currentLocation;

    /// <summary>The cards of a rarity's group.</summary>
    public int CardsOf(int rarity) => rarity switch
    {
        ChestRules.Common => commonCard,
        ChestRules.Rare => rareCard,
        ChestRules.Epic => epicCard,
        _ => legendaryCard,
    };
}
