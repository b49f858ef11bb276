using Gleamfort.Core;

namespace Gleamfort.Rewards;

/// <summary>Where a chest's gold comes from: none, drawn from its record's range, or its record's fixed amount.</summary>
public enum ChestGold { None, Drawn, Fixed }

/// <summary>
/// What a kind of chest holds: its groups of hero cards by rarity in the order they are revealed, the
/// roll (of the three every chest draws) that may add a legendary card and the chance below which it
/// does, its gold, and its tables of the free track and of the pass's premium track.
/// </summary>
public sealed record ChestRule(ChestKind Kind, string Name, int[] Groups, int ExtraRoll, int ExtraBelow, ChestGold Gold,
    Func<ChestTables, ChestContent[]> Table, Func<ChestTables, ChestContent[]>? PassTable)
{
    /// <summary>The first reveal count: one a group; the legendary chest shows its hero when it is paid.</summary>
    public int FirstCount(bool extraLegendary) => Kind == ChestKind.Legendary ? 0 : Groups.Length + (extraLegendary ? 1 : 0);
}

/// <summary>The nine rules, one line a kind.</summary>
public static class ChestRules
{
    public const int Common = 0, Rare = 1, Epic = 2, Legendary = 3;
    public const int NoRoll = -1;

    static readonly ChestRule[] All =
    [
        new(ChestKind.Wood, "wood", [Common, Rare], NoRoll, 0, ChestGold.Drawn, t => t.infoWood, null),
        new(ChestKind.Silver, "silver", [Rare, Epic], NoRoll, 0, ChestGold.Drawn, t => t.infoSilver, t => t.infoSilverBP),
        new(ChestKind.Oak, "oak", [Rare, Epic], NoRoll, 0, ChestGold.Drawn, t => t.infoOak, t => t.infoOakBP),
        new(ChestKind.Gold, "gold", [Common, Rare], 0, 30, ChestGold.Drawn, t => t.infoGold, t => t.infoGoldBP),
        new(ChestKind.Legendary, "legendary", [Legendary], NoRoll, 0, ChestGold.None, t => t.infoLegendary, null),
        new(ChestKind.Bonus, "bonus", [Common, Rare, Epic], 1, 10, ChestGold.Drawn, t => t.infoBonus, t => t.infoBonusBP),
        new(ChestKind.Giant, "giant", [Common, Rare, Epic], NoRoll, 0, ChestGold.Fixed, t => t.infoGiant, null),
        new(ChestKind.Master, "master", [Common, Rare, Epic], 2, 30, ChestGold.Fixed, t => t.infoMaster, null),
        new(ChestKind.Magical, "magical", [Common, Rare, Epic, Legendary], NoRoll, 0, ChestGold.Fixed, t => t.infoMagical, null),
    ];

    public static ChestRule Of(ChestKind kind) => All[(int)kind];

    /// <summary>The table a chest reads: its premium-track table on the pass's premium track, where it has one.</summary>
    public static ChestContent[] TableOf(ChestRule rule, ChestTables tables, bool isBattlePass) =>
        isBattlePass && rule.PassTable is { } pass ? pass(tables) : rule.Table(tables);
}
