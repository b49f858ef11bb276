/*
 * Checks the fifteen level records that HeroContent.Load builds for a hero kind. One theory runs
 * over the kinds in HeroKinds.All and compares prices, critical bonuses and card counts with the
 * expected arrays below; the other test pins statistics of a few kinds at chosen levels. Array
 * index i stands for level i + 1 throughout.
 */
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class HeroTableTests
{
    // The default economy, records 1 to 14: gold, critical bonus and cards by rarity.
    static readonly int[] Gold = [0, 5, 10, 20, 50, 150, 400, 1000, 2000, 4000, 8000, 15000, 30000, 50000, 100000];
    static readonly int[] Bonus = [0, 1, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6];
    /// <summary>
    /// The row is the hero's rarity, the column the record index: Cards[2][5] is 2, the count the
    /// Gears record of level 6 must have.
    /// </summary>
    static readonly int[][] Cards =
    [
        [0, 2, 4, 10, 20, 50, 100, 200, 400, 800, 2000, 5000, 10000, 20000, 50000],
        [0, 0, 0, 2, 4, 10, 20, 50, 100, 200, 400, 800, 2000, 5000, 10000],
        [0, 0, 0, 0, 0, 2, 4, 10, 20, 50, 100, 300, 600, 1000, 2000],
        [0, 0, 0, 0, 0, 0, 0, 2, 4, 10, 20, 50, 100, 300, 600],
    ];

    public static TheoryData<string> Kinds => new(HeroKinds.All.Select(k => k.Name));

    [Theory, MemberData(nameof(Kinds))]
    public void Every_kind_has_fifteen_records_on_the_default_economy(string name)
    {
        var hero = HeroContent.Load(HeroKinds.ByName(name)!);
        var table = hero.properties;
        Assert.Equal(15, table.Length);
        Assert.All(table, r => Assert.IsType(hero.kind.RecordType, r));
        Assert.Equal(Enumerable.Range(1, 15), table.Select(r => r.level));
        // Kinds without upgrade records have no price or bonus to compare, only a card count of
        // zero at each level.
        if (table[0] is not UpgradeRecord)
        {
            Assert.All(table, r => Assert.Equal(0, r.howMuchCards));
            return;
        }
        // Records below the base level carry no price and no bonus, but their card counts still
        // follow the table. With a base level of 6, start is 5 and indexes 0 to 4 are zeroed.
        var start = hero.BaseLevel - 1;
        for (var i = 0; i < 15; i++)
        {
            var r = (UpgradeRecord)table[i];
            var zeroed = i < start;
            Assert.Equal(zeroed ? 0 : Gold[i], r.upgradePrice);
            Assert.Equal(zeroed ? 0 : Bonus[i], r.criticalAdd);
            Assert.Equal(Cards[hero.rarity][i], r.howMuchCards);
        }
    }

    [Fact]
    public void Statistics_step_by_the_kinds_increments()
    {
        var gears = (GearsProperties[])HeroContent.Load(HeroKinds.ByName("Gears")!).properties;
        // Level 4 lies below the base level of Gears, so its statistics are zero too.
        Assert.Equal((0, 0f, 0f), (gears[3].damage, gears[3].attackInterval, gears[3].increasedDamageAdd));
        Assert.Equal((160, 0.68f, 4.5f, 2, 150, 3), (gears[5].damage, gears[5].attackInterval, gears[5].increasedDamageAdd, gears[5].howMuchCards, gears[5].upgradePrice, gears[5].criticalAdd));
        // Nine levels after index 5, damage has risen by 10 a level (160 + 90), the interval has
        // dropped by 0.02 and the added damage has grown by 0.5.
        Assert.Equal((250, 0.5f, 9f, 2000, 100000, 6), (gears[14].damage, gears[14].attackInterval, gears[14].increasedDamageAdd, gears[14].howMuchCards, gears[14].upgradePrice, gears[14].criticalAdd));

        // Frozen's interval is not rounded: fourteen single-precision steps of 0.02 from 1.5.
        var frozen = (FrozenProperties[])HeroContent.Load(HeroKinds.ByName("Frozen")!).properties;
        var interval = 1.5f;
        for (var i = 0; i < 14; i++) interval -= 0.02f;
        Assert.Equal(interval, frozen[14].attackInterval);
        // The decimal result 1.5 - 14 * 0.02 = 1.22 must not appear, which proves that the
        // rounding error of the repeated subtraction is kept.
        Assert.NotEqual(1.22f, frozen[14].attackInterval);

        var azog = (AzogProperties[])HeroContent.Load(HeroKinds.ByName("Azog")!).properties;
        Assert.Equal((0, 0.6f, 4f), (azog[5].damage, azog[5].attackInterval, azog[5].firstPhaseTime));
        var morphaqua = (MorphaquaProperties[])HeroContent.Load(HeroKinds.ByName("Morphaqua")!).properties;
        Assert.All(morphaqua, r => Assert.Equal(0.45f, r.attackInterval));
    }
}
