/*
 * Checks the chest rules on their own, without a menu. ChestPicks.Roll chooses the groups and a
 * hero for each from the hero list, the arena and the random draws; ChestGrant.Of then turns those
 * picks into card counts and gold from the tables; ChestStages tells what a reveal shows at each
 * count. Roll must come first, because the grant is built from its picks and, in the table of
 * cases, both draw from one scripted random. That random answers a draw from the values queued for
 * its upper bound, or with the highest value allowed when none is queued, and records the bounds
 * asked for.
 */
using Gleamfort.Core;
using Gleamfort.Rewards;
using Gleamfort.Tests.Units;

namespace Gleamfort.Tests.Chests;

/// <summary>What a chest picks and pays, by kind, rolls, arena and track, on a small fixture of heroes and tables.</summary>
public class ChestPicksTests
{
    /// <summary>Two commons, one rare (from arena 2), one epic (from arena 3) and one legendary.</summary>
    static readonly ChestHero[] Heroes = [new(1, 0, 1), new(2, 1, 2), new(3, 0, 1), new(4, 2, 3), new(5, 3, 1)];

    /// <summary>Every table with two arenas; the premium-track tables pay ten times as many cards.</summary>
    static ChestTables Tables()
    {
        // Builds the entries for arenas 1 and 2; a higher arena is served by the second one and
        // logged. The first draws gold from 100 to 150, the second can only give 50, and the fixed
        // coins of 700 and 900 lie outside both, so an expected amount tells which entry and which
        // kind of gold was used. The scale shows the track: 30 commons become 300.
        T[] Two<T>(int scale, int legendary = 1) where T : ChestContent, new() =>
        [
            new() { coinFrom = 100, coinTo = 151, coins = 700, commonCard = 20 * scale, rareCard = 4 * scale, epicCard = 2 * scale, legendaryCard = legendary, currentLocation = 1 },
            new() { coinFrom = 50, coinTo = 51, coins = 900, commonCard = 30 * scale, rareCard = 6 * scale, epicCard = 3 * scale, legendaryCard = legendary, currentLocation = 2 },
        ];
        // Legendary holds 3 legendary cards and magical 5 to tell two rules apart: the legendary
        // chest pays its record's 3, while the magical chest pays 1 despite the 5.
        return new ChestTables
        {
            infoWood = Two<InfoWood>(1), infoSilver = Two<InfoSilver>(1), infoSilverBP = Two<InfoSilverBattlePass>(10),
            infoOak = Two<InfoOak>(1), infoOakBP = Two<InfoOakBattlePass>(10), infoGold = Two<InfoGold>(1),
            infoGoldBP = Two<InfoGoldBattlePass>(10), infoLegendary = Two<InfoLegendary>(1, legendary: 3), infoBonus = Two<InfoBonus>(1),
            infoBonusBP = Two<InfoBonusBattlePass>(10), infoGiant = Two<InfoGiantChest>(1), infoMaster = Two<InfoMasterChest>(1),
            infoMagical = Two<InfoMagicalChest>(1, legendary: 5),
        };
    }

    /// <summary>
    /// Rolls holds the three draws below 100, called a, b and c in the case names. Gold looks at
    /// the first, bonus at the second and master at the third: 17 gives gold its extra legendary
    /// and 30 does not, 9 gives it to bonus and 10 does not. Name only labels the case.
    /// </summary>
    public sealed record Case(string Name, ChestKind Kind, int Arena, bool Pass, int[] Rolls);

