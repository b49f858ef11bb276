using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>
/// What a chest pays, from the record that serves its arena on its track: the gold (drawn from the
/// range, or fixed) and the cards of each group. A legendary card that comes with another chest is one
/// card; the legendary chest pays the count it shows.
/// </summary>
public sealed class ChestGrant
{
    public readonly ChestContent record;
    public readonly int coin;
    /// <summary>The cards of each group, in the order of <see cref="ChestPicks.groups"/>.</summary>
    public readonly int[] cards;

    ChestGrant(ChestContent record, int coin, int[] cards) => (this.record, this.coin, this.cards) = (record, coin, cards);

    public static ChestGrant Of(ChestPicks picks, ChestTables tables, bool isBattlePass, IRandomSource random, Action<string> log)
    {
        var rule = picks.rule;
        var table = ChestRules.TableOf(rule, tables, isBattlePass);
        var record = ChestTables.At(table, picks.arena, tables.NameOf(table), log);
        var coin = rule.Gold switch
        {
            ChestGold.Drawn => random.Range(record.coinFrom, record.coinTo),
            ChestGold.Fixed => record.coins,
            _ => 0,
        };
        var cards = new int[picks.groups.Count];
        for (var g = 0; g < cards.Length; g++) cards[g] = CardsOf(rule, record, picks.groups[g]);
        return new ChestGrant(record, coin, cards);
    }

    /// <summary>The cards a group of a rarity receives from a record.</summary>
    public static int CardsOf(ChestRule rule, ChestContent record, int rarity) =>
        rarity != ChestRules.Legendary ? record.CardsOf(rarity)
        : rule.Kind == ChestKind.Legendary ? record.legendaryCard
        : 1;
}
