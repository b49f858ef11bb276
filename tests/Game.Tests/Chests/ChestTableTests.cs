/*
 * Walks the shipped chest tables twice: first table by table for entry count, arena order and
 * amounts, then chest kind by chest kind, since what a table must hold depends on the rule that
 * uses it. Both passes add to one list of faults that is asserted only at the end, so a single run
 * names each bad entry.
 */
using Gleamfort.Core;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Chests;

/// <summary>The shipped chest tables: one entry an arena, numbered from 1, with gold ranges that can be drawn.</summary>
public class ChestTableTests
{
    [Fact]
    public void Every_table_holds_one_entry_per_arena_with_amounts_that_can_be_paid()
    {
        var tables = ChestTables.Shipped;
        var faults = new List<string>();
        foreach (var (name, table) in tables.Named())
        {
            if (table.Length != StarRoad.LocationCount) faults.Add($"{name}: {table.Length} entries");
            for (var i = 0; i < table.Length; i++)
            {
                var r = table[i];
                if (r.currentLocation != i + 1) faults.Add($"{name}[{i}] names arena {r.currentLocation}");
                if (r.coinFrom < 0 || r.coinTo < r.coinFrom || r.coins < 0) faults.Add($"{name}[{i}]: gold {r.coinFrom}-{r.coinTo}, {r.coins}");
                if (r.commonCard < 0 || r.rareCard < 0 || r.epicCard < 0 || r.legendaryCard < 1) faults.Add($"{name}[{i}]: a card count below 0");
            }
        }
        foreach (var kind in Enum.GetValues<ChestKind>())
        {
            var rule = ChestRules.Of(kind);
            // A kind without a pass table adds nothing here, so only its own table is checked.
            foreach (var r in rule.Table(tables).Concat(rule.PassTable?.Invoke(tables) ?? []))
            {
                // The first pass accepts an empty range such as 0-0; a kind that draws its gold
                // needs the upper bound strictly above the lower.
                if (rule.Gold == ChestGold.Drawn && r.coinTo <= r.coinFrom) faults.Add($"{kind}: no gold to draw at arena {r.currentLocation}");
                if (rule.Gold == ChestGold.Fixed && r.coins <= 0) faults.Add($"{kind}: no gold at arena {r.currentLocation}");
                foreach (var rarity in rule.Groups)
                    if (rarity != ChestRules.Legendary && r.CardsOf(rarity) <= 0) faults.Add($"{kind}: no cards of rarity {rarity} at arena {r.currentLocation}");
            }
        }
        Assert.Equal([ChestKind.Giant, ChestKind.Master, ChestKind.Magical], tables.shopChests.Select(s => s.kind));
        Assert.All(tables.shopChests, s => Assert.True(s.price > 0 && s.opensInArena is >= 1 && s.opensInArena <= StarRoad.LocationCount));
        Assert.Equal("", string.Join("\n", faults));
    }
}