    /// <summary>Per case: the groups (rarity:hero index x cards), the first reveal count, the gold and the log.</summary>
    public static TheoryData<Case, string, int, int, string> Cases => new()
    {
        { new("gold, roll 17: the extra legendary", ChestKind.Gold, 2, false, [17, 50, 50]), "0:1x30 1:2x6 3:5x1", 3, 50, "" },
        { new("gold, roll 30: none", ChestKind.Gold, 2, false, [30, 0, 0]), "0:1x30 1:2x6", 2, 50, "" },
        { new("gold on the premium track", ChestKind.Gold, 2, true, [99, 99, 99]), "0:1x300 1:2x60", 2, 50, "" },
        { new("wood reads its one table on either track", ChestKind.Wood, 2, true, [0, 0, 0]), "0:1x30 1:2x6", 2, 50, "" },
        { new("silver on the premium track", ChestKind.Silver, 3, true, [0, 0, 0]), "1:2x60 2:4x30", 2, 50, "Arena 3 lies beyond the chest table infoSilverBP: entry 1 serves it." },
        { new("silver on the free track", ChestKind.Silver, 3, false, [0, 0, 0]), "1:2x6 2:4x3", 2, 50, "Arena 3 lies beyond the chest table infoSilver: entry 1 serves it." },
        { new("oak never rolls a legendary", ChestKind.Oak, 3, false, [0, 0, 0]), "1:2x6 2:4x3", 2, 50, "Arena 3 lies beyond the chest table infoOak: entry 1 serves it." },
        { new("bonus, b 9: the extra legendary", ChestKind.Bonus, 3, false, [99, 9, 99]), "0:1x30 1:2x6 2:4x3 3:5x1", 4, 50, "Arena 3 lies beyond the chest table infoBonus: entry 1 serves it." },
        { new("bonus, b 10: none; a alone counts for gold only", ChestKind.Bonus, 1, false, [0, 10, 0]), "0:1x20", 1, 150, "No hero of rarity 1 is found by arena 1: the bonus chest leaves that group out.|No hero of rarity 2 is found by arena 1: the bonus chest leaves that group out." },
        { new("master, c 29: the extra legendary", ChestKind.Master, 2, false, [99, 99, 29]), "0:1x30 1:2x6 3:5x1", 3, 900, "No hero of rarity 2 is found by arena 2: the master chest leaves that group out." },
        { new("giant: fixed gold, no legendary", ChestKind.Giant, 1, false, [0, 0, 0]), "0:1x20", 1, 700, "No hero of rarity 1 is found by arena 1: the giant chest leaves that group out.|No hero of rarity 2 is found by arena 1: the giant chest leaves that group out." },
        { new("magical: one legendary card whatever its record says", ChestKind.Magical, 3, false, [99, 99, 99]), "0:1x30 1:2x6 2:4x3 3:5x1", 4, 900, "Arena 3 lies beyond the chest table infoMagical: entry 1 serves it." },
        { new("legendary: no gold, the count it shows", ChestKind.Legendary, 1, false, [0, 0, 0]), "3:5x3", 0, 0, "" },
        { new("arena 0 takes the first entry", ChestKind.Wood, 0, false, [0, 0, 0]), "", 0, 150, "No hero of rarity 0 is found by arena 0: the wood chest leaves that group out.|No hero of rarity 1 is found by arena 0: the wood chest leaves that group out.|Arena 0 lies beyond the chest table infoWood: entry 0 serves it." },
    };

    /// <summary>
    /// Take the first case, gold at arena 2 with roll 17. Commons 1 and 3 are open and position 0
    /// takes hero 1 with 30 cards, the rare is hero 2 with 6, and the roll adds hero 5 with 1 card.
    /// That makes three groups, a first count of 3 and 50 gold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_chest_picks_one_hero_a_rarity_and_pays_its_record(Case c, string groups, int firstCount, int coin, string log)
    {
        // Picks take the first candidate; gold is drawn at the top of its range.
        var random = new ScriptedRandom().Ints(100, c.Rolls).Ints(2, 0, 0).Ints(1, 0, 0, 0, 0);
        // Both calls write to one list, so the expected log has the groups left out before the
        // line about the table's range.
        var lines = new List<string>();

        var picks = ChestPicks.Roll(c.Kind, Heroes, c.Arena, random, lines.Add);
        var grant = ChestGrant.Of(picks, Tables(), c.Pass, random, lines.Add);

        // Two indexes are in play: picked goes by rarity, cards by the group's place. For silver
        // at arena 3 the groups are 1 and 2, so rarity 1 pairs picked[1] with cards[0].
        var paid = string.Join(" ", picks.groups.Select((r, g) => $"{r}:{picks.picked[r]!.Value.index}x{grant.cards[g]}"));
        Assert.Equal((groups, firstCount, coin, log), (paid, picks.FirstCount, grant.coin, string.Join("|", lines)));
        Assert.Equal((0, 100), random.IntDraws[0]);
        // All three rolls are drawn for each kind, even for giant and oak, which ignore them, so
        // the draws that follow keep their place in the sequence.
        Assert.Equal(3, random.IntDraws.Count(d => d == (0, 100)));
    }

