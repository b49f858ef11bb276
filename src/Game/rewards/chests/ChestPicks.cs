using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>
/// What a chest settles when it is made: the three rolls every chest draws (only its own kind's roll
/// counts), one hero picked a rarity among the heroes open at the arena, and the groups it will pay
/// and reveal. A group whose rarity has no hero at the arena is dropped, and the log says so.
/// </summary>
public sealed class ChestPicks
{
    public const int Rarities = 4;

    public readonly ChestRule rule;
    public readonly int arena;
    /// <summary>The rolls a, b and c, each 0 to 99.</summary>
    public readonly int[] rolls = new int[3];
    /// <summary>The kind's extra legendary card came up.</summary>
    public readonly bool extraLegendary;
    /// <summary>Per rarity: the position of the pick in its candidate list (0 without a pick), and the pick.</summary>
    public readonly int[] positions = new int[Rarities];
    public readonly ChestHero?[] picked = new ChestHero?[Rarities];
    /// <summary>The rarities of the groups paid, in the order they are revealed.</summary>
    public readonly List<int> groups = [];

    ChestPicks(ChestRule rule, int arena, bool extraLegendary)
    {
        this.rule = rule;
        this.arena = arena;
        this.extraLegendary = extraLegendary;
    }

    /// <summary>The reveal count the chest starts from: one a group (the legendary chest's hero shows when it is paid).</summary>
    public int FirstCount => rule.Kind == ChestKind.Legendary ? 0 : groups.Count;

    /// <summary>The picks of a chest of a kind at arena k among the heroes in the collection's template order.</summary>
    public static ChestPicks Roll(ChestKind kind, IReadOnlyList<ChestHero> heroes, int arena, IRandomSource random, Action<string> log)
    {
        var rule = ChestRules.Of(kind);
        var rolls = new int[3];
        for (var i = 0; i < rolls.Length; i++) rolls[i] = random.Range(0, 100);
        var extra = rule.ExtraRoll != ChestRules.NoRoll && rolls[rule.ExtraRoll] < rule.ExtraBelow;
        var picks = new ChestPicks(rule, arena, extra);
        rolls.CopyTo(picks.rolls, 0);
        var candidates = new List<ChestHero>[Rarities];
        for (var r = 0; r < Rarities; r++) candidates[r] = [];
        foreach (var hero in heroes)
            if (hero.opensInArena <= arena && hero.rarity is >= 0 and < Rarities) candidates[hero.rarity].Add(hero);
        for (var r = 0; r < Rarities; r++)
        {
            if (candidates[r].Count == 0) continue;
            picks.positions[r] = random.Range(0, candidates[r].Count);
            picks.picked[r] = candidates[r][picks.positions[r]];
        }
        foreach (var rarity in rule.Groups) picks.Add(rarity, log);
        if (extra) picks.Add(ChestRules.Legendary, log);
        return picks;
    }

    void Add(int rarity, Action<string> log)
    {
        if (picked[rarity] is null)
            log("No hero of rarity " + rarity + " is found by arena " + arena + ": the " + rule.Name + " chest leaves that group out.");
        else groups.Add(rarity);
    }
}
