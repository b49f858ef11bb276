/*
 * Checks OfferRoll.Roll, which turns the shop's tiles, a pool of heroes and the current arena into
 * one entry per tile. Seeded generators make each run repeatable, so the tests can go through
 * hundreds of seeds for the rules that hold in each roll, and draw many times from one generator
 * to compare frequencies with the intended chances. Tiles marks the free tile with true, and its
 * index picks the matching entry out of a roll.
 */
using Gleamfort.Engine;
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Offers;

public class OfferRollTests
{
    static readonly bool[] Tiles = OfferContent.Shipped.freeTiles;
    const int C = OfferPrices.Common, R = OfferPrices.Rare, E = OfferPrices.Epic, L = OfferPrices.Legendary;

    /// <summary>Heroes 1.. of the rarities given, each found from the arena given (1 when none).</summary>
    static OfferHero[] Heroes(params (int Rarity, int Arena)[] heroes) =>
        heroes.Select((h, i) => new OfferHero(i + 1, h.Rarity, h.Arena)).ToArray();

    /// <summary>
    /// In arena 1 the paid tiles can offer heroes 1 to 7. Hero 8 is legendary, and heroes 9 and 10
    /// open only in arenas 2 and 3, so they must not turn up there.
    /// </summary>
    static readonly OfferHero[] Plenty = Heroes((C, 1), (C, 1), (C, 1), (R, 1), (R, 1), (E, 1), (E, 1), (L, 1), (C, 2), (E, 3));

    [Fact]
    public void A_seeded_roll_offers_each_paid_hero_once_with_its_count_and_price()
    {
        // The counts and prices allowed for each rarity: 10 gold a common card, 100 a rare one,
        // 1000 an epic one. Legendary has no row because it is not offered for gold.
        var prices = new Dictionary<int, HashSet<(int, int)>>
        {
            [C] = [(5, 50), (10, 100), (15, 150), (20, 200)],
            [R] = [(1, 100), (2, 200), (3, 300), (4, 400), (5, 500)],
            [E] = [(1, 1000), (2, 2000)],
        };
        // Gathers the combinations met over all seeds. The table above has 4 + 5 + 2 = 11 of them,
        // and the last assertion wants every one.
        var seen = new HashSet<(int, int, int)>();
        for (var seed = 1; seed <= 300; seed++)
        {
            var roll = OfferRoll.Roll(Tiles, Plenty, 1, new SeededRandom(seed));
            Assert.Equal(Tiles.Length, roll.Length);
            var paid = roll.Where((_, i) => !Tiles[i]).ToList();
            Assert.All(paid, e => Assert.True(e.IsHero));
            Assert.Equal(paid.Count, paid.Select(e => e.Hero).Distinct().Count());
            foreach (var e in paid)
            {
                // Heroes are numbered from 1 and the array from 0.
                var hero = Plenty[e.Hero - 1];
                Assert.True(hero.OpensInArena <= 1 && hero.Rarity != L, $"hero {e.Hero} offered");
                Assert.Contains((e.Count, e.Price), prices[hero.Rarity]);
                seen.Add((hero.Rarity, e.Count, e.Price));
            }
            var free = roll[Array.IndexOf(Tiles, true)];
            // A free hero is common or rare here and costs nothing; other gifts carry no hero to
            // check.
            if (free.IsHero) Assert.True(Plenty[free.Hero - 1].Rarity <= R && free.Price == 0);
        }
        // Every count of every rarity comes up.
        Assert.Equal(prices.Sum(p => p.Value.Count), seen.Count);
    }

    [Fact]
    public void The_same_seed_rolls_the_same_offers()
    {
        // Each roll gets its own generator, since drawing moves a generator on and a shared one
        // would give the second roll other numbers.
        Assert.Equal(OfferRoll.Roll(Tiles, Plenty, 2, new SeededRandom(9)), OfferRoll.Roll(Tiles, Plenty, 2, new SeededRandom(9)));
    }