    [Fact]
    public void Gold_is_drawn_below_the_top_of_its_range_and_equal_bounds_give_the_bottom()
    {
        var lines = new List<string>();
        var picks = ChestPicks.Roll(ChestKind.Wood, Heroes, 2, new ScriptedRandom(), lines.Add);
        // A second random for the grant keeps the draws of the picks out of IntDraws, so Single
        // proves that gold takes exactly one draw, with the record's bounds passed on as they are.
        var random = new ScriptedRandom();
        Assert.Equal(50, ChestGrant.Of(picks, Tables(), false, random, lines.Add).coin);
        Assert.Equal((50, 51), random.IntDraws.Single());
        var first = ChestPicks.Roll(ChestKind.Wood, Heroes, 1, new ScriptedRandom(), lines.Add);
        // Arena 1 draws from 100 up to but not including 151, and the unscripted random gives the
        // highest value, 150.
        Assert.Equal(150, ChestGrant.Of(first, Tables(), false, new ScriptedRandom(), lines.Add).coin);
    }

    [Fact]
    public void Candidates_keep_the_order_of_the_hero_cards()
    {
        // Position 1 among the commons open at arena 1 is hero 3, whatever the rarer heroes between them.
        var picks = ChestPicks.Roll(ChestKind.Wood, Heroes, 1, new ScriptedRandom().Ints(2, 1), _ => { });
        // Hero 3 has index 2 in the whole list but position 1 here, since a position counts only
        // the open heroes of its own rarity.
        Assert.Equal((1, 3), (picks.positions[0], picks.picked[0]!.Value.index));
    }

    [Fact]
    public void Reveal_stages_follow_the_count()
    {
        // A gold chest with its extra legendary (three groups) and the legendary chest.
        var gold = new ChestStages(3, hasGold: true, legendaryChest: false);
        // With three groups, PresentsAt runs one count ahead of HeroAt: group 0 is presented at 3
        // and is the hero at 2, group 2 is presented at 1 and is the hero at 0. Minus one means no
        // group.
        Assert.Equal([0, 1, 2, -1, -1], new[] { 3, 2, 1, 0, -1 }.Select(gold.PresentsAt));
        Assert.Equal([-1, 0, 1, 2, -1], new[] { 3, 2, 1, 0, -1 }.Select(c => gold.HeroAt(c)));
        // Gold belongs to the starting count alone, and the summary to count 0, where the last
        // hero is also found.
        Assert.Equal([true, false, false, false], new[] { 3, 2, 1, 0 }.Select(gold.GoldAt));
        Assert.Equal([false, false, false, true, false], new[] { 3, 2, 1, 0, -1 }.Select(gold.SummaryAt));
        var legendary = new ChestStages(0, hasGold: false, legendaryChest: true);
        // The legendary chest starts at 0 with no gold and no group to present, and its summary
        // holds at 0 and at -1.
        Assert.Equal((-1, true, true, false), (legendary.PresentsAt(0), legendary.SummaryAt(0), legendary.SummaryAt(-1), legendary.GoldAt(0)));
        // Its single hero is group 0 even for a count of 5; on a skip it is still found at 0 but
        // no longer at -1.
        Assert.Equal((0, 0, -1), (legendary.HeroAt(5), legendary.HeroAt(0, skip: true), legendary.HeroAt(-1, skip: true)));
    }
}
