using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>A hero that may be offered: its hero index, rarity and the first arena it can be found in.</summary>
public readonly record struct OfferHero(int Index, int Rarity, int OpensInArena);

/// <summary>What a tile offers: hero cards (a hero, a count and, on a paid tile, a price) or one of the gifts.</summary>
public readonly record struct OfferEntry(int Gift, int Hero, int Count, int Price)
{
    public bool IsHero => Gift == OfferRoll.HeroCards;
}

/// <summary>
/// The roll of the daily offers: the free tile draws one of five gifts, hero cards among them; each paid
/// tile draws another hero than the paid tiles before it. When there are fewer heroes than paid tiles,
/// the later ones repeat a hero; a tile with no hero to draw at all gives the gold gift. Every tile gets
/// exactly one entry.
/// </summary>
public static class OfferRoll
{
    public const int HeroCards = 0, Gold = -1, WoodChest = -2, Rubies = -3, SilverChest = -4;

    /// <summary>The free gift by a draw of 1 to 100: each gift up to its bound.</summary>
    static readonly (int UpTo, int Gift)[] FreeGifts = [(40, Gold), (70, HeroCards), (85, WoodChest), (95, Rubies), (100, SilverChest)];

    public static OfferEntry[] Roll(IReadOnlyList<bool> freeTiles, IReadOnlyList<OfferHero> heroes, int arena, IRandomSource random)
    {
        var paid = new List<OfferHero>();
        var free = new List<OfferHero>();
        foreach (var hero in heroes)
        {
            if (hero.OpensInArena > arena) continue;
            if (hero.Rarity <= OfferPrices.Epic) paid.Add(hero);
            if (hero.Rarity <= OfferPrices.Rare) free.Add(hero);
        }
        var notOffered = new List<OfferHero>(paid);
        var entries = new OfferEntry[freeTiles.Count];
        for (var i = 0; i < entries.Length; i++)
            entries[i] = freeTiles[i] ? FreeGift(free.Count > 0 ? free : paid, random) : PaidOffer(notOffered, paid, random);
        return entries;
    }

    static OfferEntry FreeGift(List<OfferHero> pool, IRandomSource random)
    {
        var draw = random.Range(1, 101);
        var gift = Gold;
        foreach (var (upTo, kind) in FreeGifts)
            if (draw <= upTo)
            {
                gift = kind;
                break;
            }
        if (gift != HeroCards) return new OfferEntry(gift, 0, 0, 0);
        if (pool.Count == 0) return new OfferEntry(Gold, 0, 0, 0);
        var hero = pool[random.Range(0, pool.Count)];
        return new OfferEntry(HeroCards, hero.Index, OfferPrices.Count(hero.Rarity, random), 0);
    }

    static OfferEntry PaidOffer(List<OfferHero> notOffered, List<OfferHero> paid, IRandomSource random)
    {
        var pool = notOffered.Count > 0 ? notOffered : paid;
        if (pool.Count == 0) return new OfferEntry(Gold, 0, 0, 0);
        var at = random.Range(0, pool.Count);
        var hero = pool[at];
        if (pool == notOffered) notOffered.RemoveAt(at);
        var count = OfferPrices.Count(hero.Rarity, random);
        return new OfferEntry(HeroCards, hero.Index, count, OfferPrices.Price(hero.Rarity, count));
    }
}
