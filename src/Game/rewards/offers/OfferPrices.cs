using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>How many cards an offer of a hero holds and what they cost, by the hero's rarity; the rubies of missing gold.</summary>
public static class OfferPrices
{
    public const int Common = 0, Rare = 1, Epic = 2, Legendary = 3;
    /// <summary>Rubies paid for each 1000 missing gold; the fraction is dropped.</summary>
    public const int RubiesPerThousandGold = 60;

    /// <summary>Common 5, 10, 15 or 20 cards (chances 3, 5, 5 and 2 in 15); rare 1 to 5; epic 1 or 2; none else.</summary>
    public static int Count(int rarity, IRandomSource random) => rarity switch
    {
        // A draw of 5 .. 19 over 5, to the nearest whole number: it never falls half-way.
        Common => 5 * (int)MathF.Round(random.Range(5, 20) / 5f),
        Rare => random.Range(1, 6),
        Epic => random.Range(1, 3),
        _ => 0,
    };

    /// <summary>The most cards an offer of a hero of a rarity holds.</summary>
    public static int MaxCount(int rarity) => rarity switch
    {
        Common => 20,
        Rare => 5,
        Epic => 2,
        _ => 0,
    };

    /// <summary>10, 100 or 1000 gold a card for common, rare or epic heroes; nothing for any other. It stops at the largest int.</summary>
    public static int Price(int rarity, int count) => (int)Math.Clamp((long)count * rarity switch
    {
        Common => 10,
        Rare => 100,
        Epic => 1000,
        _ => 0,
    }, 0, int.MaxValue);

    /// <summary>The rubies that buy the missing gold: 60 per 1000, so up to 16 missing gold costs none.</summary>
    public static int RubiesFor(int missingGold) => (int)((long)missingGold * RubiesPerThousandGold / 1000);
}