    [Fact]
    public void The_free_gift_and_the_common_counts_come_with_their_chances()
    {
        var random = new SeededRandom(5);
        var gifts = new Dictionary<int, int>();
        var commons = new Dictionary<int, int>();
        const int Draws = 30000;
        for (var i = 0; i < Draws; i++)
        {
            // One free tile and one common hero: without a hero to give, the hero-card share would
            // turn into gold and shift the frequencies.
            var gift = OfferRoll.Roll([true], Heroes((C, 1)), 1, random)[0];
            gifts[gift.Gift] = gifts.GetValueOrDefault(gift.Gift) + 1;
            var count = OfferPrices.Count(C, random);
            commons[count] = commons.GetValueOrDefault(count) + 1;
        }
        // The common counts have weights 3, 5, 5 and 2 out of 15, so 5 cards should come up in
        // about 20% of draws.
        var expected = new (Dictionary<int, int> Seen, int Value, double Share)[]
        {
            (gifts, OfferRoll.Gold, 0.40), (gifts, OfferRoll.HeroCards, 0.30), (gifts, OfferRoll.WoodChest, 0.15),
            (gifts, OfferRoll.Rubies, 0.10), (gifts, OfferRoll.SilverChest, 0.05),
            (commons, 5, 3 / 15.0), (commons, 10, 5 / 15.0), (commons, 15, 5 / 15.0), (commons, 20, 2 / 15.0),
        };
        // At 30000 draws the standard deviation of a share is below 0.003, so a margin of 0.015
        // leaves chance little room while a wrong weight still shows.
        foreach (var (seen, value, share) in expected)
            Assert.InRange(seen.GetValueOrDefault(value) / (double)Draws, share - 0.015, share + 0.015);
        // Every listed value was seen above, so these totals rule out a value that is not in the
        // table.
        Assert.Equal(5, gifts.Count);
        Assert.Equal(4, commons.Count);
    }

    /// <summary>Too few heroes for the tiles: later paid tiles repeat one, the free hero gift takes any offered hero, none at all gives gold.</summary>
    public static TheoryData<string, OfferHero[], int, int> SmallPools => new()
    {
        { "two paid heroes", Heroes((C, 1), (E, 1)), 2, 2 },
        { "only epic heroes", Heroes((E, 1), (E, 1), (E, 1)), 3, 3 },
        { "only legendary heroes", Heroes((L, 1), (L, 1)), 0, 0 },
        { "none found yet in this arena", Heroes((C, 2), (R, 3)), 0, 0 },
        { "no hero at all", [], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(SmallPools))]
    public void A_small_pool_still_gives_one_entry_per_tile(string pool, OfferHero[] heroes, int distinctPaid, int freeHeroes)
    {
        for (var seed = 1; seed <= 200; seed++)
        {
            var roll = OfferRoll.Roll(Tiles, heroes, 1, new SeededRandom(seed));
            Assert.Equal(Tiles.Length, roll.Length);
            var paid = roll.Where((_, i) => !Tiles[i]).ToList();
            // With no hero to offer, even the paid tiles hold plain gold entries with no hero,
            // count or price.
            if (distinctPaid == 0) Assert.All(paid, e => Assert.Equal(new OfferEntry(OfferRoll.Gold, 0, 0, 0), e));
            else
            {
                Assert.All(paid, e => Assert.True(e.IsHero && e.Count > 0 && e.Price > 0, pool));
                // The first tiles offer every hero once before any repeats.
                Assert.Equal(distinctPaid, paid.Take(distinctPaid).Select(e => e.Hero).Distinct().Count());
            }
            var free = roll[Array.IndexOf(Tiles, true)];
            // Only whether freeHeroes is zero matters: at zero the free tile must hold another
            // gift, otherwise a hero is allowed but not required.
            Assert.True(!free.IsHero || (freeHeroes > 0 && free.Count > 0), pool);
        }
    }
}
